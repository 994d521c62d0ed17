using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Rendering;

/// <summary>The renderers of the loaded tree in drawing order: depth first, children over parents, later siblings over earlier ones.</summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private int _count;
    private bool _needsSort;

    public int Count => _count;
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _count);

    public void Build(Engine engine)
    {
        _count = 0;
        _needsSort = false;
        foreach (var r in engine.CurrentScene.Roots) Walk(r, Matrix3x2.Identity, CanvasBounds.None, Color.white, 1f);
        // by index: a foreach over the read-only list would box its enumerator every frame
        var kept = engine.KeptAlive;
        for (int i = 0; i < kept.Count; i++) Walk(kept[i], Matrix3x2.Identity, CanvasBounds.None, Color.white, 1f);
        // a comparison, not a comparer: sorting through a comparer makes a new delegate of it on every sort
        if (_needsSort) _items.AsSpan(0, _count).Sort(DrawOrder);
    }

    /// <summary>Layer, then order within the layer, then tree order.</summary>
    private static readonly Comparison<DrawItem> DrawOrder = static (a, b) =>
    {
        int la = a.Renderer.LayerIndex, lb = b.Renderer.LayerIndex;
        if (la != lb) return la.CompareTo(lb);
        if (a.Renderer.sortingOrder != b.Renderer.sortingOrder) return a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
        return a.TreeIndex.CompareTo(b.TreeIndex);
    };

    private void Walk(SceneObject o, Matrix3x2 parentWorld, Vector4 clip, Color tint, float pressScale)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        var local = o.Layout.LocalMatrix;
        var button = o.Get<Button>();
        if (button != null)
        {
            tint *= button.CurrentTint;
            if (button.IsPressed && button.interactable) pressScale *= button.pressedScale;
            if (pressScale != 1f) local = Matrix3x2.CreateScale(pressScale) * local;
            pressScale = 1f;
        }
        var world = local * parentWorld;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask)
            {
                var (min, max) = o.Layout.LocalRect;
                clip = CanvasBounds.Intersect(clip, CanvasBounds.Of(min, max, world));
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Renderer r || !r.enabled || r.IsDestroyed) continue;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            if (r.LayerIndex != 0 || r.sortingOrder != 0) _needsSort = true;
            _items[_count] = new DrawItem { Renderer = r, World = world, Clip = clip, TreeIndex = _count, Tint = tint };
            _count++;
        }
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i], world, clip, tint, pressScale);
    }



    /// <summary>The top-most click target under a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var it = ref _items[i];
            if (it.Renderer is not Graphic g || !g.raycastTarget) continue;
            if (g is Image img && img.sprite == null && img.color.a <= 0f && g.gameObject.Get<Button>() == null) continue;
            if (point.X < it.Clip.X || point.Y < it.Clip.Y || point.X > it.Clip.Z || point.Y > it.Clip.W) continue;
            if (!Matrix3x2.Invert(it.World, out var inv)) continue;
            var local = Vector2.Transform(point, inv);
            var (min, max) = g.Layout.LocalRect;
            if (local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y) return g;
        }
        return null;
    }

    /// <summary>The canvas-space centre of an object's rectangle as last drawn (or computed, when not drawn).</summary>
    public static Vector2 CentreOf(SceneObject o)
    {
        var (min, max) = o.Layout.LocalRect;
        return Vector2.Transform((min + max) / 2, o.Layout.WorldMatrix);
    }
}

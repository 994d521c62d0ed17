using System.Numerics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Core;

/// <summary>The click targets of the loaded tree in drawing order, for hit tests: the graphics that catch the pointer,
/// each with its transform and clip, as the drawing order has them.</summary>
/// <remarks>It keeps only what a hit test needs and passes each rectangle's size down the walk, so making it costs a
/// fraction of the full drawing order; a tap tests against the same order and rectangles the player sees.</remarks>
public sealed class HitList
{
    private static readonly Vector2 CanvasPivot = new(0.5f, 0.5f);
    private static readonly Comparison<Target> DrawingOrder = static (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.TreeIndex.CompareTo(b.TreeIndex);

    private struct Target
    {
        public Graphic Graphic;
        public Matrix3x2 World;
        public Vector4 Clip;
        public Vector2 Min, Max;
        public int Layer, Order, TreeIndex;
    }

    private Target[] _items = new Target[128];
    private int _count;
    private bool _needsSort;

    public int Count => _count;

    public void Build(Engine engine)
    {
        _count = 0;
        _needsSort = false;
        foreach (var r in engine.CurrentScene.Roots) Walk(r, Matrix3x2.Identity, Layout.CanvasSize, CanvasPivot, CanvasBounds.None);
        // by index: a foreach over the read-only list would box its enumerator
        var kept = engine.KeptAlive;
        for (int i = 0; i < kept.Count; i++) Walk(kept[i], Matrix3x2.Identity, Layout.CanvasSize, CanvasPivot, CanvasBounds.None);
        if (_needsSort) _items.AsSpan(0, _count).Sort(DrawingOrder);
    }

    private void Walk(SceneObject o, Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot, Vector4 clip)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        var layout = o.Layout;
        var local = layout.LocalMatrixIn(parentSize, parentPivot);
        var size = layout.SizeIn(parentSize);
        var comps = o.ComponentList;
        Button? button = null;
        bool masks = false, draws = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic) draws = true;
            else if (c is Button b) { if (button == null && !b.IsDestroyed) button = b; }
            else if (c is RectMask) masks = true;
        }
        // A pressed button shrinks a little, and its rectangle with it.
        if (button != null && button.IsPressed && button.interactable && button.pressedScale != 1f)
            local = Matrix3x2.CreateScale(button.pressedScale) * local;
        var world = local * parentWorld;
        if (masks || draws)
        {
            var (min, max) = layout.RectOfSize(size);
            if (masks) clip = CanvasBounds.Intersect(clip, CanvasBounds.Of(min, max, world));
            if (draws) AddTargets(comps, button, world, clip, min, max);
        }
        var ch = o.ChildList;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i], world, size, layout.pivot, clip);
    }

    private void AddTargets(List<Component> comps, Button? button, Matrix3x2 world, Vector4 clip, Vector2 min, Vector2 max)
    {
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.enabled || g.IsDestroyed || !g.raycastTarget) continue;
            // An empty, see-through image is no target, unless it is a button's.
            if (button == null && g is Image img && img.sprite == null && img.color.a <= 0f) continue;
            int layer = g.LayerIndex;
            if (layer != 0 || g.sortingOrder != 0) _needsSort = true;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count] = new Target
            {
                Graphic = g, World = world, Clip = clip, Min = min, Max = max,
                Layer = layer, Order = g.sortingOrder, TreeIndex = _count,
            };
            _count++;
        }
    }



    /// <summary>The top-most click target under a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var it = ref _items[i];
            if (point.X < it.Clip.X || point.Y < it.Clip.Y || point.X > it.Clip.Z || point.Y > it.Clip.W) continue;
            if (!Matrix3x2.Invert(it.World, out var inv)) continue;
            var local = Vector2.Transform(point, inv);
            if (local.X >= it.Min.X && local.X <= it.Max.X && local.Y >= it.Min.Y && local.Y <= it.Max.Y) return it.Graphic;
        }
        return null;
    }

    /// <summary>The button a tap at this point would press: the top-most target's, or its nearest ancestor's.</summary>
    public Button? ButtonAt(Vector2 point)
    {
        for (var o = HitTest(point)?.gameObject; o != null; o = o.parent)
        {
            var b = o.Get<Button>();
            if (b != null) return b;
        }
        return null;
    }

    /// <summary>Forgets the targets (they hold on to the objects of the last scene otherwise).</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}

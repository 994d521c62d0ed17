using System.Numerics;
using Zvz.Platform.Core;

namespace Zvz.Platform.Widgets;

/// <summary>A clipped viewport (its own object) over a taller content object, scrolled by the wheel and by dragging.</summary>
public sealed class ScrollView : Component
{
    public SceneObject? content { get; set; }
    public bool vertical { get; set; } = true;
    public bool horizontal { get; set; }
    /// <summary>Canvas units per wheel notch.</summary>
    public float wheelSpeed { get; set; } = 160;

    /// <summary>The content's path below the viewport, when scene data names it.</summary>
    internal string? PendingContentPath { get; set; }

    protected internal override void Created()
    {
        if (content == null && PendingContentPath != null) content = gameObject.FindChild(PendingContentPath);
    }

    /// <summary>Moves the content by a drag or wheel delta in canvas units (positive y shows what lies lower down).</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (content == null) return;
        var d = new Vector2(horizontal ? delta.X : 0, vertical ? delta.Y : 0);
        content.Layout.anchoredPosition += d;
        Clamp();
    }

    /// <summary>Keeps the content covering the viewport after a player's scroll.</summary>
    public void Clamp()
    {
        if (content == null) return;
        var (vmin, vmax) = Layout.LocalRect;
        var (cmin, cmax) = content.Layout.LocalRect;
        var p = content.Layout.localPosition;
        var s = new Vector2(content.Layout.localScale.X, content.Layout.localScale.Y);
        float top = p.Y + cmax.Y * s.Y, bottom = p.Y + cmin.Y * s.Y;
        float left = p.X + cmin.X * s.X, right = p.X + cmax.X * s.X;
        var shift = Vector2.Zero;
        if (vertical)
        {
            if (top - bottom <= vmax.Y - vmin.Y) shift.Y = vmax.Y - top;
            else if (top < vmax.Y) shift.Y = vmax.Y - top;
            else if (bottom > vmin.Y) shift.Y = vmin.Y - bottom;
        }
        if (horizontal)
        {
            if (right - left <= vmax.X - vmin.X) shift.X = vmin.X - left;
            else if (left > vmin.X) shift.X = vmin.X - left;
            else if (right < vmax.X) shift.X = vmax.X - right;
        }
        content.Layout.anchoredPosition += shift;
    }
}

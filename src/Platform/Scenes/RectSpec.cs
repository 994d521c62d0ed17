/*
 * Carries the five values of a rectangle unchanged until ApplyTo copies them onto an object's
 * Layout, overwriting what was set there before.
 */
using System.Numerics;
using Zvz.Platform.Core;

namespace Zvz.Platform.Scenes;

/// <summary>A layout rectangle written in scene data.</summary>
public readonly record struct RectSpec(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size, Vector2 Pivot)
{
    public void ApplyTo(Layout l)
    {
        l.anchorMin = AnchorMin;
        l.anchorMax = AnchorMax;
        l.pivot = Pivot;
        l.anchoredPosition = Position;
        l.sizeDelta = Size;
    }
}

using System.Numerics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Rendering;

/// <summary>One renderer to draw this frame, with its object-to-canvas transform and its clip rectangle.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public Matrix3x2 World;
    /// <summary>Axis-aligned clip in canvas units (min x, min y, max x, max y); infinite when unclipped.</summary>
    public Vector4 Clip;
    public int TreeIndex;
    /// <summary>The tint of a button the renderer belongs to (pressed or disabled look).</summary>
    public Graphics.Color Tint;
    public float PressScale;
}

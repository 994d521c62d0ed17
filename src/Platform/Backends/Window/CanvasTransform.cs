using System.Numerics;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>From canvas units (origin at the centre, y up) to the pixels of the surface being drawn on (origin top
/// left, y down), where the canvas fills <see cref="Box"/>: the window's letterbox, or a canvas-sized picture.</summary>
internal readonly struct CanvasTransform
{
    public CanvasTransform(Letterbox box)
    {
        Box = box;
        float s = box.Scale;
        ToPixels = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>The canvas at its own size on a surface as large as it (a screenshot).</summary>
    public static CanvasTransform CanvasSized => new(new Letterbox(0, 0, Layout.CanvasSize.X, Layout.CanvasSize.Y));

    public Letterbox Box { get; }

    public Matrix3x2 ToPixels { get; }

    /// <summary>Turns a y-down frame into the y-up frame of an object, so text can be laid out the way fonts are drawn.</summary>
    public static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>A canvas-space clip rectangle (infinite sides for none) as a scissor box in surface pixels, clamped to
    /// the canvas's box: nothing is drawn on the bars beside it.</summary>
    public (int X, int Y, int W, int H) ScissorBox(Vector4 clip)
    {
        var size = Layout.CanvasSize;
        float s = Box.Scale;
        float x0 = Box.X + MathF.Max(clip.X + size.X / 2, 0) * s, x1 = Box.X + MathF.Min(clip.Z + size.X / 2, size.X) * s;
        float y0 = Box.Y + MathF.Max(size.Y / 2 - clip.W, 0) * s, y1 = Box.Y + MathF.Min(size.Y / 2 - clip.Y, size.Y) * s;
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        int iw = Math.Max(0, (int)MathF.Ceiling(x1) - ix), ih = Math.Max(0, (int)MathF.Ceiling(y1) - iy);
        return (ix, iy, iw, ih);
    }

}

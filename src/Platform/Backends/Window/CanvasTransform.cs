using System.Numerics;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>From canvas units (origin at the centre, y up) to render-texture pixels (origin top left, y down).</summary>
internal static class CanvasTransform
{
    public static readonly Matrix3x2 ToPixels =
        Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(Layout.CanvasSize.X / 2, Layout.CanvasSize.Y / 2);

    /// <summary>Turns a y-down frame into the y-up frame of an object, so text can be laid out the way fonts are drawn.</summary>
    public static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>A canvas-space clip rectangle as a scissor box in render-texture pixels, clamped to the texture.</summary>
    public static (int X, int Y, int W, int H) ScissorBox(Vector4 clip)
    {
        var size = Layout.CanvasSize;
        float x0 = MathF.Max(clip.X + size.X / 2, 0), x1 = MathF.Min(clip.Z + size.X / 2, size.X);
        float y0 = MathF.Max(size.Y / 2 - clip.W, 0), y1 = MathF.Min(size.Y / 2 - clip.Y, size.Y);
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        int iw = Math.Max(0, (int)MathF.Ceiling(x1) - ix), ih = Math.Max(0, (int)MathF.Ceiling(y1) - iy);
        return (ix, iy, iw, ih);
    }

    public static bool IsUnclipped(Vector4 clip) =>
        float.IsNegativeInfinity(clip.X) && float.IsNegativeInfinity(clip.Y) && float.IsPositiveInfinity(clip.Z) && float.IsPositiveInfinity(clip.W);
}

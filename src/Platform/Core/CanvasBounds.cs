using System.Numerics;

namespace Zvz.Platform.Core;

/// <summary>Axis-aligned canvas rectangles (min x, min y, max x, max y) for the clips of drawing and hit tests.</summary>
internal static class CanvasBounds
{
    /// <summary>No clip at all: the whole plane.</summary>
    public static readonly Vector4 None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>The canvas rectangle around a local rectangle once it is transformed (rotated or squeezed ones included).</summary>
    public static Vector4 Of(Vector2 min, Vector2 max, Matrix3x2 world)
    {
        var a = Vector2.Transform(min, world);
        var b = Vector2.Transform(max, world);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
        return new Vector4(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                           MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public static Vector4 Intersect(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));
}

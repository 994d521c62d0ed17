using System.Numerics;
using Raylib_cs;
using Color = Zvz.Platform.Graphics.Color;
using Image = Zvz.Platform.Widgets.Image;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>Draws images in their object's own units (y up): whole, nine-sliced, aspect-kept, and partly filled.</summary>
/// <remarks>
/// A picture's top row is its first texture row, so a local y maps to the texture's v as (top - y) / height.
/// The caller has pushed the object's transform.
/// </remarks>
internal sealed class ItemPainter
{
    private readonly TextureCache _textures;

    public ItemPainter(TextureCache textures) => _textures = textures;

    public void Draw(Image image, Color colour)
    {
        var (min, max) = image.Layout.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        uint tex = 0;
        var sprite = image.sprite;
        if (sprite != null)
        {
            if (!_textures.TryGet(sprite, out var t)) return;
            tex = t.Id;
            if (image.preserveAspect && (image.type == ImageType.Simple || image.fillMethod != FillMethod.None))
                (min, max) = FitAspect(min, max, sprite.Width / (float)sprite.Height);
        }

        switch (image.fillMethod)
        {
            case FillMethod.Horizontal: Horizontal(tex, colour, min, max, image.fillAmount, image.fillOrigin); return;
            case FillMethod.Vertical: Vertical(tex, colour, min, max, image.fillAmount, image.fillOrigin); return;
            case FillMethod.Radial360: Radial(tex, colour, min, max, image.fillAmount, image.fillOrigin, image.fillClockwise); return;
        }

        if (sprite != null && image.type == ImageType.Sliced && HasBorder(sprite))
        {
            Sliced(tex, colour, min, max, sprite);
            return;
        }
        Rl.BeginQuads(tex, colour);
        Rl.Quad(min.X, min.Y, max.X, max.Y, 0, 1, 1, 0);
        Rl.End();
    }

    private static bool HasBorder(Picture p) => p.Border.Left > 0 || p.Border.Top > 0 || p.Border.Right > 0 || p.Border.Bottom > 0;

    /// <summary>The largest rectangle of the given aspect centred inside min..max.</summary>
    internal static (Vector2 Min, Vector2 Max) FitAspect(Vector2 min, Vector2 max, float aspect)
    {
        var size = max - min;
        var centre = (min + max) / 2;
        float w = size.X, h = size.Y;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        var half = new Vector2(w, h) / 2;
        return (centre - half, centre + half);
    }

    private static void Horizontal(uint tex, Color colour, Vector2 min, Vector2 max, float amount, int origin)
    {
        if (amount <= 0) return;
        float w = max.X - min.X;
        float x0, x1, u0, u1;
        if (origin == 1) { x0 = max.X - w * amount; x1 = max.X; u0 = 1 - amount; u1 = 1; }
        else { x0 = min.X; x1 = min.X + w * amount; u0 = 0; u1 = amount; }
        Rl.BeginQuads(tex, colour);
        Rl.Quad(x0, min.Y, x1, max.Y, u0, 1, u1, 0);
        Rl.End();
    }

    private static void Vertical(uint tex, Color colour, Vector2 min, Vector2 max, float amount, int origin)
    {
        if (amount <= 0) return;
        float h = max.Y - min.Y;
        float y0, y1, v0, v1;
        if (origin == 1) { y0 = max.Y - h * amount; y1 = max.Y; v0 = amount; v1 = 0; }
        else { y0 = min.Y; y1 = min.Y + h * amount; v0 = 1; v1 = 1 - amount; }
        Rl.BeginQuads(tex, colour);
        Rl.Quad(min.X, y0, max.X, y1, 0, v0, 1, v1);
        Rl.End();
    }

    /// <summary>A pie of the picture: a fan from the centre swept from the starting edge, angles taken in the unit square.</summary>
    /// <remarks>Working in the square makes an eighth of a fill reach the corner whatever the rectangle's shape.</remarks>
    private static void Radial(uint tex, Color colour, Vector2 min, Vector2 max, float amount, int origin, bool clockwise)
    {
        if (amount <= 0) return;
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f * (clockwise ? -1 : 1);
        Span<float> angles = stackalloc float[8];
        int n = 0;
        angles[n++] = start;
        // the square's corners the sweep passes, so each triangle's outer edge lies on one side of the square
        float dir = MathF.Sign(sweep);
        float first = dir > 0 ? MathF.Floor((start - 45f) / 90f) * 90f + 135f : MathF.Ceiling((start - 45f) / 90f) * 90f - 45f;
        for (float a = first; dir > 0 ? a < start + sweep : a > start + sweep; a += 90f * dir)
            if (a != start) angles[n++] = a;
        angles[n++] = start + sweep;

        var centre = (min + max) / 2;
        var half = (max - min) / 2;
        Vector2 Local(float deg)
        {
            float r = deg * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
            d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return centre + d * half;
        }
        Vector2 Uv(Vector2 p) => new((p.X - min.X) / (max.X - min.X), (max.Y - p.Y) / (max.Y - min.Y));

        Rl.BeginTriangles(tex, colour);
        var c = centre;
        var prev = Local(angles[0]);
        for (int i = 1; i < n; i++)
        {
            var next = Local(angles[i]);
            Rlgl.CheckRenderBatchLimit(3);
            Rl.Vertex(c, Uv(c));
            Rl.Vertex(prev, Uv(prev));
            Rl.Vertex(next, Uv(next));
            prev = next;
        }
        Rl.End();
    }

    /// <summary>Nine-slice: corners keep their size (one canvas unit per picture pixel), edges stretch one way, the middle both.</summary>
    private static void Sliced(uint tex, Color colour, Vector2 min, Vector2 max, Picture p)
    {
        float pw = p.Width, ph = p.Height;
        float l = p.Border.Left, t = p.Border.Top, r = p.Border.Right, b = p.Border.Bottom;
        float w = max.X - min.X, h = max.Y - min.Y;
        // a rectangle smaller than its borders shrinks them alike, as the corners would otherwise overlap
        float shrink = MathF.Min(1f, MathF.Min(l + r > 0 ? w / (l + r) : 1f, t + b > 0 ? h / (t + b) : 1f));
        Span<float> xs = stackalloc float[] { min.X, min.X + l * shrink, max.X - r * shrink, max.X };
        Span<float> us = stackalloc float[] { 0, l / pw, 1 - r / pw, 1 };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + b * shrink, max.Y - t * shrink, max.Y };
        Span<float> vs = stackalloc float[] { 1, 1 - b / ph, t / ph, 0 };
        Rl.BeginQuads(tex, colour);
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] <= ys[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i]) continue;
                Rl.Quad(xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
            }
        }
        Rl.End();
    }
}

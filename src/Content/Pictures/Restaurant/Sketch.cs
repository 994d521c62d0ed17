using SkiaSharp;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>Drawing helpers the restaurant pictures share on top of the house art kit.</summary>
internal static class Sketch
{
    /// <summary>A shaded, outlined piece with the world's light on its upper edge.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor fill, float line, SKColor? rim = null)
    {
        Shape(c, path, fill, 0);
        if (rim is { } r) RimLight(c, path, r, MathF.Max(line, 4) * 0.9f);
        if (line > 0) Stroke(c, path, Ink, line);
    }

    /// <summary>A band of light just inside the top edge: the part of the shape not covered by itself moved down.</summary>
    public static void RimLight(SKCanvas c, SKPath path, SKColor color, float depth)
    {
        using var moved = new SKPath(path);
        moved.Transform(SKMatrix.CreateTranslation(-depth * 0.35f, depth));
        c.Save();
        c.ClipPath(path, antialias: true);
        c.ClipPath(moved, SKClipOperation.Difference, antialias: true);
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawRect(path.Bounds, p);
        c.Restore();
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color) => Flat(c, path, color);

    public static void Fill(SKCanvas c, SKRect rect, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawRect(rect, p);
    }

    public static void VerticalGradient(SKCanvas c, SKRect rect, params SKColor[] colors)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), colors, null,
            SKShaderTileMode.Clamp);
        c.DrawRect(rect, p);
    }

    public static void RadialGlow(SKCanvas c, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { inner, outer }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(x, y, r, p);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, float degrees, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(degrees);
        c.DrawOval(0, 0, rx, ry, p);
        c.Restore();
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = color, StrokeWidth = width, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A soft glow around a path, as a neon tube or a lit sign throws it.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float width, float blur, bool fill = false)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = color, StrokeWidth = width,
            Style = fill ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        c.DrawPath(path, p);
    }

    /// <summary>A glowing tube: wide soft halo, coloured tube, near-white core.</summary>
    public static void Neon(SKCanvas c, SKPath path, SKColor color, float width)
    {
        Glow(c, path, color.WithAlpha(150), width * 3.2f, width * 2.2f);
        Stroke(c, path, color, width);
        Stroke(c, path, Lighter(color, 0.7f), width * 0.4f);
    }

    public static void SoftShadow(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha = 60)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0, 0, 0, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(2, ry * 0.5f)),
        };
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic segments).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts)
    {
        var path = new SKPath();
        int n = pts.Count;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f,
                p2.X, p2.Y);
        }
        path.Close();
        return path;
    }

    /// <summary>An ellipse whose edge rises and falls in even bumps of <paramref name="amp"/> pixels (crinkle cuts, crumbs, frills).</summary>
    public static SKPath Bumpy(float cx, float cy, float rx, float ry, int bumps, float amp, float phase = 0, int seed = 0, float jitter = 0)
    {
        var rnd = new Random(seed);
        int steps = bumps * 4;
        var pts = new List<SKPoint>(steps);
        for (int i = 0; i < steps; i++)
        {
            float a = i * MathF.Tau / steps;
            float cs = MathF.Cos(a), sn = MathF.Sin(a);
            float nx = cs / rx, ny = sn / ry, nl = MathF.Sqrt(nx * nx + ny * ny);
            float d = amp * MathF.Cos(bumps * a + phase) + (float)(rnd.NextDouble() * 2 - 1) * jitter;
            pts.Add(new SKPoint(cx + rx * cs + nx / nl * d, cy + ry * sn + ny / nl * d));
        }
        return Smooth(pts);
    }

    /// <summary>An ellipse with an uneven, hand-made edge; the seed keeps it the same every time.</summary>
    public static SKPath Wobbly(float cx, float cy, float rx, float ry, int points, float amp, int seed)
    {
        var rnd = new Random(seed);
        var pts = new List<SKPoint>(points);
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            float rr = 1 + (float)(rnd.NextDouble() * 2 - 1) * amp;
            pts.Add(new SKPoint(cx + rx * rr * MathF.Cos(a), cy + ry * rr * MathF.Sin(a)));
        }
        return Smooth(pts);
    }

    /// <summary>A rounded rectangle whose outline wanders a little, sampled along its perimeter.</summary>
    public static SKPath WobblyRect(SKRect r, float radius, float amp, int points, int seed)
    {
        var rnd = new Random(seed);
        using var outline = new SKPath();
        outline.AddRoundRect(r, radius, radius);
        using var measure = new SKPathMeasure(outline, true);
        var pts = new List<SKPoint>(points);
        for (int i = 0; i < points; i++)
        {
            measure.GetPositionAndTangent(measure.Length * i / points, out var pos, out var tan);
            float j = (float)(rnd.NextDouble() * 2 - 1) * amp;
            pts.Add(new SKPoint(pos.X + tan.Y * j, pos.Y - tan.X * j));
        }
        return Smooth(pts);
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }

    public static SKPath Polyline(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, close: false);
        return p;
    }

    /// <summary>Draws with the canvas moved and scaled, then puts it back.</summary>
    public static void At(SKCanvas c, float x, float y, float scale, Action draw, float degrees = 0)
    {
        c.Save();
        c.Translate(x, y);
        if (degrees != 0) c.RotateDegrees(degrees);
        c.Scale(scale);
        draw();
        c.Restore();
    }

    /// <summary>
    /// Paints a picture blurred as a whole, the way a pop-up sees the restaurant behind it. It is painted at half size
    /// first: the blur hides the lost detail and the work drops to a quarter.
    /// </summary>
    public static void Blurred(SKCanvas c, int width, int height, float sigma, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width / 2, height / 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sharp = SKSurface.Create(info);
        sharp.Canvas.Clear(SKColors.Transparent);
        sharp.Canvas.Scale(0.5f);
        paint(sharp.Canvas);
        using var image = sharp.Snapshot();
        using var soft = SKSurface.Create(info);
        using (var p = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(sigma / 2, sigma / 2, SKShaderTileMode.Clamp) })
            soft.Canvas.DrawImage(image, 0, 0, p);
        using var blurred = soft.Snapshot();
        c.DrawImage(blurred, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>A four-point sparkle star.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        float k = r * 0.22f;
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>A heart with its point at the bottom, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.3f, cy, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath Star(float cx, float cy, float r, float inner, int points = 5, float degrees = -90)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (degrees + i * 180f / points) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? r : inner;
            pts[i] = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Poly(pts);
    }
}

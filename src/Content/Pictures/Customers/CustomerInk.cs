using SkiaSharp;

namespace Zvz.Content.Pictures.Customers;

/// <summary>Small drawing helpers shared by the customer part painters.</summary>
internal static class CustomerInk
{
    public const float Line = 5f;
    public const float Fine = 3.5f;
    public const float Thin = 2.5f;

    public static SKColor Ink => ArtKit.Ink;

    /// <summary>Moves the origin to a point of the figure (y up) as seen from inside the picture of <paramref name="frame"/>.</summary>
    public static void Anchor(SKCanvas c, FigurePart frame, float figX, float figY) =>
        c.Translate(figX - frame.X, frame.Y - figY);

    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = Line) =>
        ArtKit.Shape(c, path, fill, outline);

    public static void Flat(SKCanvas c, SKPath path, SKColor fill) => ArtKit.Flat(c, path, fill);

    public static void Stroke(SKCanvas c, SKPath path, SKColor colour, float width) => ArtKit.Stroke(c, path, colour, width);

    public static void InkStroke(SKCanvas c, SKPath path, float width = Line) => ArtKit.Stroke(c, path, Ink, width);

    /// <summary>A band drawn twice: a wide ink stroke under a narrower coloured one, like a cartoon strap.</summary>
    public static void Band(SKCanvas c, SKPath path, SKColor colour, float width, float outline = Fine)
    {
        ArtKit.Stroke(c, path, Ink, width + outline * 2);
        ArtKit.Stroke(c, path, colour, width);
    }

    public static SKPath Path(Action<SKPath> build)
    {
        var p = new SKPath();
        build(p);
        return p;
    }

    public static SKPath Line2(float x1, float y1, float x2, float y2) => Path(p => { p.MoveTo(x1, y1); p.LineTo(x2, y2); });

    public static SKPath Curve(float x1, float y1, float cx, float cy, float x2, float y2) =>
        Path(p => { p.MoveTo(x1, y1); p.QuadTo(cx, cy, x2, y2); });

    public static SKPath Arc(float cx, float cy, float rx, float ry, float startDeg, float sweepDeg) =>
        Path(p => p.AddArc(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), startDeg, sweepDeg));

    /// <summary>Runs a painter for the left-hand shape and again mirrored for the right-hand one.</summary>
    public static void BothSides(SKCanvas c, Action<SKCanvas> paint)
    {
        paint(c);
        c.Save();
        c.Scale(-1, 1);
        paint(c);
        c.Restore();
    }

    public static SKPath Union(IEnumerable<SKPath> parts)
    {
        SKPath? result = null;
        foreach (var part in parts)
        {
            if (result == null) { result = new SKPath(part); continue; }
            var next = result.Op(part, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        return result ?? new SKPath();
    }

    public static void Clipped(SKCanvas c, SKPath clip, Action paint)
    {
        c.Save();
        c.ClipPath(clip, antialias: true);
        paint();
        c.Restore();
    }

    /// <summary>A soft round glow fading from the colour at the centre to nothing at the rim.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float rx, float ry, SKColor colour)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(1, ry / rx);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, rx,
            [colour, colour.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(0, 0, rx, p);
        c.Restore();
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var p = new SKPaint { IsAntialias = true, Color = colour };
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>The colour the top-lit shading gives a shape's base colour at fraction t from its top.</summary>
    public static SKColor ShadeAt(SKColor fill, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t < 0.55f
            ? ArtKit.Mix(ArtKit.Lighter(fill, 0.28f), fill, t / 0.55f)
            : ArtKit.Mix(fill, ArtKit.Darker(fill, 0.18f), (t - 0.55f) / 0.45f);
    }

    /// <summary>Skin as the face shows it at a height of face space, so lids and patches melt into it.</summary>
    public static SKColor FaceSkinAt(CustomerLook look, float faceY)
    {
        var f = look.Character.Face;
        return ShadeAt(look.Skin, (faceY + f.Top) / (f.Top + f.Bottom));
    }

    public static SKColor Brow(CustomerLook look) => ArtKit.Darker(look.Hair, look.Hair.Red > 200 ? 0.35f : 0.2f);

    /// <summary>
    /// Fills a patch of skin (a lid, a lid fold) with the face's own shading, so it melts into the face below.
    /// <paramref name="faceY"/> is where the local origin sits in face space.
    /// </summary>
    public static void SkinPatch(SKCanvas c, SKPath path, CustomerLook look, float faceY)
    {
        var b = path.Bounds;
        const int n = 6;
        var colours = new SKColor[n];
        var stops = new float[n];
        for (int i = 0; i < n; i++)
        {
            stops[i] = i / (n - 1f);
            colours[i] = FaceSkinAt(look, faceY + b.Top + b.Height * stops[i]);
        }
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), colours, stops, SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Fills a limb with round shading across its width instead of from the top, so upper and lower segments
    /// of an arm or leg keep the same tone where they meet.
    /// </summary>
    public static void Cylinder(SKCanvas c, SKPath path, SKColor fill)
    {
        Flat(c, path, fill);
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [new SKColor(0, 0, 0, 50), new SKColor(255, 255, 255, 0), new SKColor(255, 255, 255, 60),
             new SKColor(255, 255, 255, 0), new SKColor(0, 0, 0, 60)],
            [0f, 0.25f, 0.42f, 0.62f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, p);
    }
}

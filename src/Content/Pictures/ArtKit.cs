/*
 * Gives the picture painters their colour arithmetic, their fills and strokes, and builders for
 * common paths. Shape combines these: it derives a gradient from one base colour through Lighter
 * and Darker, then hands the edge to Stroke. The path builders return a new SKPath that the caller
 * owns and disposes. Sheen and DropShadow change the canvas state and restore it before they
 * return.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures;

/// <summary>The house style shared by every picture: bold dark outlines, soft top-lit shading, warm colours.</summary>
public static class ArtKit
{
    public static readonly SKColor Ink = new(0x3A, 0x22, 0x18);
    public const float Outline = 6f;

    /// <summary>
    /// The canvas is cleared before paint runs, so areas left unpainted stay transparent.
    /// </summary>
    public static Picture Make(string name, int w, int h, Action<SKCanvas> paint) =>
        new(name, w, h, c => { c.Clear(SKColors.Transparent); paint(c); });

    /// <summary>
    /// Each cast keeps the low byte after the shift: 0xF2C14E gives red F2, green C1, blue 4E.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// White and black are opaque, so Lighter and Darker also raise the alpha of a translucent
    /// colour.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// t runs from 0 (all a) to 1 (all b), and the cast drops the fraction: 100 towards 255 at 0.5
    /// is 177.5, stored as 177. Outside that range a channel can stop fitting its byte.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Fills a path with a top-lit gradient of the base colour, then strokes it with the ink outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = Outline, SKColor? ink = null)
    {
        var b = path.Bounds;
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill })
        {
            // The stops follow the path's own bounds, so the plain colour lies at 55% of the
            // height whatever the shape's size.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                new[] { Lighter(fill, 0.28f), fill, Darker(fill, 0.18f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
        // Stroked after the fill and centred on the path, so half its width covers the fill's
        // edge. An outline of 0 draws none.
        if (outline > 0) Stroke(c, path, ink ?? Ink, outline);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor fill)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = fill };
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, p);
    }

    /// <summary>A soft white sheen across the upper part of a shape, clipped to it.</summary>
    public static void Sheen(SKCanvas c, SKPath path, float strength = 0.35f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var p = new SKPaint { IsAntialias = true };
        // The white fades out at half height, and Clamp keeps everything below that transparent.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.5f),
            new[] { new SKColor(255, 255, 255, (byte)(255 * strength)), SKColors.Transparent }, null, SKShaderTileMode.Clamp);
        c.DrawRect(b, p);
        c.Restore();
    }

    /// <summary>
    /// Call this before painting the shape itself, which then covers all but the displaced, blurred
    /// rim.
    /// </summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dx = 0, float dy = 8, float blur = 8, byte alpha = 70)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0, 0, 0, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, close: true);
        return p;
    }
}

/*
 * Draws the small round, arrow and lock symbols of the interface and lists them as pictures under
 * fixed names. Each painter works in the pixel coordinates of its own picture, while the shared
 * shapes take a centre and a size or radius so that they can be drawn elsewhere too. Symbols are
 * built up from shadow and body to sheen and marks, so the order of the calls matters.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The shift's small signals: right and wrong badges, the hint arrow, the slot lock, the pause button.</summary>
internal static class Badges
{
    public static IEnumerable<Picture> Pictures()
    {
        yield return Make("ui/correct", 160, 160, Correct);
        yield return Make("ui/wrong", 160, 160, Wrong);
        yield return Make("ui/hint-arrow", 80, 100, c => HintArrow(c, 40, 50, 1f));
        yield return Make("ui/lock", 130, 130, Lock);
        yield return Make("ui/button-pause", 110, 110, Pause);
        // Paints nothing, which gives callers a valid name for a blank picture; the picture book
        // throws on names it lacks.
        yield return Make("ui/empty", 8, 8, _ => { });
    }

    /// <summary>A round, shaded button face with a light inner ring, used by every round control.</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Measures follow the radius so the look holds at any size: a radius of 70 gives a ring at
        // 57.4 that is 3.5 thick. The sheen goes last, over the ring.
        using var disc = Circle(cx, cy, r);
        DropShadow(c, disc, 0, r * 0.07f, r * 0.06f, 80);
        Shape(c, disc, color);
        using var inner = Circle(cx, cy, r * 0.82f);
        Stroke(c, inner, Lighter(color, 0.35f).WithAlpha(160), r * 0.05f);
        Sheen(c, disc, 0.38f);
    }

    private static void Correct(SKCanvas c)
    {
        RoundButton(c, 80, 80, 70, Hex(0x3CC24A));
        using var tick = Polyline(new(46, 82), new(70, 106), new(116, 56));
        // The ink stroke is 12 wider than the white one above it, which leaves a 6 pixel outline
        // around the tick.
        Stroke(c, tick, Ink, 30);
        Stroke(c, tick, SKColors.White, 18);
    }

    private static void Wrong(SKCanvas c)
    {
        // An octagon, so "wrong" differs from "right" by shape as well as colour.
        var pts = new SKPoint[8];
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts flat sides at the top, bottom, left and right instead
            // of corners.
            float a = (22.5f + 45 * i) * MathF.PI / 180;
            pts[i] = new SKPoint(80 + 72 * MathF.Cos(a), 80 + 72 * MathF.Sin(a));
        }
        using var oct = Poly(pts);
        DropShadow(c, oct, 0, 5, 4, 80);
        Shape(c, oct, Hex(0xE8353B));
        // Transform changes a path in place, so the ring is made from a copy; the sheen below
        // still needs the full octagon. Scaling about (80, 80) keeps it centred.
        using var inner = new SKPath(oct);
        inner.Transform(SKMatrix.CreateScale(0.82f, 0.82f, 80, 80));
        Stroke(c, inner, Hex(0xFF9A8F, 170), 4);
        Sheen(c, oct, 0.35f);
        using var cross = new SKPath();
        cross.MoveTo(54, 54);
        cross.LineTo(106, 106);
        cross.MoveTo(106, 54);
        cross.LineTo(54, 106);
        // Both bars are in one path, so the ink of one cannot cut across the white of the other.
        Stroke(c, cross, Ink, 30);
        Stroke(c, cross, SKColors.White, 18);
    }

    /// <summary>A fat yellow arrow pointing down, centred on (cx, cy), 80 x 100 at size 1.</summary>
    public static void HintArrow(SKCanvas c, float cx, float cy, float size)
    {
        At(c, cx, cy, size, () =>
        {
            using var arrow = Poly(new(-15, -44), new(15, -44), new(15, 0), new(34, 0), new(0, 42), new(-34, 0), new(-15, 0));
            DropShadow(c, arrow, 0, 4, 3, 70);
            Shape(c, arrow, Hex(0xFFD21F), 6);
            Sheen(c, arrow, 0.45f);
            // Stroked again because the sheen lies over the inner half of the first outline.
            Stroke(c, arrow, Ink, 6);
            using var bounce = new SKPath();
            bounce.MoveTo(-30, -42);
            bounce.LineTo(-30, -30);
            bounce.MoveTo(30, -42);
            bounce.LineTo(30, -30);
            Stroke(c, bounce, Hex(0xFFF3A0), 4);
        });
    }

    private static void Lock(SKCanvas c)
    {
        using var veil = RoundRect(5, 5, 120, 120, 22);
        // The veil is only partly opaque, so whatever lies beneath stays visible.
        Fill(c, veil, new SKColor(30, 18, 40, 160));
        Stroke(c, veil, new SKColor(0, 0, 0, 90), 3);
        Padlock(c, 65, 70, 1f);
    }

    public static void Padlock(SKCanvas c, float cx, float cy, float size)
    {
        At(c, cx, cy, size, () =>
        {
            // The shackle's feet reach 4 pixels below the top of the body, which is drawn
            // afterwards and hides them. The shape spans 38 above and below the centre before
            // outlines.
            using var shackle = new SKPath();
            shackle.MoveTo(-18, -4);
            shackle.LineTo(-18, -20);
            shackle.CubicTo(-18, -44, 18, -44, 18, -20);
            shackle.LineTo(18, -4);
            Stroke(c, shackle, Ink, 16);
            Stroke(c, shackle, Hex(0xC9D2DC), 8);
            using var body = RoundRect(-30, -8, 60, 46, 9);
            Shape(c, body, Hex(0xF2B531), 5);
            Sheen(c, body, 0.4f);
            Stroke(c, body, Ink, 5);
            using var hole = new SKPath();
            hole.AddCircle(0, 9, 6.5f);
            // The wedge overlaps the circle and runs the same way round, so the winding rule keeps
            // the overlap filled.
            hole.AddPoly(new SKPoint[] { new(-3.5f, 11), new(3.5f, 11), new(5, 25), new(-5, 25) });
            Fill(c, hole, Ink);
        });
    }

    private static void Pause(SKCanvas c)
    {
        RoundButton(c, 55, 55, 48, Hex(0xFF8A1F));
        // The bars cover 33 to 49 and 61 to 77, an even pair around the button's centre at 55.
        foreach (float x in new[] { 41f, 69f })
        {
            using var bar = RoundRect(x - 8, 33, 16, 44, 5);
            Shape(c, bar, SKColors.White, 5);
        }
    }
}

/*
 * Yields the six furniture pictures of one world, each painted by its own method in the pixel
 * coordinates of the size given to Make. The methods share nothing but the world's look and choose
 * shapes and colours by its number, with the neon style as the fallback in the switches. They
 * paint from back to front and mostly put ink outlines and glowing tubes on last, so that fills
 * and trims do not cover them.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The cook's side of the counter: worktable, its legs and trims, the button slots, the tray and the plate.</summary>
internal static class Furniture
{
    /// <summary>
    /// The pictures are made one at a time as the caller walks the sequence; nothing is painted
    /// before that. A size changed here needs new coordinates in the method that paints it.
    /// </summary>
    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        yield return Make($"{w.Prefix}/tray", 520, 140, c => Tray(c, w));
        yield return Make($"{w.Prefix}/plate", 300, 80, c => Plate(c, w));
        yield return Make($"{w.Prefix}/leg", 60, 260, c => Leg(c, w));
        yield return Make($"{w.Prefix}/table", 1920, 380, c => Table(c, w));
        yield return Make($"{w.Prefix}/slot", 130, 130, c => Slot(c, w));
        yield return Make($"{w.Prefix}/table-piece", 200, 60, c => TablePiece(c, w));
    }

    private static void Tray(SKCanvas c, WorldLook w)
    {
        // The outline is symmetrical about x = 260 and widens from the top edge to the bottom,
        // which makes the tray look seen from slightly above.
        using var outer = new SKPath();
        outer.MoveTo(40, 14);
        outer.LineTo(480, 14);
        outer.QuadTo(506, 14, 510, 40);
        outer.LineTo(516, 104);
        outer.QuadTo(518, 128, 492, 128);
        outer.LineTo(28, 128);
        outer.QuadTo(2, 128, 4, 104);
        outer.LineTo(10, 40);
        outer.QuadTo(14, 14, 40, 14);
        outer.Close();
        using var inner = RoundRect(44, 32, 432, 80, 14);
        SoftShadow(c, 260, 128, 250, 10, 80);
        // Any number but 1 and 2 falls through to the dark neon colours, while the glowing outline
        // at the end asks for exactly 3.
        SKColor rim = w.Number switch { 1 => w.Main, 2 => w.Wood, _ => Hex(0x241C3A) };
        SKColor bed = w.Number switch { 1 => Lighter(w.Main, 0.12f), 2 => Hex(0xD9B16A), _ => Hex(0x2E2548) };
        Shape(c, outer, rim);
        foreach (float x in new[] { 26f, 494f })
        {
            using var handle = RoundRect(x - 10, 56, 20, 40, 10);
            Fill(c, handle, Darker(rim, 0.45f));
            Stroke(c, handle, Ink, 4);
        }
        Shape(c, inner, bed, 4);
        c.Save();
        // The slats run from y 30 to 114 and the wide glare stroke leaves the bed too, so both are
        // cut to the bed, which spans 32 to 112.
        c.ClipPath(inner, antialias: true);
        if (w.Number == 2)
            for (float x = 60; x < 480; x += 28) Line(c, x, 30, x, 114, Darker(bed, 0.2f), 3);
        else
            Line(c, 80, 120, 200, 20, new SKColor(255, 255, 255, 50), 30);
        c.Restore();
        Sheen(c, outer, 0.25f);
        Stroke(c, outer, Ink, Outline);
        if (w.Number == 3) Sketch.Neon(c, outer, w.Accent, 3);
    }

    private static void Plate(SKCanvas c, WorldLook w)
    {
        // The foot reaches down to y 72 and the plate painted over it to 68, so just a sliver of
        // the foot shows below.
        using var foot = Ellipse(150, 50, 110, 22);
        Part(c, foot, Hex(0xD8D4DE), 5);
        using var plate = Ellipse(150, 38, 142, 30);
        // The line width is 0 here because the plate's ink edge is stroked further down, after the
        // stripe and the well.
        Shape(c, plate, Hex(0xFFFFFF), 0);
        SKColor band = w.Number switch { 1 => w.Main, 2 => w.Main, _ => w.Main };
        using var stripe = Ellipse(150, 38, 126, 25);
        Stroke(c, stripe, band, 5);
        using var well = Ellipse(150, 40, 96, 18);
        Part(c, well, Hex(0xF1EEF4), 3);
        Stroke(c, plate, Ink, 5);
        if (w.Number == 3) Sketch.Neon(c, stripe, w.Accent, 2.5f);
        Oval(c, 80, 28, 26, 5, -8, new SKColor(255, 255, 255, 230));
    }

    private static void Leg(SKCanvas c, WorldLook w)
    {
        using var foot = RoundRect(6, 228, 48, 28, 8);
        using var pole = RoundRect(14, 4, 32, 236, 8);
        using var p = new SKPaint { IsAntialias = true };
        SKColor baseColor = w.Number switch { 1 => w.Metal, 2 => Hex(0xD4A962), _ => Hex(0x3B3358) };
        // Four evenly spaced stops across the pole's width, dark, light, base and dark, make the
        // flat shape look round, with the highlight a third of the way from the left.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(14, 0), new SKPoint(46, 0),
            new[] { Darker(baseColor, 0.25f), Lighter(baseColor, 0.5f), baseColor, Darker(baseColor, 0.3f) }, null,
            SKShaderTileMode.Clamp);
        c.DrawPath(pole, p);
        if (w.Number == 2)
            for (float y = 50; y < 230; y += 70)
            {
                Line(c, 16, y, 44, y, Darker(baseColor, 0.35f), 5);
                Line(c, 18, y + 6, 42, y + 6, Lighter(baseColor, 0.3f), 2.5f);
            }
        if (w.Number == 1) Fill(c, new SKRect(14, 30, 46, 48), w.Main);
        Stroke(c, pole, Ink, 5);
        if (w.Number == 3)
        {
            // The tube stops at y 222, just above the foot.
            using var strip = Polyline(new(30, 16), new(30, 222));
            Sketch.Neon(c, strip, w.Accent, 4);
        }
        // Painted last so that the foot hides the pole's lower end, which runs 12 units into it.
        Shape(c, foot, w.Number == 1 ? w.Main : Darker(baseColor, 0.2f), 5);
    }

    private static void Table(SKCanvas c, WorldLook w)
    {
        // The work surface lies between these two heights. The trims below it hang from front, so
        // moving front shifts apron, rail, studs and tube together.
        const float top = 22, front = 300;
        var surface = new SKRect(0, top, 1920, front);
        switch (w.Number)
        {
            case 1:
                VerticalGradient(c, surface, Hex(0xE8EDF2), Hex(0xC9D2DC), Hex(0xB3BEC9));
                var rnd = new Random(8);
                for (int i = 0; i < 220; i++)
                {
                    // Position and then length come from the seeded generator, giving level
                    // scratches 60 to 180 long that look like brushed steel and stay the same on a
                    // repaint.
                    float x = (float)rnd.NextDouble() * 1920, y = top + (float)rnd.NextDouble() * (front - top);
                    Line(c, x, y, x + 60 + (float)rnd.NextDouble() * 120, y, new SKColor(255, 255, 255, 70), 1.5f);
                }
                break;
            case 2:
                for (int i = 0; i < 5; i++)
                {
                    // Five boards share the 278 units of depth, 55.6 each. The constants are
                    // floats, so the division keeps the fraction and the boards meet without gaps.
                    float y = top + i * (front - top) / 5;
                    var tone = i % 2 == 0 ? Hex(0xD7AE6E) : Hex(0xCDA263);
                    using var board = Rect(0, y, 1920, (front - top) / 5);
                    Shape(c, board, tone, 3);
                    // The product is taken before the remainder, so the boards' first nails sit at
                    // x 80, 133, 186, 239 and 92. This staggers the nails from board to board.
                    for (float x = 80 + i * 53 % 200; x < 1920; x += 420)
                    {
                        Dot(c, x, y + 10, 3.5f, Hex(0x6B5A52));
                        Dot(c, x, y + (front - top) / 5 - 10, 3.5f, Hex(0x6B5A52));
                    }
                }
                break;
            default:
                VerticalGradient(c, surface, Hex(0x3A2F5A), Hex(0x2A2244), Hex(0x201A36));
                for (float x = 0; x < 1920; x += 80) Line(c, x, top, x, front, new SKColor(120, 240, 230, 24), 2);
                // Horizontal grid lines fall at y 62, 142 and 222; the next would be at 302,
                // beyond the surface.
                for (float y = top + 40; y < front; y += 80) Line(c, 0, y, 1920, y, new SKColor(120, 240, 230, 24), 2);
                break;
        }
        // A soft shadow where the table meets the counter, and its back lip.
        VerticalGradient(c, new SKRect(0, top, 1920, top + 40), new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0));
        // Here top serves as a height, not a position: the lip spans y 4 to 26 and overlaps the
        // surface by 4, covering its back edge.
        using var lip = Rect(-10, 4, 1940, top);
        Shape(c, lip, w.Number switch { 1 => w.Main, 2 => w.MainDark, _ => Hex(0x1E1836) }, 5);

        // The apron runs to y 400 in a picture 380 high, so its lower outline stays out of sight.
        using var apron = Rect(-10, front, 1940, 100);
        Shape(c, apron, w.Number switch { 1 => w.Main, 2 => w.Main, _ => Hex(0x2A1A4A) }, Outline);
        using var rail = Rect(-10, front, 1940, 16);
        Shape(c, rail, w.Number switch { 1 => w.Metal, 2 => w.Wood, _ => w.Metal }, 4);
        for (float x = 60; x < 1920; x += 240) Dot(c, x, front + 50, 6, w.Number == 1 ? w.Metal : Lighter(w.MainDark, 0.2f));
        if (w.Number == 3)
        {
            using var tube = Polyline(new(-10, front + 48), new(1930, front + 48));
            Sketch.Neon(c, tube, w.Glow, 6);
        }
        // The sides of this frame lie outside the picture, so it shows as two ink lines, at the
        // back and front edges of the surface. It comes last to stay above lip and rail.
        using var edge = Rect(-10, top, 1940, front - top);
        Stroke(c, edge, Ink, Outline);
    }

    private static void Slot(SKCanvas c, WorldLook w)
    {
        // The braces around the cases are needed: C# does not allow a using declaration directly
        // in a switch section, and they also let names such as tile and well be used twice.
        switch (w.Number)
        {
            case 1:
            {
                using var tile = RoundRect(5, 5, 120, 120, 22);
                DropShadow(c, tile, 0, 4, 4, 60);
                Shape(c, tile, w.Main, 5);
                using var well = RoundRect(15, 15, 100, 100, 16);
                Shape(c, well, Hex(0xFFF8EC), 4);
                using var inner = RoundRect(21, 21, 88, 88, 12);
                Stroke(c, inner, Hex(0xF0DFC4), 3);
                break;
            }
            case 2:
            {
                using var bowl = Circle(65, 65, 60);
                DropShadow(c, bowl, 0, 4, 4, 60);
                Shape(c, bowl, Hex(0xA8733E), 5);
                // The hollow's centre is 2 below the bowl's, which leaves a rim of 13 at the top
                // and 9 at the bottom, as if seen at a slight angle.
                using var hollow = Circle(65, 67, 49);
                using var p = new SKPaint { IsAntialias = true };
                // The light centre sits above the hollow's own. The hollow's lower edge is 56 away
                // from it, past the radius of 52, and Clamp fills that strip with the last colour.
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(65, 60), 52,
                    new[] { Hex(0xF2D9A8), Hex(0xE0BC80), Hex(0xB88648) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(hollow, p);
                Stroke(c, hollow, Ink, 4);
                using var ring = Circle(65, 65, 55);
                Stroke(c, ring, Hex(0xC99256), 2.5f);
                break;
            }
            default:
            {
                using var tile = RoundRect(5, 5, 120, 120, 22);
                Shape(c, tile, Hex(0x2A2244), 5);
                using var well = RoundRect(14, 14, 102, 102, 16);
                using var p = new SKPaint { IsAntialias = true };
                p.Shader = SKShader.CreateRadialGradient(new SKPoint(65, 55), 80,
                    new[] { Hex(0x7A68B4), Hex(0x4F4088) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(well, p);
                // A glowing line takes the place of the ink edge that the well has in the first
                // style.
                Sketch.Neon(c, well, w.Accent, 3);
                break;
            }
        }
    }

    private static void TablePiece(SKCanvas c, WorldLook w)
    {
        switch (w.Number)
        {
            case 1:
            {
                using var strip = RoundRect(4, 12, 192, 36, 12);
                Shape(c, strip, w.Metal, 5);
                using var inset = RoundRect(24, 22, 152, 16, 8);
                Shape(c, inset, w.Main, 3);
                // The screws sit in the 20 units of bare metal between the strip's ends and the
                // inset.
                foreach (float x in new[] { 14f, 186f }) Dot(c, x, 30, 4.5f, Darker(w.Metal, 0.35f));
                break;
            }
            case 2:
            {
                using var pole = RoundRect(4, 14, 192, 32, 14);
                Shape(c, pole, Hex(0xD4A962), 5);
                foreach (float x in new[] { 46f, 154f })
                {
                    // The rope is 44 high against the pole's 32, so it stands out by 6 above and
                    // below and looks wound around it.
                    using var rope = RoundRect(x - 13, 8, 26, 44, 6);
                    Shape(c, rope, Hex(0xE9D9B6), 4);
                    // Four slanted strokes, 10 apart, suggest the turns of the rope; the last ends
                    // at y 50, just inside its lower edge at 52.
                    for (int i = 0; i < 4; i++) Line(c, x - 11, 14 + i * 10, x + 11, 20 + i * 10, Hex(0xB59A6A), 2.5f);
                }
                Line(c, 100, 16, 100, 44, Hex(0x9C733E), 4);
                break;
            }
            default:
            {
                using var bar = RoundRect(4, 14, 192, 32, 10);
                Shape(c, bar, Hex(0x3B3358), 5);
                // The tube lies on the bar's middle line and stops 18 short of either end, leaving
                // the dark ends of the bar visible.
                using var tube = Polyline(new(22, 30), new(178, 30));
                Sketch.Neon(c, tube, w.Glow, 5);
                break;
            }
        }
    }
}

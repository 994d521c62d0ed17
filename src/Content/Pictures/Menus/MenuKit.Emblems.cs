/*
 * Paints three emblems onto a canvas the caller supplies, each laid out in fractions of one size
 * argument so the drawing scales as a whole. Outline widths are the exception: they are used as
 * given, so a small emblem needs a thinner outline passed in. Every method works from back to
 * front, hiding the ends of rear parts under later ones and inking a shape after its shading.
 * Nothing is kept between calls, and each clip or rotation is undone by its own Restore.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The three mode emblems (chef hat, stopwatch, trophy), shared by the mode cards, the promo poster and the championship.</summary>
internal static partial class MenuKit
{
    /// <summary>A puffy chef hat centred on (cx, cy), s wide.</summary>
    public static void ChefHat(SKCanvas c, float cx, float cy, float s, float outline = Outline)
    {
        // One unit is a hundredth of s, so s = 200 gives u = 2 and a band 136 wide. The outer
        // puffs reach 52 units either side of cx, slightly more than s in total.
        float u = s / 100f;
        using var band = RoundRect(cx - 34 * u, cy + 14 * u, 68 * u, 30 * u, 8 * u);
        // Merged into one path so that the ink follows only the outer contour, not each circle.
        // The rectangle closes the gaps between the circles and runs down to cy + 24u, behind the
        // band that starts at cy + 14u.
        using var puffs = Union(
            Circle(cx - 30 * u, cy - 6 * u, 22 * u), Circle(cx - 10 * u, cy - 26 * u, 25 * u),
            Circle(cx + 16 * u, cy - 24 * u, 24 * u), Circle(cx + 32 * u, cy - 2 * u, 20 * u),
            RoundRect(cx - 34 * u, cy - 10 * u, 68 * u, 34 * u, 4 * u));
        DropShadow(c, puffs, 0, 6 * u, 6 * u, 60);
        DropShadow(c, band, 0, 6 * u, 6 * u, 60);
        Shape(c, puffs, Hex(0xFFFFFF), 0);
        // The shade circles stick out below and beside the hat, so they are clipped to it. The
        // clip must be gone before the ink is stroked, or the outer half of that line would be cut
        // off.
        c.Save();
        c.ClipPath(puffs, antialias: true);
        using (var shade = Fill(Hex(0xDCE4F0)))
        {
            c.DrawCircle(cx - 24 * u, cy + 16 * u, 20 * u, shade);
            c.DrawCircle(cx + 26 * u, cy + 14 * u, 18 * u, shade);
        }
        using (var crease = new SKPath())
        {
            foreach (var px in new[] { -16f, 0f, 16f })
            {
                crease.MoveTo(cx + px * u, cy + 14 * u);
                crease.QuadTo(cx + px * 1.1f * u, cy + 4 * u, cx + px * 0.8f * u, cy - 2 * u);
            }
            Stroke(c, crease, Hex(0xB8C4D6), 3 * u);
        }
        c.Restore();
        Stroke(c, puffs, Ink, outline);
        Shape(c, band, Hex(0xF4F1EA), outline);
        using (var stripe = RoundRect(cx - 34 * u, cy + 24 * u, 68 * u, 8 * u, 0))
        {
            c.Save();
            c.ClipPath(band, antialias: true);
            Flat(c, stripe, Cherry);
            c.Restore();
        }
        // The stripe spans the full band and paints over the inner half of the ink at both ends,
        // so the edge is stroked a second time.
        Stroke(c, band, Ink, outline);
    }

    /// <summary>A stopwatch centred on (cx, cy) with face radius r.</summary>
    public static void Stopwatch(SKCanvas c, float cx, float cy, float r, float outline = Outline, float handDegrees = 40)
    {
        // Crown, stem and side button come before the body, whose disc then hides their lower
        // ends: the stem, for one, stops at 0.94r from the centre.
        using (var crown = RoundRect(cx - r * 0.16f, cy - r * 1.38f, r * 0.32f, r * 0.3f, r * 0.06f))
            Shiny(c, crown, Cherry, outline);
        using (var stem = RoundRect(cx - r * 0.09f, cy - r * 1.14f, r * 0.18f, r * 0.2f, 0))
            Shape(c, stem, Hex(0xB9C3CF), outline);
        c.Save();
        // The side button is laid out at twelve o'clock and swung 40 degrees clockwise about the
        // centre. This angle is fixed and does not follow handDegrees.
        c.RotateDegrees(40, cx, cy);
        using (var side = RoundRect(cx - r * 0.1f, cy - r * 1.2f, r * 0.2f, r * 0.26f, r * 0.05f))
            Shiny(c, side, Cherry, outline);
        c.Restore();
        using var body = Circle(cx, cy, r);
        DropShadow(c, body, 0, r * 0.06f, r * 0.06f, 60);
        Shiny(c, body, Cherry, outline, 0.3f);
        using var face = Circle(cx, cy, r * 0.78f);
        Shape(c, face, Hex(0xFFFBF0), 0);
        using (var ticks = new SKPath())
        {
            for (int i = 0; i < 12; i++)
            {
                // Every third tick, at 0, 90, 180 and 270 degrees, is longer: it runs from 0.68r
                // in to 0.52r, the others only to 0.59r.
                float len = i % 3 == 0 ? 0.16f : 0.09f;
                ticks.MoveTo(Polar(cx, cy, r * 0.68f, i * 30));
                ticks.LineTo(Polar(cx, cy, r * (0.68f - len), i * 30));
            }
            Stroke(c, ticks, Ink, Math.Max(2, r * 0.05f));
        }
        using (var sweep = new SKPath())
        {
            sweep.MoveTo(cx, cy);
            // With no forced move, the arc is joined to the centre by a line, and Close makes it a
            // wedge. It starts at twelve o'clock and ends where the hand points: 40 gives -90 + 40
            // = -50 degrees, up and to the right.
            sweep.ArcTo(new SKRect(cx - r * 0.62f, cy - r * 0.62f, cx + r * 0.62f, cy + r * 0.62f), -90, handDegrees, false);
            sweep.Close();
            Flat(c, sweep, Hex(0x7FD8F0, 150));
        }
        using (var hand = new SKPath())
        {
            hand.MoveTo(cx, cy);
            hand.LineTo(Polar(cx, cy, r * 0.6f, -90 + handDegrees));
            Stroke(c, hand, Ink, Math.Max(3, r * 0.08f));
        }
        using (var pin = Circle(cx, cy, r * 0.08f)) Flat(c, pin, Ink);
        Sheen(c, face, 0.25f);
        Stroke(c, face, Ink, outline * 0.8f);
    }

    /// <summary>A gold cup with handles on a wooden plinth; (cx, top) is the rim's centre, s its overall height.</summary>
    public static void Trophy(SKCanvas c, float cx, float top, float s, float outline = Outline)
    {
        float u = s / 100f;
        var gold = Gold;
        using (var handles = new SKPath())
        {
            handles.AddArc(new SKRect(cx - 48 * u, top + 6 * u, cx - 14 * u, top + 40 * u), 90, 180);
            handles.AddArc(new SKRect(cx + 14 * u, top + 6 * u, cx + 48 * u, top + 40 * u), -90, 180);
            using var thick = Thick(handles, 7 * u);
            Shiny(c, thick, Hex(0xF2A922), outline);
        }
        using (var plinth = RoundRect(cx - 28 * u, top + 82 * u, 56 * u, 18 * u, 4 * u))
        {
            DropShadow(c, plinth, 0, 3 * u, 4 * u, 60);
            Shape(c, plinth, Hex(0x8A4B2A), outline);
            using var plate = RoundRect(cx - 14 * u, top + 86 * u, 28 * u, 9 * u, 2 * u);
            Shape(c, plate, gold, outline * 0.5f);
        }
        // Neighbouring parts overlap so no gap shows: stem from 52u to 74u, foot from 72u to 84u,
        // plinth from 82u to 100u. The cup, painted later, reaches down to 56u over the stem's
        // top.
        using (var stem = Poly(new(cx - 6 * u, top + 52 * u), new(cx + 6 * u, top + 52 * u), new(cx + 10 * u, top + 74 * u), new(cx - 10 * u, top + 74 * u)))
            Shiny(c, stem, Hex(0xF2A922), outline);
        using (var foot = RoundRect(cx - 20 * u, top + 72 * u, 40 * u, 12 * u, 4 * u))
            Shiny(c, foot, gold, outline);
        using var cup = new SKPath();
        cup.MoveTo(cx - 32 * u, top);
        cup.LineTo(cx + 32 * u, top);
        cup.CubicTo(cx + 32 * u, top + 38 * u, cx + 20 * u, top + 54 * u, cx, top + 56 * u);
        cup.CubicTo(cx - 20 * u, top + 54 * u, cx - 32 * u, top + 38 * u, cx - 32 * u, top);
        cup.Close();
        Shape(c, cup, gold, 0);
        c.Save();
        c.ClipPath(cup, antialias: true);
        using (var shade = Fill(Hex(0xE8961A, 170))) c.DrawOval(cx + 30 * u, top + 30 * u, 18 * u, 40 * u, shade);
        using (var light = Fill(Hex(0xFFF3B0, 200))) c.DrawOval(cx - 18 * u, top + 18 * u, 6 * u, 14 * u, light);
        c.Restore();
        using (var star = Star(cx, top + 24 * u, 12 * u, 0, 1.5f * u))
        {
            Flat(c, star, Hex(0xFFF0A0));
            Stroke(c, star, Hex(0xC07A12), 2 * u);
        }
        Stroke(c, cup, Ink, outline);
        // Comes last to cover the straight ink line across the cup's mouth. It rises 5u above top,
        // so leave room there.
        using (var rim = Ellipse(cx, top, 32 * u, 5 * u)) Shape(c, rim, Hex(0xD98A14), outline * 0.8f);
    }
}

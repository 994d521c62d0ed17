/*
 * Produces the pictures of the championship screens, each drawn from fixed coordinates on a canvas
 * of the size given in All. The podium and the medals share MedalColours, indexed by place minus
 * one, and the podium adds a Rosette to each step. The judges' scene loops over a small table of
 * Judge values twice: JudgeFigure draws the people before the table covers their laps, and the
 * score cards come after it. In each picture the pieces are painted back to front, so moving a
 * step changes what hides what.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The chef championship: the winners' podium, the judges' table, medals, the cup and the waiting hourglass.</summary>
internal static class Championship
{
    /// <summary>
    /// Ordered from first to third place and read with place - 1, so a place outside 1 to 3 throws.
    /// </summary>
    static readonly SKColor[] MedalColours = { Gold, Silver, Bronze };

    public static IEnumerable<Picture> All()
    {
        yield return Make("champ/podium", 900, 420, PaintPodium);
        yield return Make("champ/judges", 700, 360, PaintJudges);
        for (int place = 1; place <= 3; place++)
        {
            // A for loop has one variable for all its passes, so the callback needs this copy.
            // Without it, a callback run after the loop would see place as 4.
            int p = place;
            yield return Make($"champ/medal-{p}", 120, 140, c => Medal(c, p));
        }
        yield return Make("champ/trophy", 220, 260, c =>
        {
            RadialGlow(c, 110, 110, 108, new SKColor(255, 226, 120, 150));
            Trophy(c, 110, 34, 200, 7);
            Glint(c, 46, 40, 14);
            Glint(c, 182, 86, 10);
        });
        yield return Make("champ/timer", 160, 160, PaintHourglass);
    }

    /// <summary>
    /// Each step is 280 wide and starts where its neighbour ends: 30 to 310, 310 to 590 and 590 to
    /// 870. A new width means new left values as well.
    /// </summary>
    static void PaintPodium(SKCanvas c)
    {
        // left to right: second, first, third place; the winner's step is drawn last, over its neighbours
        var steps = new (int place, float left, float top, SKColor colour)[]
        {
            (3, 590, 236, Fresh), (2, 30, 176, Sky), (1, 310, 86, Cherry),
        };
        using (var floor = Ellipse(450, 404, 446, 16)) Flat(c, floor, new SKColor(60, 30, 10, 60));
        foreach (var (place, left, top, col) in steps)
        {
            const float w = 280, bottom = 400;
            using var front = RoundRect(left, top + 28, w, bottom - top - 28, 8);
            DropShadow(c, front, 0, 6, 6, 70);
            Shape(c, front, col, Outline);
            using var lid = Poly(new(left, top + 28), new(left + 16, top), new(left + w - 16, top), new(left + w, top + 28));
            Shape(c, lid, Lighter(col, 0.5f), Outline);
            c.Save();
            // Keeps the square-cornered band inside the step's rounded lower corners.
            c.ClipPath(front, antialias: true);
            using var band = RoundRect(left, bottom - 44, w, 44, 0);
            Flat(c, band, Darker(col, 0.22f));
            c.Restore();
            // The front is inked a second time because the band has just painted over the inner
            // half of its outline.
            Stroke(c, front, Ink, Outline);
            // Centres the rosette between the lid's lower edge and the band's top. For the winner
            // that is 114 + (356 - 114) / 2 = 235.
            float cy = top + 28 + (bottom - 44 - top - 28) / 2;
            Rosette(c, left + w / 2, cy, place == 1 ? 62 : 50, MedalColours[place - 1]);
            // the better the place, the more stars on the step
            int stars = 4 - place;
            for (int k = 0; k < stars; k++)
            {
                // Spaces the stars 36 apart around the middle of the step: three give offsets of
                // -36, 0 and 36, two give -18 and 18, and one gives 0.
                float sx = left + w / 2 + (k - (stars - 1) / 2f) * 36;
                using var pip = Star(sx, bottom - 21, 13, 0, 1.5f);
                Shape(c, pip, Hex(0xFFF1A8), 3);
            }
        }
        Glint(c, 450, 46, 22);
        Glint(c, 326, 70, 12);
        Glint(c, 584, 60, 14);
    }

    /// <summary>
    /// Sets 24 points 15 degrees apart, alternating between r and 0.86 r, which makes a frill of 12
    /// petals. The disc and star follow on top, sized as fractions of r, so the winner's larger
    /// radius scales the whole badge.
    /// </summary>
    static void Rosette(SKCanvas c, float cx, float cy, float r, SKColor metal)
    {
        var petals = new SKPoint[24];
        for (int i = 0; i < petals.Length; i++)
            petals[i] = Polar(cx, cy, i % 2 == 0 ? r : r * 0.86f, i * 15);
        using var frill = RoundedPoly(3, petals);
        Shape(c, frill, Cream, 5);
        using var disc = Circle(cx, cy, r * 0.7f);
        Shiny(c, disc, metal, 5);
        using var star = Star(cx, cy + r * 0.03f, r * 0.42f, 0, r * 0.05f);
        Flat(c, star, Lighter(metal, 0.5f));
        Stroke(c, star, Darker(metal, 0.35f), 3);
    }

    /// <summary>
    /// The straps come first because the disc hides their lower ends: they run down to about y 74
    /// and the disc starts at 50. The right strap is darker and crosses over the left one.
    /// </summary>
    static void Medal(SKCanvas c, int place)
    {
        var metal = MedalColours[place - 1];
        // Uses the same colour per place as the podium steps, so the two should be changed
        // together.
        var strap = place == 1 ? Cherry : place == 2 ? Sky : Fresh;
        using (var left = Poly(new(24, 0), new(52, 0), new(70, 70), new(46, 74)))
            Shape(c, left, strap, 5);
        using (var right = Poly(new(96, 0), new(68, 0), new(50, 70), new(74, 74)))
            Shape(c, right, Darker(strap, 0.15f), 5);
        using (var ring = Circle(60, 92, 42)) DropShadow(c, ring, 0, 5, 4, 70);
        using (var outer = Circle(60, 92, 42)) Shiny(c, outer, Darker(metal, 0.12f), 5);
        using (var inner = Circle(60, 92, 31))
        {
            Shape(c, inner, metal, 0);
            Stroke(c, inner, Darker(metal, 0.35f), 3);
        }
        using (var star = Star(60, 94, 20, 0, 2))
        {
            Flat(c, star, Lighter(metal, 0.55f));
            Stroke(c, star, Darker(metal, 0.4f), 2.5f);
        }
        using var face = Circle(60, 92, 42);
        // Covers the whole disc and comes after the star, so the star shares the shine.
        Sheen(c, face, 0.35f);
        Glint(c, 38, 70, 9);
    }

    /// <summary>
    /// Fills the glass, paints the sand inside a clip, then inks the glass and adds the frame. The
    /// glass narrows to 12 units at y 80, between x 74 and 86.
    /// </summary>
    static void PaintHourglass(SKCanvas c)
    {
        var wood = Hex(0xA8602E);
        using var glass = new SKPath();
        glass.MoveTo(46, 28);
        glass.LineTo(114, 28);
        glass.CubicTo(114, 64, 86, 70, 86, 80);
        glass.CubicTo(86, 90, 114, 96, 114, 132);
        glass.LineTo(46, 132);
        glass.CubicTo(46, 96, 74, 90, 74, 80);
        glass.CubicTo(74, 70, 46, 64, 46, 28);
        glass.Close();
        Flat(c, glass, new SKColor(220, 244, 255, 170));
        c.Save();
        c.ClipPath(glass, antialias: true);
        var sand = Hex(0xF7B731);
        // The sand shapes are wider than the glass, x 40 to 120 against 46 to 114, and the clip
        // fits them to its curved walls.
        using (var topSand = Poly(new(40, 52), new(120, 52), new(82, 80), new(78, 80))) Shape(c, topSand, sand, 0);
        using (var pile = new SKPath())
        {
            pile.MoveTo(40, 134);
            pile.QuadTo(80, 92, 120, 134);
            pile.Close();
            Shape(c, pile, sand, 0);
        }
        // The stream starts near the waist and ends at y 118, just inside the pile, whose crest is
        // at (134 + 2 * 92 + 134) / 4 = 113.
        using (var stream = RoundRect(78, 78, 4, 40, 2)) Flat(c, stream, Darker(sand, 0.1f));
        using (var shine = RoundRect(54, 30, 8, 36, 4)) Flat(c, shine, new SKColor(255, 255, 255, 170));
        c.Restore();
        Stroke(c, glass, Ink, 5);
        foreach (var x in new[] { 36f, 124f })
        {
            using var post = RoundRect(x - 5, 24, 10, 112, 5);
            Shape(c, post, wood, 4);
        }
        // The caps come last to cover the ends of the posts and the flat ends of the glass.
        foreach (var y in new[] { 12f, 130f })
        {
            using var cap = RoundRect(24, y, 112, 20, 8);
            Shiny(c, cap, wood, 5, 0.3f);
        }
        Glint(c, 132, 40, 11);
    }

    // --- the judges' table ---

    record struct Judge(float X, SKColor Skin, SKColor Hair, bool Moustache, bool Glasses, int Mood);

    /// <summary>
    /// Paints glow, judges, table, cloth and cards in that order. Each judge's X is the centre for
    /// both the figure and the card.
    /// </summary>
    static void PaintJudges(SKCanvas c)
    {
        var judges = new[]
        {
            new Judge(150, Hex(0xF2C6A0), Hex(0x6A3A22), true, false, 0),
            new Judge(350, Hex(0xC98A5E), Hex(0x2A1A14), false, true, 1),
            new Judge(550, Hex(0xFFD9B8), Hex(0xE0A040), false, false, 2),
        };
        // the wall behind: a soft curtain glow, so the heads read against it
        RadialGlow(c, 350, 170, 340, new SKColor(255, 220, 150, 120));
        c.Save();
        // Lowers the figures by 10, which puts the coat hems at y 260, behind the table top and
        // the cloth. Restore undoes this before the table is drawn.
        c.Translate(0, 10);
        foreach (var j in judges) JudgeFigure(c, j);
        c.Restore();
        // long table with a red cloth and a scalloped gold edge
        using (var top = RoundRect(10, 232, 680, 26, 10))
        {
            DropShadow(c, top, 0, 6, 6, 70);
            Shape(c, top, Hex(0xC8783A), Outline);
        }
        using var cloth = new SKPath();
        cloth.MoveTo(22, 250);
        cloth.LineTo(678, 250);
        cloth.LineTo(678, 330);
        const int scallops = 12;
        // Runs from right to left because the pen is already at the right edge. Each scallop is
        // 656 / 12, about 54.7 wide, so the first ends at x 623.3 and the last exactly at 22,
        // where Close goes back up. The control point at 356 makes each one hang to y 343.
        for (int i = scallops - 1; i >= 0; i--)
        {
            float x0 = 22 + i * 656f / scallops;
            cloth.QuadTo(x0 + 656f / scallops / 2, 356, x0, 330);
        }
        cloth.Close();
        Shape(c, cloth, Cherry, Outline);
        using (var trim = new SKPath())
        {
            trim.MoveTo(22, 312);
            trim.LineTo(678, 312);
            Stroke(c, trim, Gold, 6);
        }
        // a blank score card in front of each judge, waiting to be raised
        foreach (var j in judges)
        {
            using var card = RoundRect(j.X - 34, 200, 68, 48, 8);
            // The pivot is the card's own centre, 200 + 48 / 2 = 224, so the card tilts without
            // drifting. The stick is not turned.
            card.Transform(SKMatrix.CreateRotationDegrees(j.Mood == 1 ? 4 : -4, j.X, 224));
            Shape(c, card, Hex(0xFFFDF5), 4);
            using var stick = RoundRect(j.X - 4, 244, 8, 10, 2);
            Shape(c, stick, Hex(0xC8783A), 3);
        }
    }

    /// <summary>
    /// Draws one judge around x, from the coat up to the hat. Hair and ears come before the head so
    /// that only their outer parts show, and the facial features come after it.
    /// </summary>
    static void JudgeFigure(SKCanvas c, Judge j)
    {
        float x = j.X;
        using (var coat = new SKPath())
        {
            coat.MoveTo(x - 78, 250);
            coat.CubicTo(x - 76, 176, x - 40, 164, x, 164);
            coat.CubicTo(x + 40, 164, x + 76, 176, x + 78, 250);
            coat.Close();
            Shape(c, coat, Hex(0xFFFFFF), Outline);
            using var buttons = Fill(Ink);
            c.DrawCircle(x - 12, 200, 4, buttons);
            c.DrawCircle(x + 12, 200, 4, buttons);
            c.DrawCircle(x - 12, 224, 4, buttons);
            c.DrawCircle(x + 12, 224, 4, buttons);
            using var scarf = Poly(new(x - 20, 166), new(x + 20, 166), new(x, 190));
            Shape(c, scarf, Cherry, 4);
        }
        // The path is made here but painted only after the hair and ears; it also covers the top
        // of the scarf.
        using var head = Circle(x, 128, 48);
        using (var hair = Union(Ellipse(x - 42, 108, 14, 20), Ellipse(x + 42, 108, 14, 20))) Shape(c, hair, j.Hair, 4);
        using (var ears = Union(Circle(x - 48, 132, 11), Circle(x + 48, 132, 11))) Shape(c, ears, j.Skin, 4);
        Shape(c, head, j.Skin, Outline);
        using (var blush = Fill(Hex(0xFF8A8A, 90)))
        {
            c.DrawCircle(x - 28, 146, 9, blush);
            c.DrawCircle(x + 28, 146, 9, blush);
        }
        // eyes look at the plate that is coming; brows tell the mood
        using (var white = Fill(SKColors.White))
        using (var pupil = Fill(Ink))
            foreach (var ex in new[] { x - 17, x + 17 })
            {
                c.DrawOval(ex, 124, 10, 12, white);
                c.DrawCircle(ex + 2, 127, 5.5f, pupil);
            }
        using (var brows = new SKPath())
        {
            // A positive tilt lowers the inner ends of the brows: 5 puts them at y 109 against 99
            // outside, a frown. With -3 the inner ends rise instead, and any other mood gives
            // level brows.
            float tilt = j.Mood switch { 0 => 5, 1 => -3, _ => 0 };
            brows.MoveTo(x - 28, 104 - tilt);
            brows.LineTo(x - 8, 104 + tilt);
            brows.MoveTo(x + 8, 104 + tilt);
            brows.LineTo(x + 28, 104 - tilt);
            Stroke(c, brows, j.Hair, 6);
        }
        if (j.Glasses)
        {
            using var glasses = new SKPath();
            // The lenses have a radius of 14 and are centred 17 from the middle, so their inner
            // edges lie 3 units either side of x, just where the bridge starts and ends.
            glasses.AddCircle(x - 17, 125, 14);
            glasses.AddCircle(x + 17, 125, 14);
            glasses.MoveTo(x - 3, 123);
            glasses.LineTo(x + 3, 123);
            Stroke(c, glasses, Ink, 4);
        }
        using (var nose = Ellipse(x, 140, 7, 6)) Shape(c, nose, Darker(j.Skin, 0.12f), 3);
        using (var mouth = new SKPath())
        {
            // Mood 0 gives a nearly straight line, 1 a smile and any other value a small open
            // oval, matching the choice of brows above.
            switch (j.Mood)
            {
                case 0: mouth.MoveTo(x - 12, 160); mouth.LineTo(x + 12, 158); break;
                case 1: mouth.MoveTo(x - 12, 156); mouth.QuadTo(x, 166, x + 12, 156); break;
                default: mouth.AddOval(new SKRect(x - 6, 154, x + 6, 164)); break;
            }
            Stroke(c, mouth, Ink, 4);
        }
        if (j.Moustache)
        {
            // Drawn after the mouth at y 146 to 158, it would cover part of a mouth that sits
            // higher than the straight one of mood 0.
            using var tache = Union(Ellipse(x - 12, 152, 14, 6), Ellipse(x + 12, 152, 14, 6));
            Shape(c, tache, j.Hair, 3.5f);
        }
        // The hat goes on last so that it covers the top of the head and hair.
        ChefHat(c, x, 50, 100, 5);
    }
}

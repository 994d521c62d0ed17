/*
 * Paints four side dishes per world as vector drawings, coloured from the world's look. Pictures
 * yields one named picture per dish, and its callback goes through Draw, which picks the dish's
 * method by number. Each method works from back to front: ground shadow, the things that stick
 * out, the container that hides their lower ends, then the details on it. Decoration is clipped to
 * the container, and the container's outline is stroked again afterwards because the decoration
 * runs over its inner half.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The four side dishes (fries, soda, onion-ring basket, milkshake), drawn in a 130 x 130 box.</summary>
internal static class SideDishes
{
    /// <summary>
    /// Must match the cases in Draw: a higher count without a new case makes Draw throw for the
    /// extra number.
    /// </summary>
    public const int Count = 4;
    public const int Size = 130;

    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        for (int k = 1; k <= Count; k++)
        {
            // A for loop has one k for all its rounds, so a callback capturing k would see
            // whatever value it had reached, 5 after the last round, which Draw rejects. The copy
            // keeps each dish's own number.
            int d = k;
            yield return Make($"{w.Prefix}/side/{d}", Size, Size, c => Draw(c, d, w, 5f));
        }
    }

    /// <summary>
    /// Parts take fractions of line as their outline width, so a caller can redraw a dish with a
    /// heavier or lighter line and keep the balance between its parts.
    /// </summary>
    public static void Draw(SKCanvas c, int k, WorldLook w, float line)
    {
        switch (k)
        {
            case 1: Fries(c, w, line); break;
            case 2: Soda(c, w, line); break;
            case 3: OnionBasket(c, w, line); break;
            case 4: Milkshake(c, w, line); break;
            default: throw new ArgumentOutOfRangeException(nameof(k), k, "side dishes are numbered 1 to 4");
        }
    }

    private static void Fries(SKCanvas c, WorldLook w, float line)
    {
        SoftShadow(c, 65, 121, 38, 5);
        // The fixed seed gives the same fries at every drawing. Each stick takes two numbers, tilt
        // first and then top, so adding or reordering a draw changes the sticks after it.
        var rnd = new Random(21);
        for (int i = 0; i < 9; i++)
        {
            // The sticks fan out from the middle one: i = 0 stands at x 36 tilted about -12.8
            // degrees, i = 4 near upright, i = 8 at x 95.2 tilted about 12.8, each give or take 2.
            float x = 36 + i * 7.4f, tilt = (i - 4) * 3.2f + (float)rnd.NextDouble() * 4 - 2;
            float top = 10 + (i % 3) * 8 + (float)rnd.NextDouble() * 5;
            using var stick = RoundRect(-5.5f, 0, 11, 70, 3);
            At(c, x, top, 1, () => Part(c, stick, Hex(0xFFCB3D), line * 0.7f, w.Rim), tilt);
        }
        // Painted over the sticks, whose lower ends it hides; its front edge dips from y 52 at the
        // sides to 61 in the middle.
        using var box = new SKPath();
        box.MoveTo(24, 52);
        box.QuadTo(65, 70, 106, 52);
        box.LineTo(96, 120);
        box.QuadTo(65, 126, 34, 120);
        box.Close();
        Part(c, box, Hex(0xE02B2B), line, w.Rim);
        c.Save();
        c.ClipPath(box, antialias: true);
        using var band = new SKPath();
        band.MoveTo(20, 84);
        band.QuadTo(65, 100, 110, 84);
        Stroke(c, band, w.Number == 1 ? w.Cream : w.Accent, 7);
        c.Restore();
        Stroke(c, box, Ink, line);
        using var badge = Star(65, 102, 9, 4.5f);
        Part(c, badge, Hex(0xFFD94A), line * 0.5f);
    }

    private static void Soda(SKCanvas c, WorldLook w, float line)
    {
        SoftShadow(c, 65, 122, 32, 5);
        SKColor cup = w.Number switch { 1 => Hex(0xE8323C), 2 => w.Main, _ => w.Main };
        using var straw = Rect(-4, -34, 8, 46);
        At(c, 76, 32, 1, () =>
        {
            Part(c, straw, SKColors.White, line * 0.6f);
            c.Save();
            c.ClipPath(straw);
            // Stripes 5 tall repeat every 10, leaving equal gaps. They are wider than the straw,
            // and the clip trims them to it.
            for (int i = 0; i < 5; i++) Fill(c, new SKRect(-6, -34 + i * 10, 6, -29 + i * 10), w.Accent);
            c.Restore();
            Stroke(c, straw, Ink, line * 0.6f);
        }, 14);
        using var body = new SKPath();
        body.MoveTo(32, 32);
        body.LineTo(98, 32);
        body.LineTo(90, 118);
        body.QuadTo(65, 124, 40, 118);
        body.Close();
        Part(c, body, cup, line, w.Rim);
        c.Save();
        c.ClipPath(body, antialias: true);
        using var wave = new SKPath();
        wave.MoveTo(25, 80);
        // Control points alternate between y 70 and 90, so the line swings between 75 and 85
        // around 80. It ends at x 103, past the cup, and the clip cuts it at the sides.
        for (int i = 0; i < 4; i++) wave.QuadTo(33 + i * 20, 70 + (i % 2) * 20, 43 + i * 20, 80);
        Stroke(c, wave, SKColors.White, 7);
        c.Restore();
        Stroke(c, body, Ink, line);
        // Comes after straw and cup to cover the cup's top edge and the place where the straw
        // enters.
        using var lid = RoundRect(26, 24, 78, 13, 6);
        Part(c, lid, Hex(0xF7F4EE), line, w.Rim);
        using var dome = Ellipse(65, 24, 26, 6);
        Part(c, dome, Hex(0xFFFFFF), line * 0.6f);
    }

    private static void OnionBasket(SKCanvas c, WorldLook w, float line)
    {
        SoftShadow(c, 65, 121, 48, 6);
        // Golden battered rings leaning out of the basket.
        foreach (var (x, y, deg) in new (float, float, float)[] { (40, 44, -28), (90, 42, 24), (65, 30, 0) })
        {
            At(c, x, y, 1, () =>
            {
                using var ring = Bumpy(0, 0, 26, 21, 16, 1.6f, 0, 4, 0.8f);
                ring.AddOval(new SKRect(-15, -11, 15, 11));
                // Even-odd filling makes the inner oval a hole; with the default rule that would
                // depend on the directions in which the two outlines run.
                ring.FillType = SKPathFillType.EvenOdd;
                Part(c, ring, Hex(0xE7A53A), line * 0.8f, w.Rim);
                Dot(c, -10, -12, 2, Hex(0xFBD67A));
                Dot(c, 12, -10, 1.6f, Hex(0xFBD67A));
                Dot(c, 15, 8, 1.8f, Hex(0xB8701E));
            }, deg);
        }
        using var basket = new SKPath();
        basket.MoveTo(14, 66);
        basket.LineTo(116, 66);
        basket.LineTo(104, 116);
        basket.QuadTo(65, 122, 26, 116);
        basket.Close();
        SKColor body = w.Number switch { 1 => Hex(0xD7263D), 2 => Hex(0xC98E4F), _ => w.Main };
        Part(c, basket, body, line, w.Rim);
        c.Save();
        c.ClipPath(basket, antialias: true);
        if (w.Number == 2)
        {
            // Uprights lean inwards with the basket's sides: the first runs from x 10 to 20, the
            // last from 115 to 111.
            for (int i = 0; i < 8; i++) Line(c, 10 + i * 15, 66, 20 + i * 13, 122, Darker(body, 0.25f), 3);
            for (int j = 0; j < 3; j++) Line(c, 10, 80 + j * 14, 120, 80 + j * 14, Lighter(body, 0.25f), 3);
        }
        else
        {
            // Chequered paper liner showing through the slots.
            for (int i = 0; i < 8; i++)
            for (int j = 0; j < 4; j++)
                if ((i + j) % 2 == 0)
                    Fill(c, new SKRect(12 + i * 14, 66 + j * 14, 26 + i * 14, 80 + j * 14),
                        w.Number == 1 ? w.Cream.WithAlpha(230) : w.Accent.WithAlpha(170));
        }
        c.Restore();
        Stroke(c, basket, Ink, line);
        // Straddles the basket's top edge at y 66 and covers the lower edges of the two outer
        // rings.
        using var lip = RoundRect(10, 60, 110, 12, 6);
        Part(c, lip, Lighter(body, 0.2f), line, w.Rim);
    }

    private static void Milkshake(SKCanvas c, WorldLook w, float line)
    {
        SoftShadow(c, 65, 123, 28, 5);
        SKColor shake = w.Number switch { 1 => Hex(0xFF8FB1), 2 => Hex(0xFFB25C), _ => Hex(0xC08BFF) };
        using var straw = Rect(-3.5f, -32, 7, 50);
        At(c, 80, 36, 1, () => Part(c, straw, w.Number == 3 ? w.Accent : Hex(0xE8323C), line * 0.6f), 18);
        using var glass = new SKPath();
        glass.MoveTo(36, 40);
        glass.LineTo(94, 40);
        glass.LineTo(78, 104);
        glass.LineTo(52, 104);
        glass.Close();
        Part(c, glass, shake, line, w.Rim);
        c.Save();
        c.ClipPath(glass, antialias: true);
        // The streaks start 13 apart and end 7 apart, following the glass as it narrows from 58 to
        // 26.
        for (int i = 0; i < 4; i++) Line(c, 46 + i * 13, 42, 56 + i * 7, 104, Lighter(shake, 0.35f), 3.5f);
        c.Restore();
        Stroke(c, glass, Ink, line);
        // Overlaps the glass by 2 above and the foot by 2 below, so no gap shows between the three
        // pieces.
        using var stem = RoundRect(58, 102, 14, 12, 3);
        Part(c, stem, Hex(0xE6F4FA), line * 0.8f);
        using var foot = RoundRect(44, 112, 42, 9, 4.5f);
        Part(c, foot, Hex(0xE6F4FA), line * 0.8f);
        // Whipped cream: stacked puffs and a cherry on top.
        foreach (var (x, y, r) in new (float, float, float)[] { (48, 38, 13), (82, 38, 13), (65, 35, 16), (65, 24, 12) })
        {
            // Later puffs cover earlier ones: the two at the sides, then the middle, then the
            // small one on top. Together they hide the rim of the glass.
            using var puff = Circle(x, y, r);
            Part(c, puff, Hex(0xFFFCF6), line * 0.8f, w.Rim);
        }
        // Starts inside the cherry's circle and is drawn before it, so the cherry hides the stem's
        // lower end.
        using var cherryStem = new SKPath();
        cherryStem.MoveTo(67, 10);
        cherryStem.QuadTo(70, 3, 79, 4);
        Stroke(c, cherryStem, Ink, 3);
        using var cherry = Circle(66, 15, 8);
        Part(c, cherry, Hex(0xD6152F), line * 0.7f);
        Dot(c, 63, 12, 2.2f, new SKColor(255, 255, 255, 210));
    }
}

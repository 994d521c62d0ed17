/*
 * Builds a 150 x 150 button picture for each power-up and also draws the bare glyphs at a chosen
 * place and size. Pictures walks the Buttons table and, in each picture's callback, paints the
 * round button and then calls Glyph on top. Glyph moves and scales the canvas with At and picks
 * the drawing method, so those methods work in local coordinates around (0, 0). The two clock
 * glyphs share Stopwatch and paint their own details over it.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// A new member needs both a row in Buttons and a case in Glyph. Without the row no button picture
/// is made; without the case Glyph draws nothing and reports no error.
/// </summary>
internal enum PowerUp { Hints, TipMaster, Happy, Freeze, AddTime }

/// <summary>The five power-ups: a glyph each, shown on a round button and, larger, on the unlock news.</summary>
internal static class PowerUpIcons
{
    private static readonly (PowerUp Kind, string Name, uint Button)[] Buttons =
    [
        (PowerUp.Hints, "hints", 0x3B6FE0),
        (PowerUp.TipMaster, "tipmaster", 0x35B35A),
        (PowerUp.Happy, "happy", 0xF0609E),
        (PowerUp.Freeze, "freeze", 0x49B9F0),
        (PowerUp.AddTime, "addtime", 0xFF8A1F),
    ];

    public static IEnumerable<Picture> Pictures()
    {
        // The loop variables are new in each round, so a callback that runs later still sees its
        // own kind and colour.
        foreach (var (kind, name, button) in Buttons)
            yield return Make($"ui/power/{name}", 150, 150, c =>
            {
                Badges.RoundButton(c, 75, 75, 68, Hex(button));
                Glyph(c, kind, 75, 77, 0.92f);
            });
    }

    /// <summary>A power-up's glyph centred on (cx, cy); at size 1 it fills about 110 x 110.</summary>
    public static void Glyph(SKCanvas c, PowerUp kind, float cx, float cy, float size)
    {
        At(c, cx, cy, size, () =>
        {
            switch (kind)
            {
                case PowerUp.Hints: Hints(c); break;
                case PowerUp.TipMaster: Magnet(c); break;
                case PowerUp.Happy: Smiley(c); break;
                case PowerUp.Freeze: Freeze(c); break;
                case PowerUp.AddTime: AddTime(c); break;
            }
        });
    }

    private static void Hints(SKCanvas c)
    {
        Badges.HintArrow(c, 0, -4, 1.05f);
        using var s1 = Sparkle(-38, -34, 11);
        Part(c, s1, Hex(0xFFF6B0), 3);
        using var s2 = Sparkle(38, 22, 8);
        Part(c, s2, Hex(0xFFF6B0), 3);
    }

    private static void Magnet(SKCanvas c)
    {
        // Coins and pull arc come first, so the magnet lies over them where they meet.
        Tips.StandingCoin(c, 36, 36, 14);
        Tips.StandingCoin(c, 50, 8, 11);
        using var pull = new SKPath();
        // Starts 40 degrees above the rightward direction and sweeps 70 clockwise, ending 30 below
        // it.
        pull.AddArc(new SKRect(4, -22, 46, 20), -40, 70);
        Stroke(c, pull, new SKColor(255, 255, 255, 230), 4);
        At(c, 2, 2, 0.82f, () =>
        {
            using var horseshoe = new SKPath();
            horseshoe.MoveTo(-34, -36);
            horseshoe.LineTo(-34, 4);
            horseshoe.CubicTo(-34, 46, 34, 46, 34, 4);
            horseshoe.LineTo(34, -36);
            // One open path is stroked twice, 30 wide in ink and then 20 wide in red, which leaves
            // an ink rim of 5 on each side before At's 0.82 scale.
            Stroke(c, horseshoe, Ink, 30);
            Stroke(c, horseshoe, Hex(0xE8323C), 20);
            foreach (float x in new[] { -34f, 34f })
            {
                using var tip = RoundRect(x - 13, -46, 26, 20, 3);
                Shape(c, tip, Hex(0xDCE3EA), 5);
            }
            using var gloss = new SKPath();
            gloss.MoveTo(-28, -10);
            gloss.LineTo(-28, 6);
            gloss.CubicTo(-28, 20, -20, 30, -10, 33);
            Stroke(c, gloss, new SKColor(255, 255, 255, 150), 5);
        }, -35);
    }

    private static void Smiley(SKCanvas c)
    {
        using var face = Circle(-4, 4, 40);
        Shape(c, face, Hex(0xFFD23A), 6);
        Sheen(c, face, 0.4f);
        Stroke(c, face, Ink, 6);
        Oval(c, -18, -8, 5, 8, 0, Ink);
        Oval(c, 10, -8, 5, 8, 0, Ink);
        using var smile = new SKPath();
        smile.MoveTo(-26, 12);
        // The control point only pulls the curve: the mouth's lowest point is halfway to it, at
        // (-4, 25), right below the face's centre.
        smile.QuadTo(-4, 38, 18, 12);
        Stroke(c, smile, Ink, 6);
        Oval(c, -28, 10, 6, 4, 0, Hex(0xFF8A7A, 200));
        Oval(c, 20, 10, 6, 4, 0, Hex(0xFF8A7A, 200));
        using var h1 = Heart(34, -32, 14);
        Part(c, h1, Hex(0xFF3D6E), 5);
        using var h2 = Heart(40, 6, 9);
        Part(c, h2, Hex(0xFF3D6E), 4);
    }

    /// <summary>A small stopwatch, the base of both clock power-ups.</summary>
    private static void Stopwatch(SKCanvas c, float cx, float cy, float r, SKColor body)
    {
        using var crown = RoundRect(cx - 9, cy - r - 14, 18, 12, 4);
        Shape(c, crown, body, 5);
        using var round = Circle(cx, cy, r);
        Shape(c, round, body, 6);
        using var dial = Circle(cx, cy, r * 0.74f);
        Shape(c, dial, Hex(0xFFF8EC), 4);
        // Both hands are fractions of r that stay inside the dial's 0.74: with r 38 the dial's
        // radius is about 28, the upright hand 19.8 long and the other about 14.4.
        Line(c, cx, cy, cx, cy - r * 0.52f, Ink, 5);
        Line(c, cx, cy, cx + r * 0.36f, cy + r * 0.12f, Ink, 5);
        Dot(c, cx, cy, 4, Ink);
    }

    private static void Freeze(SKCanvas c)
    {
        Stopwatch(c, -4, 8, 36, Hex(0x8FDCF7));
        Frost.IceBlock(c, new SKRect(-52, -44, 44, 56), 18, 4, 0.55f);
        // Painted after the ice so that the snowflake badge stays on top of it.
        using var disc = Circle(34, -32, 20);
        Shape(c, disc, Hex(0x2C8FD6), 5);
        Frost.Snowflake(c, 34, -32, 13, SKColors.White, 4);
    }

    private static void AddTime(SKCanvas c)
    {
        Stopwatch(c, -12, 4, 38, Hex(0xFFD23A));
        using var tag = RoundRect(2, 10, 54, 34, 14);
        Shape(c, tag, Hex(0x3CC24A), 5);
        // Centred on the tag's own centre, (29, 27). At height 18 the text is 45.6 wide and runs
        // from 6.2 to 51.8, inside the tag's 2 to 56; a longer text needs a wider tag or smaller
        // letters.
        Lettering.Painted(c, "+10", 29, 27, 18, SKColors.White, 0.22f, 4);
    }
}

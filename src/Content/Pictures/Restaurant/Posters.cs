/*
 * Draws one wall poster per world, 300 x 400, in a style chosen by the world's number. Picture
 * hands Make a callback that runs Diner, Beach or Neon, and these paint from back to front: shadow
 * and sheet, decoration, then lettering and the shared Burger, with the sheet's outline near the
 * end. Sheet supplies the nested rounded frames, and its callers dispose the paths.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The burger poster on the wall, built from the same layers the player stacks.</summary>
internal static class Posters
{
    public const int W = 300, H = 400;

    public static Picture Picture(WorldLook w) => Make($"{w.Prefix}/poster", W, H, c =>
    {
        // Any number other than 1 and 2 gets the neon poster, so a new world needs a case here
        // only if it should look different.
        switch (w.Number)
        {
            case 1: Diner(c, w); break;
            case 2: Beach(c, w); break;
            default: Neon(c, w); break;
        }
    });

    /// <summary>A classic burger, bottom bun first, around (cx, bottom).</summary>
    private static void Burger(SKCanvas c, WorldLook w, float cx, float bottom, float s)
    {
        (int N, float Y)[] layers = [(1, 0), (3, -38), (4, -58), (5, -70), (6, -86), (2, -126)];
        // The layers are in painting order, and a negative offset goes up. Offsets are multiplied
        // by s below because At scales only what its callback draws: with bottom 280 and s 0.95,
        // layer 2 lands at 280 - 119.7 = 160.3.
        SoftShadow(c, cx, bottom + 30 * s, 110 * s, 10 * s, 70);
        foreach (var (n, y) in layers)
            At(c, cx, bottom + y * s, s, () => Ingredients.Layer(c, n, w, 5));
    }

    private static SKPath Sheet(float inset) => RoundRect(inset, inset, W - 2 * inset, H - 2 * inset, 14);

    private static void Diner(SKCanvas c, WorldLook w)
    {
        using var paper = Sheet(8);
        DropShadow(c, paper, 0, 6, 6, 70);
        Shape(c, paper, w.Cream);
        using var border = Sheet(22);
        Stroke(c, border, w.Main, 8);
        // Sixteen points give 32 corners alternating between radius 130 and 100. The side tips
        // reach x 20 and 280, so they lie over the border, which is centred on 22 and 278.
        using var burst = Star(150, 210, 130, 100, 16);
        Fill(c, burst, Hex(0xFFE08A));
        Lettering.Painted(c, "BURGER", 150, 66, 36, w.Main, 0.22f);
        Burger(c, w, 150, 280, 0.95f);
        Lettering.Painted(c, "YUM!", 150, 348, 34, Hex(0x2FA8C9), 0.24f);
        Stroke(c, paper, Ink, Outline);
        Tape(c, 40, 18, -30);
        Tape(c, 260, 18, 30);
    }

    private static void Beach(SKCanvas c, WorldLook w)
    {
        using var frame = Sheet(6);
        DropShadow(c, frame, 0, 6, 6, 70);
        Shape(c, frame, w.Wood);
        using var art = Sheet(24);
        c.Save();
        c.ClipPath(art, antialias: true);
        VerticalGradient(c, art.Bounds, Hex(0xFF9E6B), Hex(0xFFD08A), Hex(0x2BB9B4));
        RadialGlow(c, 150, 250, 120, Hex(0xFFF3C4, 255), Hex(0xFFF3C4, 0));
        Fill(c, new SKRect(0, 300, W, H), Hex(0x1FB5B0));
        using var leaf = Backdrops.FrondPath(new SKPoint(0, 60), new SKPoint(150, 150), 30);
        Fill(c, leaf, Hex(0x0E5E62, 150));
        // Ends the clip before the frame line is drawn; otherwise the outer half of that stroke
        // would be cut off.
        c.Restore();
        Stroke(c, art, Ink, 5);
        Lettering.Painted(c, "ALOHA", 150, 70, 42, Hex(0xFFF3D2), 0.22f);
        Burger(c, w, 150, 290, 0.95f);
        Stroke(c, frame, Ink, Outline);
    }

    private static void Neon(SKCanvas c, WorldLook w)
    {
        using var panel = Sheet(8);
        DropShadow(c, panel, 0, 6, 6, 90);
        Shape(c, panel, Hex(0x1E1440));
        using var border = Sheet(22);
        // The class name is needed here, since a plain Neon would mean this class's own method.
        Sketch.Neon(c, border, w.Accent, 5);
        Burger(c, w, 150, 250, 0.95f);
        Lettering.Neon(c, "24H", 150, 330, 46, w.Glow);
        Lettering.Neon(c, "EAT", 150, 70, 44, Hex(0xFFD86B));
        Stroke(c, panel, Ink, Outline);
    }

    private static void Tape(SKCanvas c, float x, float y, float degrees)
    {
        // Built around the origin, so At turns the strip about its own middle.
        using var tape = Rect(-28, -10, 56, 20);
        At(c, x, y, 1, () => Fill(c, tape, new SKColor(255, 255, 240, 170)), degrees);
    }
}

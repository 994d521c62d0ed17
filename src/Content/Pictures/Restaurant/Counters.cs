/*
 * Paints one full-size counter picture for a world, choosing the painter by the world's number.
 * The three painters work from back to front: shadow, face, slab or plank, and last the props,
 * which come from the small helpers at the end of the class. Later shapes hide the raw ends of
 * earlier ones, so the order of the calls is part of the picture. Heights are offsets from Top,
 * and a clip set on the canvas is undone by its own Restore. Scattered details come from seeded
 * random generators, so a repaint gives the same picture.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// The front counter the customer stands behind: a top band across the lower middle of the screen and the counter's
/// face below it; everything above <see cref="Top"/> is left transparent. The middle of the top stays clear for the
/// tray and the tips; props stand at the ends.
/// </summary>
internal static class Counters
{
    /// <summary>
    /// The y of the counter's upper edge. The painters add their offsets to it, so changing it
    /// moves slab, face and props together, while the shapes still run off the bottom of the
    /// picture.
    /// </summary>
    public const float Top = 590;

    public static Picture Picture(WorldLook w) => Make($"{w.Prefix}/restaurant", Backdrops.W, Backdrops.H, c =>
    {
        // Worlds 1 and 2 are matched by number and any other number gets the neon counter, so a
        // new world needs its own case to look different.
        switch (w.Number)
        {
            case 1: Diner(c, w); break;
            case 2: Beach(c, w); break;
            default: Neon(c, w); break;
        }
    });

    /// <summary>
    /// Must be painted before the slab or plank. They cover the part of the bar below Top, and what
    /// stays visible is the blur that spreads above the counter's edge.
    /// </summary>
    private static void CounterShadow(SKCanvas c)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10),
        };
        // Starts and ends 20 units outside the picture, so the blur does not fade out at the left
        // and right edges.
        c.DrawRect(new SKRect(-20, Top - 6, Backdrops.W + 20, Top + 20), p);
    }

    private static void Diner(SKCanvas c, WorldLook w)
    {
        CounterShadow(c);
        // The height is the full picture height although the face starts at Top + 50, so its lower
        // edge and outline fall outside the picture.
        using var face = Rect(-10, Top + 50, Backdrops.W + 20, Backdrops.H);
        Shape(c, face, w.Main);
        // The grooves start at Top + 150, just under the lower rail, which ends at Top + 146.
        for (float x = 60; x < Backdrops.W; x += 160) Line(c, x, Top + 150, x, Backdrops.H, w.MainDark, 6);
        // Chequer band and chrome rails.
        for (int i = 0; i < 64; i++)
        for (int j = 0; j < 2; j++)
            Fill(c, new SKRect(i * 30, Top + 74 + j * 30, i * 30 + 30, Top + 104 + j * 30),
                (i + j) % 2 == 0 ? Hex(0x2F2A36) : w.Cream);
        // The rails frame the chequer band, which spans Top + 74 to Top + 134: the first rail
        // covers its top 4 units and the second begins exactly where it ends.
        foreach (float y in new[] { Top + 66, Top + 134 })
        {
            using var rail = Rect(-10, y, Backdrops.W + 20, 12);
            Shape(c, rail, w.Metal, 4);
        }
        Stroke(c, face, Ink, Outline);

        using var slab = RoundRect(-20, Top, Backdrops.W + 40, 40, 8);
        Shape(c, slab, Hex(0xFFF7EA));
        // A fixed seed keeps the flecks in the same places. Each fleck draws its x and then its y
        // from it, so an extra draw in the loop would move the flecks that follow.
        var rnd = new Random(12);
        c.Save();
        // Flecks near the right end run past it by up to 10 units and are cut to the slab's shape
        // here. The ink outline waits until after Restore, or the clip would cut away its outer
        // half.
        c.ClipPath(slab);
        for (int i = 0; i < 160; i++)
        {
            float x = (float)rnd.NextDouble() * Backdrops.W, y = Top + 6 + (float)rnd.NextDouble() * 28;
            Line(c, x, y, x + 10, y - 3, i % 2 == 0 ? Hex(0xF2B8A8) : Hex(0x9FD3E0), 2.5f);
        }
        c.Restore();
        Stroke(c, slab, Ink, Outline);
        // Spans Top + 38 to Top + 52 and so hides the joint between the slab, which ends at Top +
        // 40, and the face, which begins at Top + 50.
        using var edge = Rect(-10, Top + 38, Backdrops.W + 20, 14);
        Shape(c, edge, w.Metal, 4);

        // Props are placed by centre and bottom edge. A bottom of Top + 18 or Top + 20 lies inside
        // the slab's 40 units, so they seem to stand on its surface and not on its front edge.
        NapkinBox(c, 150, Top + 18, w.Metal);
        Bottle(c, 270, Top + 20, Hex(0xE8323C), Hex(0xE8323C), 1f);
        Bottle(c, 335, Top + 20, Hex(0xFFD23A), Hex(0xFFD23A), 0.92f);
        Shaker(c, 1700, Top + 20, Hex(0xE6F4FA), w.Metal);
        Shaker(c, 1770, Top + 20, Hex(0xE6F4FA), w.Metal);
    }

    private static void Beach(SKCanvas c, WorldLook w)
    {
        CounterShadow(c);
        // Bamboo front.
        var rnd = new Random(5);
        // Poles are 46 wide at a pitch of 48, which leaves a gap of 2 between neighbours. The loop
        // starts at -10 so that no bare strip shows at the left edge.
        for (float x = -10; x < Backdrops.W + 10; x += 48)
        {
            var tone = Mix(Hex(0xD9B16A), Hex(0xBF8F4C), (float)rnd.NextDouble());
            using var pole = RoundRect(x, Top + 40, 46, Backdrops.H - Top, 10);
            Shape(c, pole, tone, 4);
            // The first joint falls at a random height from Top + 120 to Top + 160 and the next
            // ones follow 130 apart, so the joints of neighbouring poles do not line up.
            for (float y = Top + 120 + (float)rnd.NextDouble() * 40; y < Backdrops.H; y += 130)
            {
                Line(c, x + 4, y, x + 42, y, Darker(tone, 0.3f), 4);
                Line(c, x + 6, y + 5, x + 40, y + 5, Lighter(tone, 0.3f), 2);
            }
        }
        // A turquoise painted rope band binds the poles.
        using var band = Rect(-10, Top + 96, Backdrops.W + 20, 26);
        Shape(c, band, w.Main, 4);
        for (float x = 0; x < Backdrops.W; x += 18) Line(c, x, Top + 100, x + 12, Top + 118, w.MainDark, 3);

        // A thick driftwood plank on top.
        using var plank = WobblyRect(new SKRect(-20, Top - 4, Backdrops.W + 20, Top + 52), 10, 1.5f, 120, 6);
        Shape(c, plank, w.Wood);
        c.Save();
        c.ClipPath(plank);
        for (int i = 0; i < 9; i++)
        {
            float y = Top + 6 + i * 5.5f;
            using var grain = new SKPath();
            grain.MoveTo(-20, y);
            for (float x = 0; x <= Backdrops.W + 40; x += 120) grain.QuadTo(x + 60, y + (i % 2 == 0 ? 4 : -4), x + 120, y);
            Stroke(c, grain, Darker(w.Wood, 0.18f).WithAlpha(150), 2);
        }
        foreach (float x in new[] { 420f, 1210f, 1580f }) Oval(c, x, Top + 24, 14, 6, 0, Darker(w.Wood, 0.3f));
        for (float x = 40; x < Backdrops.W; x += 240) Dot(c, x, Top + 38, 4, Hex(0x6B5A52));
        c.Restore();
        Sheen(c, plank, 0.25f);
        Stroke(c, plank, Ink, Outline);

        CoconutDrink(c, 200, Top + 22);
        Shell(c, 1730, Top + 24);
    }

    private static void Neon(SKCanvas c, WorldLook w)
    {
        CounterShadow(c);
        // The face begins 2 units above the slab's lower edge at Top + 46, so no gap opens between
        // them.
        using var face = Rect(-10, Top + 44, Backdrops.W + 20, Backdrops.H);
        Shape(c, face, Hex(0x2A1A4A));
        for (float x = 0; x < Backdrops.W; x += 240)
        {
            // Panels are 200 wide in steps of 240, with 20 free on either side. The light strip at
            // x + 120 is therefore the panel's centre line.
            using var panel = RoundRect(x + 20, Top + 80, 200, Backdrops.H - Top, 14);
            Shape(c, panel, Hex(0x3A2466), 4);
            using var strip = Polyline(new(x + 120, Top + 110), new(x + 120, Backdrops.H));
            // The class name is required: inside this class a bare Neon means the painter above,
            // which hides the helper imported from Sketch.
            Sketch.Neon(c, strip, w.Glow, 5);
        }
        Stroke(c, face, Ink, Outline);

        using var slab = RoundRect(-20, Top, Backdrops.W + 40, 46, 8);
        using (var p = new SKPaint { IsAntialias = true })
        {
            // With null for the positions the three colours are spread evenly, at Top, Top + 23
            // and Top + 46. The ink line comes after the reflections, so they cannot tint it.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Top), new SKPoint(0, Top + 46),
                new[] { Hex(0x5A4A80), Hex(0x2C2448), Hex(0x1E1836) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(slab, p);
        }
        // Reflections of the signs on the glossy top.
        foreach (var (x, color) in new (float, SKColor)[] { (330, w.Glow), (960, w.Accent), (1600, w.Glow) })
            Oval(c, x, Top + 16, 160, 7, 0, color.WithAlpha(70));
        Stroke(c, slab, Ink, Outline);
        using var tube = Polyline(new(-10, Top + 48), new(Backdrops.W + 10, Top + 48));
        Sketch.Neon(c, tube, w.Accent, 7);

        NapkinBox(c, 160, Top + 18, w.Metal);
        Bottle(c, 280, Top + 20, Hex(0xFF3D6E), w.Accent, 1f);
        NeonMenuStand(c, 1740, Top + 22, w);
    }

    private static void NapkinBox(SKCanvas c, float cx, float bottom, SKColor metal)
    {
        // The paper goes first and the box covers its lower part: it spans 74 to 34 above the
        // bottom and the box reaches 52, so 22 units stick out.
        using var paper = RoundRect(cx - 40, bottom - 74, 80, 40, 6);
        Shape(c, paper, SKColors.White, 4);
        using var box = RoundRect(cx - 52, bottom - 52, 104, 52, 8);
        Shape(c, box, metal);
        Sheen(c, box, 0.5f);
        Stroke(c, box, Ink, Outline);
    }

    /// <summary>
    /// The size s scales the bottle about the middle of its base, so it stays on the counter: at
    /// 0.92 the tip is about 134 above the bottom instead of 146. Line widths and the cap's corner
    /// radius do not scale.
    /// </summary>
    private static void Bottle(SKCanvas c, float cx, float bottom, SKColor body, SKColor cap, float s)
    {
        using var nozzle = Poly(new(cx - 6 * s, bottom - 124 * s), new(cx + 6 * s, bottom - 124 * s), new(cx + 3 * s, bottom - 146 * s),
            new(cx - 3 * s, bottom - 146 * s));
        Part(c, nozzle, cap, 4);
        // Nozzle, cap and body overlap by a few units and are painted from the top down, so each
        // part hides the lower end of the one before.
        using var top = RoundRect(cx - 16 * s, bottom - 126 * s, 32 * s, 20 * s, 5);
        Part(c, top, Lighter(cap, 0.1f), 4);
        using var bottle = RoundRect(cx - 26 * s, bottom - 110 * s, 52 * s, 110 * s, 16 * s);
        Shape(c, bottle, body);
        Sheen(c, bottle, 0.4f);
        Stroke(c, bottle, Ink, Outline);
        Line(c, cx - 14 * s, bottom - 96 * s, cx - 14 * s, bottom - 30 * s, new SKColor(255, 255, 255, 150), 6);
    }

    private static void Shaker(SKCanvas c, float cx, float bottom, SKColor glass, SKColor metal)
    {
        using var cap = new SKPath();
        // A sweep of 180 degrees from 180 gives the upper half of the oval. Close adds the flat
        // edge at 90 above the bottom, which the jar, 92 high, then covers.
        cap.AddArc(new SKRect(cx - 24, bottom - 110, cx + 24, bottom - 70), 180, 180);
        cap.Close();
        Part(c, cap, metal, 4);
        using var jar = RoundRect(cx - 26, bottom - 92, 52, 92, 12);
        Shape(c, jar, glass.WithAlpha(230));
        Fill(c, new SKRect(cx - 22, bottom - 44, cx + 22, bottom - 6), SKColors.White);
        Stroke(c, jar, Ink, Outline);
        Line(c, cx - 12, bottom - 80, cx - 12, bottom - 20, new SKColor(255, 255, 255, 200), 5);
    }

    private static void CoconutDrink(SKCanvas c, float cx, float bottom)
    {
        // Straw and umbrella stick are painted first because their lower ends, 70 above the
        // bottom, must vanish behind the nut and its rim.
        Line(c, cx + 10, bottom - 70, cx + 40, bottom - 140, Hex(0xFF7A45), 7);
        Line(c, cx - 18, bottom - 70, cx - 10, bottom - 136, Ink, 3);
        using var canopy = new SKPath();
        canopy.MoveTo(cx - 56, bottom - 118);
        canopy.QuadTo(cx - 12, bottom - 168, cx + 34, bottom - 126);
        canopy.Close();
        Part(c, canopy, Hex(0xFF6FA8), 4);
        using var nut = Ellipse(cx, bottom - 40, 52, 42);
        Shape(c, nut, Hex(0x7A4E2A));
        c.Save();
        c.ClipPath(nut, antialias: true);
        for (int i = 0; i < 8; i++) Line(c, cx - 50 + i * 14, bottom - 84, cx - 60 + i * 14, bottom, Hex(0x5E3A1E), 3);
        c.Restore();
        Stroke(c, nut, Ink, Outline);
        using var rim = Ellipse(cx, bottom - 70, 38, 10);
        Part(c, rim, Hex(0xFFF6E4), 4);
    }

    private static void Shell(SKCanvas c, float cx, float bottom)
    {
        using var shell = new SKPath();
        shell.MoveTo(cx - 60, bottom - 10);
        shell.QuadTo(cx - 66, bottom - 86, cx, bottom - 92);
        shell.QuadTo(cx + 66, bottom - 86, cx + 60, bottom - 10);
        shell.QuadTo(cx, bottom + 4, cx - 60, bottom - 10);
        shell.Close();
        Shape(c, shell, Hex(0xFFC8B0));
        c.Save();
        c.ClipPath(shell, antialias: true);
        // Seven ribs fan out from a point below the shell to 66 either side at the top. The clip
        // trims them to the outline, and the hinge painted last covers the place where they crowd
        // together.
        for (int i = -3; i <= 3; i++) Line(c, cx, bottom + 6, cx + i * 22, bottom - 92, Hex(0xE8967A), 5);
        c.Restore();
        Stroke(c, shell, Ink, Outline);
        using var hinge = RoundRect(cx - 18, bottom - 14, 36, 16, 6);
        Part(c, hinge, Hex(0xFFB394), 4);
    }

    private static void NeonMenuStand(SKCanvas c, float cx, float bottom, WorldLook w)
    {
        using var card = RoundRect(cx - 60, bottom - 140, 120, 120, 12);
        Shape(c, card, Hex(0x1E1836));
        Stroke(c, card, Ink, Outline);
        // The glow follows the same path as the ink line and must come after it, or the ink would
        // cover the tube.
        Sketch.Neon(c, card, w.Accent, 4);
        Backdrops.NeonBurger(c, cx, bottom - 84, 0.42f, w);
        using var foot = RoundRect(cx - 30, bottom - 22, 60, 22, 6);
        Shape(c, foot, w.Metal, 4);
    }
}

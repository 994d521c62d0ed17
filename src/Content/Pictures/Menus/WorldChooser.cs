/*
 * Paints the world cards, the lock laid over them, the carousel arrows and the art for the game
 * modes. All ties each world's rim colour to a scene method, and Card paints the common surround,
 * then clips and shifts the canvas so the scene can draw in its own coordinates from (0, 0). The
 * scenes are layered from sky to foreground, so moving a block changes what covers what. ModeIcon
 * works in a similar way, painting a backdrop before it calls the emblem it was given. Palm and
 * Neon are drawing helpers that leave the choice of place and colour to their callers.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The world carousel's cards (one restaurant per world), its lock and arrows, and the three mode cards.</summary>
internal static class WorldChooser
{
    const int CardW = 520, CardH = 640;
    /// <summary>
    /// The window for the scene, in card coordinates. It measures 464 by 472, the same as W and H
    /// below, which the scenes rely on to fill it. Change them together.
    /// </summary>
    static readonly SKRect Scene = new(28, 28, 492, 500);

    public static IEnumerable<Picture> All()
    {
        // The position in this array becomes the number in the picture's name, so Diner is
        // world/card-1. Inserting a world anywhere but at the end renumbers those after it.
        var worlds = new (SKColor rim, Action<SKCanvas> scene)[]
        {
            (Cherry, Diner),
            (Hex(0x1FB5C0), BeachShack),
            (Hex(0x7D4BD0), NeonStand),
        };
        for (int i = 0; i < worlds.Length; i++)
        {
            // Unpacking inside the loop body makes new variables on each pass, so every lambda
            // keeps its own rim and scene.
            var (rim, scene) = worlds[i];
            yield return Make($"world/card-{i + 1}", CardW, CardH, c => Card(c, rim, scene));
        }
        yield return Make("world/lock-overlay", CardW, CardH, PaintLockOverlay);
        yield return Make("world/arrow-left", 120, 160, c => Arrow(c, -1));
        yield return Make("world/arrow-right", 120, 160, c => Arrow(c, 1));
        // The emblem lambda takes no arguments; it captures the same canvas that ModeIcon is
        // painting on.
        yield return Make("mode/career", 300, 300, c => ModeIcon(c, Hex(0xFFB347), () => ChefHat(c, 150, 160, 230, 8)));
        yield return Make("mode/timeattack", 300, 300, c => ModeIcon(c, Hex(0x5FD8E8), () => Stopwatch(c, 150, 168, 96, 8)));
        yield return Make("mode/championship", 300, 300, c => ModeIcon(c, Hex(0xC79BF2), () => Trophy(c, 150, 40, 240, 8)));
        yield return Sliced("mode/button", 380, 420, 70, PaintModeCard);
    }

    /// <summary>
    /// Builds a new path on each call, which the caller has to dispose. The shape spans 10 to 510
    /// across and 10 to 626 down, leaving 14 free at the bottom against 10 elsewhere, with the drop
    /// shadow falling that way.
    /// </summary>
    static SKPath CardShape() => RoundRect(10, 10, CardW - 20, CardH - 24, 44);

    static void Card(SKCanvas c, SKColor rim, Action<SKCanvas> scene)
    {
        using var card = CardShape();
        DropShadow(c, card, 0, 10, 10, 90);
        Shape(c, card, rim, 0);
        Sheen(c, card, 0.3f);
        Stroke(c, card, Ink, 7);
        using var window = RoundRect(Scene.Left, Scene.Top, Scene.Width, Scene.Height, 28);
        // The clip comes before the shift because the window path is in card coordinates. The
        // scene may then draw past its edges, as the towers and ground do, and be trimmed. Restore
        // returns to card coordinates for the window's outline and the plate.
        c.Save();
        c.ClipPath(window, antialias: true);
        c.Translate(Scene.Left, Scene.Top);
        scene(c);
        c.Restore();
        Stroke(c, window, Ink, 6);
        // the name plate under the picture, left for the world's label
        using var plate = RoundRect(44, 516, CardW - 88, 86, 26);
        // The plate spans y 516 to 602, which leaves 16 below the picture window and 24 above the
        // card's lower edge.
        Shape(c, plate, Cream, 5);
        Sheen(c, plate, 0.4f);
    }

    // Each scene is drawn in a 464 x 472 window, y down, ground near 400.
    const float W = 464, H = 472;

    /// <summary>
    /// Spreads the colours evenly from the top of the window down to bottom; with three colours and
    /// a bottom of 330 they fall at 0, 165 and 330. Clamp carries the last colour on to the
    /// window's end, so the whole window is covered before anything else is drawn.
    /// </summary>
    static void SkyGradient(SKCanvas c, float bottom, params SKColor[] colors)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottom), colors, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, sky);
    }

    static void Diner(SKCanvas c)
    {
        SkyGradient(c, 330, Hex(0x58BDF0), Hex(0xBFE8FA), Hex(0xFFF3D6));
        MainMenu.Cloud(c, 90, 70, 0.45f);
        MainMenu.Cloud(c, 370, 50, 0.35f);
        foreach (var (x, w, top) in new[] { (0f, 80f, 110f), (66f, 70f, 150f), (390f, 80f, 120f), (330f, 70f, 170f) })
        {
            using var tower = RoundRect(x, top, w, 300, 4);
            Shape(c, tower, Hex(0xE9B8A0), 3, Hex(0x9A7070));
            using var win = Fill(Hex(0xFFF6DA, 200));
            // Window columns stop 16 short of the tower's right side. An 80 wide tower gets
            // columns at 12, 34 and 56, and a 70 wide one just 12 and 34.
            for (float y = top + 16; y < 330; y += 30)
                for (float xx = x + 12; xx < x + w - 16; xx += 22) c.DrawRect(xx, y, 10, 14, win);
        }
        // chequered floor in front
        using (var checks = new SKPaint { IsAntialias = true })
            for (int j = 0; j < 3; j++)
                for (int i = 0; i < 12; i++)
                {
                    // Adding row and column makes neighbouring tiles differ both ways. Rows start
                    // at y 396 and are 26 high, so three of them reach 474, just past the window's
                    // end at 472.
                    checks.Color = (i + j) % 2 == 0 ? Hex(0x2E2430) : Hex(0xFFF8EC);
                    c.DrawRect(i * 40 - 10 + j * 6, 396 + j * 26, 40, 26, checks);
                }
        using (var diner = RoundRect(50, 190, 364, 214, 30))
        {
            DropShadow(c, diner, 0, 6, 6, 70);
            Shape(c, diner, Cream, 5);
            using var stripe = RoundRect(50, 340, 364, 26, 0);
            // The stripe and the chrome are square-ended, and the chrome runs to y 406 where the
            // diner stops at 404, so the clip trims them to its rounded body. They also paint over
            // the inner part of the diner's outline, which is why it is stroked again afterwards.
            c.Save();
            c.ClipPath(diner, antialias: true);
            Shape(c, stripe, Cherry, 4);
            using var chrome = RoundRect(50, 372, 364, 34, 0);
            Shape(c, chrome, Hex(0xCBD6E0), 4);
            c.Restore();
            Stroke(c, diner, Ink, 5);
        }
        foreach (var x in new[] { 72f, 148f, 302f })
        {
            using var win = RoundRect(x, 256, 64, 74, 12);
            using (var glass = new SKPaint { IsAntialias = true })
            {
                glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 256), new SKPoint(0, 330),
                    new[] { Hex(0xFFE9A8), Hex(0xF8B45C) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(win, glass);
            }
            using var glare = Poly(new(x + 12, 330), new(x + 34, 256), new(x + 46, 256), new(x + 24, 330));
            Flat(c, glare, new SKColor(255, 255, 255, 90));
            Stroke(c, win, Ink, 4);
        }
        // The door fills the wide gap in the row of windows: the second one ends at x 212 and the
        // third starts at 302, with the door from 226 to 288.
        using (var door = RoundRect(226, 262, 62, 110, 10))
        {
            Shape(c, door, Cherry, 4);
            using var pane = RoundRect(236, 274, 42, 46, 6);
            Shape(c, pane, Hex(0xBFEAF5), 3);
        }
        MainMenu.Awning(c, 40, 212, 384, 40, Cherry, Cream, 10);
        using (var sign = RoundRect(130, 110, 204, 76, 26))
        {
            DropShadow(c, sign, 0, 5, 5, 70);
            Shape(c, sign, Cherry, 5);
            using var inner = RoundRect(140, 120, 184, 56, 18);
            Stroke(c, inner, Gold, 4);
            using var post = RoundRect(222, 186, 20, 18, 0);
            Shape(c, post, Hex(0xCBD6E0), 4);
        }
        Burger(c, 232, 132, 110, 4);
    }

    /// <summary>
    /// Draws a palm whose trunk starts at (x, ground) and whose crown lies height above it and lean
    /// to the side. A negative lean tips it left. With x 40, ground 420, height 300 and lean 34 the
    /// crown is at (74, 120).
    /// </summary>
    public static void Palm(SKCanvas c, float x, float ground, float height, float lean, SKColor leaf)
    {
        using var trunkLine = new SKPath();
        trunkLine.MoveTo(x, ground);
        trunkLine.QuadTo(x + lean * 0.2f, ground - height * 0.6f, x + lean, ground - height);
        using var trunk = Thick(trunkLine, 18, SKStrokeCap.Butt);
        Shape(c, trunk, Hex(0xA8713E), 4);
        // Measures along the trunk's centre line, so the bark rings keep 20 apart however the
        // trunk bends. They start 18 up and stop 10 short of the crown.
        using (var rings = new SKPathMeasure(trunkLine))
        using (var marks = new SKPath())
        {
            for (float d = 18; d < rings.Length - 10; d += 20)
            {
                rings.GetPositionAndTangent(d, out var p, out var t);
                // Swapping the tangent's parts and negating one gives the direction across the
                // trunk. Where the trunk rises straight up the tangent is (0, -1), so the mark
                // runs level from 8 right to 8 left, just inside the 18 wide trunk.
                marks.MoveTo(p.X - t.Y * 8, p.Y + t.X * 8);
                marks.LineTo(p.X + t.Y * 8, p.Y - t.X * 8);
            }
            Stroke(c, marks, Hex(0x6E4522), 3);
        }
        var top = new SKPoint(x + lean, ground - height);
        foreach (var a in new[] { -170f, -135f, -95f, -55f, -15f, 20f, 160f })
        {
            // A frond is two curves between crown and tip. Their control points lie on opposite
            // sides of a shared bend point, since a - 100 and a + 80 are 180 degrees apart, and
            // this gives the leaf its width. Lengths follow the height: at 300 the tip is 165 from
            // the crown.
            var tip = Polar(top.X, top.Y, height * 0.55f, a);
            var bend = Polar(top.X, top.Y, height * 0.36f, a - 14);
            using var frond = new SKPath();
            frond.MoveTo(top);
            frond.QuadTo(Polar(bend.X, bend.Y, 18, a - 100), tip);
            frond.QuadTo(Polar(bend.X, bend.Y, 16, a + 80), top);
            frond.Close();
            Shape(c, frond, leaf, 4);
        }
        // The nuts come last so that they cover the point where the fronds meet.
        using var nuts = Union(Circle(top.X - 6, top.Y + 8, 8), Circle(top.X + 7, top.Y + 10, 8));
        Shape(c, nuts, Hex(0x7A4A24), 3);
    }

    static void BeachShack(SKCanvas c)
    {
        SkyGradient(c, 300, Hex(0x46C7DA), Hex(0xFFD49A), Hex(0xFF9F6A));
        RadialGlow(c, 350, 236, 120, new SKColor(255, 220, 140, 200));
        // The sun reaches down to y 282, but the sea drawn next starts at 250 and hides the lower
        // part, so it appears to be setting.
        using (var sun = Circle(350, 236, 46)) Shape(c, sun, Hex(0xFFB14A), 0);
        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 250), new SKPoint(0, 330),
                new[] { Hex(0x1FB5C0), Hex(0x42D6C8) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 250, W, 90, sea);
            using var glitter = Fill(new SKColor(255, 236, 190, 200));
            // The streaks step down by 10 and narrow from 60 to 30, while i % 3 shifts them
            // sideways so they don't line up. The last one is at (312, 312).
            for (int i = 0; i < 6; i++) c.DrawRoundRect(300 + (i % 3) * 16 - i * 4, 262 + i * 10, 60 - i * 6, 4, 2, 2, glitter);
        }
        using (var sand = new SKPath())
        {
            sand.MoveTo(0, 330);
            // The curve peaks near y 316 in the middle, and the sea runs on to 340, so no sky
            // shows between water and sand.
            sand.QuadTo(W / 2, 300, W, 334);
            sand.LineTo(W, H);
            sand.LineTo(0, H);
            sand.Close();
            Shape(c, sand, Hex(0xF4D49A), 4);
        }
        // palm shadows fall across the sand
        using (var shade = Fill(new SKColor(150, 90, 40, 50)))
        {
            c.DrawOval(120, 440, 110, 16, shade);
            c.DrawOval(330, 446, 90, 14, shade);
        }
        using (var deck = RoundRect(80, 388, 300, 18, 4)) Shape(c, deck, Hex(0xB87A44), 4);
        foreach (var x in new[] { 96f, 360f })
        {
            using var stilt = RoundRect(x - 6, 400, 12, 36, 2);
            Shape(c, stilt, Hex(0x8A5A30), 4);
        }
        using (var walls = RoundRect(104, 244, 252, 146, 6))
        {
            Shape(c, walls, Hex(0xF2C98E), 5);
            using var planks = new SKPath();
            for (float y = 262; y < 390; y += 20) { planks.MoveTo(106, y); planks.LineTo(354, y); }
            Stroke(c, planks, Hex(0xC99A5E), 3);
            using var hatch = RoundRect(146, 286, 170, 70, 8);
            Shape(c, hatch, Hex(0x5A3A24), 4);
            using var counter = RoundRect(136, 346, 190, 18, 5);
            Shape(c, counter, Hex(0x1FB5C0), 4);
            Stroke(c, walls, Ink, 5);
        }
        // thatched roof with a turquoise trim
        using (var roof = RoundedPoly(10, new(72, 262), new(230, 168), new(388, 262)))
        {
            Shape(c, roof, Hex(0xE0B060), 5);
            c.Save();
            c.ClipPath(roof, antialias: true);
            using var straw = new SKPath();
            // The straws fan out from the ridge to y 270, below the eaves at 262, and the clip
            // cuts them to the roof. The roof is outlined again afterwards because they run over
            // its edge.
            for (float x = 60; x < 400; x += 16) { straw.MoveTo(230, 168); straw.LineTo(x, 270); }
            Stroke(c, straw, Hex(0xB8863C), 2.5f);
            c.Restore();
            Stroke(c, roof, Ink, 5);
            using var trim = RoundRect(72, 252, 316, 16, 6);
            Shape(c, trim, Hex(0x1FB5C0), 4);
        }
        Burger(c, 230, 224, 70, 3.5f);
        using (var board = RoundRect(374, 300, 26, 104, 13))
        {
            // Board and stripe turn about the same point, the board's own centre (387, 352), so
            // the stripe stays in the middle of the tilted board.
            board.Transform(SKMatrix.CreateRotationDegrees(12, 387, 352));
            Shape(c, board, Hex(0xFF6F61), 4);
            using var stripe = RoundRect(384, 300, 6, 104, 3);
            stripe.Transform(SKMatrix.CreateRotationDegrees(12, 387, 352));
            Flat(c, stripe, Cream);
        }
        Palm(c, 40, 420, 300, 34, Hex(0x3FAF4A));
        Palm(c, 440, 430, 250, -30, Hex(0x4DBB52));
    }

    /// <summary>
    /// Builds a lit tube from three strokes of the same path: a wide blurred halo, the colour
    /// itself, and a thin pale core. A width of 4 gives a halo 12 wide and a core 1.6 wide. The
    /// path isn't disposed here; it stays with the caller.
    /// </summary>
    public static void Neon(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width * 3, Color = color.WithAlpha(150), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round })
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.6f);
            c.DrawPath(path, glow);
        }
        Stroke(c, path, color, width);
        Stroke(c, path, Lighter(color, 0.7f), width * 0.4f);
    }

    static void NeonStand(SKCanvas c)
    {
        SkyGradient(c, 380, Hex(0x1A0E3A), Hex(0x3A1E6E), Hex(0x6A3FB5));
        // The fixed seed repeats the same sky on each paint. A star uses three draws, for x, y and
        // radius, so changing that number moves the stars after it.
        var rnd = new Random(3);
        using (var star = Fill(new SKColor(255, 250, 230, 220)))
            for (int i = 0; i < 40; i++)
                c.DrawCircle((float)rnd.NextDouble() * W, (float)rnd.NextDouble() * 200, 1 + (float)rnd.NextDouble() * 1.8f, star);
        using (var full = Circle(390, 70, 30))
        using (var bite = Circle(404, 62, 26))
        using (var moon = Minus(full, bite))
        {
            Glow(c, moon, new SKColor(255, 240, 200, 120), 8);
            Shape(c, moon, Hex(0xFFF3C8), 0);
        }
        foreach (var (x, w, top) in new[] { (0f, 90f, 190f), (80f, 60f, 230f), (360f, 104f, 200f), (310f, 60f, 250f) })
        {
            using var tower = RoundRect(x, top, w, 300, 4);
            Shape(c, tower, Hex(0x2B1A52), 3, Hex(0x140A2A));
            using var win = Fill(new SKColor(255, 210, 120, 170));
            // The remainder test leaves some windows dark without using random numbers. In the
            // first tower's top row, y is 204: x 10 gives 214 and is lit, x 30 gives 234, a
            // multiple of 3, and stays dark. Moving a tower therefore changes its pattern.
            for (float y = top + 14; y < 360; y += 26)
                for (float xx = x + 10; xx < x + w - 14; xx += 20)
                    if (((int)xx + (int)y) % 3 != 0) c.DrawRect(xx, y, 8, 12, win);
        }
        using (var ground = new SKPaint())
        {
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 380), new SKPoint(0, H),
                new[] { Hex(0x3A2466), Hex(0x1E1238) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 380, W, H - 380, ground);
        }
        using (var reflect = Fill(new SKColor(34, 200, 192, 60)))
            c.DrawRoundRect(90, 400, 284, 40, 20, 20, reflect);
        using (var stand = RoundRect(84, 230, 296, 160, 18))
        {
            Shape(c, stand, Hex(0x3E2A78), 5);
            using var hatch = RoundRect(112, 258, 240, 82, 10);
            using (var light = new SKPaint { IsAntialias = true })
            {
                light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 258), new SKPoint(0, 340),
                    new[] { Hex(0xFFE3A0), Hex(0xFF9E6A) }, null, SKShaderTileMode.Clamp);
                c.DrawPath(hatch, light);
            }
            Stroke(c, hatch, Ink, 4);
            using var counter = RoundRect(100, 334, 264, 20, 6);
            Shape(c, counter, Hex(0x22C8C0), 4);
        }
        // Traces the stand's rectangle again once the counter is finished, so the neon lies over
        // the ink outline. The numbers have to match those of the stand above.
        using (var edge = RoundRect(84, 230, 296, 160, 18)) Neon(c, edge, Teal, 4);
        // the roof sign: a neon burger outline and a row of bulbs
        using (var board = RoundRect(112, 120, 240, 96, 24))
        {
            Shape(c, board, Hex(0x22124A), 5);
            Neon(c, board, Hex(0xFF5FD2), 4);
            using var post = RoundRect(222, 216, 20, 14, 0);
            Shape(c, post, Hex(0x2B1A52), 3);
        }
        using (var bunTop = new SKPath())
        {
            bunTop.MoveTo(196, 160);
            bunTop.CubicTo(196, 128, 268, 128, 268, 160);
            bunTop.Close();
            Neon(c, bunTop, Hex(0xFFC247), 4);
            using var patty = RoundRect(192, 168, 80, 12, 6);
            Neon(c, patty, Hex(0xFF7A45), 4);
            using var bun = RoundRect(198, 188, 68, 12, 6);
            Neon(c, bun, Hex(0xFFC247), 4);
            using var leaf = new SKPath();
            leaf.MoveTo(190, 164);
            // Six scallops of 14 each carry the leaf's edge from x 190 to 274. Each curve starts
            // where the last ended, dipping towards y 172 and coming back to 164.
            for (int i = 0; i < 6; i++) leaf.QuadTo(197 + i * 14, 172, 204 + i * 14, 164);
            Neon(c, leaf, Hex(0x7CFF7A), 3);
        }
        foreach (var x in new[] { 44f, 420f })
        {
            using var pole = new SKPath();
            pole.MoveTo(x, 400);
            pole.LineTo(x, 270);
            Stroke(c, pole, Hex(0x140A2A), 8);
            // The ball reaches down to y 276, 6 past the top of the pole at 270, so the two join
            // without a gap.
            using var ball = Circle(x, 262, 14);
            Neon(c, ball, Teal, 3);
        }
    }

    /// <summary>
    /// Uses the same outline and canvas size as the cards, so the two line up when laid over each
    /// other. The tint's alpha of 165 leaves the card dimly visible underneath.
    /// </summary>
    static void PaintLockOverlay(SKCanvas c)
    {
        using var card = CardShape();
        Flat(c, card, new SKColor(20, 10, 30, 165));
        using var chain = new SKPath();
        chain.MoveTo(30, 160);
        chain.LineTo(490, 430);
        chain.MoveTo(490, 160);
        chain.LineTo(30, 430);
        // Both passes share one dash pattern, so the 14 wide grey dashes land on the 20 wide ink
        // ones and leave a 3 wide dark edge on the links.
        using (var dash = SKPathEffect.CreateDash(new[] { 22f, 10f }, 0))
            foreach (var (width, colour) in new[] { (20f, Ink), (14f, Hex(0x9AA6B4)) })
            {
                using var links = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour, StrokeCap = SKStrokeCap.Round, PathEffect = dash };
                c.DrawPath(chain, links);
            }
        RadialGlow(c, 260, 300, 170, new SKColor(255, 210, 90, 90));
        // This circle isn't filled; it exists to give DropShadow a form, which puts a soft shadow
        // behind the padlock.
        using (var drop = Circle(260, 320, 120)) DropShadow(c, drop, 0, 12, 16, 90);
        Padlock(c, 260, 330, 190, 8);
    }

    static void Arrow(SKCanvas c, int dir)
    {
        c.Save();
        // Both arrows come from the same right-pointing numbers. For a negative dir the canvas is
        // mirrored about x 60, the middle of the 120 wide picture, so the tip at 108 lands at 12.
        if (dir < 0) c.Scale(-1, 1, 60, 0);
        using var under = RoundedPoly(14, new(24, 20), new(108, 80), new(24, 140));
        // The points already sit 8 lower than those of the top arrow, so with this offset the dark
        // copy ends up 16 below and shows as the button's thickness.
        under.Offset(0, 8);
        DropShadow(c, under, 0, 4, 4, 70);
        Shape(c, under, Darker(Mustard, 0.35f), 6);
        using var arrow = RoundedPoly(14, new(24, 12), new(108, 72), new(24, 132));
        Shape(c, arrow, Mustard, 0);
        Sheen(c, arrow, 0.5f);
        Stroke(c, arrow, Ink, 6);
        c.Restore();
    }

    /// <summary>
    /// The emblem runs last, on top of the glow and sunburst, and on a canvas with no transform
    /// added here, so it places itself in the picture's own 300 by 300 coordinates. The halo's own
    /// alpha is replaced by 170.
    /// </summary>
    static void ModeIcon(SKCanvas c, SKColor halo, Action emblem)
    {
        RadialGlow(c, 150, 150, 145, halo.WithAlpha(170));
        Logo.Sunburst(c, 150, 150, 140, 12, new SKColor(255, 255, 255, 50));
        emblem();
    }

    static void PaintModeCard(SKCanvas c)
    {
        using var card = RoundRect(10, 8, 360, 396, 46);
        // The lip is the card's shape moved 8 down and drawn first, so just a strip of it shows
        // below as a thick edge. It ends at y 412 and its lower corners begin at 366, within the
        // slice margin of 70 on a 420 high picture.
        using var lip = RoundRect(10, 16, 360, 396, 46);
        DropShadow(c, lip, 0, 5, 6, 70);
        Shape(c, lip, Hex(0xC8782A), 6);
        Shape(c, card, Hex(0xFFD77A), 0);
        using var inner = RoundRect(28, 26, 324, 360, 32);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 26), new SKPoint(0, 386),
                new[] { Hex(0xFFFBEE), Cream, Hex(0xF9E3B8) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(inner, p);
        }
        Stroke(c, inner, Hex(0xD69A3A), 4);
        Stroke(c, card, Ink, 6);
    }
}

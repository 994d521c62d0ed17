/*
 * Paints the view behind the customer for each world and hands it out as two pictures: a full-size
 * one and a half-size, blurred and darkened one. Pictures picks one of three scene painters by
 * world number and uses the same painter for both, so the two show the same scene. A painter lays
 * opaque shapes from far to near, so the order of its calls decides what hides what. Positions are
 * plain numbers on a 1920 by 1080 canvas, and neighbouring areas often overlap by a few pixels on
 * purpose. Scattered details come from Random objects with fixed seeds, so a scene comes out alike
 * each time it is painted.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// What the cook sees across the counter, behind the customer: the diner's dining room, the beach beyond the shack,
/// the night street in front of the neon stand. The middle stays calm because the customer stands there.
/// </summary>
internal static class Backdrops
{
    /// <summary>
    /// The scene coordinates below are written for this size, including literal ones such as the
    /// sign centre at x 960, so changing W or H alone would pull the scenes apart.
    /// </summary>
    public const int W = 1920, H = 1080;

    /// <summary>
    /// The names start with the world's prefix because the picture book throws on a name it already
    /// holds, so two worlds must not share a prefix.
    /// </summary>
    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        // Number 1 gives the diner and 2 the beach; any other number falls through to the neon
        // stand.
        Action<SKCanvas> paint = w.Number switch { 1 => Diner, 2 => Beach, _ => Neon };
        yield return Make($"{w.Prefix}/bg", W, H, paint);
        // The blur is made at half size anyway, and a quarter of the pixels look the same once blurred.
        yield return Make($"{w.Prefix}/bg-blur", W / 2, H / 2, c =>
        {
            // Halving the canvas scale first lets the painter, the blur and the veil go on using
            // full-size coordinates on a 960 by 540 picture.
            c.Scale(0.5f);
            Blurred(c, W, H, 14, paint);
            // The veil goes on after the blur and has alpha 70 of 255, so it tints the scene by
            // about 27 percent.
            Fill(c, new SKRect(0, 0, W, H), new SKColor(20, 10, 30, 70));
        });
    }

    // ---------------------------------------------------------------- downtown diner, warm daylight

    private static void Diner(SKCanvas c)
    {
        var look = WorldLook.Diner;
        // The wall runs to 660 although the floor starts at 640; the floor is painted later and
        // covers the overlap, so no gap can show.
        VerticalGradient(c, new SKRect(0, 0, W, 660), Hex(0xFFF6E4), look.Cream, Hex(0xF5DDB5));
        for (float x = 30; x < W; x += 64)
            Fill(c, new SKRect(x, 70, x + 22, 660), Hex(0xF6DFB8, 120));
        // Ceiling trim.
        Fill(c, new SKRect(0, 0, W, 62), look.Main);
        Fill(c, new SKRect(0, 62, W, 74), look.Metal);
        Line(c, 0, 74, W, 74, Ink.WithAlpha(120), 3);

        // The windows span 90 to 690 and 1230 to 1830, which leaves the middle free for the sign.
        foreach (float x in new[] { 90f, 1230f })
            DinerWindow(c, new SKRect(x, 140, x + 600, 470));
        // Painted after the windows but before the sign, lamps and booths, so the light lies
        // behind the furniture.
        SunBeams(c);

        // The sign above the customer's head.
        using var board = RoundRect(745, 92, 430, 130, 56);
        // Board, inset and lettering share the centre (960, 157): 745 + 430 / 2 = 960 and 92 + 130
        // / 2 = 157. Move them together.
        DropShadow(c, board, 0, 8, 8, 60);
        Shape(c, board, look.Main);
        using var inset = RoundRect(763, 108, 394, 98, 44);
        Shape(c, inset, look.Cream, 4);
        Lettering.Painted(c, "DINER", 960, 157, 58, look.Main, 0.22f);
        using var star1 = Star(775, 157, 15, 7);
        Part(c, star1, Hex(0xFFD23A), 4);
        using var star2 = Star(1145, 157, 15, 7);
        Part(c, star2, Hex(0xFFD23A), 4);

        foreach (float x in new[] { 730f, 1190f }) PendantLamp(c, x, 74, 250, look);

        // Booths along the wall: red vinyl backs with chrome piping.
        for (int i = 0; i < 6; i++)
        {
            // Six backs of 320 with gaps of 20 start at -40 and end at 1980, so the row runs off
            // both sides of the canvas.
            float x = -40 + i * 340;
            using var back = RoundRect(x, 452, 320, 200, 36);
            Shape(c, back, look.Main);
            c.Save();
            c.ClipPath(back, antialias: true);
            // Four seams at 64, 128, 192 and 256 split the 320 wide back into five equal panels.
            for (int k = 1; k < 5; k++) Line(c, x + k * 64, 470, x + k * 64, 650, look.MainDark, 5);
            c.Restore();
            Sheen(c, back, 0.3f);
            // The outline is stroked after the seams and the sheen because both would otherwise
            // lie over its inner half.
            Stroke(c, back, Ink, Outline);
            using var pipe = RoundRect(x + 10, 456, 300, 14, 7);
            Shape(c, pipe, look.Metal, 4);
        }
        // The booths reach down to 652, so painting the floor afterwards cuts them off cleanly at
        // 640.
        ChequerFloor(c, 640, Hex(0x2F2A36), Hex(0xFFF3DC));
        VerticalGradient(c, new SKRect(0, 640, W, 700), new SKColor(60, 20, 10, 90), new SKColor(60, 20, 10, 0));
    }

    private static void DinerWindow(SKCanvas c, SKRect r)
    {
        // Works from the rectangle of the glass; the frame adds 16 pixels on each side, so callers
        // must leave that much room around it.
        var look = WorldLook.Diner;
        using var frame = RoundRect(r.Left - 16, r.Top - 16, r.Width + 32, r.Height + 32, 20);
        DropShadow(c, frame, 0, 8, 10, 50);
        Shape(c, frame, look.Metal);
        using var glass = RoundRect(r.Left, r.Top, r.Width, r.Height, 8);
        c.Save();
        // The street and the curtain are drawn under this clip, so their loops may run past the
        // glass. It has to be lifted before the rail and the frame outlines are drawn.
        c.ClipPath(glass, antialias: true);
        VerticalGradient(c, r, Hex(0x7FCBF0), Hex(0xCFEFFF));
        // The left edge is the seed, so the windows at 90 and 1230 get different skylines, and
        // each keeps its own on every repaint. Moving a window changes its buildings.
        var rnd = new Random((int)r.Left);
        foreach (var (cx, cy) in new (float, float)[] { (r.Left + 110, r.Top + 70), (r.Left + 420, r.Top + 50) })
            Cloud(c, cx, cy, 1f);
        // City across the street.
        float x = r.Left - 10;
        // Starts 10 pixels left of the glass and goes on until a building passes the right edge,
        // so the skyline has no bare ends.
        while (x < r.Right)
        {
            // Widths run from 70 to just under 150 and heights from 120 to just under 270, which
            // leaves sky above in a glass 330 high. Each building takes three random numbers in a
            // fixed order; an extra draw would reshape those after it.
            float bw = 70 + (float)rnd.NextDouble() * 80, bh = 120 + (float)rnd.NextDouble() * 150;
            var tone = Mix(Hex(0x9DB5D6), Hex(0xC9B8E0), (float)rnd.NextDouble());
            var b = new SKRect(x, r.Bottom - bh, x + bw, r.Bottom);
            // Rect takes left, top, width and height, unlike the SKRect constructor, which takes
            // right and bottom.
            using var block = Rect(b.Left, b.Top, b.Width, b.Height);
            Shape(c, block, tone, 3, Darker(tone, 0.35f));
            for (float wy = b.Top + 16; wy < b.Bottom - 20; wy += 26)
            for (float wx = b.Left + 12; wx < b.Right - 14; wx += 22)
                Fill(c, new SKRect(wx, wy, wx + 10, wy + 14), Lighter(tone, 0.45f));
            x += bw + 6;
        }
        foreach (float tx in new[] { r.Left + 140, r.Left + 470 })
        {
            using var trunk = Rect(tx - 7, r.Bottom - 90, 14, 90);
            Shape(c, trunk, Hex(0x8A5A3A), 3);
            using var crown = Wobbly(tx, r.Bottom - 110, 48, 40, 14, 0.1f, (int)tx);
            Shape(c, crown, Hex(0x69B94A), 4);
        }
        // Gingham café curtain over the lower part.
        var curtain = new SKRect(r.Left, r.Top + r.Height * 0.6f, r.Right, r.Bottom);
        Fill(c, curtain, look.Cream);
        // Two sets of see-through stripes, 12 on and 12 off, make the check: one layer covers
        // about 47 percent, and a crossing builds up to about 72 percent, which gives the darker
        // squares.
        for (float gx = curtain.Left; gx < curtain.Right; gx += 24)
            Fill(c, new SKRect(gx, curtain.Top, gx + 12, curtain.Bottom), look.Main.WithAlpha(120));
        for (float gy = curtain.Top; gy < curtain.Bottom; gy += 24)
            Fill(c, new SKRect(curtain.Left, gy, curtain.Right, gy + 12), look.Main.WithAlpha(120));
        for (float fx = curtain.Left + 40; fx < curtain.Right; fx += 60)
            Line(c, fx, curtain.Top + 4, fx + 6, curtain.Bottom, new SKColor(120, 20, 30, 40), 10);
        // From here on the rail, the middle bar and the outlines are drawn unclipped, so strokes
        // centred on the edge of the glass keep their full width.
        c.Restore();
        Line(c, r.Left, curtain.Top, r.Right, curtain.Top, Hex(0xB8C2CC), 8);
        Line(c, r.MidX, r.Top, r.MidX, curtain.Top, look.Metal, 12);
        Stroke(c, glass, Ink, 5);
        Stroke(c, frame, Ink, Outline);
        using var shine = Polyline(new(r.Left + 30, r.Top + 150), new(r.Left + 150, r.Top + 30));
        Stroke(c, shine, new SKColor(255, 255, 255, 140), 14);
    }

    public static void Cloud(SKCanvas c, float cx, float cy, float s, SKColor? color = null)
    {
        // The size s scales offsets and radii alike. At size 1 the cloud reaches from cx - 64 to
        // cx + 70, so cx is slightly left of its middle.
        using var cloud = new SKPath();
        foreach (var (dx, dy, r) in new (float, float, float)[] { (-40, 8, 24), (-12, -6, 32), (24, 0, 28), (50, 10, 20) })
            cloud.AddCircle(cx + dx * s, cy + dy * s, r * s);
        // Simplify merges the four circles into one outline and returns null when it fails. The
        // fallback is a copy, so the two using variables never dispose the same path.
        using var merged = cloud.Simplify() ?? new SKPath(cloud);
        Fill(c, merged, color ?? new SKColor(255, 255, 255, 235));
    }

    private static void SunBeams(SKCanvas c)
    {
        using var beams = new SKPath();
        // Each beam starts at the windows' top edge, 150 wide, and slants right while widening to
        // 220 at the bottom. The first two starts lie in the left window, the last two in the
        // right one.
        foreach (float x in new[] { 140f, 420f, 1280f, 1560f })
            beams.AddPoly(new SKPoint[] { new(x, 140), new(x + 150, 140), new(x + 420, 660), new(x + 200, 660) });
        using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20) };
        // The shader supplies the colour and fades from alpha 90 to nothing at 660, so the beams
        // have no lower edge.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 140), new SKPoint(0, 660),
            new[] { new SKColor(255, 244, 200, 90), new SKColor(255, 244, 200, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(beams, p);
    }

    private static void PendantLamp(SKCanvas c, float x, float top, float drop, WorldLook look)
    {
        // The rim of the shade sits at top + drop, here 74 + 250 = 324. The cord ends 4 pixels
        // inside the shade, which is painted over it.
        Line(c, x, top, x, top + drop - 40, Ink, 4);
        // The glow comes before the shade, so the lamp stands out in front of its own light.
        RadialGlow(c, x, top + drop + 10, 150, look.Glow.WithAlpha(150), look.Glow.WithAlpha(0));
        using var shade = new SKPath();
        shade.MoveTo(x - 18, top + drop - 44);
        shade.LineTo(x + 18, top + drop - 44);
        shade.LineTo(x + 52, top + drop);
        shade.LineTo(x - 52, top + drop);
        shade.Close();
        Part(c, shade, look.Main, Outline);
        using var bulb = new SKPath();
        // A sweep of 180 degrees from 0 runs clockwise on a canvas whose y points down, which
        // gives the lower half of the bulb.
        bulb.AddArc(new SKRect(x - 20, top + drop - 16, x + 20, top + drop + 20), 0, 180);
        Fill(c, bulb, Hex(0xFFF6C8));
        Stroke(c, bulb, Ink, 4);
    }

    private static void ChequerFloor(SKCanvas c, float top, SKColor dark, SKColor light)
    {
        // The point the floor's lines run towards, far above the canvas so that they converge only
        // gently.
        const float vpX = W / 2f, vpY = -900;
        // Takes an x on the bottom edge and slides it towards the vanishing point for a higher y.
        // At y 640 the factor is 1540 / 1980, about 0.78, so a tile 150 wide at the bottom is
        // about 117 wide there.
        float Screen(float xBottom, float y) => vpX + (xBottom - vpX) * (y - vpY) / (H - vpY);
        Fill(c, new SKRect(0, top, W, H), light);
        const int rows = 9;
        using var dark1 = new SKPath();
        for (int j = 0; j < rows; j++)
        {
            // The exponent above 1 makes rows grow towards the viewer: with top at 640 the first
            // is about 23 pixels high and the last about 65. Row j ends exactly where row j + 1
            // starts.
            float y0 = top + (H - top) * MathF.Pow(j / (float)rows, 1.35f);
            float y1 = top + (H - top) * MathF.Pow((j + 1) / (float)rows, 1.35f);
            // Twenty-eight columns reach 2100 pixels to each side at the bottom and still about
            // 1630 at y 640, more than the 960 needed to fill the narrower far end.
            for (int i = -14; i < 14; i++)
            {
                // Only odd squares are added; the light fill shows through for the others. The bit
                // test also works for negative i, where a remainder could be -1.
                if (((i + j) & 1) == 0) continue;
                float xb0 = vpX + i * 150, xb1 = xb0 + 150;
                dark1.AddPoly(new SKPoint[]
                {
                    new(Screen(xb0, y0), y0), new(Screen(xb1, y0), y0), new(Screen(xb1, y1), y1), new(Screen(xb0, y1), y1),
                });
            }
        }
        Fill(c, dark1, dark);
        VerticalGradient(c, new SKRect(0, top, W, H), new SKColor(255, 230, 190, 40), new SKColor(0, 0, 0, 30));
    }

    // ---------------------------------------------------------------- beach shack, late afternoon

    private static void Beach(SKCanvas c)
    {
        var look = WorldLook.Beach;
        // The sky overlaps the sea by 10 pixels, and the sea painted later also cuts off the sun's
        // glow at the horizon.
        VerticalGradient(c, new SKRect(0, 0, W, 480), Hex(0x46B7D6), Hex(0x9AD8E0), Hex(0xFFD9A0), Hex(0xFFB877));
        RadialGlow(c, 1460, 380, 330, Hex(0xFFF1B8, 220), Hex(0xFFC37A, 0));
        using var sun = Circle(1460, 380, 80);
        Fill(c, sun, Hex(0xFFF3C4));
        foreach (var (x, y, s) in new (float, float, float)[] { (330, 150, 1.6f), (760, 240, 1.1f), (1180, 120, 1.4f), (1720, 210, 1.2f) })
            Cloud(c, x, y, s, Hex(0xFFE6D2, 220));

        // Sea with the sun's glitter path.
        VerticalGradient(c, new SKRect(0, 470, W, 600), Hex(0x2BB9B4), Hex(0x128A90));
        // One generator feeds the glitter, the waves and the sand grains in turn, so changing the
        // count of one moves those that follow.
        var rnd = new Random(2);
        for (int i = 0; i < 60; i++)
        {
            float y = 480 + (float)rnd.NextDouble() * 110;
            // The glitter widens towards the viewer, from 53 pixels either side of the sun's x at
            // y 480 to 196 at y 590.
            float spread = 40 + (y - 470) * 1.3f;
            float x = 1460 + ((float)rnd.NextDouble() * 2 - 1) * spread;
            Line(c, x - 18, y, x + 18, y, Hex(0xFFF3C4, 200), 4);
        }
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rnd.NextDouble() * W, y = 490 + (float)rnd.NextDouble() * 100;
            Line(c, x - 26, y, x + 26, y, new SKColor(255, 255, 255, 90), 3);
        }

        // Sand with a foam line.
        using var shore = new SKPath();
        shore.MoveTo(0, 596);
        // Thirteen curves of 160 run to x 2080, past the canvas. A curve goes halfway to its
        // control point, so the edge swings between 588 and 600; 600 is also where the sea ends,
        // so keep the two in step.
        for (int i = 0; i <= 12; i++) shore.QuadTo(i * 160 + 80, 580 + (i % 2) * 24, i * 160 + 160, 596);
        shore.LineTo(W, H);
        shore.LineTo(0, H);
        shore.Close();
        using (var sand = new SKPaint { IsAntialias = true })
        {
            sand.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 580), new SKPoint(0, H),
                new[] { Hex(0xF7DDA6), Hex(0xEBC482), Hex(0xD9A865) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(shore, sand);
        }
        Stroke(c, shore, new SKColor(255, 255, 255, 210), 8);
        for (int i = 0; i < 40; i++)
            Dot(c, (float)rnd.NextDouble() * W, 640 + (float)rnd.NextDouble() * 440, 2 + (float)rnd.NextDouble() * 2, Hex(0xC79356, 150));
        Starfish(c, 300, 690, 0.9f);
        Starfish(c, 1660, 720, 0.7f);

        Palm(c, new SKPoint(230, 720), new SKPoint(390, 250), 1f);
        Palm(c, new SKPoint(1730, 730), new SKPoint(1590, 220), 1.05f);
        Surfboard(c, 120, 470, -8, Hex(0xFF7A45), Hex(0xFFF3D2));
        Surfboard(c, 1810, 480, 10, Hex(0x1FB5B0), Hex(0xFFD23A));
        // Painted before the posts, which therefore cover the outer ends of the shadows.
        PalmShadows(c);

        // The shack around the view: bamboo posts and a thatched fringe with string lights.
        foreach (float x in new[] { 0f, 1862f })
        {
            using var post = Rect(x, 0, 58, H);
            Shape(c, post, look.Wood, Outline);
            for (float y = 120; y < H; y += 160) Line(c, x + 4, y, x + 54, y, Darker(look.Wood, 0.35f), 5);
        }
        // The thatch hides the tops of the posts, and the lights then hang in front of it.
        Thatch(c, 0, 118);
        StringLights(c, 120);

        // The shack's sign hangs over the customer.
        Line(c, 800, 100, 820, 150, Hex(0x7A5230), 5);
        // The ropes run 10 pixels below the board's top edge and are drawn first, so the board
        // hides their ends.
        Line(c, 1120, 100, 1100, 150, Hex(0x7A5230), 5);
        using var board = WobblyRect(new SKRect(730, 140, 1190, 240), 16, 2.5f, 40, 8);
        DropShadow(c, board, 0, 8, 8, 60);
        Shape(c, board, Hex(0xB9844F));
        for (int i = 1; i < 3; i++) Line(c, 740, 140 + i * 33, 1180, 140 + i * 33, Hex(0x8E6135), 3);
        Stroke(c, board, Ink, Outline);
        Lettering.Painted(c, "SURF SHACK", 960, 190, 50, look.Main, 0.22f);
    }

    private static void Thatch(SKCanvas c, float top, float depth)
    {
        var rnd = new Random(4);
        using var under = Rect(0, top, W, depth * 0.7f);
        Fill(c, under, Hex(0x8E6A3A));
        for (int layer = 0; layer < 2; layer++)
        {
            // The first layer ends higher up; the second is painted over it, leaving only the
            // lower tips of the first to show through its notches.
            float bottom = top + depth * (layer == 0 ? 0.75f : 1f);
            using var fringe = new SKPath();
            fringe.MoveTo(0, top);
            for (float x = 0; x <= W; x += 26)
            {
                // Despite its name, len is the y of a straw tip, not a length. The notch after it
                // lies 16 to 24 pixels above bottom.
                float len = bottom + (float)rnd.NextDouble() * 22 - (layer == 0 ? 0 : 8);
                fringe.LineTo(x + 8, len);
                fringe.LineTo(x + 26, bottom - 16 - (float)rnd.NextDouble() * 8);
            }
            fringe.LineTo(W, top);
            fringe.Close();
            Part(c, fringe, layer == 0 ? Hex(0xC9A055) : Hex(0xE4C274), Outline);
            c.Save();
            c.ClipPath(fringe, antialias: true);
            for (float x = 4; x < W; x += 13)
                Line(c, x, top, x + 4, bottom + 20, Hex(0xA37E3C, 150), 2.5f);
            c.Restore();
        }
    }

    private static void StringLights(SKCanvas c, float y)
    {
        SKColor[] bulbs = [Hex(0xFFD23A), Hex(0xFF7A45), Hex(0x4FE0D8), Hex(0xFF6FA8)];
        for (int span = 0; span < 4; span++)
        {
            // Four spans of 450 run from 60 to 1860, just inside the posts, whose inner edges are
            // at 58 and 1862.
            float x0 = 60 + span * 450, x1 = x0 + 450;
            using var wire = new SKPath();
            wire.MoveTo(x0, y);
            wire.QuadTo((x0 + x1) / 2, y + 90, x1, y);
            Stroke(c, wire, Ink, 3);
            for (int i = 1; i < 8; i++)
            {
                float t = i / 8f;
                float bx = x0 + (x1 - x0) * t;
                // This is the wire's own curve: with the control point 90 below the ends, the sag
                // is 2 * 90 * t * (1 - t), or 45 at the middle. Change the 90 here and in the wire
                // together, or the bulbs leave it.
                float by = y + 2 * 90 * t * (1 - t) * 1f;
                // Adding the span shifts the colours by one, so neighbouring spans do not repeat
                // the same order.
                var color = bulbs[(i + span) % bulbs.Length];
                RadialGlow(c, bx, by + 14, 34, color.WithAlpha(140), color.WithAlpha(0));
                using var bulb = Ellipse(bx, by + 14, 8, 11);
                Part(c, bulb, Lighter(color, 0.3f), 3);
            }
        }
    }

    private static void Palm(SKCanvas c, SKPoint foot, SKPoint crown, float s)
    {
        // The trunk bows towards the nearer side of the canvas, away from the customer. For foot
        // (230, 720) and crown (390, 250) the control point is (240, 485).
        var mid = new SKPoint((foot.X + crown.X) / 2 + (foot.X < W / 2f ? -70 : 70), (foot.Y + crown.Y) / 2);
        using var trunk = new SKPath();
        trunk.MoveTo(foot);
        trunk.QuadTo(mid, crown);
        // A wide ink stroke under a narrower brown one leaves an outline of 6 pixels on each side
        // at size 1.
        Stroke(c, trunk, Ink, 44 * s);
        Stroke(c, trunk, Hex(0xB0804A), 32 * s);
        using var measure = new SKPathMeasure(trunk);
        for (float d = 20; d < measure.Length - 10; d += 28)
        {
            measure.GetPositionAndTangent(d, out var p, out var t);
            // The tangent has length 1, so (-t.Y, t.X) points straight across the trunk. Stepping
            // by distance along the curve keeps the rings evenly spaced.
            Line(c, p.X - t.Y * 15 * s, p.Y + t.X * 15 * s, p.X + t.Y * 15 * s, p.Y - t.X * 15 * s, Hex(0x7E5530), 4);
        }
        float[] angles = [-170, -135, -100, -60, -20, 15, 200];
        foreach (float a in angles)
        {
            float rad = a * MathF.PI / 180;
            float len = 210 * s;
            // Angles count clockwise with -90 pointing up, and the added 70 makes the tips droop.
            // At size 1 the angle -60 gives a tip 105 right of the crown and about 112 above it.
            var tip = new SKPoint(crown.X + len * MathF.Cos(rad), crown.Y + len * MathF.Sin(rad) + 70 * s);
            Frond(c, crown, tip, 34 * s, Hex(0x3F9A3A));
        }
        // The nuts come last to cover the point where the leaves meet the trunk.
        foreach (var (dx, dy) in new (float, float)[] { (-14, 8), (12, 12), (0, 20) })
        {
            using var nut = Circle(crown.X + dx * s, crown.Y + dy * s, 15 * s);
            Shape(c, nut, Hex(0x7A4E2A), 4);
        }
    }

    /// <summary>A palm leaf: a curved blade from base to tip with notched edges.</summary>
    public static SKPath FrondPath(SKPoint a, SKPoint b, float width)
    {
        // The two ends must be different points, because len is a divisor just below. The caller
        // owns the returned path.
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len, ny = dx / len;
        // The bend adds 12 percent of the length along the normal and lifts by 18 percent. A level
        // leaf 100 long gets its control point 6 above the line when it points right but 30 above
        // when it points left.
        var bend = new SKPoint((a.X + b.X) / 2 + nx * len * 0.12f, (a.Y + b.Y) / 2 + ny * len * 0.12f - len * 0.18f);
        var pts = new List<SKPoint> { a };
        const int n = 8;
        for (int side = 0; side < 2; side++)
        {
            for (int i = 1; i < n; i++)
            {
                // The first pass walks from base to tip on one side and the second walks back on
                // the other, so the 16 points go round the leaf once without crossing.
                int k = side == 0 ? i : n - i;
                float t = k / (float)n;
                float bx = (1 - t) * (1 - t) * a.X + 2 * (1 - t) * t * bend.X + t * t * b.X;
                float by = (1 - t) * (1 - t) * a.Y + 2 * (1 - t) * t * bend.Y + t * t * b.Y;
                // The sine closes the blade at both ends, and odd steps shrink to 62 percent to
                // cut the notches. With width 34, step 4 gives 34 and step 3 about 19.5.
                float wdt = width * MathF.Sin(t * MathF.PI) * (k % 2 == 0 ? 1f : 0.62f);
                float sgn = side == 0 ? 1 : -1;
                pts.Add(new SKPoint(bx + nx * wdt * sgn, by + ny * wdt * sgn));
            }
            if (side == 0) pts.Add(b);
        }
        return Poly(pts.ToArray());
    }

    private static void Frond(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor color)
    {
        using var leaf = FrondPath(a, b, width);
        Part(c, leaf, color, 5);
    }

    private static void PalmShadows(SKCanvas c)
    {
        // Leaves above the shack throw long shadows across the sand and the posts.
        using var shadows = new SKPath();
        // The leaves go into one path drawn once, so the shade does not double where two of them
        // cross.
        foreach (var (ax, ay, bx, by, wdt) in new (float, float, float, float, float)[]
                 {
                     (-60, 780, 460, 880, 70), (-40, 900, 520, 1060, 80), (20, 1000, 380, 1120, 60),
                     (1980, 800, 1480, 900, 70), (1960, 950, 1420, 1080, 80),
                 })
            shadows.AddPath(FrondPath(new SKPoint(ax, ay), new SKPoint(bx, by), wdt));
        using var p = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(40, 60, 90, 55), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6),
        };
        c.DrawPath(shadows, p);
    }

    private static void Surfboard(SKCanvas c, float x, float y, float degrees, SKColor color, SKColor stripe)
    {
        // The board is drawn around the origin and At moves and tilts it, so the stripes need no
        // rotated coordinates.
        At(c, x, y, 1, () =>
        {
            using var board = Ellipse(0, 0, 46, 190);
            Shape(c, board, color);
            c.Save();
            c.ClipPath(board, antialias: true);
            Fill(c, new SKRect(-50, -40, 50, -22), stripe);
            Fill(c, new SKRect(-8, -190, 8, 190), Lighter(color, 0.3f));
            c.Restore();
            Sheen(c, board, 0.3f);
            Stroke(c, board, Ink, Outline);
        }, degrees);
    }

    private static void Starfish(SKCanvas c, float x, float y, float s)
    {
        using var star = Star(x, y, 34 * s, 14 * s);
        using var round = new SKPath();
        using var smooth = new SKPaint { PathEffect = SKPathEffect.CreateCorner(8 * s) };
        // The corner effect is turned into real geometry here, so the fill and the outline of the
        // star share the same rounded shape.
        smooth.GetFillPath(star, round);
        Part(c, round, Hex(0xFF8A5B), 4);
        Dot(c, x, y, 3 * s, Hex(0xFFD0A8));
    }

    // ---------------------------------------------------------------- neon night stand

    private static void Neon(SKCanvas c)
    {
        var look = WorldLook.Neon;
        VerticalGradient(c, new SKRect(0, 0, W, 640), Hex(0x140A2E), Hex(0x2B145A), Hex(0x4A1F7A));
        // Stars use this generator first and the skyline after them, so another number of stars
        // also changes the buildings.
        var rnd = new Random(3);
        for (int i = 0; i < 90; i++)
            Dot(c, (float)rnd.NextDouble() * W, (float)rnd.NextDouble() * 330, 1 + (float)rnd.NextDouble() * 2,
                new SKColor(255, 255, 255, (byte)(120 + rnd.Next(120))));
        using var moon = Circle(1500, 150, 56);
        RadialGlow(c, 1500, 150, 160, Hex(0xE9DDFB, 90), Hex(0xE9DDFB, 0));
        using var bite = Circle(1526, 134, 50);
        // Cutting a smaller disc, shifted up and to the right, out of the moon leaves the
        // crescent.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Shape(c, crescent, Hex(0xFFF4D0), 0);

        // Skyline behind, then the lit street front.
        float x = -20;
        while (x < W)
        {
            // Roofs land between about y 100 and 320, and the bottom is always the street line at
            // 640.
            float bw = 90 + (float)rnd.NextDouble() * 120, bh = 260 + (float)rnd.NextDouble() * 220;
            using var block = Rect(x, 640 - bh - 60, bw, bh + 60);
            Fill(c, block, Hex(0x24124A));
            // About a third of the windows are lit. The second random number is drawn only for a
            // lit one, so changing the 0.35 also changes the later buildings.
            for (float wy = 640 - bh - 40; wy < 600; wy += 30)
            for (float wx = x + 12; wx < x + bw - 14; wx += 24)
                if (rnd.NextDouble() < 0.35)
                    Fill(c, new SKRect(wx, wy, wx + 10, wy + 14), rnd.NextDouble() < 0.5 ? Hex(0xFFD86B, 180) : Hex(0x6CF2E8, 150));
            x += bw + 10;
        }
        // Shop fronts across the street.
        var fronts = new (float X, float Wd, float Top, uint Color)[]
        {
            (60, 520, 230, 0x3A1D6E), (600, 700, 300, 0x2E1760), (1320, 560, 240, 0x3A1D6E),
        };
        foreach (var f in fronts)
        {
            using var front = Rect(f.X, f.Top, f.Wd, 640 - f.Top);
            Shape(c, front, Hex(f.Color), Outline);
            Bricks(c, new SKRect(f.X, f.Top, f.X + f.Wd, 640), Hex(f.Color));
        }
        NeonShopWindow(c, new SKRect(120, 420, 520, 600), look.Accent);
        NeonShopWindow(c, new SKRect(1380, 420, 1820, 600), look.Glow);
        Lettering.Neon(c, "BURGERS", 330, 320, 64, look.Glow);
        NeonBurger(c, 1600, 320, 1f, look);
        Lettering.Neon(c, "OPEN", 960, 380, 54, look.Accent);
        using var openFrame = RoundRect(850, 330, 220, 100, 20);
        // The class name is needed: inside this class a bare Neon means the scene painter, which
        // hides the imported helper.
        Sketch.Neon(c, openFrame, Hex(0xFFD86B), 5);

        // Wet street reflecting the signs.
        VerticalGradient(c, new SKRect(0, 640, W, H), Hex(0x241040), Hex(0x160A2A));
        Fill(c, new SKRect(0, 640, W, 668), Hex(0x3B2A5E));
        Line(c, 0, 668, W, 668, Ink, 4);
        // Each entry repeats the x and colour of a sign above. The burger at 1600 has two, one
        // over the other, so moving a sign means moving its reflection too.
        foreach (var (rx, color) in new (float, SKColor)[] { (330, look.Glow), (960, look.Accent), (1600, look.Accent), (1600, look.Glow) })
        {
            using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24) };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 690), new SKPoint(0, H),
                new[] { color.WithAlpha(110), color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(SKRect.Create(rx - 90, 690, 180, 380), p);
        }
        for (int i = 0; i < 14; i++)
            Line(c, 80 + i * 140, 760 + (i % 3) * 90, 160 + i * 140, 760 + (i % 3) * 90, Hex(0xFFFFFF, 40), 4);

        // The stand's own awning and neon-lined posts frame the view.
        using var awning = new SKPath();
        awning.MoveTo(0, 0);
        awning.LineTo(W, 0);
        awning.LineTo(W, 70);
        // Walks back from right to left to close the shape. Sixteen scallops of 120 fill 1920
        // exactly; each dips to y 91.
        for (float ax = W; ax > 0; ax -= 120) awning.QuadTo(ax - 60, 112, ax - 120, 70);
        awning.Close();
        Shape(c, awning, look.MainDark);
        c.Save();
        c.ClipPath(awning, antialias: true);
        // Stripes are as wide as a scallop, so the colour changes exactly where two scallops meet.
        // The clip trims them to the curved edge.
        for (float ax = 0; ax < W; ax += 240) Fill(c, new SKRect(ax, 0, ax + 120, 120), look.Main);
        c.Restore();
        Stroke(c, awning, Ink, Outline);
        using var tube = new SKPath();
        tube.MoveTo(0, 74);
        // Repeats the scallops 4 pixels lower, so the tube follows the awning's edge; change both
        // curves together.
        for (float ax = 0; ax < W; ax += 120) tube.QuadTo(ax + 60, 116, ax + 120, 74);
        Sketch.Neon(c, tube, look.Accent, 5);
        foreach (float px in new[] { 0f, 1870f })
        {
            using var post = Rect(px, 60, 50, H);
            Shape(c, post, Hex(0x2A2344), Outline);
            using var strip = Polyline(new(px + 25, 110), new(px + 25, H));
            Sketch.Neon(c, strip, look.Glow, 6);
        }
    }

    private static void Bricks(SKCanvas c, SKRect r, SKColor color)
    {
        c.Save();
        c.ClipRect(r);
        var mortar = Darker(color, 0.35f);
        int row = 0;
        // Here y is the lower edge of a course, and odd rows shift by 30, half a brick, so the
        // upright joints alternate.
        for (float y = r.Top + 26; y < r.Bottom; y += 26, row++)
        {
            Line(c, r.Left, y, r.Right, y, mortar, 3);
            for (float x = r.Left + (row % 2) * 30; x < r.Right; x += 60)
                Line(c, x, y - 26, x, y, mortar, 3);
        }
        c.Restore();
    }

    private static void NeonShopWindow(SKCanvas c, SKRect r, SKColor glow)
    {
        using var win = RoundRect(r.Left, r.Top, r.Width, r.Height, 10);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                new[] { Mix(glow, Hex(0x1A0C33), 0.55f), Mix(glow, Hex(0x1A0C33), 0.8f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(win, p);
        }
        Stroke(c, win, Ink, Outline);
        Sketch.Neon(c, win, glow, 4);
        // Stops 30 short of the right edge so that a stool, 18 in radius, stays inside; both
        // windows of the scene get four.
        for (float x = r.Left + 60; x < r.Right - 30; x += 90)
        {
            using var stool = Circle(x, r.Bottom - 40, 18);
            Fill(c, stool, Hex(0x14082A, 200));
            Line(c, x, r.Bottom - 30, x, r.Bottom, Hex(0x14082A, 200), 6);
        }
    }

    /// <summary>A burger drawn as glowing tubes: bun dome, wavy lettuce, patty, bottom bun.</summary>
    public static void NeonBurger(SKCanvas c, float cx, float cy, float s, WorldLook look)
    {
        // The size scales the tubes' width as well as the shape. At size 1 the burger reaches from
        // about 70 above cy to 92 below it, so cy is not its middle.
        using var dome = new SKPath();
        dome.MoveTo(cx - 90 * s, cy - 10 * s);
        dome.CubicTo(cx - 90 * s, cy - 90 * s, cx + 90 * s, cy - 90 * s, cx + 90 * s, cy - 10 * s);
        dome.Close();
        Sketch.Neon(c, dome, Hex(0xFFB347), 6 * s);
        using var lettuce = new SKPath();
        lettuce.MoveTo(cx - 96 * s, cy + 8 * s);
        // Six waves of 32 lead from -96 to 96. The control points alternate between -6 and 22
        // around the ends at 8, so the line itself swings between 1 and 15.
        for (int i = 0; i < 6; i++) lettuce.QuadTo(cx + (-80 + i * 32) * s, cy + (i % 2 == 0 ? -6 : 22) * s, cx + (-64 + i * 32) * s, cy + 8 * s);
        Sketch.Neon(c, lettuce, Hex(0x7CFF6B), 6 * s);
        using var patty = RoundRect(cx - 88 * s, cy + 24 * s, 176 * s, 26 * s, 13 * s);
        Sketch.Neon(c, patty, look.Glow, 6 * s);
        using var bottom = new SKPath();
        bottom.MoveTo(cx - 84 * s, cy + 64 * s);
        bottom.LineTo(cx + 84 * s, cy + 64 * s);
        bottom.QuadTo(cx + 84 * s, cy + 92 * s, cx + 60 * s, cy + 92 * s);
        bottom.LineTo(cx - 60 * s, cy + 92 * s);
        bottom.QuadTo(cx - 84 * s, cy + 92 * s, cx - 84 * s, cy + 64 * s);
        Sketch.Neon(c, bottom, Hex(0xFFB347), 6 * s);
    }
}

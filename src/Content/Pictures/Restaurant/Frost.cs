/*
 * Draws the ice pictures and offers IceBlock and Snowflake to other pictures in the assembly.
 * Pictures yields the two finished images: IceCover is IceBlock at a fixed size, and IceScreen
 * layers edge gradients, corner glows, ferns and snowflakes. Fern calls itself and only adds lines
 * to a shared path, which IceScreen then strokes in one go. Ferns and snowflakes take their
 * numbers from one seeded generator, so the order of the draws decides where everything lands.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The clock freeze: an ice cover for the frozen gauges and frost creeping in from the screen's edges.</summary>
internal static class Frost
{
    public static readonly SKColor IceEdge = Hex(0x1E5A8C);

    public static IEnumerable<Picture> Pictures()
    {
        yield return Make("ui/ice", 130, 130, IceCover);
        // Soft frost over the whole screen looks the same from a quarter of the pixels, stretched.
        yield return Make("ui/ice-screen", 960, 540, c =>
        {
            // IceScreen works in 1920 by 1080 coordinates, so the scale must be set before it runs
            // to fit the 960 by 540 picture.
            c.Scale(0.5f);
            IceScreen(c);
        });
    }

    /// <summary>
    /// The opacity fades only the gradient fill, while glints, cracks and outlines keep their
    /// strength. It should lie between 0 and 1, since alpha is cast to a byte: 215 at 0.5 becomes
    /// 107, but a product above 255 does not fit.
    /// </summary>
    public static void IceBlock(SKCanvas c, SKRect r, float radius, float line, float opacity = 1)
    {
        byte A(int a) => (byte)(a * opacity);
        using var block = WobblyRect(r, radius, r.Width * 0.012f, 40, 17);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom),
                new[] { Hex(0xE8FBFF, A(215)), Hex(0x9FE2F7, A(175)), Hex(0x6CC4EA, A(195)) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(block, p);
        }
        c.Save();
        c.ClipPath(block, antialias: true);
        // Glints and cracks are laid out for a block 130 wide and scaled by width alone. In a
        // block that is not square they keep their shape and stay measured from the top left
        // corner.
        float u = r.Width / 130f;
        // Glints and cracks.
        Line(c, r.Left + 18 * u, r.Top + 50 * u, r.Left + 50 * u, r.Top + 18 * u, new SKColor(255, 255, 255, 210), 9 * u);
        Line(c, r.Left + 30 * u, r.Top + 68 * u, r.Left + 68 * u, r.Top + 30 * u, new SKColor(255, 255, 255, 150), 5 * u);
        using var crack = Polyline(new(r.Left + 74 * u, r.Top + 122 * u), new(r.Left + 82 * u, r.Top + 96 * u),
            new(r.Left + 100 * u, r.Top + 86 * u), new(r.Left + 106 * u, r.Top + 66 * u));
        Stroke(c, crack, new SKColor(255, 255, 255, 200), 2.5f * u);
        using var crack2 = Polyline(new(r.Left + 82 * u, r.Top + 96 * u), new(r.Left + 66 * u, r.Top + 90 * u));
        Stroke(c, crack2, new SKColor(255, 255, 255, 170), 2 * u);
        c.Restore();
        using var frost = new SKPath(block);
        // The white line is 1.6 times as wide as the blue one painted over it, so a thin white rim
        // shows on both sides: for a line of 4 that is 6.4 against 4, or 1.2 each.
        Stroke(c, frost, new SKColor(255, 255, 255, 220), line * 1.6f);
        Stroke(c, block, IceEdge, line);
        // A block that is even slightly faded gets no snowflake.
        if (opacity >= 1) Snowflake(c, r.Right - 28 * u, r.Top + 28 * u, 13 * u, new SKColor(255, 255, 255, 235), 3 * u);
    }

    private static void IceCover(SKCanvas c) => IceBlock(c, new SKRect(6, 6, 124, 124), 20, 4);

    public static void Snowflake(SKCanvas c, float cx, float cy, float r, SKColor color, float width)
    {
        // All arms go into one path and are stroked once, so a translucent colour does not build
        // up where they cross at the centre.
        using var flake = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Arms are 60 degrees apart, and the quarter turn taken off makes the first point
            // straight up, since y grows downwards.
            float a = i * MathF.PI / 3 - MathF.PI / 2;
            float ex = cx + r * MathF.Cos(a), ey = cy + r * MathF.Sin(a);
            flake.MoveTo(cx, cy);
            flake.LineTo(ex, ey);
            float bx = cx + r * 0.58f * MathF.Cos(a), by = cy + r * 0.58f * MathF.Sin(a);
            foreach (float side in new[] { -1f, 1f })
            {
                // Twigs leave the arm at 58% of its length, about 43 degrees to either side. Their
                // tips reach roughly 0.83 of the radius, so r remains the flake's true size.
                float b = a + side * 0.75f;
                flake.MoveTo(bx, by);
                flake.LineTo(bx + r * 0.34f * MathF.Cos(b), by + r * 0.34f * MathF.Sin(b));
            }
        }
        Stroke(c, flake, color, width);
    }

    private static void IceScreen(SKCanvas c)
    {
        const float w = 1920, h = 1080, band = 200;
        // The clear colour is the frost colour with zero alpha, so the fade changes its strength
        // without drifting towards another tint.
        SKColor frost = Hex(0xDDF6FF, 200), clear = Hex(0xDDF6FF, 0);
        using var p = new SKPaint { IsAntialias = true };
        void Edge(SKPoint from, SKPoint to, SKRect area)
        {
            p.Shader = SKShader.CreateLinearGradient(from, to, new[] { frost, Hex(0xBEEBFF, 90), clear }, new[] { 0f, 0.35f, 1f },
                SKShaderTileMode.Clamp);
            c.DrawRect(area, p);
        }
        // Each gradient runs from the screen's edge inwards. The bands overlap in the corners,
        // where the frost adds up.
        Edge(new(0, 0), new(0, band), new SKRect(0, 0, w, band));
        Edge(new(0, h), new(0, h - band), new SKRect(0, h - band, w, h));
        Edge(new(0, 0), new(band, 0), new SKRect(0, 0, band, h));
        Edge(new(w, 0), new(w - band, 0), new SKRect(w - band, 0, w, h));
        p.Shader = null;
        // Heavier frost in the corners.
        foreach (var (x, y) in new (float, float)[] { (0, 0), (w, 0), (0, h), (w, h) })
            RadialGlow(c, x, y, 360, Hex(0xE6F9FF, 190), Hex(0xE6F9FF, 0));

        // Ice ferns growing inwards from the edges.
        var rnd = new Random(31);
        using var ferns = new SKPath();
        for (int i = 0; i < 70; i++)
        {
            int side = i % 4;
            float t = (float)rnd.NextDouble();
            // Angles are in degrees and point into the screen; with y growing downwards, 90 leads
            // down from the top edge. Up to 25 degrees either way is added before the change to
            // radians.
            var (x, y, ang) = side switch
            {
                0 => (t * w, 0f, 90f),
                1 => (t * w, h, -90f),
                2 => (0f, t * h, 0f),
                _ => (w, t * h, 180f),
            };
            float len = 50 + (float)rnd.NextDouble() * 110;
            Fern(ferns, x, y, (ang + (float)rnd.NextDouble() * 50 - 25) * MathF.PI / 180, len, 2, rnd);
        }
        // The same path is stroked broad and faint, then narrow and bright, which gives the ferns
        // a soft halo.
        Stroke(c, ferns, Hex(0xFFFFFF, 70), 7);
        Stroke(c, ferns, Hex(0xFFFFFF, 200), 2.4f);
        for (int i = 0; i < 26; i++)
        {
            float t = (float)rnd.NextDouble();
            var (x, y) = (i % 4) switch
            {
                0 => (t * w, 30 + (float)rnd.NextDouble() * 60),
                1 => (t * w, h - 30 - (float)rnd.NextDouble() * 60),
                2 => (30 + (float)rnd.NextDouble() * 60, t * h),
                _ => (w - 30 - (float)rnd.NextDouble() * 60, t * h),
            };
            Snowflake(c, x, y, 12 + (float)rnd.NextDouble() * 14, Hex(0xFFFFFF, 220), 3);
        }
    }

    /// <summary>
    /// Adds a stem and, while depth lasts, three pairs of side branches at a quarter, half and
    /// three quarters of it. Depth 2 gives 1 + 6 + 36 = 43 lines. Depth must not start below 0,
    /// because the recursion stops at exactly 0.
    /// </summary>
    private static void Fern(SKPath path, float x, float y, float angle, float len, int depth, Random rnd)
    {
        float ex = x + len * MathF.Cos(angle), ey = y + len * MathF.Sin(angle);
        path.MoveTo(x, y);
        path.LineTo(ex, ey);
        if (depth == 0) return;
        for (int k = 1; k <= 3; k++)
        {
            float t = k / 4f;
            float bx = x + (ex - x) * t, by = y + (ey - y) * t;
            // Branches shorten towards the tip: 40, 35 and 30 for a stem of 100.
            float sub = len * (0.45f - t * 0.2f);
            Fern(path, bx, by, angle + 1.0f, sub, depth - 1, rnd);
            Fern(path, bx, by, angle - 1.0f, sub * (0.8f + (float)rnd.NextDouble() * 0.3f), depth - 1, rnd);
        }
    }
}

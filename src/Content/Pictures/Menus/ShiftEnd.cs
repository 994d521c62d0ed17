/*
 * Paints the pictures for the end of a shift: two banners, a big star in its lit and empty forms,
 * a sunburst and a sheet of confetti. All yields them lazily, each with a painter that works in
 * the fixed coordinates of its own canvas. The banners and stars lean on shared drawing helpers,
 * while the rays and confetti are computed here in loops. The painters keep no state between
 * calls, and the confetti uses a fixed random seed, so a repeated paint follows the same steps.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The end-of-shift screens: win and lose banners, the big stars, sun rays and confetti.</summary>
internal static class ShiftEnd
{
    public static IEnumerable<Picture> All()
    {
        yield return Make("end/win-banner", 800, 200, PaintWin);
        yield return Make("end/lose-banner", 800, 200, PaintLose);
        yield return Make("end/star-big-on", 200, 200, c => GoldStar(c, 100, 106, 92, 8));
        // Centre, radius and line width match the lit star above, so one can replace the other in
        // place.
        yield return Make("end/star-big-off", 200, 200, c => StarSlot(c, 100, 106, 92, 8));
        yield return Make("end/rays", 900, 900, PaintRays);
        yield return Make("end/confetti", 600, 400, PaintConfetti);
    }

    static void PaintWin(SKCanvas c)
    {
        Ribbon(c, new SKRect(110, 34, 690, 146), 170, 30, Hex(0xF6B21E), 7);
        foreach (var (x, y, r) in new[] { (52f, 150f, 20f), (748f, 150f, 20f) })
        {
            using var star = Star(x, y + 6, r, 0, 3);
            Shiny(c, star, Hex(0xFFF1A8), 4);
        }
        Glint(c, 150, 26, 18);
        Glint(c, 660, 22, 14);
        Glint(c, 700, 120, 10);
    }

    static void PaintLose(SKCanvas c)
    {
        // the same ribbon, in a cooler colour, sagging a little at the ends
        Ribbon(c, new SKRect(110, 34, 690, 140), 170, 40, Hex(0x6F7FC8), 7, 0.5f, -0.14f);
    }

    static void PaintRays(SKCanvas c)
    {
        const float cx = 450, cy = 450;
        using var mask = new SKPaint();
        // The rays' softness comes from this paint: alpha falls from 230 at the centre to 150 at
        // 45 percent of the radius (about 202) and to 0 at 450, the edge of the canvas.
        mask.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 450,
            new[] { new SKColor(255, 250, 200, 230), new SKColor(255, 230, 130, 150), new SKColor(255, 220, 100, 0) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var rays = new SKPath();
        const int count = 18;
        for (int i = 0; i < count; i++)
        {
            // With 18 rays the step is 20 degrees. Each wedge reaches 6 degrees to either side, so
            // ray 1 covers 14 to 26 and an 8 degree gap follows. The straight outer edge of a
            // wedge lies about 457 from the centre at its nearest, beyond the point where the
            // gradient has faded out, so it can't be seen.
            float a = i * 360f / count;
            rays.MoveTo(cx, cy);
            rays.LineTo(Polar(cx, cy, 460, a - 6));
            rays.LineTo(Polar(cx, cy, 460, a + 6));
            rays.Close();
        }
        c.DrawPath(rays, mask);
        // A second glow covers the point where the wedges meet. It fades to nothing at the
        // circle's own radius of 260, which leaves no visible rim.
        using var core = new SKPaint();
        core.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 260,
            new[] { new SKColor(255, 255, 230, 180), new SKColor(255, 240, 170, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, 260, core);
    }

    static void PaintConfetti(SKCanvas c)
    {
        SKColor[] colors = { Cherry, Mustard, Fresh, Sky, Orange, Hex(0xFF7AC0), Hex(0x8C6ADB) };
        // The seed fixes the layout, but so does the order of the draws: x, y, colour, angle,
        // scale, shape. Adding or moving a call to rnd rearranges the pieces that follow.
        var rnd = new Random(2024);
        for (int i = 0; i < 70; i++)
        {
            float x = 20 + (float)rnd.NextDouble() * 560, y = 20 + (float)rnd.NextDouble() * 360;
            var col = colors[rnd.Next(colors.Length)];
            // Pieces are drawn around the origin, so moving first and turning second spins each
            // about its own middle. Restore keeps these transforms from piling up from piece to
            // piece.
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees((float)rnd.NextDouble() * 360);
            float s = 0.7f + (float)rnd.NextDouble() * 0.6f;
            // Next(4) gives 0 to 3, so default stands for 3. Sizes scale with s, from 0.7 up to
            // 1.3, but the outline stays 2.5 wide.
            switch (rnd.Next(4))
            {
                case 0:
                    using (var strip = RoundRect(-12 * s, -5 * s, 24 * s, 10 * s, 2)) Shape(c, strip, col, 2.5f);
                    break;
                case 1:
                    using (var dot = Circle(0, 0, 6 * s)) Shape(c, dot, col, 2.5f);
                    break;
                case 2:
                    using (var tri = Poly(new(0, -9 * s), new(8 * s, 6 * s), new(-8 * s, 6 * s))) Shape(c, tri, col, 2.5f);
                    break;
                default:
                    using (var curl = new SKPath())
                    {
                        curl.MoveTo(-14 * s, 0);
                        curl.CubicTo(-7 * s, -10 * s, 0, 10 * s, 7 * s, 0);
                        curl.QuadTo(11 * s, -6 * s, 14 * s, 0);
                        using var thick = Thick(curl, 5 * s);
                        Shape(c, thick, col, 2.5f);
                    }
                    break;
            }
            c.Restore();
        }
    }
}

using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>Effects drawn over the restaurant: the puff of steam that rises from an angry customer's head and from the
/// clock in its last seconds.</summary>
internal static class Effects
{
    /// <summary>The puffs are drawn 80 to 90 units wide and grow by a third as they rise; a little more keeps them crisp.</summary>
    private const int SteamSize = 96;

    public static IEnumerable<Picture> Pictures()
    {
        yield return Make("fx/steam", SteamSize, SteamSize, Steam);
    }

    /// <summary>A soft cloud of round lobes, white at its heart and cool grey at the rim. Its outline is a light grey,
    /// not the house ink: steam has no hard edge, yet it must still read against the cream walls behind the customer.</summary>
    private static void Steam(SKCanvas c)
    {
        var lobes = new (float x, float y, float r)[]
        {
            (48, 60, 24), (27, 60, 16), (69, 60, 16), (36, 42, 17), (60, 40, 18), (47, 27, 14),
        };
        using var cloud = Lobes(lobes);
        // A faint haze around it, as steam thins into the air.
        Glow(c, cloud, new SKColor(255, 255, 255, 120), 8, 6, fill: true);
        var b = cloud.Bounds;
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { Hex(0xFFFFFF, 248), Hex(0xF4F6F9, 240), Hex(0xD5DBE4, 230) }, new[] { 0f, 0.5f, 1f },
                SKShaderTileMode.Clamp);
            c.DrawPath(cloud, p);
        }
        // The lower lobes sit in a little shade and the top ones catch the light: volume without a dark line inside.
        c.Save();
        c.ClipPath(cloud, antialias: true);
        using (var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0xA9, 0xB3, 0xC2, 90),
                   MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawOval(48, 80, 36, 12, shade);
        Oval(c, 40, 34, 7, 4, -30, new SKColor(255, 255, 255, 230));
        Oval(c, 56, 31, 6, 3.5f, -20, new SKColor(255, 255, 255, 200));
        c.Restore();
        Stroke(c, cloud, Hex(0xBCC4D0, 235), 3f);

        // Two small wisps breaking away from the top.
        foreach (var (x, y, r) in new[] { (76f, 24f, 7f), (20f, 32f, 5f) })
        {
            using var wisp = Circle(x, y, r);
            Fill(c, wisp, Hex(0xF7F9FB, 235));
            Oval(c, x - r * 0.3f, y - r * 0.35f, r * 0.4f, r * 0.25f, -25, new SKColor(255, 255, 255, 230));
            Stroke(c, wisp, Hex(0xBCC4D0, 225), 2.2f);
        }
    }

    private static SKPath Lobes((float x, float y, float r)[] lobes)
    {
        var acc = Circle(lobes[0].x, lobes[0].y, lobes[0].r);
        for (int i = 1; i < lobes.Length; i++)
        {
            using var lobe = Circle(lobes[i].x, lobes[i].y, lobes[i].r);
            var next = acc.Op(lobe, SKPathOp.Union);
            if (next == null) continue;
            acc.Dispose();
            acc = next;
        }
        return acc;
    }
}

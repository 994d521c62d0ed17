/*
 * Draws the tip coins as named pictures, each with a callback that paints it. Both pictures build
 * on Stack, which lays one FlatCoin over another from the bottom up; the mixed pile adds a loose
 * flat coin and finishes with a standing one. Later coins cover earlier ones, so the order of the
 * calls decides what is in front.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>Coins a happy customer leaves on the counter, and the extra stacks a big tip adds.</summary>
internal static class Tips
{
    public static readonly SKColor Gold = Hex(0xFFC42E);

    public static IEnumerable<Picture> Pictures()
    {
        yield return Make("tips/coin", 90, 60, CoinPile);
        yield return Make("tips/pile", 70, 50, c => Stack(c, 35, 46, 4, 1f));
    }

    /// <summary>A coin lying flat: its rim below, its face on top (seen from slightly above).</summary>
    public static void FlatCoin(SKCanvas c, float cx, float cy, float rx, float size = 1)
    {
        float ry = rx * 0.42f, t = 5 * size;
        // The same oval twice, t apart, with a rectangle bridging them at their widest, gives the
        // coin its thickness.
        using var rim = new SKPath();
        rim.AddOval(new SKRect(cx - rx, cy - ry + t, cx + rx, cy + ry + t));
        rim.AddRect(new SKRect(cx - rx, cy, cx + rx, cy + t));
        rim.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        // Merging the three pieces leaves one contour without inner edges. Simplify returns null
        // on failure; the copy then lets body and rim be disposed separately.
        using var body = rim.Simplify() ?? new SKPath(rim);
        Shape(c, body, Hex(0xD9931A), 3.5f * size);
        using var face = Ellipse(cx, cy, rx, ry);
        Shape(c, face, Gold, 3 * size);
        using var mark = Ellipse(cx, cy, rx * 0.6f, ry * 0.6f);
        Stroke(c, mark, Hex(0xE09A16), 2.2f * size);
        Oval(c, cx - rx * 0.35f, cy - ry * 0.3f, rx * 0.22f, ry * 0.18f, 0, new SKColor(255, 255, 255, 190));
    }

    /// <summary>A coin standing up, face on.</summary>
    public static void StandingCoin(SKCanvas c, float cx, float cy, float r)
    {
        using var edge = Circle(cx + r * 0.12f, cy, r);
        Shape(c, edge, Hex(0xD9931A), 3.5f);
        using var face = Circle(cx, cy, r);
        Shape(c, face, Gold, 3.5f);
        using var inner = Circle(cx, cy, r * 0.66f);
        Stroke(c, inner, Hex(0xE09A16), 2.5f);
        Line(c, cx, cy - r * 0.35f, cx, cy + r * 0.35f, Hex(0xC98414), r * 0.18f);
        Oval(c, cx - r * 0.4f, cy - r * 0.4f, r * 0.18f, r * 0.12f, -35, new SKColor(255, 255, 255, 200));
    }

    public static void Stack(SKCanvas c, float cx, float bottom, int coins, float size)
    {
        float rx = 22 * size, step = 6f * size;
        SoftShadow(c, cx, bottom, rx + 4, 4 * size);
        // The first centre sits a half height plus a rim above bottom, so the coin rests on it:
        // bottom 46 at size 1 gives centres 31.76, 25.76, 19.76 and 13.76.
        for (int i = 0; i < coins; i++)
            FlatCoin(c, cx + (i % 2 == 0 ? -1.5f : 1.5f) * size, bottom - rx * 0.42f - 5 * size - i * step, rx, size);
    }

    private static void CoinPile(SKCanvas c)
    {
        SoftShadow(c, 45, 53, 40, 5);
        Stack(c, 30, 52, 3, 0.8f);
        FlatCoin(c, 60, 44, 19, 0.8f);
        Stack(c, 58, 38, 1, 0.8f);
        StandingCoin(c, 44, 30, 15);
    }
}

/*
 * Builds one square picture per unlockable item for a given world. Pictures yields them by number,
 * and each callback paints Backdrop first and then lets Showcase put the item on top. Showcase
 * turns the number into a side dish, power-up or ingredient and leaves the drawing to the class
 * that owns it.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// The "new item" showcase pictures, in the order levels introduce them: the four side dishes, the five power-ups,
/// then the ingredients from tomato to jalapenos.
/// </summary>
internal static class Unlocks
{
    public const int Count = 18;
    public const int Size = 260;

    /// <summary>
    /// Position decides the picture number: the first entry follows directly after the last side
    /// dish.
    /// </summary>
    private static readonly PowerUp[] PowerUps = [PowerUp.Hints, PowerUp.Freeze, PowerUp.AddTime, PowerUp.TipMaster, PowerUp.Happy];

    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        for (int k = 1; k <= Count; k++)
        {
            // A for loop shares one k among its closures, so each callback needs its own copy to
            // keep its number.
            int item = k;
            yield return Make($"{w.Prefix}/unlock/{item}", Size, Size, c =>
            {
                Backdrop(c, w);
                Showcase(c, item, w);
            });
        }
    }

    private static void Showcase(SKCanvas c, int item, WorldLook w)
    {
        const float mid = Size / 2f;
        // With four side dishes and five power-ups, item 5 takes PowerUps[0], item 10 becomes
        // ingredient 6 and item 18 ingredient 14.
        if (item <= SideDishes.Count)
            At(c, mid - 65 * 1.7f, mid - 65 * 1.7f + 4, 1.7f, () => SideDishes.Draw(c, item, w, 3.6f));
        else if (item <= SideDishes.Count + PowerUps.Length)
            PowerUpIcons.Glyph(c, PowerUps[item - SideDishes.Count - 1], mid, mid + 4, 1.75f);
        else
            TableIngredients.Pile(c, item - SideDishes.Count - PowerUps.Length + 5, w, mid, mid + 8, 1.65f);
    }

    /// <summary>A soft glow in the world's light with a few sparkles, so the item stands out.</summary>
    private static void Backdrop(SKCanvas c, WorldLook w)
    {
        const float mid = Size / 2f;
        RadialGlow(c, mid, mid, mid, w.Glow.WithAlpha(235), w.Glow.WithAlpha(0));
        using var rays = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            // Each ray is a 10 degree wedge in a 30 degree sector, leaving gaps of 20.
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 36;
            rays.MoveTo(mid, mid);
            rays.LineTo(mid + 130 * MathF.Cos(a0), mid + 130 * MathF.Sin(a0));
            rays.LineTo(mid + 130 * MathF.Cos(a1), mid + 130 * MathF.Sin(a1));
            rays.Close();
        }
        using var p = new SKPaint { IsAntialias = true };
        // The white fades out at radius 130, exactly where the rays end, so their tips show no
        // hard edge.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid,
            new[] { new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(rays, p);
        foreach (var (x, y, r) in new (float, float, float)[] { (40, 52, 12), (222, 70, 9), (214, 206, 13), (52, 214, 8) })
        {
            using var s = Sparkle(x, y, r);
            Fill(c, s, new SKColor(255, 255, 255, 230));
        }
    }
}

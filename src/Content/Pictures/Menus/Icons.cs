/*
 * Paints five small menu icons. `All` yields one `Make` entry per icon, giving its name, size and
 * the paint callback that draws it on a canvas. Each painter works back to front in its icon's own
 * units, joining parts into a single silhouette first where they should share an outline.
 * `VideoScreen` scales to the rectangle it is given, so the video icon and the no-adverts icon
 * both use it.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>Small stand-alone icons: sound and music switches, the rewarded video, no adverts, the lock.</summary>
internal static class Icons
{
    public static IEnumerable<Picture> All()
    {
        yield return Make("icon/sound", 80, 80, PaintSound);
        yield return Make("icon/music", 80, 80, PaintMusic);
        yield return Make("icon/video", 80, 80, c => VideoScreen(c, new SKRect(6, 14, 74, 66), 5));
        yield return Make("icon/noads", 120, 120, PaintNoAds);
        yield return Make("icon/lock", 70, 90, c => Padlock(c, 35, 58, 56, 5));
    }

    static void PaintSound(SKCanvas c)
    {
        using var speaker = RoundedPoly(3, new(8, 30), new(22, 30), new(40, 14), new(40, 66), new(22, 50), new(8, 50));
        DropShadow(c, speaker, 0, 3, 2, 60);
        Shiny(c, speaker, Sky, 5);
        for (int i = 0; i < 2; i++)
        {
            using var wave = new SKPath();
            // Both arcs are centred on (40, 40), with radii 14 and 27. Starting at -45 and
            // sweeping 90 degrees, they open to the right, away from the speaker.
            float r = 14 + i * 13;
            wave.AddArc(new SKRect(40 - r, 40 - r, 40 + r, 40 + r), -45, 90);
            using var thick = Thick(wave, 6.5f);
            Shape(c, thick, Sky, 3.5f);
        }
    }

    static void PaintMusic(SKCanvas c)
    {
        using var beam = Poly(new(28, 14), new(70, 6), new(70, 18), new(28, 26));
        using var stem1 = RoundRect(24, 18, 7, 42, 2);
        using var stem2 = RoundRect(63, 10, 7, 42, 2);
        using var head1 = Ellipse(20, 60, 12, 9);
        using var head2 = Ellipse(59, 52, 12, 9);
        // Each head turns about its own centre, so it tilts without moving off its stem. This has
        // to come before the union, which takes the heads as they are then.
        head1.Transform(SKMatrix.CreateRotationDegrees(-20, 20, 60));
        head2.Transform(SKMatrix.CreateRotationDegrees(-20, 59, 52));
        using var note = Union(beam, stem1, stem2, head1, head2);
        DropShadow(c, note, 0, 3, 2, 60);
        Shiny(c, note, Hex(0x8C6ADB), 5);
    }

    /// <summary>A little film screen with sprocket holes and a play mark: the watch-a-video sign.</summary>
    public static void VideoScreen(SKCanvas c, SKRect r, float outline, SKColor? colour = null)
    {
        using var body = RoundRect(r.Left, r.Top, r.Width, r.Height, r.Height * 0.2f);
        DropShadow(c, body, 0, 3, 3, 60);
        var film = colour ?? Cherry;
        Shape(c, body, film, outline);
        using var holes = Fill(Darker(film, 0.6f));
        float hole = r.Height * 0.12f;
        for (int i = 0; i < 4; i++)
        {
            // Row centres sit at 20, 40, 60 and 80% of the height, and half a hole is taken off to
            // get the top edge. For the video icon (top 14, height 52) the first hole starts at 14
            // + 10.4 - 3.12 = 21.28.
            float y = r.Top + r.Height * (0.2f + i * 0.2f) - hole / 2;
            c.DrawRoundRect(r.Left + r.Width * 0.05f, y, hole, hole, 2, 2, holes);
            c.DrawRoundRect(r.Right - r.Width * 0.05f - hole, y, hole, hole, 2, 2, holes);
        }
        float cx = r.MidX + r.Width * 0.03f, cy = r.MidY, s = r.Height * 0.26f;
        using var tri = RoundedPoly(s * 0.2f, new(cx - s * 0.8f, cy - s), new(cx + s, cy), new(cx - s * 0.8f, cy + s));
        Shape(c, tri, Hex(0xFFFDF5), outline * 0.7f);
        // Comes after the play mark, so the sheen lies over that too.
        Sheen(c, body, 0.3f);
    }

    static void PaintNoAds(SKCanvas c)
    {
        VideoScreen(c, new SKRect(22, 34, 98, 86), 5, Sky);
        using var ring = Circle(60, 60, 50);
        using var hole = Circle(60, 60, 40);
        // The band is 80 long, the same as the inner width of the ring, so its ends just meet the
        // ring and the union makes one sign.
        using var band = RoundRect(20, 55, 80, 10, 0);
        band.Transform(SKMatrix.CreateRotationDegrees(45, 60, 60));
        using var ringOnly = Minus(ring, hole);
        using var sign = Union(ringOnly, band);
        DropShadow(c, sign, 0, 4, 3, 70);
        Shiny(c, sign, Hex(0xE62E36), 4.5f, 0.3f);
    }
}

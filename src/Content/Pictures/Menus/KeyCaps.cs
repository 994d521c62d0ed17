using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The little keyboard key drawn on a button while the player uses the keyboard: a light cap with a darker
/// skirt below its face, so it reads as a key at a glance even at 48 units high.</summary>
/// <remarks>It stretches by its nine-slice border, so "Space" and "Enter" get a long key from the same picture.</remarks>
internal static class KeyCaps
{
    private const int W = 56, H = 48;

    public static IEnumerable<Picture> All()
    {
        yield return Sliced("ui/keycap", W, H, 18, 14, 18, 18, PaintKey);
    }

    private static void PaintKey(SKCanvas c)
    {
        const float line = 3f;
        // The whole key with its skirt: the part below the face shows as the key's depth.
        using var key = RoundRect(2, 2, W - 4, H - 4, 11);
        DropShadow(c, key, 0, 1.5f, 1.5f, 70);
        Shape(c, key, Hex(0xB9B0A4), 0);
        // The face, a little smaller and set towards the top, where a finger presses.
        using var face = RoundRect(6.5f, 4.5f, W - 13, H - 15, 8);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4.5f), new SKPoint(0, H - 10.5f),
                new[] { Hex(0xFFFFFF), Hex(0xF7F2EA), Hex(0xE6DED2) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(face, p);
        }
        Stroke(c, face, Hex(0xCFC5B7), 1.5f);
        using var shine = RoundRect(11, 7, W - 22, 5, 2.5f);
        using (var p = Fill(new SKColor(255, 255, 255, 200))) c.DrawPath(shine, p);
        Stroke(c, key, Ink, line);
    }
}

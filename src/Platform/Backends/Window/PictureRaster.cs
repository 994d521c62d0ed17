using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Backends.Window;

/// <summary>Paints a picture with Skia into straight-alpha RGBA bytes, the layout a raylib texture takes.</summary>
/// <remarks>Safe on any thread: each call has its own surface.</remarks>
internal static class PictureRaster
{
    public static byte[] Rasterise(Picture picture)
    {
        int w = picture.Width, h = picture.Height;
        var pixels = new byte[w * h * 4];
        // Skia paints premultiplied; reading back as unpremultiplied gives the straight alpha that raylib blends with
        using (var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            if (surface == null) throw new InvalidOperationException($"Skia could not make a {w}x{h} surface for picture '{picture.Name}'");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            picture.Painter?.Invoke(canvas);
            canvas.Flush();
            unsafe
            {
                fixed (byte* p = pixels)
                {
                    var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    if (!surface.ReadPixels(info, (IntPtr)p, w * 4, 0, 0))
                        throw new InvalidOperationException($"Skia could not read back picture '{picture.Name}'");
                }
            }
        }
        BleedEdges(pixels, w, h);
        return pixels;
    }

    /// <summary>Gives fully transparent pixels next to drawn ones the colour of their drawn neighbours.</summary>
    /// <remarks>
    /// Bilinear filtering mixes a border pixel with its transparent neighbour; if that neighbour is black
    /// (what the read-back leaves) every shape gets a dark fringe when scaled. Alpha stays zero.
    /// </remarks>
    internal static void BleedEdges(byte[] px, int w, int h)
    {
        int stride = w * 4;
        // decide from the original alphas only, so the bleed spreads one pixel and no further
        var source = new bool[w * h];
        for (int i = 0; i < w * h; i++) source[i] = px[i * 4 + 3] != 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (source[i]) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int xx = x + dx;
                        if (xx < 0 || xx >= w || (dx == 0 && dy == 0)) continue;
                        int j = yy * w + xx;
                        if (!source[j]) continue;
                        int o = yy * stride + xx * 4;
                        r += px[o]; g += px[o + 1]; b += px[o + 2]; n++;
                    }
                }
                if (n == 0) continue;
                int k = i * 4;
                px[k] = (byte)(r / n); px[k + 1] = (byte)(g / n); px[k + 2] = (byte)(b / n);
            }
        }
    }
}

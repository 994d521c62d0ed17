using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Backends.Window;

/// <summary>Paints a picture with Skia into straight-alpha RGBA pixels, the layout a raylib texture takes.</summary>
/// <remarks>
/// Safe on any thread. A picture is painted at a detail: pixels per canvas unit, 1 for a window as large as the
/// canvas, less for a smaller window, which shows no more pixels than that anyway. A large picture is painted in
/// bands on several cores at once, each band straight into its rows of the one buffer: a full-screen background is
/// ready in a fraction of the time, and no band needs a copy.
/// </remarks>
internal static class PictureRaster
{
    /// <summary>Pictures of at least this many pixels are painted in bands.</summary>
    public const int BandFrom = 512 * 1024;

    /// <summary>Band heights are a multiple of this, so each band sees the same dither pattern at the same pixels
    /// as a whole painting would (Skia dithers gradients by device position).</summary>
    public const int BandStep = 16;

    /// <summary>Rows painted beyond each side of a band and dropped (a multiple of <see cref="BandStep"/>).</summary>
    public const int BandMargin = 128;

    public static int BandCount(int width, int height)
    {
        if ((long)width * height < BandFrom) return 1;
        int step = BandHeight(height, Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
        return (height + step - 1) / step;
    }

    private static int BandHeight(int height, int bands) => Math.Max(BandStep, (height / bands + BandStep - 1) / BandStep * BandStep);

    /// <summary>The pixel size of a picture painted at this detail: never below one pixel either way.</summary>
    public static (int Width, int Height) PixelSize(Picture picture, float detail) =>
        detail >= 1 ? (picture.Width, picture.Height)
            : (Math.Max(1, (int)MathF.Round(picture.Width * detail)), Math.Max(1, (int)MathF.Round(picture.Height * detail)));

    public static PixelBuffer Rasterise(Picture picture, float detail = 1)
    {
        var (w, h) = PixelSize(picture, detail);
        return RasteriseInBands(picture, BandCount(w, h), detail);
    }

    /// <summary>Paints in this many bands (1: whole), the count a test or a caller with its own reason picks.</summary>
    public static PixelBuffer RasteriseInBands(Picture picture, int bands, float detail = 1)
    {
        var (w, h) = PixelSize(picture, detail);
        var pixels = new PixelBuffer(w, h);
        // the rounded size may stretch a little one way; the painting fills the buffer exactly
        var scale = new SKPoint(w / (float)picture.Width, h / (float)picture.Height);
        try
        {
            if (bands <= 1)
            {
                PaintRows(picture, scale, pixels, 0, h);
                BleedEdges(pixels, 0, h);
                return pixels;
            }
            int step = BandHeight(h, bands);
            // the count may come out lower than asked: bands are whole multiples of the step
            int count = (h + step - 1) / step;
            Parallel.For(0, count, b => PaintRows(picture, scale, pixels, b * step, Math.Min(h, (b + 1) * step)));
            // the bleed reads one row beyond its band, which must be painted by then
            Parallel.For(0, count, b => BleedEdges(pixels, b * step, Math.Min(h, (b + 1) * step)));
            return pixels;
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    /// <summary>Paints rows <paramref name="y0"/> up to <paramref name="y1"/> of the picture into their place in the buffer.</summary>
    /// <remarks>A band is painted with <see cref="BandMargin"/> rows more on each side, which are then dropped: a soft
    /// shadow or a blur is cut where its surface ends, and the cut must not fall inside the picture.</remarks>
    private static void PaintRows(Picture picture, SKPoint scale, PixelBuffer pixels, int y0, int y1)
    {
        int top = y0 == 0 ? 0 : Math.Min(y0, BandMargin);
        int bottom = Math.Min(pixels.Height - y1, y0 == 0 && y1 == pixels.Height ? 0 : BandMargin);
        var info = new SKImageInfo(pixels.Width, y1 - y0 + top + bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
        nint at = pixels.Row(y0);
        // a whole picture is painted straight into the buffer; a band into its own surface, margins and all
        using (var surface = top + bottom == 0 ? SKSurface.Create(info, at, pixels.RowBytes) : SKSurface.Create(info))
        {
            if (surface == null) throw new InvalidOperationException($"Skia could not make a {info.Width}x{info.Height} surface for picture '{picture.Name}'");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(0, top - y0);
            if (scale.X != 1 || scale.Y != 1) canvas.Scale(scale.X, scale.Y);
            picture.Painter?.Invoke(canvas);
            canvas.Flush();
            // Skia paints premultiplied; raylib blends straight alpha (converted in place for a whole picture)
            var rows = new SKImageInfo(pixels.Width, y1 - y0, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!surface.ReadPixels(rows, at, pixels.RowBytes, 0, top))
                throw new InvalidOperationException($"Skia could not read back picture '{picture.Name}'");
        }
    }

    /// <summary>Gives fully transparent pixels next to drawn ones the colour of their drawn neighbours.</summary>
    /// <remarks>
    /// Bilinear filtering mixes a border pixel with its transparent neighbour; if that neighbour is black
    /// (what the read-back leaves) every shape gets a dark fringe when scaled. Alpha stays zero, so the bleed
    /// spreads one pixel and no further, and bands can be bled in any order.
    /// </remarks>
    internal static unsafe void BleedEdges(PixelBuffer buffer, int y0, int y1) =>
        BleedEdges(new Span<byte>((void*)buffer.Pointer, checked((int)buffer.Length)), buffer.Width, buffer.Height, y0, y1);

    private static void BleedEdges(Span<byte> px, int w, int h, int y0, int y1)
    {
        int stride = w * 4;
        for (int y = y0; y < y1; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int k = y * stride + x * 4;
                if (px[k + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int xx = x + dx;
                        if (xx < 0 || xx >= w || (dx == 0 && dy == 0)) continue;
                        int o = yy * stride + xx * 4;
                        if (px[o + 3] == 0) continue;
                        r += px[o]; g += px[o + 1]; b += px[o + 2]; n++;
                    }
                }
                if (n == 0) continue;
                px[k] = (byte)(r / n); px[k + 1] = (byte)(g / n); px[k + 2] = (byte)(b / n);
            }
        }
    }
}

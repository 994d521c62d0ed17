using Xunit;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Graphics;
using SkiaSharp;

namespace Zvz.Tests.Platform;

/// <summary>Pictures are painted for the window they show in: as many pixels as the window gives them, no more.</summary>
public class PictureDetailTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(3840, 2160, 1f)]
    [InlineData(1280, 720, 4 / 6f)]
    // a window a little larger than a sixth step paints at the next one up, never below what it shows
    [InlineData(1366, 768, 5 / 6f)]
    // tall or wide windows are letterboxed: the canvas's side that fits decides
    [InlineData(1280, 1024, 4 / 6f)]
    [InlineData(2560, 720, 4 / 6f)]
    [InlineData(320, 180, 1 / 6f)]
    [InlineData(100, 50, 1 / 6f)]
    public void The_detail_follows_the_canvas_scale_in_the_window_rounded_up_to_sixths(int width, int height, float detail) =>
        Assert.Equal(detail, TextureCache.DetailFor(width, height), 4);

    [Theory]
    [InlineData(1920, 1080, 1f, 1920, 1080)]
    [InlineData(1920, 1080, 4 / 6f, 1280, 720)]
    [InlineData(101, 51, 4 / 6f, 67, 34)]
    [InlineData(3, 2, 1 / 6f, 1, 1)]
    public void A_picture_painted_at_a_lower_detail_has_that_many_fewer_pixels(int w, int h, float detail, int pw, int ph)
    {
        var picture = new Picture("test/size", w, h, c => c.Clear(SKColors.Red));
        Assert.Equal((pw, ph), PictureRaster.PixelSize(picture, detail));
        using var pixels = PictureRaster.Rasterise(picture, detail);
        Assert.Equal((pw, ph), (pixels.Width, pixels.Height));
    }

    /// <summary>The painting is scaled into the smaller buffer, not cut off: what was at a place in the picture is at
    /// the same share of the way across the pixels, in bands or whole.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_lower_detail_shows_the_whole_picture_scaled(int bands)
    {
        // red left of x = 1200, blue right of it; green below y = 900
        var picture = new Picture("test/split", 1920, 1080, c =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 1200, 900, paint);
            paint.Color = SKColors.Blue;
            c.DrawRect(1200, 0, 720, 900, paint);
            paint.Color = SKColors.Lime;
            c.DrawRect(0, 900, 1920, 180, paint);
        });
        using var pixels = PictureRaster.RasteriseInBands(picture, bands, 0.5f);
        Assert.Equal((960, 540), (pixels.Width, pixels.Height));
        var px = pixels.Bytes.ToArray();
        (byte R, byte G, byte B) At(int x, int y) { int k = (y * 960 + x) * 4; return (px[k], px[k + 1], px[k + 2]); }
        Assert.Equal((255, 0, 0), At(598, 200));
        Assert.Equal((0, 0, 255), At(601, 200));
        Assert.Equal((0, 0, 255), At(959, 448));
        Assert.Equal((0, 255, 0), At(10, 451));
        Assert.Equal((0, 255, 0), At(959, 539));
    }
}

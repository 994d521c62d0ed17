using SkiaSharp;
using Xunit;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Graphics;

namespace Zvz.Tests.Platform;

public class PictureRasterTests
{
    /// <summary>A full-screen picture with what makes banding hard: a gradient across the bands, a soft shadow
    /// straddling a band's edge, translucent shapes and untouched transparent corners.</summary>
    private static Picture Scene() => new("test/scene", 1920, 1080, c =>
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 100), new SKPoint(0, 1000),
                new[] { new SKColor(255, 220, 120), new SKColor(200, 40, 60) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(100, 100, 1720, 880, sky);
        }
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24) })
            c.DrawCircle(960, 224, 150, shadow);
        using (var glass = new SKPaint { IsAntialias = true, Color = new SKColor(40, 120, 255, 90) })
            c.DrawOval(960, 1030, 200, 40, glass);
    });

    private static byte[] Pixels(Picture p, int bands)
    {
        using var buffer = PictureRaster.RasteriseInBands(p, bands);
        return buffer.Bytes.ToArray();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Painting_in_bands_gives_the_whole_painting(int bands)
    {
        var whole = Pixels(Scene(), 1);
        var banded = Pixels(Scene(), bands);
        int worst = 0;
        for (int i = 0; i < whole.Length; i++) worst = Math.Max(worst, Math.Abs(whole[i] - banded[i]));
        // Skia may round a pixel differently on a smaller surface; a shadow cut at a band's edge differs by tens
        Assert.True(worst <= 2, $"a band differs from the whole painting by up to {worst}");
    }

    [Fact]
    public void Pixels_come_out_with_straight_alpha_and_bled_edges()
    {
        var px = Pixels(Scene(), 5);
        int At(int x, int y) => (y * 1920 + x) * 4;
        // the translucent blue oval over nothing: its colour stays blue at its own alpha, not darkened by it
        int oval = At(960, 1030);
        Assert.InRange(px[oval + 3], 80, 100);
        Assert.InRange(px[oval + 2], 245, 255);
        // beside the sky's left edge the transparent pixel takes the sky's colour, and stays transparent
        int beside = At(99, 500);
        Assert.Equal(0, px[beside + 3]);
        Assert.True(px[beside] > 150, "the transparent neighbour of a drawn pixel keeps its colour for filtering");
        // far from anything drawn nothing is bled
        int corner = At(10, 10);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, px[corner..(corner + 4)]);
    }
}

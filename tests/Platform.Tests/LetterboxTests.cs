using System.Numerics;
using Zvz.Platform.Backends.Window;

namespace Zvz.Tests.Platform;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1000, 800, 0, 118.75f, 1000, 562.5f)] // bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]      // bars at the sides
    public void The_canvas_is_the_largest_centred_16_by_9_rectangle(float w, float h, float x, float y, float bw, float bh)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(bw, box.Width, 3);
        Assert.Equal(bh, box.Height, 3);
    }

    [Theory]
    [InlineData(500, 400, 0, 0)]             // the window's centre is the canvas origin
    [InlineData(0, 118.75f, -960, 540)]       // top left corner of the canvas, y up
    [InlineData(1000, 681.25f, 960, -540)]    // bottom right
    [InlineData(500, 50, 0, 672)]             // on the bar above: outside the canvas
    public void Window_pixels_map_to_canvas_points_through_the_bars(float px, float py, float cx, float cy)
    {
        var p = Letterbox.Fit(1000, 800).ToCanvas(new Vector2(px, py));
        Assert.Equal(cx, p.X, 2);
        Assert.Equal(cy, p.Y, 2);
    }
}

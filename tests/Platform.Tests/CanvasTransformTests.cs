using System.Numerics;
using Xunit;
using Zvz.Platform.Backends.Window;

namespace Zvz.Tests.Platform;

/// <summary>The canvas drawn into the window's letterbox: points land in the box, clips become scissor boxes inside it.</summary>
public class CanvasTransformTests
{
    private static readonly Vector4 None = Zvz.Platform.Core.CanvasBounds.None;

    [Theory]
    // a 1280 x 720 window: two thirds
    [InlineData(1280, 720, -960, 540, 0, 0)]
    [InlineData(1280, 720, 960, -540, 1280, 720)]
    [InlineData(1280, 720, 0, 0, 640, 360)]
    // a 1000 x 800 window: bars above and below, the canvas 1000 x 562.5 from y = 118.75
    [InlineData(1000, 800, -960, 540, 0, 118.75f)]
    [InlineData(1000, 800, 960, -540, 1000, 681.25f)]
    public void Canvas_points_land_in_the_windows_box(int w, int h, float cx, float cy, float px, float py)
    {
        var view = new CanvasTransform(Letterbox.Fit(w, h));
        var p = Vector2.Transform(new Vector2(cx, cy), view.ToPixels);
        Assert.Equal(px, p.X, 2);
        Assert.Equal(py, p.Y, 2);
    }

    [Fact]
    public void No_clip_is_the_box_itself_so_nothing_draws_on_the_bars()
    {
        Assert.Equal((0, 118, 1000, 564), new CanvasTransform(Letterbox.Fit(1000, 800)).ScissorBox(None));
        Assert.Equal((0, 0, 1920, 1080), CanvasTransform.CanvasSized.ScissorBox(None));
    }

    [Theory]
    // the middle half of the canvas, at the canvas's size and at two thirds
    [InlineData(1920, 1080, -480, -270, 480, 270, 480, 270, 960, 540)]
    [InlineData(1280, 720, -480, -270, 480, 270, 320, 180, 640, 360)]
    // a clip reaching past the canvas is cut at the box's edge
    [InlineData(1280, 720, 0, -2000, 5000, 0, 640, 360, 640, 360)]
    // a clip wholly off the canvas leaves nothing
    [InlineData(1280, 720, 1000, 0, 1200, 100, 1280, 0, 0, 0)]
    public void A_clip_becomes_a_scissor_box_in_window_pixels(int w, int h, float x0, float y0, float x1, float y1, int sx, int sy, int sw, int sh)
    {
        var box = new CanvasTransform(Letterbox.Fit(w, h)).ScissorBox(new Vector4(x0, y0, x1, y1));
        // an empty box hides what it clips: one side of zero is enough
        if (sw == 0 || sh == 0) Assert.True(box.W <= 0 || box.H <= 0, $"{box} should be empty");
        else Assert.Equal((sx, sy, sw, sh), box);
    }
}

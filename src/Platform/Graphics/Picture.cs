using SkiaSharp;

namespace Zvz.Platform.Graphics;

/// <summary>A named picture: a size in pixels and a vector painter that the window backend rasterises.</summary>
/// <remarks>
/// The headless backend never paints; it only needs the name and the size. The painter draws into a
/// canvas of exactly <see cref="Width"/> x <see cref="Height"/> pixels with y pointing down (Skia's own
/// convention), so a picture is authored like any 2D drawing.
/// </remarks>
public sealed class Picture
{
    public Picture(string name, int width, int height, Action<SKCanvas>? painter)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture '{name}' needs a positive size, got {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Painter = painter;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Action<SKCanvas>? Painter { get; }

    /// <summary>Nine-slice border in pixels (left, top, right, bottom); zero means the picture stretches whole.</summary>
    public SKRectI Border { get; init; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}

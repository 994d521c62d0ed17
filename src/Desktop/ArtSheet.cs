/*
 * Filters the picture book by name prefix and sorts it by ordinal name, so the same pictures land
 * in the same cells on each run. Write then sizes a grid, has Rasterise paint the pictures in
 * parallel into an array, and draws them one by one onto a single shared canvas. The colour vision
 * simulation comes last, just before the PNG is encoded. No state is kept between calls.
 */
using SkiaSharp;
using Zvz.Content.Pictures;
using Zvz.Content.Pictures.Restaurant;

namespace Zvz.Desktop;

/// <summary>
/// --art-sheet: every picture of the picture book on one PNG, each in a cell with its name. A name prefix narrows the
/// sheet to one family of pictures, and a colour vision shows the finished sheet as a colour-blind player sees it.
/// </summary>
public static class ArtSheet
{
    private const int Cell = 260, Label = 30, MaxColumns = 16;

    /// <summary>
    /// Returns 0 once the sheet is saved, or 2 when the prefix matches nothing, in which case no
    /// file is written.
    /// </summary>
    public static int Write(string path, string? prefix = null, ColourVision vision = ColourVision.Normal)
    {
        var pictures = PictureBook.All.Where(p => prefix == null || p.Name.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(p => p.Name, StringComparer.Ordinal).ToList();
        if (pictures.Count == 0)
        {
            Console.Error.WriteLine($"--art-filter: no picture's name starts with '{prefix}'");
            return 2;
        }
        // A short sheet is laid out about square, so it can be read without scrolling along one long row.
        int columns = Math.Min(MaxColumns, (int)Math.Ceiling(Math.Sqrt(pictures.Count)));
        // Rounds up so a part-filled last row still gets its space: 20 pictures give 5 columns and
        // (20 + 4) / 5 = 4 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(new SKImageInfo(columns * Cell, rows * (Cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2B, 0x2B, 0x33));
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var check = new SKPaint { Color = new SKColor(0x3A, 0x3A, 0x44) };
        var images = new SKImage?[pictures.Count];
        // Iterations share no canvas and write only their own slot, so no lock is needed.
        Parallel.For(0, pictures.Count, i => images[i] = Rasterise(pictures[i]));
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < pictures.Count; i++)
        {
            var p = pictures[i];
            float x = i % columns * Cell, y = i / columns * (Cell + Label);
            // Odd rows start 20 pixels in, which makes a checkerboard that shows through
            // transparent parts.
            for (int cy = 0; cy < Cell; cy += 20)
                for (int cx = (cy / 20) % 2 * 20; cx < Cell; cx += 40)
                    canvas.DrawRect(x + cx, y + cy, 20, 20, check);
            // Never enlarges, and leaves at least 5 pixels at each side: a 500 x 250 picture gets
            // scale 0.5 and is drawn at 250 x 125.
            float scale = Math.Min(1f, Math.Min((Cell - 10f) / p.Width, (Cell - 10f) / p.Height));
            float w = p.Width * scale, h = p.Height * scale;
            var dest = SKRect.Create(x + (Cell - w) / 2, y + (Cell - h) / 2, w, h);
            if (images[i] is { } img) canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            images[i]?.Dispose();
            canvas.DrawText(p.Name, x + 6, y + Cell + 20, SKTextAlign.Left, font, ink);
        }
        ColourVisionSimulation.Simulate(sheet, vision);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);

        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        using (var f = File.Create(path)) data.SaveTo(f);
        string seen = vision == ColourVision.Normal ? "" : $" as seen with {vision.ToString().ToLowerInvariant()}";
        Console.WriteLine($"{pictures.Count} pictures written to {path}{seen}");
        return 0;
    }

    /// <summary>
    /// Null for a picture without a painter, whose cell then shows just checkerboard and name. The
    /// caller disposes the image.
    /// </summary>
    private static SKImage? Rasterise(Zvz.Platform.Graphics.Picture p)
    {
        if (p.Painter == null) return null;
        using var surface = SKSurface.Create(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        p.Painter(surface.Canvas);
        return surface.Snapshot();
    }
}

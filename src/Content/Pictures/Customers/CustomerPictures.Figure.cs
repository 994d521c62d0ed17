using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures.Customers;

public static partial class CustomerPictures
{
    /// <summary>
    /// Paints a whole customer of a look in a mood ("idle", "nervous", "mad", "happy", "blink" or "blinkHalf")
    /// from the look's own pictures placed by <see cref="CustomerFigureLayout"/>. The figure's feet centre lands on
    /// the canvas origin and the figure stands upwards (towards negative canvas y), one canvas unit per pixel.
    /// </summary>
    public static void PaintFigure(SKCanvas canvas, int look, string mood)
    {
        var shown = CustomerFigureLayout.ImagesShownIn(mood);
        var images = ForLook(look).ToDictionary(p => p.Name[(p.Name.LastIndexOf('/') + 1)..], Rasterise);
        try
        {
            using var paint = new SKPaint { IsAntialias = true };
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            foreach (var part in CustomerFigureLayout.Parts)
            {
                if (!shown.Contains(part.Name)) continue;
                float x = part.X;
                if (mood == "nervous" && part.Name.StartsWith("EyeBall", StringComparison.Ordinal))
                    x -= CustomerFigureLayout.NervousGlanceX;
                canvas.Save();
                canvas.Translate(x, -part.Y);
                canvas.RotateDegrees(-part.Rotation);
                if (part.FlipX) canvas.Scale(-1, 1);
                var rect = new SKRect(-part.Width / 2, -part.Height / 2, part.Width / 2, part.Height / 2);
                canvas.DrawImage(images[part.LookPart], rect, sampling, paint);
                canvas.Restore();
            }
        }
        finally
        {
            foreach (var image in images.Values) image.Dispose();
        }
    }

    private static SKImage Rasterise(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        picture.Painter?.Invoke(surface.Canvas);
        return surface.Snapshot();
    }
}

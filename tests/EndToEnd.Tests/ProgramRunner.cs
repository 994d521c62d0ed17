using System.Diagnostics;
using SkiaSharp;

namespace Zvz.Tests.EndToEnd;

/// <summary>Starts the real program (see <see cref="TheProgram"/>) on the virtual screen and reads its screenshots.</summary>
public static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Output, string DataDirectory);

    public static Result Run(TimeSpan timeout, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the end-to-end tests need a display: run them under xvfb-run (see the README)");
        var data = Path.Combine(Path.GetTempPath(), "zvz-e2e-" + Guid.NewGuid().ToString("N"));
        var psi = TheProgram.StartInfo();
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not finish within {timeout}: {stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result, data);
    }

    public static SKBitmap Load(string png) =>
        SKBitmap.Decode(png) ?? throw new InvalidOperationException($"{png} is not a PNG");

    /// <summary>The mean colour of a patch, in canvas pixels of the 1920 x 1080 shot (y down, as in the file).</summary>
    public static SKColor Mean(SKBitmap bmp, int x, int y, int w, int h)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                var c = bmp.GetPixel(i, j);
                r += c.Red; g += c.Green; b += c.Blue; n++;
            }
        return new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    public static double Distance(SKColor a, SKColor b) =>
        Math.Sqrt(Math.Pow(a.Red - b.Red, 2) + Math.Pow(a.Green - b.Green, 2) + Math.Pow(a.Blue - b.Blue, 2));

    /// <summary>A picture of the book rasterised alone, to compare with what the window showed.</summary>
    public static SKBitmap Rasterise(Zvz.Platform.Graphics.Picture p)
    {
        var bmp = new SKBitmap(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        p.Painter!(c);
        return bmp;
    }

    /// <summary>The picture painted and stretched to the given size, as an image filling that area shows it.</summary>
    public static SKBitmap Rasterise(Zvz.Platform.Graphics.Picture p, int width, int height)
    {
        using var own = Rasterise(p);
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        using var image = SKImage.FromBitmap(own);
        c.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return bmp;
    }
}

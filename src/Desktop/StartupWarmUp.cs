using SkiaSharp;
using Zvz.Content.Pictures;
using Zvz.Platform.Core;

namespace Zvz.Desktop;

/// <summary>Work the logo's first frame would otherwise wait for, done on workers while the window opens.</summary>
/// <remarks>
/// Opening the window holds the main thread for most of the start-up, and the cores are idle meanwhile. The logo
/// cannot show before its pictures are painted, and the first painting pays for indexing the picture book, loading
/// Skia's native library and compiling the painters. Running the first scene's painters once onto a one-pixel
/// surface pays all of that for almost no drawing, so the real painting starts warm.
/// </remarks>
public static class StartupWarmUp
{
    /// <summary>The pictures of the first scene, the logo over its background.</summary>
    private static readonly string[] FirstScenePictures = { "intro/bg", "logo" };

    public static Task Begin(Log log) => Task.Run(() =>
    {
        try
        {
            Parallel.ForEach(FirstScenePictures.Where(PictureBook.Has), name =>
            {
                using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
                PictureBook.Get(name).Painter?.Invoke(surface.Canvas);
            });
        }
        catch (Exception e)
        {
            // only time is lost: the same painters run again for real and report their own faults there
            log.Info($"start-up warm-up stopped early: {e.GetType().Name}: {e.Message}");
        }
    });
}

using Zvz.Content;
using Zvz.Content.Pictures;
using Zvz.Content.Sounds;
using Zvz.Game;
using Zvz.Platform.Ads;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Core;
using Zvz.Platform.Host;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;

namespace Zvz.Desktop;

/// <summary>The game in a real window.</summary>
/// <remarks>
/// Opening the window holds the main thread for most of the start-up while the other cores idle, so everything that
/// needs no window happens on a worker meanwhile: the logo's pictures are painted, the sound card is opened, the engine
/// is made and the first scene is loaded and started. The main thread takes the engine over once the window is open.
/// </remarks>
public static class WindowRun
{
    /// <summary>The pictures of the first scene, the logo over its background; they are painted before any other.</summary>
    private static readonly string[] FirstScenePictures = { "intro/bg", "logo" };

    /// <summary>Frames after which the sound book starts even when the logo has not shown yet.</summary>
    private const int SoundHoldFrames = 30;

    private sealed record Started(Engine Engine, Autoplay.AutoplayBot? Bot);

    public static int Run(LaunchOptions o)
    {
        if (!WindowBackend.DisplayAvailable(out var reason))
        {
            // the reason says "no display: ..." itself
            Console.Error.WriteLine(reason);
            return 3;
        }
        var log = ProgramLog.Open(o.DataDirectory);
        WindowBackend.PrepareProcess();
        // the sound book is only needed when the logo is left; until the logo shows, its cores paint the logo
        var soundMayStart = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // a start in another scene leaves the logo's scene before any frame, and no scene after it starts without sound
        if (o.Scene != null && o.Scene != GameContent.FirstScene) soundMayStart.TrySetResult();
        try
        {
            // the worker owns the picture cache until it hands the engine over; the window only keeps it meanwhile
            var pictures = new TextureCache(log);
            // painted for the window's size from the first picture on (a full screen's size is known once it is open)
            if (!o.Fullscreen) pictures.SetDetail(TextureCache.DetailFor(o.Width, o.Height));
            var starting = Task.Run(() =>
            {
                // set on the worker: the sound book's table is made on its first use, which the window need not wait for
                SoundBook.HoldUntil(soundMayStart.Task);
                return Start(o, log, pictures);
            });
            using var window = new WindowBackend(new WindowOptions(o.Width, o.Height, o.Fullscreen, Mute: o.Mute), log, pictures);
            var (engine, bot) = starting.GetAwaiter().GetResult();
            window.Attach(engine);
            var probe = StartupProbe.For(o, engine, window);
            var frameProbe = FrameProbe.For(o, engine, window);

            string? shot = o.Screenshot == null ? null : Path.GetFullPath(o.Screenshot);
            var shots = new ScreenshotKey(o.DataDirectory, log);
            int frames = 0;
            while (!engine.HasQuit && window.RunFrame())
            {
                frames++;
                if (!soundMayStart.Task.IsCompleted && (frames >= SoundHoldFrames || StartupProbe.FirstScenePicturesShown(engine, window)))
                    soundMayStart.TrySetResult();
                if (probe?.AfterFrame() == true || frameProbe?.AfterFrame() == true) break;
                bot?.AfterFrame();
                if (window.ScreenshotKeyPressed) shots.Take(window);
                if (shot != null && engine.Clock.UnscaledTime >= o.After)
                {
                    window.SaveScreenshot(shot);
                    log.Info($"screenshot saved to {shot}");
                    break;
                }
            }
            engine.Quit();
            shots.Finish();
            return 0;
        }
        finally
        {
            soundMayStart.TrySetResult();
        }
    }

    /// <summary>Everything before the first frame that needs no window, on a worker.</summary>
    private static Started Start(LaunchOptions o, Log log, TextureCache pictures)
    {
        pictures.Prepare(FirstScenePictures.Where(PictureBook.Has).Select(PictureBook.Get).ToArray());
        var audio = WindowBackend.OpenAudio(o.Mute, log);
        ProcessState.ResetAll();
        var resources = new Zvz.Platform.Scenes.ResourceLibrary();
        GameContent.AddResources(resources);
        ILocalClock clock = o.Now is { } start ? new RunningLocalClock(start) : new SystemLocalClock();
        // The host's notes ("copied to the clipboard") show on a toast that needs the engine the host is made for.
        HostNoteOverlay? notes = null;
        var engine = new Engine(new EngineServices
        {
            Log = log,
            Prefs = PreferenceStore.Open(o.DataDirectory, log, clock.Now),
            SceneRegistry = GameContent.CreateScenes(),
            Random = new GameRandom(o.Seed ?? Environment.TickCount),
            LocalClock = clock,
            Audio = audio,
            Host = new DesktopHost(o.DataDirectory, Raylib_cs.Raylib.SetClipboardText, note => notes?.Show(note), now: () => clock.Now, log: log),
            Resources = resources,
        });
        engine.Ads = new HouseAdService(engine, PictureBook.Get);
        notes = new HostNoteOverlay(engine);
        // the window reports its real size from its first frame on
        engine.Screen.width = o.Width;
        engine.Screen.height = o.Height;
        var bot = Autoplay.AutoplayRun.For(o, engine);
        HeadlessRun.Start(engine, o.Scene);
        // The first frame's step, which starts the first scene's components (the catalogues, the saved progress).
        // A first frame lasts no time: the window's clock starts with its first drawn frame.
        engine.Step(0);
        WindowBackend.WarmUp(engine);
        return new Started(engine, bot);
    }
}

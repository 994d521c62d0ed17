using Zvz.Content;
using Zvz.Content.Pictures;
using Zvz.Game;
using Zvz.Platform.Ads;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Core;
using Zvz.Platform.Host;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;

namespace Zvz.Desktop;

/// <summary>The game in a real window.</summary>
public static class WindowRun
{
    public static int Run(LaunchOptions o)
    {
        if (!WindowBackend.DisplayAvailable(out var reason))
        {
            Console.Error.WriteLine($"no display: {reason}");
            return 3;
        }
        var log = ProgramLog.Open(o.DataDirectory);
        _ = StartupWarmUp.Begin(log);
        ProcessState.ResetAll();
        using var window = new WindowBackend(new WindowOptions(o.Width, o.Height, o.Fullscreen, Mute: o.Mute), log);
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
            Audio = window.Audio,
            Host = new DesktopHost(o.DataDirectory, Raylib_cs.Raylib.SetClipboardText, note => notes?.Show(note), now: () => clock.Now, log: log),
            Resources = resources,
        });
        engine.Ads = new HouseAdService(engine, PictureBook.Get);
        notes = new HostNoteOverlay(engine);
        window.Attach(engine);
        var probe = StartupProbe.For(o, engine, window);
        var bot = Autoplay.AutoplayRun.For(o, engine);
        HeadlessRun.Start(engine, o.Scene);

        string? shot = o.Screenshot == null ? null : Path.GetFullPath(o.Screenshot);
        var shots = new ScreenshotKey(o.DataDirectory, log);
        while (!engine.HasQuit && window.RunFrame())
        {
            if (probe?.AfterFrame() == true) break;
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
}

using System.Diagnostics;
using System.Globalization;
using Zvz.Content;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;

namespace Zvz.Desktop;

/// <summary>Start-up timings for the benchmark: the logo's first drawn frame after process start
/// (--exit-after-first-frame), and the main menu's load behind the splash (--measure-menu-load).</summary>
/// <remarks>Both are read after a frame has been drawn, so they are what a player sees, not when work was asked for.
/// The splash itself has no wait of its own: it switches as soon as the menu's tree and pictures are ready.</remarks>
public sealed class StartupProbe
{
    public const string SplashScene = "Splash";
    public const string MenuScene = "MainScene";

    private readonly Engine _engine;
    private readonly WindowBackend _window;
    private readonly bool _untilLogo;
    private readonly TextWriter _output;
    private double? _firstFrame;
    private string? _switchedTo;
    private long? _splashShown;

    private StartupProbe(Engine engine, WindowBackend window, bool untilLogo, TextWriter output)
    {
        _engine = engine;
        _window = window;
        _untilLogo = untilLogo;
        _output = output;
        engine.Scenes.Switched += name => _switchedTo = name;
    }

    /// <summary>The probe the command line asked for, or none.</summary>
    public static StartupProbe? For(LaunchOptions o, Engine engine, WindowBackend window) =>
        o.ExitAfterFirstFrame || o.MeasureMenuLoad ? new StartupProbe(engine, window, o.ExitAfterFirstFrame, Console.Out) : null;

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Called after each drawn frame; true once the measurement is printed and the program should quit.</summary>
    public bool AfterFrame()
    {
        string scene = _engine.CurrentScene.name;
        if (_untilLogo)
        {
            _firstFrame ??= SinceProcessStart();
            // the logo's picture is painted on a worker; the frame that shows it is the one that counts
            if (scene != GameContent.FirstScene || !AllPicturesShown()) return false;
            Print($"first frame drawn after {Ms(_firstFrame.Value)} ms, the logo after {Ms(SinceProcessStart())} ms from process start");
            return true;
        }

        string? switched = _switchedTo;
        _switchedTo = null;
        if (switched == SplashScene) _splashShown = Stopwatch.GetTimestamp();
        if (switched != MenuScene || _splashShown is not { } from) return false;
        var load = Stopwatch.GetElapsedTime(from);
        Print($"main menu drawn {Ms(load.TotalMilliseconds)} ms after the splash's first frame ({(AllPicturesShown() ? "all" : "not all")} of its pictures shown)");
        return true;
    }

    private bool AllPicturesShown() => AllPicturesShown(_engine, _window);

    private static bool AllPicturesShown(Engine engine, WindowBackend window) =>
        window.Pictures.Progress(PictureCollector.Collect(engine.CurrentScene.rootObjects)) >= 1f;

    /// <summary>The first scene is on screen with all its pictures (or another scene has followed it).</summary>
    public static bool FirstScenePicturesShown(Engine engine, WindowBackend window) =>
        engine.CurrentScene.name != GameContent.FirstScene || AllPicturesShown(engine, window);

    private void Print(string line)
    {
        _output.WriteLine(line);
        _output.Flush();
    }

    private static string Ms(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture);
}

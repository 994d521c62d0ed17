using System.Diagnostics;
using System.Globalization;
using Zvz.Desktop.Autoplay;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Window;
using Zvz.Platform.Core;

namespace Zvz.Desktop;

/// <summary>Frame times of a busy career shift in the window, for the benchmark (--measure-frames): a customer at the
/// counter, four tips lying beside it and their animations playing, frames made as fast as they can be.</summary>
/// <remarks>
/// The bot plays the shift up to a moment with a customer at the counter and no tip lying about; then the game's own
/// tip maker puts four tips down, as four customers served in a row would, and the hand rests while the frames are
/// measured, for as long as the customer stays and the tips lie there. Then the bot plays on to the next such moment,
/// until enough frames are measured. Nothing here allocates while frames are measured.
/// </remarks>
public sealed class FrameProbe
{
    private const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";
    private const int Wanted = 600;
    private const double SettleSeconds = 0.5;
    private const double RoundSeconds = 3.5;

    private enum Phase { Playing, Settling, Measuring }

    private readonly Engine _engine;
    private readonly WindowBackend _window;
    private readonly AutoplayBot _bot;
    private readonly TextWriter _output;
    private readonly FrameTimes[] _frames = new FrameTimes[Wanted];
    private readonly long[] _bytes = new long[Wanted];
    private int _measured;
    private Phase _phase;
    private double _phaseEnds;
    private SceneObject? _tips;
    private long _bytesBefore;
    private int _animators;

    private FrameProbe(Engine engine, WindowBackend window, int seed, TextWriter output)
    {
        _engine = engine;
        _window = window;
        _output = output;
        _bot = new AutoplayBot(engine, new AutoplaySettings { Accuracy = 0.9, Seed = seed, CollectsTips = false });
        window.Uncap();
    }

    /// <summary>The probe the command line asked for, or none.</summary>
    public static FrameProbe? For(LaunchOptions o, Engine engine, WindowBackend window) =>
        o.MeasureFrames ? new FrameProbe(engine, window, o.Seed ?? 1, Console.Out) : null;

    /// <summary>Called after each drawn frame; true once the figures are printed and the program should quit.</summary>
    public bool AfterFrame()
    {
        double now = _engine.Clock.Time;
        switch (_phase)
        {
            case Phase.Playing:
                if (Busy(minTips: 0) && _tips!.childCount == 0)
                {
                    var maker = _engine.Find("LevelGenerator")!.Require<LevelGenerator>();
                    for (int t = 0; t < 4; t++) maker.CreateTip();
                    _phase = Phase.Settling;
                    _phaseEnds = now + SettleSeconds;
                }
                else _bot.AfterFrame();
                return false;
            case Phase.Settling:
                if (now >= _phaseEnds)
                {
                    _animators = Math.Max(_animators, PlayingAnimators(_engine));
                    _phase = Phase.Measuring;
                    _phaseEnds = now + RoundSeconds;
                    _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                }
                return false;
            default:
                // the frame just drawn counts when the shift was still busy all through it
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                if (!Busy(minTips: 4) || now >= _phaseEnds)
                {
                    _phase = Phase.Playing;
                    return false;
                }
                _frames[_measured] = _window.LastFrame;
                _bytes[_measured] = bytes - _bytesBefore;
                _measured++;
                _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                if (_measured < Wanted) return false;
                Report();
                return true;
        }
    }

    private bool Busy(int minTips)
    {
        if (_engine.CurrentScene.name != "GamePlay") return false;
        // a shift ended and the next one loaded leaves the old counter behind
        if (_tips == null || _tips.IsDestroyed) _tips = _engine.Find(TipsPath);
        return _tips != null && LevelGenerator.customerActive && LevelGenerator.gameActive && _tips.childCount >= minTips;
    }

    /// <summary>Animation players now playing (shown, enabled and not at their end).</summary>
    public static int PlayingAnimators(Engine engine)
    {
        int n = 0;
        foreach (var r in engine.Roots())
            foreach (var o in r.SelfAndDescendants())
                if (o.activeInHierarchy)
                    foreach (var c in o.components)
                        if (c is Animator { enabled: true } a && !a.IsFinished) n++;
        return n;
    }

    private void Report()
    {
        var inv = CultureInfo.InvariantCulture;
        string Part(string name, Func<FrameTimes, long> ticks)
        {
            var ms = _frames.Select(f => ticks(f) * 1000.0 / Stopwatch.Frequency).Order().ToArray();
            return string.Create(inv, $"  {name,-24} median {ms[ms.Length / 2],6:F2} ms   95th {ms[ms.Length * 95 / 100],6:F2} ms   max {ms[^1],6:F2} ms");
        }
        _output.WriteLine(string.Create(inv,
            $"busy shift in a {_engine.Screen.width} x {_engine.Screen.height} window, {Wanted} frames made as fast as they can be " +
            $"(a customer, 4 tips, {_animators} animations playing):"));
        _output.WriteLine(Part("logic (engine step)", f => f.Logic));
        _output.WriteLine(Part("draw list", f => f.DrawList));
        _output.WriteLine(Part("drawing calls", f => f.Submit));
        _output.WriteLine(Part("clearing, drawing, swap", f => f.Render));
        _output.WriteLine(Part("whole frame", f => f.Whole));
        var within = _frames.Count(f => f.Whole * 1000.0 / Stopwatch.Frequency <= 1000.0 / 60);
        _output.WriteLine(string.Create(inv,
            $"  {within} of {Wanted} frames within the 16.7 ms of 60 frames a second; " +
            $"{_bytes.Sum()} bytes allocated on the main thread over the measured frames ({_bytes.Count(b => b > 0)} frames allocated)"));
        _output.Flush();
    }
}

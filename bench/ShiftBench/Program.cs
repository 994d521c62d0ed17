using System.Diagnostics;
using System.Globalization;
using Zvz.Content;
using Zvz.Desktop;
using Zvz.Desktop.Autoplay;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Bench;

/// <summary>Whole career shifts played headless by the autoplay bot, from the goal pop-up's play button to the end
/// screen: the time a shift takes, its frames, and the engine's cost and allocations per frame in a busy shift.</summary>
/// <remarks>Arguments: shifts per frame length (default 15), then frame rates (default 60 30 10). Every shift is the same
/// one (world 1, level 12, the same seeds), so the figures of two builds compare.</remarks>
public static partial class Program
{
    /// <summary>CPU time of this thread in milliseconds: on a shared machine the wall clock also counts the time other
    /// work held the core.</summary>
    private static double ThreadCpuMilliseconds()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        clock_gettime(3 /* CLOCK_THREAD_CPUTIME_ID */, out var ts);
        return ts.Seconds * 1e3 + ts.Nanoseconds / 1e6;
    }

    private struct TimeSpec { public long Seconds, Nanoseconds; }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    private const int World = 1, Level = 12, Seed = 4242;
    private const double ShiftLimitSeconds = 240;

    public static int Main(string[] args)
    {
        bool phases = args.Contains("--phases");
        args = args.Where(a => a != "--phases").ToArray();
        int shifts = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 15;
        var rates = args.Length > 1 ? args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : new[] { 60, 30, 10 };
        var inv = CultureInfo.InvariantCulture;

        foreach (int rate in rates)
        {
            double frame = 1.0 / rate;
            WarmUp(() => PlayShift(frame, collectTips: true));
            var runs = Enumerable.Range(0, shifts).Select(_ => PlayShift(frame, collectTips: true)).ToList();
            if (phases)
            {
                var p = new FramePhases();
                PlayShift(frame, collectTips: true, p);
                Console.WriteLine(string.Create(inv, $"parts of a frame, one shift at 1/{rate} s ({p.Frames} frames):\n") + p.Report());
            }
            var ms = runs.Select(r => r.Milliseconds).Order().ToList();
            var cpuMs = runs.Select(r => r.CpuMilliseconds).Order().ToList();
            var r0 = runs[0] with
            {
                StepMicros = Median(runs.Select(r => r.StepMicros).Order().ToList()),
                BotMicros = Median(runs.Select(r => r.BotMicros).Order().ToList()),
            };
            Console.WriteLine(string.Create(inv,
                $"frames of 1/{rate} s: shift {Median(ms):F1} ms median ({ms[0]:F1}-{ms[^1]:F1}) over {shifts} shifts, thread CPU {Median(cpuMs):F1} ms ({cpuMs[0]:F1}-{cpuMs[^1]:F1}); " +
                $"{r0.Frames} frames a shift, {Median(ms) * 1000 / r0.Frames:F2} us a frame (engine step {r0.StepMicros:F2} us, bot {r0.BotMicros:F2} us); " +
                $"{(double)r0.Bytes / r0.Frames:F0} bytes allocated a frame; outcome {r0.Outcome}; whole run from load {Median(runs.Select(r => r.WholeMilliseconds).Order().ToList()):F1} ms"));
        }

        foreach (int rate in rates)
        {
            var p = phases ? new FramePhases() : null;
            // Once through unmeasured first: the busy frames meet paths no played shift has taken (a customer out of
            // patience, say) and their first time looks methods up and builds caches; "after warm-up" is the second.
            BusyFrames(1.0 / rate, frames: (int)(10.0 * rate), null);
            var busy = BusyFrames(1.0 / rate, frames: (int)(10.0 * rate), p);
            Console.WriteLine(string.Create(inv,
                $"busy shift at 1/{rate} s (customer, {busy.Tips} tips, {busy.Animators} animations playing): engine logic {busy.MedianMicros:F1} us median, " +
                $"{busy.MaxMicros:F1} us max per frame; {busy.BytesPerFrame:F1} bytes allocated a frame ({busy.AllocatingFrames} of {busy.Frames} frames allocated); " +
                $"click targets gathered in {busy.HitListMicros:F1} us"));
            if (p != null) Console.WriteLine(p.Report());
        }
        return 0;
    }

    /// <summary>Runs the work until the runtime has compiled it fully: a few rounds and two seconds at least, then a
    /// pause for the compiler's background thread, which a loaded machine may keep waiting.</summary>
    private static void WarmUp(Action work)
    {
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < 3 || watch.Elapsed.TotalSeconds < 2; i++) work();
        Thread.Sleep(500);
        work();
    }

    private static double Median(IReadOnlyList<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    private readonly record struct ShiftRun(double Milliseconds, double CpuMilliseconds, double WholeMilliseconds, int Frames, double StepMicros, double BotMicros, long Bytes, ShiftOutcome Outcome);

    /// <summary>A new game in the restaurant, as the level chooser leaves it for a career level.</summary>
    private static (HeadlessGame Game, AutoplayBot Bot) NewShift(double frame, bool collectTips)
    {
        // The game saves its store after every payment, each save flushed to the disk: in memory where the machine has
        // such a place, so that the figures are the game's and not the disk's.
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var data = Path.Combine(root, "zvz-shift-bench-" + Guid.NewGuid().ToString("N"));
        var game = GameContent.NewHeadlessGame(new HeadlessOptions
        {
            Seed = Seed, FrameTime = frame, LocalNow = new DateTime(2026, 3, 14, 12, 0, 0), DataDirectory = data,
        });
        Created.Add(data);
        Tuning.OpenCareerShift(game, World, Level);
        var bot = new AutoplayBot(game.Engine, new AutoplaySettings { Accuracy = 0.9, Seed = Seed, CollectsTips = collectTips });
        return (game, bot);
    }

    private static readonly List<string> Created = new();

    private static void RemoveData()
    {
        foreach (var d in Created)
        {
            try { Directory.Delete(d, recursive: true); } catch (IOException) { }
        }
        Created.Clear();
    }

    private static bool PlayTapped(AutoplayBot bot) => bot.LastTapped?.EndsWith("/ButtonStart", StringComparison.Ordinal) == true;

    private static ShiftRun PlayShift(double frame, bool collectTips, FramePhases? phases = null)
    {
        var whole = Stopwatch.StartNew();
        var (game, bot) = NewShift(frame, collectTips);
        using var _ = game;
        var engine = game.Engine;
        // Up to the goal pop-up's play button, untimed.
        while (!PlayTapped(bot) && engine.Clock.UnscaledTime < ShiftLimitSeconds)
        {
            game.Step();
            bot.AfterFrame();
        }
        if (!PlayTapped(bot)) throw new InvalidOperationException("the goal pop-up's play button was never tapped");

        engine.Phases = phases;
        int frames = 0;
        long stepTicks = 0, botTicks = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        double cpu = ThreadCpuMilliseconds();
        long start = Stopwatch.GetTimestamp();
        while (bot.ShiftsEnded == 0 && engine.Clock.UnscaledTime < ShiftLimitSeconds)
        {
            long a = Stopwatch.GetTimestamp();
            game.Step();
            long b = Stopwatch.GetTimestamp();
            bot.AfterFrame();
            botTicks += Stopwatch.GetTimestamp() - b;
            stepTicks += b - a;
            frames++;
        }
        long end = Stopwatch.GetTimestamp();
        cpu = ThreadCpuMilliseconds() - cpu;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        game.Dispose();
        RemoveData();
        if (bot.LastOutcome is not { } outcome || engine.FaultCount > 0)
            throw new InvalidOperationException($"the shift did not reach its end screen cleanly ({engine.FaultCount} faults)");
        double wholeMs = whole.Elapsed.TotalMilliseconds;
        double perFrameUs = 1e6 / Stopwatch.Frequency / frames;
        return new ShiftRun((end - start) * 1000.0 / Stopwatch.Frequency, cpu, wholeMs, frames, stepTicks * perFrameUs, botTicks * perFrameUs, bytes, outcome);
    }

    private readonly record struct Busy(int Frames, double MedianMicros, double MaxMicros, double BytesPerFrame, int AllocatingFrames, int Tips,
        int Animators, double HitListMicros);

    /// <summary>The click targets a tap or the bot's look gathers: microseconds to gather them once, the median of many.</summary>
    private static double HitListBuild(Engine engine)
    {
        var list = new HitList();
        var times = new List<double>();
        for (int i = 0; i < 100; i++) list.Build(engine);
        for (int i = 0; i < 300; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            list.Build(engine);
            times.Add((Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency);
        }
        times.Sort();
        return Median(times);
    }

    /// <summary>A shift in full swing: a customer waiting at the counter and four tips lying beside it, put there by the
    /// game's own tip maker as four customers served in a row leave them. The hand rests while the engine's frames are
    /// measured one by one, within the tips' time on the counter; then the next round, until enough frames are measured.</summary>
    private static Busy BusyFrames(double frame, int frames, FramePhases? phases)
    {
        var (game, bot) = NewShift(frame, collectTips: false);
        using var _ = game;
        var engine = game.Engine;
        var tips = game.Object("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips");
        var maker = game.Object("LevelGenerator").Require<LevelGenerator>();
        var micros = new List<double>();
        long allBytes = 0;
        int allocating = 0, tipsSeen = 0, animators = 0;
        double hitListMicros = 0;
        while (micros.Count < frames)
        {
            while (!(LevelGenerator.customerActive && LevelGenerator.gameActive && tips.childCount == 0))
            {
                if (bot.ShiftsEnded > 0) throw new InvalidOperationException("the shift ended before enough busy frames were measured");
                game.Step();
                bot.AfterFrame();
            }
            for (int t = 0; t < 4; t++) maker.CreateTip();
            game.Run(0.5); // warm up: the tips' arrival and the customer's animations under way
            if (hitListMicros == 0) hitListMicros = HitListBuild(engine);
            animators = Math.Max(animators, FrameProbe.PlayingAnimators(engine));
            int round = (int)(3.5 / frame);
            for (int f = 0; f < round && micros.Count < frames; f++)
            {
                if (!(LevelGenerator.customerActive && tips.childCount >= 4)) break;
                tipsSeen = tips.childCount;
                engine.Phases = phases;
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                game.Step();
                long t1 = Stopwatch.GetTimestamp();
                engine.Phases = null;
                long b = GC.GetAllocatedBytesForCurrentThread() - b0;
                micros.Add((t1 - t0) * 1e6 / Stopwatch.Frequency);
                allBytes += b;
                if (b > 0) allocating++;
            }
        }
        game.Dispose();
        RemoveData();
        micros.Sort();
        return new Busy(micros.Count, Median(micros), micros[^1], (double)allBytes / micros.Count, allocating, tipsSeen, animators, hitListMicros);
    }
}

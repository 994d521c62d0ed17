using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zvz.Content;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;

namespace Zvz.Desktop.Autoplay;

/// <summary>--tune: every career level of every world played headless by the bot at 80 % and at 95 % accuracy with
/// several seeds, and the share of levels won per world and per ten-level band.</summary>
/// <remarks>
/// The game's state is process-wide, so the shifts run in child processes of the program (--tune-part k/n), several at
/// once; each child plays its share one shift after another and prints one line per shift. Every shift starts from a
/// new player's store, as the program's own start in the restaurant does: no coins, so no power-ups are bought.
/// </remarks>
public static class Tuning
{
    public static readonly double[] Accuracies = { 0.8, 0.95 };
    public const int Worlds = 3;
    private const string Line = "TUNE ";

    /// <summary>A shift longer than this in game time has gone wrong; the clock is two minutes.</summary>
    private const double ShiftLimitSeconds = 240;

    private readonly record struct Job(int World, int Level, double Accuracy, int Seed);

    private static List<Job> Jobs(int seeds)
    {
        var jobs = new List<Job>();
        for (int w = 1; w <= Worlds; w++)
            for (int l = 1; l <= GlobalVariables.LevelsPerWorld; l++)
                foreach (var a in Accuracies)
                    for (int s = 1; s <= seeds; s++)
                        jobs.Add(new Job(w, l, a, s));
        return jobs;
    }

    /// <summary>--tune, or a child's --tune-part k/n.</summary>
    public static int Start(LaunchOptions o, TextWriter output)
    {
        if (o.TunePart == null) return Run(o.TuneSeeds, o.TuneJobs, output);
        var kn = o.TunePart.Split('/');
        if (kn.Length != 2 || !int.TryParse(kn[0], CultureInfo.InvariantCulture, out int k) || !int.TryParse(kn[1], CultureInfo.InvariantCulture, out int n)
            || n < 1 || k < 0 || k >= n)
        {
            Console.Error.WriteLine("--tune-part must look like 3/14");
            return 2;
        }
        return RunPart(k, n, o.TuneSeeds, output);
    }

    /// <summary>The parent: starts the children, gathers their lines, prints the tables.</summary>
    public static int Run(int seeds, int jobs, TextWriter output)
    {
        if (seeds < 1) throw new ArgumentOutOfRangeException(nameof(seeds), "at least one seed");
        jobs = Math.Clamp(jobs, 1, 64);
        var watch = Stopwatch.StartNew();
        var results = new List<(Job Job, ShiftOutcome Outcome)>();
        var failures = new StringBuilder();
        var children = Enumerable.Range(0, jobs).Select(k => Task.Run(() => Child(k, jobs, seeds))).ToArray();
        Task.WaitAll(children);
        foreach (var c in children)
        {
            var (lines, error, code) = c.Result;
            if (code != 0) failures.AppendLine(error);
            foreach (var line in lines)
                if (Parse(line) is { } r) results.Add(r);
        }
        output.WriteLine(Report(results, seeds, watch.Elapsed, jobs));
        if (failures.Length > 0) output.WriteLine("some children failed:\n" + failures);
        return failures.Length == 0 && results.Count == Jobs(seeds).Count ? 0 : 1;
    }

    private static (List<string> Lines, string Error, int Code) Child(int part, int parts, int seeds)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var psi = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run as "dotnet zudo.dll" the program is the library beside the host; the published program is its own executable.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(Tuning).Assembly.GetName().Name + ".dll"));
        foreach (var a in new[] { "--tune-part", $"{part}/{parts}", "--tune-seeds", seeds.ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("the tuning child could not be started");
        var error = p.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        for (var line = p.StandardOutput.ReadLine(); line != null; line = p.StandardOutput.ReadLine())
            if (line.StartsWith(Line, StringComparison.Ordinal)) lines.Add(line);
        p.WaitForExit();
        return (lines, error.Result, p.ExitCode);
    }

    /// <summary>A child: plays every job whose index is <paramref name="part"/> modulo <paramref name="parts"/>.</summary>
    public static int RunPart(int part, int parts, int seeds, TextWriter output)
    {
        var jobs = Jobs(seeds);
        int faults = 0;
        for (int i = part; i < jobs.Count; i += parts)
        {
            var job = jobs[i];
            var (outcome, faulted) = PlayOne(job.World, job.Level, job.Accuracy, job.Seed);
            if (faulted) faults++;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Line}{job.World} {job.Level} {job.Accuracy:0.00} {job.Seed} {(outcome.Won ? 1 : 0)} {outcome.Score} {outcome.Goal} {outcome.Stars}"));
        }
        return faults == 0 ? 0 : 1;
    }

    /// <summary>Starts a fresh headless game and goes into a career level's restaurant as the chooser would (world 1 to 3).</summary>
    public static void OpenCareerShift(HeadlessGame game, int world, int level)
    {
        game.Load(GameContent.FirstScene);
        game.Step();
        // What the chooser writes for a career level.
        GlobalVariables.GameplayMode = 1;
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.numberOfWorldSelected = world % 3;
        GlobalVariables.currentLevel = level;
        game.Load("GamePlay");
    }

    /// <summary>One career shift of a new player, from the restaurant's first pop-up to its end screen, played by the bot.</summary>
    public static (ShiftOutcome Outcome, bool Faulted) PlayOne(int world, int level, double accuracy, int seed)
    {
        int gameSeed = unchecked(seed * 7919 + world * 131 + level);
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions { Seed = gameSeed, LocalNow = new DateTime(2026, 3, 14, 12, 0, 0) });
        OpenCareerShift(game, world, level);
        var bot = new AutoplayBot(game.Engine, new AutoplaySettings { Accuracy = accuracy, Seed = gameSeed });
        while (bot.ShiftsEnded == 0 && game.Engine.Clock.UnscaledTime < ShiftLimitSeconds)
        {
            game.Step();
            bot.AfterFrame();
        }
        var outcome = bot.LastOutcome ?? new ShiftOutcome(1, world, level, false, 0, 0, 0);
        return (outcome, game.Engine.FaultCount > 0 || bot.ShiftsEnded == 0);
    }

    private static (Job, ShiftOutcome)? Parse(string line)
    {
        var f = line[Line.Length..].Split(' ');
        if (f.Length != 8) return null;
        var inv = CultureInfo.InvariantCulture;
        var job = new Job(int.Parse(f[0], inv), int.Parse(f[1], inv), double.Parse(f[2], inv), int.Parse(f[3], inv));
        return (job, new ShiftOutcome(1, job.World, job.Level, f[4] == "1", int.Parse(f[5], inv), int.Parse(f[6], inv), int.Parse(f[7], inv)));
    }

    /// <summary>The tables: share of shifts won per world and per ten-level band at each accuracy, then each level.</summary>
    private static string Report(IReadOnlyList<(Job Job, ShiftOutcome Outcome)> results, int seeds, TimeSpan took, int jobs)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        string Share(IEnumerable<(Job Job, ShiftOutcome Outcome)> rs)
        {
            var list = rs.ToList();
            return list.Count == 0 ? "-" : (100.0 * list.Count(r => r.Outcome.Won) / list.Count).ToString("0", inv) + " %";
        }
        sb.AppendLine(string.Create(inv, $"Career levels won by the bot ({seeds} seeds per level and accuracy, {results.Count} shifts, {took.TotalSeconds:0} s on {jobs} processes)"));
        sb.AppendLine();
        sb.Append("| levels |");
        foreach (var a in Accuracies)
            for (int w = 1; w <= Worlds; w++) sb.Append(string.Create(inv, $" world {w} at {a * 100:0} % |"));
        sb.AppendLine();
        sb.Append("|---|");
        for (int i = 0; i < Accuracies.Length * Worlds; i++) sb.Append("---|");
        sb.AppendLine();
        var bands = new List<(string Name, int From, int To)> { ("all 60", 1, 60) };
        for (int b = 0; b < 6; b++) bands.Add(($"{b * 10 + 1}-{b * 10 + 10}", b * 10 + 1, b * 10 + 10));
        foreach (var (name, from, to) in bands)
        {
            sb.Append("| ").Append(name).Append(" |");
            foreach (var a in Accuracies)
                for (int w = 1; w <= Worlds; w++)
                    sb.Append(' ').Append(Share(results.Where(r => r.Job.World == w && r.Job.Accuracy == a && r.Job.Level >= from && r.Job.Level <= to))).Append(" |");
            sb.AppendLine();
        }
        sb.AppendLine();
        sb.AppendLine("level goal | won at 80 % | mean score at 80 % | won at 95 % | mean score at 95 % (all worlds)");
        for (int l = 1; l <= GlobalVariables.LevelsPerWorld; l++)
        {
            var at = results.Where(r => r.Job.Level == l).ToList();
            if (at.Count == 0) continue;
            sb.Append(string.Create(inv, $"{l,2} {at[0].Outcome.Goal,5} |"));
            foreach (var a in Accuracies)
            {
                var rs = at.Where(r => r.Job.Accuracy == a).ToList();
                sb.Append(string.Create(inv, $" {rs.Count(r => r.Outcome.Won),2}/{rs.Count,-2} | {rs.Average(r => r.Outcome.Score),7:0} (min {rs.Min(r => r.Outcome.Score)}, max {rs.Max(r => r.Outcome.Score)}) |"));
            }
            sb.AppendLine();
        }
        return sb.ToString();
    }
}

/*
 * Starts the program in its save-stress mode many times over, kills each process after a seeded
 * wait and then examines the store it left. KillDuringSaves notes the last save the program
 * reported; Check, which runs only after all the kills are done, compares the store with that
 * number and returns a message, or null when it holds up. The data directories carry the result
 * from one phase to the other, so they are deleted only after the checks.
 */
using System.Diagnostics;
using Zvz.Desktop;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;
using Xunit.Abstractions;

namespace Zvz.Tests.EndToEnd;

/// <summary>The program is killed outright in the middle of its saves; what it leaves on the disk must be a whole store.</summary>
public sealed class SaveCrashTests
{
    private const int Kills = 200;
    private const int AtOnce = 8;

    private sealed record Outcome(int Run, int LastPrinted, string DataDirectory);

    private readonly ITestOutputHelper _output;

    public SaveCrashTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_store_killed_mid_save_is_always_the_old_or_the_new_generation()
    {
        // one seeded source picks every wait up front, so a failing run can be repeated
        var random = new Random(20260315);
        // Waits run from 3 to 149 ms, as the upper bound is exclusive. Drawn inside the parallel
        // loop, they would depend on which thread came first.
        var waits = Enumerable.Range(0, Kills).Select(_ => random.Next(3, 150)).ToArray();
        var outcomes = new Outcome[Kills];
        // Each run writes only its own element of the array, so the threads need no lock.
        Parallel.For(0, Kills, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, run => outcomes[run] = KillDuringSaves(run, waits[run]));

        try
        {
            var failures = outcomes.Select(Check).Where(f => f != null).ToList();
            Assert.True(failures.Count == 0, string.Join("\n", failures));
            var printed = outcomes.Select(o => o.LastPrinted).Order().ToArray();
            _output.WriteLine($"{Kills} kills after {printed[0]} to {printed[^1]} saves (median {printed[Kills / 2]})");
        }
        finally
        {
            foreach (var o in outcomes) Directory.Delete(o.DataDirectory, recursive: true);
        }
    }

    private static Outcome KillDuringSaves(int run, int waitMs)
    {
        var data = Path.Combine(Path.GetTempPath(), $"zvz-save-crash-{Guid.NewGuid():N}");
        var psi = TheProgram.StartInfo();
        foreach (var a in new[] { "--data-dir", data, "--save-stress", "1000000" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var firstSave = new ManualResetEventSlim();
        // Reads in the background so that the program never blocks on a full pipe while this
        // thread sleeps.
        var reading = Task.Run(() =>
        {
            var buffer = new char[4096];
            int n;
            while ((n = p.StandardOutput.Read(buffer, 0, buffer.Length)) > 0)
            {
                lock (output) output.Append(buffer, 0, n);
                firstSave.Set();
            }
            // Also set when the output ends, so a program that exits without printing is caught by
            // the HasExited check instead of using up the minute.
            firstSave.Set();
        });
        if (!firstSave.Wait(TimeSpan.FromSeconds(60)))
        {
            p.Kill();
            throw new TimeoutException($"run {run}: the program printed nothing within a minute");
        }
        // The wait counts from the first output, which keeps the start-up time out of it.
        Thread.Sleep(waitMs);
        if (p.HasExited) throw new InvalidOperationException($"run {run}: the program ended before it was killed: {stderr.Result}");
        p.Kill();
        p.WaitForExit();
        // Text still in the pipe at the kill must be read too, or the last save would come out too
        // low and Check would reject a good store.
        reading.Wait();

        // only whole lines count: a line cut short by the kill was not printed
        string text;
        lock (output) text = output.ToString();
        // The piece after the last line break is dropped: "saved 7\nsaved 8\nsav" gives 8. With no
        // whole line the result is 0.
        int last = text.Split('\n').SkipLast(1)
            .Select(line => line.StartsWith("saved ", StringComparison.Ordinal) ? int.Parse(line["saved ".Length..]) : throw new InvalidDataException($"run {run}: unexpected output '{line}'"))
            .DefaultIfEmpty(0).Max();
        return new Outcome(run, last, data);
    }

    private static string? Check(Outcome o)
    {
        var aside = Directory.GetFiles(o.DataDirectory, "preferences.unreadable-*");
        if (aside.Length > 0) return $"run {o.Run}: the store was unreadable and moved aside after 'saved {o.LastPrinted}'";
        if (!File.Exists(Path.Combine(o.DataDirectory, PreferenceStore.FileName))) return $"run {o.Run}: no store after 'saved {o.LastPrinted}'";

        var log = new Log();
        var store = PreferenceStore.Open(o.DataDirectory, log, new DateTime(2026, 3, 15));
        if (log.Entries.Count > 0) return $"run {o.Run}: opening the store logged: {log.Entries[0].Text}";
        if (Directory.GetFiles(o.DataDirectory, "preferences.unreadable-*").Length > 0) return $"run {o.Run}: the store could not be read";

        int g = store.GetInt(SaveStress.Generation, -1);
        // The kill can land after a save reached the disk but before its line was printed: after
        // "saved 41" both 41 and 42 pass. A missing generation reads as -1 and fails.
        if (g != o.LastPrinted && g != o.LastPrinted + 1)
            return $"run {o.Run}: the store holds generation {g}, but the last save printed was {o.LastPrinted}";
        for (int i = 0; i < SaveStress.KeyCount; i++)
        {
            int v = store.GetInt(SaveStress.KeyName(i), -1);
            // Every value is recomputed from the generation found, so a store mixing two saves is
            // caught.
            if (v != SaveStress.ValueOf(g, i)) return $"run {o.Run}: generation {g} has {SaveStress.KeyName(i)} = {v}";
        }
        if (store.GetString(SaveStress.Note) != SaveStress.NoteOf(g)) return $"run {o.Run}: generation {g} has the text of another";
        if (store.GetFloat(SaveStress.Ratio) != SaveStress.RatioOf(g)) return $"run {o.Run}: generation {g} has ratio {store.GetFloat(SaveStress.Ratio)}";
        // The three extra keys are the generation, the note and the ratio.
        if (store.Keys.Count() != SaveStress.KeyCount + 3) return $"run {o.Run}: generation {g} has {store.Keys.Count()} keys";
        return null;
    }
}

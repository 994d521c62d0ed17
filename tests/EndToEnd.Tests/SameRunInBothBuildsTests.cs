namespace Zvz.Tests.EndToEnd;

/// <summary>A seeded headless session played twice, in two processes: once by the development build and once by the
/// build under test (the published executable when ZVZ_PROGRAM names one, else the development build again). The
/// game's log and its saved store must come out the same, line for line: the published build is trimmed and compiled
/// ahead of time, and anything it lost or computed differently would show here.</summary>
public sealed class SameRunInBothBuildsTests
{
    [Fact]
    public void A_seeded_session_logs_the_same_lines_and_saves_the_same_store()
    {
        var development = Play(developmentBuild: true);
        var underTest = Play(developmentBuild: false);

        Assert.Contains(development.Log, l => l.StartsWith("autoplay: world 1 level 3 won", StringComparison.Ordinal));
        for (int i = 0; i < Math.Min(development.Log.Count, underTest.Log.Count); i++)
            Assert.True(development.Log[i] == underTest.Log[i],
                $"line {i + 1} of the log: the development build wrote \"{development.Log[i]}\", the other \"{underTest.Log[i]}\"");
        Assert.Equal(development.Log.Count, underTest.Log.Count);
        Assert.Equal(development.Store, underTest.Store);
    }

    private sealed record Session(List<string> Log, string Store);

    private static Session Play(bool developmentBuild)
    {
        var data = Path.Combine(Path.GetTempPath(), "zvz-same-run-" + Guid.NewGuid().ToString("N"));
        var psi = TheProgram.StartInfo(developmentBuild);
        foreach (var a in new[]
                 {
                     "--data-dir", data, "--mute", "--headless", "--seconds", "1500", "--autoplay", "--accuracy", "0.9",
                     "--seed", "5", "--now", "2026-03-16T10:00",
                 })
            psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(180_000), "the headless session did not finish");
        Assert.True(p.ExitCode == 0, $"the session failed ({p.ExitCode}): {error.Result}");
        // Each log line starts with the wall-clock time ("10:00:00.000 "), which differs from run to run.
        var log = File.ReadAllLines(Path.Combine(data, "zudo.log")).Select(l => l.Length > 13 ? l[13..] : l).ToList();
        var store = File.ReadAllText(Path.Combine(data, "preferences.json"));
        Directory.Delete(data, recursive: true);
        return new Session(log, store);
    }
}

/*
 * Runs the program to completion in modes that need no window and judges each run by its exit
 * code, its printed text and, for the headless run, the log file left behind. The tests go through
 * RunNoDisplay, which gives every run a new data directory, so no test sees another's files.
 */
namespace Zvz.Tests.EndToEnd;

/// <summary>The program's window-free modes: the scene dump, the headless run and the help.</summary>
public sealed class ProgramToolsTests
{
    private static ProgramRunner.Result RunNoDisplay(params string[] args)
    {
        var psi = TheProgram.StartInfo();
        var data = Path.Combine(Path.GetTempPath(), "zvz-tools-" + Guid.NewGuid().ToString("N"));
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(data);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Standard output is drained in the background while standard error is read here; reading
        // them one after the other could leave the program stuck on a full pipe.
        var output = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the program did not finish");
        return new ProgramRunner.Result(p.ExitCode, output.Result + err, data);
    }

    [Fact]
    public void Dump_scene_prints_every_object_with_its_components_and_states()
    {
        var run = RunNoDisplay("--dump-scene", "Intro");
        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(lines, l => l.StartsWith("Canvas/Logo | Image | IntroLoading | Animator {") && l.Contains("LogoIntro") && l.Contains("New State"));
        Assert.Contains(lines, l => l.StartsWith("Canvas/Background | Image"));
    }

    [Fact]
    public void An_unknown_scene_is_a_clear_error()
    {
        var run = RunNoDisplay("--dump-scene", "NoSuchScene");
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("there is no scene named 'NoSuchScene'", run.Output);
    }

    [Fact]
    public void Headless_run_plays_game_seconds_and_quits_the_way_the_application_quits()
    {
        var run = RunNoDisplay("--headless", "--seconds", "5", "--seed", "3");
        // The output is passed as the message, so a failing run shows what the program printed.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("headless run ended after 5.0 s of game time", run.Output);
        Assert.True(File.Exists(Path.Combine(run.DataDirectory, "zudo.log")));
    }
}

using SkiaSharp;
using Xunit.Abstractions;

namespace Zvz.Tests.EndToEnd;

/// <summary>A new player's first launch in a real window: the logo, the splash with its bar, then the main menu.</summary>
public sealed class FirstLaunchRunTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_launch_shows_the_logo_the_splash_and_the_main_menu_in_turn()
    {
        var launch = new Launch { Seed = 11 };
        ScreenCheck.Expectation logo, splash, menu;
        using (var twin = SceneMirror.Start(launch))
        {
            // the logo's arrival is over and its wobble back at rest
            twin.Run(2.0);
            logo = new ScreenCheck.Expectation("the logo on the intro background")
                .Shows(twin.Place("Canvas/Background"), "the intro background around the logo")
                .Shows(twin.Place("Canvas/Logo"), "the logo's middle", new SKRect(0.2f, 0.2f, 0.8f, 0.8f), tolerance: 50, share: 0.75);
            // headless, the menu loads behind the splash within a few frames: the splash is placed at once
            twin.RunUntil(() => twin.Scene == "Splash", 10, "the splash");
            splash = new ScreenCheck.Expectation("the splash with its loading bar")
                .Shows(twin.Place("Canvas/Background"), "the splash's sunburst", share: 0.85)
                // the bar fills from the left as the menu loads; its right end is still empty on every splash picture
                .Shows(twin.Place("Canvas/ProgressBarBG", "Canvas/ProgressBarBG/ProgressBar"), "the empty end of the loading bar",
                    new SKRect(0.7f, 0f, 1f, 1f), tolerance: 45, minCells: 2)
                .Shows(twin.Place("Canvas/Logo"), "the logo's middle", new SKRect(0.25f, 0.25f, 0.75f, 0.75f), tolerance: 50, share: 0.7);
            twin.RunUntil(() => twin.Scene == "MainScene", 20, "the main menu");
            twin.Run(2.0);
            menu = MainMenuScreen.Expect(twin);
        }

        var data = LiveProgram.NewDataDirectory("first-launch");
        using var run = LiveProgram.Start("first-launch", launch, data);
        var started = DateTime.UtcNow;
        // the splash lasts well under a second: pictures are asked for in a stream and sorted afterwards
        var shots = run.Burst(() => run.LogText.Contains("StartingPopUp MainMenu"), TimeSpan.FromMilliseconds(90), TimeSpan.FromSeconds(40));
        int firstLogo = -1, firstSplash = -1;
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = ScreenCheck.Load(shots[i]);
            if (firstLogo < 0 && logo.Check(shot).Passed) firstLogo = i;
            else if (firstLogo >= 0 && firstSplash < 0 && splash.Check(shot).Passed) firstSplash = i;
        }
        output.WriteLine($"{shots.Count} pictures during the start; logo first at {firstLogo}, splash at {firstSplash}");
        Assert.True(firstLogo >= 0, $"no picture of the start showed {logo.Name}:\n{Explain(logo, shots)}");
        Assert.True(firstSplash > firstLogo, $"no picture after the logo showed {splash.Name}:\n{Explain(splash, shots)}");
        run.Keep(shots[firstLogo], "logo");
        run.Keep(shots[firstSplash], "splash");

        var (path, _) = run.WaitFor(menu, TimeSpan.FromSeconds(20));
        output.WriteLine($"main menu in {path}");

        Assert.Equal(0, run.Close());
        Assert.Contains("OnApplicationQuit", run.LogText);
        LiveProgram.AssertNoFaults(run);
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }

    private static string Explain(ScreenCheck.Expectation screen, IReadOnlyList<string> shots) =>
        string.Join("\n", shots.Select(s => $"{s}:\n{screen.Check(ScreenCheck.Load(s))}"));
}

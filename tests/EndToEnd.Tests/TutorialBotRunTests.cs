using Xunit.Abstractions;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.EndToEnd;

/// <summary>A new player's first launch with the autoplay bot at the controls: from the main menu straight into the
/// tutorial level, a whole shift served, and the win screen.</summary>
/// <remarks>The shift lasts its full two minutes of game time, so this run takes well over two minutes.</remarks>
public sealed class TutorialBotRunTests(ITestOutputHelper output)
{
    private const string Win = RestaurantScreen.PopUps + "/WinMenu";
    private const string WonLine = "autoplay: world 1 level 1 won";

    [Fact]
    public void The_bot_plays_the_tutorial_level_from_the_first_launch_to_its_win_screen()
    {
        var launch = new Launch { Seed = 9, Autoplay = 1.0 };
        ScreenCheck.Expectation running, won;
        using (var twin = SceneMirror.Start(launch))
        {
            twin.RunUntil(() => twin.Scene == "GamePlay" && twin.Game.Engine.Clock.UnscaledTime > 0 && twin.Bot!.Taps > 4, 60, "the bot's first taps in the tutorial");
            twin.Run(1);
            // the bubble shows while a customer stands at the counter; between customers it is away
            twin.RunUntil(() => twin.Object(RestaurantScreen.Bubble).Layout.localScale.X >= 0.8f, 10, "an order in the bubble");
            running = RestaurantScreen.Running(twin, 1, "the tutorial shift in the first world", settled: false);
            twin.RunUntil(() => twin.Object(Win).activeInHierarchy, 200, "the win screen");
            // the pop-up is open; the bot moves on about half a second later
            twin.Run(0.45);
            won = RestaurantScreen.EndScreen(twin, "WinMenu", "WinHolder", "the tutorial's win screen")
                .Shows(twin.Place($"{Win}/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext"), "the next-level button", share: 0.8);
            Assert.True(twin.Bot!.LastOutcome is { Won: true, Level: 1 }, $"the twin's bot did not win the tutorial: {twin.Bot.LastOutcome}");
        }

        var data = LiveProgram.NewDataDirectory("tutorial-bot");
        using var run = LiveProgram.Start("tutorial-bot", launch, data);
        var started = DateTime.UtcNow;
        var (runningShot, _) = run.WaitFor(running, TimeSpan.FromSeconds(60));
        output.WriteLine($"tutorial running in {runningShot}");

        // the bot leaves the win screen within a second: the screen is caught by a stream of pictures from the moment
        // the bot has seen it
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(170);
        while (!run.LogText.Contains(WonLine))
        {
            if (DateTime.UtcNow > end || run.HasExited) throw new Xunit.Sdk.XunitException($"the bot did not win the tutorial:\n{run.LogText}");
            Thread.Sleep(50);
        }
        var shots = run.Burst(() => false, TimeSpan.FromMilliseconds(60), TimeSpan.FromSeconds(1.6));
        var best = shots.FirstOrDefault(s => won.Check(ScreenCheck.Load(s)).Passed);
        Assert.True(best != null, $"no picture of the end showed {won.Name}:\n" +
            string.Join("\n", shots.Select(s => $"{s}:\n{won.Check(ScreenCheck.Load(s))}")));
        output.WriteLine($"win screen in {run.Keep(best, "win screen")}");
        output.WriteLine(run.LogText.Split('\n').First(l => l.Contains(WonLine)));

        Assert.Equal(0, run.Close());
        LiveProgram.AssertNoFaults(run);
        var store = PreferenceStore.Open(data, new Log(), launch.Now);
        Assert.Equal(1, store.GetInt("tutorialPassed"));
        // level 1 won with its stars, level 2 open
        Assert.Matches("^[123]!0!", store.GetString("AllLevels"));
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }
}

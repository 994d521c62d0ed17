using Xunit.Abstractions;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.EndToEnd;

/// <summary>The daily calendar across real launches with the clock injected: the day after a first visit shows day 1,
/// the day after that day 2, whose coins a click collects before the player is back home.</summary>
public sealed class DailyRewardRunTests(ITestOutputHelper output)
{
    private const string Popup = "Canvas/PopUps/DailyReward/AnimationHolder/Body";
    private const string Collect = Popup + "/ButtonCollect";

    private static readonly DateTime FirstVisit = new(2026, 3, 14, 18, 30, 0);

    [Fact]
    public void The_second_day_in_a_row_shows_day_two_and_pays_it_with_a_click()
    {
        var data = LiveProgram.NewDataDirectory("daily");
        SceneMirror.PrepareStore(data, FirstVisit, store => store.SetInt("tutorialPassed", 1));
        var started = DateTime.UtcNow;

        // the next morning: day 1 comes up; the player leaves without taking it
        var dayOne = new Launch { Seed = 8, Now = FirstVisit.Date.AddDays(1).AddHours(9) };
        ScreenCheck.Expectation calendarOne;
        using (var twin = SceneMirror.Start(dayOne, data))
        {
            twin.RunUntil(() => twin.Scene == "MainScene", 20, "the main menu");
            twin.Run(3);
            calendarOne = Calendar(twin, 1);
        }
        using (var run = LiveProgram.Start("daily-day1", dayOne, data))
        {
            var (shot, _) = run.WaitFor(calendarOne, TimeSpan.FromSeconds(25));
            output.WriteLine($"day 1 in {shot}");
            Assert.Equal(0, run.Close());
            LiveProgram.AssertNoFaults(run);
        }

        // the morning after: day 2, collected with a click, then the home screen
        var dayTwo = dayOne with { Now = dayOne.Now.AddDays(1) };
        System.Numerics.Vector2 collect;
        ScreenCheck.Expectation calendarTwo, home;
        using (var twin = SceneMirror.Start(dayTwo, data))
        {
            twin.RunUntil(() => twin.Scene == "MainScene", 20, "the main menu");
            twin.Run(3);
            calendarTwo = Calendar(twin, 2);
            collect = twin.Centre(Collect);
            twin.Click(Collect);
            twin.RunUntil(() => !twin.Object("Canvas/PopUps/DailyReward/AnimationHolder").activeInHierarchy, 10, "the calendar to leave");
            twin.Run(1);
            home = MainMenuScreen.Expect(twin);
        }
        using (var run = LiveProgram.Start("daily-day2", dayTwo, data))
        {
            var (shot, _) = run.WaitFor(calendarTwo, TimeSpan.FromSeconds(25));
            output.WriteLine($"day 2 in {shot}");
            run.Click(collect);
            var (homeShot, _) = run.WaitFor(home, TimeSpan.FromSeconds(15));
            output.WriteLine($"home in {homeShot}");
            Assert.Equal(0, run.Close());
            LiveProgram.AssertNoFaults(run);
        }

        var store = PreferenceStore.Open(data, new Log(), dayTwo.Now);
        Assert.Equal(2, store.GetInt("LevelReward"));
        // day 1 was left untaken; day 2 pays 200
        Assert.Equal(200, store.GetInt("coins"));
        output.WriteLine($"runs took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        Directory.Delete(data, recursive: true);
    }

    /// <summary>The calendar pop-up with the given day's cell lit and the others plain.</summary>
    private static ScreenCheck.Expectation Calendar(SceneMirror twin, int day)
    {
        var e = new ScreenCheck.Expectation($"the daily reward on day {day}")
            .Shows(twin.Place(Popup), "the calendar's frame", share: 0.8)
            .Shows(twin.Place($"{Popup}/HeaderHolder", $"{Popup}/HeaderHolder/TextHeader"), "the calendar's header", share: 0.6)
            .Shows(twin.Place(Collect, $"{Collect}/Text"), "the collect button", share: 0.6)
            // the day's cell breathes in and out around its middle; a band of its red head, beside the day's name,
            // stays inside the head in every phase
            .Shows(twin.Place($"{Popup}/DaysHolder/Day{day}/Image", $"{Popup}/DaysHolder/Day{day}/Title"),
                $"day {day}'s cell lit: the left of its red head", new SkiaSharp.SKRect(0.08f, 0.07f, 0.26f, 0.19f), share: 0.7, minCells: 3, cell: 8)
            .Shows(twin.Place($"{Popup}/DaysHolder/Day{day}/Image", $"{Popup}/DaysHolder/Day{day}/Title"),
                $"day {day}'s cell lit: the right of its red head", new SkiaSharp.SKRect(0.74f, 0.07f, 0.92f, 0.19f), share: 0.7, minCells: 3, cell: 8);
        foreach (int other in Enumerable.Range(1, 6).Where(d => d != day))
            e.Shows(twin.Place($"{Popup}/DaysHolder/Day{other}"), $"day {other}'s cell plain", share: 0.8, minCells: 2, cell: 8);
        return e;
    }
}

/*
 * Checks the daily reward calendar, which compares the stored last visit with the harness clock
 * when the main menu starts, sets LevelReward to the day due and pays that day's coins on collect.
 * LastVisit seeds the store for a single start; the test of six days in a row keeps one data
 * directory across several harnesses instead, so that the visit written by Quit is read by the
 * next start. Classify holds the date comparison and is also tested alone, with plain numbers.
 */
using System.Globalization;
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Graphics;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

public class DailyRewardsTests
{
    private static DateTime D(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private static Action<PreferenceStore> LastVisit(DateTime quit, int day) => s =>
    {
        // Starting from 0 makes the balance after collecting equal to the reward paid.
        s.SetInt("coins", 0);
        s.SetString("VremeQuit", LocalTimeText.Format(quit));
        s.SetInt("LevelReward", day);
    };

    private static bool Shown(MainSceneHarness h) => h.State("DailyReward") == "DailyRewardArrival";

    /// <summary>
    /// Calendar dates count, not hours: 20 minutes across midnight at New Year move the calendar
    /// on, 12 hours within one day do not. After a gap, after day 6 and after day 0 the day shown
    /// is 1. A last visit later than today leaves the stored day alone, as on the same day.
    /// </summary>
    [Theory]
    // last visit, today, calendar day before, day shown (0: nothing shown)
    [InlineData("2026-04-30 21:00", "2026-05-01 09:00", 2, 3)]
    [InlineData("2026-04-29 21:00", "2026-05-01 09:00", 2, 1)]
    [InlineData("2025-12-31 23:50", "2026-01-01 00:10", 4, 5)]
    [InlineData("2025-12-30 12:00", "2026-01-01 12:00", 4, 1)]
    [InlineData("2026-03-10 12:00", "2026-03-12 12:00", 5, 1)]
    [InlineData("2026-03-13 23:59", "2026-03-14 00:01", 6, 1)]
    [InlineData("2026-03-13 08:00", "2026-03-14 20:00", 0, 1)]
    [InlineData("2026-02-28 10:00", "2026-03-01 10:00", 1, 2)]
    [InlineData("2024-02-28 10:00", "2024-03-01 10:00", 1, 2)]
    [InlineData("2026-01-31 10:00", "2026-03-01 10:00", 1, 2)]
    [InlineData("2026-03-14 08:00", "2026-03-14 20:00", 3, 0)]
    [InlineData("2026-03-20 08:00", "2026-03-14 20:00", 3, 0)]
    public void The_calendar_moves_on_a_day_starts_again_after_a_gap_and_waits_on_the_same_day(string quit, string today, int before, int shown)
    {
        using var h = MainSceneHarness.InMainMenu(LastVisit(D(quit), before), D(today));

        Assert.Equal(shown != 0, Shown(h));
        Assert.Equal(shown == 0 ? before : shown, DailyRewards.LevelReward);
        // The store already holds the new day here, before the reward is collected.
        Assert.Equal(shown == 0 ? before : shown, h.Prefs.GetInt("LevelReward"));
        for (int d = 1; d <= 6; d++)
        {
            // With shown = 0 no d matches, so the loop then requires the six highlights to be
            // transparent.
            var highlight = h.Game.Object($"Day{d}/Image").Require<Image>().color;
            Assert.Equal(d == shown ? 1f : 0f, highlight.a);
        }
        if (shown != 0)
        {
            Assert.Equal("DailyRewardDay", h.State($"Day{shown}"));
            Assert.True(h.Game.CanClick("DailyReward/AnimationHolder/Body/ButtonCollect"));
        }
        else
        {
            Assert.False(h.Active("DailyReward/AnimationHolder"));
        }
    }

    /// <summary>
    /// Classify takes today first and the last visit second, as day, month, year, while the rows
    /// give the last visit first, as year, month, day. Plain numbers allow a row such as 29
    /// February 2026, which a DateTime cannot hold.
    /// </summary>
    [Theory]
    [InlineData(2026, 4, 30, 2026, 5, 1, DayStep.NextDay)]
    [InlineData(2026, 4, 29, 2026, 5, 1, DayStep.Gap)]
    [InlineData(2025, 12, 31, 2026, 1, 1, DayStep.NextDay)]
    [InlineData(2025, 12, 30, 2026, 1, 1, DayStep.Gap)]
    [InlineData(2025, 11, 30, 2026, 1, 1, DayStep.Gap)]
    [InlineData(2026, 6, 30, 2026, 2, 1, DayStep.NextDay)]
    [InlineData(2026, 3, 5, 2026, 3, 5, DayStep.SameDay)]
    [InlineData(2026, 3, 5, 2026, 3, 6, DayStep.NextDay)]
    [InlineData(2026, 3, 5, 2026, 3, 7, DayStep.Gap)]
    [InlineData(2026, 2, 29, 2026, 3, 1, DayStep.NextDay)]
    [InlineData(2026, 2, 27, 2026, 3, 1, DayStep.Gap)]
    [InlineData(2026, 5, 15, 2027, 5, 16, DayStep.Gap)]
    public void The_day_arithmetic_compares_day_month_and_year_numbers(int qy, int qm, int qd, int ey, int em, int ed, DayStep step) =>
        Assert.Equal(step, DailyRewards.Classify(ed, em, ey, qd, qm, qy));

    [Fact]
    public void A_first_start_stores_day_zero_and_shows_nothing()
    {
        using var h = MainSceneHarness.InMainMenu();

        Assert.False(Shown(h));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, h.Prefs.GetInt("LevelReward", -1));
        Assert.Equal("0", h.Game.Text("DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text"));
    }

    /// <summary>
    /// The first start pays nothing but leaves a last visit at Quit, and the seven starts after it
    /// come one day apart. The seventh is back at day 1 with 100 coins, which makes 2500 for the
    /// full round and 2600 in the end.
    /// </summary>
    [Fact]
    public void Six_days_in_a_row_pay_each_days_coins_then_the_calendar_starts_again()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zvz-daily-" + Guid.NewGuid().ToString("N"));
        try
        {
            var paid = new List<int>();
            var start = D("2026-04-27 18:00");
            using (var first = MainSceneHarness.InMainMenu(now: start, dataDirectory: dir)) first.Game.Quit();
            for (int day = 1; day <= 7; day++)
            {
                using var h = MainSceneHarness.InMainMenu(now: start.AddDays(day), dataDirectory: dir);
                Assert.Equal(day == 7 ? 1 : day, DailyRewards.LevelReward);
                int before = GlobalVariables.coins;
                h.Game.Click("DailyReward/AnimationHolder/Body/ButtonCollect");
                h.Game.Run(2.5);
                paid.Add(GlobalVariables.coins - before);
                Assert.Equal(GlobalVariables.coins.ToString(CultureInfo.InvariantCulture),
                    h.Game.Text("DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text"));
                Assert.Equal(GlobalVariables.coins.ToString(CultureInfo.InvariantCulture), h.Game.Text("CoinHomeText"));
                Assert.False(h.Active("DailyReward/AnimationHolder"));
                // Stores this day as the last visit; compared with an older date, the next start
                // would find a gap and go back to day 1.
                h.Game.Quit();
            }

            Assert.Equal(new[] { 100, 200, 300, 400, 500, 1000, 100 }, paid);
            Assert.Equal(2600, GlobalVariables.coins);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// No Run comes between the clicks, so the first one must itself bar the second. Day 2
    /// yesterday makes today day 3, worth 300.
    /// </summary>
    [Fact]
    public void Pressing_collect_twice_pays_once()
    {
        using var h = MainSceneHarness.InMainMenu(LastVisit(D("2026-03-13 20:00"), 2), D("2026-03-14 10:00"));

        h.Game.Click("DailyReward/AnimationHolder/Body/ButtonCollect");
        h.Game.Click("DailyReward/AnimationHolder/Body/ButtonCollect");
        h.Game.Run(2.5);

        Assert.Equal(300, GlobalVariables.coins);
        Assert.Equal(300, h.Prefs.GetInt("coins"));
    }

    /// <summary>
    /// 30 April to 1 May would move the calendar from 4 to 5, so LevelReward 1 shows that the text
    /// was not read; en-US expects the month first and cannot take 30 as one. The culture is set
    /// before the harness starts, because the stored text is read then, and is put back in finally.
    /// </summary>
    [Theory]
    [InlineData("30.04.2026 21:00:00")]
    [InlineData("")]
    [InlineData("yesterday")]
    public void A_stored_visit_the_current_language_cannot_read_counts_as_a_gap_with_one_log_line(string stored)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            using var h = MainSceneHarness.InMainMenu(s =>
            {
                s.SetInt("coins", 0);
                s.SetString("VremeQuit", stored);
                s.SetInt("LevelReward", 4);
            }, D("2026-05-01 09:00"));

            Assert.True(Shown(h));
            Assert.Equal(1, DailyRewards.LevelReward);
            string line = $"Daily reward: the last visit \"{stored}\" cannot be read as a date; the calendar starts again at day 1";
            Assert.Equal(1, h.Game.Log.Entries.Count(e => e.Text == line));
            Assert.Equal(0, h.Game.Engine.FaultCount);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Leaving_or_pausing_the_game_stores_the_moment_as_the_last_visit()
    {
        using var h = MainSceneHarness.InMainMenu(now: D("2026-03-14 10:00"));
        h.Game.Clock.Now = D("2026-03-14 11:30");

        h.Game.Engine.SetPaused(true);
        Assert.Equal(LocalTimeText.Format(D("2026-03-14 11:30")), h.Prefs.GetString("VremeQuit"));
        h.Game.Engine.SetPaused(false);

        // A different time from the one at the pause, so the last check cannot pass on the value
        // stored earlier.
        h.Game.Clock.Now = D("2026-03-14 12:45");
        h.Game.Quit();
        Assert.Equal(LocalTimeText.Format(D("2026-03-14 12:45")), h.Prefs.GetString("VremeQuit"));
    }
}

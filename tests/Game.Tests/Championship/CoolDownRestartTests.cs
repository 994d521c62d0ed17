/*
 * Boots a headless game at a chosen local time, stores a contest judged at a known moment, and
 * compares the menu's clock with a wait worked out by hand. The wait lives in two places: the
 * static Timer.counterTime, which runs down while the menu is up, and the saved pair of ChefTimer
 * (seconds left) and VremeQuit (the moment that goes with them). Restart tests run two games in
 * turn on one DataDirectory, and the first has to quit before the second boots, because the quit
 * writes the pair the second one ages.
 */
using Zvz.Game.Menus;
using Zvz.Platform.Api;
using static Zvz.Tests.Game.Championship.ChampionshipTestScenes;
using Timer = Zvz.Game.Menus.Timer;

namespace Zvz.Tests.Game.Championship;

/// <summary>The cool-down across scene changes, pauses and restarts of the game on the same saved data.</summary>
public sealed class CoolDownRestartTests
{
    /// <summary>
    /// A cool-down is 7200 seconds, so a game booted n minutes after this moment finds 120 - n
    /// minutes left.
    /// </summary>
    private static readonly DateTime Judged = Start;

    /// <summary>
    /// 90 minutes are left at the first visit and 20 pass elsewhere, which gives 01:10:00. Taking
    /// the whole 50 minutes off the 90 would count the first half hour twice and show 00:40:00.
    /// </summary>
    [Fact]
    public void Time_spent_in_another_scene_is_taken_off_when_the_menu_comes_back()
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();
        Assert.Equal("01:30:00", ClockLabel(game));

        game.Load("Elsewhere");
        game.Step();
        game.Clock.Now = Judged.AddMinutes(50);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal("01:10:00", ClockLabel(game));
        Assert.True(Locked(game));
    }

    [Fact]
    public void Quitting_keeps_the_time_left_and_a_later_start_takes_off_the_time_away()
    {
        // Declared before the second game, so it is disposed after it and the saved data outlives
        // both runs.
        using var data = new DataDirectory();
        using (var first = Booted(Judged.AddMinutes(30), data.Path))
        {
            StoreContest(first, Judged);
            first.Load("CoolDownMenu");
            first.Step();
            first.Run(60);
            Assert.Equal("01:29:00", ClockLabel(first));
            // Run(60) took 60 seconds off the count; the local clock is set to the matching minute
            // so that the moment stored at the quit fits the 5340 seconds stored beside it.
            first.Clock.Now = Judged.AddMinutes(31);
            first.Quit();
        }

        using var second = Booted(Judged.AddMinutes(61), data.Path);
        // Read before the menu loads, so this is what the first run's quit wrote: 5400 - 60. The
        // 30 minutes away then leave 5340 - 1800 = 3540 seconds, or 00:59:00.
        Assert.Equal(5340f, second.Engine.Prefs.GetFloat("ChefTimer"));
        second.Load("CoolDownMenu");
        second.Step();

        Assert.Equal("00:59:00", ClockLabel(second));
        Assert.True(Locked(second));
    }

    /// <summary>
    /// The button cuts 5400 to 3600 seconds, and ten minutes away leave 3000. This needs the quit
    /// to store a new moment too: ageing 3600 from the judging would take off 40 minutes and show
    /// 00:20:00.
    /// </summary>
    [Fact]
    public void TestTimer_before_quitting_is_kept_across_the_restart()
    {
        using var data = new DataDirectory();
        using (var first = Booted(Judged.AddMinutes(30), data.Path))
        {
            StoreContest(first, Judged);
            first.Load("CoolDownMenu");
            first.Step();
            first.Click("ButtonTestTimer");
            first.Quit();
        }

        using var second = Booted(Judged.AddMinutes(40), data.Path);
        second.Load("CoolDownMenu");
        second.Step();

        Assert.Equal("00:50:00", ClockLabel(second));
        Assert.True(Locked(second));
    }

    /// <summary>
    /// With 20 minutes left, half an hour off ends the wait, and the next run must not revive it
    /// from the saved data.
    /// </summary>
    [Fact]
    public void TestTimer_that_opens_the_championship_keeps_it_open_after_a_restart()
    {
        using var data = new DataDirectory();
        using (var first = Booted(Judged.AddMinutes(100), data.Path))
        {
            StoreContest(first, Judged);
            first.Load("CoolDownMenu");
            first.Step();
            first.Click("ButtonTestTimer");
            Assert.False(Locked(first));
            first.Quit();
        }

        using var second = Booted(Judged.AddMinutes(101), data.Path);
        second.Load("CoolDownMenu");
        second.Step();

        Assert.False(Locked(second));
        Assert.Equal(1, second.Engine.Prefs.GetInt("ChefPlayed", -1));
    }

    /// <summary>
    /// A run begins with 7200 in the static count. If the quit stored that as a wait, the start
    /// five minutes later would find 6900 seconds owed and lock a player who owes nothing.
    /// </summary>
    [Fact]
    public void A_player_who_never_played_is_not_locked_out_after_a_restart()
    {
        using var data = new DataDirectory();
        using (var first = Booted(Start, data.Path))
        {
            first.Load("CoolDownMenu");
            first.Step();
            first.Quit();
        }

        using var second = Booted(Start.AddMinutes(5), data.Path);
        second.Load("CoolDownMenu");
        second.Step();

        Assert.False(Locked(second));
    }

    [Fact]
    public void A_pause_in_the_menu_keeps_the_time_left_beside_the_moment_the_calendar_writes()
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenuWithCalendar");
        game.Step();
        game.Run(10);
        game.Clock.Now = Judged.AddMinutes(30).AddSeconds(10);
        game.Engine.SetPaused(true);

        // The seconds and the moment must be stored together. 5390 aged from this pause gives 5090
        // five minutes later, the 01:24:50 below; aged from the judging it would lose the first
        // half hour again.
        Assert.Equal(5390f, game.Engine.Prefs.GetFloat("ChefTimer"));
        Assert.Equal(LocalTime.Format(game.Clock.Now), game.Engine.Prefs.GetString("VremeQuit"));
        Assert.False(game.Engine.Prefs.IsDirty);

        // Back from the pause, off to play, and back to the menu five minutes later: the stored pair is evaluated.
        game.Engine.SetPaused(false);
        game.Load("Elsewhere");
        game.Step();
        game.Clock.Now = Judged.AddMinutes(35).AddSeconds(10);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal("01:24:50", ClockLabel(game));
    }

    /// <summary>
    /// Relies on a day above 12: read month first, 14 is no month and the text fails to parse,
    /// while a day up to 12 would pass as another date.
    /// </summary>
    [Fact]
    public void A_stored_time_in_another_languages_form_opens_the_championship_with_one_log_line()
    {
        using var data = new DataDirectory();
        using (new CultureScope("de-DE"))
        using (var first = Booted(Judged.AddMinutes(30), data.Path))
        {
            StoreContest(first, Judged);
            first.Load("CoolDownMenu");
            first.Step();
            first.Quit();
            Assert.Equal("14.03.2026 12:30:00", first.Engine.Prefs.GetString("VremeQuit"));
        }

        using (new CultureScope("en-US"))
        using (var second = Booted(Judged.AddMinutes(40), data.Path))
        {
            second.Load("CoolDownMenu");
            // Three frames, so that a message logged once per frame would break the single-entry
            // check below.
            second.Step(3);

            Assert.False(Locked(second));
            Assert.Equal(1, second.Engine.Prefs.GetInt("ChefPlayed", -1));
            Assert.Equal(0f, Timer.counterTime);
            Assert.Equal(0, second.Engine.FaultCount);
            Assert.Single(second.Log.Entries, e => e.Text.StartsWith(Timer.UnreadableTimeLog, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_time_left_now_is_the_menus_count_while_it_runs_and_the_aged_stored_pair_elsewhere()
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();
        game.Run(10);
        Assert.Equal(5390f, Timer.CoolDownLeftNow());

        game.Load("Elsewhere");
        game.Step();
        game.Clock.Now = Judged.AddMinutes(40);

        // The count stands still outside the menu, so it is out of date here; the stored pair
        // gives 7200 - 2400 = 4800. After three hours the result stops at 0 instead of going to
        // -3600.
        Assert.Equal(5390f, Timer.counterTime);
        Assert.Equal(4800f, Timer.CoolDownLeftNow());
        game.Clock.Now = Judged.AddHours(3);
        Assert.Equal(0f, Timer.CoolDownLeftNow());
    }

    [Fact]
    public void Before_any_contest_no_time_is_left_whatever_the_run_started_with()
    {
        using var game = Booted(Start);
        // The field is static, so a newly booted game has to start at 7200 whatever an earlier
        // test left in it.
        Assert.Equal(7200f, Timer.counterTime);
        Assert.Equal(0f, Timer.CoolDownLeftNow());
    }
}

/*
 * Loads a small menu scene over a stored contest and reads the outcome from the clock label, the
 * lock, the saved values and the static Timer.counterTime. The Step after a load lets the menu
 * work out the wait from ChefTimer and VremeQuit; from then on Run makes it fall. Tests that set
 * counterTime by hand therefore do so after that Step, or the menu's start would overwrite their
 * value. The last two tests need no game and call Timer.SecondsBetween directly, under a fixed
 * culture because the stored times are culture-dependent text.
 */
using Zvz.Game.Menus;
using Zvz.Platform.Api;
using static Zvz.Tests.Game.Championship.ChampionshipTestScenes;
using Timer = Zvz.Game.Menus.Timer;

namespace Zvz.Tests.Game.Championship;

/// <summary>The championship button's lock and clock when the main menu starts, its count-down and its text.</summary>
public sealed class CoolDownTests
{
    private static readonly DateTime Judged = Start;

    [Fact]
    public void A_contest_judged_half_an_hour_ago_leaves_an_hour_and_a_half_and_counts_down()
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal("01:30:00", ClockLabel(game));
        Assert.True(Locked(game));
        // The default of -1 tells a missing key from a stored 0: the menu itself has written 0 for
        // a running wait.
        Assert.Equal(0, game.Engine.Prefs.GetInt("ChefPlayed", -1));
        Assert.Equal(5400f, Timer.counterTime);

        // 5400 - 1 = 5399 seconds, then 5399 - 60 = 5339, which reads 01:28:59.
        game.Run(1);
        Assert.Equal("01:29:59", ClockLabel(game));
        game.Run(60);
        Assert.Equal("01:28:59", ClockLabel(game));
        Assert.True(Locked(game));
    }

    [Fact]
    public void A_contest_judged_three_hours_ago_opens_the_championship_at_once()
    {
        using var game = Booted(Judged.AddHours(3));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.False(Locked(game));
        Assert.Equal(1, game.Engine.Prefs.GetInt("ChefPlayed", -1));
        // With nothing left at the start the clock is not written at all, so the label still holds
        // the text from the scene.
        Assert.Equal(SceneClockText, ClockLabel(game));
        Assert.Equal(0f, Timer.counterTime);
    }

    [Fact]
    public void A_player_who_never_played_finds_the_championship_open_and_the_scene_text_untouched()
    {
        using var game = Booted(Start);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.False(Locked(game));
        // 0 here against 1 after a wait that has run out: both leave the button open, and this
        // value tells them apart.
        Assert.Equal(0, game.Engine.Prefs.GetInt("ChefPlayed", -1));
        Assert.Equal(SceneClockText, ClockLabel(game));
        // Nothing is owed, so the quit sequence must not store the process-start two hours as a wait.
        Assert.Equal(0f, Timer.counterTime);
    }

    [Fact]
    public void The_count_down_passes_the_hour_and_opens_the_championship_at_zero()
    {
        // Booting 3599 seconds after the judging leaves 3601, one second above the hour, so the
        // next two seconds cross the change from 01:00:00 to 00:59:59.
        using var game = Booted(Judged.AddSeconds(7200 - 3601));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal("01:00:01", ClockLabel(game));
        game.Run(1);
        Assert.Equal("01:00:00", ClockLabel(game));
        game.Run(1);
        Assert.Equal("00:59:59", ClockLabel(game));

        // Two of the 3601 seconds are gone; 3598 more leave exactly one, still locked. The lock
        // opens with the second that brings the count to zero.
        game.Run(3599 - 1);
        Assert.Equal("00:00:01", ClockLabel(game));
        Assert.True(Locked(game));
        game.Run(1);
        Assert.Equal("00:00:00", ClockLabel(game));
        Assert.False(Locked(game));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 600.9 reads 00:10:00. The text itself has no upper limit
    /// either, as 36000 seconds show ten hours.
    /// </summary>
    [Theory]
    [InlineData(7200f, "02:00:00")]
    [InlineData(5400f, "01:30:00")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(3599f, "00:59:59")]
    [InlineData(65f, "00:01:05")]
    [InlineData(600.9f, "00:10:00")]
    [InlineData(36000f, "10:00:00")]
    public void The_clock_reads_hours_minutes_and_seconds(float secondsLeft, string shown)
    {
        using var game = Booted(Start);
        game.Load("CoolDownMenu");
        game.Step();
        var timer = game.Object("ChampionshipCoolDown").Require<Timer>();

        // No frame runs between this line and the check, so the count-down cannot change the value
        // before it is shown.
        Timer.counterTime = secondsLeft;
        timer.SetTimerText();

        Assert.Equal(shown, ClockLabel(game));
    }

    /// <summary>
    /// What counts is whole seconds: half a second is already nothing left. A negative count shows
    /// zeros instead of a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-30f)]
    [InlineData(0.5f)]
    public void The_clock_at_nothing_left_reads_zero_and_opens_the_championship(float secondsLeft)
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();
        // Makes sure the lock is on beforehand, so that it is SetTimerText that opens it.
        Assert.True(Locked(game));

        Timer.counterTime = secondsLeft;
        game.Object("ChampionshipCoolDown").Require<Timer>().SetTimerText();

        Assert.Equal("00:00:00", ClockLabel(game));
        Assert.False(Locked(game));
    }

    /// <summary>
    /// The ceiling is the 5400 seconds found when the menu started, not the full 7200: 5390 + 100
    /// stops at 5400. The label is read without another Step, so AddOrRemoveTime has to refresh it
    /// itself.
    /// </summary>
    [Fact]
    public void Added_time_never_goes_above_the_time_left_when_the_count_down_began()
    {
        using var game = Booted(Judged.AddMinutes(30));
        StoreContest(game, Judged);
        game.Load("CoolDownMenu");
        game.Step();
        var timer = game.Object("ChampionshipCoolDown").Require<Timer>();
        game.Run(10);
        Assert.Equal("01:29:50", ClockLabel(game));

        timer.AddOrRemoveTime(100);
        Assert.Equal("01:30:00", ClockLabel(game));
        Assert.Equal(5400f, Timer.counterTime);

        timer.AddOrRemoveTime(-60);
        Assert.Equal("01:29:00", ClockLabel(game));
    }

    [Theory]
    // 45 minutes left: a quarter of an hour stays, still locked.
    [InlineData(45 * 60, 900f, 0, true, "00:14:59")]
    // 20 minutes left: open at once.
    [InlineData(20 * 60, 0f, 1, false, "00:00:00")]
    // exactly half an hour: open at once.
    [InlineData(30 * 60, 0f, 1, false, "00:00:00")]
    public void TestTimer_takes_half_an_hour_off(int secondsLeft, float storedAfter, int playedAfter, bool lockedAfter, string shownAfter)
    {
        // Boots as long after the judging as it takes to leave secondsLeft: for 45 minutes, 7200 -
        // 2700 = 4500 seconds.
        using var game = Booted(Judged.AddSeconds(7200 - secondsLeft));
        StoreContest(game, Judged);
        string judgedText = game.Engine.Prefs.GetString("VremeQuit");
        game.Load("CoolDownMenu");
        game.Step();
        Assert.True(Locked(game));

        game.Click("ButtonTestTimer");

        Assert.Equal(storedAfter, game.Engine.Prefs.GetFloat("ChefTimer", -1));
        Assert.Equal(playedAfter, game.Engine.Prefs.GetInt("ChefPlayed", -1));
        // Compared within a tenth of a second, because the live count keeps falling while the
        // stored number stands still.
        Assert.Equal(storedAfter, (double)Timer.counterTime, 0.1);
        Assert.Equal(lockedAfter, Locked(game));
        // The button changes the stored seconds but leaves the moment beside them as it was; a
        // pause or a quit writes a new one.
        Assert.Equal(judgedText, game.Engine.Prefs.GetString("VremeQuit"));
        Assert.False(game.Engine.Prefs.IsDirty);

        game.Run(1);
        Assert.Equal(shownAfter, ClockLabel(game));
    }

    /// <summary>
    /// The game boots at the moment of judging, so no time is taken off and only the limits act:
    /// 1e9 comes down to 7200 seconds, and -500 comes up to 0, which opens the button.
    /// </summary>
    [Theory]
    [InlineData(1e9f, "02:00:00", true)]
    [InlineData(-500f, SceneClockText, false)]
    public void A_damaged_stored_wait_is_kept_within_one_cool_down(float stored, string shown, bool locked)
    {
        using var game = Booted(Judged);
        StoreContest(game, Judged, secondsLeft: stored);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal(shown, ClockLabel(game));
        Assert.Equal(locked, Locked(game));
    }

    /// <summary>
    /// The stored moment lies an hour ahead of the clock. Taking off -3600 seconds would stretch
    /// the wait from 3000 to 6600; counted as zero, it stays at 00:50:00.
    /// </summary>
    [Fact]
    public void A_clock_set_back_counts_as_no_time_passed()
    {
        using var game = Booted(Judged);
        StoreContest(game, Judged.AddHours(1), secondsLeft: 3000);
        game.Load("CoolDownMenu");
        game.Step();

        Assert.Equal("00:50:00", ClockLabel(game));
        Assert.True(Locked(game));
    }

    [Theory]
    [InlineData("14/03/2026 12:00:00", "14/03/2026 12:30:05", 1805.0)]
    [InlineData("14/03/2026 12:00:00", "14/03/2026 11:00:00", 0.0)]
    [InlineData("31/12/2026 23:59:59", "01/01/2027 00:00:01", 2.0)]
    public void Seconds_between_two_stored_times_are_whole_and_never_negative(string earlier, string later, double seconds)
    {
        // Day-first culture to match the data: 14 and 31 could not be read as months.
        using var culture = new CultureScope("en-GB");
        Assert.Equal(seconds, Timer.SecondsBetween(earlier, later));
    }

    /// <summary>
    /// Null means the text could not be read, which callers must keep apart from 0, meaning no time
    /// has passed. The second argument is formatted in the same culture, so only the first can
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("14.03.2026 12:00:00 nonsense")]
    public void A_time_that_cannot_be_read_gives_no_seconds(string stored)
    {
        using var culture = new CultureScope("en-US");
        Assert.Null(Timer.SecondsBetween(stored, LocalTime.Format(Start)));
    }
}

/*
 * Drives whole shifts in a headless game to check the countdown, pausing, the end screens and the
 * way out to the next scene. Most tests start a shift, write the clock's counterTime directly and
 * let one real tick carry it over the moment of interest, so no test has to play two minutes.
 * Results are read both from the scene (texts, active pop-ups, button states) and from the static
 * fields of LevelGenerator, GlobalVariables and MenuManager. Those statics are shared by the code
 * under test, so a test sets score or tips only after its shift has been started.
 */
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The level clock, pause and resume, the end of the shift with its stars, and leaving the shift.</summary>
public sealed class ClockAndEndTests
{
    private static Animator ClockAnimator(HeadlessGame game) => game.Object("ClockHolder").Require<Animator>();

    /// <summary>Lets the clock tick from <paramref name="from"/> seconds to the next whole second.</summary>
    private static void TickFrom(HeadlessGame game, float from)
    {
        // The exact comparison of floats holds because the clock goes down in whole seconds from
        // the value set here. The limit of 1.2 leaves room for one tick but not for two.
        var clock = game.Clock();
        clock.counterTime = from;
        game.RunUntil(() => clock.counterTime == from - 1, 1.2, "a tick");
    }

    /// <summary>
    /// The expected text belongs to the second after the tick: 126 becomes 125, which is 2 * 60 + 5
    /// and so 02:05. The row of 61 lands exactly on a full minute, and 601 needs both digits of the
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(126, "02:05")]
    [InlineData(46, "00:45")]
    [InlineData(11, "00:10")]
    [InlineData(61, "01:00")]
    [InlineData(601, "10:00")]
    public void The_clock_shows_minutes_and_seconds(float from, string text)
    {
        using var game = ShiftGame.Career(level: 5);
        TickFrom(game, from);
        Assert.Equal(text, game.Text("LevelTimer/TimerText"));
    }

    [Fact]
    public void A_career_shift_lasts_two_minutes_on_the_clock()
    {
        // The shift is loaded but not opened, so the clock is read at its full 120 seconds before
        // any tick.
        using var game = ShiftGame.Load(level: 5);
        Assert.Equal("02:00", game.Text("LevelTimer/TimerText"));
        Assert.Equal(120, game.Clock().counterTimeStart);
    }

    [Fact]
    public void The_last_ten_seconds_start_once()
    {
        using var game = ShiftGame.Career(level: 5);
        TickFrom(game, 11);
        Assert.Equal("ClockLastTenSecondsAndEnd", ClockAnimator(game).CurrentStateName);
        Assert.True(game.Shows("ClockHolder/AnimationHolder/SmokeHolder/SmokeParticleMidle"));
        // The animation begins on the tick to 10. Another 2.5 s brings the ticks to 9 and 8, and a
        // state time above 2.4 s shows that neither of them restarted it; a restart at 8 would
        // leave only about half a second.
        game.Run(2.5);
        Assert.Equal(8, game.Clock().counterTime);
        Assert.True(ClockAnimator(game).StateTime > 2.4f, "the last-ten-seconds animation started again");
    }

    [Fact]
    public void The_tick_to_zero_ends_the_shift_and_the_screen_follows_half_a_second_later()
    {
        using var game = ShiftGame.Career(level: 5);
        TickFrom(game, 1);
        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
        Assert.False(LevelGenerator.gameActive);
        Assert.False(game.Object(ShiftGame.IngredientButton(1)).Require<Button>().interactable);
        Assert.False(game.Object("StopTimeImage").Require<Button>().interactable);
        // Play stops on the tick itself, but the end screen must still be hidden here. It is
        // looked for again after 0.55 s, just past the half-second delay.
        Assert.False(game.Object("Canvas/PopUps/LoseMenu").activeSelf);
        game.Run(0.55);
        Assert.True(game.Object("Canvas/PopUps/LoseMenu").activeSelf);
        // The clock's smoke of its last seconds is out behind the end screen.
        game.Run(0.5);
        Assert.False(game.Shows("ClockHolder/AnimationHolder/SmokeHolder/SmokeParticleMidle"));
        Assert.Equal(0, MenuManager.popupType);
        // Nothing resumes a finished shift.
        game.Clock().SetGameActive();
        Assert.False(LevelGenerator.gameActive);
    }

    [Fact]
    public void A_meal_served_in_the_last_second_brings_no_order_after_the_time_is_up()
    {
        using var game = ShiftGame.Career(level: 5);
        var clock = game.Clock();
        // The clock is brought to a fresh tick at 1, so the meal is served about half a second
        // before time is up. The 1.2 s that follow pass zero and leave some 0.7 s in which a late
        // order would switch the ingredient buttons on again.
        clock.counterTime = 2;
        game.RunUntil(() => clock.counterTime == 1, 1.2);
        game.Run(0.5);
        game.ServeOrder();
        game.Run(1.2);
        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
        for (int n = 1; n <= 5; n++) Assert.False(game.Object(ShiftGame.IngredientButton(n)).Require<Button>().interactable);
        Assert.Equal(LevelGenerator.score, LevelGenerator.mealEarningFinal + LevelGenerator.tipsEarningsFinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tip_on_the_counter_at_time_up_is_not_paid_behind_the_end_screen(bool tipMaster)
    {
        const string tip = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips/Tip";
        using var game = ShiftGame.Career(level: 10);
        // With a goal of 1 whatever the served meal earns wins the level, so the win screen is the
        // one to read.
        ShiftGame.SetGoal(10, 1);
        var clock = game.Clock();
        clock.counterTime = 2;
        game.RunUntil(() => clock.counterTime == 1, 1.2, "a tick");
        LevelGenerator.tipsMasterPowerActive = tipMaster;
        // Serving 0.4 s into the last second leaves the tip lying on the counter when the clock
        // reaches 00:00.
        game.Run(0.4);
        game.ServeOrder();
        Assert.Equal(1, LevelGenerator.numberOfTips);
        game.RunUntil(() => game.Text("LevelTimer/TimerText") == "00:00", 1, "the time to be up");
        // A quick hand reaches for the tip a moment after the time is up, while the end screen is on its way.
        game.Run(0.4);
        // The answer is kept and asserted last. If the tip can be clicked it is clicked, so the
        // checks of score and coins run against the payment that would follow, and a wrong sum is
        // reported ahead of the bare fact.
        bool collectable = game.CanClick(tip);
        if (collectable) game.Click(tip);
        game.Run(2);

        Assert.True(game.Object("Canvas/PopUps/WinMenu").activeSelf);
        int shownScore = LevelGenerator.score;
        Assert.Equal($"<color=#00ff00ff>{shownScore}</color>/1", game.Text("GoalFinalWinText"));
        Assert.Equal(shownScore, int.Parse(game.Text("IngredientsScoreWinText")) + int.Parse(game.Text("TipsScoreWinText")));
        // The player started with no coins: the header's balance is the shift's earnings, as the end screen says.
        Assert.Equal(shownScore.ToString(), game.Text("CoinsText"));
        Assert.Equal(shownScore, GlobalVariables.coins);
        Assert.False(collectable, "the tip could still be collected after the time was up");
    }

    /// <summary>
    /// Reaching the goal gives one star, more than 10 % above it two and more than 30 % above it
    /// three. For a goal of 100 the limits are 110 and 130, and hitting them exactly is not enough.
    /// For 55 they are 60.5 and 71.5, so 60 still gives one star, 61 two, 71 two and 72 three.
    /// </summary>
    [Theory]
    [InlineData(19, 100, 99, 0)]
    [InlineData(19, 100, 100, 1)]
    [InlineData(19, 100, 110, 1)]
    [InlineData(19, 100, 111, 2)]
    [InlineData(19, 100, 130, 2)]
    [InlineData(19, 100, 131, 3)]
    [InlineData(6, 55, 54, 0)]
    [InlineData(6, 55, 55, 1)]
    [InlineData(6, 55, 60, 1)]
    [InlineData(6, 55, 61, 2)]
    [InlineData(6, 55, 71, 2)]
    [InlineData(6, 55, 72, 3)]
    public void The_end_screen_shows_the_earnings_and_awards_stars_above_the_goal(int level, int goal, int score, int stars)
    {
        using var game = ShiftGame.Career(level: level);
        ShiftGame.SetGoal(level, goal);
        LevelGenerator.score = score;
        // Only the score and the tips are set, so the meal line has to come out as score minus 20.
        LevelGenerator.tipsEarningsFinal = 20;
        TickFrom(game, 1);
        game.Run(0.6);
        bool won = stars > 0;
        Assert.Equal(won, game.Object("Canvas/PopUps/WinMenu").activeSelf);
        Assert.Equal(!won, game.Object("Canvas/PopUps/LoseMenu").activeSelf);
        Assert.Equal(won, LevelGenerator.winGame);
        string suffix = won ? "Win" : "Lose";
        Assert.Equal((score - 20).ToString(), game.Text($"IngredientsScore{suffix}Text"));
        Assert.Equal("20", game.Text($"TipsScore{suffix}Text"));
        Assert.Equal($"<color=#{(won ? "00ff00" : "ff0000")}ff>{score}</color>/{goal}", game.Text($"GoalFinal{suffix}Text"));
        // A new player's record: a win stores the stars and opens the next level; a loss changes nothing.
        var record = GlobalVariables.Instance!.world1Stars;
        Assert.Equal(won ? stars.ToString() : "-1", record[level - 1]);
        Assert.Equal(won ? "0" : "-1", record[level]);
        if (!won) return;
        Assert.Equal(stars >= 2, game.Object("Star2Holder").activeSelf);
        Assert.Equal(stars >= 3, game.Object("Star3Holder").activeSelf);
        // The screen sparkles once the stars are in.
        game.Run(1.5);
        Assert.True(game.Object("WinHolder/AnimationHolder/SparklesMain").activeSelf);
    }

    [Fact]
    public void Meal_and_tip_lines_always_add_up_to_the_score()
    {
        using var game = ShiftGame.Career(level: 10);
        ShiftGame.SetGoal(10, 60);
        // The parts disagree with the score on purpose: 40 + 30 is 70, not 75. The tips line keeps
        // its 30 and the meal line takes the rest, 75 - 30 = 45, so the stored 40 is not what
        // appears.
        LevelGenerator.mealEarningFinal = 40;
        LevelGenerator.tipsEarningsFinal = 30;
        LevelGenerator.score = 75;
        TickFrom(game, 1);
        game.Run(0.6);
        Assert.Equal("45", game.Text("IngredientsScoreWinText"));
        Assert.Equal("30", game.Text("TipsScoreWinText"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Winning_the_tutorial_level_stores_it_as_passed(bool win, int stored)
    {
        using var game = ShiftGame.Career(level: 1, tutorialPassed: false);
        // Level 1 is entry 0 of the list. A score equal to the goal already counts as a win.
        LevelGenerator.score = win ? LevelsParser.ListOfLevels[0].levelGoal : 0;
        TickFrom(game, 1);
        game.Run(0.6);
        Assert.Equal(win, GlobalVariables.tutorialPassed);
        Assert.Equal(stored, game.Engine.Prefs.GetInt("tutorialPassed"));
    }

    [Fact]
    public void Time_attack_ends_on_its_final_earnings_without_stars()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1);
        ShiftGame.OpenShift(game);
        game.ServeOrder();
        // Waiting for the next order lets the served meal's earnings settle before they are noted.
        game.WaitForNextOrder();
        int earned = LevelGenerator.score;
        TickFrom(game, 1);
        // Unlike the career end screens, this one is up on the tick itself, with no half-second
        // wait. The extra second further down gives a win screen time to appear wrongly.
        Assert.True(game.Object("Canvas/PopUps/TimeAttackEndMenu").activeSelf);
        Assert.Equal(earned.ToString(), game.Text("TimeAttackFinalText"));
        Assert.Equal("0", GlobalVariables.Instance!.world1Stars[0]);
        game.Run(1);
        Assert.False(game.Object("Canvas/PopUps/WinMenu").activeSelf);
    }

    [Fact]
    public void Pause_holds_the_clock_the_tips_and_the_clock_animation_and_resume_lets_them_go()
    {
        using var game = ShiftGame.Career(level: 10);
        var clock = game.Clock();
        // A served order leaves a tip on the counter, so the pause has a running tip animation to
        // stop.
        game.ServeOrder();
        game.Click("ButtonPause");
        Assert.True(game.Object("Canvas/PopUps/PopUpPause").activeSelf);
        Assert.False(LevelGenerator.gameActive);
        Assert.True(clock.isPause);
        Assert.Equal(2, MenuManager.popupType);
        Assert.Equal(0f, ClockAnimator(game).speed);
        var tip = game.Object("RestorantHolder/Tips").GetChild(0).GetChild(0).Require<Animator>();
        Assert.Equal(0f, tip.speed);
        float time = clock.counterTime;
        // Six seconds without a tick show that the clock is held, and the same wait shows that the
        // tip does not leave while its animator stands at speed 0.
        game.Run(6);
        Assert.Equal(time, clock.counterTime);
        Assert.True(game.Object("RestorantHolder/Tips").childCount == 1, "a paused tip went away");
        game.Click("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume");
        Assert.True(LevelGenerator.gameActive);
        Assert.False(clock.isPause);
        Assert.Equal(1, MenuManager.popupType);
        Assert.Equal(1f, tip.speed);
        // Two whole ticks fit into 2.05 s, so the clock goes on from the held value without
        // catching up on the six paused seconds.
        game.Run(2.05);
        Assert.Equal(time - 2, clock.counterTime);
        game.Run(1.3);
        Assert.False(game.Object("Canvas/PopUps/PopUpPause").activeSelf);
    }

    [Fact]
    public void The_back_key_pauses_a_running_shift_and_resumes_it()
    {
        using var game = ShiftGame.Career(level: 10);
        game.PressBack();
        Assert.True(game.Object("Canvas/PopUps/PopUpPause").activeSelf);
        Assert.False(LevelGenerator.gameActive);
        game.Run(1.6);
        game.PressBack();
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Pause_in_the_championship_only_holds_the_shift()
    {
        using var game = ShiftGame.Load(mode: 0, level: 10);
        ShiftGame.OpenShift(game);
        // The pause is called directly on the clock, not through the button. In this mode the
        // clock's animator keeps its speed of 1, where a career pause sets it to 0.
        game.Clock().PauseGame();
        Assert.False(LevelGenerator.gameActive);
        Assert.True(game.Clock().isPause);
        Assert.Equal(1f, ClockAnimator(game).speed);
    }

    /// <summary>
    /// Only NEXT moves on a level, from 12 to 13. An unknown word behaves like restart: same level,
    /// same scene. Home is the one word that asks for scene 0 and puts the selected world back to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("restart", 12, 1, 1)]
    [InlineData("NEXT", 13, 1, 1)]
    [InlineData("whatever", 12, 1, 1)]
    [InlineData("home", 12, 0, 1)]
    public void Leaving_the_shift_drops_the_curtain_and_loads_the_next_scene(string how, int level, int sceneToLoad, int mode)
    {
        using var game = ShiftGame.Career(level: 12, world: 2);
        // Both values are made non-default first, so that the checks below can see them being
        // reset.
        LevelGenerator.score = 30;
        LevelGenerator.hintsPowerActive = true;
        game.Generator().StartLoadingSceneFromGameplay(how);
        Assert.Equal(level, GlobalVariables.currentLevel);
        Assert.Equal(sceneToLoad, GlobalVariables.SceneToLoad);
        Assert.Equal(mode, GlobalVariables.GameplayMode);
        Assert.Equal(how == "home" ? 1 : 2, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(0, LevelGenerator.score);
        Assert.False(LevelGenerator.hintsPowerActive);
        Assert.False(AnimEvents.startShowned);
        Assert.False(LevelGenerator.gameActive);
        Assert.True(game.Object("Canvas/PopUps/LoadingHolder").activeSelf);
        Assert.Equal("LoadingGameplayArriving",
            game.Object("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder").Require<Animator>().CurrentStateName);
        // Home ends in the main menu, so the checks of the reloaded restaurant do not apply to it.
        if (how == "home")
        {
            game.RunUntil(() => game.Engine.CurrentScene.name == "MainScene", 2, "the main menu");
            return;
        }
        game.RunUntil(() => game.Engine.CurrentScene.name == "LoadingGamePlayScene", 2, "the loading screen");
        game.RunUntil(() => game.Engine.CurrentScene.name == "GamePlay", 2, "the restaurant again");
        // One frame runs in the new scene before its header is read. The curtain is still up at
        // that point and has to be gone 1.2 s later, with either the goal or the unlock pop-up
        // showing.
        game.Step();
        Assert.Equal(level == 13 ? "LEVEL 13" : "LEVEL 12", game.Text("TextHeaderGoalLevel"));
        Assert.True(game.Object("Canvas/PopUps/LoadingHolder").activeSelf);
        game.Run(1.2);
        Assert.False(game.Object("Canvas/PopUps/LoadingHolder").activeSelf);
        Assert.True(game.Object("Canvas/PopUps/PopUpGoal").activeSelf || game.Object("Canvas/PopUps/PopUpUnlocked").activeSelf);
    }
}

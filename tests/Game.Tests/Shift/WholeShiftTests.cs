/*
 * Plays complete shifts through the same clicks a player would make, and checks the result menu,
 * the score and the way onward. PlayUntilTimeUp serves orders and taps tips until the clock is
 * out, the tests then read the end menus and click their buttons, and NoFaults checks the engine's
 * fault count and log. Fixed seeds are passed to the game in each test. Scene changes are awaited
 * by condition, since the next shift is ready only after loading.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Tests.Game.Shift;

/// <summary>Whole shifts played through, as a steady player plays them: every order built, every tip tapped.</summary>
public sealed class WholeShiftTests
{
    private const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    /// <summary>Plays until the clock runs out, building each order and then waiting <paramref name="rest"/> seconds.</summary>
    private static void PlayUntilTimeUp(HeadlessGame game, double rest = 0.3)
    {
        var clock = game.Clock();
        // A time freeze counts as play too: the loop has to go on through it even if gameActive is
        // off for that while.
        while (LevelGenerator.gameActive || LevelGenerator.timeFreezeActive)
        {
            // Between customers the ingredients can't be clicked, so the loop just lets time pass.
            if (game.CanClick(ShiftGame.IngredientButton(1)))
            {
                game.ServeOrder();
                // A tip may be destroyed while the list is walked, so that is checked before its
                // path is used.
                foreach (var tip in game.Children(TipsPath))
                    if (!tip.IsDestroyed && game.CanClick(tip.Path)) game.Click(tip.Path);
            }
            game.Run(rest);
            // Stops a shift that never ends from hanging the test run; 900 is measured in game
            // time.
            if (game.Time > 900) throw new TimeoutException("the shift never ended");
        }
        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
    }

    /// <summary>
    /// Errors in the log fail the test as faults do. Warnings don't, but they are printed with the
    /// failure.
    /// </summary>
    private static void NoFaults(HeadlessGame game) =>
        Assert.True(game.Engine.FaultCount == 0 && !game.Log.Entries.Any(e => e.Level == Log.Level.Error),
            string.Join("\n", game.Log.Entries.Where(e => e.Level != Log.Level.Info).Select(e => e.Text)));

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 23, 4)]
    [InlineData(0, 60, 5)]
    public void A_career_shift_played_steadily_is_won_and_goes_on_to_the_next_level(int world, int level, int seed)
    {
        using var game = ShiftGame.Career(level: level, world: world, seed: seed, tutorialPassed: false);
        // True for the row of world 1, level 1, as the tutorial is loaded as not passed.
        if (LevelGenerator.tutorial)
        {
            // The tutorial's first tip has to be tapped before the shift goes on.
            game.ServeOrder();
            game.Run(0.5);
            game.Click(TipsPath + "/Tip");
        }
        PlayUntilTimeUp(game);
        game.Run(0.6);
        Assert.True(game.Object("Canvas/PopUps/WinMenu").activeSelf, $"score {LevelGenerator.score}");
        Assert.Equal(LevelGenerator.score, LevelGenerator.mealEarningFinal + LevelGenerator.tipsEarningsFinal);
        Assert.True(LevelGenerator.tipsEarningsFinal > 0);
        // World value 0 falls to the last arm and reads the third world's stars.
        var stars = world switch { 1 => GlobalVariables.Instance!.world1Stars, 2 => GlobalVariables.Instance!.world2Stars, _ => GlobalVariables.Instance!.world3Stars };
        // Stars are stored as text, one entry per level counted from 0; a won level must no longer
        // hold "-1".
        Assert.NotEqual("-1", stars[level - 1]);
        NoFaults(game);
        // Level 60 has no next level: its button is hidden and the test ends here.
        if (level == 60)
        {
            Assert.False(game.Object("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext").activeSelf);
            return;
        }
        game.Run(1.5);
        game.Click("WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext");
        // The scene's name alone may already match before the change, so the raised level number
        // is awaited as well.
        game.RunUntil(() => game.Engine.CurrentScene.name == "GamePlay" && GlobalVariables.currentLevel == level + 1 && game.Time > 0, 4);
        game.Run(3);
        Assert.Equal($"LEVEL {level + 1}", game.Text("TextHeaderGoalLevel"));
        Assert.Equal(0, LevelGenerator.score);
        NoFaults(game);
    }

    [Fact]
    public void A_time_attack_run_ends_on_its_result_and_restarts()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1, seed: 9);
        ShiftGame.OpenShift(game);
        // Each meal wins two seconds: a player who takes longer than that per order runs out in the end.
        PlayUntilTimeUp(game, rest: 4);
        Assert.True(game.Object("Canvas/PopUps/TimeAttackEndMenu").activeSelf);
        Assert.Equal(LevelGenerator.mealEarningFinal.ToString(), game.Text("TimeAttackFinalText"));
        Assert.True(LevelGenerator.mealEarningFinal > 0);
        game.Run(1);
        game.Click("TimeAttackEndMenu/AnimationHolder/TimeAttackHolder/AnimationHolder/ButtonsHolder/ButtonRestart");
        // Waiting for the loading scene first matters: the old shift is also called "GamePlay" and
        // would satisfy the second wait at once.
        game.RunUntil(() => game.Engine.CurrentScene.name == "LoadingGamePlayScene", 2);
        game.RunUntil(() => game.Engine.CurrentScene.name == "GamePlay", 2);
        game.Run(2.5);
        Assert.True(game.Object("Canvas/PopUps/PopUpMessage").activeSelf);
        NoFaults(game);
    }
}

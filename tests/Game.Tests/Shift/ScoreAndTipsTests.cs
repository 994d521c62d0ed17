/*
 * Plays restaurant shifts in a headless game and checks what a served order does to the score,
 * coins, goal label and tips. Each test opens a shift through ShiftGame, then Serve swaps the
 * drawn order for a known one and taps it in. The results are read from scene objects and from
 * static fields of LevelGenerator and GlobalVariables. Those statics do not belong to the game
 * object, so a test sets its own values after ShiftGame has loaded the scene.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The score, the coins, the goal label, and the tips on the counter with their tutorial.</summary>
public sealed class ScoreAndTipsTests
{
    private const string TipsPath = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    private static SceneObject[] Tips(HeadlessGame game) => game.Children(TipsPath).Where(t => !t.IsDestroyed).ToArray();

    /// <summary>Serves a known order for the current customer; its tip then lies on the counter.</summary>
    private static void Serve(HeadlessGame game, int[] burger, int[]? sides = null)
    {
        // The order is set before the first tap, because Set also zeroes the progress and the meal
        // price. Without side dishes it marks the side food as done, so the last burger tap
        // completes the order.
        KnownOrder.Set(game.Generator(), burger, sides ?? Array.Empty<int>());
        foreach (var n in burger) game.TapIngredient(n);
        foreach (var k in sides ?? Array.Empty<int>()) game.TapSideFood(k);
    }

    [Fact]
    public void Double_coins_double_the_coins_but_not_the_score()
    {
        using var game = ShiftGame.Career(level: 30, coins: 100);
        GlobalVariables.doubleCoins = true;
        // Seven ingredients are worth 7: the score gets 7, while the coins go from 100 to 100 + 2
        // × 7 = 114. No tip is tapped, so none is in these sums.
        Serve(game, new[] { 1, 3, 4, 5, 3, 4, 2 });
        Assert.Equal(7, LevelGenerator.score);
        Assert.Equal(114, GlobalVariables.coins);
        Assert.Equal("114", game.Text("CoinsText"));
        Assert.Equal(114, game.Engine.Prefs.GetInt("coins"));
    }

    [Fact]
    public void The_payment_that_reaches_the_goal_plays_the_goal_animation_once_and_turns_the_score_green()
    {
        using var game = ShiftGame.Career(level: 19);
        ShiftGame.SetGoal(19, 100);
        var goal = game.Object("GoalHolder").Require<Animator>();
        // Ten ingredients lift 95 to 105 and cross the goal of 100 in one payment; the next burger
        // of three makes 108 with the goal already passed.
        LevelGenerator.score = 95;
        Serve(game, new[] { 1, 3, 4, 5, 6, 7, 8, 3, 4, 2 });
        Assert.Equal("GoalReach", goal.CurrentStateName);
        Assert.Equal("<color=green>105</color>/100", game.Text("MainGoalText"));
        game.WaitForNextOrder();
        game.Run(1);
        Serve(game, new[] { 1, 3, 2 });
        // The state time has grown since the first payment. A restart by the second one would have
        // put it back near zero.
        Assert.True(goal.StateTime >= 0.89f, "the goal animation played again");
        Assert.Equal("<color=green>108</color>/100", game.Text("MainGoalText"));
    }

    [Fact]
    public void Below_the_goal_the_label_shows_score_over_goal()
    {
        using var game = ShiftGame.Career(level: 19);
        ShiftGame.SetGoal(19, 100);
        Serve(game, new[] { 1, 3, 2 });
        Assert.Equal("3/100", game.Text("MainGoalText"));
        Assert.Equal(Animator.RestState, game.Object("GoalHolder").Require<Animator>().CurrentStateName);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(25, 2)]
    [InlineData(26, 3)]
    public void A_bigger_tip_shows_more_coin_piles(int amount, int piles)
    {
        using var game = ShiftGame.Career(level: 10);
        var c = CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter];
        c.maxTip = amount;
        // Writing the entry back keeps the new maxTip even if the list hands out a copy. It comes
        // before the serving, as the tip takes its amount from here.
        CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter] = c;
        Serve(game, new[] { 1, 3, 2 });
        var tip = Assert.Single(Tips(game));
        Assert.Equal(amount, tip.Require<TipsCollect>().tipsAmount);
        var holder = tip.GetChild(0);
        // Children 1 to 3 are the piles; child 0 is not counted. The cases sit on both sides of
        // each step, so 20 still shows one pile and 21 shows two.
        Assert.Equal(piles, Enumerable.Range(1, 3).Count(i => holder.GetChild(i).activeSelf));
        Assert.Equal("TipsArriving", holder.Require<Animator>().CurrentStateName);
        Assert.Equal(game.Generator().tipsPositions[0], tip.Layout.localPosition);
    }

    [Fact]
    public void A_tapped_tip_pays_once_lowers_the_count_once_and_goes()
    {
        using var game = ShiftGame.Career(level: 10);
        // Read before serving, because the current character can already be the next customer when
        // the tip is paid.
        int amount = CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter].maxTip;
        Serve(game, new[] { 1, 3, 2 });
        Assert.Equal(1, LevelGenerator.numberOfTips);
        game.Run(0.5);
        game.Click(TipsPath + "/Tip");
        // A second tap while it is being collected cannot pay it again.
        Assert.False(game.CanClick(TipsPath + "/Tip"));
        game.Run(1.2);
        Assert.Empty(Tips(game));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(amount, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(3 + amount, LevelGenerator.score);
    }

    [Fact]
    public void An_uncollected_tip_leaves_after_a_few_seconds_unpaid()
    {
        using var game = ShiftGame.Career(level: 10);
        Serve(game, new[] { 1, 3, 2 });
        game.Run(3);
        Assert.Single(Tips(game));
        // The tip is still there after 3 seconds and gone by 5.5. Leaving lowers the count as
        // collecting does, but the score stays at the burger's 3.
        game.Run(2.5);
        Assert.Empty(Tips(game));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(0, LevelGenerator.tipsEarningsFinal);
        Assert.Equal(3, LevelGenerator.score);
    }

    [Fact]
    public void Tips_take_the_places_by_their_count_and_a_fifth_takes_the_first_free_place()
    {
        using var game = ShiftGame.Career(level: 10);
        var g = game.Generator();
        // Four tips still counted from an earlier shift, none of them on this counter.
        LevelGenerator.numberOfTips = 4;
        Serve(game, new[] { 1, 3, 2 });
        var tip = Assert.Single(Tips(game));
        Assert.Equal(5, LevelGenerator.numberOfTips);
        Assert.Equal(g.tipsPositions[0], tip.Layout.localPosition);
        game.WaitForNextOrder();
        game.Run(0.5);
        Serve(game, new[] { 1, 4, 2 });
        // The first tip still lies at position 0, so the second one goes to position 1, although
        // the count was already 5 before it came.
        Assert.Equal(g.tipsPositions[1], Tips(game)[1].Layout.localPosition);
    }

    [Fact]
    public void A_tap_on_a_tip_when_no_tip_is_counted_leaves_the_count_at_zero()
    {
        using var game = ShiftGame.Career(level: 10);
        Serve(game, new[] { 1, 3, 2 });
        // Zeroed while the tip lies there, so a plain decrement on collecting it would give -1.
        LevelGenerator.numberOfTips = 0;
        game.Run(0.5);
        game.Click(TipsPath + "/Tip");
        Assert.Contains(Tips(game)[0].GetChild(0).Require<Animator>().CurrentStateName, new[] { "TipsCollected", "TipsCollectedShort" });
        game.Run(1.2);
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Empty(Tips(game));
    }

    [Fact]
    public void The_tip_master_collects_each_tip_by_itself_after_a_second()
    {
        // Load is used instead of Career because the power is chosen on the goal pop-up, before
        // the shift opens. OpenShift then finds that pop-up showing and goes straight to the start
        // button.
        using var game = ShiftGame.Load(level: 40, coins: 5000);
        ShiftGame.ShowGoal(game);
        game.Click("PowerslHolder/PowerSlot2/PowerButton");
        Assert.True(LevelGenerator.tipsMasterPowerActive);
        ShiftGame.OpenShift(game);
        int amount = CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter].maxTip;
        int scoreBefore = LevelGenerator.score;
        Serve(game, new[] { 1, 3, 2 });
        var tip = Assert.Single(Tips(game));
        Assert.False(tip.Require<Button>().interactable);
        game.Run(2.2);
        Assert.Empty(Tips(game));
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(scoreBefore + 3 + amount, LevelGenerator.score);
    }

    [Fact]
    public void The_first_tip_of_the_tutorial_holds_the_shift_until_it_is_tapped()
    {
        using var game = ShiftGame.Career(level: 1, tutorialPassed: false);
        var clock = game.Clock();
        var patience = game.Patience();
        Serve(game, new[] { 1, 3, 2 });
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(0f, game.Object("ClockHolder").Require<Animator>().speed);
        Assert.Equal("TipsTutorialArriving", game.Object("TipsTutorialHolder").Require<Animator>().CurrentStateName);
        var tip = Assert.Single(Tips(game));
        Assert.Equal("ArrowTips", tip.GetChild(1).name);

        // The next customer comes, but neither the clock nor the patience counts, and the tip stays.
        float time = clock.counterTime;
        // Eight seconds is longer than an ordinary tip stays, so finding it afterwards shows that
        // its leaving is held too.
        game.Run(8);
        Assert.Equal(time, clock.counterTime);
        Assert.Equal(12, patience.counterTime);
        Assert.Single(Tips(game));

        game.Click(TipsPath + "/Tip");
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.tipsTutorial);
        Assert.Equal(1f, game.Object("ClockHolder").Require<Animator>().speed);
        Assert.Equal("TipsTutorialDeparting", game.Object("TipsTutorialHolder").Require<Animator>().CurrentStateName);
        // The tap has restarted the shift, so two seconds are counted: the clock loses 2 and the
        // patience goes from 12 to 10. The extra 0.05 lets the second tick fall inside the run.
        game.Run(2.05);
        Assert.Null(SceneObject.Find(game.Engine.Roots(), "ArrowTips"));
        Assert.Equal(time - 2, clock.counterTime);
        Assert.Equal(10, patience.counterTime);
    }
}

/*
 * Buys the power-ups of a shift by clicking their buttons, then checks the price paid, the effect
 * and what the screen shows. AtGoal stops at the goal pop-up, where the start power-ups are sold,
 * and Running goes on into a career shift for the freeze and the extra time. Clock tests set
 * counterTime one second too high and wait for the tick, so the click lands just after a tick with
 * a known number of seconds left. The last two tests use time attack, where meals and mistakes
 * move the clock themselves.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The start power-ups on the goal pop-up and the two clock power-ups of the shift.</summary>
public sealed class PowerUpTests
{
    private const string HintsButton = "PowerslHolder/PowerSlot1/PowerButton";

    /// <summary>
    /// The caller owns the returned game and must dispose of it, as the tests do with using.
    /// </summary>
    private static HeadlessGame AtGoal(int level, int coins)
    {
        var game = ShiftGame.Load(level: level, coins: coins);
        ShiftGame.ShowGoal(game);
        return game;
    }

    [Fact]
    public void Hint_arrows_are_paid_once_counted_down_on_the_pop_up_and_reported()
    {
        using var game = AtGoal(level: 10, coins: 2500);
        game.Click(HintsButton);
        Assert.True(LevelGenerator.hintsPowerActive);
        // The price is 1000, taken from 2500 once and written to the saved preferences at once.
        Assert.Equal(1500, GlobalVariables.coins);
        Assert.Equal(1500, game.Engine.Prefs.GetInt("coins"));
        Assert.Equal("1500", game.Text("CoinsText"));
        Assert.True(game.Object("PowerslHolder/PowerSlot1/PowerBought").activeSelf);
        Assert.True(game.Log.Contains("Error Contacting Android - HintPower! "));
        // The pop-up's number runs down in steps: it still reads 2400 when the balance is already
        // 1500, and catches up within a second.
        Assert.Equal("2400", game.Text("NumberOfCoinsGoal"));
        game.Run(1);
        Assert.Equal("1500", game.Text("NumberOfCoinsGoal"));
        // A second press buys nothing more.
        game.Click(HintsButton);
        Assert.Equal(1500, GlobalVariables.coins);
    }

    [Fact]
    public void Without_the_coins_a_start_power_up_is_refused_with_the_coin_display_shaking()
    {
        using var game = AtGoal(level: 50, coins: 900);
        game.Click("PowerslHolder/PowerSlot2/PowerButton");
        // The refusal must leave both the flag and the 900 coins untouched.
        Assert.False(LevelGenerator.tipsMasterPowerActive);
        Assert.Equal(900, GlobalVariables.coins);
        Assert.Equal("NotEnoughCoins", game.Object("CoinsHolder").Require<Animator>().CurrentStateName);
        // The third slot costs 800, so the same 900 coins pay for it and leave 100; the earlier
        // refusal does not block it.
        game.Click("PowerslHolder/PowerSlot3/PowerButton");
        Assert.True(LevelGenerator.happyTimePowerActive);
        Assert.Equal(100, GlobalVariables.coins);
    }

    [Fact]
    public void With_hints_bought_the_first_ingredient_of_each_order_is_pointed_at()
    {
        using var game = AtGoal(level: 10, coins: 2000);
        game.Click(HintsButton);
        ShiftGame.OpenShift(game);
        var g = game.Generator();
        // Ingredient n sits at child n - 1, so child 0 is the bottom bun that starts a burger.
        Assert.True(game.Object("IngredientsHolder").GetChild(0).GetChild(0).GetChild(0).activeSelf);
        game.TapIngredient(1);
        // After the bun is tapped the arrow must have moved to the second layer, found by the same
        // n - 1 rule.
        Assert.True(game.Object("IngredientsHolder").GetChild(g.ingredientsList[1] - 1).GetChild(0).GetChild(0).activeSelf);
    }

    private static HeadlessGame Running(int level = 25, int coins = 2000)
    {
        var game = ShiftGame.Career(level: level, coins: coins);
        return game;
    }

    [Fact]
    public void A_freeze_holds_clock_and_patience_for_five_seconds()
    {
        using var game = Running();
        var clock = game.Clock();
        var patience = game.Patience();
        game.Click("StopTimeImage");
        // A freeze costs 500 of the 2000 coins that Running gives by default.
        Assert.Equal(1500, GlobalVariables.coins);
        Assert.Equal("1500", game.Text("CoinsText"));
        Assert.True(LevelGenerator.timeFreezeActive);
        Assert.Equal("IceArriving", game.Object("IceHolderBg").Require<Animator>().CurrentStateName);
        Assert.Equal("IceArriving", game.Object("IceHolderCustomerTimer").Require<Animator>().CurrentStateName);
        Assert.True(game.Log.Contains("Error Contacting Android - TimeFreeze! "));
        // Each count may still finish the second it was in.
        game.Run(1.05);
        // These readings are the baseline for the freeze, so they are taken after the one tick
        // that may still fall.
        float time = clock.counterTime, left = patience.counterTime;
        // Together with the 1.05 s above this comes to about 4.85 s, just inside the five seconds.
        game.Run(3.8);
        Assert.Equal(time, clock.counterTime);
        Assert.Equal(left, patience.counterTime);
        // Meals can still be made while both stand.
        game.ServeOrder();
        Assert.True(LevelGenerator.score > 0);
        game.RunUntil(() => !LevelGenerator.timeFreezeActive, 1, "the thaw");
        Assert.Equal("IceDeparting", game.Object("IceHolderMainTimer").Require<Animator>().CurrentStateName);
        // Long enough for one tick after the thaw, so the clock goes on from where it stood and
        // does not make up the frozen time.
        game.Run(1.05);
        Assert.Equal(time - 1, clock.counterTime);
        // A second freeze may be bought once the first is over; one at a time.
        int coins = GlobalVariables.coins;
        game.Click("StopTimeImage");
        game.Click("StopTimeImage");
        Assert.Equal(coins - 500, GlobalVariables.coins);
    }

    [Fact]
    public void A_pause_longer_than_the_freeze_holds_the_freeze_until_the_shift_resumes()
    {
        using var game = Running();
        var clock = game.Clock();
        game.Click("StopTimeImage");
        game.Run(1.05);
        float time = clock.counterTime;
        game.Click("ButtonPause");
        // Eight seconds outlast the freeze of five, yet it must not end while the shift is paused.
        game.Run(8);
        Assert.True(LevelGenerator.timeFreezeActive);
        Assert.Equal(time, clock.counterTime);
        game.Click("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume");
        // One frame after resuming is enough to end the overdue freeze.
        game.Step();
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.True(LevelGenerator.gameActive);
        game.Run(2.05);
        // The clock lost nothing during the pause and runs at its normal rate afterwards: two
        // ticks in 2.05 s.
        Assert.Equal(time - 2, clock.counterTime);
    }

    [Fact]
    public void A_freeze_with_two_seconds_left_stands_the_clock_before_it_runs_out()
    {
        using var game = Running();
        var clock = game.Clock();
        clock.counterTime = 3;
        game.RunUntil(() => clock.counterTime == 2, 1.2);
        game.Click("StopTimeImage");
        Assert.Equal(1500, GlobalVariables.coins);
        game.Run(5.5);
        // The second under way may still finish after the click, taking 2 down to 1, but the clock
        // must not reach 0 while frozen.
        Assert.True(clock.counterTime >= 1);
        // Enough for the one or two seconds left after the thaw to run out.
        game.Run(2.1);
        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
    }

    [Fact]
    public void A_freeze_with_one_second_left_is_refused_and_costs_nothing()
    {
        using var game = Running();
        var clock = game.Clock();
        clock.counterTime = 2;
        // Stops at the tick from 2 to 1, because with one second left the tick under way could end
        // the shift inside the freeze.
        game.RunUntil(() => clock.counterTime == 1, 1.2);
        game.Click("StopTimeImage");
        Assert.Equal(2000, GlobalVariables.coins);
        Assert.False(LevelGenerator.timeFreezeActive);
    }

    /// <summary>
    /// The clock ticks once before the click, so a row with 6 adds ten to 5 and gives 15. The limit
    /// lies between the third and fourth rows: 59 is accepted and becomes 69, while 60 is refused.
    /// </summary>
    [Theory]
    [InlineData(6, 15, "ClockIdle")]
    [InlineData(56, 65, "ClockIdle")]
    [InlineData(60, 69, "ClockIdle")]
    [InlineData(61, 60, "")]
    [InlineData(115, 120, "")]
    public void Ten_extra_seconds_below_a_minute_up_to_the_length(float from, float after, string clockState)
    {
        using var game = Running();
        var clock = game.Clock();
        clock.counterTime = from;
        game.RunUntil(() => clock.counterTime == from - 1, 1.2);
        game.Click("AddTimeImage");
        bool accepted = from - 1 < 60;
        // A refused click must leave the clock at from - 1; the row's own after value is not used
        // then.
        Assert.Equal(accepted ? after : from - 1, clock.counterTime);
        Assert.Equal(accepted ? 1500 : 2000, GlobalVariables.coins);
        if (!accepted) return;
        Assert.Equal("1500", game.Text("CoinsText"));
        Assert.Equal("+10", game.Text("AddTimeSecHolder/+10"));
        Assert.Equal(clockState, game.Object("ClockHolder").Require<Animator>().CurrentStateName);
        // The button stays usable after a purchase, unlike a start power-up, whose second press
        // buys nothing.
        Assert.True(game.Object("AddTimeImage").Require<Button>().interactable);
        Assert.True(game.Log.Contains("Error Contacting Android - AddTime! "));
    }

    [Fact]
    public void Without_the_coins_the_clock_power_ups_shake_the_header_coins()
    {
        using var game = Running(coins: 400);
        game.Click("AddTimeImage");
        // Both clock power-ups cost 500, so 400 coins are too few for either.
        Assert.Equal(400, GlobalVariables.coins);
        Assert.Equal("NotEnoughCoins", game.Object("HeaderHolder/CoinHolderlHolder").Require<Animator>().CurrentStateName);
        game.Click("StopTimeImage");
        Assert.False(LevelGenerator.timeFreezeActive);
    }

    [Fact]
    public void In_time_attack_a_wrong_tap_at_one_second_ends_the_run()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1);
        ShiftGame.OpenShift(game);
        var clock = game.Clock();
        clock.counterTime = 2;
        game.RunUntil(() => clock.counterTime == 1, 1.2);
        // Fixes the order as bottom bun, filling 3, top bun with no side dishes, so that tapping 3
        // first is certain to be wrong.
        KnownOrder.Set(game.Generator(), new[] { 1, 3, 2 }, Array.Empty<int>());
        game.TapIngredient(3);
        Assert.Equal("-2", game.Text("AddTimeSecHolder/+10"));
        // The penalty of two exceeds the one second left; the display must stop at zero and the
        // run must end at once.
        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
        Assert.True(game.Object("Canvas/PopUps/TimeAttackEndMenu").activeSelf);
    }

    [Fact]
    public void In_time_attack_a_meal_at_nine_seconds_lifts_the_clock_out_of_its_last_seconds()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1);
        ShiftGame.OpenShift(game);
        var clock = game.Clock();
        clock.counterTime = 10;
        game.RunUntil(() => clock.counterTime == 9, 1.2);
        KnownOrder.Set(game.Generator(), new[] { 1, 3, 2 }, Array.Empty<int>());
        // Taps the layers from the bottom up, which completes the meal and adds two seconds: 9
        // becomes 11.
        foreach (var n in new[] { 1, 3, 2 }) game.TapIngredient(n);
        Assert.Equal(11, clock.counterTime);
        Assert.Equal("00:11", game.Text("LevelTimer/TimerText"));
        Assert.Equal("ClockIdle", game.Object("ClockHolder").Require<Animator>().CurrentStateName);
    }
}

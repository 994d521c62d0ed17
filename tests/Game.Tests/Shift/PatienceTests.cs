/*
 * Follows a customer's patience count in a headless shift and checks what each tick does to the
 * mood, the bar and the customer. TicksUntilDeparture turns frames into a list of ticks, and
 * CheckMoods compares that list with the number of ticks the customer should wait. The other tests
 * jump to a chosen count with RunUntil, then serve, add time or pause there. The count lives on
 * the object from game.Patience(), while the mad and active flags are static on LevelGenerator.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The customer's patience: the ticks, the moods, the angry departure, and one count at a time.</summary>
public sealed class PatienceTests
{
    /// <summary>
    /// Left is the count after the tick, and At is the game time in seconds when it was seen.
    /// </summary>
    private sealed record Tick(float Left, string Mood, bool Mad, float Fill, Color Colour, double At);

    /// <summary>Steps frame by frame and records every tick of the current customer's count until the customer leaves.</summary>
    private static List<Tick> TicksUntilDeparture(HeadlessGame game)
    {
        var patience = game.Patience();
        var figure = game.Object("CharacterHolder/AnimationHolder").Require<Animator>();
        var bar = game.Object("CustomerTimerBar").Require<Image>();
        var ticks = new List<Tick>();
        // The starting value is not a tick; the first entry in the list is the first change from
        // it.
        float last = patience.counterTime;
        // Bounds the loop at 20 seconds of game time, so a count that stalls gives a short list
        // and fails the tick count in CheckMoods instead of hanging.
        double end = game.Time + 20;
        while (game.Time < end)
        {
            game.Step();
            // A tick is recognised by a changed count; frames between ticks are skipped.
            if (patience.counterTime == last) continue;
            last = patience.counterTime;
            ticks.Add(new Tick(last, figure.CurrentStateName, LevelGenerator.isMadCustomer, bar.fillAmount, bar.color, game.Time));
            // Tested after the tick is added, so the departure is itself the last entry.
            if (figure.CurrentStateName == "CharacterMadDeparting") break;
        }
        return ticks;
    }

    private static void CheckMoods(List<Tick> ticks, int patience)
    {
        // The departure counts as a tick. A patience of 12 means eleven ticks leaving 11 down to
        // 1, then a twelfth that sends the customer away.
        Assert.Equal(patience, ticks.Count);
        for (int i = 0; i < patience - 1; i++)
        {
            float left = patience - 1 - i;
            Assert.Equal(left, ticks[i].Left);
            // With a patience of 12 the customer is idle from 11 to 8, nervous from 7 to 4 and mad
            // from 3 to 1.
            string mood = left < 4 ? "CharacterMad" : left < 8 ? "CharacterNervous" : "CharacterIdle";
            Assert.Equal(mood, ticks[i].Mood);
            Assert.Equal(left < 4, ticks[i].Mad);
        }
        // The last tick sends the customer away and readies the bar for the next one.
        var leave = ticks[^1];
        Assert.Equal("CharacterMadDeparting", leave.Mood);
        Assert.False(leave.Mad);
        Assert.Equal(1f, leave.Fill);
        // Twelve ticks one second apart span eleven seconds from first to last; the + 1 adds the
        // second before the first tick.
        Assert.Equal(patience, ticks[^1].At - ticks[0].At + 1, 2);
    }

    [Fact]
    public void A_customer_waits_twelve_ticks_idle_then_nervous_then_mad_and_leaves_angry_for_nothing()
    {
        using var game = ShiftGame.Career(level: 12, coins: 50);
        int character = LevelGenerator.currentCharacter;
        var ticks = TicksUntilDeparture(game);
        CheckMoods(ticks, 12);
        // Samples one tick from each mood: index 0 has 11 left, index 5 has 6 and index 8 has 3.
        Assert.Equal(new Color(0.01961f, 0.97255f, 0.4549f, 1), ticks[0].Colour);
        Assert.Equal(Color.yellow, ticks[5].Colour);
        Assert.Equal(Color.red, ticks[8].Colour);
        Assert.Equal(0, LevelGenerator.score);
        Assert.Equal(50, GlobalVariables.coins);
        Assert.False(LevelGenerator.customerActive);
        // The next customer's order comes 0.3 s later, the next count 0.7 s after the departure.
        game.Run(0.35);
        // At 0.35 s the new order is in but its count has not begun; the further 0.4 s passes the
        // 0.7 s mark.
        Assert.NotEqual(character, LevelGenerator.currentCharacter);
        Assert.False(LevelGenerator.customerActive);
        game.Run(0.4);
        Assert.True(LevelGenerator.customerActive);
    }

    [Fact]
    public void Happy_time_bought_before_the_shift_gives_thirteen_ticks_from_the_second_customer_on()
    {
        using var game = ShiftGame.Load(level: 48, coins: 2000);
        ShiftGame.ShowGoal(game);
        game.Click("PowerslHolder/PowerSlot3/PowerButton");
        Assert.True(LevelGenerator.happyTimePowerActive);
        Assert.Equal("CustomerTimerIdle", game.Object("CustomerTimer").Require<Animator>().CurrentStateName);
        ShiftGame.OpenShift(game);
        // The customer already due when the power-up was bought still gets twelve ticks.
        CheckMoods(TicksUntilDeparture(game), 12);
        Assert.Equal(12, game.Patience().counterTimeStart);
        // Recording has to wait until the next customer's count is active. Thirteen ticks mean
        // that its first one leaves 12.
        game.RunUntil(() => LevelGenerator.customerActive, 2);
        CheckMoods(TicksUntilDeparture(game), 13);
    }

    [Fact]
    public void A_meal_served_with_one_second_left_sends_the_customer_away_happy()
    {
        using var game = ShiftGame.Career(level: 12);
        var patience = game.Patience();
        game.RunUntil(() => patience.counterTime == 1, 14);
        Assert.True(LevelGenerator.isMadCustomer);
        game.ServeOrder();
        Assert.Equal("CharacterHappyDeparting", game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName);
        Assert.False(LevelGenerator.isMadCustomer);
        // Serving puts the count back to 12, and it must still read 12 after 0.6 s, so nothing of
        // the old count eats into the next customer's time.
        Assert.Equal(12, patience.counterTime);
        game.Run(0.6);
        Assert.Equal(12, patience.counterTime);
        Assert.True(LevelGenerator.score > 0);
    }

    [Fact]
    public void Extra_patience_is_capped_at_the_start_but_the_bar_rises_by_ten_seconds()
    {
        using var game = ShiftGame.Career(level: 12);
        var patience = game.Patience();
        game.RunUntil(() => patience.counterTime == 5, 10);
        float fill = game.Object("CustomerTimerBar").Require<Image>().fillAmount;
        patience.AddTime();
        // 5 + 10 would be 15, so the cap of 12 applies.
        Assert.Equal(12, patience.counterTime);
        // The bar moves by 10/12 from where it stood, about 0.83, and stops at full, which is why
        // its fill is read before AddTime.
        Assert.Equal(Math.Min(1f, fill + 10f / 12f), game.Object("CustomerTimerBar").Require<Image>().fillAmount, 3);
    }

    [Fact]
    public void An_angry_customer_fumes_except_while_the_shift_is_paused()
    {
        using var game = ShiftGame.Career(level: 12);
        var patience = game.Patience();
        const string steam = "HeadBG/ParticlesHolder/SmokeParticleRight";
        Assert.False(game.Shows(steam));
        // Three is the first count at which the customer is mad; the extra frame lets the steam
        // appear.
        game.RunUntil(() => patience.counterTime == 3, 12);
        game.Step();
        Assert.True(game.Shows(steam));
        Assert.True(game.Shows("HeadBG/ParticlesHolder/SmokeParticleLeft"));
        game.Click("ButtonPause");
        game.Run(0.5);
        Assert.False(game.Shows(steam));
        game.Click("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume");
        game.Run(0.3);
        // Steam does not return at once on resuming: it is still absent after 0.3 s and back by
        // 0.6 s.
        Assert.False(game.Shows(steam));
        game.Run(0.3);
        Assert.True(game.Shows(steam));
        // The next customer starts calm.
        game.RunUntil(() => game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName == "CharacterIdle", 6);
        Assert.False(game.Shows(steam));
    }

    [Fact]
    public void A_short_pause_leaves_a_single_count_running()
    {
        using var game = ShiftGame.Career(level: 12);
        var patience = game.Patience();
        var clock = game.Clock();
        game.RunUntil(() => patience.counterTime == 10, 4);
        game.Run(0.3);
        clock.PauseGame();
        // The pause is shorter than one tick, so a count waiting from before it could survive and
        // run beside the one started on resuming.
        game.Run(0.2);
        clock.SetGameActive();
        float left = patience.counterTime, time = clock.counterTime;
        // Three ticks fit into 3.05 s. Two counts running together would take off about twice as
        // much.
        game.Run(3.05);
        Assert.Equal(left - 3, patience.counterTime);
        Assert.Equal(time - 3, clock.counterTime);
    }
}

using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The order bubble beside the customer: it shows an order while its customer stands at the counter, and
/// nothing stands there empty.</summary>
public sealed class OrderBubbleTests
{
    /// <summary>The bubble is on show: its burger slots are drawn at a visible size.</summary>
    private static bool BubbleShown(HeadlessGame game)
    {
        var slots = game.Object("MainMealOrder");
        return slots.activeInHierarchy && slots.Layout.WorldMatrix.M11 > 0.2f;
    }

    private static bool BubbleHoldsAnOrder(HeadlessGame game) =>
        game.Object("MainMealOrder").GetChild(0).Require<Image>().sprite != game.Generator().empty
        || game.Children("SideFoodOrder").Any(s => s.Require<Image>().sprite != game.Generator().empty);

    private static string CustomerState(HeadlessGame game) =>
        game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName;

    /// <summary>The customer stands at the counter (not away, walking in or leaving).</summary>
    private static bool CustomerAtCounter(HeadlessGame game) =>
        CustomerState(game) is "CharacterIdle" or "CharacterNervous" or "CharacterMad";

    /// <summary>How far the customer is from their place at the counter, in canvas units.</summary>
    private static float CustomerAway(HeadlessGame game) =>
        Math.Abs(game.Object("CharacterHolder/AnimationHolder").Layout.localPosition.X);

    /// <summary>Frame by frame for a while: the bubble never shows while its customer is on the way (more than a step from
    /// the counter), and by the end the customer is there with the order shown.</summary>
    private static void WatchTheNextCustomer(HeadlessGame game, double seconds)
    {
        var figure = game.Object("CharacterHolder/AnimationHolder");
        float before = figure.Layout.localPosition.X;
        for (double t = 0; t < seconds; t += 1.0 / 60)
        {
            game.Step();
            float x = figure.Layout.localPosition.X;
            // In sight the customer walks; a jump means the walk was cut short by another animation.
            if (Math.Abs(before) < 1000) Assert.True(Math.Abs(x - before) < 150, $"the customer jumped from {before:0} to {x:0} ({t:0.00} s)");
            before = x;
            if (BubbleShown(game))
                Assert.True(CustomerAway(game) < 300,
                    $"the order shows while the customer is '{CustomerState(game)}', {CustomerAway(game):0} away ({t:0.00} s)");
        }
        Assert.True(CustomerAtCounter(game), "the next customer has not come to the counter");
        Assert.True(BubbleShown(game), "the order does not show with its customer at the counter");
        Assert.True(BubbleHoldsAnOrder(game));
    }

    [Fact]
    public void The_first_order_shows_when_its_customer_has_walked_in()
    {
        using var game = ShiftGame.Load(mode: 1, level: 5);
        ShiftGame.ShowGoal(game);
        game.Click(ShiftGame.StartButton);
        WatchTheNextCustomer(game, 3);
    }

    [Fact]
    public void After_a_served_meal_the_next_order_shows_when_its_customer_has_walked_in()
    {
        using var game = ShiftGame.Career(level: 5);
        game.RunUntil(() => CustomerAtCounter(game), 2, "the first customer");
        game.ServeOrder();
        WatchTheNextCustomer(game, 3.5);
    }

    [Fact]
    public void After_an_angry_customer_the_next_order_shows_when_its_customer_has_walked_in()
    {
        using var game = ShiftGame.Career(level: 5);
        game.RunUntil(() => CustomerAtCounter(game), 2, "the first customer");
        game.RunUntil(() => CustomerState(game) == "CharacterMadDeparting", 14, "the angry departure");
        WatchTheNextCustomer(game, 3);
    }

    [Fact]
    public void Time_attack_shows_its_orders_at_the_counter()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1);
        ShiftGame.OpenShift(game);
        Assert.True(BubbleShown(game));
        Assert.True(BubbleHoldsAnOrder(game));
        game.ServeOrder();
        game.WaitForNextOrder();
        game.Run(0.5);
        Assert.True(BubbleShown(game));
        Assert.True(BubbleHoldsAnOrder(game));
    }

    [Fact]
    public void The_championship_has_no_order_and_shows_no_bubble()
    {
        using var game = ShiftGame.Load(mode: 0, level: 1);
        game.Run(0.5);
        Assert.False(BubbleShown(game), "an empty bubble stands beside the customer behind the message");
        ShiftGame.OpenShift(game);
        game.Run(3);
        Assert.False(BubbleShown(game), "an empty bubble stands beside the customer");
        game.TapIngredient(1);
        game.TapIngredient(3);
        game.Run(1);
        Assert.False(BubbleShown(game));
    }
}

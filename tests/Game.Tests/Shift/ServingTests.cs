/*
 * Taps orders together in a headless restaurant and checks the plate, the tray, the badge, the
 * animations and the order state kept by LevelGenerator. A test opens a shift, usually puts a
 * known order in place with KnownOrder.Set, and then taps ingredient and side-dish buttons.
 * Ingredients must follow the burger's list, while side dishes may come in any order and at any
 * point. A wrong tap empties plate and tray and restarts the same order; the tap that completes it
 * pays one per item and locks the buttons until the next order.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>Building the order on the plate and the tray, serving it, and the taps that make the player start again.</summary>
public sealed class ServingTests
{
    private static string Picture(HeadlessGame game, string path) => game.Object(path).Require<Image>().sprite!.Name;

    /// <summary>
    /// An emptied slot carries the picture "ui/empty" rather than no sprite, so each name can be
    /// read without a null check.
    /// </summary>
    private static string[] Pictures(HeadlessGame game, string holder) =>
        game.Children(holder).Select(s => s.Require<Image>().sprite!.Name).ToArray();

    private static string Badge(HeadlessGame game) => game.Object("CorrectHolder").GetChild(1).Require<Image>().sprite!.Name;

    [Fact]
    public void A_bun_a_filling_a_bun_and_a_side_dish_served_in_any_order_pay_four()
    {
        using var game = ShiftGame.Career(level: 46);
        var g = game.Generator();
        KnownOrder.Set(g, new[] { 1, 5, 2 }, new[] { 2 });
        int coins = GlobalVariables.coins;

        game.TapSideFood(2);
        Assert.Equal("w1/side/2", Picture(game, "DeliverySideFoodHolder/SideFood2"));
        game.TapIngredient(1);
        game.TapIngredient(5);
        Assert.Equal(new[] { "w1/ingredient/1", "w1/ingredient/5" }, Pictures(game, "DeliveryHolder").Take(2));
        game.TapIngredient(2);

        // Three ingredients and one side dish pay 1 each, 3 + 1 = 4. The last bun completes the
        // order because the side dish is already on the tray.
        Assert.Equal(4, LevelGenerator.score);
        Assert.Equal(coins + 4, GlobalVariables.coins);
        Assert.Equal("ui/correct", Badge(game));
        Assert.Equal("CorrectArrival", game.Object("CorrectHolder").Require<Animator>().CurrentStateName);
        Assert.Equal("CharacterHappyDeparting", game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName);
        Assert.Equal("TrayDeparting", game.Object("FoodDeliveryHolder").Require<Animator>().CurrentStateName);
        Assert.False(game.CanClick(ShiftGame.IngredientButton(1)));
        // The next order comes a second later; the served meal is booked as meal earnings then.
        game.Run(1.05);
        Assert.True(game.CanClick(ShiftGame.IngredientButton(1)));
        Assert.Equal(4, LevelGenerator.mealEarningFinal);
        Assert.All(Pictures(game, "DeliveryHolder"), p => Assert.Equal("ui/empty", p));
    }

    [Fact]
    public void A_wrong_ingredient_after_two_side_dishes_clears_plate_and_tray_and_the_order_starts_again()
    {
        using var game = ShiftGame.Career(level: 50);
        var g = game.Generator();
        KnownOrder.Set(g, new[] { 1, 5, 2 }, new[] { 1, 3 });
        game.TapSideFood(1);
        game.TapSideFood(3);
        game.TapIngredient(1);
        Assert.True(g.sideFoodChecked);
        // Two side dishes and the bottom bun make 3. The sum waits in mealPrice until the whole
        // order is done, so a wrong tap can drop it without touching the score.
        Assert.Equal(3, g.mealPrice);

        game.TapIngredient(3);

        Assert.Equal("ui/wrong", Badge(game));
        Assert.Equal("CorrectArrival", game.Object("CorrectHolder").Require<Animator>().CurrentStateName);
        Assert.All(Pictures(game, "DeliveryHolder"), p => Assert.Equal("ui/empty", p));
        Assert.All(Pictures(game, "DeliverySideFoodHolder"), p => Assert.Equal("ui/empty", p));
        Assert.Equal(0, g.mealPrice);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.Equal(0, g.currentSideOrder);
        // Both dishes must be wanted again, or the rebuilt meal could not be completed.
        Assert.Equal(new[] { 1, 3 }, g.sideFoodOrders);
        Assert.False(g.sideFoodChecked);
        Assert.Equal(0, LevelGenerator.score);

        // Built again from the bottom bun with both side dishes, it is paid in full.
        foreach (var n in new[] { 1, 5, 2 }) game.TapIngredient(n);
        game.TapSideFood(3);
        game.TapSideFood(1);
        Assert.Equal(5, LevelGenerator.score);
    }

    [Fact]
    public void Another_ingredient_on_a_finished_burger_throws_it_away_while_a_side_dish_is_missing()
    {
        using var game = ShiftGame.Career(level: 46);
        var g = game.Generator();
        KnownOrder.Set(g, new[] { 1, 3, 2 }, new[] { 2 });
        foreach (var n in new[] { 1, 3, 2 }) game.TapIngredient(n);
        // The burger is complete but side dish 2 is missing, so nothing is paid yet and the
        // ingredient buttons still take taps.
        Assert.True(g.mainFoodFoodChecked);
        game.TapIngredient(4);
        Assert.Equal("ui/wrong", Badge(game));
        Assert.False(g.mainFoodFoodChecked);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.All(Pictures(game, "DeliveryHolder"), p => Assert.Equal("ui/empty", p));
        Assert.Equal(0, LevelGenerator.score);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_side_dish_not_ordered_or_already_served_is_a_wrong_tap(bool servedTwice)
    {
        using var game = ShiftGame.Career(level: 50);
        var g = game.Generator();
        KnownOrder.Set(g, new[] { 1, 4, 2 }, new[] { 1, 2 });
        game.TapIngredient(1);
        game.TapSideFood(1);
        // Dish 3 was never ordered, and a second tap on dish 1 asks for one already served. Either
        // way both ordered dishes go back on the list.
        game.TapSideFood(servedTwice ? 1 : 3);
        Assert.Equal("ui/wrong", Badge(game));
        Assert.Equal(0, g.mealPrice);
        Assert.Equal(0, g.currentIndexOfIngredient);
        Assert.Equal(new[] { 1, 2 }, g.sideFoodOrders);
        Assert.All(Pictures(game, "DeliveryHolder").Concat(Pictures(game, "DeliverySideFoodHolder")), p => Assert.Equal("ui/empty", p));
    }

    [Fact]
    public void Side_dishes_alone_are_served_by_their_taps_and_an_ingredient_tap_restarts_them()
    {
        using var game = ShiftGame.Career(level: 50);
        var g = game.Generator();
        // An empty burger makes Set mark the main food as done, so the side dishes alone complete
        // the order and an ingredient tap is wrong.
        KnownOrder.Set(g, Array.Empty<int>(), new[] { 3, 1 });
        game.TapSideFood(3);
        game.TapIngredient(1);
        Assert.Equal("ui/wrong", Badge(game));
        Assert.Equal(new[] { 3, 1 }, g.sideFoodOrders);
        game.TapSideFood(1);
        game.TapSideFood(3);
        Assert.Equal(2, LevelGenerator.score);
    }

    [Fact]
    public void In_time_attack_a_wrong_tap_costs_two_seconds_and_a_served_meal_gives_two()
    {
        // Career would force mode 1, so the scene is loaded in mode 2, where OpenShift closes a
        // message instead of the goal pop-up.
        using var game = ShiftGame.Load(mode: 2, level: 1);
        ShiftGame.OpenShift(game);
        var g = game.Generator();
        var clock = game.Clock();
        KnownOrder.Set(g, new[] { 1, 6, 2 }, Array.Empty<int>());
        float before = clock.counterTime;
        game.TapIngredient(2);
        Assert.Equal(before - 2, clock.counterTime);
        Assert.Equal("-2", game.Text("AddTimeSecHolder/+10"));
        Assert.Equal(clock.Remove2RedMain, game.Object("AddTimeSecHolder/+10").Require<TextLabel>().color);
        // Starting from 50 the meal must give 50 + 2 = 52. No time is run before the check, so the
        // clock's own countdown does not enter.
        clock.counterTime = 50;
        foreach (var n in new[] { 1, 6, 2 }) game.TapIngredient(n);
        Assert.Equal(52, clock.counterTime);
        Assert.Equal("+2", game.Text("AddTimeSecHolder/+10"));
        Assert.Equal(3, LevelGenerator.score);
        Assert.Equal("3", game.Text("MainGoalText"));
        // No tips in time attack.
        Assert.Empty(game.Children("RestorantHolder/Tips"));
    }

    [Fact]
    public void Hint_arrows_point_at_each_next_ingredient_in_the_tutorial()
    {
        using var game = ShiftGame.Career(level: 1, tutorialPassed: false);
        var g = game.Generator();
        KnownOrder.Set(g, new[] { 1, 4, 3, 2 }, Array.Empty<int>());
        // Set changes only the generator's fields, not the arrows. ResetMainFood starts the burger
        // again and points them by the new list.
        g.ResetMainFood();
        // Slot n is child n - 1, and its arrow lies two levels below it.
        bool Arrow(int n) => game.Object("IngredientsHolder").GetChild(n - 1).GetChild(0).GetChild(0).activeSelf;
        Assert.True(Arrow(1));
        game.TapIngredient(1);
        Assert.False(Arrow(1));
        Assert.True(Arrow(4));
        // Ingredient 4 is due, so 3 is a wrong tap: the burger restarts and the arrow goes back
        // from 4 to the bottom bun.
        game.TapIngredient(3);
        Assert.False(Arrow(4));
        Assert.True(Arrow(1));
    }

    [Fact]
    public void The_buttons_of_an_order_stop_between_a_served_meal_and_the_next_order()
    {
        using var game = ShiftGame.Career(level: 20);
        game.ServeOrder();
        for (int n = 1; n <= 8; n++) Assert.False(game.Object(ShiftGame.IngredientButton(n)).Require<Button>().interactable);
        game.WaitForNextOrder();
        for (int n = 1; n <= 8; n++) Assert.True(game.Object(ShiftGame.IngredientButton(n)).Require<Button>().interactable);
        // Slot 9 is not in use at level 20 and must stay off when slots 1 to 8 come back on with
        // the next order.
        Assert.False(game.Object(ShiftGame.IngredientButton(9)).Require<Button>().interactable);
    }
}

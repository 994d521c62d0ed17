/*
 * Plays the championship mode in a headless game and checks which taps its burger builder accepts.
 * Each test opens a fresh contest, taps ingredients and side dishes, then compares the generator's
 * list of placed items with the images on the plate and tray. Ingredients enter the list under
 * their own number, while side dishes 1 and 3 enter it as 20 and 22. Both kinds share one list in
 * tap order, and undo walks back through it.
 */
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The championship's free build: the buns' rules, ten layers at most, side dishes once each, and undo.</summary>
public sealed class ChampionshipBuildTests
{
    private static HeadlessGame Contest()
    {
        var game = ShiftGame.Load(mode: 0, level: 1);
        ShiftGame.OpenShift(game);
        return game;
    }

    /// <summary>
    /// Slots stay in layer order, and one emptied by undo shows ui/empty instead of vanishing, so
    /// layer n is at index n - 1.
    /// </summary>
    private static string[] Plate(HeadlessGame game) =>
        game.Children("DeliveryHolder").Select(s => s.Require<Image>().sprite!.Name).ToArray();

    [Fact]
    public void Only_the_bottom_bun_starts_a_burger()
    {
        using var game = Contest();
        var g = game.Generator();
        game.TapIngredient(5);
        Assert.Empty(g.championshipallMealsOrder);
        Assert.Equal("IngredientChampionshipWrongIdle", game.Object("IngredientsHolder").GetChild(0).Require<Animator>().CurrentStateName);
        game.TapIngredient(1);
        Assert.Equal(new[] { 1 }, g.championshipallMealsOrder);
        Assert.Equal("w1/ingredient/1", Plate(game)[0]);
    }

    [Fact]
    public void After_nine_layers_only_the_top_bun_goes_on_and_then_the_submit_button_pulses()
    {
        using var game = Contest();
        var g = game.Generator();
        foreach (var n in new[] { 1, 3, 4, 1, 5, 6, 7, 8, 9 }) game.TapIngredient(n);
        // Nine layers are on, so ingredient 10 is refused and the index stays at 9. The wrong-tap
        // animation is looked for on slot 1, the top bun's, because it points at the piece that
        // may go on and not at the one tapped.
        game.TapIngredient(10);
        Assert.Equal(9, g.championshipMainOrderIndex);
        Assert.Equal("IngredientChampionshipWrongIdle", game.Object("IngredientsHolder").GetChild(1).Require<Animator>().CurrentStateName);
        game.TapIngredient(2);
        Assert.True(g.championshipEndOrder);
        Assert.Equal("w1/ingredient/2", Plate(game)[9]);
        game.TapIngredient(3);
        Assert.Equal(10, g.championshipallMealsOrder.Count);
        Assert.Equal("SubmitPulsing", game.Object("SubmitHolder").Require<Animator>().CurrentStateName);
    }

    [Fact]
    public void Side_dishes_go_on_once_each_at_any_time_and_undo_takes_items_off_in_reverse()
    {
        using var game = Contest();
        var g = game.Generator();
        game.TapSideFood(3);
        game.TapIngredient(1);
        game.TapIngredient(4);
        game.TapIngredient(2);
        game.TapSideFood(1);
        game.TapSideFood(3);
        Assert.Equal(new[] { 22, 1, 4, 2, 20 }, g.championshipallMealsOrder);
        Assert.Equal(2, g.championshipSideOrderIndex);

        // Two clicks with no game time between them take off one item only, so five entries become
        // four. The later undos are each followed by 0.2 s so that every click counts.
        game.Click("ChampionshipHolder/ButtonUndo");
        game.Click("ChampionshipHolder/ButtonUndo");
        game.Run(0.2);
        Assert.Equal(new[] { 22, 1, 4, 2 }, g.championshipallMealsOrder);
        Assert.Equal("ui/empty", game.Object("DeliverySideFoodHolder/SideFood1").Require<Image>().sprite!.Name);
        game.Click("ChampionshipHolder/ButtonUndo");
        game.Run(0.2);
        // Undoing the top bun opens the burger again.
        Assert.False(g.championshipEndOrder);
        Assert.Equal("ui/empty", Plate(game)[2]);
        game.TapIngredient(6);
        Assert.Equal(new[] { 22, 1, 4, 6 }, g.championshipallMealsOrder);
        // Six undos meet four items: the last two find the list empty and must leave both indexes
        // at 0.
        foreach (var _ in Enumerable.Range(0, 6))
        {
            game.Click("ChampionshipHolder/ButtonUndo");
            game.Run(0.2);
        }
        Assert.Empty(g.championshipallMealsOrder);
        Assert.Equal(0, g.championshipMainOrderIndex);
        Assert.Equal(0, g.championshipSideOrderIndex);
    }
}

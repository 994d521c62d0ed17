/*
 * Loads the podium scene, runs LevelGenerator.GenerateLeaderBoardFood on it and reads back what it
 * left on the board, in GlobalVariables.coins and in the saved values. The player's place is drawn
 * at random, so the tests ask PlayersPlace for it after a judging and derive their expectations
 * from the answer. Tests that look at many contests use a fixed seed and judge again on the same
 * board.
 */
using Zvz.Content.Pictures;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Tests.Game.Championship.ChampionshipTestScenes;
using Timer = Zvz.Game.Menus.Timer;

namespace Zvz.Tests.Game.Championship;

/// <summary>What one judging writes: the store, the podium with the player's tray and two rivals, and the names.</summary>
public sealed class LeaderboardTests
{
    /// <summary>
    /// Slots are compared by reference, so this relies on PictureBook giving the same object for
    /// the same name.
    /// </summary>
    private static readonly Picture Empty = PictureBook.Get("ui/empty");

    [Fact]
    public void Judging_stores_the_cool_down_the_moment_and_the_rewarded_balance()
    {
        using var game = NewGame(Start.AddHours(5));
        game.Load("Podium");
        game.Step();
        var lg = PodiumGenerator(game);
        // Known values that differ from the expected ones: the 7200 checked at the end can then
        // come only from the judging, and the reward shows as a difference from 1234, for example
        // 1334 for second place.
        GlobalVariables.coins = 1234;
        Timer.counterTime = 0;

        lg.GenerateLeaderBoardFood(false);

        var prefs = game.Engine.Prefs;
        int place = PlayersPlace(game);
        Assert.Equal(7200f, prefs.GetFloat("ChefTimer"));
        Assert.Equal(1, prefs.GetInt("ChefPlayed"));
        Assert.Equal(LocalTime.Format(Start.AddHours(5)), prefs.GetString("VremeQuit"));
        Assert.Equal(1234 + LevelGenerator.ChampionshipReward(place), prefs.GetInt("coins"));
        Assert.Equal(prefs.GetInt("coins"), GlobalVariables.coins);
        Assert.False(prefs.IsDirty);
        // Leaving the game from the restaurant now stores the new wait, not the clock the run had before.
        Assert.Equal(7200f, Timer.counterTime);
    }

    /// <summary>
    /// Pins the amounts as plain numbers; the test above takes them from ChampionshipReward itself
    /// and would pass with other values.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(2, 100)]
    [InlineData(3, 50)]
    public void Each_place_pays_its_coins(int place, int coins)
    {
        Assert.Equal(coins, LevelGenerator.ChampionshipReward(place));
    }

    [Fact]
    public void The_players_place_shows_the_tray_as_it_is_and_the_rivals_stand_on_proper_burgers()
    {
        using var game = NewGame(Start, seed: 2024);
        game.Load("Podium");
        game.Step();
        var lg = PodiumGenerator(game);
        // A burger without its top bun, and only the second side dish.
        var tray = new[] { Ingredient(1), Ingredient(3), Ingredient(14), Ingredient(1) };
        for (int k = 0; k < tray.Length; k++) lg.DeliveryHolder.GetChild(k).Require<Image>().sprite = tray[k];
        lg.DeliverySideFoodHolder.GetChild(1).Require<Image>().sprite = SideDish(2);

        // Ingredients 3 to 11. Ingredient 1 is the bottom bun and 2 the top bun, so neither may
        // appear between the two on a rival's burger.
        var fillings = Enumerable.Range(3, 9).Select(Ingredient).ToHashSet();
        var seenTops = new HashSet<int>();
        var seenSides = new HashSet<int>();
        for (int contest = 0; contest < 60; contest++)
        {
            lg.GenerateLeaderBoardFood(false);
            int player = PlayersPlace(game);
            string mine = LevelGenerator.PlaceHolderNames[player - 1];
            // The tray fills slots 0 to 3 and the other six must stay empty: nothing adds the
            // missing top bun, and the side dish stays in slot 1 instead of moving to the front.
            for (int k = 0; k < 10; k++)
                Assert.Same(k < tray.Length ? tray[k] : Empty, BurgerSlot(game, mine, k));
            for (int k = 0; k < 4; k++)
                Assert.Same(k == 1 ? SideDish(2) : Empty, SideDishSlot(game, mine, k));

            foreach (var rival in LevelGenerator.PlaceHolderNames.Where(p => p != mine))
            {
                Assert.Same(Ingredient(1), BurgerSlot(game, rival, 0));
                // The first top bun ends the burger. Its slot, 5 to 8, means four to seven
                // fillings, and the slots above it must be empty.
                int top = Enumerable.Range(1, 9).First(k => BurgerSlot(game, rival, k) == Ingredient(2));
                Assert.InRange(top, 5, 8);
                seenTops.Add(top);
                for (int k = 1; k < top; k++) Assert.Contains(BurgerSlot(game, rival, k)!, fillings);
                for (int k = top + 1; k < 10; k++) Assert.Same(Empty, BurgerSlot(game, rival, k));
                // Counts the side dishes from the left, slot k holding dish k + 1. As the rest
                // must be empty, a gap or a different order fails the next line.
                int sides = Enumerable.Range(0, 4).TakeWhile(k => SideDishSlot(game, rival, k) == SideDish(k + 1)).Count();
                for (int k = sides; k < 4; k++) Assert.Same(Empty, SideDishSlot(game, rival, k));
                seenSides.Add(sides);
            }
            // The checks for empty slots must not meet pictures from the contest before.
            ResetPodium(game);
        }
        // Equality of the sorted sets asks two things at once: no value outside the range came up,
        // and over 120 rival burgers each value inside it did.
        Assert.Equal(new[] { 5, 6, 7, 8 }, seenTops.Order());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seenSides.Order());
    }

    [Fact]
    public void The_rivals_are_named_from_the_lists_and_may_share_a_name()
    {
        using var game = NewGame(Start, seed: 99);
        game.Load("Podium");
        game.Step();
        var lg = PodiumGenerator(game);
        var known = lg.girlNames.Concat(lg.boyNames).ToHashSet();
        bool twins = false;

        for (int contest = 0; contest < 300; contest++)
        {
            lg.GenerateLeaderBoardFood(false);
            int player = PlayersPlace(game);
            // Leaves out the player's label, so the list holds exactly two names and indexes 0 and
            // 1 below are valid.
            var rivals = Enumerable.Range(1, 3).Where(i => i != player).Select(i => game.Text("Name" + i)).ToList();
            Assert.All(rivals, name => Assert.Contains(name, known));
            twins |= rivals[0] == rivals[1];
        }
        // Shared names are expected here; a change that keeps the two rivals apart would fail this
        // test.
        Assert.True(twins, "in 300 contests the two rivals never shared a name");
    }

    /// <summary>
    /// Pins the order inside the judging: the coins are added in memory first, the names follow,
    /// and the saved values come last. A failure at the names therefore leaves the new balance in
    /// GlobalVariables only.
    /// </summary>
    [Fact]
    public void A_missing_name_label_stops_the_judging_after_the_coins_and_stores_nothing()
    {
        using var game = NewGame(Start);
        game.Load("Podium");
        game.Step();
        var lg = PodiumGenerator(game);
        GlobalVariables.coins = 10;
        // Saves a balance first, so that an untouched 10 can be told from a missing value.
        game.Engine.Prefs.SetInt("coins", 10);
        game.Engine.Prefs.Save();
        game.Object("Name3").name = "Renamed";

        Assert.Throws<InvalidOperationException>(() => lg.GenerateLeaderBoardFood(false));

        Assert.Contains(GlobalVariables.coins, new[] { 510, 110, 60 });
        Assert.Equal(10, game.Engine.Prefs.GetInt("coins"));
        Assert.False(game.Engine.Prefs.HasKey("ChefTimer"));
    }

    /// <summary>Every podium slot back to the empty picture the scene gives it, for the next contest on the same board.</summary>
    private static void ResetPodium(Zvz.Platform.Backends.Headless.HeadlessGame game)
    {
        // Ten burger slots and four side dish slots per place, the same counts the tray test walks
        // through; the two have to change together.
        foreach (var place in LevelGenerator.PlaceHolderNames)
        {
            for (int k = 0; k < 10; k++) game.Object(place + "/FoodHolder/DeliveryHolderPlace").GetChild(k).Require<Image>().sprite = Empty;
            for (int k = 0; k < 4; k++) game.Object(place + "/FoodHolder/DeliverySideFoodHolderPlace").GetChild(k).Require<Image>().sprite = Empty;
        }
    }
}

/*
 * Loads a headless shift for a chosen mode, world and level, then checks what set-up has left in
 * static state, stored preferences and scene objects. Most tests read the result straight after
 * ShiftGame.Load; those about pop-ups and the start sequence also click buttons and run game time
 * forward in measured steps. GlobalVariables, LevelGenerator and Prefs are static, so each test
 * loads its own game, disposes it at the end, and reads those values after the load. Scene objects
 * are reached by path and child position, so a change in child order breaks these tests.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The shift's set-up: the level's difficulty, the world's look, the unlocks, the pop-ups and the start sequence.</summary>
public sealed class ShiftSetUpTests
{
    /// <summary>
    /// Rows sit on both sides of many steps in the table. Level 9 gives 5 ingredients and burgers
    /// of up to 5, while level 10 gives 6 and 6; level 45 still has one side food, level 46 has
    /// two. From level 42 the ingredient count stays at 14, which is the number of slots.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 2, 5)]
    [InlineData(4, 5, 0, 2, 5)]
    [InlineData(5, 5, 0, 3, 5)]
    [InlineData(6, 5, 1, 3, 5)]
    [InlineData(9, 5, 1, 3, 5)]
    [InlineData(10, 6, 1, 3, 6)]
    [InlineData(14, 7, 1, 3, 6)]
    [InlineData(15, 7, 1, 4, 6)]
    [InlineData(20, 8, 1, 4, 7)]
    [InlineData(25, 9, 1, 5, 7)]
    [InlineData(30, 11, 1, 5, 8)]
    [InlineData(35, 12, 1, 6, 8)]
    [InlineData(41, 13, 1, 6, 9)]
    [InlineData(42, 14, 1, 6, 9)]
    [InlineData(45, 14, 1, 7, 9)]
    [InlineData(46, 14, 2, 7, 9)]
    [InlineData(50, 14, 3, 7, 10)]
    [InlineData(54, 14, 4, 7, 10)]
    [InlineData(60, 14, 4, 7, 10)]
    public void A_career_level_sets_the_difficulty_of_its_table(int level, int ingredients, int sideFoods, int characters, int burger)
    {
        using var game = ShiftGame.Load(level: level);
        var g = game.Generator();
        Assert.Equal(ingredients, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(sideFoods, GlobalVariables.numberOfUnlockedSideFoods);
        // The side food count serves twice: as what is unlocked and as the most side foods the
        // generator may order.
        Assert.Equal(sideFoods, g.maxNumberOfSideFoodOrders);
        Assert.Equal(characters, g.maxNumberOfCharachters);
        Assert.Equal(burger, g.maxNumberOfIngredientsPerOrder);
        // Exactly the offered slots are open; the others stay under their locks.
        var slots = game.Children("IngredientsHolder");
        // Child 1 of a slot is its lock, active from index "ingredients" upwards. With 5
        // ingredients, slots 0 to 4 are open and 5 to 13 locked.
        for (int i = 0; i < 14; i++) Assert.Equal(i >= ingredients, slots[i].GetChild(1).activeSelf);
        var sides = game.Children("SideFoodsHolder");
        for (int i = 0; i < 4; i++) Assert.Equal(i >= sideFoods, sides[i].GetChild(1).activeSelf);
    }

    /// <summary>
    /// Mode 0 is the championship and mode 2 time attack. Level 3 is passed on purpose: a career
    /// gives 5 ingredients and no side food at levels 1 and 4, so 14 and 4 here can't come from the
    /// career table.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 4)]
    [InlineData(2, 14, 4)]
    public void Championship_and_time_attack_offer_everything(int mode, int ingredients, int sideFoods)
    {
        using var game = ShiftGame.Load(mode: mode, level: 3);
        Assert.Equal(ingredients, GlobalVariables.numberOfUnlockedIngredients);
        Assert.Equal(sideFoods, GlobalVariables.numberOfUnlockedSideFoods);
        Assert.All(game.Children("IngredientsHolder"), s => Assert.False(s.GetChild(1).activeSelf));
    }

    [Fact]
    public void The_championship_hides_clock_goal_patience_and_power_ups_and_puts_the_tray_on_the_counter()
    {
        using var game = ShiftGame.Load(mode: 0, level: 30);
        Assert.False(game.Object("CustomerTimer").activeSelf);
        Assert.False(game.Object("PowerUpsHolder").activeSelf);
        Assert.False(game.Object("LevelTimerHolder").activeSelf);
        Assert.False(game.Object("HeaderHolder/GoalHolder").activeSelf);
        Assert.False(game.Object("HeaderHolder/CoinHolderlHolder").activeSelf);
        Assert.True(game.Object("ChampionshipHolder").activeSelf);
        var tray = game.Object("FoodDeliveryHolder");
        // In a career the tray comes in through its TrayArriving animation. Here its animator is
        // disabled and the tray stands at a fixed position, so both have to hold.
        Assert.False(tray.Require<Zvz.Platform.Animation.Animator>().enabled);
        Assert.Equal(new System.Numerics.Vector2(-190, 236), tray.Layout.anchoredPosition);
    }

    [Fact]
    public void Time_attack_hides_the_patience_marks_the_shift_started_and_shows_its_header()
    {
        using var game = ShiftGame.Load(mode: 2, level: 3);
        Assert.False(game.Object("CustomerTimer").activeSelf);
        // True straight after the load, with no press of the start button.
        Assert.True(LevelGenerator.gameStarted);
        Assert.Equal("Time Attack", game.Text("TextHeaderGoalLevel"));
        Assert.Equal("0", game.Text("MainGoalText"));
        Assert.False(game.Object("ChampionshipHolder").activeSelf);
    }

    /// <summary>
    /// World value 0 wears the third look, so the value can't be used directly as the number in a
    /// sprite name.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    public void The_chosen_world_dresses_the_room_and_the_food(int worldValue, int look)
    {
        using var game = ShiftGame.Load(world: worldValue, level: 12);
        Assert.Equal($"w{look}/bg", game.Object("MainMenu/AnimationHolder/BG").Require<Image>().sprite!.Name);
        Assert.Equal($"w{look}/tray", game.Object("Tray").Require<Image>().sprite!.Name);
        // Sprite names count from 1 while children and arrays count from 0: child 2 wears ".../3",
        // SideFoodSprites[1] is "side/2" and IngredientsSprites[13] is "ingredient/14".
        Assert.Equal($"w{look}/ingredient-table/3", game.Object("IngredientsHolder").GetChild(2).GetChild(0).Require<Image>().sprite!.Name);
        Assert.Equal($"w{look}/side/2", game.Generator().SideFoodSprites[1].Name);
        Assert.Equal($"w{look}/ingredient/14", game.Generator().IngredientsSprites[13].Name);
        // The first world dresses eight trim pieces; the others all nine.
        var pieces = game.Children("TableHolder");
        Assert.Equal($"w{look}/table-piece", pieces[7].Require<Image>().sprite!.Name);
        Assert.Equal(look == 1 ? "w1/table-piece" : $"w{look}/table-piece", pieces[8].Require<Image>().sprite!.Name);
    }

    /// <summary>
    /// The tutorial needs world 1, level 1 and a tutorial not yet passed. Failing the last
    /// condition (row two) or the level (row three) turns it off, and the tips tutorial is then on.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true, false)]
    [InlineData(1, 1, true, false, true)]
    [InlineData(1, 2, false, false, true)]
    public void The_first_level_of_the_first_world_is_the_tutorial_until_it_is_passed(int world, int level, bool passed,
        bool tutorial, bool tipsTutorial)
    {
        using var game = ShiftGame.Load(world: world, level: level, tutorialPassed: passed);
        Assert.Equal(tutorial, LevelGenerator.tutorial);
        Assert.Equal(tipsTutorial, LevelGenerator.tipsTutorial);
    }

    [Fact]
    public void Other_worlds_keep_the_tutorial_flags_as_they_were()
    {
        // Level 1 with the tutorial not passed would start the tutorial in world 1, so the world
        // alone makes the difference here.
        using var game = ShiftGame.Load(world: 2, level: 1, tutorialPassed: false);
        Assert.False(LevelGenerator.tutorial);
        Assert.True(LevelGenerator.tipsTutorial);
    }

    /// <summary>
    /// Each row opens at least one more power-up than the row before. Levels 7 and 8 pin the hints
    /// to exactly level 8; the other rows show just that a power-up is open by that level, as with
    /// the freeze, closed at 8 and open at 11.
    /// </summary>
    [Theory]
    [InlineData(7, false, false, false, false, false)]
    [InlineData(8, true, false, false, false, false)]
    [InlineData(11, true, false, false, true, false)]
    [InlineData(21, true, false, false, true, true)]
    [InlineData(32, true, true, false, true, true)]
    [InlineData(48, true, true, true, true, true)]
    public void Power_ups_open_by_level_and_write_their_keys(int level, bool hints, bool magnet, bool happy, bool freeze, bool addTime)
    {
        using var game = ShiftGame.Load(level: level);
        var powers = game.Children("PowerslHolder");
        // Slots follow the order hints, magnet, happiness. In each, child 0 is the button and
        // child 3 the lock, and the stored key has to agree with both: 1 when open, 0 when locked.
        foreach (var (open, slot, key) in new[] { (hints, 0, "BoostHints"), (magnet, 1, "BoostMagnet"), (happy, 2, "BoostHappines") })
        {
            Assert.Equal(open, powers[slot].GetChild(0).Require<Button>().interactable);
            Assert.Equal(!open, powers[slot].GetChild(3).activeSelf);
            Assert.Equal(open ? 1 : 0, Prefs.GetInt(key));
        }
        Assert.Equal(freeze, game.Object("StopTimeImage").Require<Button>().interactable);
        Assert.Equal(!freeze, game.Object("LockedStopTime").activeSelf);
        Assert.Equal(freeze ? 1 : 0, Prefs.GetInt("PowerUpFreezeTime"));
        Assert.Equal(addTime, game.Object("AddTimeImage").Require<Button>().interactable);
        Assert.Equal(addTime ? 1 : 0, Prefs.GetInt("PowerUpAddTime"));
        if (addTime) Assert.Equal(Color.white, game.Object("AddTimeImage").Require<Image>().color);
    }

    [Fact]
    public void The_goal_pop_up_shows_the_level_and_its_goal_and_the_header_the_coins()
    {
        using var game = ShiftGame.Load(level: 5, coins: 2500);
        // Levels count from 1 and the list from 0, so level 5 is entry 4. The goal is read from
        // the table, so a retuned goal doesn't break the test.
        int goal = LevelsParser.ListOfLevels[4].levelGoal;
        Assert.Equal("LEVEL 5", game.Text("TextHeaderGoalLevel"));
        Assert.Equal(goal.ToString(), game.Text("StartGoalText"));
        Assert.Equal("0/" + goal, game.Text("MainGoalText"));
        Assert.Equal("2500", game.Text("CoinsText"));
        Assert.Equal("2500", game.Text("NumberOfCoinsGoal"));
    }

    [Fact]
    public void A_level_that_introduces_an_item_fills_the_unlock_pop_up_in_the_worlds_words_and_shows_it_first()
    {
        // This call loads and disposes a game of its own, so it has to finish before the game
        // under test is loaded.
        int level = LevelWithUnlock();
        using var game = ShiftGame.Load(world: 2, level: level);
        var record = LevelsParser.ListOfLevels[level - 1];
        Assert.Equal(record.levelUnlockedTitleWorld2, game.Text("PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal(record.levelUnlockedMessageWorld2, game.Text("PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage"));
        Assert.Equal($"w2/unlock/{record.levelUnlockedItem}",
            game.Object("PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item").Require<Image>().sprite!.Name);
        // Time for the opening to bring up the first pop-up. The unlock news must be up and the
        // goal still hidden.
        game.Run(1.5);
        Assert.True(game.Object("Canvas/PopUps/PopUpUnlocked").activeSelf);
        Assert.False(game.Object("Canvas/PopUps/PopUpGoal").activeSelf);
        game.Click("PopUpUnlocked/AnimationHolder/Body/ContentHolder/ButtonContinue");
        game.Run(0.6); // the news closes first; the goal follows 0.75 s after the tap
        Assert.False(game.Object("Canvas/PopUps/PopUpGoal").activeSelf);
        // Now 0.9 s after the tap, past the 0.75 s delay; the check before it was at 0.6 s.
        game.Run(0.3);
        Assert.True(game.Object("Canvas/PopUps/PopUpGoal").activeSelf);
        game.Run(1.5);
        Assert.False(game.Object("Canvas/PopUps/PopUpUnlocked").activeSelf);
    }

    /// <summary>
    /// Finds the first level whose record names an unlocked item, using a loaded game to read the
    /// level table. FindIndex counts from 0, hence the added 1; with no match it gives -1, and the
    /// result would be level 0.
    /// </summary>
    private static int LevelWithUnlock()
    {
        using var game = ShiftGame.Load(level: 5);
        return LevelsParser.ListOfLevels.FindIndex(l => l.levelUnlockedItem != 0) + 1;
    }

    [Fact]
    public void A_second_press_of_play_while_the_pop_up_closes_starts_nothing_more()
    {
        using var game = ShiftGame.Load(level: 5);
        ShiftGame.ShowGoal(game);
        game.Click(ShiftGame.StartButton);
        // Copied with ToArray because the generator's list may be changed in place; comparing the
        // list with itself would prove nothing.
        var first = game.Generator().ingredientsList.ToArray();
        game.Click(ShiftGame.StartButton);
        Assert.Equal(first, game.Generator().ingredientsList);
        // Lets the start sequence finish so the clock is running. The next 3.05 s hold exactly
        // three one-second ticks; a second countdown started by the extra press would take off
        // more than 3.
        game.Run(2.1);
        float time = game.Clock().counterTime;
        game.Run(3.05);
        Assert.Equal(time - 3, game.Clock().counterTime);
    }

    [Fact]
    public void The_start_sequence_brings_the_order_the_customer_the_clocks_and_the_pause_button()
    {
        using var game = ShiftGame.Load(level: 5);
        game.Run(1.5);
        // The pause button can't be clicked before the start, and becomes clickable during the
        // sequence.
        Assert.False(game.CanClick("ButtonPause"));
        game.Click(ShiftGame.StartButton);
        var g = game.Generator();
        // The order exists as soon as the button is pressed, while the shift itself turns active
        // later.
        Assert.Equal(1, g.numberofMainMealOrders);
        Assert.False(LevelGenerator.gameActive);
        game.Run(1.6);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.gameStarted);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal("CharacterIArriving", game.Object("CharacterHolder/AnimationHolder").Require<Zvz.Platform.Animation.Animator>().CurrentStateName);
        Assert.True(game.CanClick("ButtonPause"));
        Assert.True(game.CanClick(ShiftGame.IngredientButton(1)));
        // Level 5 opens five ingredients, so button 6 stays disabled even while the shift is
        // active.
        Assert.False(game.Object(ShiftGame.IngredientButton(6)).Require<Button>().interactable);
        // 2.2 s after the press: the tray follows the customer, whose arrival was checked at 1.6
        // s.
        game.Run(0.6);
        Assert.Equal("TrayArriving", game.Object("FoodDeliveryHolder").Require<Zvz.Platform.Animation.Animator>().CurrentStateName);
    }
}

using Zvz.Content;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The real restaurant scene, reached as the program reaches it: the first scene makes the run-long objects,
/// then the chosen mode, world and level are set and "GamePlay" loads.</summary>
internal static class ShiftGame
{
    public static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);

    public const string GoalPopUp = "Canvas/PopUps/PopUpGoal";
    public const string StartButton = "PopUpGoal/AnimationHolder/Body/ContentHolder/ButtonStart";

    /// <summary>A game standing in the restaurant, its scene started but no pop-up shown yet.</summary>
    public static HeadlessGame Load(int mode = 1, int world = 1, int level = 5, int seed = 20260314, int coins = 0,
        bool tutorialPassed = true)
    {
        var game = GameContent.NewHeadlessGame(new HeadlessOptions { Seed = seed, LocalNow = Now });
        game.Load(GameContent.FirstScene);
        game.Step();
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.currentLevel = level;
        GlobalVariables.SceneToLoad = mode switch { 1 => 1, 2 => 2, _ => 3 };
        GlobalVariables.coins = coins;
        GlobalVariables.tutorialPassed = tutorialPassed;
        game.Load("GamePlay");
        game.Step();
        return game;
    }

    /// <summary>A career shift that has begun: the goal pop-up's play button was pressed and the first customer is at the
    /// counter with the patience and the clock counting.</summary>
    public static HeadlessGame Career(int level = 5, int world = 1, int seed = 20260314, int coins = 0, bool tutorialPassed = true)
    {
        var game = Load(1, world, level, seed, coins, tutorialPassed);
        OpenShift(game);
        return game;
    }

    /// <summary>Waits for the career's goal pop-up, passing the unlock news first when the level brings an item.</summary>
    public static void ShowGoal(HeadlessGame game)
    {
        game.RunUntil(() => game.Object(GoalPopUp).activeSelf || game.Object("Canvas/PopUps/PopUpUnlocked").activeSelf, 3, "the first pop-up");
        game.Run(0.5);
        if (!game.Object("Canvas/PopUps/PopUpUnlocked").activeSelf) return;
        game.Click("PopUpUnlocked/AnimationHolder/Body/ContentHolder/ButtonContinue");
        game.RunUntil(() => game.Object(GoalPopUp).activeSelf, 3, "the goal pop-up");
        game.Run(0.5);
    }

    /// <summary>Closes the first pop-up the way a player does and runs the start sequence to its end.</summary>
    public static void OpenShift(HeadlessGame game)
    {
        if (GlobalVariables.GameplayMode == 1)
        {
            if (!game.Object(GoalPopUp).activeSelf) ShowGoal(game);
            game.Click(StartButton);
        }
        else
        {
            game.RunUntil(() => game.Object("Canvas/PopUps/PopUpMessage").activeSelf, 3, "the mode's message");
            game.Run(0.5);
            game.Click("PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk");
        }
        game.RunUntil(() => LevelGenerator.gameActive, 3, "the start of the shift");
        game.Run(0.6);
    }

    /// <summary>Gives a level the goal a test case needs, whatever the shipped catalogue says.</summary>
    public static void SetGoal(int level, int goal)
    {
        var record = LevelsParser.ListOfLevels[level - 1];
        record.levelGoal = goal;
        LevelsParser.ListOfLevels[level - 1] = record;
    }

    public static LevelGenerator Generator(this HeadlessGame game) => game.Object("LevelGenerator").Require<LevelGenerator>();
    public static LevelTimer Clock(this HeadlessGame game) => game.Object("LevelTimer").Require<LevelTimer>();
    public static CustomerTimer Patience(this HeadlessGame game) => game.Object("CustomerTimerBar").Require<CustomerTimer>();

    public static string IngredientButton(int ingredient) => $"IngredientsHolder/IngredientSlot{ingredient}/Button";
    public static string SideFoodButton(int sideFood) => $"SideFoodsHolder/SideFoodSlot{sideFood}/Button";

    /// <summary>Taps the ingredient button of ingredient number 1..14.</summary>
    public static void TapIngredient(this HeadlessGame game, int ingredient) => game.Click(IngredientButton(ingredient));

    /// <summary>Taps the side-dish button of side dish 1..4.</summary>
    public static void TapSideFood(this HeadlessGame game, int sideFood) => game.Click(SideFoodButton(sideFood));

    /// <summary>Builds the current order right: the burger bottom up, then its side dishes.</summary>
    public static void ServeOrder(this HeadlessGame game)
    {
        var g = game.Generator();
        var burger = g.ingredientsList.ToArray();
        var sides = g.sideFoodOrdersBackUp.ToArray();
        foreach (var n in burger) game.TapIngredient(n);
        foreach (var k in sides) game.TapSideFood(k);
    }

    /// <summary>Waits for the next order to be on the counter (all buttons back on).</summary>
    public static void WaitForNextOrder(this HeadlessGame game) =>
        game.RunUntil(() => game.Object(IngredientButton(1)).Require<Button>().interactable, 3, "the next order");

    public static bool Shows(this HeadlessGame game, string path) => game.Object(path).activeInHierarchy;

    public static SceneObject[] Children(this HeadlessGame game, string path) => game.Object(path).children.ToArray();
}

/// <summary>Puts a known order on the counter in place of the drawn one, for the serving rules' examples.</summary>
internal static class KnownOrder
{
    public static void Set(LevelGenerator g, int[] burger, int[] sideFoods)
    {
        g.ingredientsList = burger.ToList();
        g.numberOfIngredientsForMainMeal = burger.Length;
        g.numberofMainMealOrders = burger.Length > 0 ? 1 : 0;
        g.mainFoodFoodChecked = burger.Length == 0;
        g.sideFoodOrders = sideFoods.ToList();
        g.sideFoodOrdersBackUp = sideFoods.ToList();
        g.numberOfSideFoodOrders = sideFoods.Length;
        g.sideFoodChecked = sideFoods.Length == 0;
        g.currentIndexOfIngredient = 0;
        g.currentSideOrder = 0;
        g.mealPrice = 0;
    }
}

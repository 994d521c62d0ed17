using System.Numerics;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>The controller of one restaurant shift: the world's look, the orders, serving, score, tips,
/// power-ups, the championship build and leaving the shift. It sits on the object "LevelGenerator".</summary>
/// <remarks>Split by concern: set-up, orders, serving, score and tips, power-ups, leaving, championship.</remarks>
public sealed partial class LevelGenerator : Component
{
    // ---- pictures and labels given by the scene ----

    /// <summary>The coin label of the goal pop-up; it starts on the balance so that the coin count-up can read it.</summary>
    public TextLabel? coins;
    public TextLabel? TextHeaderGoalLevel;
    public TextLabel? StartGoalText;
    public TextLabel? MainGoalText;
    public int maxNumberOfCharachters;
    /// <summary>Each world's restaurant look, 10 pictures: background, blurred background, counter, tray, plate,
    /// legs, table, poster, slot background, table piece.</summary>
    public Picture[] WorldOneSprites = new Picture[10];
    public Picture[] WorldTwoSprites = new Picture[10];
    public Picture[] WorldThreeSprites = new Picture[10];
    /// <summary>This shift's ingredient pictures, index = ingredient number − 1.</summary>
    public Picture[] IngredientsSprites = new Picture[14];
    public Picture[] IngredientWorld1ReferenceSprites = new Picture[14];
    public Picture[] IngredientWorld2ReferenceSprites = new Picture[14];
    public Picture[] IngredientWorld3ReferenceSprites = new Picture[14];
    public Picture[] IngredientOnTableWorld1ReferenceSprites = new Picture[14];
    public Picture[] IngredientOnTableWorld2ReferenceSprites = new Picture[14];
    public Picture[] IngredientOnTableWorld3ReferenceSprites = new Picture[14];
    public Picture? empty;
    /// <summary>This shift's side-food pictures, index = side-food number − 1.</summary>
    public Picture[] SideFoodSprites = new Picture[4];
    public Picture[] SideFoodSpritesWorld1 = new Picture[4];
    public Picture[] SideFoodSpritesWorld2 = new Picture[4];
    public Picture[] SideFoodSpritesWorld3 = new Picture[4];
    /// <summary>Pictures of the items levels introduce, index = the level's unlocked item − 1.</summary>
    public Picture[] UnlockedSpritesWorld1 = Array.Empty<Picture>();
    public Picture[] UnlockedSpritesWorld2 = Array.Empty<Picture>();
    public Picture[] UnlockedSpritesWorld3 = Array.Empty<Picture>();
    /// <summary>The tip laid on the counter, copied for every tip.</summary>
    public SceneObject? TipsPrefab;

    // ---- found at start, or fixed ----

    public SceneObject hintHolder = null!;
    public SceneObject sideFoodHintsHolder = null!;
    public int hintPowerPrice = 1000;
    public int tipsMasterPowerPrice = 1500;
    public int happyTimePowerPrice = 800;
    public TextLabel titleUnlock = null!;
    public TextLabel messageUnlock = null!;
    public Image imageUnlock = null!;
    public Vector3[] tipsPositions =
    {
        new(-39, 38, 0), new(42, 38, 0), new(52, -1, 0), new(-47, 6, 0),
    };

    // ---- the order ----

    public bool firstOrder = true;
    public int mealPrice;
    public TextLabel? CoinsNumberText;
    public SceneObject DeliveryHolder = null!;
    public SceneObject MainMealOrder = null!;
    public SceneObject SideFoodOrder = null!;
    public SceneObject DeliverySideFoodHolder = null!;
    public SceneObject FoodDeliveryHolder = null!;
    public SceneObject CorrectHolder = null!;
    public SceneObject CharacterChangerObject = null!;
    public Picture? CorrectSprite;
    public Picture? IncorectSprite;
    public int lastNumberofMainMealOrders = -1;
    public int numberofMainMealOrders;
    public int maxNumberOfSideFoodOrders;
    public int numberOfSideFoodOrders;
    public int numberOfIngredientsForMainMeal;
    public int currentIndexOfIngredient;
    public int maxNumberOfIngredientsPerOrder;
    public int lastIngredient = 99;
    public List<int> ingredientsList = new();
    public List<int> sideFoodOrders = new();
    public List<int> sideFoodOrdersBackUp = new();
    public List<int> allPosiblleSideFoodOrders = new();
    public List<int> championshipallMealsOrder = new();
    public int currentSideOrder;
    public Animator Character = null!;
    public bool sideFoodChecked;
    public bool mainFoodFoodChecked;
    public int championshipMainOrderIndex;
    public int championshipSideOrderIndex;
    public bool championshipEndOrder;

    public string[] girlNames =
    {
        "Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie",
        "Kylie", "Elena", "Rachel", "Vanessa", "Jessica",
    };

    public string[] boyNames =
    {
        "Dylan", "James", "David", "Liam", "Daniel", "Carter", "Kevin", "Brandon", "Tyler", "Justin",
        "Steven", "Patrick", "Alan", "Bradley", "Derek",
    };

    // The last look shown of each character, so that no character shows the same look twice in a row.
    public int character1RandomCurrent = -1;
    public int character2RandomCurrent = -1;
    public int character3RandomCurrent = -1;
    public int character4RandomCurrent = -1;
    public int character5RandomCurrent = -1;
    public int character6RandomCurrent = -1;
    public int character7RandomCurrent = -1;
    public int character1RandomLast = 99;
    public int character2RandomLast = 99;
    public int character3RandomLast = 99;
    public int character4RandomLast = 99;
    public int character5RandomLast = 99;
    public int character6RandomLast = 99;
    public int character7RandomLast = 99;

    // ---- class-wide: they outlive the scene ----

    public static bool videoChampAvailable;
    public static bool videoChampWatched;
    public static bool timeFreezeActive;
    public static bool winGame;
    public static int currentCharacter = -1;
    public static int lastCharacter = 99;
    public static int score;
    public static int tipsEarningsFinal;
    public static int mealEarningFinal;
    public static bool gameActive;
    public static bool gameStarted;
    public static bool customerActive;
    public static bool hintsPowerActive;
    public static bool tipsMasterPowerActive;
    public static bool happyTimePowerActive;
    public static int numberOfTips;
    public static bool isMadCustomer;
    public static bool tutorial;
    public static bool tipsTutorial = true;
    public static bool timeVideoWatched;

    /// <summary>Hint arrows show while the hint power-up is bought or the tutorial runs.</summary>
    private static bool HintsInUse => hintsPowerActive || tutorial;

    internal static void ResetStatics()
    {
        videoChampAvailable = false;
        videoChampWatched = false;
        timeFreezeActive = false;
        winGame = false;
        currentCharacter = -1;
        lastCharacter = 99;
        score = 0;
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        gameActive = false;
        gameStarted = false;
        customerActive = false;
        hintsPowerActive = false;
        tipsMasterPowerActive = false;
        happyTimePowerActive = false;
        numberOfTips = 0;
        isMadCustomer = false;
        tutorial = false;
        tipsTutorial = true;
        timeVideoWatched = false;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

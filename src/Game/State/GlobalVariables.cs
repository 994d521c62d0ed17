using Zvz.Platform.Core;

namespace Zvz.Game.State;

/// <summary>The process-wide state of the game: class-wide fields every scene reads and writes, and one persistent
/// instance that owns the per-level star arrays of the three worlds.</summary>
public sealed partial class GlobalVariables : Component
{
    private static GlobalVariables? instance;

    /// <summary>How many times a menu manager has started in this run.</summary>
    public static int numberOfStart = 0;
    public static int coins = 0;
    public static bool tutorialPassed = false;
    /// <summary>1 = first world, 2 = second world, 0 = third world.</summary>
    public static int numberOfWorldSelected = 1;
    public static int numberOfWorldUnlocked = 1;
    public static int numberOfLvl = 1;
    public static int numberOfUnlockedIngredients = 5;
    public static int numberOfUnlockedSideFoods = 0;
    public static int currentStars = 0;
    public static int currentStarsWorld1 = 0;
    public static int currentStarsWorld2 = 0;
    public static int currentStarsWorld3 = 0;
    /// <summary>What the loading screen loads next: 0 home, 1 career level, 2 time attack, 3 championship.</summary>
    public static int SceneToLoad = 1;
    public static int currentLevel = 0;
    /// <summary>0 championship, 1 career, 2 time attack.</summary>
    public static int GameplayMode = 1;
    public static int maxLevelWorld1 = 0;
    public static int maxLevelWorld2 = 0;
    public static int maxLevelWorld3 = 0;
    public static bool removeAds = false;
    public static bool doubleCoins = false;

    /// <summary>Per-level entries, index = level number − 1: "-1" locked, "0" open, "1".."3" best stars.</summary>
    public string[] world1Stars = new string[LevelsPerWorld];
    public string[] world2Stars = new string[LevelsPerWorld];
    public string[] world3Stars = new string[LevelsPerWorld];
    /// <summary>The three world parts of the star record, as split.</summary>
    public string[] allLevels = new string[3];
    /// <summary>The star record while <see cref="InitializeLevels"/> builds it.</summary>
    public string pom = "";

    public const int LevelsPerWorld = 60;

    /// <summary>The one persistent instance; found in the loaded scenes when not yet set.</summary>
    public static GlobalVariables? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<GlobalVariables>();
            return instance;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        numberOfStart = 0;
        coins = 0;
        tutorialPassed = false;
        numberOfWorldSelected = 1;
        numberOfWorldUnlocked = 1;
        numberOfLvl = 1;
        numberOfUnlockedIngredients = 5;
        numberOfUnlockedSideFoods = 0;
        currentStars = 0;
        currentStarsWorld1 = 0;
        currentStarsWorld2 = 0;
        currentStarsWorld3 = 0;
        SceneToLoad = 1;
        currentLevel = 0;
        GameplayMode = 1;
        maxLevelWorld1 = 0;
        maxLevelWorld2 = 0;
        maxLevelWorld3 = 0;
        removeAds = false;
        doubleCoins = false;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

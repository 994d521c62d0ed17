/*
 * Brings the static game state and the stored preferences into agreement when the scene starts. A
 * stored "coins" key marks a returning player, whose values are read; otherwise the current
 * defaults are written. Star record and shop purchases follow, and then this object becomes the
 * shared instance.
 */
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    protected override void SceneStarted()
    {
        Screen.sleepTimeout = ScreenInfo.NeverSleep;

        if (Prefs.HasKey("coins"))
        {
            coins = Prefs.GetInt("coins");
            if (Prefs.GetInt("tutorialPassed") == 1) tutorialPassed = true;
            numberOfWorldUnlocked = Prefs.GetInt("numberOfWorldUnlocked");
            numberOfLvl = Prefs.GetInt("numberOfLvl");
            numberOfUnlockedIngredients = Prefs.GetInt("numberOfUnlockedIngredients");
            numberOfUnlockedSideFoods = Prefs.GetInt("numberOfUnlockedSideFoods");
        }
        else
        {
            Prefs.SetInt("tutorialPassed", 0);
            Prefs.SetInt("coins", coins);
            Prefs.SetInt("numberOfWorldUnlocked", numberOfWorldUnlocked);
            Prefs.SetInt("numberOfLvl", numberOfLvl);
            Prefs.SetInt("numberOfUnlockedIngredients", numberOfUnlockedIngredients);
            Prefs.SetInt("numberOfUnlockedSideFoods", numberOfUnlockedSideFoods);
            Prefs.SetInt("maxLevelWorld1 ", maxLevelWorld1);
            Prefs.SetInt("maxLevelWorld2 ", maxLevelWorld2);
            Prefs.SetInt("maxLevelWorld3 ", maxLevelWorld3);
            Prefs.Save();
        }

        // Comes after the unlock count is loaded, because ReadLevels raises that count and stores
        // it again: 1 with 150 stars becomes 2.
        if (Prefs.HasKey("AllLevels")) ReadLevels();
        else InitializeLevels();
        ReadShopPurchases();

        instance = this;
        gameObject.name = "GlobalVariables";
        SceneObject.KeepAlive(gameObject);
    }
}

/*
 * Runs the menu manager's start-up according to the current scene's name. SceneStarted first does
 * the scene's own work, which for the main menu is PrepareMainScene filling object fields, labels
 * and world locks; it then hides the listed objects, opens the first panel and, in the main menu,
 * may go on to the prompt choice. Only the opening of the panel is guarded: an exception in an
 * earlier step leaves the later ones undone.
 */
using System.Globalization;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// Relative to "Canvas"; "/World2" or "/World3" is appended to reach that world's "Locked"
    /// child.
    /// </summary>
    private const string WorldsHolder = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder";

    /// <summary>Prepares the scene: music, the main menu's labels and world locks, the hidden objects, the first panel.</summary>
    protected override void SceneStarted()
    {
        // Counts the start of this manager in any scene, not just the main menu, and must precede
        // the check at the end of the method.
        GlobalVariables.numberOfStart++;
        string scene = Scenes.CurrentName;
        if (scene == "MainScene") PrepareMainScene();
        else if (scene == "GamePlay")
        {
            // The field is static, so a scene that is neither of these two keeps the value the
            // last one left.
            popupType = 0;
            SoundManager.Instance?.Play_GameplayMusic();
        }

        if (disabledObjects != null)
        {
            Debug.Log("disabledObjects.Length " + disabledObjects.Count.ToString(CultureInfo.InvariantCulture));
            foreach (var o in disabledObjects) o.SetActive(false);
        }

        if (scene != "MapScene")
        {
            // A missing first menu and a failing ShowMenu both end as a logged error, so the
            // prompt choice below still runs.
            try
            {
                if (currentMenu == null) throw new InvalidOperationException($"the menu manager of '{scene}' has no first menu (currentMenu)");
                ShowMenu(currentMenu.gameObject);
            }
            catch (Exception e)
            {
                Debug.LogError($"Opening the first menu failed: {e.GetType().Name}: {e.Message}");
            }
        }

        // Every return to the main menu after the first display of this run offers something.
        if (scene == "MainScene" && GlobalVariables.numberOfStart >= 2) StartUpPromptChoice();
    }

    /// <summary>The start-up offers and prompts (double-coins deal, rate prompt, start interstitial); they come with
    /// the main menu's shop and prompts, which implement this in their own part of the class.</summary>
    partial void StartUpPromptChoice();

    private void PrepareMainScene()
    {
        popupType = 1;
        SoundManager.Instance?.Play_MenuMusic();

        Levels = SceneObject.Require("LevelsHolder");
        crossPromotionInterstitial = SceneObject.Require("PopUps/PopUpInterstitial");
        ratePopUp = SceneObject.Require("PopUps/PopUpRate");
        CoinsWorld = LabelOf("CoinlWorldChooserText");
        CoinsLevel = LabelOf("CoinlLevelsChooserText");
        CoinsShop = LabelOf("CoinShopText");

        // Read once so that the four labels agree; the home label has no field and
        // RefreshHomeCoins looks it up again.
        string coins = CoinText;
        CoinsWorld.text = coins;
        CoinsLevel.text = coins;
        CoinsShop.text = coins;
        LabelOf("CoinHomeText").text = coins;

        var global = GlobalVariables.Instance ?? throw new InvalidOperationException("no GlobalVariables in the loaded scenes");
        // Keep this ahead of the star labels and the lock test, which read the star counts after
        // it.
        global.ReadLevels();

        string all = Number(GlobalVariables.currentStars);
        LabelOf("TextStarsCurrentWorldChooser").text = all;
        LabelOf("TextStarsCurrentLevelChooser").text = all;
        LabelOf("WorldsHolder/World1/StarsHolder/NumberHolder/TextStarsCurrent").text = Number(GlobalVariables.currentStarsWorld1);
        LabelOf("WorldsHolder/World2/StarsHolder/NumberHolder/TextStarsCurrent").text = Number(GlobalVariables.currentStarsWorld2);
        LabelOf("WorldsHolder/World3/StarsHolder/NumberHolder/TextStarsCurrent").text = Number(GlobalVariables.currentStarsWorld3);

        var canvas = SceneObject.Require("Canvas");
        // The third world's threshold is tested first because its branch opens both worlds. With
        // the tests swapped, a total that meets both thresholds would open only world 2. A total
        // below both leaves the locks as the scene has them.
        if (GlobalVariables.currentStars >= GlobalVariables.ThirdWorldStars)
        {
            canvas.Child(WorldsHolder + "/World3").Child("Locked").SetActive(false);
            canvas.Child(WorldsHolder + "/World2").Child("Locked").SetActive(false);
        }
        else if (GlobalVariables.currentStars >= GlobalVariables.SecondWorldStars)
        {
            canvas.Child(WorldsHolder + "/World2").Child("Locked").SetActive(false);
        }

        worldSelectHeader = SceneObject.Require("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder");
        levelSelectHeader = SceneObject.Require("Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder");
        shopHeader = SceneObject.Require("Canvas/Menus/ShopHolder/AnimationHolder/HeaderHolder");
    }

    private static TextLabel LabelOf(string path) => SceneObject.Require(path).Require<TextLabel>();

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

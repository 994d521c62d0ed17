using System.Globalization;
using System.Numerics;
using Zvz.Game.Display;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The world and level chooser: the carousel, the mode rows, the world locks, the level buttons and the
/// start of a level or a mode.</summary>
public sealed partial class MenuManager
{
    private const string WorldChooserBody = "Menus/WorldChooserMenu/WorldChooseHolder";
    private const string LevelChooserTitle = "LevelChooserMenu/LevelsChooseHolder/AnimationHolder/LevelChooseText";
    private const string ChooserWorldCoins = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText";
    private const string ChooserLevelCoins = "Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText";

    /// <summary>Scroll position of the level list for the first row; each further row is one row height lower down.</summary>
    public const float LevelListTop = -1745f;
    public const float LevelRowHeight = 294f;
    public const int LevelsPerRow = 5;

    /// <summary>Forward through the worlds: first, second, third, first again. The state played is named after the world left.</summary>
    public void MoveLeftWorld()
    {
        var carousel = Carousel();
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case 1:
                carousel.Play("WorldsMove1");
                GlobalVariables.numberOfWorldSelected = 2;
                break;
            case 2:
                carousel.Play("WorldsMove2");
                GlobalVariables.numberOfWorldSelected = 0;
                break;
            case 0:
                carousel.Play("WorldsMove3");
                GlobalVariables.numberOfWorldSelected = 1;
                break;
            default:
                Debug.Log("MoveLeftWorld: no world " + ChooserNumber(GlobalVariables.numberOfWorldSelected));
                break;
        }
        Debug.Log("numberOfWorldSelected " + ChooserNumber(GlobalVariables.numberOfWorldSelected));
    }

    /// <summary>Backward through the worlds. The state played is named after the world reached.</summary>
    public void MoveRightWorld()
    {
        var carousel = Carousel();
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case 2:
                carousel.Play("WorldsMove1Reverse");
                GlobalVariables.numberOfWorldSelected = 1;
                break;
            case 0:
                carousel.Play("WorldsMove2Reverse");
                GlobalVariables.numberOfWorldSelected = 2;
                break;
            case 1:
                carousel.Play("WorldsMove3Reverse");
                GlobalVariables.numberOfWorldSelected = 0;
                break;
            default:
                Debug.Log("MoveRightWorld: no world " + ChooserNumber(GlobalVariables.numberOfWorldSelected));
                break;
        }
    }

    /// <summary>Shows mode <paramref name="numberOfGameMode"/> (0 championship, 1 career, 2 time attack) as the selected one.</summary>
    public void SelectGameMode(int numberOfGameMode)
    {
        var deselected = SceneObject.Require("DeselectedHolder");
        var selected = SceneObject.Require("SelectedHolder");
        int old = GlobalVariables.GameplayMode;
        deselected.GetChild(old).SetActive(true);
        selected.GetChild(old).SetActive(false);
        deselected.GetChild(numberOfGameMode).SetActive(false);
        selected.GetChild(numberOfGameMode).SetActive(true);
        GlobalVariables.GameplayMode = numberOfGameMode;
    }

    public void SetEmptyStateOfWorldChooser() => SceneObject.Require(WorldChooserBody).Require<Animator>().Play("Empty");

    public void SetArrivingStateOfWorldChooser() => SceneObject.Require(WorldChooserBody).Require<Animator>().Play("LevelChooseArriving");

    /// <summary>The main menu's play button: a player past the tutorial goes to the world chooser (the main menu's
    /// departure opens it); a new player starts the first level of the first world at once.</summary>
    public void StartWorldChooser()
    {
        if (GlobalVariables.tutorialPassed)
        {
            SceneObject.Require("Canvas/Menus").Child("MainMenu").Require<Animator>().Play("Departing");
            SceneObject.Require("Canvas").Child(ChooserWorldCoins).Require<TextLabel>().text = ChooserNumber(GlobalVariables.coins);
            return;
        }
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = 1;
        ShowMenu(ChooserPopUp("LoadingMenu"));
        SoundManager.Instance?.Stop_MenuMusic();
        SoundManager.Instance?.Play_LoadingArrival();
    }

    /// <summary>The chooser's play button: the championship or time attack starts, or career opens the level chooser.</summary>
    public void StartModeOrLevelSelector()
    {
        switch (GlobalVariables.GameplayMode)
        {
            case 0:
                Debug.Log("StartModeOrLevelSelector: championship");
                SoundManager.Instance?.Stop_MenuMusic();
                if (!SelectedWorldIsOpen()) return;
                GlobalVariables.SceneToLoad = 3;
                ShowPopUpMenu(ChooserPopUp("LoadingMenu"));
                break;
            case 2:
                Debug.Log("StartModeOrLevelSelector: time attack");
                SoundManager.Instance?.Stop_MenuMusic();
                if (!SelectedWorldIsOpen()) return;
                GlobalVariables.SceneToLoad = 2;
                ShowMenu(ChooserPopUp("LoadingMenu"));
                break;
            case 1:
                SceneObject.Require("Canvas").Child(ChooserLevelCoins).Require<TextLabel>().text = ChooserNumber(GlobalVariables.coins);
                if (!SelectedWorldIsOpen()) return;
                string? title = GlobalVariables.numberOfWorldSelected switch
                {
                    1 => "WORLD 1",
                    2 => "WORLD 2",
                    0 => "WORLD 3",
                    _ => null,
                };
                if (title == null) return;
                SceneObject.Require("Menus").Child(LevelChooserTitle).Require<TextLabel>().text = title;
                var levelChooser = SceneObject.Require("Canvas/Menus").Child("LevelChooserMenu");
                ShowWorldBackdrop(levelChooser, GlobalVariables.numberOfWorldSelected);
                ShowPopUpMenu(levelChooser);
                PrepareLevels();
                break;
        }
    }

    /// <summary>Dresses the 60 level buttons of the selected world from its star list and scrolls to the next level's row.</summary>
    public void PrepareLevels()
    {
        var global = GlobalVariables.Instance ?? throw new InvalidOperationException("no GlobalVariables in the loaded scenes");
        int world = GlobalVariables.numberOfWorldSelected;
        string[]? stars = world switch
        {
            1 => global.world1Stars,
            2 => global.world2Stars,
            0 => global.world3Stars,
            _ => null,
        };
        if (stars == null) return;
        var levels = Levels ?? SceneObject.Require("LevelsHolder");

        int next = 0;
        for (int i = 0; i < GlobalVariables.LevelsPerWorld; i++)
        {
            string entry = stars[i];
            Debug.Log($"PrepareLevels world {ChooserNumber(world)} level {ChooserNumber(i)}: {entry}");
            var button = levels.GetChild(i);
            var face = button.GetChild(1);
            var lockedFace = button.GetChild(2);
            var starPictures = face.Child("StarsHolder");
            for (int s = 0; s < 3; s++) starPictures.GetChild(s).SetActive(false);

            if (entry == "-1")
            {
                button.Require<Button>().interactable = false;
                face.SetActive(false);
                lockedFace.SetActive(true);
                face.Require<Animator>().Play(Animator.RestState);
                continue;
            }

            button.Require<Button>().interactable = true;
            face.SetActive(true);
            lockedFace.SetActive(false);
            if (entry == "0")
            {
                Debug.Log(("Next level to play: " + ChooserNumber(i + 1)).Colored(Colors.fuchsia));
                face.Require<Animator>().Play("LevelSelectSparkleIdle");
                next = i;
            }
            else
            {
                face.Require<Animator>().Play(Animator.RestState);
                int won = int.Parse(entry, NumberStyles.None, CultureInfo.InvariantCulture);
                for (int s = 0; s < won; s++) starPictures.GetChild(s).SetActive(true);
            }
        }

        SceneObject.Require("Content").Layout.anchoredPosition = new Vector2(0, LevelListTop + LevelRowHeight * (next / LevelsPerRow));
    }

    /// <summary>A level button: that level of the carousel's world, in career mode, through the loading panel.</summary>
    public void LoadLevel(int lvl)
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel = lvl;
        ShowMenu(ChooserPopUp("LoadingMenu"));
        SoundManager.Instance?.Stop_MenuMusic();
        SoundManager.Instance?.Play_LoadingArrival();
    }

    /// <summary>The first world is always open, the second from two open worlds, the third from three; a closed one
    /// shakes its lock.</summary>
    private static bool SelectedWorldIsOpen()
    {
        int world = GlobalVariables.numberOfWorldSelected;
        int unlocked = GlobalVariables.numberOfWorldUnlocked;
        switch (world)
        {
            case 1:
                return true;
            case 2 when unlocked >= 2:
            case 0 when unlocked == 3:
                return true;
            case 2:
                SceneObject.Require("World2/Locked").Require<Animator>().Play("LockedWorldClick");
                return false;
            case 0:
                SceneObject.Require("World3/Locked").Require<Animator>().Play("LockedWorldClick");
                return false;
            default:
                return false;
        }
    }

    /// <summary>Behind the level list, the restaurant of the world it belongs to, when the scene has one for each world.</summary>
    private static void ShowWorldBackdrop(SceneObject levelChooser, int world)
    {
        var backdrops = levelChooser.FindChild("LevelsChooseHolder/AnimationHolder/Backdrops");
        if (backdrops == null) return;
        int shown = world == 0 ? 2 : world - 1;
        for (int i = 0; i < backdrops.childCount; i++) backdrops.GetChild(i).SetActive(i == shown);
    }

    private static Animator Carousel() => SceneObject.Require("WorldsHolder").Require<Animator>();

    private static SceneObject ChooserPopUp(string name) => SceneObject.Require("Canvas/PopUps").Child(name);

    private static string ChooserNumber(int n) => n.ToString(CultureInfo.InvariantCulture);
}

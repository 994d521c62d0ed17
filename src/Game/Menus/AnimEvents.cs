using Zvz.Game.Shift;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

/// <summary>Handlers that the scenes' animations call, and the first pop-up of a shift.</summary>
/// <remarks>Split by concern: scene flow here, the tip's handlers, the shift's handlers.</remarks>
public sealed partial class AnimEvents : Component
{
    /// <summary>The first pop-up of the current shift has been shown.</summary>
    public static bool startShowned;

    protected override void SceneStarted() => StartRoutine(nameof(StartingPopUp));

    /// <summary>Opens the shift's first pop-up: the goal, the unlock news, or the mode's message.</summary>
    private IEnumerator<Wait> StartingPopUp()
    {
        Debug.Log("StartingPopUp " + gameObject.name);
        if (startShowned || Scenes.CurrentName != "GamePlay") yield break;
        if (LevelGenerator.gameActive || LevelGenerator.timeFreezeActive) yield break;
        SoundManager.Instance?.Play_LoadingDeparting();
        yield return Wait.Seconds(1);

        var menus = SceneObject.Require("Canvas").Require<MenuManager>();
        var popUps = SceneObject.Require("Canvas/PopUps");
        switch (GlobalVariables.GameplayMode)
        {
            case 1:
                if (LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelUnlockedItem != 0)
                {
                    SoundManager.Instance?.Play_UnlockNewItem();
                    menus.ShowPopUpMenu(popUps.Child("PopUpUnlocked"));
                }
                else
                {
                    menus.ShowPopUpMenu(popUps.Child("PopUpGoal"));
                }
                break;
            case 0:
                menus.ShowPopUpMessage("Chef Championship", "Make a unique burger and compete with other chefs!");
                break;
            case 2:
                menus.ShowPopUpMenu(popUps.Child("PopUpMessage"));
                menus.ShowPopUpMessage("Time Attack", "Time Attck Mode Open Soon,Keep Playing!");
                break;
        }
        startShowned = true;
    }

    public void LoadGamePlayScene() => Scenes.Load("LoadingGamePlayScene");

    public void LoadMainScene() => Scenes.Load("MainScene");

    public void LoadAdequateScene()
    {
        if (GlobalVariables.SceneToLoad != 0) LoadGamePlayScene();
        else LoadMainScene();
    }

    /// <summary>Hides the loading overlay that holds this animation (two levels up).</summary>
    public void TurnOfLoading() => gameObject.parent?.parent?.SetActive(false);

    public void WinSparkles()
    {
        if (GlobalVariables.GameplayMode == 1) SceneObject.Require("WinHolder/AnimationHolder").Child("SparklesMain").SetActive(true);
    }

    public void CustomerArrivalSound()
    {
        if (Scenes.CurrentName == "GamePlay") SoundManager.Instance?.Play_CustomerArrival();
    }

    internal static void ResetStatics() => startShowned = false;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

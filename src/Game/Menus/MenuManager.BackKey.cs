using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>What one back press does: a lock against further presses, an action, and the next back-key state.</summary>
    /// <param name="StateFirst">The state changes before the action (so it stands even if the action fails).</param>
    private readonly record struct BackStep(float LockSeconds, Action Act, int? NextPopupType = null, bool StateFirst = false);

    protected override void EveryFrame()
    {
        if (!GameInput.BackReleased || !canEscape) return;
        try
        {
            var step = Scenes.CurrentName switch
            {
                "MainScene" => MainSceneBack(popupType),
                "GamePlay" => ShiftBeingLeft ? null : GamePlayBack(GlobalVariables.GameplayMode, popupType),
                _ => null,
            };
            if (step is { } s) Take(s);
        }
        catch (Exception e)
        {
            Debug.LogError($"Back key: {e.GetType().Name}: {e.Message}");
        }
    }

    private void Take(BackStep step)
    {
        StartRoutine(nameof(ChangeEscapeBool), step.LockSeconds);
        if (step.StateFirst && step.NextPopupType is { } first) popupType = first;
        step.Act();
        if (!step.StateFirst && step.NextPopupType is { } next) popupType = next;
    }

    /// <summary>The main menu: back closes the panel the state names; it never leaves the main menu.</summary>
    private BackStep? MainSceneBack(int state) => state switch
    {
        2 => new(1.0f, () => ClosePopUpMenu(MenusChild("ShopHolder")), 1),
        3 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpCrossPromotionOfferWall")), 1),
        4 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpSettings")), 1),
        5 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpInterstitial")), 1),
        6 => new(1.5f, () => ClosePopUpMenu(MenusChild("WorldChooserMenu")), 1),
        7 => new(1.0f, () => ClosePopUpMenu(MenusChild("LevelChooserMenu")), 6),
        8 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpDoubleCoins")), 1),
        9 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpRate")), 1),
        10 => new(1.0f, () => ClosePopUpMenu(PopUpsChild("PopUpMessage")), 2),
        _ => null,
    };

    /// <summary>The restaurant: back pauses, resumes, opens the shop or goes home, by mode and state.</summary>
    private BackStep? GamePlayBack(int mode, int state) => (mode, state) switch
    {
        // The championship has no clock to hold: its pause pop-up is shown over a running contest.
        (0, 1) => new(2.0f, () => ShowPopUpMenu(PopUpsChild("PopUpPause")), 2),
        (0, 2) => new(1.5f, () => ClosePopUpMenu(PopUpsChild("PopUpPause")), 1, StateFirst: true),
        (0, 3) => new(1.5f, () => ShowPopUpMenu(PopUpsChild("ShopHolder")), 1),
        (0, 4) => new(2.0f, () => ShiftController.StartLoadingSceneFromGameplay("home")),
        (0, 5) => new(2.0f, () => ClosePopUpMenu(PopUpsChild("PopUpMessage")), 3),
        (1, 1) or (2, 1) => new(1.5f, () => { ShowPopUpMenu(PopUpsChild("PopUpPause")); Clock.PauseGame(); }, 2),
        (1, 2) => new(1.5f, () => { ClosePopUpMenu(PopUpsChild("PopUpPause")); Clock.SetGameActive(); }, 1),
        (2, 2) => new(1.5f, () => { ClosePopUpMenu(PopUpsChild("PopUpPause")); Clock.SetGameActive(); }, 1, StateFirst: true),
        (1, 3) or (2, 3) => new(1.5f, () => { ShowPopUpMenu(PopUpsChild("ShopHolder")); Clock.PauseGame(); }, 1),
        _ => null,
    };

    /// <summary>Ignores the back key for <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> ChangeEscapeBool(float time)
    {
        canEscape = false;
        yield return Wait.Seconds(time);
        canEscape = true;
    }

    private static SceneObject MenusChild(string name) => SceneObject.Require("Canvas/Menus").Child(name);
    private static SceneObject PopUpsChild(string name) => SceneObject.Require("Canvas/PopUps").Child(name);

    private static LevelTimer Clock => SceneObject.Require("LevelTimer").Require<LevelTimer>();
    private static bool ShiftBeingLeft => SceneObject.Find("LevelGenerator")?.Get<LevelGenerator>()?.IsLeaving == true;
    private static LevelGenerator ShiftController => SceneObject.Require("LevelGenerator").Require<LevelGenerator>();
}

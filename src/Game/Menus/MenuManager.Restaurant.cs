using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

/// <summary>The two chooser operations that work on the restaurant scene's own pop-ups and loading overlay.</summary>
public sealed partial class MenuManager
{
    /// <summary>Seconds between closing the unlock news and opening the goal.</summary>
    public const float UnlockToGoalSeconds = 0.75f;

    /// <summary>The next career level: the loading overlay comes in and its animation events load the scene.</summary>
    public void LoadNextLevel()
    {
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.currentLevel += 1;
        var loading = SceneObject.Find("Canvas/PopUps/LoadingHolder")!;
        loading.SetActive(true);
        loading.FindChild("LoadingHolder/AnimationHolder")?.Get<Animator>()?.Play("LoadingGameplayDeparting");
        ShowMenu(loading);
    }

    public void CloseUnlockedPopUpAndStartGoalPopUp() => StartRoutine(nameof(CloseUnlockedPopUp));

    private IEnumerator<Wait> CloseUnlockedPopUp()
    {
        ClosePopUpMenu(SceneObject.Find("PopUpUnlocked")!);
        yield return Wait.Seconds(UnlockToGoalSeconds);
        ShowPopUpMenu(SceneObject.Find("PopUpGoal")!);
    }
}

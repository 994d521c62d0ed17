using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    /// <summary>The shift is being left through the loading curtain.</summary>
    private bool leaving;

    /// <summary>The shift is on its way out; the back key leaves it alone (it would otherwise resume a paused shift).</summary>
    public bool IsLeaving => leaving;

    /// <summary>Leaves the shift through the loading curtain: "restart" plays the level again, "next" the next
    /// level, "home" goes back to the main menu. Anything else restarts.</summary>
    public void StartLoadingSceneFromGameplay(string msg)
    {
        // The curtain takes a moment to fall: a second tap (or key) meanwhile must not skip a level or leave twice.
        if (leaving) return;
        leaving = true;
        if (winGame) SceneObject.Require("WinHolder").Child("AnimationHolder/SparklesMain").SetActive(false);
        score = 0;
        winGame = false;
        AnimEvents.startShowned = false;
        hintsPowerActive = false;
        tipsMasterPowerActive = false;
        happyTimePowerActive = false;

        bool championship = GlobalVariables.GameplayMode == 0;
        StopSteam(clockToo: !championship);
        HideHintArrows(SceneObject.Require("IngredientsHolder"), 14);
        HideHintArrows(SceneObject.Require("SideFoodsHolder"), 4);
        SoundManager.Instance?.Play_LoadingArrival();

        switch ((msg ?? "").ToLowerInvariant())
        {
            case "home":
                GlobalVariables.numberOfWorldSelected = 1;
                videoChampWatched = false;
                SoundManager.Instance?.Stop_GameplayMusic();
                GlobalVariables.SceneToLoad = 0;
                GlobalVariables.GameplayMode = 1;
                break;
            case "next":
                GlobalVariables.currentLevel += 1;
                break;
        }

        gameActive = false;
        isMadCustomer = false;

        var popUps = SceneObject.Require("Canvas/PopUps");
        SceneObject.Require("Canvas").Require<MenuManager>().ShowPopUpMenu(popUps.Child("LoadingHolder"));
        popUps.Child("LoadingHolder/LoadingHolder/AnimationHolder").Require<Animator>().Play("LoadingGameplayArriving");
    }

    /// <summary>Turns off the angry customer's steam and, when asked, the clock's smoke.</summary>
    internal static void StopSteam(bool clockToo)
    {
        var head = SceneObject.Require("HeadBG");
        head.Child("ParticlesHolder/SmokeParticleRight").SetActive(false);
        head.Child("ParticlesHolder/SmokeParticleLeft").SetActive(false);
        if (clockToo) SceneObject.Require("ClockHolder").Child("AnimationHolder/SmokeHolder/SmokeParticleMidle").SetActive(false);
    }
}

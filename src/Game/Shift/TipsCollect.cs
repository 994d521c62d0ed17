using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>A tip on the counter: the player taps it to collect it, and the very first tap ends the tips tutorial.</summary>
public sealed class TipsCollect : Component
{
    /// <summary>The coins this tip pays when its collect animation calls for them.</summary>
    public int tipsAmount;

    /// <summary>The tip has been counted off the counter already (collected), so its removal must not count it again.</summary>
    internal bool countedOff;

    public void Collect()
    {
        // A second tap while the collect animation plays would pay the tip twice.
        if (gameObject.Get<Button>() is { } button) button.interactable = false;
        if (!countedOff && LevelGenerator.numberOfTips > 0)
        {
            LevelGenerator.numberOfTips--;
            SoundManager.Instance?.Play_TipsCollect();
        }
        countedOff = true;
        Debug.Log("Tips on the counter " + LevelGenerator.numberOfTips);
        var holder = gameObject.GetChild(0);
        holder.Require<Animator>().Play(holder.GetChild(2).activeSelf ? "TipsCollected" : "TipsCollectedShort");
    }

    public void ContinueTutorial()
    {
        if (LevelGenerator.tipsTutorial) return;
        LevelGenerator.gameActive = true;
        if (SceneObject.Find("ArrowTips") is { } arrow) SceneObject.Destroy(arrow);
        if (GlobalVariables.GameplayMode != 0)
        {
            SceneObject.Require("ClockHolder").Require<Animator>().speed = 1;
            SceneObject.Require("LevelTimer").Require<LevelTimer>().StartTimerDecreaseForTut();
        }
        if (GlobalVariables.GameplayMode == 1)
            SceneObject.Require("CustomerTimerBar").Require<CustomerTimer>().ContinueCustomerTimer();
        SceneObject.Require("TipsTutorialHolder").Require<Animator>().Play("TipsTutorialDeparting");
        LevelGenerator.tipsTutorial = true;
    }
}

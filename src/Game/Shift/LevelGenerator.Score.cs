using System.Globalization;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    /// <summary>Books earnings: the shift's score, the coin balance (doubled with double coins), the goal label.</summary>
    public void AddPointsToScore(int amount)
    {
        Debug.Log("AddPointsToScore " + amount);
        bool career = GlobalVariables.GameplayMode == 1;
        int goal = career ? LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal : 0;
        if (career && score < goal && score + amount >= goal)
            SceneObject.Require("GoalHolder").Require<Animator>().Play("GoalReach");

        score += amount;
        GlobalVariables.coins += GlobalVariables.doubleCoins ? 2 * amount : amount;
        SceneObject.Require("CoinsText").Require<TextLabel>().text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        Prefs.SetInt("coins", GlobalVariables.coins);
        Prefs.Save();
        SoundManager.Instance?.Play_Coins();

        var label = SceneObject.Require("MainGoalText").Require<TextLabel>();
        string shown = score.ToString(CultureInfo.InvariantCulture);
        if (career) label.text = score < goal ? shown + "/" + goal : "<color=green>" + shown + "</color>/" + goal;
        else if (GlobalVariables.GameplayMode == 2) label.text = shown;
    }

    /// <summary>Puts the served customer's tip on the counter; the very first one starts the tips tutorial.</summary>
    public void CreateTip()
    {
        if (!tipsTutorial)
        {
            gameActive = false;
            SceneObject.Require("LevelTimer").Require<LevelTimer>().StopTimerDecrease();
            SceneObject.Require("ClockHolder").Require<Animator>().speed = 0;
            SceneObject.Require("TipsTutorialHolder").Require<Animator>().Play("TipsTutorialArriving");
        }

        var container = SceneObject.Require("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips");
        var tip = SceneObject.Instantiate(TipsPrefab!, container);
        int amount = CharacterParser.ListOfCharacters[currentCharacter].maxTip;
        Debug.Log("Tip " + amount);
        tip.Require<TipsCollect>().tipsAmount = amount;
        numberOfTips++;
        if (tipsMasterPowerActive) tip.Require<Button>().interactable = false;
        tip.Layout.localPosition = TipPlace(container, tip);

        if (!tipsTutorial)
        {
            var arrow = SceneObject.Instantiate(Resources.Load("ArrowTips")!, tip);
            arrow.Layout.localPosition = System.Numerics.Vector3.Zero;
            arrow.name = "ArrowTips";
        }

        var holder = tip.GetChild(0);
        if (tipsMasterPowerActive) StartRoutine(CleanTips(holder, 1f), nameof(CleanTips));

        holder.GetChild(1).SetActive(amount >= 11);
        holder.GetChild(2).SetActive(amount >= 21);
        holder.GetChild(3).SetActive(amount >= 26);
        if (amount >= 26) Debug.Log("Big tip " + amount);
        holder.Require<Animator>().Play("TipsArriving");
    }

    /// <summary>The place of a new tip follows the count of tips on the counter. A count above the four places
    /// (tips still counted from an earlier shift, or four tips lying there) takes the first place no tip holds,
    /// and the first place when all four are taken.</summary>
    private System.Numerics.Vector3 TipPlace(SceneObject container, SceneObject newTip)
    {
        int index = numberOfTips - 1;
        if (index < tipsPositions.Length) return tipsPositions[index];
        for (int p = 0; p < tipsPositions.Length; p++)
        {
            bool taken = false;
            foreach (var other in container.children)
            {
                if (other == newTip || other.IsDestroyed) continue;
                if (System.Numerics.Vector3.Distance(other.Layout.localPosition, tipsPositions[p]) < 1f) { taken = true; break; }
            }
            if (!taken) return tipsPositions[p];
        }
        return tipsPositions[0];
    }

    /// <summary>The tip master collects a tip by itself after <paramref name="time"/> seconds, but not once the time is
    /// up: the power-up ends with the shift, and a tip paid then would miss the end screen's totals.</summary>
    public IEnumerator<Wait> CleanTips(SceneObject tips, float time)
    {
        yield return Wait.Seconds(time);
        if (tips.IsDestroyed || SceneObject.Find("LevelTimer")?.Get<LevelTimer>() is { TimeIsUp: true }) yield break;
        tips.Require<Animator>().Play(tips.GetChild(2).activeSelf ? "TipsCollected" : "TipsCollectedShort");
        SoundManager.Instance?.Play_TipsCollect();
        var tip = tips.parent?.Get<TipsCollect>();
        if (tip != null && !tip.countedOff)
        {
            tip.countedOff = true;
            if (numberOfTips > 0) numberOfTips--;
        }
    }
}

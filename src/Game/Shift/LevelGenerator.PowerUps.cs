using System.Globalization;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    // The start power-ups, bought on the goal pop-up before the shift; each lasts the whole shift.

    public void ActivateHintPowerUp()
    {
        if (hintsPowerActive || !Afford(hintPowerPrice)) return;
        SoundManager.Instance?.Play_Boost();
        BuyStartPowerUp(-hintPowerPrice);
        hintsPowerActive = true;
        MarkBought(0);
        ReportAnalytics("FlurryLevelStartBoostUsed", "HintPower");
    }

    public void ActivateTipMasterPowerUp()
    {
        if (tipsMasterPowerActive || !Afford(tipsMasterPowerPrice)) return;
        SoundManager.Instance?.Play_Boost();
        BuyStartPowerUp(-tipsMasterPowerPrice);
        tipsMasterPowerActive = true;
        MarkBought(1);
        ReportAnalytics("FlurryLevelStartBoostUsed", "TipMasterPower");
    }

    public void ActivateHappyTimePowerUp()
    {
        if (happyTimePowerActive || !Afford(happyTimePowerPrice)) return;
        SoundManager.Instance?.Play_Boost();
        BuyStartPowerUp(-happyTimePowerPrice);
        happyTimePowerActive = true;
        SceneObject.Require("CustomerTimer").Require<Animator>().Play("CustomerTimerIdle");
        MarkBought(2);
        ReportAnalytics("FlurryLevelStartBoostUsed", "HappyTimePower");
    }

    /// <summary>Not enough coins: the no-money sound and the goal pop-up's coin display shakes.</summary>
    private static bool Afford(int price)
    {
        if (GlobalVariables.coins >= price) return true;
        SoundManager.Instance?.Play_NoMoney();
        SceneObject.Require("CoinsHolder").Require<Animator>().Play("NotEnoughCoins");
        return false;
    }

    private static void MarkBought(int slot) =>
        SceneObject.Require("PowerslHolder").GetChild(slot).GetChild(4).SetActive(true);

    /// <summary>Pays for a start power-up; the goal pop-up's coin label counts down to the new balance.</summary>
    public void BuyStartPowerUp(int numberOfCoins)
    {
        var label = SceneObject.Require("NumberOfCoinsGoal").Require<TextLabel>();
        StartRoutine(GlobalVariables.Instance!.moneyCounter(numberOfCoins, label), "moneyCounter");
        if (CoinsNumberText != null) CoinsNumberText.text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tells the host activity that a power-up was used; without a host only the error line is written.</summary>
    internal static void ReportAnalytics(string method, string argument)
    {
        try
        {
            HostBridge.CurrentActivity.Call(method, argument);
        }
        catch (Exception)
        {
            Debug.Log("Error Contacting Android - " + argument + "! ");
        }
    }
}

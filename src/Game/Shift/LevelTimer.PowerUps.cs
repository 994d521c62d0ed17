/*
 * Sells the two in-game power-ups, a clock freeze and extra seconds, and applies the time won or
 * lost in time attack. Purchases take the price from GlobalVariables.coins and save it before the
 * effect starts. The freeze works through shared flags: gameActive makes TimerDecrease end itself,
 * and timeFrezzeActive keeps SetGameActive from restarting the clock early. The other two methods
 * change counterTime directly, then bring the clock's animation, text and ring into line with it.
 */
using System.Globalization;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelTimer
{
    /// <summary>What each in-game power-up costs.</summary>
    public const int InGamePowerPrice = 500;

    /// <summary>Buys a five-second freeze of the clock and the customer's patience.</summary>
    public void TimeFreeze()
    {
        Debug.Log("TimeFreeze, coins " + GlobalVariables.coins);
        // With enough coins but a freeze already running, neither branch applies and the tap does
        // nothing.
        if (!LevelGenerator.timeFreezeActive && GlobalVariables.coins >= InGamePowerPrice)
        {
            // A count already waiting out its second still takes that second after the freeze
            // begins, so at 0:01 it would end the shift. The check comes before payment: 0:01 is
            // refused without charge, 0:02 and 1:00 go through.
            if (minutes < 1 && seconds < 2) return;
            SoundManager.Instance?.Play_PowerUp();
            GlobalVariables.coins -= InGamePowerPrice;
            Prefs.SetInt("coins", GlobalVariables.coins);
            Prefs.Save();
            SoundManager.Instance?.Play_Coins();
            StartRoutine(nameof(TimeFreezeCoroutine));
            LevelGenerator.ReportAnalytics("FlurryInGamePowerUsed", "TimeFreeze");
        }
        else if (GlobalVariables.coins < InGamePowerPrice)
        {
            NotEnoughCoins();
        }
    }

    private static void NotEnoughCoins()
    {
        SoundManager.Instance?.Play_NoMoney();
        SceneObject.Require("HeaderHolder/CoinHolderlHolder").Require<Animator>().Play("NotEnoughCoins");
    }

    private static void PlayOn(string path, string state) => SceneObject.Require(path).Require<Animator>().Play(state);

    private IEnumerator<Wait> TimeFreezeCoroutine()
    {
        bool career = GlobalVariables.GameplayMode == 1;
        timeFrezzeActive = true;
        SoundManager.Instance?.Pause_TimeCountDown();
        ClockAnimator.speed = 0;
        // TimerDecrease sees this after its next tick and ends; RestartClock below starts a new
        // count.
        LevelGenerator.gameActive = false;
        LevelGenerator.timeFreezeActive = true;
        PlayOn("IceHolderBg", "IceArriving");
        PlayOn("IceHolderMainTimer", "IceArriving");
        if (career) PlayOn("IceHolderCustomerTimer", "IceArriving");

        // If the shift is paused when the five seconds are over, the thaw waits until
        // SetGameActive clears isPause.
        yield return Wait.Seconds(5);
        while (isPause) yield return Wait.NextFrame;

        SoundManager.Instance?.Resume_TimeCountDown();
        ClockAnimator.speed = 1;
        PlayOn("IceHolderBg", "IceDeparting");
        PlayOn("IceHolderMainTimer", "IceDeparting");
        if (career)
        {
            PlayOn("IceHolderCustomerTimer", "IceDeparting");
            LevelGenerator.customerActive = true;
            LevelGenerator.gameActive = true;
            SceneObject.Require("CustomerTimerBar").Require<CustomerTimer>().ContinueCustomerTimer();
        }
        // Must be set before RestartClock, because TimerDecrease quits at once while gameActive is
        // false.
        LevelGenerator.gameActive = true;
        LevelGenerator.timeFreezeActive = false;
        timeFrezzeActive = false;
        RestartClock();
    }

    /// <summary>Buys ten seconds, up to the shift's length, while less than a minute is left.</summary>
    public void AddTime()
    {
        Debug.Log("AddTime, coins " + GlobalVariables.coins);
        // With enough coins but a minute or more left, nothing is bought and no message appears.
        if (GlobalVariables.coins >= InGamePowerPrice && counterTime < 60)
        {
            var button = SceneObject.Require("AddTimeImage").Require<Button>();
            button.interactable = false;
            SoundManager.Instance?.Play_PowerUp();
            GlobalVariables.coins -= InGamePowerPrice;
            SceneObject.Require("CoinsText").Require<TextLabel>().text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
            Prefs.SetInt("coins", GlobalVariables.coins);
            Prefs.Save();
            ShowSeconds("+10", PowerMain, PowerOutline);
            // The cap is the shift's starting length: in a 60-second shift, 55 becomes 60, not 65.
            counterTime = Math.Min(counterTime + 10, counterTimeStart);
            // Leaving the last ten seconds, say from 4 to 14, ends their animation and sound;
            // TimerDecrease starts both again when the clock reaches exactly 10.
            if (counterTime > 10)
            {
                ClockAnimator.Play("ClockIdle");
                SoundManager.Instance?.Stop_TimeCountDown();
            }
            else ClockAnimator.Play("ClockLastTenSecondsAndEnd");
            // While the shift is held only counterTime changes here; the text follows at the
            // clock's next tick.
            if (LevelGenerator.gameActive)
            {
                SetTimerText();
                // timeUnit is 100 divided by the shift's length, so ten seconds of a 120-second
                // shift add about 0.083 of the ring.
                timerImage.fillAmount += timeUnit * 10 * 0.01f;
                ColourRing();
            }
            button.interactable = true;
            LevelGenerator.ReportAnalytics("FlurryInGamePowerUsed", "AddTime");
        }
        else if (GlobalVariables.coins < InGamePowerPrice)
        {
            NotEnoughCoins();
        }
    }

    /// <summary>Time attack: seconds won by a served meal or lost by a wrong tap.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        // A negative number brings its own minus sign; only the plus has to be added.
        if (numerOfSeconds <= 0)
            ShowSeconds(numerOfSeconds.ToString(CultureInfo.InvariantCulture), Remove2RedMain, Color.white);
        else
            ShowSeconds("+" + numerOfSeconds.ToString(CultureInfo.InvariantCulture), Add2GreenMain, Add2GreenOutline);
        // Only the upper end is capped. One second left and a loss of two gives -1, which
        // SetTimerText treats as time up and ends the shift.
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        // A loss can jump from 11 to 9 and miss TimerDecrease's test for exactly 10, so the
        // animation is chosen from the new value.
        ClockAnimator.Play(counterTime > 10 ? "ClockIdle" : "ClockLastTenSecondsAndEnd");
        if (LevelGenerator.gameActive)
        {
            SetTimerText();
            timerImage.fillAmount += timeUnit * numerOfSeconds * 0.01f;
            ColourRing();
        }
    }

    private static void ShowSeconds(string text, Color main, Color outline)
    {
        var holder = SceneObject.Require("AddTimeSecHolder");
        // "+10" is the label object's name, whatever text it shows.
        var label = holder.Child("+10").Require<TextLabel>();
        label.text = text;
        holder.Require<Animator>().Play("AddTime");
        label.color = main;
        label.outlineColor = outline;
    }
}

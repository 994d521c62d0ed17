using System.Globalization;
using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>The level clock: counts the shift down once a second beside a draining ring, starts the last ten
/// seconds, pauses and resumes the shift, and ends it when the time is up. It sits on "LevelTimer".</summary>
/// <remarks>Only one clock runs at a time: every start stops a count that may still be waiting out its second.
/// Split by concern: the clock here, pause and resume, the end of the shift, and the clock power-ups.</remarks>
public sealed partial class LevelTimer : Component
{
    public Image timerImage = null!;
    public TextLabel timerText = null!;
    public Color MyGreen = new(0.01961f, 0.97255f, 0.4549f, 1);
    public Color Add2GreenMain = new(0.69804f, 1, 0, 1);
    public Color Add2GreenOutline = new(0.00392f, 0.3098f, 0.04314f, 1);
    public Color Remove2RedMain = new(0.66275f, 0.01961f, 0.01961f, 1);
    public Color PowerMain = new(1, 0.92941f, 0, 1);
    public Color PowerOutline = new(0.58039f, 0, 0, 1);
    /// <summary>Seconds left. The scene's value is the length of every shift.</summary>
    public float counterTime = 120;
    public float counterTimeStart;
    public float yellowLimit;
    public float redLimit;
    public int minutes;
    public int seconds;
    public float timeUnit;
    public bool isPause;
    public bool timeFrezzeActive;

    /// <summary>The shift's time has run out; nothing brings another order or resumes the clock.</summary>
    internal bool TimeIsUp { get; private set; }

    protected override void SceneStarted()
    {
        float length = counterTime;
        timeUnit = 100f / length;
        counterTimeStart = length;
        yellowLimit = 2 * length / 3;
        redLimit = length / 3;
        timerImage = gameObject.Require<Image>();
        timerText = gameObject.GetChild(0).Require<TextLabel>();
        SetTimerText();
    }

    public void StartLevelTimer() => RestartClock();

    /// <summary>The tips tutorial is over.</summary>
    public void StartTimerDecreaseForTut() => RestartClock();

    public void StopTimerDecrease() => StopRoutine(nameof(TimerDecrease));

    private void RestartClock()
    {
        StopRoutine(nameof(TimerDecrease));
        StartRoutine(nameof(TimerDecrease));
    }

    private IEnumerator<Wait> TimerDecrease()
    {
        if (!LevelGenerator.gameActive) yield break;
        yield return Wait.Seconds(1);
        while (true)
        {
            timerImage.fillAmount -= timeUnit * 0.01f;
            ColourRing();
            counterTime -= 1;
            if (counterTime == 10)
            {
                ClockAnimator.Play("ClockLastTenSecondsAndEnd");
                SoundManager.Instance?.Play_TimeCountDown();
            }
            SetTimerText();
            if (!LevelGenerator.gameActive) yield break;
            yield return Wait.Seconds(1);
        }
    }

    private static Animator ClockAnimator => SceneObject.Require("ClockHolder").Require<Animator>();

    /// <summary>Green while two thirds are left, then yellow, then red below a third.</summary>
    private void ColourRing()
    {
        float fill = timerImage.fillAmount;
        timerImage.color = fill < 0.33f ? Color.red : fill < 0.66f ? Color.yellow : MyGreen;
    }

    /// <summary>Shows the time as minutes and seconds; with no whole second left the shift is over.</summary>
    public void SetTimerText()
    {
        int t = (int)counterTime;
        minutes = t / 60;
        seconds = t % 60;
        if (t >= 60 || seconds > 0)
        {
            timerText.text = t < ClockTexts.Length ? ClockTexts[t] : ClockText(t);
            return;
        }
        TimeUp();
    }

    /// <summary>The clock's texts up to ten minutes, made once for all shifts (600 short strings, about 20 KB): a running
    /// shift then writes its clock without making a string a second, from its very first second on.</summary>
    private static readonly string[] ClockTexts = Enumerable.Range(0, 600).Select(ClockText).ToArray();

    private static string ClockText(int t)
    {
        int m = t / 60, s = t % 60;
        return (t < 600 ? "0" : "") + m.ToString(CultureInfo.InvariantCulture) + (s > 9 ? ":" : ":0") + s.ToString(CultureInfo.InvariantCulture);
    }

    private void TimeUp()
    {
        TimeIsUp = true;
        TimeUpDisableInteraction();
        timerText.text = "00:00";
        LevelGenerator.gameActive = false;
        // Nothing may resume a shift that is over (a pause opened in the last half second, for one).
        LevelGenerator.gameStarted = false;
        if (SceneObject.Find("ButtonPause")?.Get<Button>() is { } pause) pause.interactable = false;
        SoundManager.Instance?.Stop_TimeCountDown();
        LevelGenerator.hintsPowerActive = false;
        LevelGenerator.tipsMasterPowerActive = false;
        LevelGenerator.happyTimePowerActive = false;
        switch (GlobalVariables.GameplayMode)
        {
            case 1:
                Invoke(nameof(ShowWinLosePopUpWithDelay), 0.5f);
                break;
            case 2:
                SoundManager.Instance?.Stop_GameplayMusic();
                Debug.Log("Time Attack over: " + LevelGenerator.mealEarningFinal);
                SoundManager.Instance?.Play_Win();
                var popUps = SceneObject.Require("Canvas/PopUps");
                SceneObject.Require("Canvas").Require<MenuManager>().ShowMenu(popUps.Child("TimeAttackEndMenu"));
                SceneObject.Require("TimeAttackFinalText").Require<TextLabel>().text =
                    LevelGenerator.mealEarningFinal.ToString(CultureInfo.InvariantCulture);
                break;
            case 0:
                Debug.Log("Championship: the clock does not end the contest");
                break;
        }
    }

    /// <summary>Every ingredient, side-dish and in-game power-up button stops responding, and so do the tips on the counter.</summary>
    public void TimeUpDisableInteraction() => DisableShiftButtons();

    /// <remarks>The end screen adds up the shift half a second after the time is up; a tip collected after the time is
    /// up would be paid behind it and the header's coins would no longer agree with its totals. A tip left on the counter
    /// goes unpaid, as an uncollected tip does.</remarks>
    internal static void DisableShiftButtons()
    {
        var ingredients = SceneObject.Require("IngredientsHolder");
        for (int i = 0; i < 14; i++) ingredients.GetChild(i).GetChild(0).Require<Button>().interactable = false;
        var sides = SceneObject.Require("SideFoodsHolder");
        for (int i = 0; i < 4; i++) sides.GetChild(i).GetChild(0).Require<Button>().interactable = false;
        SceneObject.Require("AddTimeImage").Require<Button>().interactable = false;
        SceneObject.Require("StopTimeImage").Require<Button>().interactable = false;
        if (SceneObject.Find("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips") is { } tips)
            foreach (var tip in tips.children)
                if (tip.Get<Button>() is { } button) button.interactable = false;
    }
}

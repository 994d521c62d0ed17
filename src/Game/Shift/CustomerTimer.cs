using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>The current customer's patience: a bar that drains once a second from green to yellow to red, the
/// figure's idle, nervous and mad moods, and the angry departure at zero. It sits on "CustomerTimerBar".</summary>
/// <remarks>Only one count runs at a time: every start stops a count that may still be waiting out its second.</remarks>
public sealed class CustomerTimer : Component
{
    public Image timerImage = null!;
    /// <summary>Seconds of patience left. The scene's value only sets how fast the bar drains.</summary>
    public float counterTime = 12;
    public SceneObject CharacterChangerObject = null!;
    public float counterTimeStart;
    public float yellowLimit;
    public float redLimit;
    public int minutes;
    public int seconds;
    public float timeUnit;
    public Color MyGreen = new(0.01961f, 0.97255f, 0.4549f, 1);
    public Animator Character = null!;
    public SceneObject CorrectHolder = null!;

    private static float StartingPatience => LevelGenerator.happyTimePowerActive ? 13 : 12;

    protected override void SceneStarted()
    {
        CharacterChangerObject = SceneObject.Require("CharacterHolder");
        CorrectHolder = SceneObject.Require("CorrectHolder");
        Character = SceneObject.Require("CharacterHolder/AnimationHolder").Require<Animator>();
        float t = counterTime;
        timeUnit = 100f / t;
        yellowLimit = t * 2 / 3;
        redLimit = t / 3;
        counterTimeStart = counterTime = StartingPatience;
        timerImage = gameObject.Require<Image>();
    }

    public void StartCustomerTimer()
    {
        LevelGenerator.customerActive = true;
        RestartCount();
    }

    public void StopCustomerTimer()
    {
        StopRoutine(nameof(TimerDecrease));
        LevelGenerator.customerActive = false;
    }

    public void ResetCustomerTimer()
    {
        LevelGenerator.isMadCustomer = false;
        counterTime = StartingPatience;
        StopCustomerTimer();
        timerImage.color = MyGreen;
        timerImage.fillAmount = 1;
        Invoke(nameof(StartCustomerTimer), 0.7f);
    }

    /// <summary>Resumes the count after a pause, a freeze or the tips tutorial, leaving the active flag alone.</summary>
    public void ContinueCustomerTimer() => RestartCount();

    private void RestartCount()
    {
        StopRoutine(nameof(TimerDecrease));
        StartRoutine(nameof(TimerDecrease));
    }

    private static bool Counting => LevelGenerator.customerActive && LevelGenerator.gameActive;

    private IEnumerator<Wait> TimerDecrease()
    {
        if (!Counting) yield break;
        yield return Wait.Seconds(1);
        while (true)
        {
            Tick();
            if (!Counting) yield break;
            yield return Wait.Seconds(1);
        }
    }

    private void Tick()
    {
        timerImage.fillAmount -= timeUnit * 0.01f;
        float fill = timerImage.fillAmount;
        timerImage.color = fill < 0.33f ? Color.red : fill < 0.66f ? Color.yellow : MyGreen;
        counterTime -= 1;

        if (counterTime != 0)
        {
            if (counterTime < 4)
            {
                SoundManager.Instance?.Play_CustomerMad();
                LevelGenerator.isMadCustomer = true;
                Character.Play("CharacterMad");
            }
            else if (counterTime < 8) Character.Play("CharacterNervous");
            else Character.Play("CharacterIdle");
            return;
        }

        // Out of patience: the customer leaves without paying and the next one comes.
        if (LevelGenerator.hintsPowerActive || LevelGenerator.tutorial)
        {
            var holder = SceneObject.Require("IngredientsHolder");
            for (int i = 0; i < 14; i++) holder.GetChild(i).GetChild(0).GetChild(0).SetActive(false);
        }
        SoundManager.Instance?.Stop_CustomerMad();
        SoundManager.Instance?.Play_CustomerMadDeparting();
        Character.Play("CharacterMadDeparting");
        ResetCustomerTimer();
        Invoke(nameof(GenerateNewOrder), 0.3f);
    }

    public void TimeFreeze() => StartRoutine(nameof(TimeFreezeCoroutine));

    private IEnumerator<Wait> TimeFreezeCoroutine()
    {
        LevelGenerator.customerActive = false;
        yield return Wait.Seconds(5);
        LevelGenerator.customerActive = true;
        RestartCount();
    }

    /// <summary>Up to ten seconds more patience, never above the starting patience.</summary>
    public void AddTime()
    {
        counterTime = Math.Min(counterTime + 10, counterTimeStart);
        timerImage.fillAmount += timeUnit * 10 * 0.01f;
    }

    public void GenerateNewOrder() => SceneObject.Require("LevelGenerator").Require<LevelGenerator>().GenerateNewOrder();
}

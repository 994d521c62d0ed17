using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.Shift;

public sealed partial class LevelTimer
{
    /// <summary>Holds the shift: the clock stops, the tips and the clock's animation stand still.</summary>
    /// <remarks>The customer's patience is not stopped here; it ends at its next tick because the shift is held.</remarks>
    public void PauseGame()
    {
        LevelGenerator.gameActive = false;
        isPause = true;
        StopRoutine(nameof(TimerDecrease));
        if (GlobalVariables.GameplayMode == 0) return;
        PauseTips();
        Debug.Log("Pause, mad customer: " + LevelGenerator.isMadCustomer);
        if (LevelGenerator.isMadCustomer) SetSteam(false);
        ClockAnimator.speed = 0;
        SoundManager.Instance?.Pause_TimeCountDown();
    }

    /// <summary>Resumes a started shift. During a clock freeze the clock waits for the freeze's end.</summary>
    public void SetGameActive()
    {
        if (!LevelGenerator.gameStarted) return;
        LevelGenerator.gameActive = true;
        if (GlobalVariables.GameplayMode != 0)
        {
            UnpauseTips();
            Debug.Log("Resume, mad customer: " + LevelGenerator.isMadCustomer);
            if (LevelGenerator.isMadCustomer) Invoke(nameof(ActivateParticlesForCharacter), 0.5f);
            isPause = false;
            ClockAnimator.speed = 1;
            SoundManager.Instance?.Resume_TimeCountDown();
            if (!timeFrezzeActive) RestartClock();
        }
        if (GlobalVariables.GameplayMode == 1)
            SceneObject.Require("CustomerTimerBar").Require<Shift.CustomerTimer>().ContinueCustomerTimer();
    }

    public void PauseTips() => SetTipsSpeed(0);

    public void UnpauseTips() => SetTipsSpeed(1);

    private static void SetTipsSpeed(float speed)
    {
        var tips = SceneObject.Require("Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips");
        foreach (var tip in tips.children)
            if (tip.childCount > 0 && tip.GetChild(0).Get<Animator>() is { } a) a.speed = speed;
    }

    /// <summary>The angry customer's steam comes back after a pause.</summary>
    public void ActivateParticlesForCharacter() => SetSteam(true);

    private static void SetSteam(bool on)
    {
        var particles = SceneObject.Require("HeadBG").Child("ParticlesHolder");
        particles.GetChild(0).SetActive(on);
        particles.GetChild(1).SetActive(on);
    }
}

namespace Zvz.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>The last ten seconds of the level clock; always from the beginning, whatever a pause stored.</summary>
    public void Play_TimeCountDown()
    {
        if (!Honoured(TimeCountDown, soundOn)) return;
        TimeCountDown!.time = 0f;
        TimeCountDown.Play();
    }

    public void Stop_TimeCountDown() => StopEffect(TimeCountDown);

    /// <summary>Holds the count-down where it is while the clock is paused or frozen.</summary>
    /// <remarks>Ignores the sound switch: a count-down only plays if sound was on when it started.</remarks>
    public void Pause_TimeCountDown()
    {
        if (TimeCountDown?.clip == null || !TimeCountDown.isPlaying) return;
        TimeCountDown.Pause();
        resumeCountdownTime = TimeCountDown.time;
    }

    /// <summary>Goes on from where the last pause held the count-down, once.</summary>
    public void Resume_TimeCountDown()
    {
        if (TimeCountDown?.clip == null || resumeCountdownTime <= 0f) return;
        // Going on from the pause keeps the sound seamless; a count-down stopped meanwhile starts again and seeks.
        TimeCountDown.UnPause();
        if (!TimeCountDown.isPlaying) TimeCountDown.Play();
        TimeCountDown.time = resumeCountdownTime;
        resumeCountdownTime = 0f;
    }
}

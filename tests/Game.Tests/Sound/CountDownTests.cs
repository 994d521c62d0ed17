/*
 * Checks how the countdown sound is paused and resumed through one static value,
 * SoundManager.resumeCountdownTime. Pausing a playing countdown stores its position there;
 * resuming plays from that position and sets the value back to 0, which means nothing is stored.
 * Each test starts a fresh SoundRig, whose countdown clip lasts 10 seconds, so the short runs here
 * stay inside it.
 */
using Zvz.Game.Sound;

namespace Zvz.Tests.Game.Sound;

public class CountDownTests
{
    [Fact]
    public void A_pause_holds_the_count_down_and_the_resume_goes_on_from_there_once()
    {
        using var rig = SoundRig.Start();
        var countDown = rig.Player("TimeCountDown");
        rig.Manager.Play_TimeCountDown();
        rig.Game.Run(4);

        rig.Manager.Pause_TimeCountDown();
        Assert.False(countDown.isPlaying);
        // Four seconds were played; the margin allows for whole frames.
        Assert.InRange(SoundManager.resumeCountdownTime, 3.95f, 4.05f);
        float held = SoundManager.resumeCountdownTime;
        rig.Game.Run(3);
        Assert.Equal(held, countDown.time);

        rig.Manager.Resume_TimeCountDown();
        Assert.True(countDown.isPlaying);
        Assert.Equal(held, countDown.time);
        // Clearing the value is what makes a second resume harmless: it would otherwise jump back
        // to the held position.
        Assert.Equal(0f, SoundManager.resumeCountdownTime);
        rig.Game.Run(1);
        Assert.InRange(countDown.time, held + 0.95f, held + 1.05f);

        // Nothing stored any more: a second resume changes nothing.
        rig.Manager.Resume_TimeCountDown();
        Assert.InRange(countDown.time, held + 0.95f, held + 1.05f);
    }

    [Fact]
    public void Pause_and_resume_ignore_the_sound_switch()
    {
        using var rig = SoundRig.Start();
        var countDown = rig.Player("TimeCountDown");
        rig.Manager.Play_TimeCountDown();
        rig.Game.Run(2);
        // Switched off after the start, because a play request with the switch off would be
        // refused and leave nothing to pause.
        SoundManager.soundOn = 0;

        rig.Manager.Pause_TimeCountDown();
        Assert.False(countDown.isPlaying);
        rig.Manager.Resume_TimeCountDown();

        Assert.True(countDown.isPlaying);
        Assert.InRange(countDown.time, 1.95f, 2.05f);
    }

    [Fact]
    public void A_pause_while_the_count_down_is_silent_keeps_the_stored_position()
    {
        using var rig = SoundRig.Start();
        SoundManager.resumeCountdownTime = 2.5f;

        // The player isn't playing, so there is no position to store and 2.5 must survive.
        rig.Manager.Pause_TimeCountDown();

        Assert.Equal(2.5f, SoundManager.resumeCountdownTime);
        Assert.False(rig.Player("TimeCountDown").isPlaying);
    }

    [Fact]
    public void A_resume_with_nothing_stored_plays_nothing()
    {
        using var rig = SoundRig.Start();

        rig.Manager.Resume_TimeCountDown();

        Assert.False(rig.Player("TimeCountDown").isPlaying);
    }

    [Fact]
    public void Starting_the_count_down_begins_at_zero_and_leaves_a_stored_position_for_a_later_resume()
    {
        using var rig = SoundRig.Start();
        var countDown = rig.Player("TimeCountDown");
        SoundManager.resumeCountdownTime = 6f;

        // A fresh start ignores the stored 6 and leaves it alone.
        rig.Manager.Play_TimeCountDown();
        Assert.Equal(0f, countDown.time);
        Assert.Equal(6f, SoundManager.resumeCountdownTime);

        // Pausing a playing countdown overwrites the stored value with the current position, here
        // 0, so the 6 is gone.
        rig.Manager.Pause_TimeCountDown();
        Assert.Equal(0f, SoundManager.resumeCountdownTime);
    }

    [Fact]
    public void A_count_down_stopped_while_paused_starts_again_at_the_stored_position()
    {
        using var rig = SoundRig.Start();
        var countDown = rig.Player("TimeCountDown");
        rig.Manager.Play_TimeCountDown();
        rig.Game.Run(5);
        rig.Manager.Pause_TimeCountDown();
        float held = SoundManager.resumeCountdownTime;
        // Stopping resets neither the stored position nor the right to resume: the sound comes
        // back at about 5 s, not at 0.
        rig.Manager.Stop_TimeCountDown();

        rig.Manager.Resume_TimeCountDown();

        Assert.True(countDown.isPlaying);
        Assert.Equal(held, countDown.time);
    }

    [Fact]
    public void Without_a_clip_pause_and_resume_do_nothing()
    {
        using var rig = SoundRig.Start(withoutClip: "TimeCountDown");
        SoundManager.resumeCountdownTime = 3f;

        rig.Manager.Pause_TimeCountDown();
        rig.Manager.Resume_TimeCountDown();

        // Still 3: without a clip the resume returns before it clears the value.
        Assert.Equal(3f, SoundManager.resumeCountdownTime);
        Assert.False(rig.Player("TimeCountDown").isPlaying);
    }
}

/*
 * Sends play and stop requests to the sound manager by method name and checks when they are
 * obeyed. Tables pair each operation with its player field and with the switch that governs it:
 * musicOn for the two music tracks, soundOn for the others. The tests set those static switches,
 * send the request through the rig and look at the player. A new play operation needs a row in
 * Plays to be covered by the three theories that use it.
 */
using Zvz.Game.Sound;

namespace Zvz.Tests.Game.Sound;

public class SoundRequestTests
{
    /// <summary>Every play request: its player and the switch that must be exactly 1.</summary>
    public static TheoryData<string, string, bool> Plays => new()
    {
        { "Play_ButtonClick", "buttonClick", false },
        { "Play_MenuMusic", "menuMusic", true },
        { "Play_GameplayMusic", "gameplayMusic", true },
        { "Play_Ingredient", "Ingredient", false },
        { "Play_WrongIngredient", "WrongIngredient", false },
        { "Play_SideFood", "SideFood", false },
        { "Play_CustomerArrival", "CustomerArrival", false },
        { "Play_CustomerMadDeparting", "CustomerMadDeparting", false },
        { "Play_CustomerMad", "CustomerMad", false },
        { "Play_CustomerHappyDeparting", "CustomerHappyDeparting", false },
        { "Play_UnlockNewItem", "UnlockNewItem", false },
        { "Play_Coins", "Coins", false },
        { "Play_NoMoney", "NoMoney", false },
        { "Play_PowerUp", "PowerUp", false },
        { "Play_Boost", "Boost", false },
        { "Play_Win", "Win", false },
        { "Play_Lose", "Lose", false },
        { "Play_TimeCountDown", "TimeCountDown", false },
        { "Play_TipsCollect", "TipsCollect", false },
        { "Play_SpecialOffer", "SpecialOffer", false },
        { "Play_WorldChosse", "WorldChosse", false },
        { "Play_LoadingArrival", "LoadingArrival", false },
        { "Play_LoadingDeparting", "LoadingDeparting", false },
        { "Play_LockedItem", "LockedItem", false },
    };

    /// <summary>
    /// The last column has the same meaning as in Plays: true for musicOn, false for soundOn. Most
    /// sounds have no stop request and simply play out.
    /// </summary>
    public static TheoryData<string, string, bool> Stops => new()
    {
        { "Stop_MenuMusic", "menuMusic", true },
        { "Stop_GameplayMusic", "gameplayMusic", true },
        { "Stop_CustomerMadDeparting", "CustomerMadDeparting", false },
        { "Stop_CustomerMad", "CustomerMad", false },
        { "Stop_CustomerHappyDeparting", "CustomerHappyDeparting", false },
        { "Stop_TimeCountDown", "TimeCountDown", false },
    };

    /// <summary>
    /// Sets both switches together, so a test never depends on what the other one held.
    /// </summary>
    private static void SetSwitches(int sound, int music)
    {
        SoundManager.soundOn = sound;
        SoundManager.musicOn = music;
    }

    [Theory, MemberData(nameof(Plays))]
    public void A_play_request_is_honoured_only_while_its_own_switch_is_exactly_1(string operation, string player, bool music)
    {
        using var rig = SoundRig.Start();
        var p = rig.Player(player);

        // The other kind's switch does not matter.
        SetSwitches(sound: music ? 0 : 1, music: music ? 1 : 0);
        rig.Request(operation);
        Assert.True(p.isPlaying, $"{operation} with its switch on");
        // Without this stop the player would still be playing from the first request, and the
        // checks below would fail.
        p.Stop();

        // 2 and -1 show that the test is for exactly 1, not for any value other than 0.
        foreach (int off in new[] { 0, 2, -1 })
        {
            SetSwitches(sound: music ? 1 : off, music: music ? off : 1);
            rig.Request(operation);
            Assert.False(p.isPlaying, $"{operation} with its switch at {off}");
        }
    }

    [Theory, MemberData(nameof(Plays))]
    public void A_play_request_on_a_player_without_a_clip_does_nothing(string operation, string player, bool music)
    {
        using var rig = SoundRig.Start(withoutClip: player);
        Assert.Null(rig.Player(player).clip);
        // The switch is on, so the missing clip is the sole reason for the silence.
        Assert.Equal(1, music ? SoundManager.musicOn : SoundManager.soundOn);

        rig.Request(operation);
        rig.Game.Step();

        Assert.False(rig.Player(player).isPlaying);
        // The request must be skipped quietly, not fail inside the engine.
        Assert.Equal(0, rig.Game.Engine.FaultCount);
    }

    [Theory, MemberData(nameof(Plays))]
    public void Every_play_request_but_the_impatience_grumble_restarts_its_sound(string operation, string player, bool music)
    {
        // The shared table has three columns and this test needs two; the discard marks the third
        // as unused.
        _ = music;
        using var rig = SoundRig.Start();
        var p = rig.Player(player);
        rig.Request(operation);
        // One second is well inside the shortest clip, which lasts 3, so the sound is still
        // playing at the second request.
        rig.Game.Run(1.0);
        Assert.InRange(p.time, 0.9f, 1.1f);

        rig.Request(operation);

        Assert.True(p.isPlaying);
        // The grumble is left running at about 1 s. The others read exactly 0, as no step has
        // passed since they restarted.
        if (operation == "Play_CustomerMad") Assert.InRange(p.time, 0.9f, 1.1f);
        else Assert.Equal(0f, p.time);
    }

    [Fact]
    public void The_impatience_grumble_plays_again_once_it_has_ended()
    {
        using var rig = SoundRig.Start();
        var mad = rig.Player("CustomerMad");
        rig.Manager.Play_CustomerMad();
        // 3.1 s, just past the end of the 3 s clip, after which a new request is no longer
        // ignored.
        rig.Game.Run(SoundRig.ClipSeconds + 0.1);
        Assert.False(mad.isPlaying);

        rig.Manager.Play_CustomerMad();

        Assert.True(mad.isPlaying);
        Assert.Equal(0f, mad.time);
    }

    [Theory, MemberData(nameof(Stops))]
    public void A_stop_request_is_ignored_while_its_switch_is_off_so_the_sound_plays_on(string operation, string player, bool music)
    {
        using var rig = SoundRig.Start();
        var p = rig.Player(player);
        // Started on the player itself, so the switches have no part in it.
        p.Play();

        // The governing switch is off and the other on, which shows that the other can't let the
        // stop through.
        SetSwitches(sound: music ? 1 : 0, music: music ? 0 : 1);
        rig.Request(operation);
        Assert.True(p.isPlaying, $"{operation} with its switch off");

        SetSwitches(sound: music ? 0 : 1, music: music ? 1 : 0);
        rig.Request(operation);
        Assert.False(p.isPlaying, $"{operation} with its switch on");
    }

    [Fact]
    public void Switching_sound_off_during_the_count_down_lets_it_play_to_its_end()
    {
        using var rig = SoundRig.Start();
        var countDown = rig.Player("TimeCountDown");
        rig.Manager.Play_TimeCountDown();
        rig.Game.Run(2);

        // With the switch off, the stop on the next line is ignored: after 2 s and 5 s more the
        // sound stands at about 7 of its 10 s.
        SoundManager.soundOn = 0;
        rig.Manager.Stop_TimeCountDown();
        rig.Game.Run(5);

        Assert.True(countDown.isPlaying);
        Assert.InRange(countDown.time, 6.9f, 7.1f);
        // 10.2 s in all, so the clip has ended by itself.
        rig.Game.Run(3.2);
        Assert.False(countDown.isPlaying);
    }
}

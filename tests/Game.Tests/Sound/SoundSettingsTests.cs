/*
 * Drives the two settings switches through a game that SoundRig starts, with preferences seeded
 * through the callback. A toggle is checked in up to four places: the static switch on
 * SoundManager, the players, the saved keys and the off marker's Image. The switches are static
 * and so outlive a rig, which is why each test starts its own rig and disposes it at the end.
 */
using Zvz.Game.Sound;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Sound;

public class SoundSettingsTests
{
    private static bool Shown(SoundRig rig, string marker) => rig.Game.Object(marker).Require<Image>().enabled;

    /// <summary>
    /// A null leaves the key out of the store, which differs from storing 0. With "SoundOn"
    /// missing, neither marker shows, even though "MusicOn" is 0 in the first row. With "SoundOn"
    /// present, a missing "MusicOn" counts as off, as the last row expects.
    /// </summary>
    public static TheoryData<int?, int?, bool, bool> Markers => new()
    {
        // "SoundOn", "MusicOn" stored -> sound marker shown, music marker shown
        { null, 0, false, false },
        { 0, 1, true, false },
        { 1, 0, false, true },
        { 0, 0, true, true },
        { 1, null, false, true },
    };

    [Theory, MemberData(nameof(Markers))]
    public void The_settings_show_the_off_marker_of_each_switch_that_is_off(int? soundKey, int? musicKey, bool soundShown, bool musicShown)
    {
        using var rig = SoundRig.Start(store =>
        {
            if (soundKey is { } s) store.SetInt("SoundOn", s);
            if (musicKey is { } m) store.SetInt("MusicOn", m);
        });

        Assert.Equal(soundShown, Shown(rig, "SoundOnOff"));
        Assert.Equal(musicShown, Shown(rig, "MusicOnOff"));
    }

    [Fact]
    public void Turning_sound_off_is_silent_and_turning_it_on_plays_the_click_and_both_keys_are_saved_each_time()
    {
        using var rig = SoundRig.Start();
        var settings = rig.Game.Object("Settings").Require<SoundSettings>();
        var store = rig.Game.Engine.Prefs;
        var click = rig.Player("buttonClick");
        // Set directly, without a toggle, so that finding "MusicOn" saved as 0 below proves that
        // the sound toggle writes both keys.
        SoundManager.musicOn = 0;

        int saves = store.SaveCount;
        settings.SoundOnOff();
        Assert.Equal(0, SoundManager.soundOn);
        Assert.False(click.isPlaying);
        Assert.True(Shown(rig, "SoundOnOff"));
        // The default of -9 is no switch value, so a key that was never written fails here instead
        // of passing as 0.
        Assert.Equal((0, 0), (store.GetInt("SoundOn", -9), store.GetInt("MusicOn", -9)));
        // Two keys are written but the store is saved once per toggle. The count is relative, so
        // saves during start-up do not matter.
        Assert.Equal(saves + 1, store.SaveCount);

        settings.SoundOnOff();
        Assert.Equal(1, SoundManager.soundOn);
        Assert.True(click.isPlaying);
        Assert.False(Shown(rig, "SoundOnOff"));
        Assert.Equal((1, 0), (store.GetInt("SoundOn", -9), store.GetInt("MusicOn", -9)));
        Assert.Equal(saves + 2, store.SaveCount);
    }

    [Fact]
    public void Turning_music_off_stops_the_menu_music_only_and_turning_it_on_starts_it()
    {
        using var rig = SoundRig.Start();
        var settings = rig.Game.Object("Settings").Require<SoundSettings>();
        var store = rig.Game.Engine.Prefs;
        var menu = rig.Player("menuMusic");
        var restaurant = rig.Player("gameplayMusic");
        rig.Manager.Play_MenuMusic();
        rig.Manager.Play_GameplayMusic();

        settings.MusicOnOff();
        Assert.Equal(0, SoundManager.musicOn);
        Assert.False(menu.isPlaying);
        // Both tracks were started above, so this shows that the switch stops the menu player and
        // leaves the other running.
        Assert.True(restaurant.isPlaying);
        Assert.True(Shown(rig, "MusicOnOff"));
        Assert.Equal((1, 0), (store.GetInt("SoundOn", -9), store.GetInt("MusicOn", -9)));

        settings.MusicOnOff();
        Assert.Equal(1, SoundManager.musicOn);
        Assert.True(menu.isPlaying);
        Assert.False(Shown(rig, "MusicOnOff"));
        Assert.Equal((1, 1), (store.GetInt("SoundOn", -9), store.GetInt("MusicOn", -9)));
    }

    [Fact]
    public void A_stored_switch_other_than_0_or_1_counts_as_off_and_its_toggle_turns_it_on()
    {
        using var rig = SoundRig.Start(store => { store.SetInt("SoundOn", 2); store.SetInt("MusicOn", 1); });
        var settings = rig.Game.Object("Settings").Require<SoundSettings>();
        // With 2 stored the request to play is ignored, because only 1 counts as on.
        rig.Manager.Play_Coins();
        Assert.False(rig.Player("Coins").isPlaying);

        settings.SoundOnOff();

        // The toggle takes 2 to 1, not to 0: whatever is not on becomes on.
        Assert.Equal(1, SoundManager.soundOn);
        Assert.True(rig.Player("buttonClick").isPlaying);
        Assert.Equal(1, rig.Game.Engine.Prefs.GetInt("SoundOn"));
    }
}

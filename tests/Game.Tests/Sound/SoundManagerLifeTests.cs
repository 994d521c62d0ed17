/*
 * Checks how the sound manager is found, kept across scenes and replaced, how its switches are
 * read from the store, how a fade runs frame by frame, and how the real manager object is built.
 * Most tests use SoundRig, which builds a manager with made-up clips in a "Boot" scene; the last
 * one builds the game's own SoundManagerObject instead. SoundManager.Instance and the switches are
 * static, so each game starts from a process reset.
 */
using Zvz.Content.Scenes;
using Zvz.Content.Sounds;
using Zvz.Game;
using Zvz.Game.Sound;
using Zvz.Platform.Audio;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Game.Sound;

public class SoundManagerLifeTests
{
    [Fact]
    public void The_sound_manager_is_found_once_and_outlives_scene_loads()
    {
        using var rig = SoundRig.Start();
        var first = SoundManager.Instance;
        Assert.NotNull(first);

        // "Next" holds just a canvas, so a manager found afterwards can only be the one carried
        // over.
        rig.Game.Load("Next");
        rig.Game.Step();

        Assert.Same(first, SoundManager.Instance);
        Assert.False(first!.IsDestroyed);
        Assert.True(first.gameObject.KeptAlive);
        Assert.True(rig.Player("buttonClick").clip != null);
    }

    [Fact]
    public void A_destroyed_sound_manager_is_replaced_by_the_next_one_found_and_none_gives_nothing()
    {
        using var rig = SoundRig.Start();
        var first = SoundManager.Instance!;
        var second = SoundRig.ManagerObject();
        // Hung under an object of the scene so that a search can find it. While the first lives,
        // Instance keeps returning that one.
        second.SetParent(rig.Game.Object("Settings"));
        Assert.Same(first, SoundManager.Instance);

        SceneObject.Destroy(first.gameObject);
        // The step lets the destruction take effect before Instance is read again.
        rig.Game.Step();
        Assert.Same(second.Get<SoundManager>(), SoundManager.Instance);

        SceneObject.Destroy(second);
        rig.Game.Step();
        Assert.Null(SoundManager.Instance);
    }

    /// <summary>
    /// "SoundOn" decides whether the store is read at all: with it absent, a stored music value of
    /// 0 is ignored and both switches are 1. With it present, a missing "MusicOn" counts as 0.
    /// Values are taken as they are, so 2 stays 2.
    /// </summary>
    public static TheoryData<int?, int?, int, int> StoredSwitches => new()
    {
        // "SoundOn", "MusicOn" in the store (null: absent) -> soundOn, musicOn
        { null, null, 1, 1 },
        { null, 0, 1, 1 },
        { 1, null, 1, 0 },
        { 0, 1, 0, 1 },
        { 1, 0, 1, 0 },
        { 0, 0, 0, 0 },
        { 2, 1, 2, 1 },
    };

    [Theory, MemberData(nameof(StoredSwitches))]
    public void At_scene_start_the_switches_come_from_the_store_only_when_it_has_SoundOn(int? soundKey, int? musicKey, int sound, int music)
    {
        // The callback writes the store before the scene loads, because the switches are read at
        // scene start.
        using var rig = SoundRig.Start(store =>
        {
            if (soundKey is { } s) store.SetInt("SoundOn", s);
            if (musicKey is { } m) store.SetInt("MusicOn", m);
        });

        Assert.Equal(sound, SoundManager.soundOn);
        Assert.Equal(music, SoundManager.musicOn);
        Assert.Equal(ScreenInfo.NeverSleep, rig.Game.Engine.Screen.sleepTimeout);
    }

    [Fact]
    public void FadeOut_lowers_the_volume_each_frame_then_stops_and_gives_the_volume_back()
    {
        using var rig = SoundRig.Start();
        var music = rig.Player("menuMusic");
        music.volume = 0.8f;
        music.Play();

        rig.Manager.StartRoutine(nameof(SoundManager.FadeOut), music, 0.3f);
        // Read before any step, and already 0.5: the routine runs up to its first wait as soon as
        // it is started.
        var seen = new List<float> { music.volume };
        // Three steps give 0.2, 0 and then the restored 0.8. That fourth value is left out by
        // Take(3) and checked on its own below.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(music.isPlaying);
            rig.Game.Step();
            seen.Add(music.volume);
        }

        // 0.8 -> 0.5 -> 0.2 -> 0 (closer than a step) -> stopped, and the volume is what it was.
        Assert.Equal(new[] { 0.5f, 0.2f, 0f }, seen.Take(3).Select(v => MathF.Round(v, 4)));
        Assert.False(music.isPlaying);
        Assert.Equal(0.8f, music.volume);
    }

    [Fact]
    public void FadeOut_of_a_silent_player_stops_it_at_its_first_step()
    {
        using var rig = SoundRig.Start();
        var win = rig.Player("Win");
        win.Play();
        win.volume = 0f;

        // No step follows: at volume 0 there is nothing to lower, so the routine stops the player
        // within the start call. The volume given back is the 0 it began with.
        rig.Manager.StartRoutine(nameof(SoundManager.FadeOut), win, 0.1f);

        Assert.False(win.isPlaying);
        Assert.Equal(0f, win.volume);
    }

    [Fact]
    public void The_first_scene_holds_the_sound_manager_with_every_player_its_clip_and_the_music_looping()
    {
        // Set before the game is created, so statics from an earlier test don't reach this one.
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var registry = new SceneRegistry()
            .Add("First", () => new[] { SoundManagerObject.Build() })
            .Add("Next", () => new[] { Obj("Canvas") });
        using var game = new HeadlessGame(registry);
        game.Load("First");
        game.Step();
        // However far the sound book has got, no scene after the first starts without its clips.
        game.Load("Next");

        var manager = SoundManager.Instance!;
        Assert.Equal(SoundManagerObject.Name, manager.gameObject.name);
        // Compares order as well as content: the sound book must list its names in the order of
        // the manager's player fields.
        Assert.Equal(SoundBook.Names, SoundRig.PlayerFields);
        foreach (var field in SoundRig.PlayerFields)
        {
            var player = (AudioPlayer)typeof(SoundManager).GetField(field)!.GetValue(manager)!;
            // Each player sits on a child object named after its field, and its clip bears the
            // same name.
            Assert.Same(manager.gameObject.Child(field), player.gameObject);
            Assert.Equal(field, player.clip?.Name);
            Assert.Equal(field is "menuMusic" or "gameplayMusic", player.loop);
        }
    }
}

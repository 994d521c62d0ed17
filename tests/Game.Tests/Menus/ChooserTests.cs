/*
 * Walks the path from the home screen through the world chooser and the level chooser to the
 * loading curtain, checking animator states, texts, buttons, music and the values left in
 * GlobalVariables. MainSceneHarness.InMainMenu takes a callback that fills the preference store,
 * and ReturningPlayer supplies the values of a player past the tutorial. Once the chooser is open,
 * several tests overwrite the static GlobalVariables, because the buttons decide from those
 * fields. Positions and finished transitions are read after Run has let time pass.
 */
using System.Globalization;
using System.Numerics;
using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

public class ChooserTests
{
    private const string Worlds = "WorldChooseHolder/AnimationHolder/WorldsHolder";
    private const string Levels = "LevelsHolder";

    /// <summary>A star record: the first world's levels 1..won with 1, 2, 3, 1, 2, 3... stars, the next level open,
    /// everything else locked; the other worlds new.</summary>
    private static string Record(int won)
    {
        // Levels are joined by ! and worlds by %. With won = 4 the first world reads 1!2!3!1!0!-1
        // and so on up to 60 entries; won = 59 leaves no locked level in it, as index 59 is then
        // the open one.
        var first = new string[60];
        for (int i = 0; i < 60; i++) first[i] = i < won ? ((i % 3) + 1).ToString(CultureInfo.InvariantCulture) : i == won ? "0" : "-1";
        string fresh = "0" + string.Concat(Enumerable.Repeat("!-1", 59));
        return string.Join("!", first) + "%" + fresh + "%" + fresh;
    }

    /// <summary>
    /// tutorialPassed is what sends Play to the world chooser and not straight into level 1. One
    /// world is unlocked, so a test that needs more writes GlobalVariables.numberOfWorldUnlocked
    /// afterwards.
    /// </summary>
    private static void ReturningPlayer(PreferenceStore store, int won = 0, int coins = 250)
    {
        store.SetInt("coins", coins);
        store.SetInt("tutorialPassed", 1);
        store.SetInt("numberOfWorldUnlocked", 1);
        store.SetString("AllLevels", Record(won));
    }

    /// <summary>The card of a world value: 1 → World1, 2 → World2, 0 → World3.</summary>
    private static string Card(int world) => $"{Worlds}/World{(world == 0 ? 3 : world)}";

    /// <summary>
    /// The selection runs 1, 2, 0 and round again, 0 being the third world. A move to the right
    /// plays the state numbered after the world left; a move to the left plays the reverse of the
    /// right move it undoes, so from 2 back to 1 is WorldsMove1Reverse.
    /// </summary>
    [Theory]
    [InlineData(1, "ArrowRight", 2, "WorldsMove1")]
    [InlineData(2, "ArrowRight", 0, "WorldsMove2")]
    [InlineData(0, "ArrowRight", 1, "WorldsMove3")]
    [InlineData(2, "ArrowLeft", 1, "WorldsMove1Reverse")]
    [InlineData(0, "ArrowLeft", 2, "WorldsMove2Reverse")]
    [InlineData(1, "ArrowLeft", 0, "WorldsMove3Reverse")]
    public void An_arrow_moves_the_carousel_by_its_table_and_brings_the_world_to_the_middle(int before, string arrow, int after, string state)
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        // This changes the number without moving a card, so the end position checked below comes
        // from the state the click plays.
        GlobalVariables.numberOfWorldSelected = before;

        h.Game.Click($"{arrow}Holder/{arrow}");

        Assert.Equal(after, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(state, h.State(Worlds));
        h.Game.Run(0.6);
        var card = h.Game.Object(Card(after)).Layout;
        Assert.Equal(Vector2.Zero, card.anchoredPosition);
        Assert.Equal(0.8f, card.localScale.X, 3);
        // The card shown in the middle is the one drawn over the arrows' gap, so the player sees the world selected.
        Assert.True(h.Game.Object(Card(before)).Layout.localScale.X < 0.8f);
    }

    [Fact]
    public void Three_steps_forward_come_back_to_the_first_world_each_playing_the_state_of_the_world_left()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        var played = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            h.Game.Click("ArrowRightHolder/ArrowRight");
            played.Add(h.State(Worlds));
            h.Game.Run(0.6);
        }

        Assert.Equal(new[] { "WorldsMove1", "WorldsMove2", "WorldsMove3" }, played);
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Assert.True(h.Game.Log.Contains("numberOfWorldSelected 1"));
    }

    /// <summary>
    /// With 5 the right arrow finds no entry for the world: the animator stays at rest, the
    /// selection is kept, and the refusal is logged under MoveLeftWorld beside the usual line with
    /// the value.
    /// </summary>
    [Fact]
    public void A_world_value_outside_the_carousel_plays_nothing_and_is_logged()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        GlobalVariables.numberOfWorldSelected = 5;

        h.Game.Click("ArrowRightHolder/ArrowRight");

        Assert.Equal(Zvz.Platform.Animation.Animator.RestState, h.State(Worlds));
        Assert.Equal(5, GlobalVariables.numberOfWorldSelected);
        Assert.True(h.Game.Log.Contains("MoveLeftWorld: no world 5"));
        Assert.True(h.Game.Log.Contains("numberOfWorldSelected 5"));
    }

    /// <summary>
    /// The expected heights fit -1745 + 294 × (won / 5) in whole division, one step of 294 for five
    /// levels: 12 gives 2 steps and -1157, 37 gives 7 and 313, 59 gives 11 and 1489.
    /// </summary>
    [Theory]
    [InlineData(0, -1745f)]
    [InlineData(12, -1157f)]
    [InlineData(37, 313f)]
    [InlineData(59, 1489f)]
    public void The_level_buttons_show_stars_sparkle_and_locks_and_the_list_scrolls_to_the_next_level(int won, float y)
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s, won, coins: 730));
        h.OpenWorldChooser();

        h.PressChooserPlay();

        Assert.True(h.Active("Canvas/Menus/LevelChooserMenu"));
        Assert.Equal("WORLD 1", h.Game.Text("LevelsChooseHolder/AnimationHolder/LevelChooseText"));
        Assert.Equal("730", h.Game.Text("CoinlLevelsChooserText"));
        for (int i = 0; i < 60; i++)
        {
            string b = $"{Levels}/Level{i + 1}";
            // i is the index of level i + 1. With won = 12, levels 1 to 12 show stars, level 13 is
            // open without stars and sparkles, and the levels from 14 on are locked.
            bool open = i <= won;
            Assert.Equal(open, h.Game.Object(b).Require<Button>().interactable);
            Assert.Equal(open, h.Game.Object(b + "/Unlocked").activeSelf);
            Assert.Equal(!open, h.Game.Object(b + "/Locked").activeSelf);
            int stars = i < won ? (i % 3) + 1 : 0;
            for (int s = 0; s < 3; s++) Assert.Equal(s < stars, h.Game.Object($"{b}/Unlocked/StarsHolder/Star{s + 1}").activeSelf);
            string expected = i == won ? "LevelSelectSparkleIdle" : Zvz.Platform.Animation.Animator.RestState;
            Assert.Equal(expected, h.State(b + "/Unlocked"));
        }
        Assert.Equal(new Vector2(0, y), h.Game.Object("Content").Layout.anchoredPosition);
        // The sparkle is seen, and the row of the next level is inside the visible part of the list.
        Assert.True(h.Game.Object($"{Levels}/Level{won + 1}/Unlocked/Sparkle").activeInHierarchy);
        Assert.True(h.Game.CanClick($"{Levels}/Level{won + 1}"));
        // At won = 59 the next level is the 60th, and there is no Level61 to look up.
        if (won < 59) Assert.False(h.Game.CanClick($"{Levels}/Level{won + 2}"));
    }

    /// <summary>
    /// One wheel notch moves the content by 160, here from -1157 to -997, and a drag moves it by
    /// the pointer's own distance, 300 down to -1297. The range is -1745 to 1745: the 20 and 40
    /// notches would cover 3200 and 6400, more than is left each time, so the list has to stop at
    /// its ends.
    /// </summary>
    [Fact]
    public void The_list_scrolls_with_the_wheel_and_by_dragging_within_its_ends()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s, 12));
        h.OpenWorldChooser();
        h.PressChooserPlay();
        var content = h.Game.Object("Content").Layout;
        var view = h.Centre("LevelsChooseHolder/AnimationHolder/LevelsScroll");

        h.Game.Wheel(view, -1);
        Assert.Equal(-1157f + 160f, content.anchoredPosition.Y, 1);

        h.Game.Drag(view, view + new Vector2(0, -300));
        Assert.Equal(-997f - 300f, content.anchoredPosition.Y, 1);

        for (int i = 0; i < 20; i++) h.Game.Wheel(view, 1);
        Assert.Equal(-1745f, content.anchoredPosition.Y, 1);
        for (int i = 0; i < 40; i++) h.Game.Wheel(view, -1);
        Assert.Equal(1745f, content.anchoredPosition.Y, 1);
    }

    /// <summary>
    /// With 12 levels won, Level13 is the open one without stars. The music is checked before the
    /// click so that its silence afterwards can be put down to the click.
    /// </summary>
    [Fact]
    public void A_level_button_starts_that_level_through_the_loading_curtain()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s, 12));
        h.OpenWorldChooser();
        h.PressChooserPlay();
        var music = SoundManager.Instance!.menuMusic!;
        Assert.True(music.isPlaying);

        h.Game.Click($"{Levels}/Level13");

        Assert.Equal(13, GlobalVariables.currentLevel);
        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.GameplayMode);
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Assert.Same(h.Game.Object("PopUps/LoadingMenu").Require<Menu>(), h.Manager.currentMenu);
        Assert.False(music.isPlaying);
        h.Game.RunUntil(() => h.Game.Engine.CurrentScene.name == "LoadingGamePlayScene", 2, "the loading scene");
    }

    /// <summary>
    /// Without a seeded store tutorialPassed is false, and Play itself chooses level 1 of world 1.
    /// The loading curtain becomes the current menu, the home screen does not depart, and the world
    /// chooser must still be inactive 0.8 s later.
    /// </summary>
    [Fact]
    public void A_new_players_play_button_starts_the_first_level_without_the_chooser()
    {
        using var h = MainSceneHarness.InMainMenu();
        Assert.False(GlobalVariables.tutorialPassed);

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay");

        Assert.Equal(1, GlobalVariables.currentLevel);
        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.Equal(1, GlobalVariables.numberOfWorldSelected);
        Assert.Same(h.Game.Object("PopUps/LoadingMenu").Require<Menu>(), h.Manager.currentMenu);
        Assert.NotEqual("Departing", h.State("Canvas/Menus/MainMenu"));
        h.Game.Run(0.8);
        Assert.False(h.Active("Canvas/Menus/WorldChooserMenu"));
        h.Game.RunUntil(() => h.Game.Engine.CurrentScene.name == "LoadingGamePlayScene", 2, "the loading scene");
    }

    /// <summary>
    /// The coin text and popupType are checked right after the click, before time is run for the
    /// chooser to arrive. State 6 matters for the second half, as it is the one in which Back
    /// closes the world chooser.
    /// </summary>
    [Fact]
    public void A_returning_players_play_button_sends_the_home_screen_away_and_the_chooser_arrives()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s, coins: 4321));

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay");

        Assert.Equal("Departing", h.State("Canvas/Menus/MainMenu"));
        Assert.Equal("4321", h.Game.Text("CoinlWorldChooserText"));
        Assert.Equal(6, MenuManager.popupType);
        h.Game.Run(1.5);
        Assert.True(h.Active("Canvas/Menus/WorldChooserMenu"));
        Assert.Equal("LevelChooseArriving", h.State("Menus/WorldChooserMenu/WorldChooseHolder"));
        Assert.True(h.Game.CanClick("WorldChooseHolder/AnimationHolder/ButtonPlay"));

        // Back closes the chooser and the home screen is there again, at rest.
        h.Game.PressBack();
        h.Game.Run(1.5);
        Assert.False(h.Active("Canvas/Menus/WorldChooserMenu"));
        Assert.True(h.Game.CanClick("MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay"));
    }

    /// <summary>
    /// World 2 needs two open worlds and world 0, the third, needs three. If the world is open,
    /// mode 1 goes on to the level chooser, while modes 0 and 2 bring up the loading curtain with
    /// SceneToLoad 3 and 2. If it is closed, neither menu appears.
    /// </summary>
    [Theory]
    // world, open worlds, mode, whether it starts
    [InlineData(2, 1, 1, false)]
    [InlineData(2, 2, 1, true)]
    [InlineData(0, 2, 1, false)]
    [InlineData(0, 3, 1, true)]
    [InlineData(2, 1, 2, false)]
    [InlineData(0, 2, 0, false)]
    [InlineData(2, 2, 2, true)]
    [InlineData(1, 1, 0, true)]
    public void Play_on_a_closed_world_shakes_its_lock_and_starts_nothing(int world, int unlocked, int mode, bool starts)
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.numberOfWorldUnlocked = unlocked;
        GlobalVariables.GameplayMode = mode;
        var music = SoundManager.Instance!.menuMusic!;

        h.Game.Click("WorldChooseHolder/AnimationHolder/ButtonPlay");

        string lockPath = world == 2 ? "World2/Locked" : "World3/Locked";
        // For world 1 no lock is checked; lockPath then holds World3's path and goes unused.
        if (world != 1) Assert.Equal(starts ? Zvz.Platform.Animation.Animator.RestState : "LockedWorldClick", h.State(lockPath));
        bool levelChooser = h.Game.Object("Canvas/Menus/LevelChooserMenu").activeSelf;
        bool loading = h.Game.Object("Canvas/PopUps/LoadingMenu").activeSelf;
        Assert.Equal(starts && mode == 1, levelChooser);
        Assert.Equal(starts && mode != 1, loading);
        // Championship and time attack stop the menu music before they look at the lock; career keeps it.
        Assert.Equal(mode == 1, music.isPlaying);
        if (starts && mode != 1) Assert.Equal(mode == 0 ? 3 : 2, GlobalVariables.SceneToLoad);
    }

    /// <summary>
    /// The lock takes clicks of its own, apart from Play. The sound is found silent first, so that
    /// hearing it afterwards is due to the tap.
    /// </summary>
    [Fact]
    public void Tapping_a_closed_worlds_lock_shakes_it_with_the_locked_sound()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        var sound = Zvz.Game.Sound.SoundManager.Instance!.LockedItem!;
        Assert.False(sound.isPlaying);

        h.Game.Click($"{Worlds}/World2/Locked");

        Assert.Equal("LockedWorldClick", h.State("World2/Locked"));
        Assert.True(sound.isPlaying);
        Assert.False(h.Game.Object("Canvas/Menus/LevelChooserMenu").activeSelf);
    }

    /// <summary>
    /// A mode has a Selected and a Deselected object. Clicking the Deselected one switches it off
    /// and shows its partner, and the mode chosen before gets its Deselected button back: career
    /// after the first click, time attack after the second.
    /// </summary>
    [Fact]
    public void The_mode_buttons_swap_their_looks_and_set_the_mode()
    {
        using var h = MainSceneHarness.InMainMenu(s => ReturningPlayer(s));
        h.OpenWorldChooser();
        const string modes = "WorldChooseHolder/AnimationHolder/ModesHolder";

        h.Game.Click($"{modes}/DeselectedHolder/TimeAttackDeselected");

        Assert.Equal(2, GlobalVariables.GameplayMode);
        Assert.True(h.Game.Object($"{modes}/SelectedHolder/TimeAttackSelected").activeSelf);
        Assert.False(h.Game.Object($"{modes}/DeselectedHolder/TimeAttackDeselected").activeSelf);
        Assert.True(h.Game.Object($"{modes}/DeselectedHolder/CareerDeselected").activeSelf);
        Assert.False(h.Game.Object($"{modes}/SelectedHolder/CareerSelected").activeSelf);

        // With no contest played the championship is open.
        h.Game.Click($"{modes}/DeselectedHolder/ChefDeselected");
        Assert.Equal(0, GlobalVariables.GameplayMode);
        Assert.True(h.Game.Object($"{modes}/SelectedHolder/ChefSelected").activeSelf);
        Assert.True(h.Game.Object($"{modes}/DeselectedHolder/TimeAttackDeselected").activeSelf);
    }

    [Fact]
    public void The_championship_stays_locked_under_its_count_down_after_a_contest()
    {
        using var h = MainSceneHarness.InMainMenu(s =>
        {
            ReturningPlayer(s);
            // 7200 s were left half an hour ago, so 5400 s remain, which is 01:30:00. The time run
            // since the start brings the text down to 01:29, and the seconds are not compared
            // because they depend on how long that was.
            s.SetFloat("ChefTimer", 7200);
            s.SetString("VremeQuit", Zvz.Platform.Timing.LocalTimeText.Format(MainSceneHarness.Today.AddMinutes(-30)));
        });
        h.OpenWorldChooser();

        Assert.False(h.Game.CanClick("DeselectedHolder/ChefDeselected"));
        Assert.True(h.Active("ModesHolder/Available"));
        Assert.StartsWith("01:29:", h.Game.Text("Available/TimerText"));
    }
}

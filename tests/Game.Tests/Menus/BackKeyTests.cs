/*
 * Presses Back in a headless game and checks which panel opens or closes, what popupType becomes
 * and how long canEscape stays false afterwards. The expected outcomes sit in theory tables for
 * the main menu, the restaurant and the combinations that do nothing; single tests add repeated
 * presses and presses that fail halfway. The tests build a scene, write the static fields of
 * MenuManager, GlobalVariables and LevelGenerator, and then press Back, because the press decides
 * from those values.
 */
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Tests.Game.Menus;

public class BackKeyTests
{
    private static bool Locked(HeadlessGame game) => !game.Manager().canEscape;

    /// <summary>Waits out most of the lock, checks that a press there is ignored, then that the lock ends on time.</summary>
    private static void AssertLockOf(HeadlessGame game, double seconds, Action assertUnchanged)
    {
        Assert.True(Locked(game));
        // For a lock of 1.5 s this stops at 1.4 s, where the next press must still be refused; the
        // Run(0.1) further down completes the 1.5 s. If the refused press started the lock anew,
        // the last check would fail.
        game.Run(seconds - 0.1);
        game.PressBack();
        assertUnchanged();
        Assert.True(Locked(game), $"the lock of {seconds} s ended early");
        game.Run(0.1);
        Assert.False(Locked(game), $"the lock of {seconds} s lasts too long");
    }

    /// <summary>
    /// Closing a panel leads to state 1 except in two rows: 7 steps back to 6, the state whose own
    /// row closes the world chooser, and 10 goes to 2.
    /// </summary>
    public static TheoryData<int, double, string, int> MainSceneRows => new()
    {
        // popupType, lock, panel closed, new popupType
        { 2, 1.0, "Canvas/Menus/ShopHolder", 1 },
        { 3, 1.0, "Canvas/PopUps/PopUpCrossPromotionOfferWall", 1 },
        { 4, 1.0, "Canvas/PopUps/PopUpSettings", 1 },
        { 5, 1.0, "Canvas/PopUps/PopUpInterstitial", 1 },
        { 6, 1.5, "Canvas/Menus/WorldChooserMenu", 1 },
        { 7, 1.0, "Canvas/Menus/LevelChooserMenu", 6 },
        { 8, 1.0, "Canvas/PopUps/PopUpDoubleCoins", 1 },
        { 9, 1.0, "Canvas/PopUps/PopUpRate", 1 },
        { 10, 1.0, "Canvas/PopUps/PopUpMessage", 2 },
    };

    [Theory, MemberData(nameof(MainSceneRows))]
    public void In_the_main_menu_back_closes_the_panel_of_the_state(int state, double lockSeconds, string panel, int next)
    {
        using var game = MenuScenes.In("MainScene");
        var target = game.Object(panel);
        game.Manager().ShowPopUpMenu(target);
        game.Run(0.5);
        // Written after the panel is opened, so that the press sees the row's state whatever value
        // the opening left behind.
        MenuManager.popupType = state;

        game.PressBack();

        Assert.Equal(next, MenuManager.popupType);
        Assert.False(target.Require<Menu>().IsOpen);
        AssertLockOf(game, lockSeconds, () => Assert.Equal(next, MenuManager.popupType));
        game.Run(1.2);
        Assert.False(target.activeSelf);
        Assert.True(game.PanelOf("Canvas/Menus/MainMenu").IsOpen);
    }

    /// <summary>What a row does beyond the pop-up: hold the clock, resume it, go home, or nothing.</summary>
    public enum Clock { Untouched, Paused, Resumed, Home }

    /// <summary>
    /// Modes 1 and 2 share the same three outcomes: opening a pop-up stops the clock and closing
    /// the pause restarts it. Mode 0 leaves the clock alone in those states and has rows of its own
    /// for states 4 and 5.
    /// </summary>
    public static TheoryData<int, int, double, string, bool, Clock, int> GamePlayRows => new()
    {
        // GameplayMode, popupType, lock, pop-up, shown (else closed), clock, new popupType
        { 0, 1, 2.0, "PopUpPause", true, Clock.Untouched, 2 },
        { 0, 2, 1.5, "PopUpPause", false, Clock.Untouched, 1 },
        { 0, 3, 1.5, "ShopHolder", true, Clock.Untouched, 1 },
        { 0, 4, 2.0, "LoadingHolder", true, Clock.Home, 4 },
        { 0, 5, 2.0, "PopUpMessage", false, Clock.Untouched, 3 },
        { 1, 1, 1.5, "PopUpPause", true, Clock.Paused, 2 },
        { 1, 2, 1.5, "PopUpPause", false, Clock.Resumed, 1 },
        { 1, 3, 1.5, "ShopHolder", true, Clock.Paused, 1 },
        { 2, 1, 1.5, "PopUpPause", true, Clock.Paused, 2 },
        { 2, 2, 1.5, "PopUpPause", false, Clock.Resumed, 1 },
        { 2, 3, 1.5, "ShopHolder", true, Clock.Paused, 1 },
    };

    [Theory, MemberData(nameof(GamePlayRows))]
    public void In_the_restaurant_back_acts_by_mode_and_state(int mode, int state, double lockSeconds, string popUp, bool shown, Clock clock, int next)
    {
        using var game = MenuScenes.In("GamePlay");
        var manager = game.Manager();
        var timer = game.Object("LevelTimer").Require<LevelTimer>();
        var target = game.Object("Canvas/PopUps/" + popUp);
        GlobalVariables.GameplayMode = mode;
        LevelGenerator.gameStarted = true;
        LevelGenerator.gameActive = true;
        // A row that closes needs its pop-up open first. For Resumed the timer is paused as well,
        // otherwise finding the clock running at the end would prove nothing.
        if (!shown)
        {
            manager.ShowPopUpMenu(target);
            if (clock == Clock.Resumed) timer.PauseGame();
            game.Run(0.5);
        }
        bool activeBefore = LevelGenerator.gameActive;
        MenuManager.popupType = state;

        game.PressBack();

        Assert.Equal(next, MenuManager.popupType);
        // A closed pop-up still animates shut; it is switched off after its closing time.
        Assert.True(target.activeSelf);
        Assert.Equal(shown, target.Require<Menu>().IsOpen);
        switch (clock)
        {
            case Clock.Untouched:
                Assert.Equal(activeBefore, LevelGenerator.gameActive);
                Assert.False(timer.isPause);
                break;
            case Clock.Paused:
                Assert.False(LevelGenerator.gameActive);
                Assert.True(timer.isPause);
                break;
            case Clock.Resumed:
                Assert.True(LevelGenerator.gameActive);
                Assert.False(timer.isPause);
                break;
            case Clock.Home:
                Assert.Equal(0, GlobalVariables.SceneToLoad);
                Assert.Equal(1, GlobalVariables.GameplayMode);
                Assert.False(LevelGenerator.gameActive);
                break;
        }
        AssertLockOf(game, lockSeconds, () => Assert.Equal(next, MenuManager.popupType));
        game.Run(1.2);
        Assert.Equal(shown, target.activeSelf);
    }

    /// <summary>
    /// The rows sit next to ones that act: states 0 and 11 lie outside the main menu's 2 to 10,
    /// states 4 and 5 act in mode 0 but not in 1 or 2, and state 2 acts in MainScene and GamePlay
    /// but not in Splash or MapScene.
    /// </summary>
    public static TheoryData<string, int, int> NothingRows => new()
    {
        // scene, GameplayMode, popupType
        { "MainScene", 1, 1 },
        { "MainScene", 1, 0 },
        { "MainScene", 1, 11 },
        { "GamePlay", 0, 0 },
        { "GamePlay", 1, 0 },
        { "GamePlay", 2, 0 },
        { "GamePlay", 0, 6 },
        { "GamePlay", 1, 4 },
        { "GamePlay", 1, 5 },
        { "GamePlay", 2, 4 },
        { "GamePlay", 2, 5 },
        { "GamePlay", 3, 1 },
        { "Splash", 1, 2 },
        { "MapScene", 1, 2 },
    };

    [Theory, MemberData(nameof(NothingRows))]
    public void Any_other_scene_mode_or_state_leaves_back_without_effect_and_without_a_lock(string scene, int mode, int state)
    {
        using var game = MenuScenes.In(scene);
        GlobalVariables.GameplayMode = mode;
        LevelGenerator.gameStarted = true;
        LevelGenerator.gameActive = true;
        MenuManager.popupType = state;
        var popUps = game.Engine.Roots().SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.parent?.name == "PopUps" || o.parent?.name == "Menus").ToList();
        // ToList copies the flags now. Left as a lazy query, they would be read at the comparison,
        // after the press, and would match whatever Back did.
        var activeBefore = popUps.Select(o => o.activeSelf).ToList();

        game.PressBack();
        // Shorter than the shortest lock in the tables, 1.0 s, so a lock started here would still
        // be seen.
        game.Run(0.1);

        Assert.Equal(state, MenuManager.popupType);
        Assert.False(Locked(game));
        Assert.Equal(activeBefore, popUps.Select(o => o.activeSelf).ToList());
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal(scene, game.Engine.Scenes.CurrentName);
    }

    /// <summary>
    /// The second press falls inside the first one's lock and is dropped, so the state goes from 7
    /// to 6 and waits there with the world chooser open. After 1.0 s the third press takes it from
    /// 6 to 1.
    /// </summary>
    [Fact]
    public void Back_twice_in_the_level_chooser_steps_back_once_per_lock()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var worlds = game.Object("Canvas/Menus/WorldChooserMenu");
        var levels = game.Object("Canvas/Menus/LevelChooserMenu");
        manager.ShowPopUpMenu(worlds);
        manager.ShowPopUpMenu(levels);
        game.Run(0.5);
        MenuManager.popupType = 7;

        game.PressBack();
        game.PressBack();
        Assert.Equal(6, MenuManager.popupType);
        Assert.True(worlds.Require<Menu>().IsOpen);

        game.Run(1.0);
        game.PressBack();
        Assert.Equal(1, MenuManager.popupType);
        Assert.False(worlds.Require<Menu>().IsOpen);
        Assert.Equal("MainScene", game.Engine.Scenes.CurrentName);
    }

    /// <summary>
    /// With the timer destroyed, the press gets as far as opening the pause and starting the lock,
    /// then fails on the clock. The change of popupType to 2 comes after that step, so it stays 1.
    /// FaultCount 0 shows that the exception did not reach the engine.
    /// </summary>
    [Fact]
    public void A_failure_during_a_back_press_is_logged_keeps_the_steps_done_and_the_frames_go_on()
    {
        using var game = MenuScenes.In("GamePlay");
        GlobalVariables.GameplayMode = 1;
        MenuManager.popupType = 1;
        SceneObject.Destroy(game.Object("LevelTimer"));
        game.Step();

        game.PressBack();
        game.Run(0.5);

        Assert.Contains(game.Log.Entries, e => e.Text.StartsWith("Back key: InvalidOperationException: no object 'LevelTimer'", StringComparison.Ordinal));
        Assert.True(game.PanelOf("Canvas/PopUps/PopUpPause").IsOpen);
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(Locked(game));
        Assert.Equal(0, game.Engine.FaultCount);
    }

    /// <summary>
    /// The final popupType tells the order of the steps: modes 0 and 2 write 1 before they close
    /// the pause, so it stands when the closing fails; mode 1 closes first and does not get to the
    /// write, which leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void Where_the_table_sets_the_state_first_it_stands_even_when_closing_the_pause_fails(int mode, int stateAfter)
    {
        using var game = MenuScenes.In("GamePlay");
        GlobalVariables.GameplayMode = mode;
        MenuManager.popupType = 2;
        SceneObject.Destroy(game.Object("Canvas/PopUps/PopUpPause"));
        game.Step();

        game.PressBack();

        Assert.Contains(game.Log.Entries, e => e.Text.StartsWith("Back key: InvalidOperationException", StringComparison.Ordinal));
        Assert.Equal(stateAfter, MenuManager.popupType);
    }
}

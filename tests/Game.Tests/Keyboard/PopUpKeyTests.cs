/*
 * Checks which pop-up or screen Enter and Escape act on when several lie over each other, in the
 * restaurant and in the main menu. The tests stack a pop-up over a button that also answers to
 * Enter, press the key, and check that the covered one stayed untouched; most then clear the top
 * and show the key reaching what is left. MenuManager.popupType tells which layer the back key
 * acts on, and its numbers are reused: 1 is both the running shift and the bare main menu.
 */
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Input;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;
using Zvz.Tests.Game.Menus;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>Enter answers the pop-up on top and nothing it covers; Escape stays the back key outside a running shift.</summary>
public sealed class PopUpKeyTests
{
    private const string HomePlay = "MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay";
    private const string WorldChooser = "Canvas/Menus/WorldChooserMenu";

    [Fact]
    public void Enter_does_not_reach_the_goal_under_the_shop_and_starts_the_shift_once_the_shop_is_shut()
    {
        using var game = ShiftGame.Load(level: 8, seed: 6);
        ShiftGame.ShowGoal(game);
        var manager = game.Object("Canvas").Require<MenuManager>();
        // Opens the shop straight through the manager, so that it lies over a goal pop-up that is
        // still active.
        manager.ShowPopUpMenu(game.Object("Canvas/PopUps/ShopHolder"));
        game.Run(0.5);

        game.Press(Key.Enter);
        game.Run(2);
        Assert.True(game.Object(ShiftGame.GoalPopUp).activeSelf);
        Assert.True(game.Object("Canvas/PopUps/ShopHolder").activeSelf);
        // Neither flag may be set: a press leaking through to the goal's start button would begin
        // the shift.
        Assert.False(LevelGenerator.gameStarted || LevelGenerator.gameActive);

        game.Click("ShopHolder/AnimationHolder/Body/ButtonClose");
        // Lets the shop finish closing, so that the next Enter finds the goal on top.
        game.Run(1.3);
        game.Press(Key.Enter);
        game.RunUntil(() => LevelGenerator.gameActive, 3, "the start of the shift");
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Enter_collects_the_daily_reward_over_the_home_screen_not_its_play_button_under_it()
    {
        // Saved state for a player who quit the evening before and returns the next morning, which
        // makes the daily reward appear. Coins start at 0 so that the total afterwards is the
        // reward alone.
        Action<PreferenceStore> yesterday = s =>
        {
            s.SetInt("coins", 0);
            s.SetString("VremeQuit", LocalTimeText.Format(new DateTime(2026, 3, 13, 20, 0, 0)));
            s.SetInt("LevelReward", 2);
            s.SetInt("tutorialPassed", 1);
        };
        using var h = MainSceneHarness.InMainMenu(yesterday, new DateTime(2026, 3, 14, 10, 0, 0));
        Assert.Equal("DailyRewardArrival", h.State("DailyReward"));

        h.Game.Press(Key.Enter);
        h.Game.Run(2.5);
        // All 300 come from the reward, collected by a single Enter.
        Assert.Equal(300, GlobalVariables.coins);
        Assert.False(h.Active("DailyReward/AnimationHolder"));
        // Play opens this chooser, so its staying shut shows that the same press did not also
        // reach the covered button.
        Assert.False(h.Game.Object(WorldChooser).activeSelf);

        // With nothing over it, Enter is the home screen's play, and Escape the back key as before.
        h.Game.Press(Key.Enter);
        h.Game.Run(1.5);
        Assert.True(h.Game.Object(WorldChooser).activeSelf);
        // The back key goes by this value: 6 with the world chooser open, and 1 again once it has
        // closed.
        Assert.Equal(6, MenuManager.popupType);
        h.Game.PressBack();
        h.Game.Run(1.5);
        Assert.False(h.Game.Object(WorldChooser).activeSelf);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Enter_does_nothing_under_the_settings_and_escape_closes_them()
    {
        using var h = MainSceneHarness.InMainMenu(s => s.SetInt("tutorialPassed", 1));
        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
        h.Game.Run(0.6);
        Assert.Equal(4, MenuManager.popupType);

        h.Game.Press(Key.Enter);
        h.Game.Run(1.5);
        Assert.False(h.Game.Object(WorldChooser).activeSelf);
        // The menu under the settings must not have started its leaving animation either.
        Assert.Equal("Open", h.State("Canvas/Menus/MainMenu"));
        Assert.Equal(4, MenuManager.popupType);
        Assert.True(h.Game.Object("Canvas/PopUps/PopUpSettings").activeSelf);

        h.Game.PressBack();
        h.Game.Run(1.3);
        Assert.False(h.Game.Object("Canvas/PopUps/PopUpSettings").activeSelf);
        Assert.Equal(1, MenuManager.popupType);
        // Beyond the pop-up being gone, nothing may be left over the play button to block it.
        Assert.True(h.Game.CanClick(HomePlay));
    }

    [Fact]
    public void Before_the_shift_starts_escape_and_p_do_nothing_to_the_goal()
    {
        using var game = ShiftGame.Load(level: 8, seed: 6);
        ShiftGame.ShowGoal(game);
        // 0 means nothing for the back key to close: the goal has to be answered, not dismissed.
        Assert.Equal(0, MenuManager.popupType);

        game.PressBack();
        game.Press(Key.P);
        game.Run(2);
        Assert.True(game.Object(ShiftGame.GoalPopUp).activeSelf);
        Assert.False(game.Object(KeyboardPlayer.PausePopUp).activeSelf);
        Assert.Equal(0, MenuManager.popupType);
        Assert.False(LevelGenerator.gameStarted);
        // The customer must still be there, since a press that disturbed the goal could also have
        // sent them off.
        Assert.NotEqual("CharacterAway", game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName);
    }

    [Fact]
    public void The_message_over_the_shop_takes_enter_and_gives_the_shop_back_to_the_back_key()
    {
        using var h = MainSceneHarness.InMainMenu();
        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShop");
        h.Game.Run(1.0);
        h.Game.Click("ShopHolder/AnimationHolder/ShopPartHolder/BGShopContent/RemoveAdsButton");
        h.Game.Run(0.6);
        Assert.True(h.Game.Object("Canvas/PopUps/PopUpMessage").activeSelf);
        // The message over the shop has its own value, 10; once answered, the value drops to the
        // shop's 2, so that the back key acts on the shop next.
        Assert.Equal(10, MenuManager.popupType);

        h.Game.Press(Key.Enter);
        h.Game.Run(1.3);
        Assert.False(h.Game.Object("Canvas/PopUps/PopUpMessage").activeSelf);
        Assert.True(h.Game.Object("Canvas/Menus/ShopHolder").activeSelf);
        Assert.Equal(2, MenuManager.popupType);
        // Enter only dismisses the message; the purchase stored in the preferences stays.
        Assert.Equal(1, h.Prefs.GetInt("RemoveAds"));
    }
}

/*
 * Opens and closes the menus and pop-ups of the main scene and checks which panel is open, when
 * its object goes off and what it blocks. Each test builds its own game through MenuScenes, calls
 * the menu manager or clicks a button, then moves the game on with Step or Run before it looks at
 * the scene. The timing checks rest on a pop-up closing in two stages: IsOpen turns false within
 * the call, and the object is switched off later. MenuManager.popupType is static, so it does not
 * belong to one game instance.
 */
using System.Numerics;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

public class PanelTests
{
    private const string Settings = "Canvas/PopUps/PopUpSettings";
    private const string Rate = "Canvas/PopUps/PopUpRate";

    [Fact]
    public void Showing_a_menu_closes_the_current_one_and_opens_the_new_one_through_IsOpen()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var main = game.PanelOf("Canvas/Menus/MainMenu");
        var shop = game.Object("Canvas/Menus/ShopHolder");
        Assert.Same(main, manager.currentMenu);
        Assert.True(main.IsOpen);

        // ShowMenu takes the new menu's object, while currentMenu holds the Menu component on it;
        // the checks below therefore compare components, not objects.
        manager.ShowMenu(shop);
        game.Step();

        Assert.False(main.IsOpen);
        Assert.True(shop.activeSelf);
        Assert.True(shop.Require<Menu>().IsOpen);
        Assert.Same(shop.Require<Menu>(), manager.currentMenu);
        Assert.Equal(PanelAnimation.Open, shop.Require<Animator>().CurrentStateName);
        Assert.Equal(PanelAnimation.Close, main.gameObject.Require<Animator>().CurrentStateName);
        // The closing animation of a full-screen panel ends by switching it off.
        game.Run(PanelAnimation.PanelSeconds + 0.1);
        // Until the closing animation has run out, the old menu is closed but its object is still
        // on. The extra 0.1 s carries the run past the end of the animation.
        Assert.False(main.gameObject.activeSelf);
    }

    /// <summary>
    /// CloseMenu finishes inside the call: no step runs between it and the checks, unlike the
    /// delayed switch-off of ClosePopUpMenu. It also accepts null without throwing. Because the
    /// chooser was opened with ShowPopUpMenu, the main menu stays the current menu throughout.
    /// </summary>
    [Fact]
    public void Closing_a_menu_switches_it_off_at_once_and_keeps_the_current_menu()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var chooser = game.Object("Canvas/Menus/WorldChooserMenu");
        manager.ShowPopUpMenu(chooser);
        game.Step();

        manager.CloseMenu(chooser);
        manager.CloseMenu(null);

        Assert.False(chooser.activeSelf);
        Assert.False(chooser.Require<Menu>().IsOpen);
        Assert.Same(game.PanelOf("Canvas/Menus/MainMenu"), manager.currentMenu);
    }

    /// <summary>
    /// Two pop-ups are closed 0.6 s apart to show that each has its own delay. Counted from the
    /// start of the run, settings closes at 0.5 s and rate at 1.1 s, so they are due to go off at
    /// about 1.7 s and 2.3 s.
    /// </summary>
    [Fact]
    public void A_pop_up_opens_over_the_open_panels_and_is_switched_off_1_2_seconds_after_its_close()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var settings = game.Object(Settings);
        var rate = game.Object(Rate);

        manager.ShowPopUpMenu(settings);
        manager.ShowPopUpMenu(rate);
        game.Run(0.5);
        Assert.True(game.PanelOf("Canvas/Menus/MainMenu").IsOpen);
        Assert.True(settings.Require<Menu>().IsOpen);
        Assert.Same(rate.Require<Menu>(), manager.currentPopUpMenu);

        manager.ClosePopUpMenu(settings);
        Assert.False(settings.Require<Menu>().IsOpen);
        game.Run(0.6);
        manager.ClosePopUpMenu(rate);
        game.Run(0.55);
        // This is 0.6 + 0.55 = 1.15 s after the close of settings, just short of the 1.2 s delay.
        Assert.True(settings.activeSelf);

        game.Run(0.1);
        // Settings is now 1.25 s past its close and off, while rate is only 0.65 s past its own
        // and must still be on.
        Assert.False(settings.activeSelf);
        Assert.True(rate.activeSelf);
        // Closing a pop-up does not clear currentPopUpMenu: it still refers to rate, although rate
        // has been told to close.
        Assert.Same(rate.Require<Menu>(), manager.currentPopUpMenu);
        game.Run(0.6);
        Assert.False(rate.activeSelf);
    }

    /// <summary>
    /// The switch-off left pending by the first close must not hit the reopened pop-up. It would
    /// fall due 0.6 s after the reopening, well inside the 3 s run, so a leftover one would show up
    /// here.
    /// </summary>
    [Fact]
    public void A_pop_up_reopened_while_it_closes_stays_open()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var settings = game.Object(Settings);
        manager.ShowPopUpMenu(settings);
        game.Run(0.5);

        manager.ClosePopUpMenu(settings);
        game.Run(0.6);
        manager.ShowPopUpMenu(settings);
        game.Run(3);

        Assert.True(settings.activeSelf);
        Assert.True(settings.Require<Menu>().IsOpen);
        Assert.Equal(PanelAnimation.Open, settings.Require<Animator>().CurrentStateName);
        Assert.Equal(Vector3.One, game.Object(Settings + "/AnimationHolder").Layout.localScale);

        // A later close still closes it, on its own time.
        manager.ClosePopUpMenu(settings);
        // 1.1 s is short of the delay and 1.1 + 0.15 = 1.25 s is past it, so the delay is counted
        // from this close and not from the earlier one.
        game.Run(1.1);
        Assert.True(settings.activeSelf);
        game.Run(0.15);
        Assert.False(settings.activeSelf);
    }

    [Fact]
    public void A_second_close_while_one_is_pending_keeps_the_first_ones_time()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var settings = game.Object(Settings);
        manager.ShowPopUpMenu(settings);
        game.Run(0.5);

        manager.ClosePopUpMenu(settings);
        game.Run(0.5);
        manager.ClosePopUpMenu(settings);
        // The first close is now 1.25 s old and the second only 0.75 s. If the second close
        // restarted the delay, the object would still be on.
        game.Run(0.75);

        Assert.False(settings.activeSelf);
    }

    [Fact]
    public void A_pop_up_pops_in_past_full_size_fades_its_dim_in_and_shrinks_away_when_closed()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var holder = game.Object(Settings + "/AnimationHolder");
        var dim = game.Object(Settings + "/Dim").Require<Image>();

        manager.ShowPopUpMenu(game.Object(Settings));
        float largest = 0;
        // The overshoot is gone by the time the animation settles, so the scale is sampled after
        // every step and the largest value is kept.
        for (int i = 0; i < 30; i++)
        {
            game.Step();
            largest = MathF.Max(largest, holder.Layout.localScale.X);
        }
        // A peak above 1 proves the overshoot; the upper bound keeps it from growing beyond a
        // fifth over full size.
        Assert.InRange(largest, 1.02f, 1.2f);
        Assert.Equal(1f, holder.Layout.localScale.X);
        Assert.Equal(1f, dim.color.a);
        Assert.True(dim.enabled);

        manager.ClosePopUpMenu(game.Object(Settings));
        game.Run(PanelAnimation.PopUpCloseSeconds + 0.05);
        Assert.Equal(0f, holder.Layout.localScale.X);
        Assert.Equal(0f, dim.color.a);
        // The dim must be disabled as well as transparent once it has faded out.
        Assert.False(dim.enabled);
    }

    /// <summary>
    /// With the time scale at 0, an animation driven by scaled time would never leave its first
    /// frame. Reaching exactly full size within 0.5 s shows that pop-ups run on unscaled time.
    /// </summary>
    [Fact]
    public void Pop_ups_open_and_close_while_time_stands_still()
    {
        using var game = MenuScenes.In("MainScene");
        var settings = game.Object(Settings);
        game.Engine.Clock.TimeScale = 0;

        game.Manager().ShowPopUpMenu(settings);
        game.Run(0.5);

        Assert.Equal(1f, game.Object(Settings + "/AnimationHolder").Layout.localScale.X);
    }

    /// <summary>
    /// The shield is the pop-up's own dim, so it ends with the closing animation and not with the
    /// later switch-off. The play button can be clicked again 0.4 s after the close, although the
    /// object itself goes off only after 1.2 s.
    /// </summary>
    [Fact]
    public void An_open_pop_up_shields_the_screen_below_until_it_has_closed()
    {
        using var game = MenuScenes.In("MainScene");
        const string play = "Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay";
        Assert.True(game.CanClick(play), game.WhyNotClickable(play));

        game.Click("Canvas/Menus/MainMenu/AnimationHolder/ButtonSettings");
        game.Run(0.5);
        Assert.Equal(4, MenuManager.popupType);
        // WhyNotClickable names what lies in the way, which ties the block to this pop-up and not
        // to some other cause.
        Assert.Contains("PopUpSettings/Dim", game.WhyNotClickable("Canvas/Menus/MainMenu/AnimationHolder/ButtonSettings"));
        Assert.Contains("PopUpSettings", game.WhyNotClickable(play));

        game.Click(Settings + "/AnimationHolder/Body/ButtonClose");
        Assert.Equal(1, MenuManager.popupType);
        game.Run(0.4);
        Assert.True(game.CanClick(play), game.WhyNotClickable(play));
        game.Run(1.0);
        Assert.False(game.Object(Settings).activeSelf);
    }

    /// <summary>
    /// The offsets are spoiled before the pop-up is shown and no step follows the call, so they
    /// must be zero by the time ShowPopUpMenu returns. With both at zero, the panel's edges lie
    /// exactly on its anchors.
    /// </summary>
    [Fact]
    public void A_panel_covers_what_its_anchors_span_whatever_offsets_the_scene_gave_it()
    {
        using var game = MenuScenes.Booted();
        game.Load("MainScene");
        var rate = game.Object(Rate);
        rate.Layout.offsetMin = new Vector2(40, 30);
        rate.Layout.offsetMax = new Vector2(-20, -10);

        game.Manager().ShowPopUpMenu(rate);

        Assert.Equal(Vector2.Zero, rate.Layout.offsetMin);
        Assert.Equal(Vector2.Zero, rate.Layout.offsetMax);
    }

    [Fact]
    public void The_panels_own_handlers_switch_off_itself_or_a_named_object_that_is_on()
    {
        using var game = MenuScenes.In("MainScene");
        var main = game.PanelOf("Canvas/Menus/MainMenu");
        var coins = game.Object("CoinHomeText");

        main.DisableObject("CoinHomeText");
        // A name that matches no object is passed over without an exception.
        main.DisableObject("NoSuchObject");
        Assert.False(coins.activeSelf);

        main.ResetObject();
        Assert.False(main.gameObject.activeSelf);
    }

    [Fact]
    public void Enabling_disabling_and_the_back_key_state_are_set_as_asked()
    {
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        var coins = game.Object("CoinHomeText");

        manager.DisableObject(coins);
        Assert.False(coins.activeSelf);
        manager.EnableObject(coins);
        Assert.True(coins.activeSelf);
        manager.EnableObject(null);
        manager.DisableObject(null);
        manager.ChangePopUpType(9);

        Assert.Equal(9, MenuManager.popupType);
        // The null calls above must neither throw nor be counted as faults by the engine.
        Assert.Equal(0, game.Engine.FaultCount);
    }
}

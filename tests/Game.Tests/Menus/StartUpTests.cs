/*
 * Checks what a menu manager does when its scene starts: it counts the start, sets popupType,
 * picks the music, finds objects, fills in labels and opens the first menu. Which of these happen
 * depends on the scene's name, so tests load the main scene, the restaurant and others in turn.
 * MenuScenes.Booted gives a game with no scene loaded, optionally with a seeded store. Load then
 * brings the scene in and the following Step runs the start, so a test can still change the
 * manager between the two.
 */
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Storage;

namespace Zvz.Tests.Game.Menus;

public class StartUpTests
{
    private const string Worlds = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder";

    /// <summary>A star record with <paramref name="stars"/> stars in all, three per won level, world by world.</summary>
    private static Action<PreferenceStore> Progress(int stars, int coins) => store =>
    {
        // The record holds three worlds joined by "%", each with 60 levels joined by "!". At three
        // stars a level it has room for 3 × 60 × 3 = 540 stars; a larger request is cut off there.
        var worlds = new List<string>();
        int left = stars;
        for (int w = 0; w < 3; w++)
        {
            var entries = new string[60];
            for (int i = 0; i < 60; i++)
            {
                int s = Math.Min(3, left);
                left -= s;
                // A level without stars is "0" if it is the first of its world or follows a level
                // with stars, and "-1" otherwise. With 100 stars, levels 1 to 33 get 3, level 34
                // gets 1, level 35 is "0" and the rest of world 1 is "-1"; worlds 2 and 3 each
                // start with "0".
                entries[i] = s > 0 ? s.ToString() : i == 0 || entries[i - 1] != "0" && entries[i - 1] != "-1" ? "0" : "-1";
            }
            worlds.Add(string.Join("!", entries));
        }
        store.SetString("AllLevels", string.Join("%", worlds));
        store.SetInt("coins", coins);
        // This stays 1 for every star total, so the locks that open in the tests below open
        // because of the stars and not because of this entry.
        store.SetInt("numberOfWorldUnlocked", 1);
    };

    [Fact]
    public void The_main_menu_starts_with_its_music_labels_and_found_objects_and_opens_its_first_menu()
    {
        using var game = MenuScenes.Booted(Progress(stars: 100, coins: 345));
        // popupType is static and could already be 1 from an earlier test; starting from 5 proves
        // that this start sets it.
        MenuManager.popupType = 5;

        game.Load("MainScene");
        game.Step();
        var manager = game.Manager();

        Assert.Equal(1, GlobalVariables.numberOfStart);
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(SoundManagerIs.Playing("menuMusic"));
        Assert.False(SoundManagerIs.Playing("gameplayMusic"));
        Assert.Same(game.Object("LevelsHolder"), manager.Levels);
        Assert.Same(game.Object("Canvas/PopUps/PopUpInterstitial"), manager.crossPromotionInterstitial);
        Assert.Same(game.Object("Canvas/PopUps/PopUpRate"), manager.ratePopUp);
        Assert.Same(game.Object("Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder"), manager.worldSelectHeader);
        Assert.Same(game.Object("Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder"), manager.levelSelectHeader);
        Assert.Same(game.Object("Canvas/Menus/ShopHolder/AnimationHolder/HeaderHolder"), manager.shopHeader);
        foreach (var label in new[] { "CoinlWorldChooserText", "CoinlLevelsChooserText", "CoinShopText", "CoinHomeText" })
            Assert.Equal("345", game.Text(label));
        Assert.Same(game.Object("CoinShopText").Require<Zvz.Platform.Widgets.TextLabel>(), manager.CoinsShop);
        Assert.Equal("100", game.Text("TextStarsCurrentWorldChooser"));
        Assert.Equal("100", game.Text("TextStarsCurrentLevelChooser"));
        // 100 stars fit into world 1, which holds up to 180, so world 2 shows 0.
        Assert.Equal("100", game.Text("WorldsHolder/World1/StarsHolder/NumberHolder/TextStarsCurrent"));
        Assert.Equal("0", game.Text("WorldsHolder/World2/StarsHolder/NumberHolder/TextStarsCurrent"));
        Assert.True(manager.currentMenu!.IsOpen);
    }

    /// <summary>
    /// Each limit is tried one star below and exactly on it: world 2 opens at 150 and world 3 at
    /// 310.
    /// </summary>
    [Theory]
    [InlineData(149, true, true)]
    [InlineData(150, false, true)]
    [InlineData(309, false, true)]
    [InlineData(310, false, false)]
    public void The_stars_open_the_world_locks(int stars, bool world2Locked, bool world3Locked)
    {
        using var game = MenuScenes.Booted(Progress(stars, coins: 0));
        game.Load("MainScene");
        game.Step();

        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(world2Locked, game.Object(Worlds + "/World2/Locked").activeSelf);
        Assert.Equal(world3Locked, game.Object(Worlds + "/World3/Locked").activeSelf);
        // A world holds at most 60 × 3 = 180 stars and the rest spills into the next one: 310
        // stars give 180 and 130.
        Assert.Equal(Math.Min(stars, 180).ToString(), game.Text("WorldsHolder/World1/StarsHolder/NumberHolder/TextStarsCurrent"));
        Assert.Equal(Math.Max(0, stars - 180).ToString(), game.Text("WorldsHolder/World2/StarsHolder/NumberHolder/TextStarsCurrent"));
    }

    [Fact]
    public void The_restaurant_starts_its_music_hides_the_listed_objects_and_opens_the_restaurant()
    {
        using var game = MenuScenes.Booted();
        // The value is set to 1 so that the 0 expected below must come from the restaurant's
        // start.
        MenuManager.popupType = 1;

        game.Load("GamePlay");
        game.Step();
        var manager = game.Manager();

        Assert.Equal(0, MenuManager.popupType);
        Assert.True(SoundManagerIs.Playing("gameplayMusic"));
        Assert.False(SoundManagerIs.Playing("menuMusic"));
        Assert.True(game.Log.Contains("disabledObjects.Length 2"));
        Assert.False(game.Object("HiddenAtStart1").activeSelf);
        Assert.False(game.Object("HiddenAtStart2").activeSelf);
        Assert.True(game.PanelOf("Canvas/MainMenu").IsOpen);
        // The level holder and the shop's coin label are not found in this scene, and the
        // manager's fields for them stay null.
        Assert.Null(manager.Levels);
        Assert.Null(manager.CoinsShop);
    }

    [Fact]
    public void Every_start_of_a_menu_manager_counts_whatever_the_scene()
    {
        using var game = MenuScenes.Booted();
        // The main scene comes twice to show that a repeated scene counts again. It is also last,
        // which explains the popupType of 1 at the end.
        foreach (var scene in new[] { "MainScene", "GamePlay", "Splash", "MainScene" })
        {
            game.Load(scene);
            game.Step();
        }

        Assert.Equal(4, GlobalVariables.numberOfStart);
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Outside_the_two_game_scenes_only_the_first_menu_opens_and_in_MapScene_not_even_that()
    {
        using var game = MenuScenes.Booted();
        MenuManager.popupType = 7;
        game.Load("Splash");
        game.Step();
        Assert.True(game.PanelOf("Canvas/First").IsOpen);
        // A start in this scene leaves popupType as it was.
        Assert.Equal(7, MenuManager.popupType);
        Assert.False(SoundManagerIs.Playing("menuMusic"));

        game.Load("MapScene");
        game.Step();
        Assert.False(game.PanelOf("Canvas/First").IsOpen);
    }

    [Fact]
    public void A_failure_opening_the_first_menu_is_logged_and_the_start_goes_on()
    {
        using var game = MenuScenes.Booted();
        game.Load("GamePlay");
        // The field is cleared after the load but before the step that runs the start, so opening
        // the first menu fails.
        game.Manager().currentMenu = null;
        game.Step();

        Assert.Contains(game.Log.Entries, e => e.Text.StartsWith("Opening the first menu failed", StringComparison.Ordinal));
        Assert.Equal(0, MenuManager.popupType);
        // The failure is caught within the start and only logged; the engine counts no fault.
        Assert.Equal(0, game.Engine.FaultCount);
    }
}

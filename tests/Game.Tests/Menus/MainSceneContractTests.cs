/*
 * Builds the main menu scene once and checks it against the names the game code relies on. The
 * first theory looks up paths and the components expected on them, the second the animation states
 * played by name, and two facts check the level buttons and the mode rows. Nothing is loaded or
 * stepped: each test only reads the object tree in Roots, so the tests share it without affecting
 * one another. Renaming, duplicating or reordering an object in the scene shows up here as a
 * failed row or assertion.
 */
using Zvz.Content.Scenes;
using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

/// <summary>Every object, component and animation state of the main menu that the game's code finds by name.</summary>
public class MainSceneContractTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the tree is held in a static
    /// field and built only once. Tests must not change it, because the other cases read the same
    /// objects.
    /// </summary>
    private static readonly IReadOnlyList<SceneObject> Roots = MainScene.Build();

    /// <summary>Paths the code looks up anywhere in the scene: each must find exactly one object.</summary>
    public static TheoryData<string, Type?> Objects => new()
    {
        { "Canvas", typeof(MenuManager) },
        { "Canvas/Menus", null },
        { "Menus", null },
        { "Canvas/PopUps", null },
        { "Canvas/Menus/MainMenu", typeof(Menu) },
        { "Canvas/Menus/WorldChooserMenu", typeof(Menu) },
        { "Canvas/Menus/LevelChooserMenu", typeof(Menu) },
        { "Canvas/Menus/ShopHolder", typeof(Menu) },
        { "Canvas/PopUps/LoadingMenu", typeof(Menu) },
        { "Canvas/PopUps/PopUpDoubleCoins", typeof(Menu) },
        { "Canvas/PopUps/PopUpSettings", typeof(SoundSettings) },
        { "Canvas/PopUps/PopUpCrossPromotionOfferWall", typeof(Menu) },
        { "Canvas/PopUps/PopUpInterstitial", typeof(Menu) },
        { "Canvas/PopUps/PopUpMessage", typeof(Menu) },
        { "PopUps/PopUpRate", typeof(Rate) },
        { "PopUpRate", typeof(Animator) },
        { "LevelsHolder", null },
        { "Content", null },
        { "CoinlWorldChooserText", typeof(TextLabel) },
        { "CoinlLevelsChooserText", typeof(TextLabel) },
        { "CoinShopText", typeof(TextLabel) },
        { "CoinHomeText", typeof(TextLabel) },
        { "CoinHomeHolder", typeof(Animator) },
        { "TextStarsCurrentWorldChooser", typeof(TextLabel) },
        { "TextStarsCurrentLevelChooser", typeof(TextLabel) },
        { "WorldsHolder/World1/StarsHolder/NumberHolder/TextStarsCurrent", typeof(TextLabel) },
        { "WorldsHolder/World2/StarsHolder/NumberHolder/TextStarsCurrent", typeof(TextLabel) },
        { "WorldsHolder/World3/StarsHolder/NumberHolder/TextStarsCurrent", typeof(TextLabel) },
        { "WorldsHolder", typeof(Animator) },
        { "World2/Locked", typeof(Animator) },
        { "World3/Locked", typeof(Animator) },
        { "DeselectedHolder", null },
        { "SelectedHolder", null },
        { "Menus/WorldChooserMenu/WorldChooseHolder", typeof(Animator) },
        { "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder", null },
        { "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder", null },
        { "Canvas/Menus/ShopHolder/AnimationHolder/HeaderHolder", null },
        { "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText", typeof(TextLabel) },
        { "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText", typeof(TextLabel) },
        { "Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/LevelChooseText", typeof(TextLabel) },
        { "ShopPartHolder/BGShopContent", null },
        { "BGShopContent/RemoveAdsButton", typeof(Button) },
        { "BGShopContent/DoubleCoinsButton", typeof(Button) },
        { "ShopPartHolder/BGShopContent/RemoveAdsButton/RemoveAdsButton/Body", typeof(Image) },
        { "ShopPartHolder/BGShopContent/RemoveAdsButton/RemoveAdsButton/Icon", typeof(Image) },
        { "DailyReward", typeof(DailyRewards) },
        { "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text", typeof(TextLabel) },
        { "Day1/Image", typeof(Image) }, { "Day2/Image", typeof(Image) }, { "Day3/Image", typeof(Image) },
        { "Day4/Image", typeof(Image) }, { "Day5/Image", typeof(Image) }, { "Day6/Image", typeof(Image) },
        { "SoundOnOff", typeof(Image) },
        { "MusicOnOff", typeof(Image) },
        { "Available", null },
        { "Available/TimerText", typeof(TextLabel) },
        { "ChefDeselected", typeof(Button) },
        { "ChefDeselected/ChefBlue", typeof(Image) },
        { "PopUps/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader", typeof(TextLabel) },
        { "PopUps/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage", typeof(TextLabel) },
        { "ChampionshipClock", typeof(Zvz.Game.Menus.Timer) },
    };

    /// <summary>
    /// Each row of Objects runs as its own case, so a failure names the path that broke. A path may
    /// start below the root: "Canvas/Menus" and "Menus" are both rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Objects))]
    public void Each_object_the_code_finds_is_there_once(string path, Type? component)
    {
        // FindAll returns all the matches, so a duplicate is caught as well as a missing object. A
        // second object called "Content" anywhere in the scene would fail that row.
        var found = SceneObject.FindAll(Roots, path);
        Assert.Single(found);
        // A null component means that only the object's presence matters. IsInstanceOfType also
        // accepts a subclass of the expected type.
        if (component != null) Assert.Contains(found[0].components, c => component.IsInstanceOfType(c));
    }

    /// <summary>
    /// The first string of a row is the path of the object with the animator; the remaining strings
    /// are gathered into states by params. A row can therefore name one state or many.
    /// </summary>
    [Theory]
    [InlineData("WorldsHolder", "WorldsMove1", "WorldsMove2", "WorldsMove3", "WorldsMove1Reverse", "WorldsMove2Reverse", "WorldsMove3Reverse")]
    [InlineData("Menus/WorldChooserMenu/WorldChooseHolder", "Empty", "LevelChooseArriving")]
    [InlineData("World2/Locked", "LockedWorldClick")]
    [InlineData("World3/Locked", "LockedWorldClick")]
    [InlineData("Canvas/Menus/MainMenu", "Departing", "Open", "Close")]
    [InlineData("CoinHomeHolder", "HomeCoinsWatchVideo")]
    [InlineData("DailyReward", "DailyRewardArrival", "DailyRewardDeparting")]
    [InlineData("PopUpRate", "Open")]
    public void The_animation_states_the_code_plays_exist(string path, params string[] states)
    {
        // Single throws unless exactly one object matches, so the states are never checked on an
        // arbitrary one of several.
        var player = SceneObject.FindAll(Roots, path).Single().Require<Animator>();
        // The message names both path and state because one case covers several states and stops
        // at the first one missing.
        foreach (var s in states) Assert.True(player.HasState(s), $"'{path}' has no state '{s}'");
    }

    [Fact]
    public void The_level_list_holds_sixty_buttons_with_their_two_faces_stars_and_player()
    {
        // The buttons are then read by position, so their order under LevelsHolder is part of the
        // contract.
        var levels = SceneObject.FindAll(Roots, "LevelsHolder").Single();
        Assert.Equal(60, levels.childCount);
        for (int i = 0; i < 60; i++)
        {
            var b = levels.GetChild(i);
            Assert.NotNull(b.Get<Button>());
            // The two faces are taken by child index, 1 for "Unlocked" and 2 for "Locked".
            // Inserting a child before them breaks the test even when the names are still right.
            var face = b.GetChild(1);
            Assert.Equal("Unlocked", face.name);
            Assert.True(face.Require<Animator>().HasState("LevelSelectSparkleIdle"));
            // Three children under StarsHolder, one per star.
            Assert.Equal(3, face.Child("StarsHolder").childCount);
            Assert.Equal("Locked", b.GetChild(2).name);
            // A button may make other calls on a click, but Single demands exactly one to
            // LoadLevel. With none, or with two, it throws.
            var load = b.Get<Button>()!.onClick.Single(c => c.Method == nameof(MenuManager.LoadLevel));
            // Level numbers start at one while child indices start at zero: child 0 must pass 1
            // and child 59 must pass 60.
            Assert.Equal(i + 1, load.Argument);
        }
    }

    /// <summary>
    /// The deselected and the selected pictures of a mode sit in two parallel rows. The test reads
    /// both, since a mode shows correctly only when the two agree.
    /// </summary>
    [Fact]
    public void The_mode_rows_hold_the_three_modes_in_order_with_career_selected()
    {
        var deselected = SceneObject.FindAll(Roots, "DeselectedHolder").Single();
        var selected = SceneObject.FindAll(Roots, "SelectedHolder").Single();
        Assert.Equal(new[] { "ChefDeselected", "CareerDeselected", "TimeAttackDeselected" }, deselected.children.Select(c => c.name));
        // The two rows are opposites: Career, at index 1, is hidden among the deselected and is
        // the only one shown among the selected. A change of the starting mode has to alter both
        // lists.
        Assert.Equal(new[] { true, false, true }, deselected.children.Select(c => c.activeSelf));
        Assert.Equal(new[] { false, true, false }, selected.children.Select(c => c.activeSelf));
        // The championship starts locked; its clock opens it.
        Assert.False(deselected.GetChild(0).Require<Button>().interactable);
    }
}

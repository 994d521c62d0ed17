/*
 * Tests the menu manager's messages, scene loading, coin labels and button sounds in the small
 * scenes of MenuScenes. Operations that differ only in name are listed as theory data and called
 * by reflection, so one test body covers a whole family. Each test starts its own game, calls the
 * manager or clicks a button, and then reads labels, panels, the log or the sound players.
 */
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Tests.Game.Sound;

namespace Zvz.Tests.Game.Menus;

public class MessageAndLoadingTests
{
    /// <summary>
    /// The paths start at the canvas and fit both "MainScene" and "GamePlay", since the two build
    /// the message pop-up with the same piece.
    /// </summary>
    private const string Message = "Canvas/PopUps/PopUpMessage";
    private const string Header = Message + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string Body = Message + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>The message operations and their dialog twins: (title and text at once, title only, text that opens).</summary>
    public static TheoryData<string, string, string> Families => new()
    {
        { nameof(MenuManager.ShowPopUpMessage), nameof(MenuManager.ShowPopUpMessageTitleText), nameof(MenuManager.ShowPopUpMessageCustomMessageText) },
        { nameof(MenuManager.ShowPopUpDialog), nameof(MenuManager.ShowPopUpDialogTitleText), nameof(MenuManager.ShowPopUpDialogCustomMessageText) },
    };

    /// <summary>
    /// The overload is chosen by the runtime types of the arguments: two strings find the method
    /// taking two strings, and no arguments find the one without parameters. A null argument can't
    /// be used, as its type is asked for.
    /// </summary>
    private static void Call(MenuManager m, string method, params object[] args) =>
        typeof(MenuManager).GetMethod(method, args.Select(a => a.GetType()).ToArray())!.Invoke(m, args);

    [Theory, MemberData(nameof(Families))]
    public void Title_and_text_are_written_before_the_message_pop_up_opens(string both, string titleOnly, string textOnly)
    {
        // A row of Families carries three names and each theory has to accept all of them; the
        // discards mark the ones not needed here.
        _ = titleOnly;
        _ = textOnly;
        using var game = MenuScenes.In("GamePlay");
        var manager = game.Manager();

        // No time is run before the checks, so the texts, the switched-on object and the open
        // panel must all result from the call itself.
        Call(manager, both, "Chef Championship", "Make a unique burger and compete with other chefs!");

        Assert.Equal("Chef Championship", game.Text(Header));
        Assert.Equal("Make a unique burger and compete with other chefs!", game.Text(Body));
        Assert.True(game.Object(Message).activeSelf);
        Assert.True(game.PanelOf(Message).IsOpen);
        Assert.Same(game.PanelOf(Message), manager.currentPopUpMenu);
    }

    [Theory, MemberData(nameof(Families))]
    public void A_title_alone_waits_for_the_text_and_then_one_pop_up_shows_both(string both, string titleOnly, string textOnly)
    {
        _ = both;
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();

        // The title is written while the pop-up is still inactive, and only the text call opens
        // it. The header is read again afterwards to show that the second call kept it.
        Call(manager, titleOnly, "Time Attack");
        Assert.Equal("Time Attack", game.Text(Header));
        Assert.False(game.Object(Message).activeSelf);

        Call(manager, textOnly, "Time Attck Mode Open Soon,Keep Playing!");
        game.Run(0.5);

        Assert.Equal("Time Attack", game.Text(Header));
        Assert.Equal("Time Attck Mode Open Soon,Keep Playing!", game.Text(Body));
        Assert.True(game.PanelOf(Message).IsOpen);
    }

    [Fact]
    public void The_message_pop_ups_ok_button_closes_it_and_sets_the_back_key_state()
    {
        // "GamePlay" builds its message with pop-up type 3, and that is the value expected after
        // OK.
        using var game = MenuScenes.In("GamePlay");
        game.Manager().ShowPopUpMessage("Title", "Text");
        game.Run(0.5);

        game.Click(Message + "/AnimationHolder/Body/ContentHolder/ButtonOk");
        // The panel gets 1.3 seconds to play its closing and switch itself off. The click sound is
        // read after that wait too, so its player must still be playing then.
        game.Run(1.3);

        Assert.False(game.Object(Message).activeSelf);
        Assert.Equal(3, MenuManager.popupType);
        Assert.True(SoundManagerIs.Playing("buttonClick"));
    }

    [Fact]
    public void ShowMessage_only_writes_to_the_log()
    {
        using var game = MenuScenes.In("MainScene");

        // The text must reach the log while the message pop-up stays closed.
        game.Manager().ShowMessage("coins granted");

        Assert.True(game.Log.Contains("coins granted"));
        Assert.False(game.Object(Message).activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_is_loaded_by_name_and_an_empty_name_is_refused_with_its_line(bool inBackground)
    {
        // The order matters: both refused names must leave "MainScene" current, and the valid name
        // comes last because it replaces the scene. The short runs give a background load time to
        // finish.
        using var game = MenuScenes.In("MainScene");
        var manager = game.Manager();
        void Load(string name)
        {
            if (inBackground) manager.LoadSceneAsync(name);
            else manager.LoadScene(name);
        }

        Load("");
        game.Run(0.2);
        Assert.True(game.Log.Contains("Can't load scene: Level name to set"));
        Assert.Equal("MainScene", game.Engine.Scenes.CurrentName);

        Load("LevelSelect");
        game.Run(0.2);
        // Only the start of the line is compared, so the log may add more after the scene's name.
        Assert.Contains(game.Log.Entries, e => e.Text.StartsWith("Can't load scene: there is no scene named 'LevelSelect'", StringComparison.Ordinal));
        Assert.Equal("MainScene", game.Engine.Scenes.CurrentName);

        Load("GamePlay");
        game.Run(0.2);
        Assert.Equal("GamePlay", game.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void Coin_labels_show_the_balance_in_the_main_menus_choosers_and_elsewhere_in_CoinsText()
    {
        using var game = MenuScenes.In("MainScene");
        // Setting the static balance does not touch the labels; they change when a refresh is
        // called. The shop label still reads "0" after RefreshCoins and needs RefreshShopCoins.
        GlobalVariables.coins = 1234;

        game.Manager().RefreshCoins();
        Assert.Equal("1234", game.Text("CoinlWorldChooserText"));
        Assert.Equal("1234", game.Text("CoinlLevelsChooserText"));
        Assert.Equal("0", game.Text("CoinShopText"));
        game.Manager().RefreshShopCoins();
        Assert.Equal("1234", game.Text("CoinShopText"));

        game.Load("GamePlay");
        game.Step();
        GlobalVariables.coins = 87;
        // The manager is fetched anew after the load. In this scene the same call writes to
        // CoinsText.
        game.Manager().RefreshCoins();
        Assert.Equal("87", game.Text("CoinsText"));
    }

    /// <summary>
    /// Pairs each forwarding method with the SoundManager field of the player it should start. The
    /// second string must match the field's spelling exactly.
    /// </summary>
    public static TheoryData<string, string> Forwarders => new()
    {
        { nameof(MenuManager.PlayButtonSound), "buttonClick" },
        { nameof(MenuManager.PlayWorldChooseSound), "WorldChosse" },
        { nameof(MenuManager.PlayIngredientSound), "Ingredient" },
        { nameof(MenuManager.PlayWrongIngredientSound), "WrongIngredient" },
        { nameof(MenuManager.PlaySideFoodSound), "SideFood" },
        { nameof(MenuManager.PlayPowerUpSound), "PowerUp" },
    };

    [Theory, MemberData(nameof(Forwarders))]
    public void Each_button_sound_is_asked_of_the_sound_manager(string forwarder, string player)
    {
        using var game = MenuScenes.In("GamePlay");
        // Apart from the music, everything must be silent first, or a sound already playing could
        // pass for the forwarder's.
        Assert.DoesNotContain(SoundRig.PlayerFields, f => f != "gameplayMusic" && SoundManagerIs.Playing(f));

        Call(game.Manager(), forwarder);

        // Comparing the whole set proves that the right player started and no other did. Both
        // sides are sorted, so the order of PlayerFields doesn't matter.
        Assert.Equal(new[] { "gameplayMusic", player }.OrderBy(x => x),
            SoundRig.PlayerFields.Where(SoundManagerIs.Playing).OrderBy(x => x));
    }
}

internal static class SoundManagerIs
{
    /// <summary>
    /// Reads a public field of the running sound manager by name. It needs a booted game, because
    /// Instance must exist, and a misspelt name ends in a null reference instead of false.
    /// </summary>
    public static bool Playing(string field) =>
        ((Zvz.Platform.Audio.AudioPlayer)typeof(Zvz.Game.Sound.SoundManager).GetField(field)!.GetValue(Zvz.Game.Sound.SoundManager.Instance)!).isPlaying;
}

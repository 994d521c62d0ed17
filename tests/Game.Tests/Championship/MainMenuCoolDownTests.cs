/*
 * Runs the cool-down in the game's real content instead of the small test scenes. MainMenu starts
 * at the first scene, lets the caller store a contest and only then loads MainScene, which reads
 * the stored wait as it starts. The last test stores nothing by hand: it plays a contest, goes
 * home by the button and finds the lock that the judging itself wrote.
 */
using Zvz.Content;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Championship;

/// <summary>The cool-down in the real main menu: its championship button, and the way there from a contest.</summary>
public sealed class MainMenuCoolDownTests
{
    private const string Clock = "Available/TimerText";

    /// <summary>
    /// The caller owns the returned game and disposes it. Without a store action the saved data
    /// stays that of a new player.
    /// </summary>
    private static HeadlessGame MainMenu(DateTime now, Action<HeadlessGame>? store = null)
    {
        var game = GameContent.NewHeadlessGame(new HeadlessOptions { LocalNow = now });
        game.Load(GameContent.FirstScene);
        game.Step();
        store?.Invoke(game);
        game.Load("MainScene");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The lock shows in three ways: the overlay, the disabled button and its dimmed picture. They
    /// must agree, so an overlay above a button that still takes clicks fails here instead of
    /// counting as locked or open.
    /// </summary>
    private static bool Locked(HeadlessGame game)
    {
        bool overlay = game.Object("Available").activeSelf;
        bool closed = !game.Object("ChefDeselected").Require<Button>().interactable;
        bool dimmed = game.Object("ChefDeselected/ChefBlue").Require<Image>().color != Color.white;
        Assert.True(overlay == closed && closed == dimmed, $"half open: overlay {overlay}, closed {closed}, dimmed {dimmed}");
        return closed;
    }

    [Theory]
    [InlineData(30, "01:30:00", true)]
    [InlineData(180, null, false)]
    public void The_championship_button_shows_the_wait_left_of_a_contest(int minutesAgo, string? shown, bool locked)
    {
        var judged = ShiftGame.Now;
        using var game = MainMenu(judged.AddMinutes(minutesAgo), g => ChampionshipTestScenes.StoreContest(g, judged));

        Assert.Equal(locked, Locked(game));
        // With no wait left there is no clock text to expect, so null skips the check.
        if (shown != null) Assert.Equal(shown, game.Text(Clock));
        Assert.Equal(locked ? 0 : 1, game.Engine.Prefs.GetInt("ChefPlayed", -1));
        Assert.Equal(0, game.Engine.FaultCount);
    }

    [Fact]
    public void A_new_player_finds_the_championship_open()
    {
        using var game = MainMenu(ShiftGame.Now);
        Assert.False(Locked(game));
        Assert.Equal(0, game.Engine.FaultCount);
    }

    [Fact]
    public void Home_from_a_contest_the_main_menu_keeps_the_championship_locked_for_two_hours()
    {
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions { LocalNow = ShiftGame.Now });
        game.Load(GameContent.FirstScene);
        game.Step();
        // Set after the first scene has run and before GamePlay loads, so that the scene starts as
        // a contest. The mode is back at 1 once the main menu is reached, as checked at the end.
        GlobalVariables.GameplayMode = 0;
        GlobalVariables.SceneToLoad = 3;
        GlobalVariables.currentLevel = 12;
        GlobalVariables.tutorialPassed = true;
        game.Load("GamePlay");
        game.Step();
        ShiftGame.OpenShift(game);
        // The smallest complete burger: bottom bun, then top bun.
        game.TapIngredient(1);
        game.TapIngredient(2);
        game.Click("SubmitHolder/ButtonSubmit");
        // Gives the judging time to finish and the leaderboard to appear before its home button is
        // clicked.
        game.Run(7);

        game.Click("ChampionshipLeaderBoard/Body/ContentHolder/ButtonHome");
        game.RunUntil(() => Scenes.CurrentName == "MainScene", 10, "the way home to the main menu");
        game.Step(2);

        Assert.True(Locked(game));
        Assert.Equal("02:00:00", game.Text(Clock));
        game.Run(1);
        Assert.Equal("01:59:59", game.Text(Clock));
        Assert.Equal(1, GlobalVariables.GameplayMode);
    }
}

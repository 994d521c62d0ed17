/*
 * Plays the way into a shift with adverts that finish loading only on command, and counts how
 * often the interstitial was shown. Start puts a scripted service into the engine, runs the first
 * scene and marks its first interstitial as loaded; EnterShift then picks a level through the
 * static GlobalVariables and loads the play scene. The tests compare Shows on the advert objects
 * the service has kept.
 */
using Zvz.Content;
using Zvz.Game.Ads;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;

namespace Zvz.Tests.Game.Ads;

/// <summary>The interstitial on the way into a shift: never before a new player's first level, as paced after it.</summary>
public sealed class FirstLevelAdvertTests
{
    /// <summary>A game whose advert manager holds a loaded interstitial, the player's progress as given.</summary>
    private static (HeadlessGame Game, ScriptedAdService Ads) Start(bool tutorialPassed)
    {
        var game = GameContent.NewHeadlessGame(new HeadlessOptions { Seed = 7, LocalNow = new DateTime(2026, 3, 14, 12, 0, 0) });
        var ads = new ScriptedAdService();
        // The service has to be in place before the first scene loads, because that scene's run
        // creates the interstitial picked up as Interstitials[0] below.
        game.Engine.Ads = ads;
        game.Load(GameContent.FirstScene);
        game.Step();
        ads.Interstitials[0].FinishLoading();
        GlobalVariables.tutorialPassed = tutorialPassed;
        return (game, ads);
    }

    private static void EnterShift(HeadlessGame game, int mode, int world, int level)
    {
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.currentLevel = level;
        GlobalVariables.SceneToLoad = mode switch { 1 => 1, 2 => 2, _ => 3 };
        game.Load("GamePlay");
        game.Step(2);
    }

    /// <summary>
    /// The first row alone expects no advert. The second, fourth and fifth rows each change one
    /// value of it (tutorial passed, world, mode), and that is enough to bring the advert back.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, false, 0)]
    [InlineData(1, 1, 1, true, 1)]
    [InlineData(1, 1, 2, true, 1)]
    [InlineData(1, 2, 1, false, 1)]
    [InlineData(2, 1, 1, false, 1)]
    public void Only_a_new_players_first_level_goes_without_an_interstitial(int mode, int world, int level, bool tutorialPassed,
        int shown)
    {
        var (started, ads) = Start(tutorialPassed);
        using var game = started;
        EnterShift(game, mode, world, level);
        Assert.Equal(shown, ads.Interstitials[0].Shows);
    }

    [Fact]
    public void The_interstitial_kept_back_from_the_first_level_shows_on_the_way_into_the_next()
    {
        var (started, ads) = Start(tutorialPassed: false);
        using var game = started;
        EnterShift(game, 1, 1, 1);
        Assert.Equal(0, ads.Interstitials[0].Shows);

        GlobalVariables.tutorialPassed = true;
        EnterShift(game, 1, 1, 2);
        Assert.Equal(1, ads.Interstitials[0].Shows);
        // The interval counts from that advert as before.
        ads.Interstitials[0].PlayThrough();
        // PlayThrough spent the first advert, so its replacement must already have been requested
        // by the time those events are over.
        ads.Interstitials[1].FinishLoading();
        EnterShift(game, 1, 1, 3);
        Assert.Equal(0, ads.Interstitials[1].Shows);
        // One second past the interval: the same entry into level 3 that was refused above now
        // shows the advert.
        game.Run(AdManager.instance!.adInterval + 1);
        EnterShift(game, 1, 1, 3);
        Assert.Equal(1, ads.Interstitials[1].Shows);
    }
}

/*
 * Checks the splash scene: it raises the stored launch counter, shows loading progress in its bar
 * and hands over to the main scene. Most tests replace the engine's picture cache with one whose
 * readiness they set, so the load can be held at a chosen point while the splash is inspected. The
 * last test keeps the game's own cache and runs the whole way from the first scene to the main
 * menu.
 */
using Zvz.Content;
using Zvz.Content.Scenes;
using Zvz.Platform.Graphics;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

public class SplashTests
{
    /// <summary>Pictures that are ready to the share a test sets.</summary>
    private sealed class PartlyReadyPictures : IPictureCache
    {
        public float Ready { get; set; }
        public void Prepare(IReadOnlyCollection<Picture> pictures) { }
        public float Progress(IReadOnlyCollection<Picture> pictures) => Ready;
    }

    /// <summary>The share of pictures at which the load reports <paramref name="progress"/> (a built tree counts 0.15).</summary>
    private static float ReadyFor(float progress) => (progress - 0.15f) / 0.85f;

    /// <summary>
    /// A store without the key counts as 0, so the first launch is stored as 1, just as when 0 was
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 4, 5)]
    public void Each_launch_counts_one_more_in_the_store(bool stored, int before, int after)
    {
        using var h = MainSceneHarness.Boot(s => { if (stored) s.SetInt("appStartedNumber", before); });
        // Ready starts at 0, so the load cannot finish and the splash stays the current scene
        // while its counter is read.
        h.Game.Engine.Scenes.Pictures = new PartlyReadyPictures();

        h.Game.Load(SplashScene.Name);
        h.Game.Step();

        Assert.Equal(after, h.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(after, h.Game.Object("Canvas").Require<Zvz.Game.Menus.SplashScene>().appStartedNumber);
    }

    /// <summary>
    /// 0.49 and 0.5 sit on either side of the switch: below half the bar stays at LeadInFill, and
    /// from 0.5 on it shows the progress itself.
    /// </summary>
    [Theory]
    [InlineData(0.3f, SplashScene.LeadInFill)]
    [InlineData(0.49f, SplashScene.LeadInFill)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f)]
    public void The_bar_follows_the_load_once_past_half_way_and_keeps_its_own_fill_before(float progress, float fill)
    {
        using var h = MainSceneHarness.Boot();
        // For a progress of 0.5 the pictures must be (0.5 - 0.15) / 0.85, about 0.412, ready.
        var pictures = new PartlyReadyPictures { Ready = ReadyFor(progress) };
        h.Game.Engine.Scenes.Pictures = pictures;

        h.Game.Load(SplashScene.Name);
        h.Game.Run(1.5);

        Assert.Equal(SplashScene.Name, h.Game.Engine.CurrentScene.name);
        Assert.Equal(fill, h.Game.Object("ProgressBar").Require<Image>().fillAmount, 4);

        pictures.Ready = 1f;
        // Once the pictures are complete, two steps are enough to reach the main scene.
        h.Game.Step(2);
        Assert.Equal("MainScene", h.Game.Engine.CurrentScene.name);
    }

    [Fact]
    public void The_game_runs_from_its_first_scene_through_the_splash_into_the_main_menu()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load(GameContent.FirstScene);

        game.RunUntil(() => game.Engine.CurrentScene.name == "MainScene", 5, "the main menu");
        game.Run(2);

        Assert.Equal(1, game.Engine.Prefs.GetInt("appStartedNumber"));
        Assert.True(game.CanClick("MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay"));
        Assert.Equal("0", game.Text("CoinHomeText"));
        Assert.Equal(0, game.Engine.FaultCount);
        // An entry at a level other than Info fails the test, so a normal start must log no
        // warnings or errors.
        Assert.DoesNotContain(game.Log.Entries, e => e.Level != Zvz.Platform.Core.Log.Level.Info);
    }
}

/*
 * Drives a small scene through the test game's own helpers to check those helpers: simulated keys,
 * stepping by frames or by seconds, and failures that must be reported. Each test starts a fresh
 * game from Screen, sends input or lets time pass, then mostly reads the Status label. BackCounter
 * rewrites that label every frame with its count and the frame number, so one string shows both
 * what arrived and when.
 */
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class HarnessTests
{
    private sealed class BackCounter : Component
    {
        public TextLabel? Label;
        private int _backs;

        protected internal override void SceneStarted() => Label = gameObject.Require<TextLabel>();

        protected internal override void EveryFrame()
        {
            if (GameInput.BackReleased) _backs++;
            Label!.text = $"<b>{_backs}</b> backs at {GameTime.frameCount}";
        }

        /// <summary>
        /// Reached by name through the ClickBinding on Plus, so a rename breaks the scene without a
        /// compile error. Adding ten keeps a click apart from a back press, which adds one.
        /// </summary>
        public void Bump() => _backs += 10;
    }

    private static readonly Func<SceneObject[]> Screen = () => new[]
    {
        Obj("Canvas", Fill(),
            Obj("Status", Label(""), new BackCounter()),
            Obj("Plus", At(0, 0, 100, 100), Panel(Color.white), new Button { hotkey = Key.Enter }, Wire(get =>
                get(".").Require<Button>().onClick.Add(new ClickBinding(get("../Status").Require<BackCounter>(), "Bump")))),
            Obj("Cover", Inactive, Fill(), Panel(Color.black))),
    };

    [Fact]
    public void The_back_key_is_seen_once_in_the_frame_it_is_released()
    {
        using var game = TestScenes.Start(Screen);
        game.Step();
        Assert.Equal("<b>0</b> backs at 1", game.Text("Status"));

        // The helper uses up two frames, taking the count of frames from 1 to 3, yet the release
        // is counted once.
        game.PressBack();
        Assert.Equal("<b>1</b> backs at 3", game.Text("Status"));
        game.Step(5);
        Assert.Equal("1 backs at 8", game.Object("Status").Require<TextLabel>().PlainText);
    }

    [Fact]
    public void A_hot_key_clicks_its_button_unless_something_covers_it()
    {
        using var game = TestScenes.Start(Screen);
        game.PressKey(Key.Enter);
        Assert.StartsWith("<b>10</b>", game.Text("Status"));

        // Cover fills the canvas and comes after Plus, so once active it lies over the button and
        // the second Enter must leave the count at 10.
        game.Object("Cover").SetActive(true);
        game.PressKey(Key.Enter);
        Assert.StartsWith("<b>10</b>", game.Text("Status"));
        Assert.False(game.CanClick("Plus"));
    }

    [Fact]
    public void Run_steps_whole_frames_of_the_fixed_frame_time_and_RunUntil_gives_up_loudly()
    {
        using var game = TestScenes.Start(Screen);
        // A frame lasts 1/60 s, so 1.5 s makes 90 frames; the ten more needed for frame 100 fit
        // well inside the one-second limit.
        game.Run(1.5);
        Assert.Equal(90, game.Frame());
        Assert.Equal(1.5, game.Time, 9);

        game.RunUntil(() => game.Text("Status").EndsWith("at 100", StringComparison.Ordinal), 1, "frame 100");
        Assert.Equal(100, game.Frame());
        var e = Assert.Throws<TimeoutException>(() => game.RunUntil(() => false, 0.5, "the impossible"));
        Assert.Contains("the impossible did not happen within 0.5 s", e.Message);

        var missing = Assert.Throws<InvalidOperationException>(() => game.Text("Nowhere"));
        Assert.Contains("no object 'Nowhere'", missing.Message);
    }
}

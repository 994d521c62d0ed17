using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

/// <summary>What the frame keeps from one frame to the next (track targets, widgets, spare delayed calls, found
/// methods) never outlives the change that would make it wrong, and a steady frame allocates nothing.</summary>
public sealed class SteadyFrameTests
{
    private sealed class Busy : Component
    {
        public int Beats, Rings, Waits;
        public readonly List<string> Said = new();

        public void Beat() => Beats++;
        public void Say(string what) => Said.Add(what);
        public void Count(int n) => Said.Add("n" + n);
        public void Ring()
        {
            Rings++;
            Invoke(nameof(Ring), 0.25f);
        }

        protected internal override void SceneStarted()
        {
            StartRoutine(nameof(Wait));
            Invoke(nameof(Ring), 0.25f);
        }

        protected internal override void EveryFrame() => Layout.localEulerAngles = Layout.localEulerAngles with { Z = Beats };

        private IEnumerator<Wait> Wait()
        {
            while (true)
            {
                yield return Zvz.Platform.Timing.Wait.Seconds(0.1);
                Waits++;
            }
        }
    }

    private static AnimClip Pulse() => Clip()
        .Scale("", (0f, 1f), (0.5f, 1.2f), (1f, 1f))
        .Alpha("Face", (0f, 1f), (1f, 0.5f))
        .Event(0.5f, nameof(Busy.Beat));

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Root", Enumerable.Range(0, 20).Select(i => Obj("Group" + i, new Busy(),
                Anim("Pulse", State("Pulse", Pulse(), loop: true), State("Other", Clip(0.2f).Move("", (0f, 0f, 0f), (0.2f, 5f, 0f)), next: "Pulse")),
                Obj("Face", Img(null, Color.white)), Obj("Hidden", Inactive, new Busy())))),
        });
        // Warming up: every hook, routine, delayed call, clip and state change has run many times, and the calls by
        // name have settled on their final way of calling.
        var players = Enumerable.Range(0, 4).Select(i => game.Object("Group" + i).Require<Animator>()).ToArray();
        Window(game, players);
        Window(game, players);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Window(game, players);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var busy = game.Comp<Busy>("Group1");
        Assert.True(busy.Beats >= 4 && busy.Rings >= 20 && busy.Waits >= 55, $"{busy.Beats} beats, {busy.Rings} rings, {busy.Waits} waits");
    }

    /// <summary>Two seconds in which the players change state now and then.</summary>
    private static void Window(Zvz.Platform.Backends.Headless.HeadlessGame game, Animator[] players)
    {
        for (int f = 0; f < 120; f++)
        {
            if (f % 30 == 0) players[f / 30].Play("Other");
            game.Step();
        }
    }

    /// <summary>A replayed state drives the child now at its path, and a widget put in place of the old one.</summary>
    [Fact]
    public void A_replayed_state_drives_what_is_at_its_paths_now()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Player", Anim(State("Fade", Clip(0.5f).Alpha("Face", (0f, 1f), (0.5f, 0.25f)))),
                Obj("Face", Img(null, Color.white))),
        });
        var player = game.Comp<Animator>("Player");
        player.Play("Fade");
        game.Run(1);
        var oldFace = game.Object("Player/Face");
        Assert.Equal(0.25f, oldFace.Require<Image>().color.a, 3);

        // The old face moves away and a new one takes its name; the old face's image is replaced too.
        oldFace.name = "Gone";
        var newFace = Obj("Face", new TextLabel { text = "hi", color = Color.white });
        newFace.SetParent(game.Object("Player"));
        player.Play("Fade");
        game.Run(1);
        Assert.Equal(0.25f, newFace.Require<TextLabel>().color.a, 3);

        var image = oldFace.Require<Image>();
        oldFace.name = "Face";
        newFace.name = "New";
        game.Engine.Destroy(image);
        var replacement = new Image { color = Color.white };
        oldFace.AddComponent(replacement);
        player.Play("Fade");
        game.Run(1);
        Assert.Equal(0.25f, replacement.color.a, 3);
    }

    /// <summary>Delayed calls done or cancelled are used again for new ones: a cancelled call never comes back, a new
    /// one is never lost, over many rounds.</summary>
    [Fact]
    public void Delayed_calls_used_again_keep_their_own_time_and_cancellation()
    {
        using var game = TestScenes.Start(() => new[] { Obj("Root", new Bell()) });
        var bell = game.Comp<Bell>("Root");
        for (int round = 0; round < 50; round++)
        {
            bell.Invoke(nameof(Bell.Early), 0.05f);
            bell.Invoke(nameof(Bell.Late), 0.1f);
            bell.Invoke(nameof(Bell.Never), 0.08f);
            bell.CancelInvoke(nameof(Bell.Never));
            game.Run(0.2);
        }
        Assert.Equal(string.Concat(Enumerable.Repeat("EL", 50)), bell.Rung.ToString());
        Assert.False(bell.IsInvoking(nameof(Bell.Never)));
    }

    private sealed class Bell : Component
    {
        public readonly System.Text.StringBuilder Rung = new();
        public void Early() => Rung.Append('E');
        public void Late() => Rung.Append('L');
        public void Never() => Rung.Append('N');
        public void Fail() => throw new InvalidOperationException("bell cracked");
    }

    /// <summary>Messages with and without an argument reach their methods, with the argument converted as written in
    /// the clip; a failing handler is reported with its own exception.</summary>
    [Fact]
    public void Messages_reach_methods_with_their_arguments_and_a_failure_is_reported_as_itself()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Root", new Busy(), new Bell(),
                Anim(State("Talk", Clip(0.3f).Event(0.1f, nameof(Busy.Say), "hello").Event(0.1f, nameof(Busy.Count), 7L)
                    .Event(0.2f, nameof(Bell.Fail)).Event(0.3f, nameof(Busy.Beat))))),
        });
        game.Comp<Animator>("Root").Play("Talk");
        game.Run(0.5);
        var busy = game.Comp<Busy>("Root");
        Assert.Equal(new[] { "hello", "n7" }, busy.Said);
        Assert.Equal(1, busy.Beats);
        Assert.Equal(1, game.Errors("InvalidOperationException: bell cracked"));
    }
}

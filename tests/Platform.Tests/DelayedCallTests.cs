/*
 * Checks calls scheduled by method name with Invoke: when they fire, and what cancels them. Game()
 * puts a Bell on a child of "Tower", so a test can switch off or destroy the parent and see what
 * happens to the child's calls. The bell's methods write their name and the frame into Rung, and a
 * test compares that list after stepping. At normal time scale a delay of 0.1 seconds is 6 frames.
 */
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class DelayedCallTests
{
    /// <summary>
    /// The tests pass these method names as strings, so renaming a method here means changing the
    /// strings too.
    /// </summary>
    private sealed class Bell : Component
    {
        public readonly List<(string name, long frame)> Rung = new();

        public void RingPublic() => Rung.Add((nameof(RingPublic), Engine.Clock.FrameCount));
        /// <summary>
        /// Cancels another call from inside a running one, for the test of calls due in the same
        /// frame.
        /// </summary>
        public void Silence() { Rung.Add((nameof(Silence), Engine.Clock.FrameCount)); CancelInvoke(nameof(RingPublic)); }
        /// <summary>
        /// Private on purpose: a call by name must reach private methods as well.
        /// </summary>
        private void RingPrivate() => Rung.Add((nameof(RingPrivate), Engine.Clock.FrameCount));
    }

    private static HeadlessGame Game(out Bell bell)
    {
        var game = TestScenes.Start(() => new[] { Obj("Tower", Obj("Bell", new Bell())) });
        bell = game.Comp<Bell>("Bell");
        return game;
    }

    /// <summary>
    /// The expected frames are seconds * 60 / time scale: 1 second takes 30 frames at scale 2 and
    /// 120 at scale 0.5.
    /// </summary>
    [Theory]
    [InlineData("RingPublic", 0.5f, 1.0, 30)]
    [InlineData("RingPrivate", 0.5f, 1.0, 30)]
    [InlineData("RingPublic", 1f, 1.0, 60)]
    [InlineData("RingPublic", 0.1f, 1.0, 6)]
    [InlineData("RingPrivate", 1.5f, 1.0, 90)]
    [InlineData("RingPublic", 1f, 2.0, 30)]
    [InlineData("RingPublic", 1f, 0.5, 120)]
    public void A_delayed_call_by_name_fires_after_the_scaled_delay(string method, float seconds, double timeScale, int frames)
    {
        using var game = Game(out var bell);
        game.Engine.Clock.TimeScale = timeScale;
        // Starting from frame 3 shows that the delay counts from the Invoke, not from the start of
        // the game.
        game.Step(3);
        bell.Invoke(method, seconds);
        Assert.True(bell.IsInvoking(method));

        // One frame short of the delay nothing may have rung; the single step after it must ring.
        game.Step(frames - 1);
        Assert.Empty(bell.Rung);
        game.Step();
        Assert.Equal(new[] { (method, 3L + frames) }, bell.Rung);
        Assert.False(bell.IsInvoking(method));
        // Twice the delay again, to show that the call does not repeat.
        game.Step(frames * 2);
        Assert.Single(bell.Rung);
    }

    [Fact]
    public void A_delayed_call_fires_even_after_its_object_was_deactivated()
    {
        using var game = Game(out var bell);
        bell.Invoke("RingPublic", 0.2f);
        // Switches off the parent, so the bell is inactive only through its ancestor; the call
        // still comes on frame 0.2 * 60 = 12.
        game.Object("Tower").SetActive(false);
        game.Run(0.2);
        Assert.Equal(new[] { ("RingPublic", 12L) }, bell.Rung);
    }

    [Fact]
    public void Destroying_the_object_cancels_its_delayed_calls()
    {
        using var game = Game(out var bell);
        bell.Invoke("RingPublic", 0.2f);
        SceneObject.Destroy(game.Object("Tower"));
        game.Run(1);
        Assert.Empty(bell.Rung);
        // The engine must also drop the entry, not merely skip it when it falls due.
        Assert.Equal(0, game.Engine.Delayed.Count);
    }

    [Fact]
    public void CancelInvoke_cancels_only_the_named_calls()
    {
        using var game = Game(out var bell);
        bell.Invoke("RingPublic", 0.1f);
        bell.Invoke("RingPublic", 0.2f);
        bell.Invoke("RingPrivate", 0.3f);
        // Both pending calls of that name go at once; the one for RingPrivate stays and fires on
        // frame 18.
        bell.CancelInvoke("RingPublic");
        Assert.False(bell.IsInvoking("RingPublic"));
        game.Run(1);
        Assert.Equal(new[] { ("RingPrivate", 18L) }, bell.Rung);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_frame_does_not_fire()
    {
        using var game = Game(out var bell);
        bell.Invoke("Silence", 0.1f);
        bell.Invoke("RingPublic", 0.1f);
        bell.Invoke("RingPrivate", 0.1f);
        game.Run(1);
        // All three fall due on frame 6 and run in the order they were scheduled. Silence removes
        // the second before its turn, and the third must not be lost with it.
        Assert.Equal(new[] { ("Silence", 6L), ("RingPrivate", 6L) }, bell.Rung);
    }

    [Fact]
    public void An_unknown_name_logs_one_warning_and_does_nothing_else()
    {
        using var game = Game(out var bell);
        bell.Invoke("Ring", 0.1f);
        game.Run(1);

        Assert.Empty(bell.Rung);
        Assert.Equal(1, game.Warnings("has no method 'Ring'"));
        // The warning is the only log entry, and a wrong name does not count as an engine fault.
        Assert.Single(game.Log.Entries);
        Assert.Equal(0, game.Engine.FaultCount);
    }
}

using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

/// <summary>A slow machine's frames are long (up to a tenth of a second, the longest step the clock takes): clips,
/// clock ticks and delayed calls keep their time and order at any frame length.</summary>
public sealed class LongFrameTests
{
    private sealed class Clockwork : Component
    {
        public readonly List<(string What, double At)> Heard = new();
        public int Ticks;
        public double LastTickAt;

        private void Note(string what) => Heard.Add((what, Engine.Clock.Time));

        public void Mark(string what) => Note(what);
        public void Rang() => Note("rang");
        public void Second() => Note("second");

        /// <summary>A shift clock: a tick a second, two minutes long.</summary>
        public IEnumerator<Wait> Countdown()
        {
            for (int i = 0; i < 120; i++)
            {
                yield return Wait.Seconds(1);
                Ticks++;
                LastTickAt = Engine.Clock.Time;
            }
        }
    }

    public static TheoryData<int> Rates => new() { 60, 30, 20, 10 };

    private static HeadlessGame Game(int rate, out Clockwork clock)
    {
        var game = TestScenes.Start(() => new[]
        {
            Obj("Clock", new Clockwork(),
                Anim(State("Steps", Clip()
                        .Event(0.01f, nameof(Clockwork.Mark), "a").Event(0.02f, nameof(Clockwork.Mark), "b")
                        .Event(0.05f, nameof(Clockwork.Mark), "c").Event(0.09f, nameof(Clockwork.Mark), "d")
                        .Event(0.15f, nameof(Clockwork.Mark), "e"), next: "Then"),
                    State("Then", Clip().Event(0f, nameof(Clockwork.Mark), "then-start").Event(0.02f, nameof(Clockwork.Mark), "then-f")
                        .Event(0.5f, nameof(Clockwork.Mark), "then-end")))),
        }, new HeadlessOptions { FrameTime = 1.0 / rate });
        clock = game.Comp<Clockwork>("Clock");
        return game;
    }

    /// <summary>Events that one long step crosses fire in their order within that step, each on the first frame that
    /// reaches its time; a state that follows at the clip's end goes on with what is left of the step.</summary>
    [Theory]
    [MemberData(nameof(Rates))]
    public void Events_crossed_in_one_step_fire_in_order_on_the_frame_that_reaches_them(int rate)
    {
        using var game = Game(rate, out var clock);
        game.Engine.CurrentScene.rootObjects[0].Require<Animator>().Play("Steps");
        double frame = 1.0 / rate;
        double start = game.Engine.Clock.Time;
        game.Run(1.0);
        Assert.Equal(new[] { "a", "b", "c", "d", "e", "then-start", "then-f", "then-end" }, clock.Heard.Select(h => h.What));
        var due = new[] { 0.01, 0.02, 0.05, 0.09, 0.15, 0.15, 0.17, 0.65 };
        for (int i = 0; i < due.Length; i++)
        {
            double at = clock.Heard[i].At - start;
            // on the frame whose end first reaches the time
            Assert.True(at >= due[i] - 1e-4 && at < due[i] + frame + 1e-4, $"{clock.Heard[i].What} at {at:F4}, due {due[i]} with frames of 1/{rate} s");
        }
    }

    /// <summary>A clock that ticks a second at a time for two minutes ends after two minutes of game time; a delayed
    /// call rings on the frame that reaches its time.</summary>
    [Theory]
    [MemberData(nameof(Rates))]
    public void A_two_minute_clock_ends_on_time_and_a_delayed_call_rings_on_time(int rate)
    {
        using var game = Game(rate, out var clock);
        game.Step();
        double start = game.Engine.Clock.Time;
        clock.StartRoutine(nameof(Clockwork.Countdown));
        clock.Invoke(nameof(Clockwork.Rang), 0.7f);
        game.Run(125);
        Assert.Equal(120, clock.Ticks);
        Assert.Equal(120.0, clock.LastTickAt - start, 3);
        var rang = clock.Heard.Single(h => h.What == "rang").At - start;
        Assert.Equal(0.7, rang, 3);
    }
}

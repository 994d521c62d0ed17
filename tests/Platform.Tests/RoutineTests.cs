/*
 * Tests routines: iterator methods of a component that yield Wait values and are resumed by the
 * engine frame by frame. The Timers component holds the routines, which are started by method name
 * and note what they did in Seen or ResumedOnFrame. Game builds a headless scene with Timers on an
 * object "Clock" under "Holder", and the tests step frames and compare the notes. Frame counts in
 * the tests rest on 60 frames to a second of unscaled game time.
 */
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class RoutineTests
{
    private sealed class Timers : Component
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Stays -1 until a sleeping routine resumes, so -1 in a test means "still waiting"; real
        /// frame numbers are not negative.
        /// </summary>
        public long ResumedOnFrame = -1;
        public bool Gate;
        public bool NoteFrames;

        private long Frame => Engine.Clock.FrameCount;

        private IEnumerator<Wait> Count(int times, string label)
        {
            // The note is made before the wait, so the first one appears inside StartRoutine and a
            // further one with each resumed frame.
            for (int i = 1; i <= times; i++)
            {
                Seen.Add($"{label}{i}");
                yield return Wait.NextFrame;
            }
        }

        private IEnumerator<Wait> Ticker()
        {
            while (true)
            {
                Seen.Add("tick");
                yield return Wait.NextFrame;
            }
        }

        private IEnumerator<Wait> Sleep(double seconds)
        {
            yield return Wait.Seconds(seconds);
            ResumedOnFrame = Frame;
        }

        private IEnumerator<Wait> SleepFloat(float seconds)
        {
            yield return Wait.Seconds(seconds);
            ResumedOnFrame = Frame;
        }

        private IEnumerator<Wait> WaitForGate()
        {
            Seen.Add("waiting");
            yield return Wait.Until(() => Gate);
            Seen.Add($"open@{Frame}");
        }

        private IEnumerator<Wait> EndOfFrameThenNext()
        {
            yield return Wait.EndOfFrame;
            Seen.Add($"end@{Frame}");
            yield return Wait.NextFrame;
            Seen.Add($"next@{Frame}");
        }

        /// <summary>
        /// Marks where the interface event falls within a frame, so a test can tell whether a
        /// routine resumed before or after it.
        /// </summary>
        protected internal override void UserInterfaceEvent()
        {
            if (NoteFrames) Seen.Add($"ui@{Frame}");
        }

        public void NotARoutine() { }
    }

    /// <summary>
    /// Timers sits one level below Holder, so switching Holder off reaches the routines through a
    /// parent. A null part stands for "nothing to add".
    /// </summary>
    private static HeadlessGame Game(out Timers timers, bool active = true)
    {
        var game = TestScenes.Start(() => new[] { Obj("Holder", active ? null : Inactive, Obj("Clock", new Timers())) });
        timers = game.Comp<Timers>("Clock");
        return game;
    }

    [Fact]
    public void Routines_start_and_stop_by_name_with_arguments()
    {
        using var game = Game(out var t);
        t.StartRoutine("Count", 5, "a");
        t.StartRoutine("Count", 5, "b");
        t.StartRoutine("Ticker");
        Assert.Equal(new[] { "a1", "b1", "tick" }, t.Seen); // a routine runs at once up to its first wait

        game.Step();
        // Within a frame the routines resume in the order they were started.
        Assert.Equal(new[] { "a1", "b1", "tick", "a2", "b2", "tick" }, t.Seen);
        Assert.True(game.Engine.Routines.IsRunning(t, "Count"));

        // Stopping by name ends both running "Count" routines, a and b, and leaves "Ticker" alone.
        t.StopRoutine("Count");
        t.Seen.Clear();
        game.Step(3);
        Assert.Equal(new[] { "tick", "tick", "tick" }, t.Seen);
        Assert.False(game.Engine.Routines.IsRunning(t, "Count"));

        // Count takes two arguments, so one doesn't fit; the method in the next check fits by name
        // but returns no waits.
        Assert.Throws<InvalidOperationException>(() => t.StartRoutine("Count", 1));
        Assert.Throws<InvalidOperationException>(() => t.StartRoutine(nameof(Timers.NotARoutine)));
    }

    /// <summary>
    /// The frames follow from seconds / timeScale * 60: one second at half speed takes 1.0 / 0.5 *
    /// 60 = 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0, 60)]
    [InlineData(0.5, 1.0, 30)]
    [InlineData(0.1, 1.0, 6)]
    [InlineData(2.0, 1.0, 120)]
    [InlineData(1.0, 0.5, 120)]
    [InlineData(1.0, 2.0, 30)]
    public void Seconds_waits_count_scaled_game_time_to_the_exact_frame(double seconds, double timeScale, int frames)
    {
        using var game = Game(out var t);
        game.Engine.Clock.TimeScale = timeScale;
        // Starting on frame 7 shows that the wait is measured from its own start and not from the
        // start of the game.
        game.Step(7);
        long start = game.Frame();
        t.StartRoutine("Sleep", seconds);

        // One frame short of the end the routine must still be waiting, so the two checks together
        // pin the exact frame.
        game.Step(frames - 1);
        Assert.Equal(-1, t.ResumedOnFrame);
        game.Step();
        Assert.Equal(start + frames, t.ResumedOnFrame);
    }

    /// <summary>
    /// A float such as 0.1f is slightly above 0.1 once widened to double. Compared strictly with
    /// six steps of 1/60, it would resume on frame 7 instead of 6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0.7f, 42)]
    [InlineData(1.2f, 72)]
    [InlineData(12f, 720)]
    public void Waits_written_in_single_precision_resume_on_the_frame_they_name(float seconds, int frames)
    {
        using var game = Game(out var t);
        t.StartRoutine("SleepFloat", seconds);
        game.Step(frames - 1);
        Assert.Equal(-1, t.ResumedOnFrame);
        game.Step();
        Assert.Equal(frames, t.ResumedOnFrame);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_seconds_waits()
    {
        using var game = Game(out var t);
        t.StartRoutine("Sleep", 0.5);
        // The scale changes after the wait has begun, so a wait can't fix its end from the scale
        // at its start.
        game.Engine.Clock.TimeScale = 0;
        game.Run(5);
        Assert.Equal(-1, t.ResumedOnFrame);

        game.Engine.Clock.TimeScale = 1;
        // Half a second is 30 frames. Resuming on the last of them shows that none of the held
        // time was counted.
        game.Step(30);
        Assert.Equal(game.Frame(), t.ResumedOnFrame);
    }

    [Fact]
    public void Until_resumes_in_the_frame_the_condition_holds_and_end_of_frame_runs_after_the_frame()
    {
        using var game = Game(out var t);
        t.NoteFrames = true;
        t.StartRoutine("WaitForGate");
        game.Step(3);
        Assert.Equal(new[] { "waiting", "ui@1", "ui@2", "ui@3" }, t.Seen);
        t.Gate = true;
        game.Step();
        // The last note is "ui@4", so the routine resumed before the interface event of the same
        // frame in which the gate opened.
        Assert.Equal("open@4", t.Seen[^2]);

        t.Seen.Clear();
        t.StartRoutine("EndOfFrameThenNext");
        game.Step(2);
        // In frame 5 the end-of-frame wait resumes after the interface event. NextFrame then holds
        // until frame 6, where the routine runs before that event.
        Assert.Equal(new[] { "ui@5", "end@5", "next@6", "ui@6" }, t.Seen);
    }

    [Fact]
    public void Deactivation_stops_routines_for_good_and_destruction_stops_them_too()
    {
        using var game = Game(out var t);
        t.StartRoutine("Ticker");
        game.Step(2);
        // One tick comes from the start itself and two from the stepped frames.
        Assert.Equal(3, t.Seen.Count(s => s == "tick"));

        game.Object("Holder").SetActive(false);
        game.Step(2);
        game.Object("Holder").SetActive(true);
        game.Step(2);
        // Still 3: switching the holder on again doesn't revive the routine, so it has to be
        // started anew.
        Assert.Equal(3, t.Seen.Count(s => s == "tick"));

        t.StartRoutine("Ticker");
        game.Step(2);
        // The new start adds one tick and the two frames add two: 3 + 1 + 2 = 6.
        Assert.Equal(6, t.Seen.Count(s => s == "tick"));

        SceneObject.Destroy(game.Object("Clock"));
        game.Step(3);
        Assert.Equal(7, t.Seen.Count(s => s == "tick")); // the frame of the destroy request still runs
        Assert.Equal(0, game.Engine.Routines.Count);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_is_logged_and_never_runs()
    {
        using var game = Game(out var t, active: false);
        var r = t.StartRoutine("Count", 3, "x");
        game.Step(3);

        // Not even the code before the first wait ran, although StartRoutine still returned a
        // handle that can be asked about.
        Assert.Empty(t.Seen);
        Assert.False(r.IsRunning);
        Assert.Equal(1, game.Warnings("routine 'Count' of Timers not started"));
    }
}

/*
 * Fixes the order in which the engine calls components, from creation through the parts of a frame
 * to quitting and destruction. Recorder components write each call into a journal shared by the
 * whole scene, as an id and a moment, and the tests compare it with an exact list. Clearing the
 * journal between steps limits a list to what happened since, so a missing, extra or misplaced
 * call fails the test. Within one moment, calls run through the tree with parents before their
 * children.
 */
using Zvz.Platform.Core;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class LifecycleTests
{
    /// <summary>
    /// Fails on each frame, to show that the fault of one component does not stop the frame for the
    /// rest.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected internal override void EveryFrame() => throw new InvalidOperationException("broken every frame");
    }

    [Fact]
    public void A_frame_runs_its_moments_in_the_engine_order()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Root",
                new Recorder { Journal = journal, Id = "root", StartTimers = true, SpawnOnFrame = 2 },
                Anim("Hit", State("Hit", Clip(0.5f).Event(0.01f, nameof(Recorder.AnimationHit)))),
                Obj("Child", new Recorder { Journal = journal, Id = "child" })),
        });
        // Creation is over once the scene has started, before any step; the started calls wait for
        // the first frame.
        Assert.Equal(new[] { "root.created", "child.created" }, journal);

        journal.Clear();
        game.Step();
        // All started calls come before the first frame call. The animation event, due at 0.01 s,
        // already falls within this first frame of 1/60 s, and like the delayed call it does not
        // return in the later frames.
        Assert.Equal(new[]
        {
            "root.started", "child.started",
            "root.frame", "child.frame",
            "root.routine", "root.delayed", "root.anim-event",
            "root.ui", "child.ui",
            "root.end-of-frame",
        }, journal);

        // An object made during the walk is created at once, but joins the frame only from its next one.
        journal.Clear();
        // The root makes the new object during its own frame call, which is why its creation shows
        // between root.frame and child.frame.
        game.Step();
        Assert.Equal(new[]
        {
            "root.frame", "spawn.created", "child.frame",
            "root.routine", "root.ui", "child.ui", "root.end-of-frame",
        }, journal);

        journal.Clear();
        game.Step();
        // The spawned object is started ahead of all frame calls and then takes its place last in
        // the walk, after the child.
        Assert.Equal(new[]
        {
            "spawn.started",
            "root.frame", "child.frame", "spawn.frame",
            "root.routine", "root.ui", "child.ui", "spawn.ui", "root.end-of-frame",
        }, journal);
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_and_the_others_keep_running()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Broken", new Thrower()),
            Obj("Healthy", new Recorder { Journal = journal, Id = "ok" }),
        });
        game.Step(10);

        // The log entry is written once for the component, while FaultCount goes up with each of
        // the ten throws.
        Assert.Equal(1, game.Errors("Thrower on 'Broken'"));
        Assert.Equal(10, game.Engine.FaultCount);
        Assert.Equal(10, journal.Count(j => j == "ok.frame"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_component()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(() => new[]
        {
            Obj("A", new Recorder { Journal = journal, Id = "a" }, Obj("B", new Recorder { Journal = journal, Id = "b" })),
        });
        game.Step();
        journal.Clear();

        // Both calls take effect at once, without a step, and the first reaches all components
        // before the second begins.
        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);
        Assert.Equal(new[] { "a.paused", "b.paused", "a.resumed", "b.resumed" }, journal);

        journal.Clear();
        // The request only takes effect at the end of the next step: that frame still runs in
        // full, then all components hear of the quit before the first is destroyed.
        game.Engine.RequestQuit();
        Assert.False(game.Engine.HasQuit);
        game.Step();
        Assert.True(game.Engine.HasQuit);
        Assert.Equal(new[] { "a.frame", "b.frame", "a.ui", "b.ui", "a.quitting", "b.quitting", "a.destroyed", "b.destroyed" }, journal);

        journal.Clear();
        // After quitting, further steps are accepted but call no component.
        game.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_built_object_put_into_the_running_scene_is_created_and_started()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(() => new[] { Obj("Canvas") });
        var made = Obj("Made", new Recorder { Journal = journal, Id = "made" }, Obj("Inner", new Recorder { Journal = journal, Id = "inner" }));
        // Joining the running scene is what makes the object live: by the time SetParent returns,
        // parent and child have each been created once, and their start follows with the next
        // step.
        made.SetParent(game.Object("Canvas"));
        Assert.Equal(new[] { "made.created", "inner.created" }, journal);

        game.Step();
        Assert.Equal(new[] { "made.created", "inner.created", "made.started", "inner.started", "made.frame", "inner.frame", "made.ui", "inner.ui" }, journal);
        Assert.Same(made, SceneObject.Find("Canvas/Made"));
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_activated_and_destroy_happens_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Sleeper", Inactive, new Recorder { Journal = journal, Id = "s" }),
        });
        game.Step(2);
        Assert.Empty(journal);

        // Activation creates the component immediately, although two frames have passed without
        // it; the start still waits for the next step.
        game.Object("Sleeper").SetActive(true);
        Assert.Equal(new[] { "s.created" }, journal);
        game.Step();
        Assert.Equal(new[] { "s.created", "s.started", "s.frame", "s.ui" }, journal);

        journal.Clear();
        // Destroy only marks the object. It can still be found and gets one more full frame, and
        // it goes at the end of that step.
        SceneObject.Destroy(game.Object("Sleeper"));
        Assert.NotNull(SceneObject.Find("Sleeper"));
        Assert.Empty(journal);
        game.Step();
        Assert.Equal(new[] { "s.frame", "s.ui", "s.destroyed" }, journal);
        Assert.Null(SceneObject.Find("Sleeper"));
    }
}

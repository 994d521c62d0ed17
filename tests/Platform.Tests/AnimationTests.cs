/*
 * Checks the animation player by running whole headless games and reading back what it did. Game()
 * builds a panel that carries the Animator under test and an Ears component; a test then calls
 * Play or SetBool, steps frames, and looks at X(), the state name or the Heard list. Sixty frames
 * make a second, so Slide() moves the panel one unit a frame. Frame numbers in Heard count from
 * the start of the game, not of the clip: a state played after frame 30 sends its time 0 event on
 * frame 31.
 */
using System.Numerics;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class AnimationTests
{
    /// <summary>Receives animation events; writes what it got and on which frame.</summary>
    private sealed class Ears : Component
    {
        /// <summary>
        /// Game() puts one list into both the panel's and the child's Ears, so entries from
        /// different listeners stand in the order they were heard.
        /// </summary>
        public List<string> Heard = new();
        public string Who = "";

        /// <summary>
        /// The entry joins listener, event and frame, as in "second-say:hello@30", so one
        /// comparison checks receiver, argument, timing and order together.
        /// </summary>
        private void Note(string what) => Heard.Add($"{Who}{what}@{Engine.Clock.FrameCount}");

        public void Ping() => Note("ping");
        public void Say(string text) => Note($"say:{text}");
        public void Count(int n) => Note($"count:{n}");
        /// <summary>
        /// Plays another state from inside an event call, while the player is still busy with the
        /// clip that sent it.
        /// </summary>
        public void GoSecond() { Note("go"); gameObject.Require<Animator>().Play("Second"); }
        public void Explode() => throw new InvalidOperationException("boom");
        public void Again() { Note("again"); gameObject.Require<Animator>().Play("Pulse"); }
    }

    /// <summary>
    /// A scalar track reads its value from the vector's x; the other three components stay zero.
    /// </summary>
    private static AnimKey Lin(float t, float x) => new(t, new Vector4(x, 0, 0, 0), Ease.Linear);

    /// <summary>x of the object goes 0 to 60 over one second.</summary>
    private static AnimClip Slide() => Clip().Track("", AnimProperty.AnchoredPosition, Lin(0, 0), Lin(1, 60));

    /// <summary>
    /// Starts a scene with the given player on "Panel". The Ears on "Body" only guards against
    /// events reaching children: a "child-" entry would break the exact lists the tests compare.
    /// </summary>
    private static HeadlessGame Game(Animator player, out Ears ears, out Animator animator)
    {
        var shared = new List<string>();
        var game = TestScenes.Start(() => new[]
        {
            Obj("Panel", player, new Ears { Heard = shared },
                Obj("Body", Obj("Icon", Img(null)), new Ears { Heard = shared, Who = "child-" })),
        });
        ears = game.Comp<Ears>("Panel");
        animator = game.Comp<Animator>("Panel");
        return game;
    }

    private static float X(HeadlessGame game, string path = "Panel") => game.Object(path).Layout.anchoredPosition.X;

    [Fact]
    public void Play_restarts_a_state_from_its_beginning()
    {
        // No start state is named here, so the player rests until Play is called. Tests that pass
        // a name first, as in Anim("Talk", ...), play from the first frame.
        using var game = Game(Anim(State("Slide", Slide().Event(0, "Ping"))), out var ears, out var a);
        Assert.Equal(Animator.RestState, a.CurrentStateName);

        a.Play("Slide");
        game.Step(30);
        Assert.Equal(30, X(game), 3);

        // Playing the state that is already running must rewind it: one step later x is 1, not 31,
        // and the time 0 event is sent a second time.
        a.Play("Slide");
        game.Step();
        Assert.Equal(1, X(game), 3);
        Assert.Equal(new[] { "ping@1", "ping@31" }, ears.Heard);
    }

    [Fact]
    public void Events_call_methods_by_name_on_the_components_of_the_players_object()
    {
        var clip = Clip(1).Event(0.25f, "Ping").Event(0.5f, "Say", "hello").Event(0.75f, "Count", 3).Event(0.8f, "Whistle");
        using var game = Game(Anim("Talk", State("Talk", clip)), out var ears, out _);
        // A second listener on the same object shares the list, which shows that an event goes to
        // both components, in the order they were added.
        game.Object("Panel").AddComponent(new Ears { Heard = ears.Heard, Who = "second-" });
        game.Run(2);

        Assert.Equal(new[] { "ping@15", "second-ping@15", "say:hello@30", "second-say:hello@30", "count:3@45", "second-count:3@45" }, ears.Heard);
        // "Whistle" matches no method on the panel, so it costs one warning and leaves the other
        // events alone.
        Assert.Equal(1, game.Warnings("'Panel' has no component with a method 'Whistle'"));
    }

    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(2f, 1f, 30)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(1f, 2f, 30)]
    [InlineData(2f, 2f, 15)]
    public void Speed_divides_the_duration(float playerSpeed, float stateSpeed, int frames)
    {
        // Both speeds multiply: 2 and 2 play the one-second clip four times as fast, so its end
        // event comes on frame 60 / 4 = 15.
        using var game = Game(Anim(State("Slide", Slide().Event(1, "Ping"), speed: stateSpeed)), out var ears, out var a);
        a.speed = playerSpeed;
        a.Play("Slide");
        // Running twice the expected length also proves that the end event is not sent again and
        // that x holds its last value.
        game.Step(frames * 2);
        Assert.Equal(new[] { $"ping@{frames}" }, ears.Heard);
        Assert.Equal(60, X(game), 3);
    }

    [Fact]
    public void A_disabled_player_neither_advances_nor_applies()
    {
        using var game = Game(Anim("Slide", State("Slide", Slide().Event(0.5f, "Ping"))), out var ears, out var a);
        game.Step(10);
        a.enabled = false;
        // A value the clip would never give, so any write by the disabled player would show.
        game.Object("Panel").Layout.anchoredPosition = new Vector2(99, 0);
        game.Step(60);
        Assert.Equal(99, X(game), 3);
        Assert.Empty(ears.Heard);

        a.enabled = true;
        game.Step();
        // Clip time stood still at 10 frames while disabled, so the next frame applies 11 and
        // overwrites the 99.
        Assert.Equal(11, X(game), 3);
        game.Step(19);
        // The event lies 30 clip frames in. With the 60 disabled frames added, that is game frame
        // 90.
        Assert.Equal(new[] { "ping@90" }, ears.Heard);
    }

    /// <summary>
    /// A menu-like player: Open hands over to the looping Idle, Close hands over to rest. The "*"
    /// transitions may start from different states, and their conditions stay true after the
    /// switch, so the tests also check that they do not keep restarting their target.
    /// </summary>
    private static Animator Panel() => Anim(
        State("Open", Clip().Scale("", (0, 0), (0.5f, 1)).Event(0.5f, "Say", "opened"), next: "Idle"),
        State("Idle", Clip().Rotate("", (0, 0), (0.5f, 10), (1, 0)), loop: true),
        State("Close", Clip().Scale("", (0, 1), (0.5f, 0)).Event(0.5f, "Say", "closed"), next: Animator.RestState),
        When("*", "IsOpen", true, "Open"),
        When("*", "IsOpen", false, "Close"));

    [Fact]
    public void IsOpen_true_opens_and_false_closes_through_states_that_hand_over()
    {
        using var game = Game(Panel(), out var ears, out var a);
        game.Step(5);
        // IsOpen reads false from the start, yet that alone must not set off Close.
        Assert.Equal(Animator.RestState, a.CurrentStateName);

        a.SetBool("IsOpen", true);
        Assert.True(a.GetBool("IsOpen"));
        game.Step();
        Assert.Equal("Open", a.CurrentStateName);
        game.Run(3);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(1, game.Object("Panel").Layout.localScale.X, 3);
        // Set after frame 5, Open plays its first frame on 6 and reaches 0.5 seconds, 30 frames,
        // on 35.
        Assert.Equal(new[] { "say:opened@35" }, ears.Heard);

        a.SetBool("IsOpen", true); // already open: nothing replays
        game.Run(1);
        Assert.Equal("Idle", a.CurrentStateName);

        a.SetBool("IsOpen", false);
        game.Run(3);
        Assert.Equal(Animator.RestState, a.CurrentStateName);
        Assert.Equal(0, game.Object("Panel").Layout.localScale.X, 3);
        // The runs of 3 and 1 seconds end on frame 6 + 180 + 60 = 246; closing takes 30 more,
        // hence 276.
        Assert.Equal(new[] { "say:opened@35", "say:closed@276" }, ears.Heard);
    }

    [Fact]
    public void A_hidden_and_shown_again_player_starts_afresh_so_opening_plays_again()
    {
        using var game = Game(Panel(), out var ears, out var a);
        a.SetBool("IsOpen", true);
        game.Run(2);
        Assert.Equal("Idle", a.CurrentStateName);

        // Switched off while open, as a menu closed without its closing animation.
        game.Object("Panel").SetActive(false);
        game.Step();
        game.Object("Panel").SetActive(true);
        // The reset is visible at once, before another frame runs, and it clears the parameter
        // along with the state.
        Assert.Equal(Animator.RestState, a.CurrentStateName);
        Assert.False(a.GetBool("IsOpen"));

        a.SetBool("IsOpen", true);
        game.Run(1);
        // Had IsOpen stayed true through hiding, setting it to true again would change nothing and
        // the second opening would be missing.
        Assert.Equal(2, ears.Heard.Count(h => h.StartsWith("say:opened")));
    }

    [Fact]
    public void A_transition_from_a_named_state_waits_for_that_state()
    {
        using var game = Game(Anim("Closed",
            State("Closed", Clip().Scale("", (0, 0))),
            State("Opening", Clip().Scale("", (0, 0), (0.5f, 1)).Event(0.5f, "Ping"), next: "Shown"),
            State("Shown", Clip().Scale("", (0, 1))),
            When("Closed", "IsOpen", true, "Opening")), out var ears, out var a);
        a.SetBool("IsOpen", true);
        game.Run(2);
        Assert.Equal("Shown", a.CurrentStateName);
        // IsOpen is still true in "Shown", but the transition leaves only from "Closed", so the
        // opening has played once.
        Assert.Single(ears.Heard);

        // Back in "Closed" with IsOpen still true, the condition already holds and one step is
        // enough to leave again.
        a.Play("Closed");
        game.Step();
        Assert.Equal("Opening", a.CurrentStateName);
    }

    [Fact]
    public void A_looping_state_fires_its_events_on_every_loop()
    {
        using var game = Game(Anim("Spin", State("Spin", Clip(0.5f).Rotate("", (0, 0), (0.5f, 360)).Event(0.25f, "Ping"), loop: true)),
            out var ears, out var a);
        game.Run(2);
        // A loop lasts 30 frames and the event sits 15 into it: 15, 45, 75, 105. The next would be
        // 135, past the 120 frames run.
        Assert.Equal(new[] { "ping@15", "ping@45", "ping@75", "ping@105" }, ears.Heard);
        Assert.Equal("Spin", a.CurrentStateName);
        Assert.False(a.IsFinished);
    }

    [Fact]
    public void An_event_may_play_another_state_or_replay_its_own()
    {
        using var game = Game(Anim("First",
            State("First", Clip(1).Event(0.5f, "GoSecond")),
            State("Second", Slide().Event(0, "Ping")),
            State("Pulse", Clip(0.5f).Event(0.5f, "Again"))), out var ears, out var a);
        game.Step(31);
        Assert.Equal("Second", a.CurrentStateName);
        // The state chosen by the handler on frame 30 shows its own first frame on 31, x = 1, with
        // nothing skipped.
        Assert.Equal(1, X(game), 3);
        Assert.Equal(new[] { "go@30", "ping@31" }, ears.Heard);

        ears.Heard.Clear();
        a.Play("Pulse");
        game.Run(2);
        // The event sits at the very end of the clip, so each replay adds 30 frames to the last.
        // The run ends on 31 + 120 = 151, just in time for the fourth.
        Assert.Equal(new[] { "again@61", "again@91", "again@121", "again@151" }, ears.Heard);
    }

    [Fact]
    public void A_failing_event_handler_is_logged_once_and_the_clip_plays_on()
    {
        // The throwing event comes before "Ping" on purpose: the later event and the final x show
        // that the exception stopped neither.
        using var game = Game(Anim("Slide", State("Slide", Slide().Event(0.25f, "Explode").Event(0.5f, "Ping"))), out var ears, out _);
        game.Run(2);
        Assert.Equal(new[] { "ping@30" }, ears.Heard);
        Assert.Equal(60, X(game), 3);
        Assert.Equal(1, game.Errors("animation event 'Explode'"));
    }

    [Fact]
    public void New_State_rests_the_object_where_it_is()
    {
        using var game = Game(Anim("Slide", State("Slide", Slide())), out _, out var a);
        game.Step(30);
        a.Play(Animator.RestState);
        game.Step(30);
        // Rest keeps the last applied value instead of putting the object back to where it stood
        // before the clip.
        Assert.Equal(30, X(game), 3);
        Assert.True(a.IsFinished);

        game.Object("Panel").Layout.anchoredPosition = new Vector2(5, 0);
        game.Step(10);
        // At rest the player writes nothing, so a position set by other code survives.
        Assert.Equal(5, X(game), 3);

        a.Play("Nowhere");
        Assert.Equal(1, game.Warnings("has no state 'Nowhere'"));
        // An unknown state name only warns; the current state stays as it was.
        Assert.Equal(Animator.RestState, a.CurrentStateName);
    }

    [Fact]
    public void Tracks_drive_children_by_relative_path()
    {
        // Paths start at the player's object: "" is the panel itself, "Body/Icon" its grandchild.
        // "Body/Missing" is left out of the scene to test the warning.
        var clip = Clip()
            .Track("Body/Icon", AnimProperty.Alpha, Lin(0, 1), Lin(1, 0))
            .Track("Body/Icon", AnimProperty.FillAmount, Lin(0, 0), Lin(1, 1))
            .Active("Body", (0, true), (0.5f, false))
            .Move("Body/Missing", (0, 0, 0), (1, 10, 10));
        using var game = Game(Anim("Fade", State("Fade", clip)), out _, out _);
        var icon = game.Comp<Image>("Body/Icon");

        game.Step(15);
        // 15 of 60 frames is a quarter of the way: alpha falls from 1 to 0.75 while the fill rises
        // to 0.25.
        Assert.Equal(0.75f, icon.color.a, 3);
        Assert.Equal(0.25f, icon.fillAmount, 3);
        Assert.True(game.Object("Body").activeSelf);

        game.Step(45);
        Assert.False(game.Object("Body").activeSelf);
        // "Body" went inactive halfway, yet the icon below it is still driven to the end of its
        // track.
        Assert.Equal(0f, icon.color.a, 3);
        // One warning for the whole run, although the track is part of the clip for 60 frames.
        Assert.Equal(1, game.Warnings("drives a missing child 'Body/Missing'"));
    }
}

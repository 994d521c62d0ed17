using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

/// <summary>The frame calls exactly the hooks of the active tree, in tree order, whatever changed since the last frame:
/// the engine keeps its lists of hooked components and animation players from frame to frame.</summary>
public sealed class FrameListTests
{
    /// <summary>Notes its every-frame and user-interface hooks in a shared journal.</summary>
    private sealed class Ticker : Component
    {
        public List<string> Journal = new();
        public string Id = "?";
        /// <summary>Run during this one's every-frame hook, once.</summary>
        public Action<Ticker>? OnNextFrame;

        protected internal override void EveryFrame()
        {
            Journal.Add(Id);
            var act = OnNextFrame;
            OnNextFrame = null;
            act?.Invoke(this);
        }

        protected internal override void UserInterfaceEvent() => Journal.Add(Id + ".ui");
    }

    /// <summary>Only a start hook: no frame work of its own.</summary>
    private sealed class Starter : Component
    {
        public int Starts;
        protected internal override void SceneStarted() => Starts++;
    }

    private static List<string> Frame(Zvz.Platform.Backends.Headless.HeadlessGame game, List<string> journal)
    {
        journal.Clear();
        game.Step();
        return journal.ToList();
    }

    private static Zvz.Platform.Backends.Headless.HeadlessGame Three(List<string> journal) => TestScenes.Start(() => new[]
    {
        Obj("Root",
            Obj("A", new Ticker { Journal = journal, Id = "a" }),
            Obj("Box", Inactive, Obj("B", new Ticker { Journal = journal, Id = "b" })),
            Obj("C", new Ticker { Journal = journal, Id = "c" })),
    });

    [Fact]
    public void A_branch_switched_on_joins_the_frame_in_tree_order_and_leaves_it_when_switched_off()
    {
        var journal = new List<string>();
        using var game = Three(journal);
        game.Step();
        Assert.Equal(new[] { "a", "c", "a.ui", "c.ui" }, Frame(game, journal));

        game.Object("Box").SetActive(true);
        game.Step(); // b starts in this frame
        Assert.Equal(new[] { "a", "b", "c", "a.ui", "b.ui", "c.ui" }, Frame(game, journal));

        game.Object("Box").SetActive(false);
        Assert.Equal(new[] { "a", "c", "a.ui", "c.ui" }, Frame(game, journal));
    }

    public static TheoryData<string> WaysOut => new() { "switched off", "destroyed", "moved under an inactive object", "disabled" };

    /// <summary>A hook earlier in the frame takes a later component out of it: that component is not called, in this
    /// frame or the next.</summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_component_taken_out_during_the_frame_is_not_called_after(string how)
    {
        var journal = new List<string>();
        using var game = Three(journal);
        game.Step();
        var c = game.Object("C");
        game.Comp<Ticker>("A").OnNextFrame = _ =>
        {
            switch (how)
            {
                case "switched off": c.SetActive(false); break;
                case "destroyed": game.Engine.Destroy(c.Get<Ticker>()!); break;
                case "moved under an inactive object": c.SetParent(game.Object("Box")); break;
                case "disabled": c.Get<Ticker>()!.enabled = false; break;
            }
        };
        Assert.Equal(new[] { "a", "a.ui" }, Frame(game, journal));
        Assert.Equal(new[] { "a", "a.ui" }, Frame(game, journal));
    }

    [Fact]
    public void Moving_an_object_among_its_siblings_or_to_another_parent_changes_the_order_of_the_next_frame()
    {
        var journal = new List<string>();
        using var game = Three(journal);
        game.Object("Box").SetActive(true);
        game.Step(2);
        game.Object("C").SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b", "c.ui", "a.ui", "b.ui" }, Frame(game, journal));
        game.Object("A").SetParent(game.Object("Box/B"));
        Assert.Equal(new[] { "c", "b", "a", "c.ui", "b.ui", "a.ui" }, Frame(game, journal));
    }

    [Fact]
    public void A_component_added_or_a_copy_made_during_the_frame_joins_from_the_next_frame()
    {
        var journal = new List<string>();
        using var game = Three(journal);
        game.Step();
        game.Comp<Ticker>("A").OnNextFrame = t =>
        {
            t.gameObject.AddComponent(new Ticker { Journal = journal, Id = "a2" });
            var copy = SceneObject.Instantiate(game.Object("C"), game.Object("Root"));
            var ticker = copy.Require<Ticker>();
            ticker.Id = "copy";
            ticker.Journal = journal; // a copy has lists of its own
        };
        Assert.Equal(new[] { "a", "c", "a.ui", "c.ui" }, Frame(game, journal));
        Assert.Equal(new[] { "a", "a2", "c", "copy", "a.ui", "a2.ui", "c.ui", "copy.ui" }, Frame(game, journal));
    }

    /// <summary>Components that wait to start (on an inactive object, or switched off) start in the frame after the
    /// change that lets them, however many quiet frames went before.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_component_starts_in_the_frame_after_it_may(bool inactiveObject)
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Root", Obj("Holder", inactiveObject ? Inactive : null, Obj("Late", new Starter { enabled = inactiveObject }))),
        });
        var starter = game.Object("Late").Require<Starter>();
        game.Step(30);
        Assert.Equal(0, starter.Starts);

        if (inactiveObject) game.Object("Holder").SetActive(true);
        else starter.enabled = true;
        game.Step();
        Assert.Equal(1, starter.Starts);
        game.Step(5);
        Assert.Equal(1, starter.Starts);
    }

    /// <summary>Every object knows how much frame work lies on it and below it, through copies, moves, additions and
    /// destruction; the frame skips the branches without any.</summary>
    [Fact]
    public void The_frame_work_below_each_object_is_counted_right_through_changes()
    {
        var journal = new List<string>();
        using var game = Three(journal);
        var root = game.Object("Root");
        var template = Obj("Spinner", Anim("Spin", State("Spin", Clip().Rotate("", (0f, 0f), (1f, 90f)), loop: true)),
            Obj("Face", Img(null), new Ticker { Journal = journal, Id = "face" }));
        var copies = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            var copy = SceneObject.Instantiate(template, i % 2 == 0 ? root : game.Object("Box/B"));
            copies.Add(copy);
            game.Step();
        }
        copies[0].SetParent(copies[1]);
        copies[2].Child("Face").AddComponent(new Ticker { Journal = journal, Id = "extra" });
        SceneObject.Destroy(copies[3]);
        game.Engine.Destroy(copies[4].Child("Face").Require<Ticker>());
        game.Step();
        Check(root);
        // a, b and c; six spinners with a ticking face each, one of them destroyed; the extra ticker; one face's ticker gone
        Assert.Equal(3 + 2 * 6 - 2 + 1 - 1, root.FrameWork);

        static int Check(SceneObject o)
        {
            int n = o.components.Count(c => !c.IsDestroyed && SceneObject.IsFrameWork(c));
            foreach (var ch in o.children) n += Check(ch);
            Assert.Equal(n, o.FrameWork);
            return n;
        }
    }

    /// <summary>A copy of an animated object made in the middle of a shift plays, and stops playing when switched off.</summary>
    [Fact]
    public void An_animation_player_made_or_shown_later_plays_and_a_hidden_one_rests()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Root", Obj("Hidden", Inactive,
                Anim("Slide", State("Slide", Clip().Move("", (0f, 0f, 0f), (1f, 60f, 0f)), loop: true)))),
        });
        game.Step(10);
        var hidden = game.Object("Hidden");
        Assert.Equal(0f, hidden.Layout.anchoredPosition.X);
        hidden.SetActive(true);
        game.Step(30);
        float shown = hidden.Layout.anchoredPosition.X;
        Assert.InRange(shown, 20f, 40f);
        hidden.SetActive(false);
        game.Step(10);
        Assert.Equal(shown, hidden.Layout.anchoredPosition.X);

        var copy = SceneObject.Instantiate(hidden, game.Object("Root"));
        copy.SetActive(true);
        game.Step(30);
        Assert.InRange(copy.Layout.anchoredPosition.X, 20f, 40f);
    }
}

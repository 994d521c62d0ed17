/*
 * Tests how scenes are loaded, wired, copied and searched. Scenes are builder functions registered
 * under names; a load runs the builder, resolves the paths in its wiring and button bindings, and
 * swaps the object tree at the end of a frame. Recorder and Loader write to a shared journal,
 * which shows the order of events across a switch. Holder collects the kinds of reference a copy
 * has to redirect or keep, and Card builds a template around it that several copy tests share. The
 * last tests cover picture collection and path resolution.
 */
using System.Numerics;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class SceneTests
{
    private sealed class Loader : Component
    {
        public string Scene = "";
        public long OnFrame;
        public List<string> Journal = new();

        protected internal override void EveryFrame()
        {
            // Asks for the load in the middle of a frame, so the journal shows what the rest of
            // that frame still sees.
            if (Engine.Clock.FrameCount == OnFrame) Engine.Scenes.Load(Scene);
        }

        protected internal override void UserInterfaceEvent() => Journal.Add($"ui sees {Engine.Scenes.CurrentName}");
    }

    /// <summary>Pictures that take a few frames to get ready, as the window backend's rasteriser does.</summary>
    private sealed class SlowPictures(int frames) : IPictureCache
    {
        public int Asked;
        public IReadOnlyCollection<Picture>? Prepared;
        public void Prepare(IReadOnlyCollection<Picture> pictures) => Prepared = pictures;
        /// <summary>
        /// Progress moves by being asked: with frames at 4 the answers are 0.25, 0.5, 0.75 and 1,
        /// then stay at 1. A loader that asked twice in a frame would finish too early for the
        /// test.
        /// </summary>
        public float Progress(IReadOnlyCollection<Picture> pictures) => Math.Min(1f, ++Asked / (float)frames);
    }

    /// <summary>
    /// The fields cover what a copy must handle: objects and components inside the tree, an object
    /// outside it, and lists and arrays that must not be shared. Clicks and Given record what the
    /// buttons called.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inner;
        public Holder? Peer;
        public SceneObject? Outside;
        public List<int> Numbers = new() { 1, 2 };
        public List<SceneObject> Parts = new();
        public int[] Scores = { 1, 2, 3 };
        public int Clicks;
        public SceneObject? Given;

        public void Hit() => Clicks++;
        public void Take(SceneObject o) => Given = o;
        /// <summary>
        /// Exists so that a binding to a method that is not public can be shown to fail.
        /// </summary>
        private void Hidden() { }
    }

    private static readonly Picture Backdrop = new("backdrop", 8, 8, null);

    /// <summary>
    /// Pairs a name with a builder, so the objects are made when the scene is loaded. The Recorder
    /// writes its events with the scene name in front, as in "A.frame".
    /// </summary>
    private static (string, Func<SceneObject[]>) Scene(string name, List<string> journal, params object[] parts) =>
        (name, () => new[] { Obj("Canvas", new Recorder { Journal = journal, Id = name }, parts) });

    [Fact]
    public void An_unknown_scene_name_throws_with_the_known_names()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(Scene("Splash", journal), Scene("MainScene", journal));

        // The three ways to load must fail alike, at the call and not at the end of a frame.
        foreach (var load in new Action[] { () => game.Engine.Scenes.Load("GamePlay"), () => game.Engine.Scenes.LoadInBackground("GamePlay"), () => game.Load("GamePlay") })
        {
            var e = Assert.Throws<UnknownSceneException>(load);
            Assert.Equal("GamePlay", e.SceneName);
            Assert.Contains("'GamePlay'", e.Message);
            Assert.Contains("Splash, MainScene", e.Message);
        }
        // A frame passes to show that the refused loads left nothing pending.
        game.Step();
        Assert.Equal("Splash", game.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void A_load_switches_scenes_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(
            Scene("A", journal, new Loader { Scene = "B", OnFrame = 2, Journal = journal }),
            Scene("B", journal));
        // Frame 1 holds the start events of A, which are cleared so that the journal below shows
        // frame 2 alone.
        game.Step();
        journal.Clear();

        game.Step();
        // Scene A finishes its frame, interface event included, before it is destroyed, and B is
        // created only after that.
        Assert.Equal(new[] { "A.frame", "A.ui", "ui sees A", "A.destroyed", "B.created" }, journal);
        Assert.Equal("B", game.Engine.Scenes.CurrentName);

        journal.Clear();
        game.Step();
        // B was created at the end of the previous frame, but its start and first update belong to
        // this one.
        Assert.Equal(new[] { "B.started", "B.frame", "B.ui" }, journal);
    }

    [Fact]
    public void A_background_load_reports_progress_and_switches_when_its_pictures_are_ready()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(Scene("Splash", journal), Scene("MainScene", journal, Obj("BG", Img(Backdrop))));
        var pictures = new SlowPictures(frames: 4);
        game.Engine.Scenes.Pictures = pictures;

        var load = game.Engine.Scenes.LoadInBackground("MainScene");
        Assert.Equal(0f, load.progress);
        var seen = new List<float>();
        // The limit of 20 ends the loop if the load never finishes, so the test fails instead of
        // hanging.
        while (!load.isDone && seen.Count < 20)
        {
            Assert.Equal("Splash", game.Engine.Scenes.CurrentName);
            game.Step();
            seen.Add(load.progress);
        }

        Assert.Equal(4, seen.Count);
        Assert.Equal(seen.OrderBy(p => p), seen);
        // The last value is left out because it alone may be 1; a value of 1 any earlier would
        // announce a switch that has not happened.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0.01f, 0.99f));
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("MainScene", game.Engine.Scenes.CurrentName);
        // The picture belongs to the scene being loaded, so the loader must have looked through
        // that scene before switching to it.
        Assert.Contains(Backdrop, pictures.Prepared!);
        Assert.Contains("Splash.destroyed", journal);
    }

    [Fact]
    public void A_background_load_held_back_switches_only_when_allowed()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(Scene("Splash", journal), Scene("MainScene", journal));
        var load = game.Engine.Scenes.LoadInBackground("MainScene");
        load.allowSceneActivation = false;
        game.Step(10);

        // Ready and done are separate states: the preparation is over, but isDone waits for the
        // switch.
        Assert.True(load.IsReady);
        Assert.False(load.isDone);
        Assert.Equal("Splash", game.Engine.Scenes.CurrentName);
        // While held back, the new scene has not had its created event, so its components can't
        // act early.
        Assert.DoesNotContain("MainScene.created", journal);

        load.allowSceneActivation = true;
        game.Step();
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("MainScene", game.Engine.Scenes.CurrentName);
    }

    [Fact]
    public void Bindings_and_wiring_resolve_paths_relative_to_the_object_or_globally()
    {
        // The holder is made inside the builder so that the Wire callback can capture it and fill
        // its fields during the load. A path with "./" starts at the object that carries it and
        // "../" at its parent, while a bare name such as "Elsewhere" is looked up across the
        // scene.
        using var game = TestScenes.Start(() =>
        {
            var holder = new Holder();
            return new[]
            {
                Obj("Canvas", Fill(),
                    Obj("Menu", holder,
                        Wire(get => { holder.Inner = get("./Inner"); holder.Outside = get("Elsewhere"); holder.Parts.Add(get("../Elsewhere")); }),
                        Obj("Inner", new Holder()),
                        Obj("Self", At(-200, 0, 100, 100), new Holder(), Panel(Color.white), Btn(Call(".", "Hit"))),
                        Obj("Up", At(0, 0, 100, 100), Panel(Color.white), Btn(Call("..", "Hit"), Call("../", "Take", ObjRef("./Icon"))),
                            Obj("Icon")),
                        Obj("Down", At(200, 0, 100, 100), Panel(Color.white), Btn(Call("./Target", "Hit")),
                            Obj("Target", new Holder()))),
                    Obj("Elsewhere")),
            };
        });
        var menu = game.Comp<Holder>("Canvas/Menu");
        Assert.Same(game.Object("Menu/Inner"), menu.Inner);
        Assert.Same(game.Object("Canvas/Elsewhere"), menu.Outside);
        Assert.Same(game.Object("Canvas/Elsewhere"), Assert.Single(menu.Parts));

        // The buttons reach three different holders: Self calls its own object, Up calls its
        // parent Menu, and Down calls its child Target. A count of exactly 1 on each shows that no
        // click went to the wrong one.
        game.Click("Menu/Self");
        game.Click("Menu/Up");
        game.Click("Menu/Down");
        Assert.Equal(1, game.Comp<Holder>("Menu/Self").Clicks);
        Assert.Equal(1, menu.Clicks);
        Assert.Same(game.Object("Menu/Up/Icon"), menu.Given);
        Assert.Equal(1, game.Comp<Holder>("Down/Target").Clicks);
    }

    /// <summary>
    /// The first text picks the fault in the test's switch and the second is a piece of the
    /// expected message. "missing wiring" has no arm of its own there and takes the default, so a
    /// new row without an arm would test missing wiring instead.
    /// </summary>
    public static TheoryData<string, string> BrokenBindings => new()
    {
        { "missing method", "calls 'Nope' with 0 argument(s), but no component of 'Canvas/Target' has it" },
        { "private method", "calls 'Hidden' with 0 argument(s)" },
        { "wrong argument count", "calls 'Hit' with 1 argument(s)" },
        { "missing target", "is bound to a missing object 'Canvas/Nobody'" },
        { "missing argument", "passes a missing object 'Nothing/Here'" },
        { "missing wiring", "refers to a missing object './Gone'" },
    };

    [Theory]
    [MemberData(nameof(BrokenBindings))]
    public void A_binding_that_cannot_resolve_fails_loudly_at_load(string fault, string message)
    {
        object part = fault switch
        {
            "missing method" => Btn(Call("Canvas/Target", "Nope")),
            "private method" => Btn(Call("Canvas/Target", "Hidden")),
            "wrong argument count" => Btn(Call("Canvas/Target", "Hit", 3)),
            "missing target" => Btn(Call("Canvas/Nobody", "Hit")),
            "missing argument" => Btn(Call("Canvas/Target", "Take", ObjRef("Nothing/Here"))),
            _ => Wire(get => get("./Gone")),
        };
        // Building the game does not load the scene, so the exception can be pinned to the Load
        // call below.
        var game = new HeadlessGame(TestScenes.Registry(("Broken", () => new[]
        {
            Obj("Canvas", Obj("Target", new Holder()), Obj("Button", Panel(Color.white), part)),
        })));
        using (game)
        {
            // The fault must show at load, before anyone clicks the button.
            var e = Assert.Throws<InvalidOperationException>(() => game.Load("Broken"));
            Assert.Contains(message, e.Message);
        }
    }

    /// <summary>
    /// Builds a template whose wiring points both inward ("./Inner", "./Face") and outward
    /// ("/Canvas/Elsewhere"), so a scene that uses it needs a Canvas with an Elsewhere child.
    /// Clicking Face counts a hit on the card's holder and hands it Inner.
    /// </summary>
    private static SceneObject Card(Holder holder) =>
        Obj("Card", holder, At(0, 0, 300, 200),
            Wire(get =>
            {
                holder.Inner = get("./Inner");
                holder.Peer = get("./Inner").Require<Holder>();
                holder.Outside = get("/Canvas/Elsewhere");
                holder.Parts.AddRange(new[] { get("./Inner"), get("./Face"), get("/Canvas/Elsewhere") });
            }),
            Obj("Inner", new Holder()),
            Obj("Face", At(0, 0, 100, 100), Panel(Color.white), Btn(Call("..", "Hit"), Call("..", "Take", ObjRef("../Inner")))));

    [Fact]
    public void A_copy_of_a_scene_template_points_at_its_own_parts()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Canvas", Fill(), Obj("Templates", Inactive, Card(new Holder())), Obj("Elsewhere"), Obj("Table", Fill())),
        });
        var template = game.Object("Templates/Card");
        var original = template.Require<Holder>();

        var copy = SceneObject.Instantiate(template, game.Object("Table"));
        var holder = copy.Require<Holder>();

        Assert.Equal("Canvas/Table/Card", copy.Path);
        Assert.NotSame(original, holder);
        // References into the template are redirected to the matching parts of the copy, for
        // objects and for components alike.
        Assert.Same(copy.FindChild("Inner"), holder.Inner);
        Assert.Same(copy.FindChild("Inner")!.Require<Holder>(), holder.Peer);
        // Elsewhere lies outside the copied tree, so the copy keeps pointing at the same object.
        Assert.Same(game.Object("Canvas/Elsewhere"), holder.Outside);
        // A list is redirected item by item: the two inner parts change and the outer one stays,
        // in the same order.
        Assert.Equal(new[] { copy.FindChild("Inner"), copy.FindChild("Face"), game.Object("Canvas/Elsewhere") }, holder.Parts);

        // With shared containers, the changes made to the copy below would show up in the
        // template.
        Assert.NotSame(original.Numbers, holder.Numbers);
        Assert.NotSame(original.Parts, holder.Parts);
        Assert.NotSame(original.Scores, holder.Scores);
        holder.Numbers.Add(3);
        holder.Scores[0] = 9;
        Assert.Equal(new[] { 1, 2 }, original.Numbers);
        Assert.Equal(1, original.Scores[0]);

        // The bindings of the copied button must lead to the copy as well, so the template's
        // holder still counts 0 afterwards.
        game.Click("Table/Card/Face");
        Assert.Equal(1, holder.Clicks);
        Assert.Same(copy.FindChild("Inner"), holder.Given);
        Assert.Equal(0, original.Clicks);
    }

    [Fact]
    public void A_copy_of_a_loadable_template_is_wired_and_clickable()
    {
        var registry = TestScenes.Registry(("Test", () => new[] { Obj("Canvas", Fill(), Obj("Elsewhere")) }));
        // This template belongs to the resource library and to no scene, so its wiring can't have
        // been resolved by a scene load.
        using var game = new HeadlessGame(registry, resources: lib => lib.AddTemplate("ArrowTips", () => Card(new Holder())));
        game.Load("Test");
        var template = game.Engine.Resources.LoadTemplate("ArrowTips")!;
        // The library builds the template once and hands out the same object again, so changing it
        // would affect later copies.
        Assert.Same(template, game.Engine.Resources.LoadTemplate("ArrowTips"));

        var first = SceneObject.Instantiate(template, game.Object("Canvas"));
        var second = SceneObject.Instantiate(template, game.Object("Canvas"));
        second.name = "Second";
        // Both copies start at the same place. Moving the second by 500, more than the card's
        // width of 300, keeps each click on its own card.
        second.Layout.anchoredPosition = new(500, 0);
        game.Step();

        var a = first.Require<Holder>();
        var b = second.Require<Holder>();
        Assert.Same(first.FindChild("Inner"), a.Inner);
        Assert.Same(second.FindChild("Inner"), b.Inner);
        // The outward path is resolved in the running scene, although the template itself is not
        // part of it.
        Assert.Same(game.Object("Canvas/Elsewhere"), b.Outside);

        game.Click("Canvas/Second/Face");
        // Only the second card was clicked, so the pair (first, second) reads (0, 1).
        Assert.Equal((0, 1), (a.Clicks, b.Clicks));
        Assert.Same(second.FindChild("Inner"), b.Given);
        game.Click("Canvas/Card/Face");
        Assert.Equal((1, 1), (a.Clicks, b.Clicks));
        // Copying must leave the template outside the running game, without an engine.
        Assert.Null(template.Engine);
    }

    [Fact]
    public void A_copy_made_under_a_kept_alive_object_outlives_scene_loads_with_all_its_parts()
    {
        var journal = new List<string>();
        using var game = TestScenes.Start(("First", () => new[] { Obj("SoundManager"), Obj("Canvas") }), Scene("Second", journal));
        SceneObject.KeepAlive(game.Object("SoundManager"));
        var voice = SceneObject.Instantiate(Obj("Voice", Obj("Part")), game.Object("SoundManager"));
        // Part becomes a root of its own and leaves the kept-alive parent, yet it must still
        // survive the load.
        voice.FindChild("Part")!.SetParent(null);

        game.Engine.Scenes.Load("Second");
        game.Step();
        // The leading slash searches from the roots, so this also shows that the copy kept its
        // place under SoundManager.
        Assert.Same(voice, SceneObject.Find("/SoundManager/Voice"));
        Assert.NotNull(SceneObject.Find("/Part"));
        Assert.Null(SceneObject.Find("/Canvas/Voice"));
    }

    [Fact]
    public void A_copied_animation_player_plays_on_its_own()
    {
        // No starting state is named here, so the original rests until told to play.
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Canvas", Obj("Spinner", Anim(State("Spin", Clip().Rotate("", (0, 0), (1, 90)))))),
        });
        var original = game.Object("Spinner");
        var copy = SceneObject.Instantiate(original, game.Object("Canvas"));
        // Only the copy is played and changed; state shared between the two players would turn the
        // original as well.
        copy.Require<Animator>().Play("Spin");
        copy.Require<Animator>().SetBool("IsOpen", true);
        game.Run(1);

        // The clip turns from 0 to 90 degrees in one second, and one second has run.
        Assert.Equal(90, copy.Layout.localEulerAngles.Z, 3);
        Assert.Equal(0, original.Layout.localEulerAngles.Z, 3);
        Assert.Equal(Animator.RestState, original.Require<Animator>().CurrentStateName);
        Assert.False(original.Require<Animator>().GetBool("IsOpen"));
    }

    [Fact]
    public void A_copy_of_a_playing_object_starts_its_animation_afresh()
    {
        // The track turns evenly by 60 degrees in one second, which is one degree a frame. "Spin"
        // is also named as the starting state, so the animation plays without a call to Play.
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Canvas", Obj("Spinner", Anim("Spin", State("Spin", Clip().Track("", AnimProperty.Rotation,
                new AnimKey(0, Vector4.Zero, Ease.Linear), new AnimKey(1, new Vector4(60, 0, 0, 0), Ease.Linear)))))),
        });
        var original = game.Object("Spinner");
        original.Require<Animator>().SetBool("IsOpen", true);
        game.Step(30);

        var copy = SceneObject.Instantiate(original, game.Object("Canvas"));
        // Values set on the original at run time are not carried into the copy.
        Assert.False(copy.Require<Animator>().GetBool("IsOpen"));
        game.Step();
        Assert.Equal("Spin", copy.Require<Animator>().CurrentStateName);
        // The copy has played one frame and stands at 1 degree, while the original stands at 30 +
        // 1 = 31.
        Assert.Equal(1, copy.Layout.localEulerAngles.Z, 3);
        Assert.Equal(31, original.Layout.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// Offers the collector a picture in a plain field, one in a list, and one reached only through
    /// another object.
    /// </summary>
    private sealed class PictureHolder : Component
    {
        public Picture? Look;
        public List<Picture> Looks = new();
        public SceneObject? Template;
    }

    [Fact]
    public void The_picture_collector_finds_every_picture_a_tree_can_show()
    {
        var p = Enumerable.Range(1, 5).Select(i => new Picture($"p{i}", 4, 4, null)).ToArray();
        // The five pictures sit in an image, an animation clip, a field, a list, and a template
        // that is referenced by a field but is no child of the tree.
        var root = Obj("Root",
            Obj("Image", Img(p[0])),
            Obj("Animated", Anim(State("Swap", Clip().Pictures("", (0, p[1]))))),
            Obj("Settings", new PictureHolder { Look = p[2], Looks = { p[3] }, Template = Obj("Tip", Img(p[4])) }));

        var found = PictureCollector.Collect(new[] { root });
        // Both sides are sorted because the order found doesn't matter; a missing, extra or
        // repeated picture still fails.
        Assert.Equal(p.OrderBy(x => x.Name), found.OrderBy(x => x.Name));
    }

    /// <summary>
    /// The paths start at C in the tree A/B/C/D, with E/F beside B. "../../E/F" climbs to A and
    /// goes down to F, "../../.." climbs past the root and gives null, and "B/C/D" has no leading
    /// dots, so it is searched from the given roots.
    /// </summary>
    [Theory]
    [InlineData(".", "C")]
    [InlineData("..", "B")]
    [InlineData("../..", "A")]
    [InlineData("../../", "A")]
    [InlineData("./D", "D")]
    [InlineData("../../E/F", "F")]
    [InlineData("../../..", null)]
    [InlineData("B/C/D", "D")]
    public void Scene_data_paths_resolve_relative_to_their_object_or_globally(string path, string? expected)
    {
        var a = Obj("A", Obj("B", Obj("C", Obj("D"))), Obj("E", Obj("F")));
        var c = a.FindChild("B/C")!;
        Assert.Equal(expected, c.Resolve(path, new[] { a })?.name);
    }
}

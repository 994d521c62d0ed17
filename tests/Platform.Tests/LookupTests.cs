/*
 * Covers the ways to reach an object or component in a running scene, by path, by relative path,
 * by index or by type, and which objects outlive a scene change. Nearly all tests use the tree
 * from Menu, where the name BG occurs three times, so the result shows which match wins. Searches
 * go depth first and include inactive objects. Objects are compared by their full Path and markers
 * by their Tag, as the name alone would not tell the three apart.
 */
using Zvz.Platform.Core;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class LookupTests
{
    private sealed class Marker : Component
    {
        public string Tag = "";
    }

    private sealed class Survivor : Component
    {
        /// <summary>
        /// Asks to be kept as soon as it is created, so the object is protected before the first
        /// frame and well before a scene change.
        /// </summary>
        protected internal override void Created() => SceneObject.KeepAlive(gameObject);
    }

    /// <summary>
    /// In depth-first order the BG objects come as menu, goal, root. The goal one lies under the
    /// inactive PopUps, which tests that inactive branches are searched too.
    /// </summary>
    private static SceneObject[] Menu() => new[]
    {
        Obj("Canvas",
            Obj("MainMenu",
                Obj("AnimationHolder", Obj("BG", new Marker { Tag = "menu bg" }), Obj("Title"))),
            Obj("PopUps", Inactive,
                Obj("PopUpGoal", Obj("AnimationHolder", Obj("BG", new Marker { Tag = "goal bg" }))))),
        Obj("BG", new Marker { Tag = "root bg" }),
    };

    [Theory]
    [InlineData("MainMenu/AnimationHolder/BG", "Canvas/MainMenu/AnimationHolder/BG")]
    [InlineData("Canvas/MainMenu/AnimationHolder/BG", "Canvas/MainMenu/AnimationHolder/BG")]
    [InlineData("AnimationHolder/BG", "Canvas/MainMenu/AnimationHolder/BG")] // first in depth-first order
    [InlineData("BG", "Canvas/MainMenu/AnimationHolder/BG")]
    [InlineData("/BG", "BG")] // a leading "/" anchors at a scene root
    [InlineData("PopUpGoal/AnimationHolder/BG", "Canvas/PopUps/PopUpGoal/AnimationHolder/BG")] // inactive objects are found
    [InlineData("PopUps", "Canvas/PopUps")]
    [InlineData("/Canvas/PopUps", "Canvas/PopUps")]
    public void Find_matches_the_end_of_the_ancestry(string path, string expected)
    {
        using var game = TestScenes.Start(Menu);
        // A path matches when its names are the last ones of an object's ancestry, so "BG" fits
        // three objects and the first in tree order wins. A leading slash demands that the first
        // name is a scene root, which leaves the root BG alone.
        Assert.Equal(expected, SceneObject.Find(path)?.Path);
    }

    [Theory]
    [InlineData("/MainMenu")]
    [InlineData("Menu/AnimationHolder/BG")]
    [InlineData("Canvas/AnimationHolder/BG")]
    [InlineData("Nothing")]
    public void Find_of_a_path_no_object_ends_with_is_null(string path)
    {
        using var game = TestScenes.Start(Menu);
        // Each row breaks one rule: MainMenu is not a root, "Menu" is only part of a name, and
        // "Canvas/AnimationHolder/BG" skips a level. The last names nothing in the tree.
        Assert.Null(SceneObject.Find(path));
    }

    [Fact]
    public void FindChild_takes_an_exact_relative_path_and_GetChild_an_index()
    {
        using var game = TestScenes.Start(Menu);
        var canvas = game.Object("/Canvas");

        Assert.Equal("Canvas/MainMenu/AnimationHolder/Title", canvas.FindChild("MainMenu/AnimationHolder/Title")?.Path);
        Assert.Equal("Canvas/PopUps/PopUpGoal", canvas.FindChild("PopUps/PopUpGoal")?.Path);
        // Unlike Find, the path has to begin at a direct child, and as the next line shows, it may
        // not leave out a level.
        Assert.Null(canvas.FindChild("AnimationHolder/Title"));
        Assert.Null(canvas.FindChild("MainMenu/Title"));

        Assert.Equal("Title", canvas.GetChild(0).GetChild(0).GetChild(1).name);
        // Canvas has two children, so 2 is the first index past the end. The message has to give
        // the owner and the count.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetChild(2));
        Assert.Contains("'Canvas' has 2 children", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetChild(-1));

        // Child throws where FindChild returns null, and its message lists the children of Canvas,
        // to help spot a wrong path.
        var missing = Assert.Throws<InvalidOperationException>(() => canvas.Child("MainMenu/Nope"));
        Assert.Contains("MainMenu, PopUps", missing.Message);
    }

    [Fact]
    public void A_renamed_object_is_found_under_its_new_name_only()
    {
        using var game = TestScenes.Start(Menu);
        // The rename happens while the scene runs, so both kinds of lookup must go by the current
        // name and not by one remembered from the start.
        game.Object("MainMenu/AnimationHolder/Title").name = "Heading";

        Assert.Null(SceneObject.Find("AnimationHolder/Title"));
        Assert.Equal("Canvas/MainMenu/AnimationHolder/Heading", SceneObject.Find("AnimationHolder/Heading")?.Path);
        Assert.NotNull(game.Object("/Canvas").FindChild("MainMenu/AnimationHolder/Heading"));
    }

    [Fact]
    public void FindFirst_returns_the_first_component_in_tree_order_inactive_objects_included()
    {
        using var game = TestScenes.Start(Menu);
        Assert.Equal("menu bg", SceneObject.FindFirst<Marker>()?.Tag);

        // The new tag makes the old marker recognisable, should the search still return it after
        // its object is destroyed.
        game.Object("MainMenu/AnimationHolder/BG").Require<Marker>().Tag = "gone";
        SceneObject.Destroy(game.Object("MainMenu"));
        // Destruction waits for the end of a frame, so without this step the search would still
        // find the menu's marker. Afterwards the goal marker is next in tree order, ahead of the
        // root one.
        game.Step();
        Assert.Equal("goal bg", SceneObject.FindFirst<Marker>()?.Tag);
        Assert.Null(SceneObject.FindFirst<Survivor>());
    }

    [Fact]
    public void Kept_alive_objects_survive_a_load_and_everything_else_is_destroyed()
    {
        var journal = new List<string>();
        // Both scenes have a Canvas, so finding that name would prove nothing; the checks look for
        // Panel, which only the first has, and Other, which only the second has.
        using var game = TestScenes.Start(
            ("First", () => new[]
            {
                Obj("GlobalVariables", new Survivor(), new Recorder { Journal = journal, Id = "kept" }, Obj("Inside")),
                Obj("Canvas", new Recorder { Journal = journal, Id = "canvas" }, Obj("Panel", new Recorder { Journal = journal, Id = "panel" })),
            }),
            ("Second", () => new[] { Obj("Canvas", Obj("Other")) }));
        game.Step();
        var kept = game.Object("GlobalVariables");

        game.Engine.Scenes.Load("Second");
        game.Step();

        Assert.Equal("Second", game.Engine.Scenes.CurrentName);
        Assert.Contains("canvas.destroyed", journal);
        Assert.Contains("panel.destroyed", journal);
        Assert.DoesNotContain("kept.destroyed", journal);
        // The same instance has to survive, not a copy, and its child Inside stays with it though
        // it has no Survivor of its own.
        Assert.Same(kept, SceneObject.Find("GlobalVariables"));
        Assert.NotNull(SceneObject.Find("GlobalVariables/Inside"));
        Assert.Null(SceneObject.Find("Panel"));
        Assert.Equal("Canvas/Other", SceneObject.Find("Other")?.Path);

        journal.Clear();
        game.Step();
        // The exact list shows that the kept object goes on with ordinary frames, is not started
        // again in this one, and that nothing from the old canvas still runs.
        Assert.Equal(new[] { "kept.frame", "kept.ui" }, journal);
    }
}

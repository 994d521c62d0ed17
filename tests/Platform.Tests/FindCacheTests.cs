/*
 * Checks that SceneObject.Find stays right after the scene tree changes. The test looks paths up
 * once so that there is something to remember, makes one named change, and looks up "Label" again.
 * Find takes the first match in tree order and also sees inactive objects, so most changes work by
 * altering which "Label" comes first.
 */
using Zvz.Platform.Core;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

/// <summary>What a path finds is remembered, and forgotten as soon as a change could make the path find something else.</summary>
public sealed class FindCacheTests
{
    /// <summary>
    /// Two objects are called "Label": the one in "Panel" wins, and the one in the inactive "Other"
    /// is next in line. "Early" stands before both, so a label placed there wins over them.
    /// </summary>
    private static Zvz.Platform.Backends.Headless.HeadlessGame Game() => TestScenes.Start(
        ("One", () => new[]
        {
            Obj("Canvas", Obj("Early"), Obj("Panel", Obj("Label")), Obj("Other", Inactive, Obj("Label"))),
        }),
        ("Two", () => new[] { Obj("Canvas", Obj("Panel", Obj("Label"))) }));

    /// <summary>
    /// Each name needs a case of the same spelling in the switch below; one without a case throws.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "renamed", "moved", "a copy made earlier in the tree", "destroyed", "an earlier one renamed to it", "next scene loaded",
        "an earlier sibling moved after it",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_path_finds_what_the_tree_holds_now_after_any_change(string change)
    {
        using var game = Game();
        var label = game.Object("Panel/Label");
        Assert.Same(label, SceneObject.Find("Label"));
        // A failed lookup is made on purpose too: a remembered miss must also be forgotten once a
        // label arrives under "Early".
        Assert.Null(SceneObject.Find("Early/Label"));
        game.Step();

        SceneObject? expected;
        switch (change)
        {
            case "renamed":
                label.name = "Caption";
                expected = game.Object("Other/Label");
                Assert.Same(label, SceneObject.Find("Panel/Caption"));
                break;
            case "moved":
                label.SetParent(game.Object("Early"));
                expected = label;
                Assert.Same(label, SceneObject.Find("Early/Label"));
                break;
            case "a copy made earlier in the tree":
                // The copy keeps the name "Label", and as "Early" precedes "Panel" it now hides
                // the source it was copied from.
                expected = SceneObject.Instantiate(label, game.Object("Early"));
                Assert.Same(expected, SceneObject.Find("Early/Label"));
                break;
            case "destroyed":
                SceneObject.Destroy(game.Object("Panel"));
                // A frame passes after the destruction before the path is looked up again.
                game.Step();
                expected = game.Object("Other/Label");
                break;
            case "an earlier one renamed to it":
                var early = game.Object("Early");
                early.name = "Label";
                expected = early;
                break;
            case "next scene loaded":
                game.Load("Two");
                // Taken by walking down from the new scene's root, so the expected object does not
                // come from Find itself.
                expected = game.Engine.CurrentScene.rootObjects[0].Child("Panel/Label");
                Assert.NotSame(label, expected);
                break;
            case "an earlier sibling moved after it":
                // "Other" moves to the front, so its label wins although its parent is inactive.
                game.Object("Other").SetSiblingIndex(0);
                expected = game.Object("Other/Label");
                break;
            default: throw new ArgumentException(change);
        }
        Assert.Same(expected, SceneObject.Find("Label"));
        Assert.Same(expected, game.Object("Label"));
    }
}

/*
 * Compares two ways of finding what lies under a point: HitList, which serves taps, and DrawList,
 * which follows the painted picture. Crowd builds a scene of awkward cases for them: turned,
 * masked, disabled, transparent and reordered images. The tests build the lists from the running
 * engine and query them with canvas points, whose origin is the centre with y upwards. Besides
 * agreement between the lists, they check that rebuilding allocates nothing and that a hit leads
 * to the right button.
 */
using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

/// <summary>The pointer's click targets are the drawing order's: whatever a tap hits through the hit list, it hits in
/// the picture the player sees.</summary>
public sealed class HitListTests
{
    private static SceneObject[] Crowd()
    {
        Renderer.DefineLayers("HitBack", "HitFront");
        var front = Img(null, Color.green, clickTarget: true);
        front.sortingLayerName = "HitFront";
        var ordered = Img(null, Color.red, clickTarget: true);
        ordered.sortingOrder = 3;
        // At 1900 by 1000 this image covers nearly the whole canvas, so if a disabled image could
        // still be hit, it would hide many of the targets the grid test expects.
        var hidden = Img(null, Color.white, clickTarget: true);
        hidden.enabled = false;
        // Fully transparent and without a button, while ClearButton below is just as transparent
        // but has one; the grid test demands a hit on ClearButton and makes no demand for this
        // one.
        var clear = Img(null, new Color(1, 1, 1, 0), clickTarget: true);
        // Masked spans x 100 to 500. Its child Wide is centred at 300 + 150 = 450 and is 700
        // across, so it spans 100 to 800, and the part past 500 shows whether both lists treat the
        // mask alike.
        var root = Obj("Canvas", Fill(),
            Obj("Back", Fill(), Panel(Color.white)),
            Obj("Turned", At(-400, 200, 500, 300), Img(null, Color.yellow, clickTarget: true),
                Obj("Inner", Anchor(1, 1, -40, -40, 200, 120), Img(null, Color.red, clickTarget: true)),
                Obj("Pressed", At(120, -60, 220, 100), Img(null, Color.green), Btn())),
            Obj("Masked", At(300, -150, 400, 260), new RectMask(), Img(null, Color.white, clickTarget: false),
                Obj("Wide", At(150, 0, 700, 120), Img(null, Color.yellow, clickTarget: true)),
                Obj("Off", Inactive, At(0, 0, 400, 400), Img(null, Color.red, clickTarget: true))),
            Obj("Front", At(-100, -50, 300, 300), front),
            Obj("Ordered", At(100, 50, 300, 300), ordered),
            Obj("Hidden", At(0, 0, 1900, 1000), hidden),
            Obj("Clear", At(600, 300, 300, 300), clear),
            Obj("ClearButton", At(-600, -300, 300, 300), Img(null, new Color(1, 1, 1, 0)), Btn()),
            Obj("Flat", At(700, -350, 300, 200), Img(null, Color.white, clickTarget: true),
                Obj("Squeezed", At(0, 0, 200, 200), Img(null, Color.green, clickTarget: true))));
        return new[] { root };
    }

    /// <summary>Both lists are gathered every frame (the drawing, the bot's looks), a run-long overlay and a sorted
    /// order included, and must not leave garbage behind.</summary>
    [Fact]
    public void Gathering_a_steady_screen_with_a_run_long_overlay_allocates_nothing()
    {
        using var game = TestScenes.Start(() => Crowd().Append(Obj("Overlay", At(-800, 450, 200, 100), Img(null, Color.white, clickTarget: true))).ToArray());
        game.Engine.KeepAlive(game.Object("Overlay"));
        game.Step();
        var drawn = new DrawList();
        var hits = new HitList();
        // These rounds stay outside the measurement so that first-time allocations, such as
        // growing a buffer to the size of the scene, are not counted against the ten rounds below.
        for (int i = 0; i < 3; i++) { drawn.Build(game.Engine); hits.Build(game.Engine); }

        // The counter covers the current thread alone, so tests running in parallel on other
        // threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) { drawn.Build(game.Engine); hits.Build(game.Engine); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // the overlay and the sorted image are in both lists
        Assert.Equal("Overlay", drawn.HitTest(new Vector2(-800, 450))?.gameObject.name);
        Assert.Equal("Overlay", hits.HitTest(new Vector2(-800, 450))?.gameObject.name);
        // This is the centre of Ordered. Front ends at x = -100 + 150 = 50, so the two do not
        // compete for this point.
        Assert.Equal("Ordered", hits.HitTest(new Vector2(100, 50))?.gameObject.name);
    }

    [Fact]
    public void Every_point_of_the_screen_hits_what_the_drawing_order_shows_on_top()
    {
        using var game = TestScenes.Start(Crowd);
        game.Object("Turned").Layout.localEulerAngles = new Vector3(0, 0, 25);
        game.Object("Turned").Layout.localScale = new Vector3(1.2f, 0.8f, 1);
        game.Object("Flat/Squeezed").Layout.localEulerAngles = new Vector3(50, 30, 10);
        game.Object("Turned/Pressed").Require<Button>().IsPressed = true;
        game.Step();

        var drawn = new DrawList();
        drawn.Build(game.Engine);
        var hits = new HitList();
        hits.Build(game.Engine);
        // Subset takes the larger set first, so the check at the end asks that the listed names
        // all occur in this set; further names, such as "nothing", are allowed.
        var seen = new HashSet<string>();
        // 148 columns by 99 rows make 14,652 points.
        for (float x = -960; x <= 960; x += 13)
            for (float y = -540; y <= 540; y += 11)
            {
                var p = new Vector2(x, y);
                var expected = drawn.HitTest(p);
                // Same compares references, so a point where both lists find nothing passes as
                // well.
                Assert.Same(expected, hits.HitTest(p));
                seen.Add(expected?.gameObject.name ?? "nothing");
            }
        // The grid reached every kind of target, so the comparison above meant something.
        Assert.Subset(seen, new HashSet<string> { "Back", "Turned", "Inner", "Pressed", "Wide", "Front", "Ordered", "ClearButton", "Flat", "Squeezed" });
    }

    [Fact]
    public void A_tap_finds_the_button_of_the_target_or_of_its_nearest_parent()
    {
        using var game = TestScenes.Start(() => new[]
        {
            Obj("Canvas", Fill(), Obj("Card", At(0, 0, 400, 400), Img(null, Color.white), Btn(),
                Obj("Icon", At(0, 0, 100, 100), Img(null, Color.red, clickTarget: true)))),
        });
        // Card reaches 200 from the centre and Icon 50. The origin hits Icon, which has no button,
        // so the search climbs to Card; (150, 150) hits Card itself; (300, 0) is outside both.
        var hits = new HitList();
        hits.Build(game.Engine);
        var card = game.Comp<Button>("Card");
        Assert.Same(card, hits.ButtonAt(Vector2.Zero));
        Assert.Same(card, hits.ButtonAt(new Vector2(150, 150)));
        Assert.Null(hits.ButtonAt(new Vector2(300, 0)));
    }
}

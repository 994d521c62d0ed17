/*
 * Pins down the arithmetic of Layout: how anchors, pivot, offsets, size, rotation and scale
 * combine into positions. The objects are built without starting a game, so the results come
 * straight from the properties and the parent chain. An object without a parent is measured
 * against the canvas, 1920 by 1080 with its origin in the centre and y upwards. Most tests set
 * some properties and read others derived from them, and several then change a value to see that
 * the derived ones follow.
 */
using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Rendering;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class LayoutTests
{
    /// <summary>
    /// Decimal places compared; turns and scales leave small float errors, such as a cosine of 90
    /// degrees that is not exactly zero.
    /// </summary>
    private const int Digits = 3;

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
    }

    [Theory]
    // pivot,      anchored position, size,     offsetMin,   offsetMax
    [InlineData(0.5f, 0.5f, 10f, 20f, 100f, 50f, -40f, -5f, 60f, 45f)]
    [InlineData(0f, 1f, 10f, 20f, 100f, 50f, 10f, -30f, 110f, 20f)]
    [InlineData(1f, 0f, -30f, 0f, 60f, 80f, -90f, 0f, -30f, 80f)]
    [InlineData(0.25f, 0.75f, 0f, 0f, 40f, 40f, -10f, -30f, 30f, 10f)]
    public void Offsets_follow_from_anchored_position_size_and_pivot_and_back(
        float px, float py, float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        // The lower corner is position minus size times pivot, and the upper corner is that plus
        // the size. In the second row, pivot (0, 1) at (10, 20) with size 100 by 50 gives (10, 20
        // - 50) = (10, -30) and (110, 20).
        var a = new SceneObject("A").Layout;
        a.pivot = new(px, py);
        a.anchoredPosition = new(x, y);
        a.sizeDelta = new(w, h);
        Near(new(minX, minY), a.offsetMin);
        Near(new(maxX, maxY), a.offsetMax);

        // The way back sets one corner after the other, so setting offsetMax must leave the
        // offsetMin already set where it is; otherwise position and size both come out wrong.
        var b = new SceneObject("B").Layout;
        b.pivot = new(px, py);
        b.offsetMin = new(minX, minY);
        b.offsetMax = new(maxX, maxY);
        Near(new(x, y), b.anchoredPosition);
        Near(new(w, h), b.sizeDelta);
    }

    [Theory]
    // anchor, pivot, anchored position, size -> local position of the pivot, canvas centre of the rectangle
    [InlineData(0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, -940f, 510f, -890f, 485f)] // top-left corner
    [InlineData(1f, 0f, 1f, 0f, -20f, 30f, 100f, 50f, 940f, -510f, 890f, -485f)] // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 15f, 25f, 10f, 10f, 15f, 25f, 15f, 25f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -100f, 200f, 100f, 0f, 440f, 0f, 390f)]
    public void Local_position_measures_from_the_anchor_on_the_canvas(
        float ax, float ay, float px, float py, float x, float y, float w, float h, float lx, float ly, float cx, float cy)
    {
        // For the first row the anchor (0, 1) is the canvas corner (-960, 540). Adding (20, -30)
        // puts the pivot at (-940, 510), and as the pivot is the rectangle's own top left, its
        // centre lies (50, -25) further, at (-890, 485).
        var o = Obj("O", Anchor(ax, ay, x, y, w, h, px, py));
        var lp = o.Layout.localPosition;
        Near(new(lx, ly), new(lp.X, lp.Y));
        Near(new(cx, cy), DrawList.CentreOf(o));

        // Writing the local position must move the anchored position by the same amount, since the
        // anchor stays put.
        o.Layout.localPosition = new Vector3(lx + 5, ly - 5, 0);
        Near(new(x + 5, y - 5), o.Layout.anchoredPosition);
    }

    [Fact]
    public void A_child_anchors_to_its_parents_rectangle_whatever_the_parents_pivot()
    {
        // With pivot (0, 0) the parent covers 0 to 400 by 0 to 200 from its own position. Its top
        // right corner is (400, 200), and the child sits 10 inward on both axes, at (390, 190).
        var child = Obj("Corner", Anchor(1, 1, -10, -10, 20, 20));
        var parent = Obj("Parent", Anchor(0.5f, 0.5f, 0, 0, 400, 200, 0, 0), child);

        Near(new(390, 190), new(child.Layout.localPosition.X, child.Layout.localPosition.Y));
        Near(new(390, 190), child.Layout.WorldPosition);

        parent.Layout.anchoredPosition = new(100, 50);
        Near(new(490, 240), child.Layout.WorldPosition);
    }

    [Fact]
    public void Stretched_anchors_take_their_size_from_the_parent()
    {
        // The insets run left, bottom, right, top. The width is 800 - 10 - 30 = 760 and the height
        // 600 - 20 - 40 = 540; the right and top insets appear as negative values in offsetMax.
        var inner = Obj("Inner", FillInset(10, 20, 30, 40));
        var outer = Obj("Outer", At(0, 0, 800, 600), inner);

        Near(new(760, 540), inner.Layout.Size);
        Near(new(10, 20), inner.Layout.offsetMin);
        Near(new(-30, -40), inner.Layout.offsetMax);
        // left edge at -400 + 10, right at 400 - 30: the centre sits at -10; likewise -10 up.
        Near(new(-10, -10), inner.Layout.WorldPosition);

        // Only the parent is changed, so the child's size has to be worked out from the parent's
        // current one.
        outer.Layout.sizeDelta = new(1000, 600);
        Near(new(960, 540), inner.Layout.Size);

        var root = Obj("Root", Fill());
        Near(Layout.CanvasSize, root.Layout.Size);
    }

    [Theory]
    [InlineData(0f, 100f, 0f)]
    [InlineData(60f, 50f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(180f, -100f, 0f)]
    public void Turning_about_y_squeezes_x(float degrees, float x, float y)
    {
        var o = Obj("Card", At(0, 0, 200, 100));
        o.Layout.localEulerAngles = new Vector3(0, degrees, 0);
        // The projection is flat: x becomes 100 times the cosine of the angle, so 60 degrees gives
        // 50 and 180 mirrors it to -100, while y keeps its value with no perspective.
        var p = Vector2.Transform(new Vector2(100, 0), o.Layout.WorldMatrix);
        Near(new(x, y), p);
        var up = Vector2.Transform(new Vector2(0, 50), o.Layout.WorldMatrix);
        Near(new(0, 50), up);
    }

    [Fact]
    public void Turning_about_z_rotates_and_scale_multiplies_through_the_parents()
    {
        var child = Obj("Child", At(100, 0, 10, 10));
        var parent = Obj("Parent", At(0, 0, 10, 10), child);
        parent.Layout.localEulerAngles = new Vector3(0, 0, 90);
        parent.Layout.localScale = new Vector3(2, 2, 1);
        // The parent doubles the child's (100, 0) to (200, 0), and the quarter turn,
        // counter-clockwise with y upwards, takes it to (0, 200).
        Near(new(0, 200), child.Layout.WorldPosition);
    }

    [Fact]
    public void SetParent_can_keep_the_world_position()
    {
        var mover = Obj("Mover", At(300, 200, 10, 10));
        var target = Obj("Target", At(100, 50, 10, 10));
        target.Layout.localScale = new Vector3(2, 2, 1);
        var root = Obj("Root", mover, target);

        mover.SetParent(target, keepWorldPosition: true);
        Assert.Same(target, mover.parent);
        Near(new(300, 200), mover.Layout.WorldPosition);
        // To stay at (300, 200) under a parent at (100, 50) with scale 2, the offset (200, 150)
        // has to be halved to (100, 75).
        Near(new(100, 75), mover.Layout.anchoredPosition);

        var other = Obj("Other", At(300, 200, 10, 10));
        // By default the anchored position is kept instead, so the object moves on the canvas: 100
        // + 2 * 300 = 700 and 50 + 2 * 200 = 450.
        other.SetParent(root.FindChild("Target"));
        Near(new(300, 200), other.Layout.anchoredPosition);
        Near(new(700, 450), other.Layout.WorldPosition);

        // The mover is already a child of the target, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => target.SetParent(mover));
    }
}

/*
 * Measures how much of an end screen's frame is left empty, by projecting whatever is drawn on it
 * onto the vertical axis and looking for the largest gap. The test plays a short shift in each of
 * three set-ups until the wanted screen opens. TallestBareBand then collects the drawn objects
 * through Draws and their heights through VerticalExtent, and the result is held against one
 * limit.
 */
using System.Numerics;
using Zvz.Game.Shift;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The end screens look finished: their content fills the frame without a bare band across it.</summary>
public sealed class EndScreenLayoutTests
{
    /// <summary>The tallest strip across a frame that nothing on it may leave bare, in canvas units.</summary>
    private const float LargestBareBand = 120;

    /// <summary>
    /// The four corners are transformed, not just min and max, because on a rotated object the
    /// highest or lowest point can be either of the other two.
    /// </summary>
    private static (float Bottom, float Top) VerticalExtent(SceneObject o)
    {
        var (min, max) = o.Layout.LocalRect;
        var m = o.Layout.WorldMatrix;
        var ys = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }.Select(c => Vector2.Transform(c, m).Y).ToArray();
        return (ys.Min(), ys.Max());
    }

    private static bool Draws(SceneObject o) =>
        o.activeInHierarchy
        && (o.Get<Image>() is { enabled: true, sprite: not null } image && image.color.a > 0.05f
            || o.Get<TextLabel>() is { text.Length: > 0 });

    /// <summary>The tallest horizontal band inside the frame, below its banner, with nothing drawn in it.</summary>
    private static float TallestBareBand(HeadlessGame game, string screen, string holder)
    {
        var content = game.Object($"Canvas/PopUps/{screen}/AnimationHolder/{holder}/AnimationHolder");
        var body = content.FindChild("Body")!;
        var banner = content.FindChild("Banner")!;
        float bottom = VerticalExtent(body).Bottom;
        float top = VerticalExtent(banner).Bottom;
        // The frame itself, the banner and the rays are left out, since large backdrops would
        // count as filling the gaps that are being looked for.
        var filled = content.SelfAndDescendants()
            .Where(o => o != content && o != body && !banner.SelfAndDescendants().Contains(o) && o.name != "Rays" && Draws(o))
            .Select(VerticalExtent)
            .OrderBy(e => e.Bottom)
            .ToList();
        // Sweeps upwards, with reached as the highest point covered so far. In a frame from 0 to
        // 500 with objects at 0-100, 50-200 and 350-400, the gap is 350 - 200 = 150; the rest
        // above 400 is 100, so 150 is returned. Overlapping objects open no gap.
        float tallest = 0, reached = bottom;
        foreach (var (b, t) in filled)
        {
            if (b > reached) tallest = Math.Max(tallest, Math.Min(b, top) - reached);
            reached = Math.Max(reached, t);
        }
        return Math.Max(tallest, top - reached);
    }

    /// <summary>
    /// The goal decides the outcome of the one served order: 1 is met, 1000 is not.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "TimeAttackEndMenu", "TimeAttackHolder")]
    [InlineData(1, 1, "WinMenu", "WinHolder")]
    [InlineData(1, 1000, "LoseMenu", "LoseHolder")]
    public void An_end_screen_has_no_bare_band_across_its_frame(int mode, int goal, string screen, string holder)
    {
        using var game = ShiftGame.Load(mode: mode, level: 5);
        ShiftGame.SetGoal(5, goal);
        ShiftGame.OpenShift(game);
        game.ServeOrder();
        var clock = game.Clock();
        clock.counterTime = 1.5f;
        game.RunUntil(() => game.Object($"Canvas/PopUps/{screen}").activeSelf, 3, "the end screen");
        game.Run(2);
        Assert.True(TallestBareBand(game, screen, holder) <= LargestBareBand,
            $"a bare band of {TallestBareBand(game, screen, holder):0} canvas units runs across the {screen}");
    }
}

/*
 * Checks which face sprite the patience mark shows for a given fill of the customer's bar. One
 * test sets the fill by hand around the two thresholds; the other lets a real customer's patience
 * run down and samples the face at every tick. Both step a frame after the fill changes, since the
 * face catches up only in the next update.
 */
using Zvz.Game.Display;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>The face at the end of the patience bar tells the stage by the bar's fill.</summary>
public sealed class PatienceMarkTests
{
    private const string Mark = "CustomerTimer/PatienceMark";

    private static string Face(HeadlessGame game) => game.Object(Mark).Require<Image>().sprite!.Name;

    /// <summary>
    /// The rows sit on and just under each threshold: 0.66 is still calm and 0.659 nervous, 0.33
    /// still nervous and 0.329 mad.
    /// </summary>
    [Theory]
    [InlineData(1f, "ui/patience-mark-calm")]
    [InlineData(0.66f, "ui/patience-mark-calm")]
    [InlineData(0.659f, "ui/patience-mark-nervous")]
    [InlineData(0.33f, "ui/patience-mark-nervous")]
    [InlineData(0.329f, "ui/patience-mark-mad")]
    [InlineData(0f, "ui/patience-mark-mad")]
    public void The_face_follows_the_bar_at_two_thirds_and_one_third(float fill, string face)
    {
        using var game = ShiftGame.Load();
        var bar = game.Object("CustomerTimerBar").Require<Image>();
        bar.fillAmount = fill;
        game.Step();
        Assert.Equal(face, Face(game));
        // And back again, whichever way the bar moves.
        bar.fillAmount = 1f - fill;
        game.Step();
        // The mirrored fill crosses the stages the other way: 0.329 becomes 0.671 and turns calm,
        // 0.66 becomes 0.34 and turns nervous.
        Assert.Equal(1f - fill >= PatienceMark.CalmFrom ? "ui/patience-mark-calm"
            : 1f - fill >= PatienceMark.NervousFrom ? "ui/patience-mark-nervous" : "ui/patience-mark-mad", Face(game));
    }

    [Fact]
    public void A_waiting_customer_turns_the_face_nervous_then_mad_with_the_mood_and_the_next_customer_is_calm_again()
    {
        using var game = ShiftGame.Career(level: 8, seed: 4);
        var patience = game.Patience();
        var seen = new List<(float left, string face)>();
        float last = -1;
        game.RunUntil(() =>
        {
            // Samples once per change of the count. Starting from -1 makes the first value count
            // as a change too.
            if (patience.counterTime != last)
            {
                // The count ticks after the frame's own updates; the face shows the new fill from the next frame on.
                last = patience.counterTime;
                game.Step();
                seen.Add((last, Face(game)));
            }
            return last == 1;
        }, 15, "the last second of patience");

        // Patience starts at 12, so 8 left is a fill of 0.667, still calm, and 4 left is 0.333,
        // still nervous; 7 and 3 fall below the thresholds.
        foreach (var (left, face) in seen)
            Assert.Equal(left >= 8 ? "ui/patience-mark-calm" : left >= 4 ? "ui/patience-mark-nervous" : "ui/patience-mark-mad", face);
        Assert.Contains(seen, s => s.left == 5);

        // Waits for the count and the bar both to be full again, as the face follows the bar and
        // not the count.
        game.RunUntil(() => patience.counterTime == 12 && game.Object("CustomerTimerBar").Require<Image>().fillAmount == 1f, 5, "the next customer");
        game.Step();
        Assert.Equal("ui/patience-mark-calm", Face(game));
    }
}

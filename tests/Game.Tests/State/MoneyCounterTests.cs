/*
 * Runs GlobalVariables.moneyCounter as a routine on a started headless game and follows the text
 * of its label frame by frame. The balance has to be changed and saved as soon as the routine
 * starts, while the label catches up over the next frames. One test compares the sequence of
 * values shown, the other the time the count takes.
 */
using System.Globalization;
using Zvz.Content;
using Zvz.Game.State;
using Zvz.Platform.Widgets;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.State;

public class MoneyCounterTests
{
    /// <summary>
    /// The step is a tenth of the amount, rounded down, but at least 1: 25 counts by 2 up to 24,
    /// then shows 25. If the label did not start at the old balance, a last jump corrects it, here
    /// to 5 + 25 = 30.
    /// </summary>
    public static TheoryData<int, int, int, int[]> Counts => new()
    {
        // amount, label shows, balance before, what the label shows in turn
        { -1000, 2500, 3000, [2400, 2300, 2200, 2100, 2000, 1900, 1800, 1700, 1600, 1500, 2000] },
        { 1000, 0, 0, [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000] },
        { 0, 40, 70, [70] },
        { 7, 10, 100, [11, 12, 13, 14, 15, 16, 17, 107] },
        { 15, 0, 0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15] },
        { 25, 0, 5, [2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24, 25, 30] },
        { -5, 20, 20, [19, 18, 17, 16, 15] },
        { -15, 30, 30, [29, 28, 27, 26, 25, 24, 23, 22, 21, 20, 19, 18, 17, 16, 15] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_label_counts_towards_the_new_value_and_ends_on_the_balance(int amount, int shown, int balance, int[] expected)
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        game.Step(2);
        GlobalVariables.coins = balance;
        var gv = GlobalVariables.Instance!;
        var label = new TextLabel { text = shown.ToString(CultureInfo.InvariantCulture) };

        var routine = gv.StartRoutine(gv.moneyCounter(amount, label));

        // The balance is final at once, stored and saved.
        Assert.Equal(balance + amount, GlobalVariables.coins);
        Assert.Equal(balance + amount, Int(Read(game.DataDirectory), "coins"));

        // Read before the first Step, so the routine must already have shown its first value
        // inside StartRoutine.
        var seen = new List<int> { int.Parse(label.text, CultureInfo.InvariantCulture) };
        // The limit of 300 frames keeps a routine that never ends from hanging the test; the
        // IsRunning check below then fails.
        for (int frame = 0; frame < 60 * 5 && routine.IsRunning; frame++)
        {
            game.Step();
            int now = int.Parse(label.text, CultureInfo.InvariantCulture);
            // The label keeps a value for several frames between steps, so repeats are dropped.
            if (now != seen[^1]) seen.Add(now);
        }

        Assert.False(routine.IsRunning);
        Assert.Equal(expected, seen);
        Assert.Equal((balance + amount).ToString(CultureInfo.InvariantCulture), label.text);
    }

    [Fact]
    public void Each_step_of_a_whole_ten_count_takes_seven_hundredths_of_a_second()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        game.Step(2);
        var gv = GlobalVariables.Instance!;
        var label = new TextLabel { text = "0" };

        var routine = gv.StartRoutine(gv.moneyCounter(100, label));
        double start = game.Time;
        Assert.Equal("10", label.text);
        while (routine.IsRunning) game.Step();

        // Ten steps of 0.07 s, and the last wait ends the count; a few frames of slack for frame rounding.
        Assert.InRange(game.Time - start, 0.69, 0.69 + 11.0 / 60);
    }
}

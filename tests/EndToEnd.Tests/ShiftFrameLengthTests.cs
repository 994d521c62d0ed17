using Zvz.Content;
using Zvz.Desktop.Autoplay;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;

namespace Zvz.Tests.EndToEnd;

/// <summary>A career shift played headless with frames of a tenth of a second, the longest a slow machine's frame may
/// take (and the frame of the shift benchmark), follows the same rules as one played at sixty frames a second: the
/// shift clock runs its two minutes, meals and tips are paid and counted, and the end screen shows the score.</summary>
public sealed class ShiftFrameLengthTests
{
    private sealed record Played(ShiftOutcome Outcome, double ShiftSeconds, int Meals, int Tips, int Coins, int Faults, int Errors);

    /// <summary>World 1, level 12 with a fresh store, played by the bot at full accuracy from the goal pop-up's play
    /// button to the end screen.</summary>
    private static Played Play(int rate)
    {
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions
        {
            Seed = 4242, FrameTime = 1.0 / rate, LocalNow = new DateTime(2026, 3, 14, 12, 0, 0),
        });
        game.Load(GameContent.FirstScene);
        game.Step();
        GlobalVariables.GameplayMode = 1;
        GlobalVariables.SceneToLoad = 1;
        GlobalVariables.numberOfWorldSelected = 1;
        GlobalVariables.currentLevel = 12;
        game.Load("GamePlay");
        var bot = new AutoplayBot(game.Engine, new AutoplaySettings { Accuracy = 1.0, Seed = 4242 });
        var clock = game.Engine.Clock;
        while (bot.LastTapped?.EndsWith("/ButtonStart", StringComparison.Ordinal) != true && clock.UnscaledTime < 30)
        {
            game.Step();
            bot.AfterFrame();
        }
        // The shift begins when the goal pop-up has gone and the restaurant opens (the tap itself takes two frames).
        while (!LevelGenerator.gameActive && clock.UnscaledTime < 40)
        {
            game.Step();
            bot.AfterFrame();
        }
        double start = clock.Time;
        while (bot.ShiftsEnded == 0 && clock.UnscaledTime < 240)
        {
            game.Step();
            bot.AfterFrame();
        }
        var outcome = bot.LastOutcome ?? throw new InvalidOperationException($"no end screen at 1/{rate} s after {clock.UnscaledTime:F0} s");
        int errors = game.Log.Entries.Count(e => e.Level == Zvz.Platform.Core.Log.Level.Error);
        return new Played(outcome, clock.Time - start, LevelGenerator.mealEarningFinal, LevelGenerator.tipsEarningsFinal,
            GlobalVariables.coins, game.Engine.FaultCount, errors);
    }

    [Fact]
    public void A_shift_at_a_tenth_of_a_second_a_frame_plays_by_the_rules_of_one_at_sixty_frames_a_second()
    {
        var smooth = Play(60);
        var slow = Play(10);
        foreach (var run in new[] { smooth, slow })
        {
            Assert.Equal((0, 0), (run.Faults, run.Errors));
            // The career's win screen with the level's goal, every coin of the score paid into the purse.
            Assert.Equal((1, 1, 12, true), (run.Outcome.Mode, run.Outcome.World, run.Outcome.Level, run.Outcome.Won));
            Assert.Equal(run.Meals + run.Tips, run.Outcome.Score);
            Assert.Equal(run.Outcome.Score, run.Coins);
            Assert.True(run.Meals > 0 && run.Tips > 0, $"{run}");
        }
        // The shift clock's two minutes and the end of shift take the same game time at either frame length, to a frame.
        Assert.InRange(smooth.ShiftSeconds, 120, 130);
        Assert.True(Math.Abs(slow.ShiftSeconds - smooth.ShiftSeconds) <= 0.1 + 1e-6, $"{slow.ShiftSeconds:F3} s at 1/10 s against {smooth.ShiftSeconds:F3} s at 1/60 s");
        Assert.Equal(smooth.Outcome.Goal, slow.Outcome.Goal);
    }
}

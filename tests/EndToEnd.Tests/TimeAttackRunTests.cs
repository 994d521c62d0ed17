/*
 * Plays one time-attack run twice. A twin of the game goes first and yields the expectation for
 * each screen and the positions to click; the live program then takes the same steps, and its
 * screenshots are checked against those expectations. Both runs use the same launch values and
 * data directory, and the twin is disposed before the program starts.
 */
using Xunit.Abstractions;

namespace Zvz.Tests.EndToEnd;

/// <summary>A time-attack run in the second world, straight from the command line, to its result and back home.</summary>
public sealed class TimeAttackRunTests(ITestOutputHelper output)
{
    private const string Message = RestaurantScreen.PopUps + "/PopUpMessage/AnimationHolder/Body";
    private const string End = RestaurantScreen.PopUps + "/TimeAttackEndMenu/AnimationHolder/TimeAttackHolder/AnimationHolder";

    [Fact]
    public void A_time_attack_run_ends_when_its_clock_runs_out_and_goes_home()
    {
        var launch = new Launch { Seed = 4, Scene = "GamePlay", Mode = "timeattack", World = 2 };
        var data = LiveProgram.NewDataDirectory("time-attack");
        // The store must be written before either run starts. It holds the value a won tutorial
        // leaves behind, so neither run counts as a new player's.
        SceneMirror.PrepareStore(data, launch.Now, store => store.SetInt("tutorialPassed", 1));

        // Filled in by the twin and read after it is gone, hence declared outside its block.
        System.Numerics.Vector2 ok, topBun, home, close;
        ScreenCheck.Expectation message, running, result, advert, menu;
        using (var twin = SceneMirror.Start(launch, data))
        {
            twin.Run(3);
            message = new ScreenCheck.Expectation("the time attack message")
                .Shows(twin.Place($"{Message}"), "the message's frame", share: 0.7)
                .Shows(twin.Place($"{Message}/HeaderHolder", $"{Message}/HeaderHolder/TextHeader"), "the message's header", share: 0.6)
                .Shows(twin.Place($"{Message}/ContentHolder/ButtonOk", $"{Message}/ContentHolder/ButtonOk/Text"), "the OK button", share: 0.6);
            ok = twin.Centre($"{Message}/ContentHolder/ButtonOk");
            twin.Click($"{Message}/ContentHolder/ButtonOk");
            twin.Run(3);
            running = RestaurantScreen.Running(twin, 2, "time attack running in the second world");
            // The live run clicks screen positions, not object paths, so each button's centre is
            // taken while the twin shows it.
            topBun = twin.Centre(RestaurantScreen.IngredientButton(2));
            // a burger is built from the bottom bun: the top bun first is always wrong, and costs two seconds
            while (twin.Object(RestaurantScreen.PopUps + "/TimeAttackEndMenu").activeInHierarchy == false)
            {
                twin.Click(RestaurantScreen.IngredientButton(2));
                twin.Run(0.1);
            }
            // The loop above stops as soon as the menu becomes active; the expectation is taken
            // two seconds later, not from its first frame.
            twin.Run(2);
            result = RestaurantScreen.EndScreen(twin, "TimeAttackEndMenu", "TimeAttackHolder", "the time attack's result")
                .Shows(twin.Place($"{End}/ResultHolder/Coin"), "the coin beside the earnings", share: 0.8);
            home = twin.Centre($"{End}/ButtonsHolder/ButtonHome");
            twin.Click($"{End}/ButtonsHolder/ButtonHome");
            twin.RunUntil(() => twin.Scene == "MainScene", 15, "the main menu");
            // back in the menu the game shows its one house advert between screens
            Assert.True(HouseAdvertScreen.AwaitClosable(twin, 10), "the twin showed no advert on the way home");
            advert = HouseAdvertScreen.Expect(twin);
            close = twin.Centre(HouseAdvertScreen.Close);
            twin.Click(HouseAdvertScreen.Close);
            // The menu's expectation must come after the advert is closed, or it would be recorded
            // with the advert still up.
            twin.Run(1.5);
            menu = MainMenuScreen.Expect(twin);
        }

        using var run = LiveProgram.Start("time-attack", launch, data);
        var started = DateTime.UtcNow;
        run.WaitFor(message, TimeSpan.FromSeconds(25));
        run.Click(ok);
        var (runningShot, _) = run.WaitFor(running, TimeSpan.FromSeconds(10));
        output.WriteLine($"running in {runningShot}");

        int taps = 0;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (true)
        {
            // Taps go in batches of ten with one screenshot after each, so a result first seen
            // after the third batch reports 30 taps, even if fewer were needed. The picture is
            // checked before the deadline, so a result on the last one still passes.
            run.ClickRepeatedly(topBun, 10);
            taps += 10;
            var path = run.Screenshot("tapping");
            if (result.Check(ScreenCheck.Load(path)).Passed) break;
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"the clock did not run out after {taps} wrong taps; last screenshot {path}:\n{run.LogText}");
        }
        var (resultShot, _) = run.WaitFor(result, TimeSpan.FromSeconds(10));
        output.WriteLine($"result after {taps} wrong taps in {resultShot}");

        run.Click(home);
        var (advertShot, _) = run.WaitFor(advert, TimeSpan.FromSeconds(20));
        output.WriteLine($"house advert in {advertShot}");
        run.Click(close);
        var (menuShot, _) = run.WaitFor(menu, TimeSpan.FromSeconds(10));
        output.WriteLine($"home in {menuShot}");

        Assert.Equal(0, run.Close());
        LiveProgram.AssertNoFaults(run);
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        // The program must have ended before its data directory is deleted. The using disposes the
        // run again at the end of the method, so Dispose has to bear a second call. A failed check
        // skips the deletion and leaves the directory behind.
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }
}

using System.Numerics;
using Xunit.Abstractions;
using Zvz.Game.Shift;
using Zvz.Game.State;

namespace Zvz.Tests.EndToEnd;

/// <summary>A career level started from the command line and played by the test the way a person plays: it reads each
/// order off the bubble in a screenshot, clicks the ingredients from the bottom bun up and the side dishes, picks up
/// the tips, and keeps on until the clock has run out and the win screen shows.</summary>
/// <remarks>The shift lasts its full two minutes of game time, so this run takes well over two minutes.</remarks>
public sealed class CareerShiftRunTests(ITestOutputHelper output)
{
    private const string Goal = RestaurantScreen.PopUps + "/PopUpGoal/AnimationHolder/Body";
    private const string Start = Goal + "/ContentHolder/ButtonStart";
    private const string Win = RestaurantScreen.PopUps + "/WinMenu/AnimationHolder/WinHolder/AnimationHolder";

    [Fact]
    public void A_career_shift_played_by_reading_the_orders_off_the_screen_ends_on_the_win_screen()
    {
        var launch = new Launch { Seed = 3, Scene = "GamePlay", Mode = "career", World = 1, Level = 12 };
        var data = LiveProgram.NewDataDirectory("career");
        SceneMirror.PrepareStore(data, launch.Now, store =>
        {
            store.SetInt("tutorialPassed", 1);
            store.SetInt("coins", 750);
            store.SetString("AllLevels", ChooserRunTests.StarRecord());
        });

        Vector2 start;
        Dictionary<int, Vector2> ingredients, sideDishes;
        Vector2[] tipPlaces;
        OrderReader reader;
        ScreenCheck.Expectation goal, running, bubbleShown, won, ended;
        using (var twin = SceneMirror.Start(launch, data))
        {
            twin.Run(3);
            goal = new ScreenCheck.Expectation("the goal of level 12")
                .Shows(twin.Place(Goal), "the goal's frame", share: 0.7)
                .Shows(twin.Place($"{Goal}/HeaderHolder", $"{Goal}/HeaderHolder/TextHeaderGoalLevel"), "the goal's header", share: 0.6)
                .Shows(twin.Place($"{Goal}/ContentHolder/GoalRow/GoalCoin"), "the goal's coin", share: 0.8, cell: 8)
                .Shows(twin.Place(Start, $"{Start}/Text"), "the play button", share: 0.6);
            start = twin.Centre(Start);
            twin.Click(Start);
            twin.Run(3);
            running = RestaurantScreen.Running(twin, 1, "level 12 running in the first world");
            bubbleShown = new ScreenCheck.Expectation("an order in the bubble")
                .Shows(twin.Place(RestaurantScreen.Bubble), "the order bubble", share: 0.5)
                .DiffersFrom(twin.Place(RestaurantScreen.Room + "/BG"), RestaurantScreen.Box(twin.Place(RestaurantScreen.Figure + "/body").ScreenBounds, 0.25f, 0.2f, 0.75f, 0.8f), "a customer at the counter");
            var shift = twin.Object("LevelGenerator").Require<LevelGenerator>();
            int unlocked = GlobalVariables.numberOfUnlockedIngredients, sides = shift.maxNumberOfSideFoodOrders;
            reader = new OrderReader(twin, 1, unlocked, sides, shift.maxNumberOfIngredientsPerOrder);
            ingredients = Enumerable.Range(1, unlocked).ToDictionary(n => n, n => twin.Centre(RestaurantScreen.IngredientButton(n)));
            sideDishes = Enumerable.Range(1, sides).ToDictionary(k => k, k => twin.Centre(RestaurantScreen.SideFoodButton(k)));
            var tips = twin.Object(RestaurantScreen.Room + "/RestorantHolder/Tips");
            tipPlaces = shift.tipsPositions.Select(p => Vector2.Transform(new Vector2(p.X, p.Y), tips.Layout.WorldMatrix)).ToArray();
            output.WriteLine($"level 12 offers ingredients 1 to {unlocked} and {sides} side dishes, up to {shift.maxNumberOfIngredientsPerOrder} layers");

            // the bot brings the twin to the end of the shift quickly; the screen's frame and buttons are the same
            twin.StartBot(1.0, launch.Seed);
            twin.RunUntil(() => twin.Object(RestaurantScreen.PopUps + "/WinMenu").activeInHierarchy, 200, "the win screen");
            // a player looks at the win screen for a while; the bot would go on at once
            twin.StopBot();
            twin.Run(2.5);
            won = RestaurantScreen.EndScreen(twin, "WinMenu", "WinHolder", "the win screen of level 12")
                .Shows(twin.Place($"{Win}/ButtonsHolder/ButtonNext"), "the next-level button", share: 0.8)
                .Shows(twin.Place($"{Win}/StarsHolder/Star1Holder"), "the first star, earned", share: 0.8);
            // the win and the lose screen share their frame and its place
            ended = new ScreenCheck.Expectation("an end screen")
                .Shows(twin.Place($"{Win}/Body"), "an end screen's frame", share: 0.8);
        }

        using var run = LiveProgram.Start("career", launch, data);
        var started = DateTime.UtcNow;
        run.WaitFor(goal, TimeSpan.FromSeconds(25));
        run.Click(start);
        var (runningShot, _) = run.WaitFor(running, TimeSpan.FromSeconds(10));
        output.WriteLine($"shift running in {runningShot}");

        int served = 0, read = 0;
        Order? last = null;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(170);
        while (true)
        {
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"the shift did not end in time:\n{run.LogText}");
            string path = run.Screenshot("serving");
            var shot = ScreenCheck.Load(path);
            // an end screen's frame: the clock has run out
            if (ended.Check(shot).Passed) break;
            if (!bubbleShown.Check(shot).Passed) continue;
            var order = reader.Read(shot);
            read++;
            if (order.IsEmpty || order.Error > 0.08) continue;
            if (last != null && order.ToString() == last.ToString() && read > 1) output.WriteLine($"the same order again: {order}");
            last = order;
            var taps = order.Burger.Select(n => ingredients[n]).Concat(order.SideDishes.Select(k => sideDishes[k])).ToList();
            run.ClickSequence(taps);
            served++;
            // the happy customer's tip lands on the counter: pick up whatever lies there
            Thread.Sleep(350);
            run.ClickSequence(tipPlaces);
        }
        var (wonShot, _) = run.WaitFor(won, TimeSpan.FromSeconds(10));
        output.WriteLine($"win screen in {wonShot} after {served} orders served");
        output.WriteLine(string.Join("\n", run.LogText.Split('\n').Where(l => l.Contains("Goal") || l.Contains("score") || l.Contains("Score")).TakeLast(5)));

        Assert.Equal(0, run.Close());
        LiveProgram.AssertNoFaults(run);
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }
}

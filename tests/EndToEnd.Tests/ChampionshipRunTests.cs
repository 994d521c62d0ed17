/*
 * Plays one championship twice, first on a twin that the test steps by itself, then on the live
 * program. The twin pass walks through every screen and records two things on the way: where to
 * click, and what each screen should look like. The live pass then replays those clicks and
 * compares screenshots with the recorded expectations, without looking anything up in the scene.
 * Both passes share one launch and one data directory, and the steps must stay in the same order
 * in both.
 */
using Xunit.Abstractions;

namespace Zvz.Tests.EndToEnd;

/// <summary>A chef championship from the command line: the player builds a burger with real clicks, submits it, closes
/// the advert, declines the video and waits for the judges' leaderboard.</summary>
public sealed class ChampionshipRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// These scene paths are looked up on the twin alone; the live run only gets the positions and
    /// expectations taken from them.
    /// </summary>
    private const string Room = RestaurantScreen.Room;
    private const string Message = RestaurantScreen.PopUps + "/PopUpMessage/AnimationHolder/Body";
    private const string Contest = RestaurantScreen.PopUps + "/ChefChampionshipMenu/AnimationHolder";
    private const string Board = Contest + "/ChampionshipLeaderBoard/Body/ContentHolder";
    private const string Plate = Room + "/CounterHolder/FoodDeliveryHolder/TrayHolder/Plate";
    private const string NoThanks = Contest + "/WatchVideoHolder/Body/ContentHolder/ButtonNoThanks";
    private const string Submit = Room + "/ChampionshipHolder/SubmitHolder/ButtonSubmit";

    /// <summary>Bottom bun, patty, cheese, lettuce, top bun.</summary>
    private static readonly int[] Burger = { 1, 3, 4, 5, 2 };

    [Fact]
    public void A_championship_burger_goes_to_the_judges_and_onto_the_leaderboard()
    {
        // One launch, seed included, serves both the twin and the live program, so that positions
        // measured on the first fit the second.
        var launch = new Launch { Seed = 6, Scene = "GamePlay", Mode = "championship", World = 1 };
        var data = LiveProgram.NewDataDirectory("championship");
        // The store has to be filled before the twin starts, since both runs begin from this
        // directory.
        SceneMirror.PrepareStore(data, launch.Now, store => store.SetInt("tutorialPassed", 1));

        // Declared outside the using block because the live run needs them after the twin is gone.
        System.Numerics.Vector2 ok, submit, close, noThanks, fries;
        var layers = new List<System.Numerics.Vector2>();
        ScreenCheck.Expectation message, built, advert, offer, board;
        using (var twin = SceneMirror.Start(launch, data))
        {
            twin.Run(3);
            message = new ScreenCheck.Expectation("the championship's message")
                .Shows(twin.Place(Message), "the message's frame", share: 0.7)
                .Shows(twin.Place($"{Message}/ContentHolder/ButtonOk", $"{Message}/ContentHolder/ButtonOk/Text"), "the OK button", share: 0.6);
            // Each position is read while its control is on screen, before the click that moves
            // the game on.
            ok = twin.Centre($"{Message}/ContentHolder/ButtonOk");
            twin.Click($"{Message}/ContentHolder/ButtonOk");
            twin.Run(2);
            foreach (var layer in Burger)
            {
                // The list keeps the order of the taps, and the live run repeats it as it stands.
                layers.Add(twin.Centre(RestaurantScreen.IngredientButton(layer)));
                twin.Click(RestaurantScreen.IngredientButton(layer));
                twin.Run(0.4);
            }
            fries = twin.Centre(RestaurantScreen.SideFoodButton(1));
            twin.Click(RestaurantScreen.SideFoodButton(1));
            twin.Run(1.5);
            // Stack numbers count places from the bottom, not ingredients: the cheese is
            // ingredient 4 but the third tap, so it is looked for in Stack3.
            built = new ScreenCheck.Expectation("the burger built on the plate")
                .Shows(twin.Place(Plate), "the plate", share: 0.6)
                .Shows(twin.Place($"{Plate}/DeliveryHolder/Stack1"), "the bottom bun at the foot of the stack", share: 0.6, minCells: 3, cell: 8)
                .Shows(twin.Place($"{Plate}/DeliveryHolder/Stack3"), "the cheese in the middle", share: 0.6, minCells: 3, cell: 8)
                .Shows(twin.Place($"{Plate}/DeliveryHolder/Stack5"), "the top bun on top", share: 0.8, cell: 8)
                .Shows(twin.Place($"{Room}/CounterHolder/FoodDeliveryHolder/TrayHolder/DeliverySideFoodHolder/SideFood1"), "the fries on the tray", share: 0.7, cell: 8)
                .Shows(twin.Place(Submit, $"{Submit}/Text"), "the submit button", share: 0.6);
            submit = twin.Centre(Submit);
            twin.Click(Submit);
            // Asserted here so that a missing advert fails with its own message, before an
            // expectation is built from a screen that never came.
            Assert.True(HouseAdvertScreen.AwaitClosable(twin, 10), "the twin showed no advert on submitting");
            advert = HouseAdvertScreen.Expect(twin);
            close = twin.Centre(HouseAdvertScreen.Close);
            twin.Click(HouseAdvertScreen.Close);
            // Being clickable is not yet being at rest, so one more second passes before the offer
            // is measured.
            twin.RunUntil(() => twin.Game.CanClick(NoThanks), 10, "the video offer");
            twin.Run(1);
            offer = new ScreenCheck.Expectation("the offer of a video for better odds")
                .Shows(twin.Place($"{Contest}/WatchVideoHolder/Body/ContentHolder/Trophy"), "the trophy of the offer", share: 0.8)
                .Shows(twin.Place(NoThanks, $"{NoThanks}/Text"), "the no-thanks button", share: 0.6);
            noThanks = twin.Centre(NoThanks);
            twin.Click(NoThanks);
            // Both conditions are needed: the board's animator must have left its hidden state,
            // and the home button must take clicks.
            twin.RunUntil(() => twin.Object($"{Contest}/ChampionshipLeaderBoard").Get<Zvz.Platform.Animation.Animator>()!.CurrentStateName != "ChampionshipLeaderBoardHidden"
                                && twin.Game.CanClick($"{Board}/ButtonHome"), 15, "the leaderboard");
            twin.Run(2);
            // The loop below adds the three buns to this same object and ignores what Shows
            // returns, so it relies on Shows changing the expectation in place.
            board = new ScreenCheck.Expectation("the championship's leaderboard")
                .Shows(twin.Place($"{Board}/Podium"), "the podium", share: 0.75)
                .Shows(twin.Place($"{Board}/Trophy"), "the trophy", share: 0.8)
                .Shows(twin.Place($"{Board}/Podium/FirstPlaceHolder/Reward/Medal"), "the gold medal", share: 0.75, cell: 8)
                .Shows(twin.Place($"{Board}/Podium/SecondPlaceHolder/Reward/Medal"), "the silver medal", share: 0.75, cell: 8)
                .Shows(twin.Place($"{Board}/Podium/ThirdPlaceHolder/Reward/Medal"), "the bronze medal", share: 0.75, cell: 8)
                .Shows(twin.Place($"{Board}/ButtonHome", $"{Board}/ButtonHome/Text"), "the home button", share: 0.6);
            // every burger on the podium stands on a bottom bun, whoever's it is
            foreach (var place in new[] { "First", "Second", "Third" })
                board.Shows(twin.Place($"{Board}/Podium/{place}PlaceHolder/FoodHolder/DeliveryHolderPlace/Ingredient0"),
                    $"a burger's bottom bun on the {place.ToLowerInvariant()} place", share: 0.6, minCells: 2, cell: 8);
        }

        // The twin has been disposed by now, so the two never hold the data directory at the same
        // time.
        using var run = LiveProgram.Start("championship", launch, data);
        var started = DateTime.UtcNow;
        // This limit also covers the program's start, hence 25 seconds where most later screens
        // get 10.
        run.WaitFor(message, TimeSpan.FromSeconds(25));
        run.Click(ok);
        // the message closes and the contest starts before the table takes taps (the twin waited two seconds too)
        Thread.Sleep(2500);
        // Nothing is checked between these taps; the wait for the built burger confirms the stack,
        // the fries and the submit button together before submitting.
        foreach (var layer in layers) run.Click(layer);
        run.Click(fries);
        var (builtShot, _) = run.WaitFor(built, TimeSpan.FromSeconds(10));
        output.WriteLine($"burger in {builtShot}");
        run.Click(submit);
        run.WaitFor(advert, TimeSpan.FromSeconds(10));
        run.Click(close);
        var (offerShot, _) = run.WaitFor(offer, TimeSpan.FromSeconds(10));
        output.WriteLine($"video offer in {offerShot}");
        run.Click(noThanks);
        var (boardShot, _) = run.WaitFor(board, TimeSpan.FromSeconds(20));
        output.WriteLine($"leaderboard in {boardShot}");

        Assert.Equal(0, run.Close());
        LiveProgram.AssertNoFaults(run);
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        // The using declaration would dispose the run only when the method ends, after the delete,
        // so it is disposed by hand first. If an earlier check throws, the delete is not reached
        // and the directory stays on disk.
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }
}

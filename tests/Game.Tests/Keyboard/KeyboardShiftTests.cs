/*
 * Plays whole shifts with KeyboardPlayer's presses and checks score, clock, pop-ups and the level
 * that follows. Career shifts begin with StartCareerWithEnter, then loop on OrderWaiting and
 * ServeByKeys while LevelGenerator.gameActive holds; the other modes answer a message pop-up first
 * or open the shift through ShiftGame. Much of the state read here (gameActive, score, popupType,
 * currentLevel) is static, so it has to be read at the right moment, not from a particular game
 * object. NoFaults closes several tests by checking that the engine recorded no fault and logged
 * no error.
 */
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Input;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>Shifts played at the keyboard: the table's keys build the orders, Space hands in the championship's burger,
/// P pauses and resumes, Enter answers the pop-ups.</summary>
public sealed class KeyboardShiftTests
{
    private const string WinMenu = "Canvas/PopUps/WinMenu";
    private const string LoseMenu = "Canvas/PopUps/LoseMenu";

    /// <summary>
    /// Only faults and Error entries fail the check, but the message lists every entry above Info,
    /// so warnings that led up to the failure are shown too.
    /// </summary>
    private static void NoFaults(HeadlessGame game) =>
        Assert.True(game.Engine.FaultCount == 0 && !game.Log.Entries.Any(e => e.Level == Log.Level.Error),
            string.Join("\n", game.Log.Entries.Where(e => e.Level != Log.Level.Info).Select(e => e.Text)));

    /// <summary>Waits until the restaurant has been loaded afresh (a new shift controller) and its first pop-up, the goal
    /// or the unlock news, is up.</summary>
    private static void WaitForReload(HeadlessGame game)
    {
        // Call this right after the press that starts the reload: the present controller is
        // remembered, and the wait ends only when a different one is found. If the new scene were
        // already in, its controller would be taken for the old one and the wait would run out.
        var old = game.Object("LevelGenerator");
        bool Up(string path) => SceneObject.Find(game.Engine.Roots(), path) is { activeSelf: true };
        // The controller may be missing while scenes change; the pattern then simply fails and the
        // wait goes on.
        game.RunUntil(() => SceneObject.Find(game.Engine.Roots(), "LevelGenerator") is { } now && now != old
                            && (Up(ShiftGame.GoalPopUp) || Up(KeyboardPlayer.UnlockPopUp)), 8, "the restaurant again");
    }

    [Theory]
    [InlineData(1, 12, 7)]
    [InlineData(2, 50, 11)]
    [InlineData(0, 60, 3)]
    public void Every_order_of_a_shift_is_built_and_served_with_the_keys_alone(int world, int level, int seed)
    {
        using var game = ShiftGame.Load(mode: 1, world: world, level: level, seed: seed);
        game.StartCareerWithEnter();

        int served = 0, sideDishes = 0;
        while (LevelGenerator.gameActive)
        {
            // False between customers, when the table takes no order; the loop then just lets 0.3
            // seconds pass.
            if (game.OrderWaiting())
            {
                int before = LevelGenerator.score;
                // Counted before serving, while the order is still on the counter.
                sideDishes += game.Generator().sideFoodOrdersBackUp.Count;
                int items = game.ServeByKeys();
                // Each item is worth one point: a burger of four layers with one side dish raises
                // the score by 5.
                Assert.Equal(before + items, LevelGenerator.score);
                // No key hands in a career order. The last item completes it, and the customer is
                // already leaving happy.
                Assert.Equal("CharacterHappyDeparting", game.Object("CharacterHolder/AnimationHolder").Require<Animator>().CurrentStateName);
                served++;
            }
            game.Run(0.3);
            // Simulated seconds, not real ones; it stops the loop if the clock never runs down.
            if (game.Time > 400) throw new TimeoutException("the shift never ended");
        }

        Assert.Equal("00:00", game.Text("LevelTimer/TimerText"));
        Assert.True(served >= 20, $"only {served} orders served");
        // Without a side dish in the run, the side-dish keys would go untested.
        Assert.True(sideDishes > 0, "no order asked for a side dish");
        Assert.True(game.Engine.Input.KeyboardInUse);
        NoFaults(game);
    }

    [Fact]
    public void A_shift_won_at_the_keyboard_goes_on_to_the_next_level_with_enter()
    {
        using var game = ShiftGame.Load(mode: 1, level: 6, seed: 5);
        game.StartCareerWithEnter();
        while (LevelGenerator.gameActive)
        {
            if (game.OrderWaiting()) game.ServeByKeys();
            game.Run(0.3);
        }
        // Gives the end-of-shift sequence time to bring up the win menu, which Enter then answers.
        game.Run(2);
        Assert.True(game.Object(WinMenu).activeSelf, $"score {LevelGenerator.score}");

        game.Press(Key.Enter);
        WaitForReload(game);
        Assert.Equal(7, GlobalVariables.currentLevel);
        Assert.Equal("LEVEL 7", game.Text("TextHeaderGoalLevel"));
        NoFaults(game);
    }

    [Fact]
    public void A_shift_lost_plays_the_same_level_again_with_enter()
    {
        using var game = ShiftGame.Load(mode: 1, level: 6, seed: 5);
        game.StartCareerWithEnter();
        // Nobody serves: every customer walks off and the goal is not reached.
        game.RunUntil(() => !LevelGenerator.gameActive, 130, "the end of the shift");
        game.Run(2);
        Assert.True(game.Object(LoseMenu).activeSelf);
        // The end screen is no running shift: Escape and P leave it alone.
        game.PressBack();
        game.Press(Key.P);
        game.Run(0.5);
        Assert.True(game.Object(LoseMenu).activeSelf);
        Assert.False(game.Object(KeyboardPlayer.PausePopUp).activeSelf);
        // The value is 2 while a shift is paused, so 0 shows that neither key opened a pause
        // behind the menu.
        Assert.Equal(0, MenuManager.popupType);

        game.Press(Key.Enter);
        Assert.True(game.Object("Canvas/PopUps/LoadingHolder").activeSelf);
        WaitForReload(game);
        // The level stays at 6, where a won shift moves on to 7.
        Assert.Equal(6, GlobalVariables.currentLevel);
        Assert.Equal("LEVEL 6", game.Text("TextHeaderGoalLevel"));
    }

    [Fact]
    public void Space_hands_in_the_championship_burger_built_at_the_keyboard_and_enter_goes_home_from_the_results()
    {
        using var game = ShiftGame.Load(mode: 0, level: 1);
        game.RunUntil(() => game.Object(KeyboardPlayer.MessagePopUp).activeSelf, 3, "the mode's message");
        game.Run(0.5);
        game.Press(Key.Enter);
        game.RunUntil(() => LevelGenerator.gameActive, 3, "the start of the contest");
        game.Run(0.6);
        var g = game.Generator();

        // Space on an empty plate hands in nothing.
        game.Press(Key.Space);
        // The results menu opens at a successful hand-in, so its absence shows that the press was
        // ignored.
        Assert.False(game.Object("Canvas/PopUps/ChefChampionshipMenu").activeSelf);

        game.Press(KeyboardPlayer.IngredientKey(1), KeyboardPlayer.IngredientKey(3), KeyboardPlayer.IngredientKey(4),
            KeyboardPlayer.IngredientKey(2), KeyboardPlayer.SideFoodKey(2));
        // Items are recorded in the order pressed, ingredients under their own numbers; the second
        // side dish goes into the same list as 21.
        Assert.Equal(new[] { 1, 3, 4, 2, 21 }, g.championshipallMealsOrder);

        game.Press(Key.Space);
        Assert.True(game.Object("Canvas/PopUps/ChefChampionshipMenu").activeSelf);
        // Only one burger is judged, however often Space is pressed.
        game.Press(Key.Space);
        // popupType 4 marks the leaderboard here; Enter is pressed only after a further 1.5
        // seconds.
        game.RunUntil(() => MenuManager.popupType == 4, 12, "the leaderboard");
        game.Run(1.5);

        game.Press(Key.Enter);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        game.RunUntil(() => game.Engine.CurrentScene.name == "MainScene", 6, "the way home");
        NoFaults(game);
    }

    [Fact]
    public void Z_takes_the_last_item_off_the_championship_burger()
    {
        using var game = ShiftGame.Load(mode: 0, level: 1);
        ShiftGame.OpenShift(game);
        var g = game.Generator();
        game.Press(KeyboardPlayer.IngredientKey(1), KeyboardPlayer.IngredientKey(5));
        game.Press(Key.Z);
        game.Run(0.3);
        // Two ingredients went on and Z took off the later one, leaving the first in place.
        Assert.Equal(new[] { 1 }, g.championshipallMealsOrder);
    }

    /// <summary>
    /// The first key pauses the shift, the second resumes it.
    /// </summary>
    public static TheoryData<Key, Key> PauseAndResume => new()
    {
        { Key.P, Key.P },
        { Key.P, Key.Escape },
        { Key.Escape, Key.P },
    };

    [Theory]
    [MemberData(nameof(PauseAndResume))]
    public void P_and_escape_each_pause_a_running_shift_and_either_resumes_it_once(Key pause, Key resume)
    {
        using var game = ShiftGame.Load(mode: 1, level: 8, seed: 4);
        game.StartCareerWithEnter();
        var clock = game.Clock();

        game.Press(pause);
        Assert.True(game.Object(KeyboardPlayer.PausePopUp).activeSelf);
        Assert.True(clock.isPause);
        // A paused shift counts as inactive, so loops that wait on gameActive would take a pause
        // for the end.
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(2, MenuManager.popupType);
        // Kept to prove that the clock stands still for the whole two seconds of pause.
        float held = clock.counterTime;
        // Past the back key's lock, so that an Escape to resume is taken.
        game.Run(2.0);
        Assert.Equal(held, clock.counterTime);

        game.Press(resume);
        Assert.True(LevelGenerator.gameActive);
        Assert.False(clock.isPause);
        Assert.Equal(1, MenuManager.popupType);
        // Play resumes at once, but the pop-up needs this long to close and go inactive.
        game.Run(1.3);
        Assert.False(game.Object(KeyboardPlayer.PausePopUp).activeSelf);
        // One clock, ticking once a second.
        float resumed = clock.counterTime;
        game.Run(3.0);
        // Exactly three ticks in three seconds: if resuming had started a second countdown beside
        // the first, six would be gone.
        Assert.Equal(resumed - 3, clock.counterTime);
        Assert.Equal(1, MenuManager.popupType);
        NoFaults(game);
    }

    [Fact]
    public void P_pauses_a_time_attack_run_and_resumes_it()
    {
        using var game = ShiftGame.Load(mode: 2, level: 1, seed: 2);
        game.RunUntil(() => game.Object(KeyboardPlayer.MessagePopUp).activeSelf, 3, "the mode's message");
        game.Run(0.5);
        game.Press(Key.Enter);
        game.RunUntil(() => LevelGenerator.gameActive, 3, "the start of the run");
        game.Run(0.6);

        game.Press(Key.P);
        Assert.True(game.Object(KeyboardPlayer.PausePopUp).activeSelf);
        Assert.False(LevelGenerator.gameActive);
        // Half a second is enough because P resumes here; the longer wait in the career test is
        // for Escape.
        game.Run(0.5);
        game.Press(Key.P);
        Assert.True(LevelGenerator.gameActive);
        Assert.Equal(1, MenuManager.popupType);
    }
}

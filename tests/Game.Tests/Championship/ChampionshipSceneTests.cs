/*
 * Plays championship contests from the first tap to the way home, by clicking through the real
 * scene and reading labels, animator states, preferences and static game state. Contest starts the
 * game in mode 0 and opens the shift; BuildBurger then fills the tray, and the submit click leads
 * either straight to the judging or first to the video offer. Which of the two happens depends on
 * whether a rewarded video has loaded, so the offer tests start from ContestWithAdverts, which
 * waits for one. Game time is advanced by hand between the steps.
 */
using Zvz.Content.Pictures;
using Zvz.Game.Ads;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Ads;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;
using Zvz.Tests.Game.Shift;
using Timer = Zvz.Game.Menus.Timer;

namespace Zvz.Tests.Game.Championship;

/// <summary>A whole contest in the real restaurant scene: the burger built by taps, the submit, the judges' wait, the
/// leaderboard, the video offer when an advert is ready, and the way home.</summary>
public sealed class ChampionshipSceneTests
{
    private const string Menu = "Canvas/PopUps/ChefChampionshipMenu";
    private const string Waiting = Menu + "/AnimationHolder/WaitingForJudgesHolder";
    private const string Offer = Menu + "/AnimationHolder/WatchVideoHolder";
    private const string Board = Menu + "/AnimationHolder/ChampionshipLeaderBoard";
    private const string Submit = "SubmitHolder/ButtonSubmit";
    private const string Watch = "WatchVideoHolder/Body/ContentHolder/ButtonWatchVideo";
    private const string NoThanks = "WatchVideoHolder/Body/ContentHolder/ButtonNoThanks";
    private const string HouseRewarded = "HouseAdvert/Rewarded";
    private const string HouseInterstitial = "HouseAdvert/Interstitial";

    /// <summary>A championship under way: the opening message closed, the counter ready for taps.</summary>
    private static HeadlessGame Contest(bool houseAdverts = false, int coins = 0, int seed = 20260314)
    {
        var game = Zvz.Content.GameContent.NewHeadlessGame(new HeadlessOptions { Seed = seed, LocalNow = ShiftGame.Now });
        // Must come before the first scene loads, so that the adverts are requested from this
        // service.
        if (houseAdverts) game.Engine.Ads = new HouseAdService(game.Engine, PictureBook.Get);
        game.Load(Zvz.Content.GameContent.FirstScene);
        game.Step();
        // These values are static and are set after the first scene has run, but before the play
        // scene that reads them is loaded.
        GlobalVariables.GameplayMode = 0;
        GlobalVariables.numberOfWorldSelected = 1;
        GlobalVariables.currentLevel = 12;
        GlobalVariables.SceneToLoad = 3;
        GlobalVariables.coins = coins;
        GlobalVariables.tutorialPassed = true;
        game.Load("GamePlay");
        game.Step();
        ShiftGame.OpenShift(game);
        return game;
    }

    /// <summary>Bottom bun, patty, top bun and the second side dish.</summary>
    private static void BuildBurger(HeadlessGame game)
    {
        game.TapIngredient(1);
        game.TapIngredient(3);
        game.TapIngredient(2);
        game.TapSideFood(2);
        game.Run(0.3);
    }

    private static string State(HeadlessGame game, string path) => game.Object(path).Require<Animator>().CurrentStateName;

    /// <summary>
    /// The name labels say "YOU" on the player's place only once the judges have decided, so this
    /// tells whether the judging has taken place, whatever the place.
    /// </summary>
    private static bool Judged(HeadlessGame game) => Enumerable.Range(1, 3).Any(i => game.Text("Name" + i) == "YOU");

    /// <summary>
    /// The result is settled inside the submit click: place, coins and stored wait are all checked
    /// before any time passes. The judges' wait that follows is only animation.
    /// </summary>
    [Fact]
    public void A_submitted_burger_is_judged_at_once_and_the_leaderboard_follows_the_judges_wait()
    {
        using var game = Contest(coins: 40);
        BuildBurger(game);

        game.Click(Submit);

        Assert.True(game.Shows(Menu));
        Assert.True(game.Shows(Waiting));
        Assert.False(game.Object(Offer).activeSelf);
        // The place is read from the labels and not assumed, and the expected reward follows from
        // it, added to the 40 coins held at the start.
        int place = ChampionshipTestScenes.PlayersPlace(game);
        Assert.Equal(40 + LevelGenerator.ChampionshipReward(place), game.Engine.Prefs.GetInt("coins"));
        // 7200 seconds are the two hours until the next contest. They are stored together with the
        // moment of judging, from which the wait is counted.
        Assert.Equal(7200f, game.Engine.Prefs.GetFloat("ChefTimer"));
        Assert.Equal(1, game.Engine.Prefs.GetInt("ChefPlayed"));
        Assert.Equal(LocalTime.Format(ShiftGame.Now), game.Engine.Prefs.GetString("VremeQuit"));

        // The player's podium place shows the tray as built.
        string mine = LevelGenerator.PlaceHolderNames[place - 1];
        // Places count from 1 and the holder names from 0, hence the minus one above. Each of the
        // ten tray slots must show the very same picture object on the podium.
        var tray = game.Object("DeliveryHolder");
        for (int k = 0; k < 10; k++)
            Assert.Same(tray.GetChild(k).Require<Image>().sprite, ChampionshipTestScenes.BurgerSlot(game, mine, k));
        // Side dish 2 belongs in the slot with index 1, and the slot before it stays empty.
        Assert.Same(ChampionshipTestScenes.SideDish(2), ChampionshipTestScenes.SideDishSlot(game, mine, 1));
        Assert.Same(PictureBook.Get("ui/empty"), ChampionshipTestScenes.SideDishSlot(game, mine, 0));

        // The checks follow the wait along: at 0.6 seconds the judges are arriving or idle, at 5.6
        // they depart, and by 6.1 the leaderboard has taken over, with popupType at 4. Two states
        // are accepted where the change between them falls close to the check.
        game.Run(0.6);
        Assert.Contains(State(game, Waiting), new[] { "WaitingForJudgesArriving", "WaitingForJudgesIdle" });
        Assert.NotEqual(4, MenuManager.popupType);
        game.Run(5);
        Assert.Equal("WaitingForJudgesDeparting", State(game, Waiting));
        game.Run(0.5);
        Assert.Equal(4, MenuManager.popupType);
        Assert.Contains(State(game, Board), new[] { "ChampionshipLeaderBoardArriving", "ChampionshipLeaderBoardIdle" });
        // Gives the leaderboard time to finish arriving, so that its home button can be clicked.
        game.Run(2);
        Assert.True(game.CanClick("ChampionshipLeaderBoard/Body/ContentHolder/ButtonHome"));
        Assert.Equal(0, game.Engine.FaultCount);
        // Every animation of the pop-up found what it drives.
        Assert.DoesNotContain(game.Log.Entries, e => e.Text.Contains("ChefChampionshipMenu", StringComparison.Ordinal) && e.Text.Contains("missing child", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_tray_is_refused_with_the_bottom_buns_pulse_and_nothing_is_judged()
    {
        using var game = Contest(coins: 40);

        game.Click(Submit);

        // The refusal points at the bottom bun, the ingredient a burger starts with.
        Assert.Equal("IngredientChampionshipWrongIdle", State(game, "IngredientsHolder/IngredientSlot1"));
        Assert.False(game.Object(Menu).activeSelf);
        // No stored wait means that the refused submit did not use up the contest.
        Assert.False(game.Engine.Prefs.HasKey("ChefTimer"));
        Assert.Equal(40, GlobalVariables.coins);
    }

    /// <summary>
    /// One side dish is enough for the tray not to count as empty. Dish 4 lands in the slot with
    /// index 3, while the burger slots stay blank.
    /// </summary>
    [Fact]
    public void A_tray_of_side_dishes_alone_is_judged()
    {
        using var game = Contest();
        game.TapSideFood(4);

        game.Click(Submit);

        int place = ChampionshipTestScenes.PlayersPlace(game);
        string mine = LevelGenerator.PlaceHolderNames[place - 1];
        Assert.Same(ChampionshipTestScenes.SideDish(4), ChampionshipTestScenes.SideDishSlot(game, mine, 3));
        Assert.Same(PictureBook.Get("ui/empty"), ChampionshipTestScenes.BurgerSlot(game, mine, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_leaderboard_the_way_home_turns_the_mode_back_to_career(bool byBackKey)
    {
        using var game = Contest();
        BuildBurger(game);
        game.Click(Submit);
        // Eight seconds cover the judges' wait of about six and the arrival of the leaderboard, so
        // both the button and the back key act on the leaderboard.
        game.Run(8);

        if (byBackKey) game.PressBack();
        else game.Click("ChampionshipLeaderBoard/Body/ContentHolder/ButtonHome");

        // The contest ran in mode 0; leaving it must restore mode 1, or the next shift would start
        // as a championship again.
        Assert.Equal(1, GlobalVariables.GameplayMode);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        Assert.False(LevelGenerator.videoChampWatched);
        Assert.True(game.Shows("Canvas/PopUps/LoadingHolder"));
    }

    [Fact]
    public void Leaving_the_game_from_the_leaderboard_keeps_the_wait_counted_from_the_judging()
    {
        using var game = Contest();
        BuildBurger(game);
        game.Click(Submit);
        // Only the clock is moved, by one minute, so the stored wait has to be worked out from
        // clock time.
        game.Clock.Now = ShiftGame.Now.AddMinutes(1);

        // Quitting stores the rest of the wait: 7200 - 60 = 7140 seconds.
        game.Quit();

        // Two hours from the judging: a minute of them has passed in the restaurant.
        Assert.Equal(7140f, game.Engine.Prefs.GetFloat("ChefTimer"), 1);
        // The stored moment moves on to the quitting, in step with the shortened wait. Had it
        // stayed at the judging, the two values would no longer fit together.
        Assert.Equal(LocalTime.Format(ShiftGame.Now.AddMinutes(1)), game.Engine.Prefs.GetString("VremeQuit"));
    }

    // ---- the video offer ----

    /// <summary>A contest with the house adverts: both have loaded by the time the burger is built.</summary>
    private static HeadlessGame ContestWithAdverts()
    {
        var game = Contest(houseAdverts: true);
        // The way into the shift may already have brought up an interstitial, which would lie over
        // the counter and catch the taps.
        CloseInterstitial(game);
        var ads = AdManager.instance!;
        game.RunUntil(() => ads.isVideoLoaded, 3, "the rewarded video loading");
        return game;
    }

    /// <summary>The submit asks for an interstitial; once it may be closed, the player closes it.</summary>
    private static void CloseInterstitial(HeadlessGame game)
    {
        // Nothing to do when no interstitial is up, so callers need not know whether one was
        // shown.
        if (!game.Object(HouseInterstitial).activeSelf) return;
        game.RunUntil(() => game.CanClick(HouseInterstitial + "/Frame/Close"), 3, "the interstitial's close button");
        game.Click(HouseInterstitial + "/Frame/Close");
    }

    private static void SubmitAndCloseInterstitial(HeadlessGame game)
    {
        game.Click(Submit);
        // One step lets an interstitial asked for by the submit come up before it is looked for.
        // The half second at the end gives the offer time to arrive.
        game.Step();
        CloseInterstitial(game);
        game.Run(0.5);
    }

    [Fact]
    public void With_a_video_ready_the_submit_offers_it_and_the_judges_wait_for_the_answer()
    {
        using var game = ContestWithAdverts();
        BuildBurger(game);

        SubmitAndCloseInterstitial(game);

        Assert.True(LevelGenerator.videoChampAvailable);
        Assert.True(game.Shows(Offer));
        Assert.False(game.Object(Waiting).activeSelf);
        // The judging is held back while the offer is open: no place is taken and no wait is
        // stored yet.
        Assert.False(Judged(game));
        Assert.False(game.Engine.Prefs.HasKey("ChefTimer"));
        Assert.True(game.CanClick(Watch));
        Assert.True(game.CanClick(NoThanks));
    }

    [Fact]
    public void A_video_watched_to_the_end_wins_the_judges_favour_before_they_judge()
    {
        using var game = ContestWithAdverts();
        BuildBurger(game);
        SubmitAndCloseInterstitial(game);

        game.Click(Watch);
        Assert.True(game.Shows(HouseRewarded));
        // The close button appears when the video has run to its end. The reward is earned by
        // then, but the judges must still wait for the closing.
        game.RunUntil(() => game.CanClick(HouseRewarded + "/Frame/Close"), 7, "the end of the video");
        Assert.False(Judged(game));
        game.Click(HouseRewarded + "/Frame/Close");
        game.Step();

        Assert.True(LevelGenerator.videoChampWatched);
        // The contest has taken the reward and turned it into videoChampWatched, so nothing is
        // left over for another part of the game to pay out.
        Assert.False(AdManager.instance!.CanGiveReward);
        Assert.True(Judged(game));
        // The offer leaves while the judges' wait is already on screen, so both are active for a
        // moment; the offer is switched off only later.
        Assert.Equal("WatchVideoDeparting", State(game, Offer));
        Assert.True(game.Object(Waiting).activeSelf);
        game.Run(6.5);
        Assert.False(game.Object(Offer).activeSelf);
        Assert.Equal(4, MenuManager.popupType);
        Assert.Equal(7200f, game.Engine.Prefs.GetFloat("ChefTimer"));
    }

    [Fact]
    public void A_skipped_video_earns_nothing_and_the_contest_goes_on()
    {
        using var game = ContestWithAdverts();
        BuildBurger(game);
        SubmitAndCloseInterstitial(game);

        game.Click(Watch);
        // One second into the video the reward is still some way off, and the skip button is there
        // to be clicked.
        game.Run(1);
        game.Click(HouseRewarded + "/Frame/Skip");
        game.Step();

        Assert.False(LevelGenerator.videoChampWatched);
        // Skipping costs only the favour. The judging still follows, or the contest would be stuck
        // behind the closed offer.
        Assert.True(Judged(game));
        Assert.True(game.Object(Waiting).activeSelf);
    }

    [Fact]
    public void No_thanks_sends_the_judges_in_without_the_video()
    {
        using var game = ContestWithAdverts();
        BuildBurger(game);
        SubmitAndCloseInterstitial(game);

        game.Click(NoThanks);

        // There is no advert to wait for here, so the judging is done within the click itself,
        // without a further step.
        Assert.False(LevelGenerator.videoChampWatched);
        Assert.True(Judged(game));
        Assert.False(game.Object(HouseRewarded).activeSelf);
        // 6.5 seconds outlast the judges' wait, so the leaderboard must be up, just as it is
        // without an offer.
        game.Run(6.5);
        Assert.Equal(4, MenuManager.popupType);
        Assert.Equal(0, game.Engine.FaultCount);
    }

    [Fact]
    public void Without_a_video_ready_nothing_is_offered()
    {
        // Started without the house adverts, so no rewarded video is ready and the submit goes
        // straight to the judges.
        using var game = Contest();
        BuildBurger(game);

        game.Click(Submit);

        Assert.False(LevelGenerator.videoChampAvailable);
        Assert.False(game.Object(Offer).activeSelf);
        Assert.True(Judged(game));
    }
}

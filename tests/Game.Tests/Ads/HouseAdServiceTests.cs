/*
 * Runs the house adverts through the game's AdManager in a headless game and checks both sides:
 * the overlay the player sees and the flags the manager keeps. Start installs the service before
 * the first scene loads, then runs the game until a rewarded video and an interstitial are ready.
 * From there each test shows an advert, lets game time pass and clicks its buttons, since
 * countdowns, close buttons and reloading all depend on elapsed time.
 */
using Zvz.Content;
using Zvz.Content.Pictures;
using Zvz.Game.Ads;
using Zvz.Platform.Ads;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Ads;

public class HouseAdServiceTests
{
    private const string Rewarded = "HouseAdvert/Rewarded";
    private const string Interstitial = "HouseAdvert/Interstitial";

    private static (HeadlessGame Game, HouseAdService Service, AdManager Manager) Start()
    {
        var game = GameContent.NewHeadlessGame();
        var service = new HouseAdService(game.Engine, PictureBook.Get);
        game.Engine.Ads = service;
        game.Load("Intro");
        game.Step(2);
        var manager = AdManager.instance!;
        // Loading takes game time, and the tests show their advert straight after this, so both
        // flags must be up before the game is handed over.
        game.RunUntil(() => manager.isVideoLoaded && manager.isInterstitialLoaded, 2, "the house adverts loading");
        return (game, service, manager);
    }

    [Fact]
    public void Adverts_load_a_moment_after_they_are_asked_for()
    {
        var game = GameContent.NewHeadlessGame();
        using var _ = game;
        // This test does without Start, which would already have waited out the loading that is to
        // be observed here.
        game.Engine.Ads = new HouseAdService(game.Engine, PictureBook.Get);
        game.Load("Intro");
        game.Step(2);
        var manager = AdManager.instance!;

        Assert.False(manager.isVideoLoaded);
        Assert.False(manager.isInterstitialLoaded);
        game.Run(HouseAdService.LoadDelaySeconds + 0.1);
        Assert.True(manager.isVideoLoaded);
        Assert.True(manager.isInterstitialLoaded);
        Assert.True(game.Log.Contains("HandleRewardedAdLoaded event received"));
        Assert.True(game.Log.Contains("HandleAdLoaded event received"));
    }

    [Fact]
    public void A_rewarded_video_counts_down_pays_and_closes()
    {
        var (started, service, manager) = Start();
        using var game = started;

        manager.ShowRewardedVideoAd();
        game.Step();
        Assert.True(service.IsShowing);
        Assert.True(game.Object(Rewarded).activeInHierarchy);
        Assert.Equal("Reward in 5", game.Text(Rewarded + "/Frame/Video/Countdown"));
        Assert.True(game.CanClick(Rewarded + "/Frame/Skip"));
        Assert.False(game.Object(Rewarded + "/Frame/Close").activeSelf);

        // About 2.5 of the five seconds are left, and the label rounds up, so it reads 3 and not
        // 2.
        game.Run(2.5);
        Assert.Equal("Reward in 3", game.Text(Rewarded + "/Frame/Video/Countdown"));
        Assert.False(manager.CanGiveReward);

        // 2.5 + 2.6 = 5.1 seconds, just past the end of the countdown. The reward is earned at
        // that point, while the advert is still open and waits for its close button.
        game.Run(2.6);
        Assert.True(manager.CanGiveReward);
        Assert.False(manager.isAdClose);
        Assert.False(game.Object(Rewarded + "/Frame/Skip").activeSelf);

        game.Click(Rewarded + "/Frame/Close");
        Assert.True(manager.isAdClose);
        Assert.True(manager.CanGiveReward);
        Assert.False(service.IsShowing);
        Assert.False(game.Object(Rewarded).activeSelf);
        // The earned reward outlives the closing and is cleared only when the game reports it as
        // given, so it cannot be collected twice.
        manager.RewardIsGiven();
        Assert.False(manager.CanGiveReward);
    }

    [Fact]
    public void Skipping_a_video_closes_it_without_the_reward()
    {
        var (started, service, manager) = Start();
        using var game = started;

        manager.ShowRewardedVideoAd();
        game.Run(2);
        game.Click(Rewarded + "/Frame/Skip");

        Assert.True(manager.isAdClose);
        Assert.False(manager.CanGiveReward);
        // Runs for longer than a whole video, so a countdown that kept going after the skip would
        // be caught paying out.
        game.Run(HouseAdService.RewardedSeconds + 1);
        Assert.False(manager.CanGiveReward);
        Assert.False(service.IsShowing);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_a_moment_and_the_next_one_loads()
    {
        var (started, service, manager) = Start();
        using var game = started;

        manager.ShowInterstitialAd();
        game.Step();
        Assert.True(game.Object(Interstitial).activeInHierarchy);
        string title = game.Text(Interstitial + "/Frame/Title");
        // Either promotion may come up, so the test accepts both titles.
        Assert.Contains(title, new[] { "TIME ATTACK", "CHEF CHAMPIONSHIP" });
        Assert.False(game.Object(Interstitial + "/Frame/Close").activeSelf);

        // Stops 0.3 seconds short of the delay, where the button must still be hidden; the 0.4
        // seconds after that carry it just past the delay.
        game.Run(HouseAdService.InterstitialCloseDelay - 0.3);
        Assert.False(game.Object(Interstitial + "/Frame/Close").activeSelf);
        game.Run(0.4);
        game.Click(Interstitial + "/Frame/Close");

        Assert.False(service.IsShowing);
        Assert.True(game.Log.Contains("HandleAdClosed event received"));
        // A closed interstitial is used up, so the manager has none until the replacement has gone
        // through the loading delay.
        Assert.False(manager.isInterstitialLoaded);
        game.Run(HouseAdService.LoadDelaySeconds + 0.1);
        Assert.True(manager.isInterstitialLoaded);
    }

    [Fact]
    public void The_overlay_stays_on_top_of_every_scene()
    {
        var (started, service, manager) = Start();
        using var game = started;

        Assert.True(service.Overlay.KeptAlive);
        // Made before the game's own kept-alive objects, it moves in front of them when it shows.
        Assert.NotSame(service.Overlay, game.Engine.KeptAlive[^1]);
        manager.ShowInterstitialAd();
        Assert.Same(service.Overlay, game.Engine.KeptAlive[^1]);
        game.Run(HouseAdService.InterstitialCloseDelay + 0.1);
        // A null answer means that nothing stands in the way of the click, neither an object in
        // front nor a hidden button.
        Assert.Null(game.WhyNotClickable(Interstitial + "/Frame/Close"));
        // The rewarded video was not shown in this test, so its picture must be there before it
        // first opens.
        Assert.NotNull(game.Object(Rewarded + "/Frame").Get<Image>()!.sprite);
        Assert.NotNull(game.Object(Interstitial + "/Frame/Promo").Get<Image>()!.sprite);
    }
}

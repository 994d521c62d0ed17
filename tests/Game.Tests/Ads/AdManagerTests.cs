/*
 * Drives the advert manager inside a headless game against a scripted advert service. The service
 * keeps an object for each advert the manager asks for; a test plays the network's part by calling
 * methods such as FinishLoading, Fail or Close on it, then checks the manager's flags, the game's
 * log and how many adverts were requested. Start comes first in each test, so one request of each
 * kind is normally already under way when the test's own steps begin.
 */
using Zvz.Content;
using Zvz.Game.Ads;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Game.Ads;

public class AdManagerTests
{
    /// <summary>
    /// The service and the No_Ads preference must be in place before the scene loads, because the
    /// manager makes its first requests during the two steps that follow. The caller owns the game
    /// and disposes it; a deconstructed variable cannot be declared with using, so the tests take a
    /// second one for that.
    /// </summary>
    private static (HeadlessGame Game, ScriptedAdService Ads, AdManager Manager) Start(bool noAds = false)
    {
        var game = GameContent.NewHeadlessGame();
        var ads = new ScriptedAdService();
        game.Engine.Ads = ads;
        if (noAds) game.Engine.Prefs.SetInt("No_Ads", 1);
        game.Load("Intro");
        game.Step(2);
        return (game, ads, AdManager.instance ?? throw new InvalidOperationException("no advert manager started"));
    }

    [Fact]
    public void Starting_initialises_the_service_and_asks_for_one_advert_of_each_kind_with_the_test_units()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        Assert.Equal([""], ads.Initialized);
        var interstitial = Assert.Single(ads.Interstitials);
        var rewarded = Assert.Single(ads.RewardedVideos);
        Assert.Equal(("test/interstitial", 1), (interstitial.UnitId, interstitial.Loads));
        Assert.Equal(("test/rewarded", 1), (rewarded.UnitId, rewarded.Loads));
        // The manager has to outlive the scene that made it, as later scenes use the same
        // instance.
        Assert.True(manager.gameObject.KeptAlive);
        Assert.Equal("AdManager", manager.gameObject.name);
    }

    [Fact]
    public void With_adverts_removed_no_interstitial_is_asked_for_or_shown_but_videos_still_play()
    {
        var (started, ads, manager) = Start(noAds: true);
        using var game = started;

        manager.LoadRequestInterstitial();
        manager.ShowInterstitialAd();
        // The list is empty only if the request at start-up was held back too, not just the two
        // calls above.
        Assert.Empty(ads.Interstitials);
        Assert.False(manager.isInterstitialLoaded);

        var video = Assert.Single(ads.RewardedVideos);
        video.FinishLoading();
        manager.ShowRewardedVideoAd();
        Assert.Equal(1, video.Shows);
    }

    [Fact]
    public void A_second_interstitial_request_while_one_is_under_way_does_nothing()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        // Start has left one request loading, so these are really the second and third.
        manager.LoadRequestInterstitial();
        manager.LoadRequestInterstitial();
        Assert.Single(ads.Interstitials);

        ads.Interstitials[0].FinishLoading();
        // An advert that is loaded but not yet shown blocks a new request just as one still
        // loading does.
        manager.LoadRequestInterstitial();
        Assert.Single(ads.Interstitials);
        Assert.True(manager.isInterstitialLoaded);
        Assert.True(game.Log.Contains("HandleAdLoaded event received"));
    }

    [Fact]
    public void Asking_whether_a_video_is_loaded_during_a_request_starts_nothing_new()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        Assert.False(manager.isRewardedVideoLoaded);
        Assert.Single(ads.RewardedVideos);

        ads.RewardedVideos[0].Fail("no fill");
        Assert.True(game.Log.Contains("HandleRewardedAdFailedToLoad event received with message: no fill"));
        Assert.False(manager.isVideoLoaded);
        Assert.Single(ads.RewardedVideos);

        // Reading isRewardedVideoLoaded can start a request, while isVideoLoaded only reports.
        // After the failure the count stays at 1 through the isVideoLoaded check; this read
        // returns false and raises it to 2.
        Assert.False(manager.isRewardedVideoLoaded);
        Assert.Equal(2, ads.RewardedVideos.Count);
        Assert.Equal(1, ads.RewardedVideos[1].Loads);

        ads.RewardedVideos[1].FinishLoading();
        Assert.True(manager.isVideoLoaded);
        Assert.True(manager.isRewardedVideoLoaded);
        Assert.Equal(2, ads.RewardedVideos.Count);
    }

    [Fact]
    public void Showing_a_video_that_is_not_loaded_shows_nothing_and_asks_again_after_a_failure()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        manager.ShowRewardedVideoAd();
        Assert.Equal(0, ads.RewardedVideos[0].Shows);
        Assert.Single(ads.RewardedVideos);

        ads.RewardedVideos[0].Fail("timeout");
        // After a failure, asking to show starts a new request but does not show its video, which
        // has yet to load.
        manager.ShowRewardedVideoAd();
        Assert.Equal(2, ads.RewardedVideos.Count);
        Assert.Equal(0, ads.RewardedVideos[1].Shows);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_reward_is_reported_only_when_earned_and_once_the_video_is_closed(bool watchedToTheEnd, bool reward)
    {
        var (started, ads, manager) = Start();
        using var game = started;
        var video = ads.RewardedVideos[0];
        video.FinishLoading();

        manager.ShowRewardedVideoAd();
        Assert.Equal(1, video.Shows);
        video.Open();
        Assert.False(manager.isAdClose);
        if (watchedToTheEnd) video.Earn();
        // The reward is checked only after closing, in both cases: a video closed without Earn
        // must leave CanGiveReward false.
        video.Close();

        Assert.True(manager.isAdClose);
        Assert.Equal(reward, manager.CanGiveReward);
        Assert.True(game.Log.Contains("HandleRewardedAdOpening event received"));
        Assert.True(game.Log.Contains("HandleRewardedAdClosed event received"));

        // Handing out the reward clears CanGiveReward alone, so one video cannot pay twice;
        // isAdClose keeps its value.
        manager.RewardIsGiven();
        Assert.False(manager.CanGiveReward);
        Assert.True(manager.isAdClose);
    }

    [Fact]
    public void A_video_that_fails_to_show_only_logs()
    {
        var (started, ads, manager) = Start();
        using var game = started;
        var video = ads.RewardedVideos[0];
        video.FinishLoading();

        manager.ShowRewardedVideoAd();
        video.FailShowing("screen busy");

        Assert.True(game.Log.Contains("HandleRewardedAdFailedToShow event received with message: screen busy"));
        // The video never opened, so it does not count as closed either, and code waiting for
        // isAdClose gets no signal from this failure.
        Assert.False(manager.isAdClose);
        Assert.False(manager.CanGiveReward);
    }

    [Fact]
    public void The_next_interstitial_is_asked_for_when_one_closes_and_a_while_after_one_fails()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        ads.Interstitials[0].FinishLoading();
        manager.ShowInterstitialAd();
        Assert.Equal(1, ads.Interstitials[0].Shows);
        // Closing asks for the next advert at once, without a frame in between, so the count is 2
        // straight away.
        ads.Interstitials[0].PlayThrough();
        Assert.True(game.Log.Contains("HandleAdClosed event received"));
        Assert.True(game.Log.Contains("HandleAdLeavingApplication event received"));
        Assert.Equal(2, ads.Interstitials.Count);

        ads.Interstitials[1].Fail("no fill");
        Assert.True(game.Log.Contains("HandleFailedToReceiveAd event received with message: no fill"));
        Assert.Equal(2, ads.Interstitials.Count);
        // After a failure the manager waits interstitialRetrySeconds of game time; the extra half
        // second carries the run past that point.
        game.Run(manager.interstitialRetrySeconds + 0.5);
        Assert.Equal(3, ads.Interstitials.Count);
    }

    [Fact]
    public void Interstitials_are_spaced_by_the_advert_interval()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        ads.Interstitials[0].FinishLoading();
        manager.ShowInterstitialAd();
        ads.Interstitials[0].PlayThrough();
        // The second advert is loaded before any waiting, so only the interval can keep it from
        // being shown.
        ads.Interstitials[1].FinishLoading();

        game.Run(manager.adInterval - 10);
        manager.ShowInterstitialAd();
        Assert.Equal(0, ads.Interstitials[1].Shows);

        // Ten seconds short plus eleven makes one second past the interval. The refused call did
        // not use the advert up: the same one is shown now.
        game.Run(11);
        manager.ShowInterstitialAd();
        Assert.Equal(1, ads.Interstitials[1].Shows);
    }

    [Fact]
    public void With_test_mode_on_the_identifiers_of_the_scene_data_are_ignored()
    {
        var (started, ads, manager) = Start();
        using var game = started;
        manager.interstitialAdId = "own/interstitial";
        manager.rewardedVideoAdId = "own/rewarded";

        // The start-up requests were made before the identifiers changed, so both must fail before
        // new requests can show which identifiers are used. The interstitial is retried after its
        // delay, the video when its property is read.
        ads.Interstitials[0].Fail("x");
        ads.RewardedVideos[0].Fail("x");
        game.Run(manager.interstitialRetrySeconds + 0.5);
        _ = manager.isRewardedVideoLoaded;
        Assert.Equal("test/interstitial", ads.Interstitials[^1].UnitId);
        Assert.Equal("test/rewarded", ads.RewardedVideos[^1].UnitId);

        manager.isTestMode = false;
        // The newest video is still loading and would block a new request; failing it lets the
        // next read ask again, now with test mode off.
        ads.RewardedVideos[^1].Fail("x");
        _ = manager.isRewardedVideoLoaded;
        Assert.Equal("own/rewarded", ads.RewardedVideos[^1].UnitId);
    }

    [Fact]
    public void A_copy_in_a_later_scene_destroys_itself()
    {
        var (started, ads, manager) = Start();
        using var game = started;

        var copy = SceneObject.Instantiate(Obj("AdManager", Comp<AdManager>()));
        // The copy needs frames to start, find that an instance exists and be destroyed. The
        // single entries below show that it neither initialised the service again nor asked for an
        // interstitial first.
        game.Step(2);

        Assert.True(copy.IsDestroyed);
        Assert.Same(manager, AdManager.instance);
        Assert.Single(ads.Interstitials);
        Assert.Single(ads.Initialized);
    }
}

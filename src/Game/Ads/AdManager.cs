using Zvz.Platform.Ads;
using Zvz.Platform.Core;

namespace Zvz.Game.Ads;

/// <summary>The one place the game talks to the advert service: one interstitial and one rewarded video, requested at start.</summary>
/// <remarks>
/// Reward protocol for a caller of <see cref="ShowRewardedVideoAd"/>: poll <see cref="isAdClose"/>; once it is true, read
/// <see cref="CanGiveReward"/>; if true, pay the reward and call <see cref="RewardIsGiven"/>.
/// </remarks>
public sealed partial class AdManager : SingletonNonDestroy<AdManager>
{
    public string appId = "";
    public string interstitialAdId = "";
    public string rewardedVideoAdId = "";
    /// <summary>Requests use the service's published test units, ignoring the two identifiers above.</summary>
    public bool isTestMode = true;

    private IInterstitialAd? interstitial;
    private bool isInterstitialAdRequested;
    private bool isRewardedVideoAdRequested;
    private bool isRewardedVideoAdClose;
    private bool canGiveReward;
    private IRewardedAd? rewardedAd;

    /// <summary>Seconds since start before which no interstitial is shown.</summary>
    private float nextAdTime;
    /// <summary>Seconds between two interstitials.</summary>
    public float adInterval = 150f;
    /// <summary>After a rewarded video the player gets this long without an interstitial.</summary>
    public float adPauseAfterReward = 20f;
    /// <summary>Seconds before a failed interstitial request is tried again.</summary>
    public float interstitialRetrySeconds = 30f;

    protected override void SceneStarted()
    {
        AdService.Initialize(appId);
        LoadRequestInterstitial();
        LoadRequestRewardedVideoAd();
    }

    private static IAdService AdService => Zvz.Platform.Api.AdService.Current;

    private static bool AdsRemoved => Zvz.Platform.Api.Prefs.GetInt("No_Ads") == 1;

    public void LoadRequestInterstitial()
    {
        if (AdsRemoved || isInterstitialAdRequested) return;
        if (interstitial != null && interstitial.IsLoaded()) return;

        string unitId = isTestMode ? AdService.TestInterstitialUnitId : interstitialAdId;
        isInterstitialAdRequested = true;
        interstitial = AdService.CreateInterstitial(unitId);
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opening += HandleOnAdOpened;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial.Load(AdRequest.Plain);
    }

    /// <summary>Shows the loaded interstitial unless adverts are removed or one was shown less than an interval ago.</summary>
    public void ShowInterstitialAd()
    {
        if (AdsRemoved) return;
        if (interstitial == null || !interstitial.IsLoaded()) return;
        float now = Zvz.Platform.Api.GameTime.realtimeSinceStartup;
        if (now < nextAdTime) return;
        nextAdTime = now + adInterval;
        interstitial.Show();
    }

    public bool isInterstitialLoaded => interstitial != null && interstitial.IsLoaded();

    public void LoadRequestRewardedVideoAd()
    {
        if (isRewardedVideoAdRequested) return;
        if (rewardedAd != null && rewardedAd.IsLoaded()) return;

        string unitId = isTestMode ? AdService.TestRewardedUnitId : rewardedVideoAdId;
        isRewardedVideoAdRequested = true;
        rewardedAd = AdService.CreateRewarded(unitId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += Handle_UserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(AdRequest.Plain);
    }

    /// <summary>A loaded rewarded video exists; when none does, a request starts and the answer is false.</summary>
    public bool isRewardedVideoLoaded
    {
        get
        {
            if (rewardedAd != null && rewardedAd.IsLoaded()) return true;
            LoadRequestRewardedVideoAd();
            return false;
        }
    }

    /// <summary>A loaded rewarded video exists; asks for nothing.</summary>
    public bool isVideoLoaded => rewardedAd != null && rewardedAd.IsLoaded();

    public void ShowRewardedVideoAd()
    {
        if (!isRewardedVideoLoaded) return;
        isRewardedVideoAdClose = false;
        rewardedAd!.Show();
    }

    public bool CanGiveReward => canGiveReward;

    public bool isAdClose => isRewardedVideoAdClose;

    public void RewardIsGiven() => canGiveReward = false;
}

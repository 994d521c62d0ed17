using Zvz.Platform.Ads;
using Zvz.Platform.Api;

namespace Zvz.Game.Ads;

public sealed partial class AdManager
{
    public void HandleOnAdLoaded()
    {
        isInterstitialAdRequested = false;
        Debug.Log("HandleAdLoaded event received");
    }

    public void HandleOnAdFailedToLoad(string message)
    {
        isInterstitialAdRequested = false;
        Debug.Log("HandleFailedToReceiveAd event received with message: " + message);
        // Try again later rather than at once, so a service that keeps failing is not asked every frame.
        if (!IsDestroyed) Invoke(nameof(LoadRequestInterstitial), interstitialRetrySeconds);
    }

    public void HandleOnAdOpened()
    {
    }

    public void HandleOnAdClosed()
    {
        Debug.Log("HandleAdClosed event received");
        // An interstitial shows once; have the next one ready for the next break.
        LoadRequestInterstitial();
    }

    public void HandleOnAdLeavingApplication()
    {
        Debug.Log("HandleAdLeavingApplication event received");
    }

    public void HandleRewardedAdLoaded()
    {
        isRewardedVideoAdRequested = false;
        Debug.Log("HandleRewardedAdLoaded event received");
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        isRewardedVideoAdRequested = false;
        Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + message);
    }

    public void HandleRewardedAdOpening()
    {
        isRewardedVideoAdClose = false;
        Debug.Log("HandleRewardedAdOpening event received");
    }

    public void HandleRewardedAdFailedToShow(string message)
    {
        Debug.Log("HandleRewardedAdFailedToShow event received with message: " + message);
    }

    public void Handle_UserEarnedReward(AdReward reward)
    {
        canGiveReward = true;
        // A player who just chose to watch a video is not shown an interstitial straight after it.
        nextAdTime = Math.Max(nextAdTime, GameTime.realtimeSinceStartup + adPauseAfterReward);
    }

    public void HandleRewardedAdClosed()
    {
        isRewardedVideoAdClose = true;
        Debug.Log("HandleRewardedAdClosed event received");
    }
}

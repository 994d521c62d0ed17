namespace Zvz.Platform.Ads;

/// <summary>The advert service: interstitial and rewarded video adverts. Events arrive on the main thread.</summary>
public interface IAdService
{
    void Initialize(string appId);
    IInterstitialAd CreateInterstitial(string unitId);
    IRewardedAd CreateRewarded(string unitId);
    /// <summary>The service's published test unit identifiers.</summary>
    string TestInterstitialUnitId { get; }
    string TestRewardedUnitId { get; }
}

/// <summary>A plain advert request: no targeting, no extras.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Plain = new();
}

public sealed record AdReward(string Type, double Amount);

public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}

public interface IRewardedAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action<string>? FailedToShow;
    event Action<AdReward>? UserEarnedReward;
    event Action? Closed;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
}

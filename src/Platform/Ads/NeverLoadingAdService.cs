/*
 * Stands in for an advert service that accepts every call and never delivers an advert. The
 * service records the application identifier and hands out adverts that hold a reference back to
 * it. Their Load only raises the service's shared counter, IsLoaded stays false, and no event is
 * raised, so a caller waiting for Loaded or FailedToLoad hears nothing.
 */
namespace Zvz.Platform.Ads;

/// <summary>A service whose adverts never finish loading (and so never show).</summary>
public sealed class NeverLoadingAdService : IAdService
{
    public string TestInterstitialUnitId => "test-interstitial";
    public string TestRewardedUnitId => "test-rewarded";
    public string? InitializedWith { get; private set; }
    /// <summary>
    /// One total for interstitial and rewarded adverts together: two loads on one and one on the
    /// other give 3.
    /// </summary>
    public int LoadRequests { get; private set; }

    public void Initialize(string appId) => InitializedWith = appId;
    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(this);
    public IRewardedAd CreateRewarded(string unitId) => new Rewarded(this);

#pragma warning disable CS0067 // the events of an advert that never loads never fire
    private sealed class Interstitial(NeverLoadingAdService owner) : IInterstitialAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public event Action? LeavingApplication;
        public void Load(AdRequest request) => owner.LoadRequests++;
        public bool IsLoaded() => false;
        public void Show() { }
    }

    private sealed class Rewarded(NeverLoadingAdService owner) : IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<AdReward>? UserEarnedReward;
        public event Action? Closed;
        public void Load(AdRequest request) => owner.LoadRequests++;
        public bool IsLoaded() => false;
        /// <summary>
        /// Does not raise FailedToShow either, unlike the house rewarded video when it has not
        /// loaded.
        /// </summary>
        public void Show() { }
    }
#pragma warning restore CS0067
}

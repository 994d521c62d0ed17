/*
 * Stands in for an advert network: it records what the game asks for and raises advert events only
 * when a test calls for them. The game receives each advert from a Create method, and the same
 * object goes into a list, where the test finds it by order of creation. The interface methods
 * Load and Show only count their calls, while methods such as FinishLoading, Open and Close play
 * the network's part.
 */
using Zvz.Platform.Ads;

namespace Zvz.Tests.Game.Ads;

/// <summary>An advert service whose adverts do only what the test tells them, so every event order can be played.</summary>
internal sealed class ScriptedAdService : IAdService
{
    public string TestInterstitialUnitId => "test/interstitial";
    public string TestRewardedUnitId => "test/rewarded";
    public List<string> Initialized { get; } = new();
    public List<Interstitial> Interstitials { get; } = new();
    public List<Rewarded> RewardedVideos { get; } = new();

    public void Initialize(string appId) => Initialized.Add(appId);

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        var ad = new Interstitial(unitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        var ad = new Rewarded(unitId);
        RewardedVideos.Add(ad);
        return ad;
    }

    internal sealed class Interstitial(string unitId) : IInterstitialAd
    {
        public string UnitId { get; } = unitId;
        public int Loads { get; private set; }
        public int Shows { get; private set; }
        /// <summary>
        /// IsLoaded answers with this value. A test may also set it directly, which changes the
        /// answer without raising an event.
        /// </summary>
        public bool Ready { get; set; }

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public event Action? LeavingApplication;

        /// <summary>
        /// Counts the request and leaves Ready alone, so an advert stays unloaded until
        /// FinishLoading is called.
        /// </summary>
        public void Load(AdRequest request) => Loads++;
        public bool IsLoaded() => Ready;
        public void Show() => Shows++;

        /// <summary>
        /// Ready is set before the event, so a handler that asks IsLoaded at once gets true.
        /// </summary>
        public void FinishLoading() { Ready = true; Loaded?.Invoke(); }
        public void Fail(string message) => FailedToLoad?.Invoke(message);
        /// <summary>
        /// Ready drops first, so handlers already see the advert as spent. Shows is not touched, as
        /// it counts only the game's own requests.
        /// </summary>
        public void PlayThrough()
        {
            Ready = false;
            Opening?.Invoke();
            LeavingApplication?.Invoke();
            Closed?.Invoke();
        }
    }

    internal sealed class Rewarded(string unitId) : IRewardedAd
    {
        public string UnitId { get; } = unitId;
        public int Loads { get; private set; }
        public int Shows { get; private set; }
        public bool Ready { get; set; }

        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action<string>? FailedToShow;
        public event Action<AdReward>? UserEarnedReward;
        public event Action? Closed;

        public void Load(AdRequest request) => Loads++;
        public bool IsLoaded() => Ready;
        public void Show() => Shows++;

        public void FinishLoading() { Ready = true; Loaded?.Invoke(); }
        public void Fail(string message) => FailedToLoad?.Invoke(message);
        /// <summary>
        /// Opening, earning and closing are separate calls here, so a test can close without a
        /// reward or deliver the reward after the closing.
        /// </summary>
        public void Open() { Ready = false; Opening?.Invoke(); }
        public void Earn() => UserEarnedReward?.Invoke(new AdReward("coins", 100));
        public void Close() => Closed?.Invoke();
        public void FailShowing(string message) => FailedToShow?.Invoke(message);
    }
}

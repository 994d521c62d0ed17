namespace Zvz.Platform.Ads;

/// <summary>A house rewarded video: loads after a moment; shown, it counts down, earns the reward, and closes when the
/// player closes it. A skip before the end closes it without the reward.</summary>
internal sealed class HouseRewarded(HouseAdOverlay overlay) : IRewardedAd
{
    private bool _loading;
    private bool _loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;
    public event Action? Closed;

    /// <summary>What watching a house video to the end is worth to the service; the game decides what it pays.</summary>
    public static readonly AdReward Reward = new("reward", 1);

    public void Load(AdRequest request)
    {
        if (_loading || _loaded) return;
        _loading = true;
        if (!overlay.After(HouseAdService.LoadDelaySeconds, Finish))
        {
            _loading = false;
            FailedToLoad?.Invoke("the advert overlay is gone");
        }
    }

    private void Finish()
    {
        _loading = false;
        _loaded = true;
        Loaded?.Invoke();
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded) { FailedToShow?.Invoke("the video has not loaded"); return; }
        if (overlay.IsShowing) { FailedToShow?.Invoke("another advert is on screen"); return; }
        _loaded = false;
        overlay.ShowRewarded(() => UserEarnedReward?.Invoke(Reward), () => Closed?.Invoke());
        Opening?.Invoke();
    }
}

namespace Zvz.Platform.Ads;

/// <summary>A house rewarded video: loads after a moment; shown, it counts down, earns the reward, and closes when the
/// player closes it. A skip before the end closes it without the reward.</summary>
internal sealed class HouseRewarded(HouseAdOverlay overlay) : IRewardedAd
{
    private readonly HouseAdLoading _load = new(overlay);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action<AdReward>? UserEarnedReward;
    public event Action? Closed;

    /// <summary>What watching a house video to the end is worth to the service; the game decides what it pays.</summary>
    public static readonly AdReward Reward = new("reward", 1);

    public void Load(AdRequest request) => _load.Load(() => Loaded?.Invoke(), reason => FailedToLoad?.Invoke(reason));

    public bool IsLoaded() => _load.IsLoaded;

    public void Show()
    {
        if (!_load.IsLoaded) { FailedToShow?.Invoke("the video has not loaded"); return; }
        if (overlay.IsShowing) { FailedToShow?.Invoke("another advert is on screen"); return; }
        _load.UseUp();
        overlay.ShowRewarded(() => UserEarnedReward?.Invoke(Reward), () => Closed?.Invoke());
        Opening?.Invoke();
    }
}

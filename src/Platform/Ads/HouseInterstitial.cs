namespace Zvz.Platform.Ads;

/// <summary>A house interstitial: loads after a moment, shows once, closes through its close button.</summary>
internal sealed class HouseInterstitial(HouseAdOverlay overlay) : IInterstitialAd
{
    private bool _loading;
    private bool _loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
#pragma warning disable CS0067 // a house advert never sends the player out of the game
    public event Action? LeavingApplication;
#pragma warning restore CS0067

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
        if (!_loaded || overlay.IsShowing) return;
        _loaded = false;
        overlay.ShowInterstitial(() => Closed?.Invoke());
        Opening?.Invoke();
    }
}

/*
 * Adapts the shared overlay to the interstitial contract: the load helper tracks readiness, Show
 * spends the loaded advert, and the overlay's close callback becomes Closed.
 */
namespace Zvz.Platform.Ads;

/// <summary>A house interstitial: loads after a moment, shows once, closes through its close button.</summary>
internal sealed class HouseInterstitial(HouseAdOverlay overlay) : IInterstitialAd
{
    private readonly HouseAdLoading _load = new(overlay);

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
#pragma warning disable CS0067 // a house advert never sends the player out of the game
    public event Action? LeavingApplication;
#pragma warning restore CS0067

    public void Load(AdRequest request) => _load.Load(() => Loaded?.Invoke(), reason => FailedToLoad?.Invoke(reason));

    public bool IsLoaded() => _load.IsLoaded;

    public void Show()
    {
        // While another advert is on screen the call returns before UseUp, so this advert stays
        // loaded for a later Show; neither refusal raises an event.
        if (!_load.IsLoaded || overlay.IsShowing) return;
        _load.UseUp();
        overlay.ShowInterstitial(() => Closed?.Invoke());
        Opening?.Invoke();
    }
}

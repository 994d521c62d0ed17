namespace Zvz.Platform.Ads;

/// <summary>The load state both house advert kinds share: a load finishes after a moment, and showing uses it up.</summary>
internal sealed class HouseAdLoading(HouseAdOverlay overlay)
{
    private bool _loading;

    public bool IsLoaded { get; private set; }

    /// <summary>Starts a load unless one is running or done; the overlay being gone fails it at once.</summary>
    public void Load(Action loaded, Action<string> failed)
    {
        if (_loading || IsLoaded) return;
        _loading = true;
        if (!overlay.After(HouseAdService.LoadDelaySeconds, () => { _loading = false; IsLoaded = true; loaded(); }))
        {
            _loading = false;
            failed("the advert overlay is gone");
        }
    }

    /// <summary>An advert shows once; the next show needs a new load.</summary>
    public void UseUp() => IsLoaded = false;
}

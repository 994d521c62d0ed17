using Zvz.Platform.Core;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Ads;

/// <summary>The desktop's advert service: the game's own house adverts, shown as an overlay on top of every scene.
/// Nothing reaches the network.</summary>
/// <remarks>
/// Adverts "load" after a short delay, counted in real frame time on the main thread, so the advert manager sees the
/// same asynchronous order of events a networked service gives. An interstitial promotes one of the game's modes and can
/// be closed after <see cref="InterstitialCloseDelay"/>; a rewarded video counts down <see cref="RewardedSeconds"/>,
/// then earns its reward and can be closed; skipping it before the end closes it without the reward.
/// </remarks>
public sealed class HouseAdService : IAdService
{
    public const double LoadDelaySeconds = 0.6;
    public const double InterstitialCloseDelay = 1.5;
    public const double RewardedSeconds = 5;

    private readonly HouseAdOverlay _overlay;

    /// <param name="engine">The engine whose frames drive loading and the overlay.</param>
    /// <param name="pictures">Finds the overlay's pictures by name ("popup/frame", "popup/cross-promo", "btn/round-close", "icon/video").</param>
    public HouseAdService(Engine engine, Func<string, Picture?> pictures)
    {
        _overlay = new HouseAdOverlay(engine, pictures);
    }

    public string TestInterstitialUnitId => "house/interstitial";
    public string TestRewardedUnitId => "house/rewarded";

    /// <summary>The application identifier the game initialised the service with.</summary>
    public string? AppId { get; private set; }

    /// <summary>The overlay's root object, kept alive on top of every scene.</summary>
    public SceneObject Overlay => _overlay.Root;

    /// <summary>An advert is on screen.</summary>
    public bool IsShowing => _overlay.IsShowing;

    public void Initialize(string appId) => AppId = appId;

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(_overlay);

    public IRewardedAd CreateRewarded(string unitId) => new HouseRewarded(_overlay);
}

using Zvz.Platform.Core;

namespace Zvz.Platform.Ads;

/// <summary>Ticks the house adverts once a frame in real time, so they load and count down even while the game is paused.</summary>
internal sealed class HouseAdDriver(HouseAdOverlay overlay) : Component
{
    protected internal override void EveryFrame() => overlay.Tick(Engine.Clock.UnscaledDeltaTime);
}

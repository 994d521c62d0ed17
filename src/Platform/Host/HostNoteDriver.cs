using Zvz.Platform.Core;

namespace Zvz.Platform.Host;

/// <summary>Ticks the host's toast once a frame in real time.</summary>
internal sealed class HostNoteDriver(HostNoteOverlay overlay) : Component
{
    protected internal override void EveryFrame() => overlay.Tick(Engine.Clock.UnscaledDeltaTime);
}

/*
 * Carries an engine's services as init-only properties: the creator must set the preference store
 * and scene registry, and any other service it leaves out gets a fresh default for that instance.
 */
using Zvz.Platform.Ads;
using Zvz.Platform.Audio;
using Zvz.Platform.Host;
using Zvz.Platform.Scenes;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;

namespace Zvz.Platform.Core;

/// <summary>Everything an engine is built from, so that tests and the program can each inject their own.</summary>
public sealed class EngineServices
{
    public required PreferenceStore Prefs { get; init; }
    public required SceneRegistry SceneRegistry { get; init; }
    public Log Log { get; init; } = new();
    /// <summary>
    /// The tick count differs between runs, so set this from a fixed number where a run must
    /// repeat.
    /// </summary>
    public GameRandom Random { get; init; } = new(Environment.TickCount);
    public ILocalClock LocalClock { get; init; } = new SystemLocalClock();
    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();
    public IHost Host { get; init; } = new AbsentHost();
    public IAdService Ads { get; init; } = new NeverLoadingAdService();
    public ScreenInfo Screen { get; init; } = new();
    public ResourceLibrary Resources { get; init; } = new();
}

using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>The current engine's frame time, time scale and time since start (scaled seconds unless named otherwise).</summary>
public static class GameTime
{
    public static float deltaTime => (float)Engine.Current.Clock.DeltaTime;
    public static float unscaledDeltaTime => (float)Engine.Current.Clock.UnscaledDeltaTime;
    public static float time => (float)Engine.Current.Clock.Time;
    public static float realtimeSinceStartup => (float)Engine.Current.Clock.UnscaledTime;
    public static long frameCount => Engine.Current.Clock.FrameCount;
    public static float timeScale
    {
        get => (float)Engine.Current.Clock.TimeScale;
        set => Engine.Current.Clock.TimeScale = value;
    }
}

namespace Zvz.Platform.Timing;

/// <summary>Frame time, time scale and time since start, in double-precision seconds.</summary>
public sealed class GameClock
{
    /// <summary>Longest step one frame may take, so a stall does not fast-forward the game.</summary>
    public const double MaxFrameTime = 0.1;

    public double DeltaTime { get; private set; }
    public double UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public double TimeScale { get; set; } = 1.0;

    internal void Advance(double realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0, MaxFrameTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }
}

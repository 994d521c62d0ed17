namespace Zvz.Platform.Backends.Headless;

/// <summary>How a headless game starts: a fixed seed, a fixed local clock, a data directory and the frame time.</summary>
public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 12345;
    public DateTime LocalNow { get; init; } = new(2026, 3, 14, 12, 0, 0);
    /// <summary>The data directory; null makes a fresh temporary one that is removed on dispose.</summary>
    public string? DataDirectory { get; init; }
    public double FrameTime { get; init; } = 1.0 / 60.0;
    /// <summary>Whether the local clock moves on with game time (off: it stands still until a test moves it).</summary>
    public bool ClockFollowsGameTime { get; init; }
}

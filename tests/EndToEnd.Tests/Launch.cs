using System.Globalization;

namespace Zvz.Tests.EndToEnd;

/// <summary>How the program is started for a run: the same settings also start its in-process twin.</summary>
public sealed record Launch
{
    public int Seed { get; init; } = 7;
    /// <summary>The local date and time the run starts at (--now); the clock moves on from there.</summary>
    public DateTime Now { get; init; } = new(2026, 3, 16, 10, 0, 0);
    public string? Scene { get; init; }
    public string? Mode { get; init; }
    /// <summary>The world as a player counts it: 1, 2 or 3.</summary>
    public int? World { get; init; }
    public int? Level { get; init; }
    /// <summary>The bot plays, with this accuracy (0 to 1).</summary>
    public double? Autoplay { get; init; }

    public IEnumerable<string> Arguments(string dataDirectory)
    {
        yield return "--size";
        yield return "1920x1080";
        yield return "--data-dir";
        yield return dataDirectory;
        yield return "--mute";
        yield return "--seed";
        yield return Seed.ToString(CultureInfo.InvariantCulture);
        yield return "--now";
        yield return Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);
        if (Scene != null) { yield return "--scene"; yield return Scene; }
        if (Mode != null) { yield return "--mode"; yield return Mode; }
        if (World != null) { yield return "--world"; yield return World.Value.ToString(CultureInfo.InvariantCulture); }
        if (Level != null) { yield return "--level"; yield return Level.Value.ToString(CultureInfo.InvariantCulture); }
        if (Autoplay is { } accuracy)
        {
            yield return "--autoplay";
            yield return "--accuracy";
            yield return accuracy.ToString(CultureInfo.InvariantCulture);
        }
    }
}

namespace Zvz.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string DataDirectory { get; init; } = "";
    public int? Seed { get; init; }
    public bool Mute { get; init; }
    public string? Scene { get; init; }
    public string? DumpScene { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public double After { get; init; } = 3;
    public string? ArtSheet { get; init; }
    /// <summary>Only the pictures whose names start with this go on the art sheet.</summary>
    public string? ArtFilter { get; init; }
    public Zvz.Content.Pictures.Restaurant.ColourVision Vision { get; init; }
    /// <summary>A fixed local date and time for the whole run (the clock then moves on from there).</summary>
    public DateTime? Now { get; init; }
    /// <summary>Save the store this many times in a loop and exit (crash tests of the saved progress).</summary>
    public int? SaveStress { get; init; }
    /// <summary>Print the time from process start to the logo's first drawn frame, then quit.</summary>
    public bool ExitAfterFirstFrame { get; init; }
    /// <summary>Print how long the main menu took to load behind the splash, then quit.</summary>
    public bool MeasureMenuLoad { get; init; }
    /// <summary>Print the frame times of a busy career shift in the window, then quit.</summary>
    public bool MeasureFrames { get; init; }
    /// <summary>The shift a --scene GamePlay start plays: 0 championship, 1 career, 2 time attack.</summary>
    public int? GameplayMode { get; init; }
    /// <summary>The world as the game counts it: 1 first, 2 second, 0 third.</summary>
    public int? World { get; init; }
    /// <summary>The career level, 1 to 60.</summary>
    public int? Level { get; init; }
    /// <summary>The autoplay bot plays, through the same taps a person makes.</summary>
    public bool Autoplay { get; init; }
    /// <summary>The bot's chance, 0 to 1, that a tap on the table is the right one.</summary>
    public double Accuracy { get; init; } = 0.8;
    /// <summary>Play every career level with the bot at 80 % and 95 % and print the share won (the goals' tuning).</summary>
    public bool Tune { get; init; }
    public int TuneSeeds { get; init; } = 3;
    public int TuneJobs { get; init; } = 1;
    /// <summary>One child's share of the tuning, "k/n".</summary>
    public string? TunePart { get; init; }
}

/*
 * Turns the command line into one LaunchOptions record and starts the run mode it asks for. Main
 * declares the options and attaches an action, which runs only when the parse result is invoked at
 * the end. That action checks the values whose type alone does not prove them valid, fills the
 * record, publishes it through HeadlessRun.Shift and calls Run. Run picks a single mode by a fixed
 * order of precedence. Rejected values and unknown scenes give exit code 2; otherwise the chosen
 * mode supplies the code.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using Zvz.Platform.Storage;

namespace Zvz.Desktop;

/// <summary>The program: reads the command line and runs the game in a window, headless, or one of the tools.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // a window run checks for a display first; the answer comes while the command line is read
        Zvz.Platform.Backends.Window.WindowBackend.BeginDisplayCheck();
        // Read as text because TryParseSize splits it in the action; the default passes through
        // the same check.
        var size = new Option<string>("--size") { Description = "window size WIDTHxHEIGHT", DefaultValueFactory = _ => "1280x720" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "start in fullscreen (F11 toggles)" };
        var dataDir = new Option<string?>("--data-dir") { Description = "where the saved progress and the log live (default: the user's data directory)" };
        // Nullable so that a run can tell no seed from seed 0: a headless run then takes the tick
        // count, the frame probe takes 1.
        var seed = new Option<int?>("--seed") { Description = "seed of the random source" };
        var mute = new Option<bool>("--mute") { Description = "no sound" };
        var scene = new Option<string?>("--scene") { Description = "start in this scene (after the first scene's process-wide objects are made)" };
        var dump = new Option<string?>("--dump-scene") { Description = "print every object of the scene with its components, bindings and animation states, then exit" };
        var headless = new Option<bool>("--headless") { Description = "run without a window, as fast as the machine allows" };
        // Left null when absent, and HeadlessRun then uses 10 seconds.
        var seconds = new Option<double?>("--seconds") { Description = "with --headless: game seconds to run before quitting" };
        var shot = new Option<string?>("--screenshot") { Description = "save the window to this PNG file and exit" };
        var after = new Option<double>("--after") { Description = "with --screenshot: seconds of game time before the screenshot", DefaultValueFactory = _ => 3.0 };
        var art = new Option<string?>("--art-sheet") { Description = "draw every picture of the picture book on one PNG, then exit" };
        var artFilter = new Option<string?>("--art-filter") { Description = "with --art-sheet: only the pictures whose names start with this, e.g. w1/ingredient" };
        var vision = new Option<string>("--vision") { Description = "with --art-sheet: show the sheet as seen with normal, deuteranopia or protanopia colour vision", DefaultValueFactory = _ => "normal" };
        var now = new Option<string?>("--now") { Description = "local date and time to start from, e.g. 2026-03-15T10:00 (for trying the daily reward)" };
        var saveStress = new Option<int?>("--save-stress") { Description = "save the store N times in a loop, printing \"saved N\" after each (crash tests)", Hidden = true };
        var firstFrame = new Option<bool>("--exit-after-first-frame") { Description = "print the milliseconds from process start to the logo's first drawn frame, then quit" };
        var menuLoad = new Option<bool>("--measure-menu-load") { Description = "print the milliseconds the main menu took to load behind the splash, then quit" };
        var frameTimes = new Option<bool>("--measure-frames")
        {
            Description = "print the frame times of a busy career shift in the window (the bot plays up to it), then quit",
        };
        var mode = new Option<string?>("--mode") { Description = "with --scene GamePlay: career, timeattack or championship" };
        var world = new Option<int?>("--world") { Description = "with --scene GamePlay: the world, 1, 2 or 3" };
        var level = new Option<int?>("--level") { Description = "with --scene GamePlay: the career level, 1 to 60" };
        var autoplay = new Option<bool>("--autoplay") { Description = "a bot plays the game through the same taps a person makes (window or --headless)" };
        var tune = new Option<bool>("--tune") { Description = "play every career level headless with the bot at 80 % and 95 % accuracy and print the share of levels won" };
        var tuneSeeds = new Option<int>("--tune-seeds") { Description = "with --tune: seeds per level and accuracy", DefaultValueFactory = _ => 3 };
        // Max keeps at least one job on a single processor; with 8 processors the default is 7.
        var tuneJobs = new Option<int>("--tune-jobs") { Description = "with --tune: processes playing at once", DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount - 1) };
        var tunePart = new Option<string?>("--tune-part") { Hidden = true };
        var accuracy = new Option<double>("--accuracy") { Description = "with --autoplay: the chance, 0 to 1, that the bot's tap is the right one", DefaultValueFactory = _ => 0.8 };

        // A plain Command brings no help option of its own, which is what the two-step parse below
        // relies on. An option must be in this list to be recognised on the command line.
        var root = new Command("zudo", "Zudo Vorivo Zazo: run a burger restaurant.")
        {
            size, fullscreen, dataDir, seed, mute, scene, dump, headless, seconds, shot, after, art, artFilter, vision, now,
            saveStress, firstFrame, menuLoad, frameTimes, mode, world, level, autoplay, accuracy,
            tune, tuneSeeds, tuneJobs, tunePart,
        };
        // The value this action returns becomes the process exit code.
        root.SetAction(parse =>
        {
            if (!TryParseSize(parse.GetValue(size)!, out int w, out int h))
            {
                Console.Error.WriteLine("--size must look like 1280x720");
                return 2;
            }
            // Stays null without --now, and a headless run then starts from the current time.
            DateTime? start = null;
            if (parse.GetValue(now) is { } text)
            {
                // The invariant culture makes the same text mean the same moment under any locale;
                // a date without a time gives midnight.
                if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
                {
                    Console.Error.WriteLine($"--now: '{text}' is not a date and time (try 2026-03-15T10:00)");
                    return 2;
                }
                start = t;
            }
            if (!Zvz.Content.Pictures.Restaurant.ColourVisionSimulation.TryParse(parse.GetValue(vision)!, out var seenWith))
            {
                Console.Error.WriteLine("--vision must be normal, deuteranopia or protanopia");
                return 2;
            }
            // Null means no --mode was given, and HeadlessRun then leaves the global mode
            // untouched.
            int? gameplayMode = null;
            if (parse.GetValue(mode) is { } modeName)
            {
                // Case does not matter, so "TimeAttack" gives 2. Unknown names map to -1 because 0
                // is already championship.
                gameplayMode = modeName.ToLowerInvariant() switch { "career" => 1, "timeattack" => 2, "championship" => 0, _ => -1 };
                if (gameplayMode < 0)
                {
                    Console.Error.WriteLine("--mode must be career, timeattack or championship");
                    return 2;
                }
            }
            // An absent option is null, fails the pattern and passes. The range must be enforced
            // here because the record stores the world modulo 3, which would silently turn 4 into
            // 1.
            if (parse.GetValue(world) is { } w0 and (< 1 or > 3))
            {
                Console.Error.WriteLine($"--world must be 1, 2 or 3, not {w0}");
                return 2;
            }
            // NaN is named separately because it compares false with both bounds and would
            // otherwise slip through. Exactly 0 and exactly 1 are accepted.
            if (parse.GetValue(accuracy) is var a0 and (< 0 or > 1 or double.NaN))
            {
                Console.Error.WriteLine($"--accuracy must lie from 0 to 1, not {a0.ToString(CultureInfo.InvariantCulture)}");
                return 2;
            }
            // As with the world, only a given value is checked; null passes and leaves the level
            // to the scene start.
            if (parse.GetValue(level) is { } l0 and (< 1 or > 60))
            {
                Console.Error.WriteLine($"--level must be 1 to 60, not {l0}");
                return 2;
            }
            // Every property is set here, so the record's own initial values have no effect on a
            // command-line run; defaults come from the option factories above. A new option needs
            // its declaration, its place in the command's list and a line here.
            var options = new LaunchOptions
            {
                Width = w, Height = h,
                Fullscreen = parse.GetValue(fullscreen),
                DataDirectory = parse.GetValue(dataDir) ?? PreferenceStore.DefaultDirectory(),
                Seed = parse.GetValue(seed),
                Mute = parse.GetValue(mute),
                Scene = parse.GetValue(scene),
                DumpScene = parse.GetValue(dump),
                Headless = parse.GetValue(headless),
                Seconds = parse.GetValue(seconds),
                Screenshot = parse.GetValue(shot),
                After = parse.GetValue(after),
                ArtSheet = parse.GetValue(art),
                ArtFilter = parse.GetValue(artFilter),
                Vision = seenWith,
                Now = start,
                SaveStress = parse.GetValue(saveStress),
                ExitAfterFirstFrame = parse.GetValue(firstFrame),
                MeasureMenuLoad = parse.GetValue(menuLoad),
                MeasureFrames = parse.GetValue(frameTimes),
                GameplayMode = gameplayMode,
                // The game counts the third world as 0.
                World = parse.GetValue(world) is { } chosen ? chosen % 3 : null,
                Level = parse.GetValue(level),
                Autoplay = parse.GetValue(autoplay),
                Accuracy = parse.GetValue(accuracy),
                Tune = parse.GetValue(tune),
                TuneSeeds = parse.GetValue(tuneSeeds),
                TuneJobs = parse.GetValue(tuneJobs),
                TunePart = parse.GetValue(tunePart),
            };
            // Must be set before Run, since HeadlessRun.Start reads this static, not a parameter,
            // to choose mode, world and level.
            HeadlessRun.Shift = options;
            return Run(options);
        });
        // The help option's texts come from the library's resources, which take about ten milliseconds to load
        // before the window can start opening: a command line that reads cleanly never needs them. One that asks
        // for help, or is wrong and is answered with the help, is read again with the option in place.
        var parsed = root.Parse(args);
        // Without the help option, --help is itself an unrecognised argument, so it lands here
        // too. The second parse accepts it, while a wrong line still carries its errors into
        // Invoke.
        if (parsed.Errors.Count > 0)
        {
            root.Options.Add(new HelpOption());
            parsed = root.Parse(args);
        }
        return parsed.Invoke();
    }

    /// <summary>
    /// The first match wins when several modes are requested: --tune with --headless tunes, and
    /// --dump-scene with --headless prints the scene. The window is the fallback.
    /// </summary>
    private static int Run(LaunchOptions o)
    {
        try
        {
            // Tests for presence, not size: 0 also selects this mode, saves nothing and returns 0.
            if (o.SaveStress is { } generations) return SaveStress.Run(o.DataDirectory, generations);
            // A tuning part alone is enough to enter tuning, without --tune.
            if (o.Tune || o.TunePart != null) return Autoplay.Tuning.Start(o, Console.Out);
            if (o.ArtSheet != null) return ArtSheet.Write(Path.GetFullPath(o.ArtSheet), o.ArtFilter, o.Vision);
            if (o.DumpScene != null) return SceneDump.Print(o.DumpScene, Console.Out);
            if (o.Headless) return HeadlessRun.Run(o);
            return WindowRun.Run(o);
        }
        catch (Zvz.Platform.Scenes.UnknownSceneException e)
        {
            // A mistyped scene name is treated like a bad option value: message and code 2. Other
            // exceptions pass through.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    /// <summary>
    /// Accepts WIDTHxHEIGHT from 320x180 upwards, both bounds included. Use the out values only on
    /// true: "800x100" returns false yet leaves 800 and 100 in them.
    /// </summary>
    private static bool TryParseSize(string text, out int w, out int h)
    {
        // Both need a value up front because the && chain below may stop before either TryParse
        // assigns one.
        w = h = 0;
        // Lower-casing lets "1280X720" through; "1x2x3" splits into three parts and is refused.
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out w) && int.TryParse(parts[1], out h) && w >= 320 && h >= 180;
    }
}

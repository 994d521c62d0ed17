/*
 * Plays one route twice on a single data directory, first in the in-process twin and then in the
 * real window. The twin supplies what the live half needs: an expectation for each of the three
 * screens and the canvas points of the two play buttons. The live half then alternates between
 * waiting for a screen and clicking the point that leads to the next one. The store has to be
 * filled before either half starts, and the twin is disposed before the program opens the same
 * directory.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Zvz.Tests.EndToEnd;

/// <summary>A returning player clicks from the main menu into the world chooser and on into the level chooser.</summary>
public sealed class ChooserRunTests(ITestOutputHelper output)
{
    private const string Home = "Canvas/Menus/MainMenu/AnimationHolder";
    private const string Chooser = "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder";
    private const string Levels = "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder";
    private const string LevelList = Levels + "/LevelsScroll/Content/LevelsHolder";

    /// <summary>The first world with levels 1 to 12 won (with these stars) and 13 open; the other worlds new.</summary>
    private static readonly int[] Won = { 3, 3, 2, 3, 1, 2, 3, 3, 2, 1, 3, 2 };

    /// <summary>
    /// Builds the saved level record: three worlds joined by "%", each with 60 entries joined by
    /// "!". An entry is the stars won, "0" for a level that is open but not won, or "-1" for a
    /// locked one.
    /// </summary>
    public static string StarRecord()
    {
        // 12 star counts, then "0" for level 13, then 60 - 12 - 1 = 47 locked levels make 60
        // entries. A longer Won moves the open level, and the level numbers checked below must
        // move with it.
        var first = Won.Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("0")
            .Concat(Enumerable.Repeat("-1", 60 - Won.Length - 1));
        var fresh = new[] { "0" }.Concat(Enumerable.Repeat("-1", 59));
        return string.Join("%", new[] { first, fresh, fresh }.Select(w => string.Join("!", w)));
    }

    [Fact]
    public void Clicks_lead_from_the_main_menu_through_the_world_chooser_to_the_level_chooser()
    {
        // The twin and the program share this launch, so both run with the same seed and starting
        // clock; otherwise the twin's expectations might not match the window.
        var launch = new Launch { Seed = 5 };
        var data = LiveProgram.NewDataDirectory("chooser");
        SceneMirror.PrepareStore(data, launch.Now, store =>
        {
            store.SetInt("tutorialPassed", 1);
            store.SetInt("coins", 750);
            store.SetString("AllLevels", StarRecord());
        });

        // Declared outside the using block because the live run needs them after the twin is gone.
        System.Numerics.Vector2 play, chooserPlay;
        ScreenCheck.Expectation menu, worlds, levels;
        using (var twin = SceneMirror.Start(launch, data))
        {
            twin.RunUntil(() => twin.Scene == "MainScene", 20, "the main menu");
            twin.Run(2.0);
            menu = MainMenuScreen.Expect(twin);
            // The point is read before the click, while the main menu is still the screen on show.
            play = twin.Centre($"{Home}/ButtonsHolder/PlayHolder/ButtonPlay");
            twin.Click($"{Home}/ButtonsHolder/PlayHolder/ButtonPlay");
            twin.Run(2.5);
            worlds = new ScreenCheck.Expectation("the world chooser on the first world")
                .Shows(twin.Place(Chooser), "the chooser's sunburst", share: 0.8)
                .Shows(twin.Place($"{Chooser}/WorldsHolder/World1"), "the first world's card in the middle", share: 0.85)
                .Shows(twin.Place($"{Chooser}/WorldsHolder/World2/Locked"), "the lock over the second world", share: 0.8)
                .Shows(twin.Place($"{Chooser}/WorldsHolder/World3/Locked"), "the lock over the third world", share: 0.8)
                .Shows(twin.Place($"{Chooser}/ArrowLeftHolder/ArrowLeft"), "the left arrow", new SKRect(0.15f, 0.15f, 0.85f, 0.85f), share: 0.75)
                .Shows(twin.Place($"{Chooser}/ArrowRightHolder/ArrowRight"), "the right arrow", new SKRect(0.15f, 0.15f, 0.85f, 0.85f), share: 0.75)
                // its label's box covers the whole button: the letters are let through, the green must dominate
                .Shows(twin.Place($"{Chooser}/ButtonPlay", $"{Chooser}/ButtonPlay/Text"), "the green play button", share: 0.6);
            chooserPlay = twin.Centre($"{Chooser}/ButtonPlay");
            twin.Click($"{Chooser}/ButtonPlay");
            twin.Run(2.5);
            // The backdrop alone, without what lies over it, serves as the reference for the
            // header check: the strip from x 200 to 1720 and y 0 to 90 must look different from
            // it.
            var bare = twin.Place($"{Levels}/Backdrops/Backdrop1");
            // The levels checked follow from Won: level 12 has 2 stars, so its second star is
            // earned and its third slot is empty; level 11 has 3, so its third star shows; 13 is
            // open and 14 locked.
            levels = new ScreenCheck.Expectation("the level chooser of the first world, scrolled to level 13")
                .Shows(twin.Place($"{Levels}/ScrollFrame"), "the list's frame", share: 0.8)
                // the numbers' boxes cover the faces' middles; the digits are let through and the face colour must dominate
                .Shows(twin.Place($"{LevelList}/Level13/Unlocked/Face", $"{LevelList}/Level13/Unlocked/Number", $"{LevelList}/Level13/Unlocked/Sparkle"),
                    "level 13's green face, the one to play next", share: 0.6)
                .Shows(twin.Place($"{LevelList}/Level12/Unlocked/Face", $"{LevelList}/Level12/Unlocked/Number"), "level 12's orange face", share: 0.6)
                .Shows(twin.Place($"{LevelList}/Level12/Unlocked/StarsHolder/Star2"), "level 12's second star, earned", share: 0.75, minCells: 3, cell: 8)
                // an empty slot is a shadow of a star: it is seen over the list's frame
                .Shows(twin.Place($"{LevelList}/Level12/Unlocked/StarSlots/Slot3").Over(twin.Place($"{Levels}/LevelsScroll").Over(twin.Place($"{Levels}/ScrollFrame"))),
                    "level 12's third star slot, empty", share: 0.75, minCells: 3, cell: 8)
                .Shows(twin.Place($"{LevelList}/Level11/Unlocked/StarsHolder/Star3"), "level 11's third star, earned", share: 0.75, minCells: 3, cell: 8)
                .Shows(twin.Place($"{LevelList}/Level14/Locked/Face"), "level 14's locked face", share: 0.8)
                .DiffersFrom(bare, new SKRectI(200, 0, 1720, 90), "the header over the restaurant");
        }

        using var run = LiveProgram.Start("chooser", launch, data);
        var started = DateTime.UtcNow;
        run.WaitFor(menu, TimeSpan.FromSeconds(25));
        run.Click(play);
        // WaitFor takes screenshots until one matches, so the next click is sent only once its
        // button's screen has been seen.
        var (worldsShot, _) = run.WaitFor(worlds, TimeSpan.FromSeconds(15));
        output.WriteLine($"world chooser in {worldsShot}");
        run.Click(chooserPlay);
        var (levelsShot, _) = run.WaitFor(levels, TimeSpan.FromSeconds(15));
        output.WriteLine($"level chooser in {levelsShot}");

        // Close waits for the process to end, so the log searched for faults on the next line also
        // covers the shutdown.
        Assert.Equal(0, run.Close());
        LiveProgram.AssertNoFaults(run);
        output.WriteLine($"run took {(DateTime.UtcNow - started).TotalSeconds:F1} s");
        // Disposed by hand so that the process is released before its directory is deleted; the
        // second Dispose from the using declaration returns at once. A failed assertion skips the
        // deletion and leaves the data to look at.
        run.Dispose();
        Directory.Delete(data, recursive: true);
    }
}

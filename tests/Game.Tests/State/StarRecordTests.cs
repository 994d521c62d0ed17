/*
 * Checks how GlobalVariables turns the stored AllLevels record into star totals, open worlds and
 * highest levels, and how a won level is written back. A record has three world parts joined by
 * "%", each with sixty entries joined by "!"; "-1" marks a closed level and "0" an open one
 * without stars. StartWith prepares a store and starts the game on it, and each test calls Finish
 * in a finally block. ChangeStarsOnWorld takes its level from the static currentLevel, so the
 * tests set that first.
 */
using System.Numerics;
using Zvz.Content;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.State;

public class StarRecordTests
{
    /// <summary>Starts the game on a store holding <paramref name="record"/>; the caller disposes the game and deletes the directory.</summary>
    private static (HeadlessGame Game, string Dir) StartWith(string record, int worldsUnlocked = 1)
    {
        string dir = Prepare(s =>
        {
            s.SetInt("coins", 0);
            s.SetInt("numberOfWorldUnlocked", worldsUnlocked);
            s.SetString("AllLevels", record);
        });
        var game = GameContent.NewHeadlessGame(new HeadlessOptions { DataDirectory = dir });
        game.Load("Intro");
        game.Step(2);
        return (game, dir);
    }

    private static void Finish((HeadlessGame Game, string Dir) run)
    {
        // The game works in this directory, so it is disposed before the directory is deleted.
        run.Game.Dispose();
        Directory.Delete(run.Dir, recursive: true);
    }

    /// <summary>
    /// The rows sit on both sides of the thresholds, 150 stars for two worlds and 310 for three.
    /// The last two store more worlds than the stars would open, and the stored number has to stay:
    /// 100 stars with 3 worlds remain 3.
    /// </summary>
    [Theory]
    [InlineData(149, 1, 1)]
    [InlineData(150, 1, 2)]
    [InlineData(309, 1, 2)]
    [InlineData(310, 1, 3)]
    [InlineData(310, 2, 3)]
    [InlineData(100, 3, 3)]
    [InlineData(149, 2, 2)]
    public void Total_stars_open_worlds_and_never_close_them(int stars, int storedWorlds, int expectedWorlds)
    {
        // Spread the stars over the three worlds, as a player who moves on would.
        int w1 = Math.Min(stars, 180), w2 = Math.Min(stars - w1, 180), w3 = stars - w1 - w2;
        // A world holds at most 60 x 3 = 180 stars. For 310 the split is 180, 130 and 0, and the
        // 130 become 43 threes and a one.
        var run = StartWith(Record(WorldWithStars(w1), WorldWithStars(w2), WorldWithStars(w3)), storedWorlds);
        try
        {
            Assert.Equal(stars, GlobalVariables.currentStars);
            Assert.Equal(expectedWorlds, GlobalVariables.numberOfWorldUnlocked);
            Assert.Equal(expectedWorlds, Int(Read(run.Dir), "numberOfWorldUnlocked"));
            Assert.True(run.Game.Log.Contains("Ukupno ima zvezdica " + stars));
        }
        finally { Finish(run); }
    }

    [Fact]
    public void Maxima_are_the_index_of_the_last_open_entry_of_each_world()
    {
        // World 2 has a closed entry at index 1 between open ones, yet its maximum is 3: the last
        // open entry counts, not the one before the first gap.
        var run = StartWith(Record(["3", "3", "0"], ["2", "-1", "1", "0"], ["0"]));
        try
        {
            Assert.Equal((2, 3, 0), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
            var file = Read(run.Dir);
            // The space at the end belongs to the key; StartUpTests checks that a first start
            // stores nothing under the name without it.
            Assert.Equal(2, Int(file, "maxLevelWorld1 "));
            Assert.Equal(3, Int(file, "maxLevelWorld2 "));
            Assert.Equal(0, Int(file, "maxLevelWorld3 "));
            // The "-1" in world 2 takes nothing off the sum: 2 + 1 + 0 = 3.
            Assert.Equal((6, 3, 0), (GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3));
        }
        finally { Finish(run); }
    }

    /// <summary>
    /// World values 1 and 2 stand for the first two worlds and 0 for the third. Earned stars
    /// replace the stored entry only when they are more: a stored 3 survives a win with 2, while a
    /// stored 1 becomes 3.
    /// </summary>
    [Theory]
    // world value, level, stored entry, stars earned, expected entry
    [InlineData(0, 5, "3", 2, "3")]
    [InlineData(1, 5, "3", 2, "3")]
    [InlineData(1, 5, "1", 3, "3")]
    [InlineData(2, 5, "2", 2, "2")]
    [InlineData(2, 5, "0", 1, "1")]
    public void A_won_level_keeps_the_better_result_and_opens_the_next(int world, int level, string stored, int earned, string expected)
    {
        // Level 5 is index 4, the last entry given, so index 5 starts as "-1". The "0" expected
        // there afterwards shows that the win opened level 6.
        var entries = new[] { "3", "3", "3", "3", stored };
        string[] empty = ["0"];
        var run = StartWith(Record(world == 1 ? entries : empty, world == 2 ? entries : empty, world == 0 ? entries : empty));
        try
        {
            GlobalVariables.currentLevel = level;
            var gv = GlobalVariables.Instance!;
            gv.ChangeStarsOnWorld(world, earned);

            string[] stars = world switch { 1 => gv.world1Stars, 2 => gv.world2Stars, _ => gv.world3Stars };
            Assert.Equal(expected, stars[level - 1]);
            Assert.Equal("0", stars[level]);
            int max = world switch { 1 => GlobalVariables.maxLevelWorld1, 2 => GlobalVariables.maxLevelWorld2, _ => GlobalVariables.maxLevelWorld3 };
            // The maximum is a zero-based index, so it equals the number of the level just won:
            // after level 5, the last open entry is index 5.
            Assert.Equal(level, max);

            string saved = Text(Read(run.Dir), "AllLevels");
            // In the saved text the worlds stand in the order 1, 2, 3, so world value 0 is found
            // in the last part.
            string part = saved.Split('%')[world switch { 1 => 0, 2 => 1, _ => 2 }];
            Assert.Equal(expected, part.Split('!')[level - 1]);
            Assert.Equal("0", part.Split('!')[level]);
        }
        finally { Finish(run); }
    }

    [Fact]
    public void Replaying_a_level_leaves_an_already_open_next_level_as_it_is()
    {
        // Level 2 already has two stars, so winning level 1 must not set it back to "0". The
        // single star earned does not replace the 3 either, and level 4 stays closed.
        var run = StartWith(Record(["3", "2", "0"], ["0"], ["0"]));
        try
        {
            GlobalVariables.currentLevel = 1;
            GlobalVariables.Instance!.ChangeStarsOnWorld(1, 1);
            Assert.Equal(["3", "2", "0", "-1"], GlobalVariables.Instance.world1Stars.Take(4));
            Assert.Equal(2, GlobalVariables.maxLevelWorld1);
        }
        finally { Finish(run); }
    }

    /// <summary>
    /// World value 7 matches none of the three worlds, but the saved record must keep its shape all
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    [InlineData(7, 1)]
    public void The_record_after_a_change_has_three_worlds_of_sixty_entries(int world, int earned)
    {
        var run = StartWith(Record(["2", "0"], ["0"], ["1", "0"]));
        try
        {
            GlobalVariables.currentLevel = 2;
            GlobalVariables.Instance!.ChangeStarsOnWorld(world, earned);

            string saved = Text(Read(run.Dir), "AllLevels");
            Assert.Equal(2, saved.Count(c => c == '%'));
            // Sixty entries need 59 separators, and 3 x 59 = 177.
            Assert.Equal(177, saved.Count(c => c == '!'));
            var parts = saved.Split('%');
            Assert.All(parts, p => Assert.Equal(60, p.Split('!').Length));
            // The counts above would still agree if an entry were blank, so that is ruled out
            // separately.
            Assert.DoesNotContain("", saved.Split('%', '!'));
        }
        finally { Finish(run); }
    }

    [Fact]
    public void A_world_value_outside_the_three_rewrites_the_record_unchanged()
    {
        string record = Record(["2", "0"], ["0"], ["1", "0"]);
        var run = StartWith(record);
        try
        {
            GlobalVariables.currentLevel = 2;
            // The value 3 does not select the third world, which is 0, so the three stars earned
            // change no entry.
            GlobalVariables.Instance!.ChangeStarsOnWorld(3, 3);
            Assert.Equal(record, Text(Read(run.Dir), "AllLevels"));
        }
        finally { Finish(run); }
    }

    [Fact]
    public void Winning_level_60_opens_nothing_and_rearranges_the_win_screen()
    {
        // All sixty entries are filled, so there is no next one to open; the win may only raise
        // the last entry from 1 to 2.
        var all = Enumerable.Repeat("3", 59).Append("1").ToArray();
        var run = StartWith(Record(all, ["0"], ["0"]));
        try
        {
            const string buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder";
            // This menu has to exist before the win is recorded, because ChangeStarsOnWorld itself
            // hides two of its buttons and moves the third. The nested names must match the path
            // in buttons.
            var winMenu = SceneObject.Instantiate(
                Obj("WinMenu",
                    Obj("AnimationHolder",
                        Obj("WinHolder",
                            Obj("AnimationHolder",
                                Obj("ButtonsHolder",
                                    Obj("ButtonNext"), Obj("ButtonRestartBG"), Obj("ButtonRestart")))))));

            GlobalVariables.currentLevel = 60;
            GlobalVariables.Instance!.ChangeStarsOnWorld(1, 2);

            Assert.Equal("2", GlobalVariables.Instance.world1Stars[59]);
            Assert.Equal(60, GlobalVariables.Instance.world1Stars.Length);
            Assert.False(winMenu.FindChild(buttons + "/ButtonNext")!.activeSelf);
            Assert.False(winMenu.FindChild(buttons + "/ButtonRestartBG")!.activeSelf);
            Assert.True(winMenu.FindChild(buttons + "/ButtonRestart")!.activeSelf);
            Assert.Equal(new Vector3(208f, -2.6f, 0f), winMenu.FindChild(buttons + "/ButtonRestart")!.Layout.localPosition);
            Assert.Equal(177, Text(Read(run.Dir), "AllLevels").Count(c => c == '!'));
        }
        finally { Finish(run); }
    }

    [Fact]
    public void GetStars_logs_the_number_of_world_parts_in_magenta()
    {
        var run = StartWith(Record(["0"], ["0"], ["0"]));
        try
        {
            // The parts need not be valid entries here; only the number of pieces between "%"
            // signs is logged.
            GlobalVariables.Instance!.GetStars("a%b%c");
            Assert.True(run.Game.Log.Contains("<color=magenta>3</color>"));
        }
        finally { Finish(run); }
    }
}

/*
 * Checks what a start reads from the preference store and what it writes there: without an earlier
 * store, after purchases in a previous run, with a full store and with one that lacks the star
 * record. Each test loads Intro, steps the game twice and then looks at GlobalVariables, the file
 * on disk or both. StoreFile prepares stores and reads them back. Tests that choose their own data
 * directory also delete it.
 */
using Zvz.Content;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.State;

public class StartUpTests
{
    /// <summary>
    /// One world of a new player: "0" followed by 59 times "!-1", which makes sixty entries with
    /// only the first level open.
    /// </summary>
    private static readonly string NewPlayerWorld = "0" + string.Concat(Enumerable.Repeat("!-1", 59));

    [Fact]
    public void A_first_start_writes_the_new_player_store()
    {
        // No data directory is passed in, so the values read below come from the start itself and
        // not from a prepared store.
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        game.Step(2);

        var file = Read(game.DataDirectory);
        Assert.Equal(0, Int(file, "tutorialPassed"));
        Assert.Equal(0, Int(file, "coins"));
        Assert.Equal(1, Int(file, "numberOfWorldUnlocked"));
        Assert.Equal(1, Int(file, "numberOfLvl"));
        Assert.Equal(5, Int(file, "numberOfUnlockedIngredients"));
        Assert.Equal(0, Int(file, "numberOfUnlockedSideFoods"));
        Assert.Equal(0, Int(file, "maxLevelWorld1 "));
        Assert.Equal(0, Int(file, "maxLevelWorld2 "));
        Assert.Equal(0, Int(file, "maxLevelWorld3 "));
        Assert.Equal(NewPlayerWorld + "%" + NewPlayerWorld + "%" + NewPlayerWorld, Text(file, "AllLevels"));
        // The maxima are stored under names that end in a space, so the same name without it must
        // have no value.
        Assert.Null(file["ints"]!["maxLevelWorld1"]);

        Assert.Equal(0, GlobalVariables.currentStars);
        Assert.Equal((0, 0, 0), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.False(GlobalVariables.tutorialPassed);
        Assert.True(game.Log.Contains("Ukupno ima zvezdica 0"));
    }

    /// <summary>
    /// A null means that the purchase was not made. No_Ads and RemoveAds are two separate keys that
    /// lead to the same flag. The flags are static, so the row without purchases also needs a start
    /// that does not keep the value of an earlier game.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("DoubleCoins", null, true, false)]
    [InlineData(null, "No_Ads", false, true)]
    [InlineData("DoubleCoins", "RemoveAds", true, true)]
    public void A_restart_remembers_the_shops_lasting_purchases(string? doubleKey, string? adsKey, bool doubled, bool noAds)
    {
        var dir = Path.Combine(Path.GetTempPath(), "zvz-shop-" + Guid.NewGuid().ToString("N"));
        // Both games use the same directory. The first one sets the keys, saves them by quitting
        // and is disposed before the second opens the store.
        using (var first = GameContent.NewHeadlessGame(new HeadlessOptions { DataDirectory = dir }))
        {
            first.Load("Intro");
            first.Step(2);
            if (doubleKey != null) first.Engine.Prefs.SetInt(doubleKey, 1);
            if (adsKey != null) first.Engine.Prefs.SetInt(adsKey, 1);
            first.Quit();
        }
        using var second = GameContent.NewHeadlessGame(new HeadlessOptions { DataDirectory = dir });
        second.Load("Intro");
        second.Step(2);
        Assert.Equal(doubled, GlobalVariables.doubleCoins);
        Assert.Equal(noAds, GlobalVariables.removeAds);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_instance_becomes_the_kept_alive_GlobalVariables_and_the_screen_stays_awake()
    {
        using var game = GameContent.NewHeadlessGame();
        game.Load("Intro");
        game.Step(2);

        var gv = GlobalVariables.Instance;
        Assert.NotNull(gv);
        Assert.Equal("GlobalVariables", gv.gameObject.name);
        Assert.True(gv.gameObject.KeptAlive);
        // The component found through the scene object and the static Instance must be one and the
        // same object, not two with equal content.
        Assert.Same(gv, game.Object("GlobalVariables").Get<GlobalVariables>());
        Assert.Equal(ScreenInfo.NeverSleep, game.Engine.Screen.sleepTimeout);
        // These are the two ends of a new player's arrays: the first level of world 1 is open and
        // the last level of world 3 is closed.
        Assert.Equal("0", gv.world1Stars[0]);
        Assert.Equal("-1", gv.world3Stars[59]);
    }

    /// <summary>
    /// Only a stored 1 counts as a passed tutorial; 2 reads as false just like 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_returning_start_reads_the_store(int tutorialValue, bool tutorialPassed)
    {
        // World 1 adds up to 3 + 2 + 1 + 0 = 6 stars and world 2 to 1, which makes 7 in total. The
        // last open entries are at index 3, 1 and 0, the maxima expected in the file.
        string record = Record(["3", "2", "1", "0"], ["1", "0"], ["0"]);
        string dir = Prepare(s =>
        {
            s.SetInt("coins", 1234);
            s.SetInt("tutorialPassed", tutorialValue);
            s.SetInt("numberOfWorldUnlocked", 2);
            s.SetInt("numberOfLvl", 7);
            s.SetInt("numberOfUnlockedIngredients", 9);
            s.SetInt("numberOfUnlockedSideFoods", 2);
            s.SetString("AllLevels", record);
        });
        try
        {
            // The inner block disposes the game before the finally block deletes its directory.
            using (var game = GameContent.NewHeadlessGame(new HeadlessOptions { DataDirectory = dir }))
            {
                game.Load("Intro");
                game.Step(2);

                Assert.Equal(1234, GlobalVariables.coins);
                Assert.Equal(tutorialPassed, GlobalVariables.tutorialPassed);
                Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
                Assert.Equal(7, GlobalVariables.numberOfLvl);
                Assert.Equal(9, GlobalVariables.numberOfUnlockedIngredients);
                Assert.Equal(2, GlobalVariables.numberOfUnlockedSideFoods);
                Assert.Equal((6, 1, 0), (GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3));
                Assert.Equal(7, GlobalVariables.currentStars);

                var file = Read(dir);
                Assert.Equal(1234, Int(file, "coins"));
                // The number itself has to survive the start: a stored 2 stays 2 in the file,
                // although the flag in memory is only true or false.
                Assert.Equal(tutorialValue, Int(file, "tutorialPassed"));
                Assert.Equal(2, Int(file, "numberOfWorldUnlocked"));
                Assert.Equal(7, Int(file, "numberOfLvl"));
                Assert.Equal(9, Int(file, "numberOfUnlockedIngredients"));
                Assert.Equal(2, Int(file, "numberOfUnlockedSideFoods"));
                Assert.Equal(3, Int(file, "maxLevelWorld1 "));
                Assert.Equal(1, Int(file, "maxLevelWorld2 "));
                Assert.Equal(0, Int(file, "maxLevelWorld3 "));
                Assert.Equal(record, Text(file, "AllLevels"));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_returning_store_without_a_record_gets_a_new_one_and_keeps_its_coins()
    {
        // A store with nothing but coins already counts as a returning start: the 50 coins stay,
        // and numberOfLvl is 0 instead of the 1 that a first start gives. The missing star record
        // is still filled in as for a new player.
        string dir = Prepare(s => s.SetInt("coins", 50));
        try
        {
            using var game = GameContent.NewHeadlessGame(new HeadlessOptions { DataDirectory = dir });
            game.Load("Intro");
            game.Step(2);

            var file = Read(dir);
            Assert.Equal(50, Int(file, "coins"));
            Assert.Equal(NewPlayerWorld + "%" + NewPlayerWorld + "%" + NewPlayerWorld, Text(file, "AllLevels"));
            // Missing counters read as 0 on a returning start.
            Assert.Equal(0, GlobalVariables.numberOfLvl);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}

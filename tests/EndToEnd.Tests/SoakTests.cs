using System.Diagnostics;
using Xunit.Abstractions;
using Zvz.Content;
using Zvz.Desktop.Autoplay;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.EndToEnd;

/// <summary>Endurance: long headless runs of the whole game, through the real scenes and the real hit test, that must
/// end with nothing logged as an error, every scene starting with the same number of objects each time, managed memory
/// flat, and the player's progress whole at every scene change.</summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    /// <summary>How much more managed memory the main menu may start with at the end of a run than after its warm-up.</summary>
    private const long MemoryMargin = 1024 * 1024;

    /// <summary>The bot the long runs rely on: at full accuracy it makes no wrong tap and wins an early level; at none
    /// every tap on the table is wrong, so no meal is served and the shift is lost with nothing earned.</summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void The_bots_accuracy_decides_its_taps(double accuracy, bool wins)
    {
        var (outcome, faulted) = Tuning.PlayOne(world: 2, level: 12, accuracy, seed: 3);
        Assert.False(faulted);
        Assert.Equal((1, 2, 12, wins), (outcome.Mode, outcome.World, outcome.Level, outcome.Won));
        if (wins) Assert.True(outcome.Score >= outcome.Goal && outcome.Stars == 3, $"{outcome}");
        else Assert.Equal(0, outcome.Score);
    }

    /// <summary>A player who has finished the first world, is well into the second and has begun the third, so that
    /// the run plays in all three worlds from its first shift (a new player's start is the monkey's).</summary>
    private static void ReturningPlayer(PreferenceStore store)
    {
        static string World(int won, int stars) =>
            string.Join("!", Enumerable.Range(1, 60).Select(l => l <= won ? stars.ToString(System.Globalization.CultureInfo.InvariantCulture) : l == won + 1 ? "0" : "-1"));
        store.SetInt("coins", 0);
        store.SetInt("tutorialPassed", 1);
        store.SetInt("numberOfWorldUnlocked", 3);
        store.SetInt("numberOfLvl", 1);
        store.SetInt("numberOfUnlockedIngredients", 5);
        store.SetInt("numberOfUnlockedSideFoods", 0);
        store.SetString("AllLevels", World(60, 3) + "%" + World(44, 3) + "%" + World(20, 2));
    }

    [Fact]
    public void FiveHundredCareerShiftsFromTheMenuEndClean()
    {
        const int shifts = 500;
        var watch = Stopwatch.StartNew();
        using var run = SoakRun.Start(seed: 500, frameTime: 1.0 / 30, ReturningPlayer);
        var bot = new AutoplayBot(run.Game.Engine, new AutoplaySettings
        {
            Seed = 500, HomeChance = 0.3, WanderWorlds = true, PowerUpChance = 0.5,
        });
        var accuracies = new Random(500);
        int career = 0, won = 0;
        var worlds = new HashSet<int>();
        bot.ShiftEnded += r =>
        {
            if (r.Mode != 1) return;
            career++;
            if (r.Won) won++;
            worlds.Add(r.World);
            bot.Accuracy = 0.7 + 0.3 * accuracies.NextDouble();
        };

        double lastEnd = 0;
        int lastCount = 0;
        while (career < shifts)
        {
            run.Step();
            bot.AfterFrame();
            if (career != lastCount)
            {
                lastCount = career;
                lastEnd = run.Time;
            }
            if (run.Time - lastEnd >= 400) Assert.Fail($"no shift ended for 400 s after shift {career}: {run.Describe()}");
        }
        run.Finish();

        output.WriteLine($"{career} career shifts ({won} won, worlds {string.Join(", ", worlds.Order())}), {run.Watch.SceneChanges} scene changes, " +
                         $"{run.Time / 3600:F1} h of game time in {watch.Elapsed.TotalSeconds:F0} s; {bot.Taps} taps; " + run.MemoryReport());
        run.AssertClean();
        Assert.Equal(new[] { 1, 2, 3 }, worlds.Order());
        Assert.Contains("MainScene", run.Watch.ScenesSeen);
    }

    [Fact]
    public void MonkeyOfTwoHundredThousandFramesEndsClean()
    {
        const int frames = 200_000;
        var watch = Stopwatch.StartNew();
        using var run = SoakRun.Start(seed: 200, frameTime: 1.0 / 60);
        var monkey = new SoakMonkey(run.Game.Engine, seed: 200);
        // A monkey can stand in one place for a long time; when it has, a player takes it somewhere else.
        var guide = new AutoplayBot(run.Game.Engine, new AutoplaySettings
        {
            Seed = 200, HomeChance = 0.5, WanderWorlds = true, OtherModeChance = 0.6, PowerUpChance = 0.5,
        });
        int guidedFrames = 0;
        bool guiding = false;
        for (int f = 0; f < frames; f++)
        {
            if (!guiding && run.Watch.InSceneFor > 90)
            {
                guiding = true;
                monkey.LetGo();
            }
            else if (guiding && run.Watch.InSceneFor < 1)
            {
                guiding = false;
                monkey.LetGo();
            }
            if (!guiding) monkey.BeforeFrame();
            else guidedFrames++;
            // A time-attack run that keeps earning seconds can last a long while; longer than this, nothing moves.
            if (run.Watch.InSceneFor > 900) Assert.Fail($"the game stood in one scene for 900 s, a player at it for the last 810: {run.Describe()}");
            run.Step();
            if (guiding) guide.AfterFrame();
        }
        run.Finish();

        output.WriteLine($"{frames} frames ({guidedFrames} guided), {monkey.Taps} random taps, {monkey.Keys} random keys, " +
                         $"{run.Watch.SceneChanges} scene changes (scenes {string.Join(", ", run.Watch.ScenesSeen.Order())}; " +
                         $"modes {string.Join(", ", run.Watch.ModesSeen.Order())}) in {watch.Elapsed.TotalSeconds:F0} s; " + run.MemoryReport());
        run.AssertClean();
        Assert.Equal(new[] { "GamePlay", "Intro", "LoadingGamePlayScene", "MainScene", "Splash" }, run.Watch.ScenesSeen.Order());
        Assert.Equal(new[] { 0, 1, 2 }, run.Watch.ModesSeen.Order());
        Assert.True(monkey.Taps > frames / 20, "the monkey hardly tapped");
    }

    /// <summary>A headless game from the first scene on, its log in a file, watched.</summary>
    private sealed class SoakRun : IDisposable
    {
        private readonly string _directory;
        private readonly string _logPath;
        private readonly Log _log;

        private SoakRun(string directory, HeadlessGame game, Log log, string logPath)
        {
            _directory = directory;
            Game = game;
            _log = log;
            _logPath = logPath;
            Watch = new SoakWatch(game);
        }

        public HeadlessGame Game { get; }
        public SoakWatch Watch { get; }
        public double Time => Game.Engine.Clock.UnscaledTime;

        public static SoakRun Start(int seed, double frameTime, Action<PreferenceStore>? stored = null)
        {
            // The game saves its store after every payment, each save flushed to the disk: in memory where the machine
            // has such a place, so that the run measures the game and not the disk.
            var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
            var directory = Path.Combine(root, "zvz-soak-" + Guid.NewGuid().ToString("N"));
            var logPath = Path.Combine(directory, "soak.log");
            if (stored != null)
            {
                var store = PreferenceStore.Open(Path.Combine(directory, "data"), new Log(), new DateTime(2026, 3, 14));
                stored(store);
                store.Save();
            }
            var log = new Log { KeepInMemory = 200 };
            log.OpenFile(logPath);
            var game = GameContent.NewHeadlessGame(new HeadlessOptions
            {
                Seed = seed,
                DataDirectory = Path.Combine(directory, "data"),
                FrameTime = frameTime,
                ClockFollowsGameTime = true,
            }, log);
            var run = new SoakRun(directory, game, log, logPath);
            game.Load(GameContent.FirstScene);
            return run;
        }

        public void Step()
        {
            Game.Step();
            Watch.AfterFrame();
        }

        /// <summary>Quits as the application does, then checks the store once more.</summary>
        public void Finish()
        {
            Game.Quit();
            Watch.CheckProgress("after quitting");
            _log.Close();
        }

        /// <summary>The scene, its open pop-ups and the log's last lines, for a run that stopped moving.</summary>
        public string Describe()
        {
            var popUps = SceneObject.Find(Game.Engine.Roots(), "Canvas/PopUps")?.children.Where(c => c.activeSelf).Select(c => c.name) ?? [];
            return $"scene '{Watch.Scene}', pop-ups open: {string.Join(", ", popUps)}; last lines:\n"
                   + string.Join("\n", _log.Entries.TakeLast(25).Select(e => e.Text));
        }

        /// <summary>Settled managed memory at each start of the main menu.</summary>
        public string MemoryReport()
        {
            var m = Watch.MemoryAtMenu;
            return $"managed memory at the menu's starts: {string.Join(" ", m.Select(s => (s.Bytes / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture)))} KiB";
        }

        public void AssertClean()
        {
            Assert.Equal(0, Game.Engine.FaultCount);
            var errors = File.ReadLines(_logPath).Where(l => l.Contains(" error: ", StringComparison.Ordinal)).Take(5).ToList();
            Assert.True(errors.Count == 0, "errors in the log:\n" + string.Join("\n", errors));
            Assert.True(Watch.Problems.Count == 0, string.Join("\n", Watch.Problems));
            // The warm-up lasts until every mode of the run has been played once; the menu's starts after it are
            // compared. What happens to be held at a sample shows as noise on top, never below: the least of the
            // first half of those starts is compared with the least of their last third.
            var m = Watch.MemoryAtMenu.Where(s => s.Modes == Watch.ModesSeen.Count).Select(s => s.Bytes).ToList();
            Assert.True(m.Count >= 6, $"the main menu started only {m.Count} times after the warm-up");
            long warm = m.Take(m.Count / 2).Min(), end = m.Skip(m.Count - m.Count / 3).Min();
            Assert.True(end - warm < MemoryMargin, $"managed memory at the main menu grew from {warm / 1024} KiB after the warm-up to {end / 1024} KiB");
        }

        public void Dispose()
        {
            Watch.Dispose();
            Game.Dispose();
            try { Directory.Delete(_directory, recursive: true); } catch (IOException) { }
        }
    }
}

using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.EndToEnd;

/// <summary>Watches a long headless run: the object count at every scene change against the first time that scene
/// started, the player's progress and the store file at every scene change, and the coins after every frame.</summary>
internal sealed class SoakWatch : IDisposable
{
    private const int MaxProblems = 25;
    private readonly HeadlessGame _game;
    private readonly Dictionary<string, int> _baseline = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();
    private readonly string _copyDirectory;
    private const double MemorySampleAfter = 1.5;
    private string _scene = "";
    private bool _memoryDue;
    private double _sceneSince;

    public SoakWatch(HeadlessGame game)
    {
        _game = game;
        _copyDirectory = Path.Combine(Path.GetTempPath(), "zvz-soak-copy-" + Guid.NewGuid().ToString("N"));
        game.Engine.Scenes.Switched += Switched;
    }

    public IReadOnlyList<string> Problems => _problems;
    public int SceneChanges { get; private set; }
    public HashSet<string> ScenesSeen { get; } = new(StringComparer.Ordinal);
    public HashSet<int> ModesSeen { get; } = new();

    /// <summary>Settled managed memory a moment after each start of the main menu: the same point of the game every time.</summary>
    /// <remarks>Each sample holds how many of the game modes had been played by then: the first shift of a mode warms up
    /// what it needs for the rest of the run.</remarks>
    public List<(long Bytes, int Modes)> MemoryAtMenu { get; } = new(capacity: 1024);

    /// <summary>Game seconds since the last scene change.</summary>
    public double InSceneFor => _game.Engine.Clock.UnscaledTime - _sceneSince;

    public string Scene => _scene;

    private void Switched(string name)
    {
        SceneChanges++;
        ScenesSeen.Add(name);
        _scene = name;
        _sceneSince = _game.Engine.Clock.UnscaledTime;
        if (name == "GamePlay") ModesSeen.Add(GlobalVariables.GameplayMode);
        // Right after the switch the tree is the new scene as built plus what lives across scenes.
        int count = _game.Engine.ObjectCount();
        if (!_baseline.TryAdd(name, count) && _baseline[name] != count)
            Problem($"scene '{name}' started with {count} objects, {_baseline[name]} the first time");
        CheckProgress($"entering {name}");
        _memoryDue = name == "MainScene" && MemoryAtMenu.Count < MemoryAtMenu.Capacity;
    }

    public void AfterFrame()
    {
        // A moment into the menu, once the pointer has been used there: by then nothing of the scene before is held
        // on to by the last hit test.
        if (_memoryDue && InSceneFor >= MemorySampleAfter && _scene == "MainScene")
        {
            _memoryDue = false;
            MemoryAtMenu.Add((SettledMemory(), ModesSeen.Count));
        }
        if (GlobalVariables.coins < 0) Problem($"coins {GlobalVariables.coins} in scene '{_scene}' at {_game.Engine.Clock.UnscaledTime:F1} s");
    }

    /// <summary>Coins, the star record and the store file, as the next start of the game would find them.</summary>
    public void CheckProgress(string when)
    {
        var prefs = _game.Engine.Prefs;
        if (GlobalVariables.coins < 0 || prefs.GetInt("coins") < 0)
            Problem($"{when}: coins {GlobalVariables.coins}, stored {prefs.GetInt("coins")}");
        if (prefs.HasKey("AllLevels") && StarRecordProblem(prefs.GetString("AllLevels")) is { } bad) Problem($"{when}: {bad}");
        if (prefs.FilePath is { } path && File.Exists(path)) CheckFile(path, when);
    }

    /// <summary>The store file opened the way the game opens it, from a copy so that nothing is moved aside here.</summary>
    private void CheckFile(string path, string when)
    {
        Directory.CreateDirectory(_copyDirectory);
        File.Copy(path, Path.Combine(_copyDirectory, PreferenceStore.FileName), overwrite: true);
        var log = new Log();
        var copy = PreferenceStore.Open(_copyDirectory, log, new DateTime(2026, 3, 14));
        if (log.Entries.Count > 0) Problem($"{when}: the store file does not read back: {log.Entries[0].Text}");
        else if (copy.HasKey("AllLevels") && StarRecordProblem(copy.GetString("AllLevels")) is { } bad) Problem($"{when}: stored {bad}");
        else if (copy.GetInt("coins") < 0) Problem($"{when}: the store file holds coins {copy.GetInt("coins")}");
    }

    /// <summary>Three worlds of 60 entries, each "-1" (locked) or a star count 0 to 3.</summary>
    public static string? StarRecordProblem(string record)
    {
        var worlds = record.Split('%');
        if (worlds.Length != 3) return $"star record with {worlds.Length} worlds: {record}";
        foreach (var w in worlds)
        {
            var entries = w.Split('!');
            if (entries.Length != GlobalVariables.LevelsPerWorld) return $"star record world with {entries.Length} entries: {record}";
            foreach (var e in entries)
                if (e is not ("-1" or "0" or "1" or "2" or "3")) return $"star record entry '{e}': {record}";
        }
        return null;
    }

    private void Problem(string text)
    {
        if (_problems.Count < MaxProblems) _problems.Add(text);
    }

    public void Dispose()
    {
        try { Directory.Delete(_copyDirectory, recursive: true); } catch (IOException) { }
    }

    /// <summary>Managed memory once everything that can go has gone.</summary>
    public static long SettledMemory()
    {
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

using System.Numerics;
using Zvz.Content;
using Zvz.Game;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Host;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

/// <summary>The real game, past its first scene and in the main menu, with a fixed seed and clock and a host whose
/// clipboard and web links are recorded.</summary>
internal sealed class MainSceneHarness : IDisposable
{
    public static readonly DateTime Today = new(2026, 3, 14, 12, 0, 0);

    private MainSceneHarness(HeadlessGame game, RecordingHost host)
    {
        Game = game;
        Host = host;
    }

    public HeadlessGame Game { get; }
    public RecordingHost Host { get; }
    public PreferenceStore Prefs => Game.Engine.Prefs;
    public MenuManager Manager => Game.Object("Canvas").Require<MenuManager>();

    /// <summary>A game whose store was written before the start as a returning player's would be, loaded up to the
    /// first scene's first frame (the run-long objects have started).</summary>
    public static MainSceneHarness Boot(Action<PreferenceStore>? store = null, DateTime? now = null, string? dataDirectory = null, bool absentHost = false)
    {
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var recording = new RecordingHost(absentHost);
        var game = new HeadlessGame(GameContent.CreateScenes(),
            new HeadlessOptions { Seed = 20260314, LocalNow = now ?? Today, DataDirectory = dataDirectory },
            GameContent.AddResources, host: recording);
        recording.Attach(game.Engine.Log);
        store?.Invoke(game.Engine.Prefs);
        game.Load(GameContent.FirstScene);
        game.Step();
        return new MainSceneHarness(game, recording);
    }

    /// <summary>Boots, then shows the main menu as the splash would, and lets its opening play.</summary>
    public static MainSceneHarness InMainMenu(Action<PreferenceStore>? store = null, DateTime? now = null, string? dataDirectory = null,
        bool absentHost = false)
    {
        var h = Boot(store, now, dataDirectory, absentHost);
        h.LoadMainMenu();
        return h;
    }

    /// <summary>Loads the main menu (again) and runs its start-up and opening.</summary>
    public void LoadMainMenu()
    {
        Game.Load("MainScene");
        Game.Run(1.0);
    }

    /// <summary>The returning player's way into the world chooser: the home screen's play button.</summary>
    public void OpenWorldChooser()
    {
        Game.Click("MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay");
        Game.Run(1.5);
    }

    /// <summary>Career mode's play button in the world chooser, which opens the level chooser.</summary>
    public void PressChooserPlay()
    {
        Game.Click("WorldChooseHolder/AnimationHolder/ButtonPlay");
        Game.Run(1.0);
    }

    public Animator Player(string path) => Game.Object(path).Require<Animator>();
    public string State(string path) => Player(path).CurrentStateName;
    public bool Active(string path) => Game.Object(path).activeInHierarchy;
    public Vector2 Centre(string path) => Zvz.Platform.Rendering.DrawList.CentreOf(Game.Object(path));

    public void Dispose()
    {
        Game.Dispose();
        Host.Dispose();
    }
}

/// <summary>The desktop host with its clipboard and link opener recorded instead of reaching the system.</summary>
internal sealed class RecordingHost : IHost, IDisposable
{
    private readonly bool _absent;
    private IHost _inner = new AbsentHost();
    private string? _directory;

    public RecordingHost(bool absent) => _absent = absent;

    public List<string> Clipboard { get; } = new();
    public List<string> OpenedUrls { get; } = new();

    public void Attach(Log log)
    {
        if (_absent) return;
        _directory = Path.Combine(Path.GetTempPath(), "zvz-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
        _inner = new DesktopHost(_directory, Clipboard.Add, openUrl: OpenedUrls.Add, log: log);
    }

    public void Dispose()
    {
        if (_directory != null && Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }

    public HostClass GetClass(string className) => _inner.GetClass(className);
    public HostObject CurrentActivity => _inner.CurrentActivity;
    public void OpenUrl(string url) => _inner.OpenUrl(url);
}

using System.Numerics;
using Zvz.Platform.Ads;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;
using Zvz.Platform.Host;
using Zvz.Platform.Input;
using Zvz.Platform.Rendering;
using Zvz.Platform.Scenes;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Headless;

/// <summary>Runs the game without a window, stepped at a fixed frame time: the harness of the game's tests and of --headless.</summary>
/// <remarks>Clicks go through the same hit test a player's pointer does, so a covered button cannot be clicked.</remarks>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Restores the game's class-wide state to its process-start values; the game registers it.</summary>
    public static Action? ProcessReset { get; set; }

    private readonly bool _ownsDirectory;
    private readonly double _frameTime;
    private readonly bool _clockFollows;
    private DateTime _clockStart;
    private double _followed;

    public HeadlessGame(SceneRegistry registry, HeadlessOptions? options = null, Action<ResourceLibrary>? resources = null,
        IHost? host = null, Func<Engine, IAdService>? ads = null, IAudioDevice? audio = null, Log? log = null)
    {
        options ??= new HeadlessOptions();
        ProcessReset?.Invoke();
        DataDirectory = options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "zvz-test-" + Guid.NewGuid().ToString("N"));
        _ownsDirectory = options.DataDirectory == null;
        _frameTime = options.FrameTime;
        _clockFollows = options.ClockFollowsGameTime;
        Clock = new FixedLocalClock(options.LocalNow);
        _clockStart = options.LocalNow;
        Log = log ?? new Log();
        var lib = new ResourceLibrary();
        resources?.Invoke(lib);
        Engine = new Engine(new EngineServices
        {
            Log = Log,
            Prefs = PreferenceStore.Open(DataDirectory, Log, Clock.Now),
            SceneRegistry = registry,
            Random = new GameRandom(options.Seed),
            LocalClock = Clock,
            Audio = audio ?? new SilentAudioDevice(),
            Host = host ?? new AbsentHost(),
            Resources = lib,
            Screen = new ScreenInfo { width = 1920, height = 1080 },
        });
        if (ads != null) Engine.Ads = ads(Engine);
    }

    public Engine Engine { get; }
    public Log Log { get; }
    public FixedLocalClock Clock { get; }
    public string DataDirectory { get; }
    public double Time => Engine.Clock.Time;

    public void Load(string scene) => Engine.Scenes.LoadNow(scene);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Engine.HasQuit; i++)
        {
            Engine.Step(_frameTime);
            if (_clockFollows)
            {
                // Whole ticks from the summed game time, so the local clock never drifts from it.
                _followed += Engine.Clock.DeltaTime;
                Clock.Now = _clockStart + TimeSpan.FromTicks((long)Math.Round(_followed * TimeSpan.TicksPerSecond));
            }
        }
    }

    /// <summary>Steps whole frames until that much game time (unscaled) has passed.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / _frameTime);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; throws if it does not within the time given.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string what = "the condition")
    {
        double end = Engine.Clock.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Engine.Clock.UnscaledTime >= end || Engine.HasQuit)
                throw new TimeoutException($"{what} did not happen within {maxSeconds} s (scene '{Engine.CurrentScene.name}')");
            Step();
        }
    }

    public SceneObject Object(string path) => Engine.Find(path)
        ?? throw new InvalidOperationException($"no object '{path}' in scene '{Engine.CurrentScene.name}'");

    public string Text(string path) => Object(path).Require<TextLabel>().text;

    /// <summary>What the player would hit at the centre of the object, or why it is not clickable.</summary>
    public string? WhyNotClickable(string path)
    {
        var o = Object(path);
        if (!o.activeInHierarchy) return $"'{path}' is not active";
        var b = o.Get<Button>();
        if (b == null) return $"'{path}' has no button";
        if (!b.interactable) return $"'{path}' is not interactable";
        var list = new HitList();
        list.Build(Engine);
        var hit = list.HitTest(DrawList.CentreOf(o));
        var owner = hit?.gameObject;
        while (owner != null && owner.Get<Button>() == null) owner = owner.parent;
        if (owner != o) return $"'{path}' is covered by '{hit?.gameObject.Path ?? "nothing"}'";
        return null;
    }

    public bool CanClick(string path) => WhyNotClickable(path) == null;

    /// <summary>Presses and releases the pointer at the centre of the button, one frame each, as a player's tap.</summary>
    public void Click(string path)
    {
        var why = WhyNotClickable(path);
        if (why != null) throw new InvalidOperationException($"cannot click: {why}");
        var at = DrawList.CentreOf(Object(path));
        Tap(at);
    }

    public void Tap(Vector2 canvasPoint)
    {
        Engine.Input.MovePointer(canvasPoint);
        Engine.Input.PressPointer();
        Step();
        Engine.Input.ReleasePointer();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Engine.Input.MovePointer(from);
        Engine.Input.PressPointer();
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Engine.Input.ReleasePointer();
        Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        Engine.Input.MovePointer(at);
        Engine.Input.Scroll(notches);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.PressKey(key);
        Step();
        Engine.Input.ReleaseKey(key);
        Step();
    }

    /// <summary>The back key: pressed in one frame, released (and seen by the game) in the next.</summary>
    public void PressBack() => PressKey(Key.Escape);

    /// <summary>Quits the way the application quits: every quit handler runs.</summary>
    public void Quit() => Engine.Quit();

    public void Dispose()
    {
        if (!Engine.HasQuit) Engine.Quit();
        Log.Close();
        if (_ownsDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { }
        }
    }
}

using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Rendering;

namespace Zvz.Desktop.Autoplay;

/// <summary>Plays the game through its screen, the way a person does: after every frame it looks at what is shown,
/// decides, and taps a button by pressing the pointer at the button's centre in one frame and releasing it in the next.</summary>
/// <remarks>
/// The bot reads only what a player sees: which objects are on screen, the pictures of the order bubble, the plate
/// and the tray, and the labels of coins, goal and clock. Its taps go into the engine's input and through the same hit
/// test as a real pointer, so a covered or switched-off button cannot be pressed. Call <see cref="AfterFrame"/> once
/// after each engine step, in a window or headless.
/// </remarks>
public sealed partial class AutoplayBot
{
    private readonly Engine _engine;
    private readonly ScreenView _screen;
    private readonly Random _random;
    private Vector2? _release;
    private double _nextTapAt;
    private bool _idle = true;
    private double _noticedAt;
    private SceneObject? _noticed;

    public AutoplayBot(Engine engine, AutoplaySettings? settings = null)
    {
        _engine = engine;
        Settings = settings ?? new AutoplaySettings();
        if (Settings.Accuracy is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(settings), "the accuracy must lie from 0 to 1");
        if (Settings.MinDelay < 0 || Settings.MaxDelay < Settings.MinDelay)
            throw new ArgumentOutOfRangeException(nameof(settings), "the delays must satisfy 0 <= MinDelay <= MaxDelay");
        Accuracy = Settings.Accuracy;
        _random = new Random(Settings.Seed);
        _screen = new ScreenView(engine);
        engine.Scenes.Switched += SceneSwitched;
    }

    public AutoplaySettings Settings { get; }

    /// <summary>The chance that a tap on the table is the right one; may be changed between shifts.</summary>
    public double Accuracy
    {
        get => _accuracy;
        set => _accuracy = value is >= 0 and <= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "0 to 1");
    }

    private double _accuracy;

    /// <summary>Taps made so far, and how many of them the bot meant to be wrong.</summary>
    public int Taps { get; private set; }
    public int WrongTaps { get; private set; }

    /// <summary>Shifts that reached their end screen.</summary>
    public int ShiftsEnded { get; private set; }

    public ShiftOutcome? LastOutcome { get; private set; }

    /// <summary>The object path of the last button tapped, for the report of a run that stopped moving.</summary>
    public string? LastTapped { get; private set; }

    /// <summary>Raised when an end screen shows, with what it shows.</summary>
    public event Action<ShiftOutcome>? ShiftEnded;

    /// <summary>One look at the screen after a frame; a tap or the end of one is queued for the next frame.</summary>
    public void AfterFrame()
    {
        if (_engine.HasQuit) return;
        double now = _engine.Clock.UnscaledTime;
        _screen.NewFrame();
        Watch(now);
        ForgetAnswered(now);

        if (_release is { } at)
        {
            Inject(at, press: false);
            _release = null;
            _nextTapAt = now + Settings.MinDelay + _random.NextDouble() * (Settings.MaxDelay - Settings.MinDelay);
            return;
        }
        if (now < _nextTapAt) return;

        var intent = Decide(now);
        if (intent.IsNone)
        {
            _idle = true;
            return;
        }
        // Something new to do after a quiet moment, or a new button of a pop-up or a menu: a person needs a moment to
        // see it, and a button that has only flashed up is not pressed.
        if (_idle || (intent.Once && intent.Button != _noticed))
        {
            _idle = false;
            _noticed = intent.Button;
            _noticedAt = now;
        }
        if (now - _noticedAt < Settings.Reaction) return;
        Perform(intent, now);
    }

    private void SceneSwitched(string name)
    {
        // A press under way is still let go in the next frame; the new scene's buttons take a moment to be seen.
        _idle = true;
        _pressedOnce.Clear();
        NewScene(name);
    }

    private Intent Decide(double now)
    {
        var advert = Advert();
        if (!advert.IsNone || AdvertShowing) return advert;
        return _screen.Scene switch
        {
            "MainScene" => Menu(),
            "GamePlay" => Shift(now),
            _ => Intent.None,
        };
    }

    private void Perform(Intent intent, double now)
    {
        if (intent.Wheel != 0)
        {
            var input = _engine.Input;
            var at = intent.WheelAt;
            float notches = intent.Wheel;
            _engine.Post(() =>
            {
                input.MovePointer(at);
                input.Scroll(notches);
            });
            _nextTapAt = now + Settings.MinDelay;
            return;
        }
        var centre = DrawList.CentreOf(intent.Button!);
        Inject(centre, press: true);
        _release = centre;
        LastTapped = intent.Button!.Path;
        Taps++;
        if (intent.Wrong) WrongTaps++;
        if (intent.Once) _pressedOnce[intent.Button!] = now;
        if (intent.Screen != null) _pressedOnce[intent.Screen] = now;
        intent.Then?.Invoke();
    }

    /// <summary>The pointer moves to the point and is pressed or released there at the start of the next frame, after
    /// the window has read the real mouse, so the bot's tap is the one the frame sees.</summary>
    private void Inject(Vector2 at, bool press)
    {
        var input = _engine.Input;
        _engine.Post(() =>
        {
            input.MovePointer(at);
            if (press) input.PressPointer();
            else input.ReleasePointer();
        });
    }

    private double Roll() => _random.NextDouble();

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    // ---- adverts over any scene ----

    private const string Interstitial = "HouseAdvert/Interstitial";
    private const string Rewarded = "HouseAdvert/Rewarded";

    private bool AdvertShowing => _screen.Shows(Interstitial) || _screen.Shows(Rewarded);

    /// <summary>A house advert is closed as soon as its close button shows; a video is watched to its end.</summary>
    private Intent Advert()
    {
        if (_screen.Shows(Interstitial)) return Tap(Interstitial + "/Frame/Close");
        if (_screen.Shows(Rewarded)) return Tap(Rewarded + "/Frame/Close");
        return Intent.None;
    }

    /// <summary>A button of a pop-up, an end screen or a menu: pressed once, then left alone while it stays on screen,
    /// as a person waits for the screen to answer instead of pressing again.</summary>
    /// <remarks>With <paramref name="screen"/> (a pop-up or an end screen), one answer closes the whole screen: none of
    /// its other buttons is pressed while it is still shown.</remarks>
    private Intent Tap(string path, SceneObject? screen = null) => Tap(_screen.Find(path), then: null, screen);

    private Intent Tap(SceneObject? button, Action? then, SceneObject? screen = null)
    {
        if (button == null || _pressedOnce.ContainsKey(button) || (screen != null && _pressedOnce.ContainsKey(screen))) return Intent.None;
        return _screen.Tappable(button) ? new Intent(button, Once: true, Screen: screen, Then: then) : Intent.None;
    }

    /// <summary>A button pressed as often as the play needs: the table's ingredients and side dishes, the carousel's arrows.</summary>
    private Intent Press(SceneObject? button, bool wrong = false) =>
        _screen.Tappable(button) ? new Intent(button, Wrong: wrong) : Intent.None;

    /// <summary>When nothing has come of a press, a person presses again after this many seconds.</summary>
    private const double PressAgainAfter = 3;

    private readonly Dictionary<SceneObject, double> _pressedOnce = new();
    private readonly List<SceneObject> _answered = new();

    /// <summary>Buttons pressed once may be pressed again after they have left the screen, or when nothing came of it.</summary>
    private void ForgetAnswered(double now)
    {
        if (_pressedOnce.Count == 0) return;
        _answered.Clear();
        foreach (var (b, at) in _pressedOnce)
            if (!ScreenView.Shown(b) || now - at > PressAgainAfter) _answered.Add(b);
        foreach (var b in _answered) _pressedOnce.Remove(b);
    }

    /// <summary>What the bot will do this frame: tap a button, or turn the wheel over a list.</summary>
    private readonly record struct Intent(SceneObject? Button, Vector2 WheelAt = default, float Wheel = 0, bool Wrong = false,
        bool Once = false, SceneObject? Screen = null, Action? Then = null)
    {
        public static Intent None => default;
        public bool IsNone => Button == null && Wheel == 0;
        public static Intent Scroll(Vector2 at, float notches) => new(null, at, notches);
    }
}

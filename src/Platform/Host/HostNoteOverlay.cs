using SkiaSharp;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Platform.Host;

/// <summary>The host's notes to the player ("Copied to the clipboard: ..."), shown for a few seconds as a toast at the
/// bottom of the screen, over every scene.</summary>
/// <remarks>The root "HostNote" is kept alive across scene loads and always active, so its driver ticks in real time even
/// while the game is paused; the toast under it takes no clicks, so the game goes on under it. A new note replaces the
/// one showing and starts its time again.</remarks>
public sealed class HostNoteOverlay
{
    public const string RootName = "HostNote";
    public const double ShowSeconds = 3;
    public const double FadeSeconds = 0.25;

    private const float TextSize = 40, MinWidth = 520, MaxWidth = 1600;
    /// <summary>Above the row of round buttons at the foot of the menus, clear of the screen's edge.</summary>
    private const float BottomGap = 180;
    private static readonly Color TextColour = Color.white;
    private static readonly Color PanelColour = Color.white;

    private readonly Engine _engine;
    private readonly SceneObject _toast;
    private readonly Image _panel;
    private readonly TextLabel _text;
    private double _elapsed = double.PositiveInfinity;

    public HostNoteOverlay(Engine engine)
    {
        _engine = engine;
        _panel = Img(ToastPicture);
        _text = Label("", TextSize, TextColour, bold: false);
        _text.wrap = false;
        _text.autoSize = true;
        _toast = Obj("Toast", Anchor(0.5f, 0f, 0, BottomGap, MinWidth, 104, 0.5f, 0f), _panel, Inactive,
            Obj("Text", FillInset(44, 14, 44, 14), _text));
        Root = Obj(RootName, Fill(), new HostNoteDriver(this), _toast);
        engine.Adopt(Root, engine.CurrentScene);
        engine.AddRoot(Root, engine.CurrentScene);
        engine.KeepAlive(Root);
        engine.RunCreated(Root);
    }

    public SceneObject Root { get; }

    /// <summary>The note on screen, or null when none shows.</summary>
    public string? Showing => _toast.activeSelf ? _text.text : null;

    /// <summary>Shows the note for <see cref="ShowSeconds"/> seconds. Main thread only, as the host's calls are.</summary>
    public void Show(string note)
    {
        _text.text = note;
        // Sized to the text, roughly: the label shrinks a note too long for the widest toast.
        float width = Math.Clamp(120 + note.Length * TextSize * 0.47f, MinWidth, MaxWidth);
        _toast.Layout.sizeDelta = new System.Numerics.Vector2(width, _toast.Layout.sizeDelta.Y);
        _elapsed = 0;
        SetAlpha(0);
        // Objects kept alive after this one would draw over it; a note is always on top.
        _engine.RemoveRoot(Root);
        _engine.AddRoot(Root, null);
        _toast.SetActive(true);
    }

    internal void Tick(double seconds)
    {
        if (!_toast.activeSelf) return;
        _elapsed += seconds;
        if (_elapsed >= ShowSeconds)
        {
            _toast.SetActive(false);
            return;
        }
        double fade = Math.Min(_elapsed, ShowSeconds - _elapsed) / FadeSeconds;
        SetAlpha((float)Math.Clamp(fade, 0, 1));
    }

    private void SetAlpha(float a)
    {
        _panel.color = PanelColour.WithAlpha(a);
        _text.color = TextColour.WithAlpha(a);
    }

    /// <summary>A dark rounded panel with a faint light rim; it stretches by its border to the note's width.</summary>
    private static readonly Picture ToastPicture = new("host/toast", 120, 104, PaintToast) { Border = new SKRectI(52, 50, 52, 50) };

    private static void PaintToast(SKCanvas c)
    {
        c.Clear(SKColors.Transparent);
        var body = new SKRect(4, 4, 116, 96);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            c.DrawRoundRect(new SKRect(body.Left, body.Top + 3, body.Right, body.Bottom + 3), 44, 44, shadow);
        using (var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0x1F, 0x1A, 0x24, 232) })
            c.DrawRoundRect(body, 44, 44, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(255, 255, 255, 60) };
        c.DrawRoundRect(new SKRect(body.Left + 2, body.Top + 2, body.Right - 2, body.Bottom - 2), 42, 42, rim);
    }
}

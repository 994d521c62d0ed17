using Zvz.Platform.Graphics;

namespace Zvz.Platform.Widgets;

/// <summary>A text with rich-text tags, drawn in the object's rectangle; optional outline.</summary>
public sealed class TextLabel : Graphic
{
    private string _text = "";
    private IReadOnlyList<TextRun>? _runs;

    public TextLabel() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _runs = null;
        }
    }

    public float fontSize { get; set; } = 48;
    public bool bold { get; set; } = true;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public Color? outlineColor { get; set; }
    public float outlineWidth { get; set; } = 3;
    /// <summary>Shrink the font until the text fits its rectangle (off unless a scene asks for it).</summary>
    public bool autoSize { get; set; }
    public bool wrap { get; set; } = true;

    /// <summary>The parsed runs of the text; parsed once per change of the text.</summary>
    public IReadOnlyList<TextRun> Runs => _runs ??= _text.Contains('<') ? RichText.Parse(_text) : PlainRun();

    /// <summary>A text without tags is one plain run. Labels that change every second (a clock, a score) keep that one
    /// run in place, so that writing them allocates nothing.</summary>
    private IReadOnlyList<TextRun> PlainRun()
    {
        if (_text.Length == 0) return Array.Empty<TextRun>();
        _plain ??= new TextRun[1];
        _plain[0] = new TextRun(_text, null, null, false, false);
        return _plain;
    }

    private TextRun[]? _plain;

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}

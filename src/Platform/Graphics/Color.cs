/*
 * Holds a colour as an immutable value; blending, multiplying and replacing alpha each return a
 * new one, and none of them clamps its result to 0 to 1. The two text readers set their out colour
 * even when they fail, so callers must check the returned bool first. Log.ToAnsi tries the name
 * reader, then the hex reader.
 */
namespace Zvz.Platform.Graphics;

/// <summary>A colour as four floats from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color red = new(1, 0, 0, 1);
    public static readonly Color green = new(0, 1, 0, 1);
    public static readonly Color yellow = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// Since t is not limited, 1.5 between channels 0 and 1 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // A failed parse leaves white in the out colour.
        color = white;
        var s = text.StartsWith('#') ? text[1..] : text;
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Six digits gain an opaque alpha byte so both lengths unpack alike: "ff8000" becomes
        // ff8000ff, read as 1, 0.502, 0, 1.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>The colour names that rich text understands, as the log helpers spell them.</summary>
    public static bool TryFromName(string name, out Color color)
    {
        // Some names differ from the fields above: "green" has a green channel of 0.5, the field
        // has 1.
        color = name.ToLowerInvariant() switch
        {
            "aqua" or "cyan" => new(0, 1, 1),
            "black" => black,
            "blue" => new(0, 0, 1),
            "brown" => new(0.65f, 0.16f, 0.16f),
            "darkblue" => new(0, 0, 0.63f),
            "fuchsia" or "magenta" => new(1, 0, 1),
            "green" => new(0, 0.5f, 0),
            "grey" or "gray" => grey,
            "lightblue" => new(0.68f, 0.85f, 0.9f),
            "lime" => new(0, 1, 0),
            "maroon" => new(0.5f, 0, 0),
            "navy" => new(0, 0, 0.5f),
            "olive" => new(0.5f, 0.5f, 0),
            "orange" => new(1, 0.65f, 0),
            "purple" => new(0.5f, 0, 0.5f),
            "red" => red,
            "silver" => new(0.75f, 0.75f, 0.75f),
            "teal" => new(0, 0.5f, 0.5f),
            "white" => white,
            "yellow" => new(1, 1, 0),
            _ => new(-1, 0, 0),
        };
        // Only the fallback for unknown names has a negative red, so the sign tells whether a name
        // matched.
        return color.r >= 0;
    }
}

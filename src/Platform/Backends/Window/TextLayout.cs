using System.Numerics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>One glyph placed in a label's text frame (the label's own units with y pointing down), with its atlas corners.</summary>
internal struct PlacedGlyph
{
    public float X0, Y0, X1, Y1;
    public float U0, V0, U1, V1;
    /// <summary>The line's baseline, about which a slanted glyph leans.</summary>
    public float Baseline;
    public int Run;
    public byte Face;
}

/// <summary>A label's text broken into lines and placed, kept until the text, size, rectangle or settings change.</summary>
internal sealed class TextLayout
{
    public string Text = "";
    public float FontSize;
    public Vector2 Min, Max;
    public bool Wrap, AutoSize, Bold;
    public TextAlignment Alignment;

    public PlacedGlyph[] Glyphs = new PlacedGlyph[16];
    public int Count;
    /// <summary>Bit per face (see <see cref="FontSet.IndexOf"/>) that some glyph uses.</summary>
    public int FacesUsed;
    /// <summary>The shrink an auto-sized label needed (1 when it fits as it is).</summary>
    public float Scale = 1;
    public float Width, Height;

    public bool Matches(TextLabel label, Vector2 min, Vector2 max) =>
        string.Equals(Text, label.text, StringComparison.Ordinal) && FontSize == label.fontSize && Min == min && Max == max &&
        Wrap == label.wrap && AutoSize == label.autoSize && Bold == label.bold && Alignment == label.alignment;

    public void Remember(TextLabel label, Vector2 min, Vector2 max)
    {
        Text = label.text; FontSize = label.fontSize; Min = min; Max = max;
        Wrap = label.wrap; AutoSize = label.autoSize; Bold = label.bold; Alignment = label.alignment;
    }

    public void Add(in PlacedGlyph g)
    {
        if (Count == Glyphs.Length) Array.Resize(ref Glyphs, Glyphs.Length * 2);
        Glyphs[Count++] = g;
        FacesUsed |= 1 << g.Face;
    }
}

using Raylib_cs;

namespace Zvz.Platform.Backends.Window;

/// <summary>A loaded font with a quick code point lookup and the metrics the text layout needs.</summary>
internal sealed unsafe class FontFace
{
    private readonly int[] _index = new int[256];

    public FontFace(Font font, bool isDefault, bool slanted)
    {
        Font = font;
        IsDefault = isDefault;
        Slanted = slanted;
        // raylib answers a code point it lacks with the '?' glyph
        for (int cp = 0; cp < 256; cp++) _index[cp] = Raylib.GetGlyphIndex(font, cp);
        int h = Raylib.GetGlyphIndex(font, 'H');
        var gh = font.Glyphs[h];
        // 'H' stands on the baseline, so its bottom tells how far below the line's top the baseline is
        Baseline = font.BaseSize > 0 ? (gh.OffsetY + font.Recs[h].Height) / font.BaseSize : 0.8f;
        if (Baseline <= 0.3f || Baseline > 1.2f) Baseline = 0.8f;
        TextureWidth = font.Texture.Width;
        TextureHeight = font.Texture.Height;
    }

    public Font Font { get; }
    /// <summary>Raylib's built-in font, used when fontconfig found nothing; never unloaded here.</summary>
    public bool IsDefault { get; }
    /// <summary>True when this face stands in for an italic one that was not found; the painter slants it.</summary>
    public bool Slanted { get; }
    public float Baseline { get; }
    public int BaseSize => Font.BaseSize;
    public int Padding => Font.GlyphPadding;
    public uint TextureId => Font.Texture.Id;
    public float TextureWidth { get; }
    public float TextureHeight { get; }

    public int GlyphIndex(char c) => _index[c < 256 ? c : '?'];

    public float Advance(int glyph, float size)
    {
        var g = Font.Glyphs[glyph];
        float adv = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width + g.OffsetX;
        // the built-in bitmap font has no advances of its own; raylib puts a pixel between its letters
        if (IsDefault) adv += 1;
        return adv * size / Font.BaseSize;
    }

    public ref GlyphInfo Glyph(int glyph) => ref Font.Glyphs[glyph];
    public Rectangle Rec(int glyph) => Font.Recs[glyph];

    public FontFace AsSlanted() => new(Font, IsDefault, true);
}

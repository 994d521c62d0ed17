/*
 * Turns short texts into stroked vector paths and paints them in two styles. Word looks up each
 * character's strokes in the Glyphs table, scales them and lays the letters side by side in one
 * path centred on the given point. Painted and Neon build such a path, derive the pen width from
 * the letter height, draw it and dispose it. The table is only read, so one call does not affect
 * the next.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// Sign-painter letters drawn as strokes on a 4 x 6 grid, so signs and posters look the same on every machine
/// without depending on an installed font.
/// </summary>
internal static class Lettering
{
    /// <summary>
    /// Each inner array is one pen stroke, a flat list of x, y pairs with y growing downwards: 'L'
    /// goes from (0, 0) to (0, 6) to (4, 6). Word reads two numbers at a time, so a stroke needs an
    /// even count and at least one pair. Keys are case-sensitive.
    /// </summary>
    private static readonly Dictionary<char, float[][]> Glyphs = new()
    {
        ['A'] = [[0, 6, 0, 2, 2, 0, 4, 2, 4, 6], [0, 3.6f, 4, 3.6f]],
        ['B'] = [[0, 3, 3, 3, 4, 4, 4, 5, 3, 6, 0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.3f, 3.5f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[2, 0, 2, 6], [1, 0, 3, 0], [1, 6, 3, 6]],
        ['K'] = [[0, 0, 0, 6], [4, 0, 0, 3.6f], [1.4f, 2.6f, 4, 6]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['M'] = [[0, 6, 0, 0, 2, 3, 4, 0, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['W'] = [[0, 0, 1, 6, 2, 2.5f, 3, 6, 4, 0]],
        ['Y'] = [[0, 0, 2, 3, 4, 0], [2, 3, 2, 6]],
        ['0'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['1'] = [[0.8f, 1.2f, 2, 0, 2, 6], [0.8f, 6, 3.2f, 6]],
        ['2'] = [[0, 1, 1, 0, 3, 0, 4, 1, 4, 2.2f, 0, 6, 4, 6]],
        ['4'] = [[3, 6, 3, 0, 0, 4, 4, 4]],
        ['+'] = [[2, 1.2f, 2, 4.8f], [0.2f, 3, 3.8f, 3]],
        ['!'] = [[2, 0, 2, 4], [2, 5.8f, 2, 6]],
        ['&'] = [[4, 6, 1, 2, 1, 1, 2, 0, 3, 1, 3, 2, 0, 4, 0, 5, 1, 6, 2.5f, 6, 4, 4]],
    };

    /// <summary>The strokes of a word, centred on (cx, cy), letters <paramref name="height"/> tall.</summary>
    public static SKPath Word(string text, float cx, float cy, float height, float spacing = 1.6f)
    {
        float u = height / 6f;
        float advance = (4 + spacing) * u;
        // The gap after the last letter is taken off so that the visible letters are centred. For
        // "BURGER" at height 36, u is 6, advance 33.6 and width 6 * 33.6 - 9.6 = 192, so with cx
        // 150 the word runs from 54 to 246.
        float width = text.Length * advance - spacing * u;
        float x = cx - width / 2, y = cy - height / 2;
        var path = new SKPath();
        foreach (char ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var strokes))
                foreach (var s in strokes)
                {
                    path.MoveTo(x + s[0] * u, y + s[1] * u);
                    for (int i = 2; i < s.Length; i += 2) path.LineTo(x + s[i] * u, y + s[i + 1] * u);
                }
            // Also runs for a character without a glyph, which therefore leaves a blank cell
            // instead of closing up.
            x += advance;
        }
        return path;
    }

    /// <summary>Painted letters: a thick ink edge under a coloured stroke.</summary>
    public static void Painted(SKCanvas c, string text, float cx, float cy, float height, SKColor color, float weight = 0.2f,
        float edge = Outline)
    {
        using var path = Word(text, cx, cy, height);
        float w = height * weight;
        // Ink goes first and is wider by edge, leaving half of edge visible on either side of the
        // colour; in the other order it would cover the letters.
        Stroke(c, path, Ink, w + edge);
        Stroke(c, path, color, w);
    }

    /// <summary>Neon letters: a glowing tube.</summary>
    public static void Neon(SKCanvas c, string text, float cx, float cy, float height, SKColor color, float weight = 0.12f)
    {
        using var path = Word(text, cx, cy, height);
        Sketch.Neon(c, path, color, height * weight);
    }
}

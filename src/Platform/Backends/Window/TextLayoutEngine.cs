/*
 * Turns a label's styled runs into placed glyph quads in a TextLayout. Layout first has Break
 * measure the characters and split them into lines, repeats that at smaller scales while
 * auto-sized text overflows, then has Place align the lines and add a quad per visible glyph.
 * Break and Place communicate through _chars and _lines, which are overwritten by each pass and
 * reused between labels, so one engine can lay out just one label at a time.
 */
using System.Numerics;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Backends.Window;

/// <summary>Breaks a label's runs into lines (at spaces when it wraps), aligns them in the rectangle, and shrinks auto-sized text until it fits.</summary>
internal sealed class TextLayoutEngine
{
    /// <summary>Line advance as a share of the tallest size on the line.</summary>
    public const float LineSpacing = 1.15f;

    private struct Char
    {
        public char C;
        public int Run;
        public byte Face;
        public int Glyph;
        /// <summary>
        /// X is the pen position measured from the start of the character's line, not of the text.
        /// </summary>
        public float Size, X, Advance;
    }

    private struct Line
    {
        /// <summary>
        /// Indexes into _chars, with End exclusive; Start equals End on an empty line.
        /// </summary>
        public int Start, End;
        public float Width, MaxSize;
    }

    private readonly FontSet _fonts;
    private Char[] _chars = new Char[64];
    private int _charCount;
    private readonly List<Line> _lines = new();

    public TextLayoutEngine(FontSet fonts) => _fonts = fonts;

    public void Layout(TextLabel label, Vector2 min, Vector2 max, TextLayout into)
    {
        into.Remember(label, min, max);
        var size = max - min;
        float scale = 1f;
        Break(label, scale, size.X);
        if (label.autoSize)
        {
            // shrink in small steps until the block fits the rectangle both ways
            while (scale > 0.2f && Overflows(size))
            {
                // Breaks are recomputed at each step because smaller text fits more words on a
                // line. From 1, twenty steps reach about 0.19 and end the loop, so very long text
                // may still overflow.
                scale *= 0.92f;
                Break(label, scale, size.X);
            }
        }
        into.Scale = scale;
        Place(label, min, max, into);
    }

    private bool Overflows(Vector2 size)
    {
        float w = 0, h = 0;
        foreach (var l in _lines) { w = MathF.Max(w, l.Width); h += l.MaxSize * LineSpacing; }
        // Half a unit of slack keeps tiny rounding differences from shrinking text that fits.
        return w > size.X + 0.5f || h > size.Y + 0.5f;
    }

    private void Break(TextLabel label, float scale, float width)
    {
        _charCount = 0;
        _lines.Clear();
        var runs = label.Runs;
        // A rectangle with no width turns wrapping off, which would otherwise put each character
        // on its own line.
        bool wrap = label.wrap && width > 0;
        int lineStart = 0, lastSpace = -1;
        float x = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float sz = (run.Size ?? label.fontSize) * scale;
            byte faceIndex = (byte)FontSet.IndexOf(label.bold || run.Bold, run.Italic);
            var face = _fonts[faceIndex];
            foreach (var raw in run.Text)
            {
                if (raw == '\r') continue;
                if (raw == '\n')
                {
                    EndLine(lineStart, _charCount, label.fontSize * scale);
                    lineStart = _charCount;
                    lastSpace = -1;
                    x = 0;
                    continue;
                }
                char c = raw == '\t' ? ' ' : raw;
                int glyph = face.GlyphIndex(c);
                float adv = face.Advance(glyph, sz);
                // A space never starts a new line; it may hang past the edge. The last test keeps
                // at least one character on a line, however narrow the rectangle.
                if (wrap && c != ' ' && x + adv > width && _charCount > lineStart)
                {
                    if (lastSpace >= lineStart)
                    {
                        // the word being written moves down whole: the line ends at its last space
                        EndLine(lineStart, lastSpace + 1, label.fontSize * scale);
                        lineStart = lastSpace + 1;
                        // With width 50 and advances of 10, the second b of "aaa bbb" arrives at x
                        // = 50 and overflows. The first b, at X = 40, starts the new line, so
                        // shift is 40: that b moves to 0 and the pen to 10. If no letter follows
                        // the space yet, shift is x itself and the pen returns to 0.
                        float shift = lineStart < _charCount ? _chars[lineStart].X : x;
                        for (int k = lineStart; k < _charCount; k++) _chars[k].X -= shift;
                        x -= shift;
                    }
                    else
                    {
                        // one word wider than the rectangle breaks where it must
                        EndLine(lineStart, _charCount, label.fontSize * scale);
                        lineStart = _charCount;
                        x = 0;
                    }
                    // That space now belongs to the finished line and must not be used for another
                    // break.
                    lastSpace = -1;
                }
                if (_charCount == _chars.Length) Array.Resize(ref _chars, _chars.Length * 2);
                _chars[_charCount++] = new Char { C = c, Run = r, Face = faceIndex, Glyph = glyph, Size = sz, X = x, Advance = adv };
                x += adv;
                if (c == ' ') lastSpace = _charCount - 1;
            }
        }
        // Closes the last line, which is empty when the text is empty or ends in a newline, and
        // still takes up height.
        EndLine(lineStart, _charCount, label.fontSize * scale);
    }

    private void EndLine(int start, int end, float emptySize)
    {
        float width = 0, maxSize = 0;
        for (int i = start; i < end; i++)
        {
            ref var ch = ref _chars[i];
            maxSize = MathF.Max(maxSize, ch.Size);
            // Spaces add no width of their own, so trailing ones affect neither the fit nor right
            // and centre alignment.
            if (ch.C != ' ') width = MathF.Max(width, ch.X + ch.Advance);
        }
        // A line without characters takes the label's scaled size, so blank lines keep their
        // height.
        if (maxSize <= 0) maxSize = emptySize;
        _lines.Add(new Line { Start = start, End = end, Width = width, MaxSize = maxSize });
    }

    private void Place(TextLabel label, Vector2 min, Vector2 max, TextLayout into)
    {
        // Resetting the count is enough to reuse the glyph array; old entries past it are ignored.
        into.Count = 0;
        into.FacesUsed = 0;
        float blockH = 0, blockW = 0;
        foreach (var l in _lines) { blockH += l.MaxSize * LineSpacing; blockW = MathF.Max(blockW, l.Width); }
        into.Width = blockW;
        into.Height = blockH;

        // the text frame runs y down from the rectangle's top edge
        float left = min.X, right = max.X, top = -max.Y, height = max.Y - min.Y;
        // For min.Y = -20, max.Y = 30 and a block 20 high, top is -30 and height 50, so y starts
        // at -30 for top, -15 for middle and 0 for bottom alignment.
        var a = label.alignment;
        float y = a switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => top,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => top + height - blockH,
            _ => top + (height - blockH) / 2,
        };
        // Face 0 sets the baseline for every line, so runs in different faces sit level.
        float lineBaseline = _fonts[0].Baseline;
        foreach (var line in _lines)
        {
            float lineX = a switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => left,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => right - line.Width,
                _ => left + (right - left - line.Width) / 2,
            };
            float lineH = line.MaxSize * LineSpacing;
            // The extra line spacing is split evenly above and below: size 20 gives a line height
            // of 23, with 1.5 on each side.
            float baseline = y + (lineH - line.MaxSize) / 2 + lineBaseline * line.MaxSize;
            for (int i = line.Start; i < line.End; i++)
            {
                ref var ch = ref _chars[i];
                if (ch.C == ' ') continue;
                var face = _fonts[ch.Face];
                var rec = face.Rec(ch.Glyph);
                // Glyphs without a picture are skipped, but their advance is already part of the X
                // of what follows.
                if (rec.Width <= 0 || rec.Height <= 0) continue;
                ref var g = ref face.Glyph(ch.Glyph);
                // Converts atlas pixels to label units: size 24 from a face made at 48 gives 0.5.
                float s = ch.Size / face.BaseSize;
                float pad = face.Padding;
                // Uses the glyph's own face and size, so a small run beside a large one shares its
                // baseline rather than its top.
                float glyphTop = baseline - face.Baseline * ch.Size;
                // The padding widens the quad and the atlas rectangle equally, so the glyph itself
                // is neither moved nor stretched; a pad of 2 at s = 0.5 adds one unit per side.
                float x0 = lineX + ch.X + (g.OffsetX - pad) * s;
                float y0 = glyphTop + (g.OffsetY - pad) * s;
                into.Add(new PlacedGlyph
                {
                    X0 = x0,
                    Y0 = y0,
                    X1 = x0 + (rec.Width + 2 * pad) * s,
                    Y1 = y0 + (rec.Height + 2 * pad) * s,
                    U0 = (rec.X - pad) / face.TextureWidth,
                    V0 = (rec.Y - pad) / face.TextureHeight,
                    U1 = (rec.X + rec.Width + pad) / face.TextureWidth,
                    V1 = (rec.Y + rec.Height + pad) / face.TextureHeight,
                    Baseline = baseline,
                    Run = ch.Run,
                    Face = ch.Face,
                });
            }
            y += lineH;
        }
    }
}

/*
 * Splits label text into runs of one style in a single pass from left to right. Plain characters
 * gather in a buffer; a tag that TryApply accepts first flushes that buffer under the style in
 * force so far and only then changes the style. Open colours and sizes nest on stacks, while bold
 * and italic are counted, so a style opened twice must be closed twice.
 */
using System.Globalization;
using System.Text;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Widgets;

/// <summary>Parses the rich-text tags of labels: &lt;color=name|#rrggbb(aa)&gt;, &lt;size=n&gt;, &lt;b&gt;, &lt;i&gt; and their closings.</summary>
/// <remarks>A tag that is not understood, or a closing tag with nothing open, stays in the text as it is.</remarks>
public static class RichText
{
    public static IReadOnlyList<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        var sb = new StringBuilder();

        void Flush()
        {
            // Tags standing back to back find the buffer empty and add no run.
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : null, bold > 0, italic > 0));
            sb.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApply(tag, colors, sizes, ref bold, ref italic, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A refused tag gives up only its '<' here and the scan goes on at the next character,
            // so of two '<' in a row the second can still open a tag.
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    private static bool TryApply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic, Action flush)
    {
        switch (tag)
        {
            case "b": flush(); bold++; return true;
            // The refusal comes before the flush: the characters of a refused tag still join the
            // current run, which a flush would have cut in two.
            case "/b": if (bold == 0) return false; flush(); bold--; return true;
            case "i": flush(); italic++; return true;
            case "/i": if (italic == 0) return false; flush(); italic--; return true;
            case "/color": if (colors.Count == 0) return false; flush(); colors.Pop(); return true;
            case "/size": if (sizes.Count == 0) return false; flush(); sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=", StringComparison.Ordinal))
        {
            var v = tag[6..].Trim('"', '\'');
            if (!(v.StartsWith('#') ? Color.TryParseHex(v, out var c) : Color.TryFromName(v, out c))) return false;
            flush(); colors.Push(c); return true;
        }
        if (tag.StartsWith("size=", StringComparison.Ordinal))
        {
            // The invariant culture makes 12.5 read the same on every machine.
            if (!float.TryParse(tag[5..].Trim('"', '\''), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
            flush(); sizes.Push(s); return true;
        }
        return false;
    }
}

using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>Block numbers for the team jerseys, drawn as rounded strokes (no font needed).</summary>
internal static class JerseyDigits
{
    // Segments of a seven-segment digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly (float X1, float Y1, float X2, float Y2)[] Segments =
        [(0, 0, 1, 0), (1, 0, 1, 1), (1, 1, 1, 2), (0, 2, 1, 2), (0, 1, 0, 2), (0, 0, 0, 1), (0, 1, 1, 1)];

    private static readonly string[] Lit =
        ["012345", "12", "01643", "01623", "5612", "05623", "056432", "012", "0123456", "0125623"];

    public static void Paint(SKCanvas c, int number, float cx, float cy, float height)
    {
        if (number <= 0) return;
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float h = height / 2, w = height * 0.42f, gap = height * 0.2f;
        float total = text.Length * w + (text.Length - 1) * gap;
        using var path = new SKPath();
        for (int i = 0; i < text.Length; i++)
        {
            float x0 = cx - total / 2 + i * (w + gap), y0 = cy - height / 2;
            foreach (var s in Lit[text[i] - '0'])
            {
                var seg = Segments[s - '0'];
                path.MoveTo(x0 + seg.X1 * w, y0 + seg.Y1 * h);
                path.LineTo(x0 + seg.X2 * w, y0 + seg.Y2 * h);
            }
        }
        Stroke(c, path, Ink, height * 0.3f);
        Stroke(c, path, SKColors.White, height * 0.3f - 7);
    }
}

using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// The ingredient buttons on the worktable: a small pile of the very layer that goes into the stack, so the button
/// and the burger share colours and outline.
/// </summary>
internal static class TableIngredients
{
    public const int Size = 130;

    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        for (int n = 1; n <= Ingredients.Count; n++)
        {
            int k = n;
            yield return Make($"{w.Prefix}/ingredient-table/{k}", Size, Size, c => Pile(c, k, w, Size / 2f, Size / 2f + 6, 1f));
        }
    }

    /// <summary>A pile of ingredient <paramref name="n"/> centred on (cx, cy); size 1 fills a 130 x 130 button.</summary>
    public static void Pile(SKCanvas c, int n, WorldLook w, float cx, float cy, float size)
    {
        const float scale = 0.5f;
        float s = scale * size;
        float line = 4.2f / scale;
        var (top, bottom) = Ingredients.Extent(n);
        float h = (bottom - top) * s;

        if (n is 1 or 2 or 10)
        {
            // Buns and eggs lie side by side, one a little behind the other.
            SoftShadow(c, cx + 4 * size, cy + h * 0.6f + 8 * size, 54 * size, 7 * size);
            Draw(c, n, w, cx - 9 * size, cy - 13 * size, s * 0.86f, 1.15f, 0, line);
            Draw(c, n, w, cx + 5 * size, cy + 9 * size, s * 0.93f, 1.15f, 0, line);
            return;
        }

        if (Ingredients.IsPieces(n))
        {
            Heap(c, n, w, cx, cy, size);
            return;
        }

        // Flat layers are stacked a little taller than they are wide, so a thin slice still fills its button.
        const float tall = 1.3f;
        int layers = n == 4 ? 4 : 3;
        float step = h * tall * 0.72f;
        float baseY = cy + step * (layers - 1) / 2f;
        SoftShadow(c, cx, baseY + h * tall * 0.5f + 2 * size, 56 * size, 7 * size);
        for (int i = 0; i < layers; i++)
        {
            float wobble = n == 5 ? 1.5f : 1f;
            float dx = (i % 2 == 0 ? -3 : 4) * size * wobble;
            float deg = (i % 2 == 0 ? -2.5f : 2.5f) * wobble;
            Draw(c, n, w, cx + dx, baseY - i * step, s, tall, deg, line);
        }
    }

    private static void Draw(SKCanvas c, int n, WorldLook w, float x, float y, float scale, float tall, float degrees, float line)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        c.Scale(scale, scale * tall);
        Ingredients.Layer(c, n, w, line);
        c.Restore();
    }

    private static readonly Dictionary<int, (float Scale, int[] Rows, float Dx, float Dy)> Heaps = new()
    {
        [6] = (0.78f, [1, 2, 2, 1], 52, 19),
        [7] = (0.76f, [1, 2, 2, 1], 54, 19),
        [9] = (1.0f, [2, 3, 3, 2], 38, 16),
        [12] = (0.9f, [1, 2, 2], 48, 24),
        [13] = (0.95f, [1, 2, 2, 1], 50, 18),
        [14] = (1.15f, [2, 3, 3, 2], 34, 16),
    };

    /// <summary>Loose pieces heaped into a little mound, back rows first.</summary>
    private static void Heap(SKCanvas c, int n, WorldLook w, float cx, float cy, float size)
    {
        var (scale, rows, dx, dy) = Heaps[n];
        float ph = Ingredients.PieceHeight(n);
        float s = scale * size;
        float line = 4.2f / scale;
        float top = cy - dy * (rows.Length - 1) / 2f * size;
        SoftShadow(c, cx, top + dy * (rows.Length - 1) * size + ph * s * 0.45f, 56 * size, 8 * size);
        int k = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            float y = top + r * dy * size;
            for (int i = 0; i < rows[r]; i++, k++)
            {
                float x = cx + (i - (rows[r] - 1) / 2f) * dx * size + (r % 2 == 0 ? -2 : 2) * size;
                float tilt = (k * 37 % 17 - 8) * 0.9f;
                int piece = k;
                At(c, x, y, s, () => Ingredients.Piece(c, n, w, line, piece), tilt);
            }
        }
    }
}

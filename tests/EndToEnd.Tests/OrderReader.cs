using System.Numerics;
using SkiaSharp;
using Zvz.Content.Pictures;
using Zvz.Platform.Graphics;

namespace Zvz.Tests.EndToEnd;

/// <summary>What a customer ordered, as a player reads it off the bubble: the burger bottom first, the side dishes.</summary>
public sealed record Order(IReadOnlyList<int> Burger, IReadOnlyList<int> SideDishes, double Error)
{
    public bool IsEmpty => Burger.Count == 0 && SideDishes.Count == 0;
    public override string ToString() =>
        $"burger [{string.Join(",", Burger)}] sides [{string.Join(",", SideDishes)}] (error {Error:F3})";
}

/// <summary>Reads the order bubble of a screenshot by the pictures alone: every way the bubble could look is painted
/// from the picture book where the twin says its slots are, and the one closest to the screenshot is the order.</summary>
/// <remarks>
/// The burger's layers overlap, each drawn over the one below, so they are read together: for each possible height
/// the layers are chosen one at a time, each the best given the others, until none changes; the height whose whole
/// picture comes closest wins. Orders follow the game's rule: the bottom bun first, the top bun last, a filling under
/// the top bun, and in between fillings or a bottom bun.
/// </remarks>
public sealed class OrderReader
{
    private const int Step = 2;

    private readonly int[] _ingredients;
    private readonly int[] _sideDishes;
    private readonly int _maxLayers;
    private readonly Grid _burger;
    private readonly Grid[] _sides;

    /// <summary>The sampled pixels of one region: the bubble's own colour there and each slot's candidates.</summary>
    private sealed class Grid
    {
        public required SKRectI Area { get; init; }
        public required int Count { get; init; }
        public required Vector3[] Bubble { get; init; }
        /// <summary>[slot][candidate][point]: the candidate picture's colour and cover at each sampled point.</summary>
        public required Vector4[][][] Slots { get; init; }
    }

    /// <summary>Takes the bubble's and its slots' places from the twin, which must show the bubble.</summary>
    public OrderReader(SceneMirror twin, int world, int unlockedIngredients, int sideDishes, int maxLayers)
    {
        _ingredients = Enumerable.Range(1, unlockedIngredients).ToArray();
        _sideDishes = Enumerable.Range(1, sideDishes).ToArray();
        _maxLayers = maxLayers;
        var bubble = twin.Place(RestaurantScreen.Bubble);
        var layers = Enumerable.Range(1, 10).Select(j => twin.Place($"{RestaurantScreen.Bubble}/MainMealOrder/OrderLayer{j}")).ToArray();
        var sides = Enumerable.Range(1, 4).Select(k => twin.Place($"{RestaurantScreen.Bubble}/SideFoodOrder/OrderSideFood{k}")).ToArray();
        Picture Ingredient(int n) => PictureBook.Get($"w{world}/ingredient/{n}");
        var area = Union(layers.Select(l => l.ScreenBounds));
        _burger = Sample(bubble, area, layers.Select(l => _ingredients.Select(n => l.WithPicture(Ingredient(n))).ToArray()).ToArray());
        var empty = PictureBook.Get("ui/empty");
        _sides = sides.Select((s, k) => Sample(bubble, Round(s.ScreenBounds),
            [[s.WithPicture(empty), s.WithPicture(PictureBook.Get($"w{world}/side/{k + 1}"))]])).ToArray();
    }

    public Order Read(Shot shot)
    {
        var seenBurger = Seen(shot, _burger);
        (int[] Layers, double Error) best = (Array.Empty<int>(), Total(seenBurger, Array.Empty<int>()));
        for (int n = 3; n <= _maxLayers; n++)
        {
            var layers = Fit(seenBurger, n);
            double error = Total(seenBurger, layers);
            if (error < best.Error) best = (layers, error);
        }
        var sides = new List<int>();
        double sideError = 0;
        for (int k = 0; k < _sideDishes.Length; k++)
        {
            var seen = Seen(shot, _sides[k]);
            double without = Error(_sides[k], seen, [0], 0, _sides[k].Count);
            double with = Error(_sides[k], seen, [1], 0, _sides[k].Count);
            if (with < without) sides.Add(k + 1);
            sideError += Math.Min(with, without) / _sides[k].Count;
        }
        var burger = best.Layers.Select(i => _ingredients[i]).ToArray();
        return new Order(burger, sides, Math.Sqrt(best.Error / _burger.Count) + Math.Sqrt(sideError / Math.Max(1, _sideDishes.Length)));
    }

    /// <summary>Candidate indices (into the unlocked ingredients) for an n-layer burger, chosen layer by layer until stable.</summary>
    private int[] Fit(Vector3[] seen, int n)
    {
        int bottom = Array.IndexOf(_ingredients, 1), top = Array.IndexOf(_ingredients, 2);
        var fillings = Enumerable.Range(0, _ingredients.Length).Where(i => _ingredients[i] >= 3).ToArray();
        var middles = Enumerable.Range(0, _ingredients.Length).Where(i => _ingredients[i] != 2).ToArray();
        var layers = new int[n];
        layers[0] = bottom;
        layers[n - 1] = top;
        for (int j = 1; j < n - 1; j++) layers[j] = fillings[0];
        for (int sweep = 0; sweep < 6; sweep++)
        {
            bool changed = false;
            for (int j = n - 2; j >= 1; j--)
            {
                var allowed = j == n - 2 ? fillings : middles;
                var (from, to) = SlotRange(_burger, j);
                int before = layers[j], chosen = before;
                double least = double.MaxValue;
                foreach (var c in allowed)
                {
                    layers[j] = c;
                    double e = Error(_burger, seen, layers, from, to);
                    if (e < least) { least = e; chosen = c; }
                }
                changed |= chosen != before;
                layers[j] = chosen;
            }
            if (!changed) break;
        }
        return layers;
    }

    private double Total(Vector3[] seen, int[] layers) => Error(_burger, seen, layers, 0, _burger.Count);

    /// <summary>Squared colour error over the points [from, to) of the bubble painted with these layers.</summary>
    private static double Error(Grid g, Vector3[] seen, int[] layers, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++)
        {
            var c = g.Bubble[i];
            for (int l = 0; l < layers.Length; l++)
            {
                var p = g.Slots[l][layers[l]][i];
                if (p.W > 0) c += (new Vector3(p.X, p.Y, p.Z) - c) * p.W;
            }
            sum += Vector3.DistanceSquared(c, seen[i]);
        }
        return sum;
    }

    /// <summary>The run of sampled points (rows) that a slot's picture can reach.</summary>
    private static (int From, int To) SlotRange(Grid g, int slot)
    {
        int from = int.MaxValue, to = 0;
        foreach (var arr in g.Slots[slot])
            for (int i = 0; i < g.Count; i++)
                if (arr[i].W > 0) { from = Math.Min(from, i); to = Math.Max(to, i + 1); }
        return from == int.MaxValue ? (0, 0) : (from, to);
    }

    private static Vector3[] Seen(Shot shot, Grid g)
    {
        var seen = new Vector3[g.Count];
        int i = 0;
        for (int y = g.Area.Top; y < g.Area.Bottom; y += Step)
            for (int x = g.Area.Left; x < g.Area.Right; x += Step)
            {
                var c = shot[x, y];
                seen[i++] = new Vector3(c.Red, c.Green, c.Blue) / 255f;
            }
        return seen;
    }

    private static Grid Sample(PlacedImage bubble, SKRectI area, PlacedImage[][] slots)
    {
        int count = 0;
        for (int y = area.Top; y < area.Bottom; y += Step)
            for (int x = area.Left; x < area.Right; x += Step) count++;
        var under = new Vector3[count];
        var candidates = slots.Select(s => s.Select(_ => new Vector4[count]).ToArray()).ToArray();
        int i = 0;
        for (int y = area.Top; y < area.Bottom; y += Step)
            for (int x = area.Left; x < area.Right; x += Step)
            {
                under[i] = bubble.At(x + 0.5f, y + 0.5f).Rgb;
                for (int s = 0; s < slots.Length; s++)
                    for (int c = 0; c < slots[s].Length; c++)
                    {
                        var (rgb, a) = slots[s][c].At(x + 0.5f, y + 0.5f);
                        candidates[s][c][i] = new Vector4(rgb, a);
                    }
                i++;
            }
        return new Grid { Area = area, Count = count, Bubble = under, Slots = candidates };
    }

    private static SKRectI Union(IEnumerable<SKRect> boxes)
    {
        var all = boxes.ToList();
        return Round(new SKRect(all.Min(b => b.Left), all.Min(b => b.Top), all.Max(b => b.Right), all.Max(b => b.Bottom)));
    }

    private static SKRectI Round(SKRect r) =>
        new((int)MathF.Floor(r.Left), (int)MathF.Floor(r.Top), (int)MathF.Ceiling(r.Right), (int)MathF.Ceiling(r.Bottom));
}

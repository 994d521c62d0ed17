using SkiaSharp;
using Zvz.Content.Pictures.Restaurant;
using Zvz.Platform.Graphics;

namespace Zvz.Tests.Game.Pictures;

/// <summary>
/// A picture rasterised the way the window draws it and looked at through one kind of colour vision: its mean colour
/// in CIE Lab, its silhouette and its line drawing, all on a common square grid so that two pictures can be compared.
/// </summary>
public sealed class SeenPicture
{
    /// <summary>Pixels at least half opaque count as the picture; the rest is its soft edge and shadow.</summary>
    private const byte Solid = 128;

    /// <summary>
    /// Solid pixels darker than this L* are the drawing's lines: the ink outlines and dark markings (the house ink is
    /// about L* 16, the darkest food colour about L* 30). Lightness is what a colour-blind eye keeps, so the lines are
    /// the same in every kind of colour vision.
    /// </summary>
    private const float LineLightness = 25;

    /// <summary>Small shifts are allowed so that a copy nudged by a pixel or two still counts as the same picture.</summary>
    private const int Slack = 3;

    private readonly int grid;
    private readonly bool[] mask, lines;
    private readonly int[] maskPixels, linePixels;

    private SeenPicture(string name, int grid, bool[] mask, bool[] lines, (double L, double A, double B) mean)
    {
        Name = name;
        this.grid = grid;
        this.mask = mask;
        this.lines = lines;
        maskPixels = Indices(mask);
        linePixels = Indices(lines);
        Mean = mean;
    }

    public string Name { get; }

    /// <summary>The picture's average colour, mixed in linear light over its solid pixels, as CIE Lab.</summary>
    public (double L, double A, double B) Mean { get; }

    public override string ToString() => Name;

    /// <summary>
    /// Rasterises <paramref name="picture"/> at its own size, then fits it, keeping its shape, into the middle of a
    /// <paramref name="grid"/> x <paramref name="grid"/> square, as the art sheet fits pictures into its cells.
    /// </summary>
    public static SeenPicture Of(Picture picture, ColourVision vision, int grid)
    {
        Assert.NotNull(picture.Painter);
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        picture.Painter!(surface.Canvas);
        using var image = surface.Snapshot();
        float scale = Math.Min(grid / (float)picture.Width, grid / (float)picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        using var cell = new SKBitmap(new SKImageInfo(grid, grid, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(cell))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(image, SKRect.Create((grid - w) / 2, (grid - h) / 2, w, h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        using var straight = new SKBitmap(new SKImageInfo(grid, grid, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.True(cell.CopyTo(straight, SKColorType.Rgba8888));

        var mask = new bool[grid * grid];
        var lines = new bool[grid * grid];
        double r = 0, g = 0, b = 0;
        int solid = 0;
        for (int y = 0; y < grid; y++)
            for (int x = 0; x < grid; x++)
            {
                var c = straight.GetPixel(x, y);
                if (c.Alpha < Solid) continue;
                var (lr, lg, lb) = ColourVisionSimulation.SimulateLinear(c, vision);
                int i = y * grid + x;
                mask[i] = true;
                lines[i] = Lab(lr, lg, lb).L < LineLightness;
                r += lr; g += lg; b += lb;
                solid++;
            }
        Assert.True(solid > 0, $"{picture.Name} has no solid pixel");
        return new SeenPicture(picture.Name, grid, mask, lines, Lab(r / solid, g / solid, b / solid));
    }

    /// <summary>CIE76 colour difference of the two mean colours.</summary>
    public double ColourDistance(SeenPicture other)
    {
        double dl = Mean.L - other.Mean.L, da = Mean.A - other.Mean.A, db = Mean.B - other.Mean.B;
        return Math.Sqrt(dl * dl + da * da + db * db);
    }

    /// <summary>Intersection over union of the two silhouettes, at their best alignment within a few pixels.</summary>
    public double SilhouetteOverlap(SeenPicture other) => BestOverlap(maskPixels, other.mask, other.maskPixels.Length, other);

    /// <summary>Intersection over union of the two line drawings, at their best alignment within a few pixels.</summary>
    public double LineOverlap(SeenPicture other) => BestOverlap(linePixels, other.lines, other.linePixels.Length, other);

    private double BestOverlap(int[] mine, bool[] theirs, int theirCount, SeenPicture other)
    {
        if (other.grid != grid) throw new ArgumentException($"{Name} and {other.Name} were not seen on the same grid");
        if (mine.Length + theirCount == 0) return 1;
        double best = 0;
        for (int dy = -Slack; dy <= Slack; dy++)
            for (int dx = -Slack; dx <= Slack; dx++)
            {
                int both = 0;
                foreach (int i in mine)
                {
                    int x = i % grid + dx, y = i / grid + dy;
                    if (x >= 0 && y >= 0 && x < grid && y < grid && theirs[y * grid + x]) both++;
                }
                best = Math.Max(best, both / (double)(mine.Length + theirCount - both));
            }
        return best;
    }

    private static int[] Indices(bool[] set)
    {
        var list = new List<int>();
        for (int i = 0; i < set.Length; i++)
            if (set[i]) list.Add(i);
        return list.ToArray();
    }

    /// <summary>Linear sRGB to CIE Lab (D65 white).</summary>
    public static (double L, double A, double B) Lab(double r, double g, double b)
    {
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    }
}

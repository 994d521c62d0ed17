using System.Numerics;
using System.Text;
using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Tests.EndToEnd;

/// <summary>One picture of the book as the window draws it for one object, worked out in-process from the same scene.</summary>
/// <remarks>
/// Everything is in canvas pixels of a 1920 x 1080 screenshot (origin top left, y down). <see cref="Covers"/> holds the
/// boxes of whatever the scene draws over the picture, so that only the picture's own pixels are compared.
/// </remarks>
public sealed class PlacedImage
{
    public required string Path { get; init; }
    public required Picture Picture { get; init; }
    /// <summary>Object space to canvas space (y up, origin at the centre).</summary>
    public required Matrix3x2 World { get; init; }
    /// <summary>The drawn rectangle in object space, after keeping the picture's aspect where the image asks for it.</summary>
    public required Vector2 Min { get; init; }
    public required Vector2 Max { get; init; }
    public required bool Sliced { get; init; }
    /// <summary>The image's colour times its button's tint, each 0..1.</summary>
    public required Vector4 Tint { get; init; }
    public required IReadOnlyList<SKRect> Covers { get; init; }
    /// <summary>Pictures drawn over this one: they hide it only where they are not transparent.</summary>
    public IReadOnlyList<PlacedImage> CoverPictures { get; init; } = [];
    /// <summary>The clip of a list the picture scrolls in (screenshot pixels); nothing shows outside it.</summary>
    public SKRect? Clip { get; init; }

    /// <summary>What the picture is drawn over, for a picture that lets some of it show through.</summary>
    public PlacedImage? Under { get; init; }

    private Matrix3x2? _inverse;

    /// <summary>Another picture in the same place, as the window would draw it there.</summary>
    public PlacedImage WithPicture(Picture other) => new()
    {
        Path = Path, Picture = other, World = World, Min = Min, Max = Max, Sliced = false, Tint = Tint, Covers = [], Clip = Clip,
    };

    /// <summary>This picture blended over another one, as the window blends a translucent picture.</summary>
    public PlacedImage Over(PlacedImage below) => new()
    {
        Path = Path, Picture = Picture, World = World, Min = Min, Max = Max, Sliced = Sliced, Tint = Tint, Covers = Covers,
        CoverPictures = CoverPictures, Clip = Clip,
        Under = Under == null ? below : Under.Over(below),
    };

    /// <summary>The picture's box on the screenshot.</summary>
    public SKRect ScreenBounds
    {
        get
        {
            var pts = new[] { Min, Max, new Vector2(Min.X, Max.Y), new Vector2(Max.X, Min.Y) }.Select(p => ScreenCheck.ToShot(Vector2.Transform(p, World))).ToArray();
            return new SKRect(pts.Min(p => p.X), pts.Min(p => p.Y), pts.Max(p => p.X), pts.Max(p => p.Y));
        }
    }

    /// <summary>The colour the picture puts on a screenshot pixel, and how opaque it is there (0 outside the picture).</summary>
    public (Vector3 Rgb, float Alpha) At(float shotX, float shotY)
    {
        var (rgb, a) = Own(shotX, shotY);
        if (Under == null || a >= 1) return (rgb, a);
        var (below, b) = Under.At(shotX, shotY);
        return (rgb * a + below * (1 - a), a + b * (1 - a));
    }

    /// <summary>Whether anything drawn over the picture shows inside the cell.</summary>
    public bool IsCovered(SKRectI cell)
    {
        foreach (var c in Covers)
            if (c.IntersectsWith(cell)) return true;
        foreach (var p in CoverPictures)
        {
            var b = p.ScreenBounds;
            b.Inflate(1, 1);
            if (!b.IntersectsWith(cell)) continue;
            for (int y = cell.Top; y < cell.Bottom; y += 2)
                for (int x = cell.Left; x < cell.Right; x += 2)
                    if (p.At(x + 1f, y + 1f).Alpha > 0.02f) return true;
        }
        return false;
    }

    private (Vector3 Rgb, float Alpha) Own(float shotX, float shotY)
    {
        if (Clip is { } clip && !clip.Contains(shotX, shotY)) return (Vector3.Zero, 0);
        _inverse ??= Matrix3x2.Invert(World, out var inv) ? inv : null;
        if (_inverse is not { } inverse) return (Vector3.Zero, 0);
        var local = Vector2.Transform(ScreenCheck.ToCanvas(new Vector2(shotX, shotY)), inverse);
        if (local.X < Min.X || local.Y < Min.Y || local.X > Max.X || local.Y > Max.Y) return (Vector3.Zero, 0);
        var (u, v) = Sliced ? SlicedUv(local) : ((local.X - Min.X) / (Max.X - Min.X), (Max.Y - local.Y) / (Max.Y - Min.Y));
        var c = ScreenCheck.Sample(Picture, u * Picture.Width, v * Picture.Height);
        return (new Vector3(c.X, c.Y, c.Z) * new Vector3(Tint.X, Tint.Y, Tint.Z), c.W * Tint.W);
    }

    /// <summary>Nine-slice as the window paints it: the corners keep one object unit per picture pixel.</summary>
    private (float U, float V) SlicedUv(Vector2 local)
    {
        var b = Picture.Border;
        float w = Max.X - Min.X, h = Max.Y - Min.Y;
        float shrink = MathF.Min(1f, MathF.Min(b.Left + b.Right > 0 ? w / (b.Left + b.Right) : 1f, b.Top + b.Bottom > 0 ? h / (b.Top + b.Bottom) : 1f));
        float x = local.X - Min.X, yFromTop = Max.Y - local.Y;
        float px = Axis(x, w, b.Left * shrink, b.Right * shrink, b.Left, b.Right, Picture.Width);
        float py = Axis(yFromTop, h, b.Top * shrink, b.Bottom * shrink, b.Top, b.Bottom, Picture.Height);
        return (px / Picture.Width, py / Picture.Height);
    }

    private static float Axis(float at, float size, float lead, float trail, float leadPx, float trailPx, float picturePx)
    {
        if (at < lead) return at / lead * leadPx;
        if (at > size - trail) return picturePx - (size - at) / trail * trailPx;
        float middle = size - lead - trail;
        return leadPx + (middle <= 0 ? 0 : (at - lead) / middle * (picturePx - leadPx - trailPx));
    }
}

/// <summary>A screenshot's pixels, read once.</summary>
public sealed class Shot
{
    private readonly SKColor[] _pixels;

    public Shot(SKBitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        _pixels = bitmap.Pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public SKColor this[int x, int y] => _pixels[y * Width + x];
}

/// <summary>Compares screenshots of the real window with the picture book: "this patch looks like picture P here",
/// "this patch differs from the background".</summary>
/// <remarks>
/// A picture is compared in cells of <see cref="Cell"/> pixels: each cell that the picture covers opaquely and that
/// nothing else is drawn over must show the picture's mean colour within a tolerance. A cell's mean forgives the
/// half-pixel differences of filtering but not a wrong colour, a missing picture or a picture in the wrong place.
/// </remarks>
public static class ScreenCheck
{
    public const int Cell = 16;
    private static readonly Dictionary<string, Shot> Rasters = new();

    public static Shot Load(string png)
    {
        using var bmp = SKBitmap.Decode(png) ?? throw new InvalidOperationException($"{png} is not a PNG");
        return new Shot(bmp);
    }

    /// <summary>A canvas point (origin at the centre, y up) on the screenshot (origin top left, y down).</summary>
    public static Vector2 ToShot(Vector2 canvas) => new(canvas.X + 960, 540 - canvas.Y);
    public static Vector2 ToCanvas(Vector2 shot) => new(shot.X - 960, 540 - shot.Y);

    /// <summary>The picture rasterised alone at its own size, as the window's texture holds it.</summary>
    public static Shot Raster(Picture p)
    {
        lock (Rasters)
        {
            if (Rasters.TryGetValue(p.Name, out var raster)) return raster;
            using var bmp = new SKBitmap(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var c = new SKCanvas(bmp))
            {
                c.Clear(SKColors.Transparent);
                p.Painter?.Invoke(c);
            }
            raster = new Shot(bmp);
            Rasters[p.Name] = raster;
            return raster;
        }
    }

    /// <summary>Bilinear sample of a picture at a pixel position, premultiplied, each channel 0..1.</summary>
    public static Vector4 Sample(Picture p, float x, float y)
    {
        var bmp = Raster(p);
        x -= 0.5f; y -= 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Vector4 Px(int i, int j)
        {
            i = Math.Clamp(i, 0, bmp.Width - 1);
            j = Math.Clamp(j, 0, bmp.Height - 1);
            var c = bmp[i, j];
            // straight colour, as the window's texture holds it
            return new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255f;
        }
        var top = Vector4.Lerp(Px(x0, y0), Px(x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(Px(x0, y0 + 1), Px(x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    public static Vector3 Mean(Shot shot, SKRectI r)
    {
        long red = 0, green = 0, blue = 0, n = 0;
        for (int y = Math.Max(r.Top, 0); y < Math.Min(r.Bottom, shot.Height); y++)
            for (int x = Math.Max(r.Left, 0); x < Math.Min(r.Right, shot.Width); x++)
            {
                var c = shot[x, y];
                red += c.Red; green += c.Green; blue += c.Blue; n++;
            }
        return n == 0 ? Vector3.Zero : new Vector3(red, green, blue) / n;
    }

    public static double Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    private static string Rgb(Vector3 c) => $"({c.X:F0},{c.Y:F0},{c.Z:F0})";

    /// <summary>One part of a screen's expectation, and how it went.</summary>
    public sealed record Part(string What, bool Passed, string Detail);

    public sealed class Report
    {
        public required IReadOnlyList<Part> Parts { get; init; }
        public bool Passed => Parts.All(p => p.Passed);
        public override string ToString() => string.Join("\n", Parts.Select(p => $"  {(p.Passed ? "ok  " : "FAIL")} {p.What}: {p.Detail}"));
    }

    /// <summary>What a screen must show: pictures in their places, regions that are not bare background.</summary>
    public sealed class Expectation(string name)
    {
        private readonly List<Func<Shot, Part>> _parts = new();

        public string Name { get; } = name;

        /// <summary>The picture is on the screen where the scene puts it: at least <paramref name="share"/> of its
        /// visible cells (within the region, given as fractions of its box, left-top-right-bottom) match.</summary>
        /// <remarks>Small pictures (stars, icons) take smaller cells: <paramref name="cell"/> pixels a side.</remarks>
        public Expectation Shows(PlacedImage image, string what, SKRect? region = null, double tolerance = 40, double share = 0.9, int minCells = 4, int cell = Cell)
        {
            _parts.Add(shot => ComparePicture(shot, image, what, region ?? new SKRect(0, 0, 1, 1), tolerance, share, minCells, cell));
            return this;
        }

        /// <summary>Something other than the background is drawn in this region of the screenshot: in at least
        /// <paramref name="share"/> of its cells the mean colour is far from the background picture's own there.</summary>
        public Expectation DiffersFrom(PlacedImage background, SKRectI region, string what, double minDistance = 40, double share = 0.5)
        {
            _parts.Add(shot =>
            {
                int cells = 0, differing = 0;
                for (int y = region.Top; y + Cell <= region.Bottom; y += Cell)
                    for (int x = region.Left; x + Cell <= region.Right; x += Cell)
                    {
                        var cell = new SKRectI(x, y, x + Cell, y + Cell);
                        cells++;
                        if (Distance(Mean(shot, cell), ExpectedMean(background, cell, out _)) >= minDistance) differing++;
                    }
                var seen = Mean(shot, region);
                var bare = ExpectedMean(background, region, out _);
                bool ok = cells > 0 && differing >= share * cells;
                return new Part(what, ok, $"region {region} shows {Rgb(seen)} on the whole, the bare {background.Picture.Name} there {Rgb(bare)}: " +
                                          $"{differing} of {cells} cells differ by {minDistance:F0} or more");
            });
            return this;
        }

        /// <summary>The region's mean colour is near a named colour (0..255 each).</summary>
        public Expectation HasColour(SKRectI region, Vector3 colour, string what, double tolerance = 40)
        {
            _parts.Add(shot =>
            {
                var seen = Mean(shot, region);
                double d = Distance(seen, colour);
                return new Part(what, d <= tolerance, $"region {region} shows {Rgb(seen)}, expected {Rgb(colour)}: distance {d:F0} (at most {tolerance:F0})");
            });
            return this;
        }

        public Report Check(Shot shot)
        {
            if (shot.Width != 1920 || shot.Height != 1080)
                return new Report { Parts = [new Part("size", false, $"the screenshot is {shot.Width}x{shot.Height}, not 1920x1080")] };
            return new Report { Parts = _parts.Select(p => p(shot)).ToList() };
        }

        /// <summary>Checks and fails the test with the whole report when a part does not hold.</summary>
        public void Assert(Shot shot, string path)
        {
            var report = Check(shot);
            if (!report.Passed) throw new Xunit.Sdk.XunitException($"{path} does not show {Name}:\n{report}");
        }
    }

    /// <summary>The picture's expected mean over a region of the shot, with the share of it that the picture covers opaquely.</summary>
    /// <remarks>Every second pixel each way is enough for a mean, and four times quicker.</remarks>
    private static Vector3 ExpectedMean(PlacedImage image, SKRectI r, out double opaqueShare)
    {
        var sum = Vector3.Zero;
        int n = 0, opaque = 0;
        for (int y = r.Top; y < r.Bottom; y += 2)
            for (int x = r.Left; x < r.Right; x += 2)
            {
                var (rgb, a) = image.At(x + 1f, y + 1f);
                sum += rgb * 255f;
                n++;
                if (a >= 0.98f) opaque++;
            }
        opaqueShare = n == 0 ? 0 : opaque / (double)n;
        return n == 0 ? Vector3.Zero : sum / n;
    }

    private static Part ComparePicture(Shot shot, PlacedImage image, string what, SKRect region, double tolerance, double share, int minCells, int size)
    {
        var box = image.ScreenBounds;
        var area = new SKRect(box.Left + box.Width * region.Left, box.Top + box.Height * region.Top,
                              box.Left + box.Width * region.Right, box.Top + box.Height * region.Bottom);
        area.Intersect(new SKRect(0, 0, shot.Width, shot.Height));
        int checkedCells = 0, matched = 0;
        var worst = new StringBuilder();
        double worstDistance = -1;
        for (int cy = (int)MathF.Ceiling(area.Top); cy + size <= area.Bottom; cy += size)
            for (int cx = (int)MathF.Ceiling(area.Left); cx + size <= area.Right; cx += size)
            {
                var cell = new SKRectI(cx, cy, cx + size, cy + size);
                if (image.IsCovered(cell)) continue;
                var want = ExpectedMean(image, cell, out double opaque);
                if (opaque < 1) continue;
                checkedCells++;
                var seen = Mean(shot, cell);
                double d = Distance(seen, want);
                if (d <= tolerance) matched++;
                else if (d > worstDistance)
                {
                    worstDistance = d;
                    worst.Clear().Append($"; worst cell at ({cx},{cy}) shows {Rgb(seen)} instead of {Rgb(want)}");
                }
            }
        if (checkedCells < minCells)
            return new Part(what, false, $"{image.Picture.Name} of '{image.Path}' has only {checkedCells} visible opaque cells in {area} (the check needs {minCells})");
        double got = matched / (double)checkedCells;
        return new Part(what, got >= share, $"{image.Picture.Name} of '{image.Path}' at {Box(box)}: {matched} of {checkedCells} cells match{worst}");
    }

    private static string Box(SKRect r) => $"({r.Left:F0},{r.Top:F0})-({r.Right:F0},{r.Bottom:F0})";
}

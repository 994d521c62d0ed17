/*
 * Draws burger layers as vector shapes, either as finished pictures for one world or straight onto
 * a caller's canvas. Pictures wraps Layer in a canvas with the origin moved to its middle; Layer
 * picks a drawing method by number, and the layers made of separate pieces go through Spread,
 * which places Piece at the positions in LayerSpots. The same numbers key Layer, Extent,
 * LayerSpots, IsPieces, PieceHeight and Piece, so these must change together. Y grows downwards,
 * and later drawing covers earlier drawing, so the order of calls matters. The scatter comes from
 * generators with fixed seeds, so a redraw repeats the same pattern.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// The fourteen burger layers seen from the side, as they lie in the stack. Each is drawn around (0, 0) about
/// 220 units wide. A filling keeps its outline in every world (frills, drips, rings, waves, crumbs...), so it reads
/// by shape alone; worlds only change the bread and the light.
/// </summary>
internal static class Ingredients
{
    /// <summary>
    /// Numbers run from 1 to Count. Raising it without a new case in Layer makes that layer throw
    /// when it is drawn, while Extent quietly answers with its fallback.
    /// </summary>
    public const int Count = 14;
    /// <summary>
    /// With the origin in the middle, a layer has 120 units to each side and 45 above and below.
    /// The top bun's dome peaks at -40, so a 5-unit outline reaches -42.5 and just fits.
    /// </summary>
    public const int Width = 240, Height = 90;

    public static IEnumerable<Picture> Pictures(WorldLook w)
    {
        for (int n = 1; n <= Count; n++)
        {
            // A for loop has one variable for all its rounds, so a drawing lambda that ran after
            // the loop had moved on would see a later n, in the end 15, which Layer rejects. The
            // copy gives each lambda its own number.
            int k = n;
            yield return Make($"{w.Prefix}/ingredient/{k}", Width, Height,
                c => At(c, Width / 2f, Height / 2f, 1f, () => Layer(c, k, w, 5f)));
        }
    }

    /// <summary>Draws layer <paramref name="n"/> centred on the origin with outlines <paramref name="line"/> units wide.</summary>
    public static void Layer(SKCanvas c, int n, WorldLook w, float line)
    {
        switch (n)
        {
            case 1: BottomBun(c, w, line); break;
            case 2: TopBun(c, w, line); break;
            case 3: Patty(c, w, line); break;
            case 4: Cheese(c, w, line); break;
            case 5: Lettuce(c, w, line); break;
            case 6: Spread(c, 6, w, line); break;
            case 7: Spread(c, 7, w, line); break;
            case 8: Bacon(c, w, line); break;
            case 9: Spread(c, 9, w, line); break;
            case 10: Egg(c, w, line); break;
            case 11: Chicken(c, w, line); break;
            case 12: Spread(c, 12, w, line); break;
            case 13: Spread(c, 13, w, line); break;
            case 14: Spread(c, 14, w, line); break;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "ingredients are numbered 1 to 14");
        }
    }

    /// <summary>Rough vertical extent of each layer (top, bottom) around the origin, for stacking piles.</summary>
    public static (float Top, float Bottom) Extent(int n) => n switch
    {
        1 => (-24, 28),
        2 => (-40, 26),
        3 => (-19, 19),
        4 => (-14, 16),
        5 => (-18, 18),
        6 => (-17, 19),
        7 => (-17, 19),
        8 => (-19, 19),
        9 => (-15, 19),
        10 => (-24, 16),
        11 => (-22, 22),
        12 => (-20, 20),
        13 => (-14, 16),
        _ => (-17, 20),
    };

    private static void BottomBun(SKCanvas c, WorldLook w, float line)
    {
        // The crust body is painted first and the pale cut face second, so the face, from -24 to
        // -10, hides the body's top edge at -18.
        var b = w.Bun;
        using var body = new SKPath();
        body.MoveTo(-100, -18);
        body.LineTo(100, -18);
        body.QuadTo(108, -18, 108, -8);
        body.LineTo(108, 4);
        body.CubicTo(108, 24, 80, 28, 0, 28);
        body.CubicTo(-80, 28, -108, 24, -108, 4);
        body.LineTo(-108, -8);
        body.QuadTo(-108, -18, -100, -18);
        body.Close();
        Part(c, body, b.Crust, line, w.Rim);
        Flecks(c, body, b, 11);
        // The shine is always there but weaker on a bun that is not glossy: alpha 45 instead of
        // 80.
        Oval(c, -60, 8, 22, 4, -4, new SKColor(255, 255, 255, (byte)(b.Glossy ? 80 : 45)));

        using var face = RoundRect(-106, -24, 212, 14, 7);
        Part(c, face, b.Crumb, line * 0.8f, null);
        var rnd = new Random(11);
        // The 16 pores step from x = -92 to 91, inside the face's ±106; only their height is
        // random, from -17 to just under -15.
        for (int i = 0; i < 16; i++)
            Oval(c, -92 + i * 12.2f, -17 + (float)rnd.NextDouble() * 2, 2.2f, 1.3f, 0, Darker(b.Crumb, 0.22f));
    }

    private static void TopBun(SKCanvas c, WorldLook w, float line)
    {
        var b = w.Bun;
        using var body = new SKPath();
        body.MoveTo(-108, 16);
        body.CubicTo(-110, -28, -62, -40, 0, -40);
        body.CubicTo(62, -40, 110, -28, 108, 16);
        body.QuadTo(108, 26, 98, 26);
        body.LineTo(-98, 26);
        body.QuadTo(-108, 26, -108, 16);
        body.Close();
        // Width 0 leaves the outline to the Stroke further down. Drawn here, its inner half would
        // be covered by the crumb band.
        Shape(c, body, b.Crust, 0);
        // The soft underside peeks out below the crust.
        c.Save();
        // The crumb rectangle is wider and lower than the bun, and the clip trims it to the
        // rounded corners. The clip must be restored before the final Stroke, or the outer half of
        // the outline would be cut off.
        c.ClipPath(body, antialias: true);
        Fill(c, new SKRect(-120, 17, 120, 30), b.Crumb);
        Line(c, -106, 17, 106, 17, Darker(b.Crust, 0.25f), line * 0.5f);
        c.Restore();
        if (w.Rim is { } rim) RimLight(c, body, rim, line * 0.9f);
        if (b.Glossy) Oval(c, -42, -22, 32, 9, -16, new SKColor(255, 255, 255, 95));
        Stroke(c, body, Ink, line);

        // Sesame seeds in loose rows over the dome; a grain bun adds darker seeds in between.
        var rnd = new Random(7);
        // Each row is height, seed count and half width, from the base up, narrowing with the
        // dome. A row needs at least two seeds, because the spacing divides by count - 1.
        foreach (var (y, count, half) in new (float, int, float)[] { (5, 7, 84), (-12, 6, 70), (-28, 4, 44) })
            for (int i = 0; i < count; i++)
            {
                // Spreads the seeds evenly and then shifts each by up to 4 units. In the first
                // row, 7 seeds over ±84 stand 28 apart: -84, -56 and so on to 84.
                float x = -half + 2 * half * i / (count - 1) + (float)rnd.NextDouble() * 8 - 4;
                float yy = y + (float)rnd.NextDouble() * 6 - 3;
                Seed(c, x, yy, (float)rnd.NextDouble() * 80 - 40, b.Seed, line);
                // A grain seed lies half a step to the right, 14 units in the first row; the last
                // seed gets none, as it would fall beyond the row's end. Its tilt takes a number
                // from the shared generator, so the sesame seeds after it land differently than on
                // a bun without grain.
                if (b.Grain is { } g && i < count - 1)
                    Seed(c, x + half / (count - 1), yy + 4, (float)rnd.NextDouble() * 80 - 40, g, line);
            }
    }

    private static void Seed(SKCanvas c, float x, float y, float degrees, SKColor color, float line)
    {
        // The ellipse is built around the origin so that the tilt turns the seed about its own
        // centre.
        using var p = Ellipse(0, 0, 5.4f, 2.8f);
        At(c, x, y, 1, () => { Fill(c, p, color); Stroke(c, p, Ink.WithAlpha(170), line * 0.3f); }, degrees);
    }

    /// <summary>Grain flecks on a bun's crust (only the seeded bun has grain).</summary>
    private static void Flecks(SKCanvas c, SKPath body, BunStyle b, int seed)
    {
        if (b.Grain is not { } g) return;
        var rnd = new Random(seed);
        c.Save();
        c.ClipPath(body, antialias: true);
        // The 14 flecks step from x = -96 to 86 with random height and tilt; the clip holds those
        // near the rounded lower corners inside the crust.
        for (int i = 0; i < 14; i++)
            Oval(c, -96 + i * 14f, 2 + (float)rnd.NextDouble() * 16, 2.6f, 1.4f, (float)rnd.NextDouble() * 60 - 30, g);
        c.Restore();
    }

    private static void Patty(SKCanvas c, WorldLook w, float line)
    {
        using var body = WobblyRect(new SKRect(-106, -17, 106, 17), 15, 1.8f, 64, 3);
        // The outline is held back with width 0 and stroked at the end, over the speckles and
        // grill marks that run up to the edge.
        Part(c, body, Hex(0x7A4226), 0, w.Rim);
        c.Save();
        c.ClipPath(body, antialias: true);
        var rnd = new Random(5);
        for (int i = 0; i < 40; i++)
            Dot(c, -100 + (float)rnd.NextDouble() * 200, -14 + (float)rnd.NextDouble() * 28, 1.2f + (float)rnd.NextDouble() * 1.6f,
                i % 2 == 0 ? Hex(0xA0643C) : Hex(0x55291A));
        // Grill marks: slanted charred bars.
        for (int i = 0; i < 7; i++)
        {
            // Seven bars, 28 apart from -84 to 84, each leaning 14 units over a height of 20.
            float x = -84 + i * 28;
            Line(c, x - 7, -10, x + 7, 10, Hex(0x3A1B10), 5.5f);
        }
        c.Restore();
        Stroke(c, body, Ink, line);
    }

    private static void Cheese(SKCanvas c, WorldLook w, float line)
    {
        using var slice = new SKPath();
        slice.MoveTo(-104, -14);
        slice.LineTo(104, -14);
        slice.LineTo(116, 14);
        slice.LineTo(94, 1);
        // Each drip is centre x, half width and length. The lower edge is traced from right to
        // left, so drips must be listed in falling x without overlap, or the outline crosses
        // itself. The curve's lowest point is a quarter of 1 plus three quarters of len + 6, so
        // length 15 reaches down to 16.
        foreach (var (x, half, len) in new (float, float, float)[] { (58, 9, 15), (8, 7, 9), (-36, 9, 19) })
        {
            slice.LineTo(x + half, 1);
            slice.CubicTo(x + half, len + 6, x - half, len + 6, x - half, 1);
        }
        slice.LineTo(-94, 1);
        slice.LineTo(-116, 14);
        slice.Close();
        Part(c, slice, Hex(0xFFC12E), line, w.Rim);
        foreach (var x in new float[] { -70, -12, 34, 80 })
            Oval(c, x, -6, 4.5f, 2.8f, 0, Hex(0xE39512));
    }

    /// <summary>A ruffled leaf band: a frilly top edge and round lobes hanging from the bottom.</summary>
    private static SKPath Leaf(float x0, float x1, float top, float bottom, float phase)
    {
        // The caller owns the returned path and must dispose it. The outline runs along the top to
        // the right, round the end, and back along the bottom.
        var p = new SKPath();
        p.MoveTo(x0, top);
        for (float x = x0; x <= x1; x += 3)
        {
            // A fine ripple with a period of 10 rides on a wave with a period of 30. Points 3
            // units apart give the ripple only about three per period, which makes the frill crisp
            // rather than smooth.
            float ruffle = 1.4f * MathF.Sin((x + phase * 9) / 10f * MathF.Tau);
            p.LineTo(x, top + 3f * MathF.Sin((x + phase * 20) / 30f * MathF.Tau) + ruffle);
        }
        p.QuadTo(x1 + 9, (top + bottom) / 2, x1, bottom);
        for (float x = x1; x >= x0; x -= 3)
        {
            // Max drops the negative half of the wave, giving lobes 23 units wide with gaps of 23;
            // without it, Pow would return NaN for a negative base with a fractional exponent. The
            // power of 0.7 makes the lobes fuller: a sine of 0.5 becomes about 0.62, so the edge
            // hangs 4.9 units instead of 4.
            float lobe = MathF.Pow(MathF.Max(0, MathF.Sin((x + phase * 13) / 46f * MathF.Tau)), 0.7f);
            p.LineTo(x, bottom + 8 * lobe);
        }
        p.QuadTo(x0 - 9, (top + bottom) / 2, x0, top);
        p.Close();
        return p;
    }

    /// <remarks>
    /// A cool, dark leaf green rather than a yellow-green: to a red-green colour-blind eye a yellow-green leaf is the
    /// same yellow as the cheese, while this one stays a darker grey-green with pale veins.
    /// </remarks>
    private static void Lettuce(SKCanvas c, WorldLook w, float line)
    {
        // The darker back leaf goes first and sits 7 units higher, so it shows above the front
        // one. Its phase of 0.8 moves the lobes 10.4 units, so the two edges do not line up.
        using (var back = Leaf(-106, 104, -13, 0, 0.8f))
            Part(c, back, Hex(0x18674A), line, w.Rim);
        using var front = Leaf(-113, 113, -6, 7, 0);
        Part(c, front, Hex(0x28805E), line, w.Rim);
        c.Save();
        c.ClipPath(front, antialias: true);
        for (int i = 0; i < 10; i++)
        {
            float x = -103 + i * 23;
            using var vein = new SKPath();
            vein.MoveTo(x, 15);
            // Veins start at y = 15, the depth of the longest lobe; between lobes the leaf ends at
            // 7, and the clip removes the rest.
            vein.QuadTo(x + 3, 3, x + 10, -7);
            Stroke(c, vein, Hex(0xB4EBCF), 2.8f);
        }
        c.Restore();
    }

    /// <summary>
    /// A round slice lying flat: one outline around face and edge together, the face drawn on top.
    /// A ring passes its hole; the edge then shows inside the hole too.
    /// </summary>
    private static void Disc(SKCanvas c, SKPath face, float thickness, SKColor side, SKColor top, float line, SKColor? rim,
        SKPath? hole = null)
    {
        var b = face.Bounds;
        // Transform changes a path in place, so a copy is lowered and face stays usable for the
        // top.
        using var under = new SKPath(face);
        under.Transform(SKMatrix.CreateTranslation(0, thickness));
        // The union of an ellipse and its lowered copy pinches in at the sides. This band fills
        // the pinch with straight walls, half a unit inside the widest points so that it does not
        // stick out. For the tomato it covers x from -40.5 to 40.5 and y from -4 to 3.
        using var band = Rect(b.Left + 0.5f, b.MidY, b.Width - 1, thickness);
        using var body0 = face.Op(under, SKPathOp.Union);
        using var body1 = body0.Op(band, SKPathOp.Union);
        // Without a hole the path is copied, so that body and body1 each dispose a path of their
        // own.
        using var body = hole is null ? new SKPath(body1) : CutThrough(body1, hole, thickness);
        Part(c, body, Darker(side, 0.05f), line, null);
        using var ring = new SKPath(face);
        if (hole is not null)
        {
            ring.AddPath(hole);
            // Even-odd filling counts the area inside both outlines as outside, whichever way the
            // two paths run, so the hole stays open and gets an outline too.
            ring.FillType = SKPathFillType.EvenOdd;
        }
        Part(c, ring, top, line * 0.55f, rim);
    }

    private static SKPath CutThrough(SKPath body, SKPath hole, float thickness)
    {
        // One can look right through only where the hole's upper and lower openings overlap. The
        // onion's hole spans y from -12.5 to 4.5 and, lowered by 5, from -7.5 to 9.5, so the cut
        // runs from -7.5 to 4.5 and the strip above it shows the ring's inner wall. A thickness
        // beyond the hole's height would cut nothing.
        using var lower = new SKPath(hole);
        lower.Transform(SKMatrix.CreateTranslation(0, thickness));
        using var through = hole.Op(lower, SKPathOp.Intersect);
        return body.Op(through, SKPathOp.Difference);
    }

    private static SKPath Ribbon(float x0, float x1, float y0, float amp, float wave, float phase, float thick)
    {
        var top = new List<SKPoint>();
        // Phase is in radians here, unlike in Leaf. The slack of 0.1 guards the last sample
        // against rounding when the span is a multiple of 5; the bacon's 216 units are not, so its
        // last sample is at 107. With x1 well below x0 the list stays empty and top[0] throws.
        for (float x = x0; x <= x1 + 0.1f; x += 5)
            top.Add(new SKPoint(x, y0 + amp * MathF.Sin(x / wave * MathF.Tau + phase)));
        var p = new SKPath();
        p.MoveTo(top[0]);
        foreach (var pt in top.Skip(1)) p.LineTo(pt);
        // The lower edge runs back in reverse, 2 units to the left and thick units down, which
        // closes the band with slanted ends. The caller disposes the path.
        for (int i = top.Count - 1; i >= 0; i--) p.LineTo(top[i].X - 2, top[i].Y + thick);
        p.Close();
        return p;
    }

    private static void Bacon(SKCanvas c, WorldLook w, float line)
    {
        // The strips lie 11 units apart but are 13 thick, so the second overlaps the first; its
        // different phase keeps the waves from running parallel.
        foreach (var (y, phase) in new (float, float)[] { (-12, 0), (-1, 2.2f) })
        {
            using var strip = Ribbon(-108, 108, y, 6, 70, phase, 13);
            Part(c, strip, Hex(0xC2372F), line, w.Rim);
            c.Save();
            c.ClipPath(strip, antialias: true);
            foreach (var off in new[] { 4.2f, 9.2f })
            {
                using var fat = new SKPath();
                for (float x = -108; x <= 108; x += 5)
                {
                    // Repeats the wave passed to Ribbon above, amplitude 6 and period 70, so the
                    // fat follows the strip. Change both together, and keep off below the
                    // thickness of 13.
                    float yy = y + off + 6 * MathF.Sin(x / 70 * MathF.Tau + phase);
                    if (x <= -108) fat.MoveTo(x, yy); else fat.LineTo(x, yy);
                }
                Stroke(c, fat, Hex(0xFAD0BC), off < 5 ? 3.2f : 2.2f);
            }
            c.Restore();
        }
    }

    private static void Egg(SKCanvas c, WorldLook w, float line)
    {
        var pts = new SKPoint[]
        {
            new(-104, 8), new(-98, -2), new(-74, -6), new(-52, -3), new(-30, -10), new(4, -8), new(30, -5), new(58, -9),
            new(88, -5), new(106, 3), new(96, 12), new(62, 15), new(30, 12), new(0, 16), new(-40, 13), new(-80, 15),
        };
        using var white = Smooth(pts);
        Part(c, white, Hex(0xFFFCF2), line, w.Rim);
        c.Save();
        c.ClipPath(white, antialias: true);
        // Keeping the white but excluding a copy of it lifted by 4 leaves a thin strip along the
        // lower edges, which is filled as shading. That fill covers the inner half of the outline,
        // so the white is stroked again afterwards.
        using var lifted = new SKPath(white);
        lifted.Transform(SKMatrix.CreateTranslation(0, -4));
        c.ClipPath(lifted, SKClipOperation.Difference, antialias: true);
        Fill(c, white.Bounds, Hex(0xE9C98A));
        c.Restore();
        Stroke(c, white, Ink, line);

        // Drawn after the clip is lifted, because the yolk's dome rises to about -22, well above
        // the white.
        using var yolk = new SKPath();
        yolk.MoveTo(-44, 0);
        yolk.CubicTo(-44, -30, 24, -30, 24, 0);
        yolk.QuadTo(-10, 5, -44, 0);
        yolk.Close();
        Part(c, yolk, Hex(0xFFAE1A), line, w.Rim);
        Oval(c, -22, -12, 8, 4.5f, -20, new SKColor(255, 255, 255, 200));
    }

    private static void Chicken(SKCanvas c, WorldLook w, float line)
    {
        using var raw = Bumpy(0, 0, 98, 19, 30, 2.2f, 0, seed: 9, jitter: 1.6f);
        // Thick at one end, tapering to the other: a fillet, not a disc.
        var m = new SKMatrix(0.97f, 0, 0, -0.04f, 1.05f, 0, 0.0016f, 0, 1.03f);
        using var body = new SKPath(raw);
        // The perspective divides by 0.0016x + 1.03. At x = -98 that is about 0.87 and height
        // grows by a factor of 1.2; at x = 98 it is about 1.19 and height shrinks to 0.88. The
        // divisor must stay positive over the whole shape. The skew of -0.04 also lowers the thick
        // left end and lifts the thin right one.
        body.Transform(m);
        Part(c, body, Hex(0xE2A13C), line, w.Rim);
        c.Save();
        c.ClipPath(body, antialias: true);
        var rnd = new Random(13);
        for (int i = 0; i < 70; i++)
        {
            // Crumbs are scattered over a box larger than the tapered fillet, and the clip drops
            // those that miss it.
            float x = -100 + (float)rnd.NextDouble() * 200, y = -20 + (float)rnd.NextDouble() * 40;
            Dot(c, x, y, 1.3f + (float)rnd.NextDouble() * 1.7f, i % 3 == 0 ? Hex(0xA95E1B) : Hex(0xF8D77E));
        }
        c.Restore();
        Stroke(c, body, Ink, line);
    }

    /// <summary>Ingredients made of separate pieces: where each piece lies in the layer (x, y, tilt).</summary>
    public static bool IsPieces(int n) => n is 6 or 7 or 9 or 12 or 13 or 14;

    /// <summary>
    /// The order within a list is the drawing order: the middle tomato and onion lie over their
    /// neighbours, and the jalapenos' upper row is laid before the lower one.
    /// </summary>
    private static readonly Dictionary<int, (float X, float Y, float Tilt)[]> LayerSpots = new()
    {
        [6] = [(-70, 0, 0), (70, 1, 0), (0, -3, 0)],
        [7] = [(-68, 1, 6), (68, 1, -6), (0, -3, 0)],
        [9] = [(-88, 1, 0), (-44, -3, 0), (0, 1, 0), (44, -3, 0), (88, 1, 0)],
        [12] = [(-78, 1, -5), (-26, -2, 5), (26, 1, -5), (78, -2, 5)],
        [13] = [(-78, -1, -7), (-26, 1, 7), (26, -1, -7), (78, 1, 7)],
        [14] = [(-75, -6, 0), (-25, -6, 0), (25, -6, 0), (75, -6, 0), (-100, 6, 0), (-50, 6, 0), (0, 6, 0), (50, 6, 0), (100, 6, 0)],
    };

    /// <summary>The height of one piece, for heaping them on the table.</summary>
    public static float PieceHeight(int n) => n switch
    {
        6 or 7 => 36,
        9 => 30,
        12 => 44,
        13 => 32,
        _ => 24,
    };

    private static void Spread(SKCanvas c, int n, WorldLook w, float line)
    {
        // A number without an entry throws KeyNotFoundException here, before Piece can report it.
        var spots = LayerSpots[n];
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y, tilt) = spots[i];
            int k = i;
            At(c, x, y, 1, () => Piece(c, n, w, line, k), tilt);
        }
    }

    /// <summary>One piece of a pieced ingredient, centred on the origin; <paramref name="i"/> varies it a little.</summary>
    public static void Piece(SKCanvas c, int n, WorldLook w, float line, int i)
    {
        // Only the pickle uses i; the other pieces look the same at every spot.
        switch (n)
        {
            case 6: TomatoSlice(c, w, line); break;
            case 7: OnionRing(c, w, line); break;
            case 9: PickleSlice(c, w, line, i); break;
            case 12: Mushroom(c, w, line); break;
            case 13: AvocadoSlice(c, w, line); break;
            case 14: JalapenoSlice(c, w, line); break;
            default: throw new ArgumentOutOfRangeException(nameof(n), n, "only tomato, onion, pickles, mushrooms, avocado and jalapenos come in pieces");
        }
    }

    /// <remarks>
    /// A light, juicy red with big pale seed pockets: a deep tomato red turns into the same dark olive as the pickles
    /// for a red-green colour-blind eye (and nearly black for a protanope), a light one stays a light slice.
    /// </remarks>
    private static void TomatoSlice(SKCanvas c, WorldLook w, float line)
    {
        using var face = Ellipse(0, -4, 41, 14);
        Disc(c, face, 7, Hex(0xC7303F), Hex(0xFF6360), line, w.Rim);
        Oval(c, 0, -4, 31, 10, 0, Hex(0xFF8A7E));
        for (int k = 0; k < 4; k++)
        {
            // Pockets sit at 45, 135, 225 and 315 degrees on an ellipse flattened to 17 by 5.2,
            // matching the slanted view. The first lands at about (12, -0.3).
            float a = (45 + 90 * k) * MathF.PI / 180;
            float cx = 17 * MathF.Cos(a), cy = -4 + 5.2f * MathF.Sin(a);
            Oval(c, cx, cy, 9.5f, 3.9f, 0, Hex(0xFFD6C8));
            for (int j = -1; j <= 1; j++)
                Oval(c, cx + j * 3.6f, cy + (j == 0 ? -0.6f : 0.5f), 1.6f, 1.1f, j * 20, Hex(0xF2C230));
        }
        Oval(c, 0, -4, 4, 1.8f, 0, Hex(0xFFD6C8));
    }

    private static void OnionRing(SKCanvas c, WorldLook w, float line)
    {
        using var face = Ellipse(0, -4, 42, 15);
        using var hole = Ellipse(0, -4, 30, 8.5f);
        Disc(c, face, 5, Hex(0xB783C9), Hex(0xF7EEFA), line, w.Rim, hole);
        // Runs midway between rim and hole: 36 is the mean of 42 and 30, and 11.8 is close to the
        // mean of 15 and 8.5.
        using var mid = Ellipse(0, -4, 36, 11.8f);
        Stroke(c, mid, Hex(0xB07AC4), 2.4f);
    }

    /// <remarks>
    /// A dark olive with a deeply crinkled, warty skin: darker than the tomato in every kind of colour vision, and
    /// bumpy where the tomato is smooth.
    /// </remarks>
    private static void PickleSlice(SKCanvas c, WorldLook w, float line, int i)
    {
        using var face = Bumpy(0, -2, 23, 12, 11, 2.5f, i);
        Disc(c, face, 5, Hex(0x3F5A1A), Hex(0x5E7A26), line, w.Rim);
        // Warts just inside the crinkled rim, each a dark bump with a glint on top.
        for (int k = 0; k < 11; k++)
        {
            // Eleven warts are spaced evenly, and each further slice turns them by 0.4 radians,
            // about 23 degrees, so neighbours differ. The seeds below do not turn.
            float a = k * MathF.Tau / 11 + 0.15f + i * 0.4f;
            float x = 19.2f * MathF.Cos(a), y = -2 + 9.4f * MathF.Sin(a);
            Dot(c, x, y, 2f, Hex(0x2F4712));
            Dot(c, x - 0.6f, y - 0.7f, 0.9f, Hex(0xC2D27E));
        }
        Oval(c, 0, -2, 14, 6.6f, 0, Hex(0x97A955));
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6 + 0.3f;
            Oval(c, 7.6f * MathF.Cos(a), -2 + 3.3f * MathF.Sin(a), 2, 1.3f, 0, Hex(0xE6EBC0));
        }
    }

    private static void Mushroom(SKCanvas c, WorldLook w, float line)
    {
        // The stem goes first so that the cap hides its top, from y = 2 down to the cap's edge at
        // 7.
        using var stem = RoundRect(-9, 2, 18, 15, 6);
        Part(c, stem, Hex(0xF3E4C8), line, null);
        using var cap = new SKPath();
        cap.MoveTo(-28, 3);
        cap.CubicTo(-28, -24, 28, -24, 28, 3);
        cap.QuadTo(28, 7, 23, 7);
        cap.LineTo(-23, 7);
        cap.QuadTo(-28, 7, -28, 3);
        cap.Close();
        Part(c, cap, Hex(0x9B6A48), line, w.Rim);
        c.Save();
        c.ClipPath(cap, antialias: true);
        Fill(c, new SKRect(-30, 1, 30, 9), Hex(0xE8D2B0));
        // The gills fan out: the outermost run from 19.5 at the top to 21.6 at the bottom, the
        // middle one straight down.
        for (int k = -3; k <= 3; k++) Line(c, k * 6.5f, 2, k * 7.2f, 8, Hex(0xB48E68), 1.6f);
        c.Restore();
        Stroke(c, cap, Ink, line);
        Dot(c, -8, -11, 3, Hex(0xC49572));
        Dot(c, 9, -7, 2.2f, Hex(0xC49572));
    }

    private static void AvocadoSlice(SKCanvas c, WorldLook w, float line)
    {
        using var slice = new SKPath();
        slice.MoveTo(-30, -9);
        slice.LineTo(-10, -9);
        // This curve bends the top edge down to y = -2, the hollow left by the stone. The pit
        // stroke below repeats the same points, so move both together.
        slice.QuadTo(0, 5, 10, -9);
        slice.LineTo(30, -9);
        slice.CubicTo(30, 22, -30, 22, -30, -9);
        slice.Close();
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -9), new SKPoint(0, 14),
            new[] { Hex(0xF0F2A8), Hex(0xB8DC62), Hex(0x7FB540) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(slice, fill);
        c.Save();
        c.ClipPath(slice, antialias: true);
        // The slice minus a copy raised by 5 leaves the dark skin along the curved bottom only;
        // the flat top and the hollow stay flesh.
        using var up = new SKPath(slice);
        up.Transform(SKMatrix.CreateTranslation(0, -5));
        c.ClipPath(up, SKClipOperation.Difference, antialias: true);
        Fill(c, slice.Bounds, Hex(0x2F5A1C));
        c.Restore();
        using var pit = new SKPath();
        pit.MoveTo(-10, -9);
        pit.QuadTo(0, 5, 10, -9);
        Stroke(c, pit, Hex(0xB58A4E), 3.5f);
        if (w.Rim is { } rim) RimLight(c, slice, rim, line * 0.9f);
        Stroke(c, slice, Ink, line);
    }

    private static void JalapenoSlice(SKCanvas c, WorldLook w, float line)
    {
        // Centred at -2 so that the slice with its 4-unit edge is balanced around the origin, from
        // -11.5 to 11.5.
        using var face = Ellipse(0, -2, 17, 9.5f);
        // A cool deep green ring around pale flesh: lighter and greyer than the warty olive pickle beside it.
        Disc(c, face, 4, Hex(0x17603A), Hex(0x1E8C55), line, w.Rim);
        Oval(c, 0, -2, 11.5f, 6.3f, 0, Hex(0xE8F4CC));
        Oval(c, 0, -2, 5.5f, 3, 0, Hex(0xA9D8A0));
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5 + 0.5f;
            Oval(c, 7.8f * MathF.Cos(a), -2 + 4.2f * MathF.Sin(a), 1.9f, 1.3f, 0, Hex(0xFFF7D0));
        }
    }
}

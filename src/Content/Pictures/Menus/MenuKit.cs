/*
 * Builds the shared menu artwork from vector shapes: a palette, path builders, finishing passes
 * such as Shiny and Glow, and whole drawings made from them. Sliced turns a paint callback into a
 * Picture with stretch borders; the drawing methods paint straight onto the canvas they are given.
 * Methods that return a path or paint hand over a new object, which the caller disposes. A typical
 * drawing goes from back to front, with a fill that has no outline, then shading, then ink,
 * because shading laid over finished ink would dull it. The only shared state is the read-only
 * colours.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>Shapes and little drawings that many menu pictures share: stars, coins, burgers, padlocks, chunky buttons.</summary>
internal static partial class MenuKit
{
    /// <summary>
    /// Changing a palette colour recolours each drawing that uses it, but the literal shades beside
    /// it stay as they are: Coin, for example, pairs Gold with its own fixed browns for edge and
    /// inner disc.
    /// </summary>
    public static readonly SKColor Cherry = Hex(0xD93640);
    public static readonly SKColor Cream = Hex(0xFFF2D8);
    public static readonly SKColor Mustard = Hex(0xF7B731);
    public static readonly SKColor Gold = Hex(0xFFC93C);
    public static readonly SKColor Fresh = Hex(0x6CC24A);
    public static readonly SKColor Orange = Hex(0xF98B26);
    public static readonly SKColor Sky = Hex(0x3FA7E4);
    public static readonly SKColor Bun = Hex(0xE9A23B);
    public static readonly SKColor Patty = Hex(0x7A3E22);
    public static readonly SKColor Lettuce = Hex(0x7BCB3C);
    public static readonly SKColor Cheese = Hex(0xFFD23F);
    public static readonly SKColor Silver = Hex(0xC9D3DC);
    public static readonly SKColor Bronze = Hex(0xD4874A);
    public static readonly SKColor Teal = Hex(0x22C8C0);

    /// <summary>A picture that the engine may stretch by its nine-slice border.</summary>
    public static Picture Sliced(string name, int w, int h, int border, Action<SKCanvas> paint) =>
        Sliced(name, w, h, border, border, border, border, paint);

    /// <summary>
    /// The canvas is cleared before paint runs, so the callback starts from full transparency.
    /// Border holds four inset widths, not a rectangle: a border of 20 all round is stored as (20,
    /// 20, 20, 20).
    /// </summary>
    public static Picture Sliced(string name, int w, int h, int left, int top, int right, int bottom, Action<SKCanvas> paint) =>
        new(name, w, h, c => { c.Clear(SKColors.Transparent); paint(c); }) { Border = new SKRectI(left, top, right, bottom) };

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A polygon whose corners are rounded off with the given radius.</summary>
    public static SKPath RoundedPoly(float radius, params SKPoint[] pts)
    {
        var path = new SKPath();
        int n = pts.Length;
        // Starting halfway along the last edge, rather than on a corner, lets the first corner be
        // rounded like the others. An empty pts fails here.
        var start = Mid(pts[n - 1], pts[0]);
        path.MoveTo(start);
        // Each ArcTo runs a straight line towards corner i, then bends round it in the direction
        // of the next edge's midpoint. The modulo wraps the last corner back to the first, and
        // Close draws what is left of the starting edge.
        for (int i = 0; i < n; i++)
            path.ArcTo(pts[i], Mid(pts[i], pts[(i + 1) % n]), radius);
        path.Close();
        return path;
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>
    /// Since y grows downwards, angles turn clockwise on screen: 0 is right, 90 is below and -90 is
    /// above. With centre (0, 0) and r = 10, -90 gives (0, -10).
    /// </summary>
    public static SKPoint Polar(float cx, float cy, float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    /// <summary>A five-pointed star with softened tips, point up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner = 0, float round = 0, int points = 5)
    {
        // Zero or less means the default depth, so outer = 50 gets valleys at 24.
        if (inner <= 0) inner = outer * 0.48f;
        var pts = new SKPoint[points * 2];
        // Even indexes are tips and odd ones valleys, starting straight up. Five points give a
        // step of 36 degrees: tip at -90, valley at -54, next tip at -18.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, -90 + i * 180f / points);
        return round > 0 ? RoundedPoly(round, pts) : Poly(pts);
    }

    /// <summary>A centre line turned into a fill outline of the given width, so it can take a gradient and an ink edge.</summary>
    public static SKPath Thick(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round,
        };
        var result = p.GetFillPath(line);
        // A stroked line can yield overlapping contours, and inking those would draw lines inside
        // the shape. Simplify merges them; if it fails, the raw outline is used.
        return result.Simplify() ?? result;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // Works on a copy, so the first input stays unchanged and the result can be disposed on
        // its own. At least one part is required.
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union);
            // A failed Op returns null; the shape so far is then kept and that part is left out.
            // Otherwise the old accumulator is released before being replaced.
            if (next != null) { acc.Dispose(); acc = next; }
        }
        return acc;
    }

    /// <summary>
    /// If the subtraction fails the result is a copy of a, so the caller gets a separate path to
    /// own either way.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>A gold-style shape: base fill, top sheen and ink edge.</summary>
    public static void Shiny(SKCanvas c, SKPath path, SKColor fill, float outline = Outline, float sheen = 0.4f)
    {
        Shape(c, path, fill, 0);
        Sheen(c, path, sheen);
        Stroke(c, path, Ink, outline);
    }

    /// <summary>A white glyph with an ink edge and a soft drop, as drawn on every round button.</summary>
    public static void Glyph(SKCanvas c, SKPath path, SKColor? fill = null, float outline = 5f)
    {
        // The shadow offset and blur are fixed and do not grow with the glyph.
        DropShadow(c, path, 0, 4, 2, 60);
        Shape(c, path, fill ?? Hex(0xFFFDF5), 0);
        Stroke(c, path, Ink, outline);
    }

    /// <summary>
    /// The blur softens the fill both inwards and outwards from the edge, so call this before
    /// drawing the shape itself to get a halo around it. The blur value is a sigma, so the glow
    /// fades out further away than that number.
    /// </summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var p = Fill(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, p);
    }

    public static void RadialGlow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Alpha falls faster than a straight fade: 90 at the centre becomes 30 at half radius and
        // 0 at r, so the circle's edge does not show. The clear stop keeps the same hue, which
        // avoids a dark fringe.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            new[] { color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>A chunky button body: a darker lip under a top-lit face, ink edge and sheen.</summary>
    public static void ButtonBody(SKCanvas c, SKRect face, float radius, SKColor color, float lip = 10)
    {
        // The lip is the face's own rectangle moved down, so the button is taller than face: 80
        // high with a lip of 10 takes 90, plus ink and shadow. The canvas needs room for that
        // below.
        using var shadow = RoundRect(face.Left, face.Top + lip, face.Width, face.Height, radius);
        DropShadow(c, shadow, 0, 5, 5, 60);
        Shape(c, shadow, Darker(color, 0.35f), Outline);
        using var body = RoundRect(face.Left, face.Top, face.Width, face.Height, radius);
        Shape(c, body, color, 0);
        // Insetting by 6 and cutting the radius by 6 keeps the rim parallel to the face's corners;
        // the floor of 2 covers small radii.
        using (var rim = RoundRect(face.Left + 6, face.Top + 6, face.Width - 12, face.Height - 12, Math.Max(2, radius - 6)))
            Stroke(c, rim, Lighter(color, 0.3f).WithAlpha(140), 3);
        using (var hi = RoundRect(face.Left + 14, face.Top + 9, face.Width - 28, face.Height * 0.36f, Math.Max(2, radius * 0.6f)))
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The gradient covers exactly the highlight's height: a face 100 tall with its top at
            // 0 fades from y = 9 to y = 45. Only y matters, so both x values are 0.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top + 9), new SKPoint(0, face.Top + 9 + face.Height * 0.36f),
                new[] { new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 20) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(hi, p);
        }
        Stroke(c, body, Ink, Outline);
    }

    /// <summary>A round chunky button: lip, face, ink edge and a curved highlight.</summary>
    public static void RoundBody(SKCanvas c, float cx, float cy, float r, SKColor color, float lip = 7)
    {
        using var under = Circle(cx, cy + lip, r);
        DropShadow(c, under, 0, 4, 4, 60);
        Shape(c, under, Darker(color, 0.35f), Outline);
        using var face = Circle(cx, cy, r);
        Shape(c, face, color, 0);
        // The ellipse stays inside the face, so no clip is needed. It spans cy - 0.83r to cy -
        // 0.07r, just within the gradient's range.
        using (var hi = Ellipse(cx, cy - r * 0.45f, r * 0.68f, r * 0.38f))
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r * 0.85f), new SKPoint(0, cy - r * 0.05f),
                new[] { new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 10) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(hi, p);
        }
        Stroke(c, face, Ink, Outline);
    }

    /// <summary>A gold coin seen face on, with a raised rim and a star stamped in it.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, float outline = Outline)
    {
        // A second disc, lowered by 8% of r, shows below the face as the coin's thickness: 4 at r
        // = 50.
        using var edge = Circle(cx, cy + r * 0.08f, r);
        Shape(c, edge, Hex(0xC9821A), outline);
        using var face = Circle(cx, cy, r);
        Shape(c, face, Gold, 0);
        using (var inner = Circle(cx, cy, r * 0.74f))
        {
            Shape(c, inner, Hex(0xF3A923), 0);
            // The floor keeps the ring visible on small coins; it takes over below a radius of
            // about 29.
            Stroke(c, inner, Hex(0xB86F12), Math.Max(2, r * 0.07f));
        }
        // A point-up star reaches further above its centre than below, so it is set slightly low
        // to look centred.
        using (var star = Star(cx, cy + r * 0.03f, r * 0.46f, 0, r * 0.06f))
        {
            Flat(c, star, Hex(0xFFE38A));
            Stroke(c, star, Hex(0xB86F12), Math.Max(1.5f, r * 0.05f));
        }
        Sheen(c, face, 0.45f);
        Stroke(c, face, Ink, outline);
    }

    /// <summary>A coin lying flat, seen from the side, for stacks.</summary>
    public static void FlatCoin(SKCanvas c, float cx, float cy, float rx, float thick, float outline = 4)
    {
        float ry = rx * 0.36f;
        using var side = new SKPath();
        side.MoveTo(cx - rx, cy);
        // The negative sweep follows the near, lower edge of the top ellipse from left to right.
        // The second arc returns along the same edge moved down by thick, so the path encloses
        // only the visible side wall. The face is painted over its upper border afterwards.
        side.ArcTo(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), 180, -180, false);
        side.LineTo(cx + rx, cy + thick);
        side.ArcTo(new SKRect(cx - rx, cy + thick - ry, cx + rx, cy + thick + ry), 0, 180, false);
        side.Close();
        Shape(c, side, Hex(0xD68D1C), outline);
        using var top = Ellipse(cx, cy, rx, ry);
        Shape(c, top, Gold, 0);
        using (var inner = Ellipse(cx, cy, rx * 0.7f, ry * 0.7f))
            Stroke(c, inner, Hex(0xC07A12), Math.Max(1.5f, rx * 0.06f));
        Stroke(c, top, Ink, outline);
    }

    /// <summary>
    /// The lowest coin's underside is centred on bottom, so its front curve dips 0.36 rx further
    /// down.
    /// </summary>
    public static void CoinStack(SKCanvas c, float cx, float bottom, float rx, int count, float outline = 4)
    {
        float thick = rx * 0.22f;
        // Coins are painted from the bottom up so each covers the one beneath. The sideways shift
        // looks random but repeats every five coins: i = 0 to 4 gives -2, 0, 2, -1, 1, each times
        // 3% of rx.
        for (int i = 0; i < count; i++)
            FlatCoin(c, cx + ((i * 7) % 5 - 2) * rx * 0.03f, bottom - thick - i * thick * 1.05f, rx, thick, outline);
    }

    /// <summary>A little sparkle: a four-pointed glint.</summary>
    public static void Glint(SKCanvas c, float cx, float cy, float r, SKColor? color = null)
    {
        using var path = Star(cx, cy, r, r * 0.22f, 0, 4);
        using var p = Fill(color ?? SKColors.White);
        c.DrawPath(path, p);
    }

    /// <summary>The house burger: sesame bun, lettuce, cheese, patty and bottom bun, centred on (cx, cy), w wide.</summary>
    public static void Burger(SKCanvas c, float cx, float cy, float w, float outline = Outline)
    {
        // The burger is drawn on a grid 200 units wide around (0, 0), and the canvas transform
        // places and scales it. w must be above zero, as s divides the outline below.
        float s = w / 200f;
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        // The scale would also thin or thicken the ink, so it is cancelled here: w = 100 gives s =
        // 0.5, and an outline of 6 becomes 12 units, drawn as 6 again.
        float o = outline / s;
        // Layers go from the bottom up and overlap: the patty starts at y = 8 and ends at 48, over
        // the bun's top at 38.
        using (var bottom = RoundedPoly(20, new(-92, 38), new(92, 38), new(84, 78), new(-84, 78)))
            Shiny(c, bottom, Bun, o, 0.25f);
        using (var patty = RoundRect(-100, 8, 200, 40, 20))
        {
            Shape(c, patty, Patty, 0);
            using var grill = new SKPath();
            for (int i = -3; i <= 3; i++) { grill.MoveTo(i * 24 - 8, 22); grill.LineTo(i * 24 + 8, 32); }
            Stroke(c, grill, Hex(0x4E2614), 4);
            Stroke(c, patty, Ink, o);
        }
        using (var cheese = new SKPath())
        {
            cheese.MoveTo(-96, -4);
            cheese.LineTo(96, -4);
            cheese.LineTo(90, 12);
            cheese.LineTo(58, 12);
            cheese.LineTo(46, 34);
            cheese.LineTo(34, 12);
            cheese.LineTo(-30, 12);
            cheese.LineTo(-44, 30);
            cheese.LineTo(-58, 12);
            cheese.LineTo(-90, 12);
            cheese.Close();
            Shape(c, cheese, Cheese, o);
        }
        using (var lettuce = new SKPath())
        {
            lettuce.MoveTo(-96, -26);
            lettuce.LineTo(96, -26);
            lettuce.QuadTo(110, -22, 106, -8);
            // Eight waves of 26.5 cover 212 units, from x = 106 to x = -106, where the closing
            // curve mirrors the opening one. The count and the step must change together.
            for (int i = 0; i < 8; i++)
            {
                float x0 = 106 - i * 26.5f;
                lettuce.QuadTo(x0 - 6.5f, 4, x0 - 13, -2);
                lettuce.QuadTo(x0 - 19.5f, 6, x0 - 26.5f, -8);
            }
            lettuce.QuadTo(-110, -22, -96, -26);
            lettuce.Close();
            Shape(c, lettuce, Lettuce, o);
        }
        using (var top = new SKPath())
        {
            top.MoveTo(-98, -16);
            // Control points at y = -96 put the crown of the bun at y = -76, since a cubic gets
            // only three quarters of the way to them.
            top.CubicTo(-98, -96, 98, -96, 98, -16);
            top.QuadTo(0, -6, -98, -16);
            top.Close();
            Shiny(c, top, Bun, o, 0.35f);
            using var seed = Fill(Hex(0xFFF4D6));
            (float x, float y, float a)[] seeds = { (-50, -50, -30), (-18, -66, 10), (20, -60, -15), (54, -46, 25), (-10, -38, 40), (32, -32, -35), (-62, -28, 15) };
            foreach (var (x, y, a) in seeds)
            {
                // Moving first and rotating second turns each seed about its own centre. Without
                // the Restore the transforms would pile up from seed to seed.
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(a);
                c.DrawOval(0, 0, 7, 3.6f, seed);
                c.Restore();
            }
        }
        c.Restore();
    }

    /// <summary>A padlock centred on (cx, cy), w wide; shackle and body together stand about 1.4 w tall.</summary>
    public static void Padlock(SKCanvas c, float cx, float cy, float w, float outline = Outline, SKColor? body = null)
    {
        float h = w * 0.78f;
        // This offset centres lock and shackle together: the shackle's outer top lies near cy -
        // 0.69w and the body ends at cy + 0.69w.
        float top = cy - w * 0.09f;
        using (var shackle = new SKPath())
        {
            float sw = w * 0.3f;
            // The legs start 4 below the body's top edge, so the body painted later hides their
            // flat ends.
            shackle.MoveTo(cx - sw, top + 4);
            shackle.LineTo(cx - sw, top - w * 0.22f);
            shackle.ArcTo(new SKRect(cx - sw, top - w * 0.22f - sw, cx + sw, top - w * 0.22f + sw), 180, 180, false);
            shackle.LineTo(cx + sw, top + 4);
            using var thick = Thick(shackle, w * 0.15f, SKStrokeCap.Butt);
            Shape(c, thick, Hex(0xB9C3CF), outline);
            Sheen(c, thick, 0.5f);
        }
        using var box = RoundRect(cx - w / 2, top, w, h, w * 0.16f);
        Shiny(c, box, body ?? Gold, outline, 0.45f);
        using var round = Circle(cx, top + h * 0.4f, w * 0.1f);
        using var slot = Poly(new(cx - w * 0.055f, top + h * 0.42f), new(cx + w * 0.055f, top + h * 0.42f),
            new(cx + w * 0.075f, top + h * 0.74f), new(cx - w * 0.075f, top + h * 0.74f));
        // The slot begins just below the circle's centre, so the two overlap and merge into a
        // single keyhole.
        using var keyhole = Union(round, slot);
        Flat(c, keyhole, Ink);
    }

    /// <summary>A gold star with a raised bevel: lit upper faces, shaded lower ones.</summary>
    public static void GoldStar(SKCanvas c, float cx, float cy, float r, float outline = Outline)
    {
        using var star = Star(cx, cy, r, r * 0.5f, r * 0.12f);
        Shape(c, star, Gold, 0);
        // bevel: darker facets on the lower-right half of each point
        c.Save();
        // The facets overshoot on purpose, with tips at 1.1r and valleys at 0.6r, so they reach
        // the star's edge everywhere; the clip trims the excess.
        c.ClipPath(star, antialias: true);
        using (var facets = new SKPath())
        {
            // Each triangle joins the centre, a tip and the next valley, which shades the
            // clockwise half of every point: for i = 0 the tip is at -90 degrees and the valley at
            // -54.
            for (int i = 0; i < 5; i++)
            {
                var tip = Polar(cx, cy, r * 1.1f, -90 + i * 72);
                var valley = Polar(cx, cy, r * 0.6f, -90 + i * 72 + 36);
                facets.AddPoly(new[] { new SKPoint(cx, cy), tip, valley });
            }
            Flat(c, facets, Hex(0xF29A12, 150));
        }
        c.Restore();
        using (var hi = Star(cx, cy - r * 0.04f, r * 0.62f, r * 0.31f, r * 0.08f))
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The light fades to nothing at cy + 0.3r, so the lower points keep their facet
            // shading.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r * 0.6f), new SKPoint(0, cy + r * 0.3f),
                new[] { new SKColor(255, 250, 210, 200), new SKColor(255, 240, 160, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(hi, p);
        }
        Stroke(c, star, Ink, outline);
        Glint(c, cx - r * 0.28f, cy - r * 0.3f, r * 0.16f);
    }

    /// <summary>An empty star slot: a hollow, inset star.</summary>
    public static void StarSlot(SKCanvas c, float cx, float cy, float r, float outline = Outline)
    {
        // Uses the same inner radius and rounding ratios as GoldStar, so a gold star of equal r
        // fits the slot exactly. Change both together.
        using var star = Star(cx, cy, r, r * 0.5f, r * 0.12f);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
                new[] { Hex(0x6E4A36), Hex(0x9C7558) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(star, p);
        }
        c.Save();
        c.ClipPath(star, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.18f, Color = new SKColor(40, 20, 10, 90) })
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
            // The clip was set before this shift, so it stays on the star while the blurred stroke
            // moves down. That leaves a thicker shade under the upper edges, which makes the slot
            // look sunken.
            c.Translate(0, r * 0.06f);
            c.DrawPath(star, inner);
        }
        c.Restore();
        Stroke(c, star, Ink, outline);
    }

    /// <summary>A ribbon banner: a front band with folded tails behind each end; band is the front band's rectangle.</summary>
    public static void Ribbon(SKCanvas c, SKRect band, float tail, float drop, SKColor color, float outline = Outline, float notch = 0.5f, float arch = 0.12f)
    {
        var back = Darker(color, 0.3f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Each tail has 45% of its length behind the band and 55% outside: with tail = 100 and
            // band.Left = 200 it runs from x = 245 to x = 145.
            float inner = side < 0 ? band.Left + tail * 0.45f : band.Right - tail * 0.45f;
            float outer = side < 0 ? band.Left - tail * 0.55f : band.Right + tail * 0.55f;
            float t = band.Top + drop, b = band.Bottom + drop;
            // The middle point moves back towards the band to cut the notch: tail = 100 and notch
            // = 0.5 give 30. A notch of 0 leaves a straight end.
            using var tailPath = Poly(new(inner, t), new(outer, t), new(outer + side * -tail * 0.3f * notch * 2, (t + b) / 2),
                new(outer, b), new(inner, b));
            Shape(c, tailPath, back, outline);
            float edge = side < 0 ? band.Left : band.Right;
            // The dark triangle joins the band's lower corner to the lowered tail and reads as the
            // turned-under cloth. Its height equals drop.
            using var fold = Poly(new(edge, band.Bottom), new(inner, b), new(edge, b));
            Shape(c, fold, Darker(color, 0.55f), outline);
        }
        using var front = new SKPath();
        // This lifts the control point, and a quadratic curve rises only half as far: a band 100
        // high with arch 0.12 bows up by 6 in the middle. Top, bottom and both stripes use the
        // same value, so they stay parallel.
        float bow = band.Height * arch;
        front.MoveTo(band.Left, band.Top);
        front.QuadTo(band.MidX, band.Top - bow, band.Right, band.Top);
        front.LineTo(band.Right, band.Bottom);
        front.QuadTo(band.MidX, band.Bottom - bow, band.Left, band.Bottom);
        front.Close();
        Shape(c, front, color, 0);
        using (var stripe = new SKPath())
        {
            stripe.MoveTo(band.Left + 4, band.Top + band.Height * 0.16f);
            stripe.QuadTo(band.MidX, band.Top + band.Height * 0.16f - bow, band.Right - 4, band.Top + band.Height * 0.16f);
            Stroke(c, stripe, Lighter(color, 0.45f).WithAlpha(170), 4);
            // Without the reset, the second stroke would also repaint the upper stripe in the
            // darker colour.
            stripe.Reset();
            stripe.MoveTo(band.Left + 4, band.Bottom - band.Height * 0.14f);
            stripe.QuadTo(band.MidX, band.Bottom - band.Height * 0.14f - bow, band.Right - 4, band.Bottom - band.Height * 0.14f);
            Stroke(c, stripe, Darker(color, 0.25f).WithAlpha(170), 4);
        }
        Stroke(c, front, Ink, outline);
    }

    /// <summary>A soft scatter of sparkles, repeatable from a seed.</summary>
    public static void Sparkles(SKCanvas c, SKRect area, int count, int seed, float size, SKColor? color = null)
    {
        // Each glint takes three random numbers in order: x, y and size. Adding or reordering a
        // draw moves the whole scatter, while a larger count only adds glints after the existing
        // ones.
        var rnd = new Random(seed);
        // Sizes run from 0.5 to 1.1 times size. Only the centres are kept within area, so arms can
        // reach past its edge.
        for (int i = 0; i < count; i++)
            Glint(c, area.Left + (float)rnd.NextDouble() * area.Width, area.Top + (float)rnd.NextDouble() * area.Height,
                size * (0.5f + (float)rnd.NextDouble() * 0.6f), color);
    }
}

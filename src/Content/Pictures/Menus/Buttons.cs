/*
 * Produces the button pictures, each as a name, a size and a callback that draws it. All yields
 * them lazily: the label buttons, then the round ones from a table, then the two toggle states.
 * For a round button the callback draws the body and passes the same centre and radius to the
 * glyph method from its row. Glyph methods scale their coordinates by that radius, so one drawing
 * fits several sizes, and most merge their pieces into one path before Glyph inks it.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>Chunky push buttons: wide ones that carry a text label, round ones with a white glyph, and the switch.</summary>
internal static class Buttons
{
    static readonly SKColor Lavender = Hex(0x8C6ADB);

    public static IEnumerable<Picture> All()
    {
        // Each foreach pass has its own variables, so a callback keeps its own name and colour
        // even if it runs after the loop has moved on.
        foreach (var (name, color) in new[] { ("green", Fresh), ("orange", Orange), ("red", Cherry), ("blue", Sky) })
            yield return Sliced($"btn/{name}", 360, 120, 60, 50, 60, 62,
                c => ButtonBody(c, new SKRect(8, 6, 352, 102), 42, color, 10));

        var round = new (string name, int size, SKColor color, Action<SKCanvas, float, float, float> glyph)[]
        {
            ("back", 110, Mustard, BackArrow),
            ("close", 90, Cherry, Cross),
            ("settings", 110, Lavender, Gear),
            ("shop", 110, Fresh, Cart),
            ("daily", 110, Orange, Gift),
            ("share", 110, Teal, Share),
            ("rate", 110, Cherry, RateStar),
            ("home", 110, Sky, House),
            ("restart", 110, Orange, Restart),
            ("next", 110, Fresh, PlayArrow),
            ("play", 200, Fresh, PlayArrow),
        };
        foreach (var (name, size, color, glyph) in round)
            yield return Make($"btn/round-{name}", size, size, c =>
            {
                // The radius leaves 5 units of margin plus half the lip, and the centre moves up
                // by half the lip and 1 more. At size 110 that gives a lip of 6.6, a radius of
                // 46.7 and a centre at y 50.7.
                float lip = size * 0.06f, r = size / 2f - 5 - lip / 2;
                float cx = size / 2f, cy = size / 2f - lip / 2 - 1;
                RoundBody(c, cx, cy, r, color, lip);
                glyph(c, cx, cy, r);
            });

        yield return Make("btn/toggle-on", 160, 80, c => Toggle(c, true));
        yield return Make("btn/toggle-off", 160, 80, c => Toggle(c, false));
    }

    /// <summary>
    /// Outline width for a glyph: a tenth of the radius but at least 3.5, so small buttons keep a
    /// readable line. A radius of 46.7 gives 4.67.
    /// </summary>
    static float Line(float r) => Math.Max(3.5f, r * 0.1f);

    /// <summary>
    /// Like most glyphs here, it is laid out for a radius of 46, so u is about 1 on a 110 button
    /// and 1.93 on the 200 one. The null colour leaves the fill to Glyph, where Gift and RateStar
    /// pass their own.
    /// </summary>
    static void BackArrow(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        using var arrow = RoundedPoly(3 * u,
            new(cx - 26 * u, cy), new(cx - 2 * u, cy - 24 * u), new(cx - 2 * u, cy - 10 * u), new(cx + 24 * u, cy - 10 * u),
            new(cx + 24 * u, cy + 10 * u), new(cx - 2 * u, cy + 10 * u), new(cx - 2 * u, cy + 24 * u));
        Glyph(c, arrow, null, Line(r));
    }

    /// <summary>
    /// Two identical bars turn 45 degrees in opposite directions about the centre and are merged,
    /// so no ink line crosses the middle. The unit is r / 36, which is close to 1 on the 90 button
    /// that uses it.
    /// </summary>
    static void Cross(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 36f;
        using var a = RoundRect(cx - 22 * u, cy - 6.5f * u, 44 * u, 13 * u, 5 * u);
        using var b = RoundRect(cx - 22 * u, cy - 6.5f * u, 44 * u, 13 * u, 5 * u);
        a.Transform(SKMatrix.CreateRotationDegrees(45, cx, cy));
        b.Transform(SKMatrix.CreateRotationDegrees(-45, cx, cy));
        using var x = Union(a, b);
        Glyph(c, x, null, Line(r));
    }

    static void Gear(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        const int teeth = 8;
        var pts = new SKPoint[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            // Each tooth adds four points: base, tip, tip, base. For i = 1 they lie at 29, 36, 54
            // and 61 degrees; the next tooth starts at 74, which leaves a 13 degree valley between
            // them.
            float a = i * 360f / teeth;
            pts[i * 4] = Polar(cx, cy, 20 * u, a - 16);
            pts[i * 4 + 1] = Polar(cx, cy, 28 * u, a - 9);
            pts[i * 4 + 2] = Polar(cx, cy, 28 * u, a + 9);
            pts[i * 4 + 3] = Polar(cx, cy, 20 * u, a + 16);
        }
        using var wheel = RoundedPoly(2.5f * u, pts);
        using var hole = Circle(cx, cy, 9 * u);
        using var gear = Minus(wheel, hole);
        Glyph(c, gear, null, Line(r));
    }

    static void Cart(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        using var basket = RoundedPoly(3 * u, new(cx - 22 * u, cy - 14 * u), new(cx + 28 * u, cy - 14 * u),
            new(cx + 20 * u, cy + 8 * u), new(cx - 15 * u, cy + 8 * u));
        // One line makes the grip, the slanted side along the basket and the rail below it. Thick
        // turns it into a filled shape so that it can join the union; the wheels' tops at 17 units
        // just touch the rail's lower edge at 14 + 3.
        using var handleLine = new SKPath();
        handleLine.MoveTo(cx - 34 * u, cy - 22 * u);
        handleLine.LineTo(cx - 24 * u, cy - 22 * u);
        handleLine.LineTo(cx - 14 * u, cy + 14 * u);
        handleLine.LineTo(cx + 20 * u, cy + 14 * u);
        using var handle = Thick(handleLine, 6 * u);
        using var w1 = Circle(cx - 10 * u, cy + 23 * u, 6 * u);
        using var w2 = Circle(cx + 16 * u, cy + 23 * u, 6 * u);
        using var cart = Union(basket, handle, w1, w2);
        Glyph(c, cart, null, Line(r));
    }

    /// <summary>
    /// Painted back to front with separate outlines instead of a union, since the parts differ in
    /// colour. The lid covers the bottom of the loops and the top of the box, and the ribbon runs
    /// the full height of both.
    /// </summary>
    static void Gift(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f, o = Line(r);
        using (var loops = Union(Ellipse(cx - 11 * u, cy - 20 * u, 11 * u, 7 * u), Ellipse(cx + 11 * u, cy - 20 * u, 11 * u, 7 * u)))
            Glyph(c, loops, Gold, o);
        using var box = RoundRect(cx - 21 * u, cy - 4 * u, 42 * u, 30 * u, 4 * u);
        Glyph(c, box, Cherry, o);
        using var lid = RoundRect(cx - 26 * u, cy - 15 * u, 52 * u, 13 * u, 4 * u);
        Glyph(c, lid, Hex(0xF04A50), o);
        using var ribbon = RoundRect(cx - 5 * u, cy - 15 * u, 10 * u, 41 * u, 2 * u);
        Shape(c, ribbon, Gold, o * 0.8f);
    }

    /// <summary>
    /// The line runs from the upper right disc through the left one to the lower right, and the
    /// union with the discs hides its ends and corner.
    /// </summary>
    static void Share(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        var a = new SKPoint(cx + 15 * u, cy - 17 * u);
        var b = new SKPoint(cx - 15 * u, cy);
        var d = new SKPoint(cx + 15 * u, cy + 17 * u);
        using var lines = new SKPath();
        lines.MoveTo(a);
        lines.LineTo(b);
        lines.LineTo(d);
        using var thick = Thick(lines, 6 * u);
        using var share = Union(thick, Circle(a.X, a.Y, 10 * u), Circle(b.X, b.Y, 10 * u), Circle(d.X, d.Y, 10 * u));
        Glyph(c, share, null, Line(r));
    }

    /// <summary>
    /// Sized by fractions of r instead of a unit; the sheen goes over the finished star.
    /// </summary>
    static void RateStar(SKCanvas c, float cx, float cy, float r)
    {
        using var star = Star(cx, cy + r * 0.04f, r * 0.62f, r * 0.3f, r * 0.06f);
        Glyph(c, star, Gold, Line(r));
        Sheen(c, star, 0.5f);
    }

    static void House(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        using var outline = RoundedPoly(3 * u, new(cx, cy - 27 * u), new(cx + 28 * u, cy - 2 * u), new(cx + 19 * u, cy - 2 * u),
            new(cx + 19 * u, cy + 24 * u), new(cx - 19 * u, cy + 24 * u), new(cx - 19 * u, cy - 2 * u), new(cx - 28 * u, cy - 2 * u));
        // The door ends at 25 units, 1 below the walls, so cutting it out opens the bottom edge
        // instead of leaving a sliver there.
        using var door = RoundRect(cx - 7 * u, cy + 6 * u, 14 * u, 19 * u, 3 * u);
        using var house = Minus(outline, door);
        Glyph(c, house, null, Line(r));
    }

    static void Restart(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        using var arc = new SKPath();
        // The sweep of 290 degrees from -60 leaves a 70 degree gap. The arrowhead is built around
        // the same radius and angle as the arc's start, so these values must change together.
        arc.AddArc(new SKRect(cx - 20 * u, cy - 20 * u, cx + 20 * u, cy + 20 * u), -60, 290);
        using var ring = Thick(arc, 9 * u, SKStrokeCap.Butt);
        var tip = Polar(cx, cy, 20 * u, -60);
        using var head = Poly(new(tip.X - 12 * u, tip.Y - 12 * u), new(tip.X + 14 * u, tip.Y - 4 * u), new(tip.X - 2 * u, tip.Y + 16 * u));
        head.Transform(SKMatrix.CreateRotationDegrees(8, tip.X, tip.Y));
        using var arrow = Union(ring, head);
        Glyph(c, arrow, null, Line(r));
    }

    static void PlayArrow(SKCanvas c, float cx, float cy, float r)
    {
        float u = r / 46f;
        // The triangle reaches 14 units left but 24 right, because its weight lies towards the
        // flat side; its centroid is then only 1.3 units off centre.
        using var tri = RoundedPoly(5 * u, new(cx - 14 * u, cy - 24 * u), new(cx + 24 * u, cy), new(cx - 14 * u, cy + 24 * u));
        Glyph(c, tri, null, Line(r));
    }

    /// <summary>
    /// Draws track, inner shadow, mark, outline and knob in that order. The knob sits at x 118 for
    /// on and 42 for off, and the mark takes the side it leaves free.
    /// </summary>
    static void Toggle(SKCanvas c, bool on)
    {
        var track = on ? Fresh : Hex(0xC9645A);
        using var body = RoundRect(6, 8, 148, 62, 31);
        DropShadow(c, body, 0, 4, 4, 60);
        Shape(c, body, track, 0);
        c.Save();
        // The clip is set before the canvas moves down by 4, so it stays on the track while the
        // blurred stroke shifts. Only the part inside remains, as a shadow under the upper rim,
        // and Restore drops both clip and shift.
        c.ClipPath(body, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(0, 0, 0, 70) })
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.Translate(0, 4);
            c.DrawPath(body, inner);
        }
        c.Restore();
        // a small mark on the bare side: a bar for on, a ring for off
        if (on)
        {
            using var bar = RoundRect(38, 27, 8, 24, 4);
            Flat(c, bar, new SKColor(255, 255, 255, 220));
        }
        else
        {
            using var ring = Circle(116, 39, 10);
            Stroke(c, ring, new SKColor(255, 255, 255, 220), 5);
        }
        // Inked after the clip is lifted, so the full line width shows and covers the edge of the
        // inner shadow.
        Stroke(c, body, Ink, 5);
        float kx = on ? 118 : 42;
        using var knob = Circle(kx, 38, 30);
        DropShadow(c, knob, 0, 4, 3, 70);
        Shape(c, knob, Hex(0xFFFDF5), 5);
        Sheen(c, knob, 0.6f);
    }
}

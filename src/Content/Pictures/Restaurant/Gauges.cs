using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Restaurant.Sketch;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>
/// The level clock, the patience bar and the order bubble. The ring and the bar fill are white: the game tints them
/// green, yellow and red, so they must not carry a colour of their own. Because green, yellow and red are the very
/// colours a red-green colour-blind player confuses, each stage also has a little face for the bar's end that says the
/// same by its shape: a round smile, a worried face with a sweat drop, and a spiky angry burst.
/// </summary>
internal static class Gauges
{
    public static IEnumerable<Picture> Pictures()
    {
        yield return Make("ui/clock-face", 220, 220, ClockFace);
        yield return Make("ui/clock-ring", 200, 200, ClockRing);
        yield return Make("ui/patience-bg", 300, 44, PatienceFrame);
        yield return Make("ui/patience-fill", 290, 34, PatienceFill);
        yield return Make("ui/patience-mark-calm", MarkSize, MarkSize, CalmMark);
        yield return Make("ui/patience-mark-nervous", MarkSize, MarkSize, NervousMark);
        yield return Make("ui/patience-mark-mad", MarkSize, MarkSize, MadMark);
        yield return Make("ui/order-bubble", 420, 520, OrderBubble);
    }

    /// <summary>A stopwatch body; the dial's centre is the picture's centre so the ring and the time label sit on it.</summary>
    private static void ClockFace(SKCanvas c)
    {
        const float cx = 110, cy = 110;
        using var crown = RoundRect(96, 2, 28, 14, 5);
        Shape(c, crown, Hex(0xFF5A4E), 5);
        using var stem = Rect(103, 12, 14, 10);
        Shape(c, stem, Hex(0xC9D2DC), 4);
        foreach (float deg in new[] { -45f, 45f })
        {
            At(c, cx, cy, 1, () =>
            {
                using var knob = RoundRect(-10, -108, 20, 16, 5);
                Shape(c, knob, Hex(0xFF5A4E), 5);
            }, deg);
        }
        using var body = Circle(cx, cy, 97);
        DropShadow(c, body, 0, 6, 6, 80);
        Shape(c, body, Hex(0xFF5A4E), 6);
        Sheen(c, body, 0.3f);
        using var dial = Circle(cx, cy, 76);
        Shape(c, dial, Hex(0xFFF8EC), 5);
        for (int i = 0; i < 12; i++)
            At(c, cx, cy, 1, () => Line(c, 0, -66, 0, i % 3 == 0 ? -56 : -61, Hex(0x6B5A52), i % 3 == 0 ? 5 : 3), i * 30);
        using var glass = new SKPath();
        glass.AddArc(new SKRect(cx - 62, cy - 62, cx + 62, cy + 62), 200, 70);
        Stroke(c, glass, new SKColor(255, 255, 255, 200), 6);
    }

    private static void ClockRing(SKCanvas c)
    {
        using var ring = Circle(100, 100, 97);
        ring.AddCircle(100, 100, 76);
        ring.FillType = SKPathFillType.EvenOdd;
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 100), 97,
            new[] { Hex(0xDADADA), SKColors.White, SKColors.White, Hex(0xE4E4E4) }, new[] { 0.78f, 0.84f, 0.93f, 1f },
            SKShaderTileMode.Clamp);
        c.DrawPath(ring, p);
        Stroke(c, ring, new SKColor(0, 0, 0, 70), 2);
    }

    private static void PatienceFrame(SKCanvas c)
    {
        using var frame = RoundRect(3, 3, 294, 38, 19);
        Shape(c, frame, Hex(0x5A3A2E), 5);
        using var trough = RoundRect(7, 7, 286, 30, 15);
        Shape(c, trough, Hex(0x2A1A16), 0);
        using var shine = new SKPath();
        shine.MoveTo(22, 8);
        shine.LineTo(278, 8);
        Stroke(c, shine, new SKColor(255, 255, 255, 40), 3);
    }

    private static void PatienceFill(SKCanvas c)
    {
        using var bar = RoundRect(1, 1, 288, 32, 16);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 1), new SKPoint(0, 33),
            new[] { SKColors.White, Hex(0xF4F4F4), Hex(0xC8C8C8) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(bar, p);
        using var gloss = RoundRect(12, 5, 264, 8, 4);
        Fill(c, gloss, new SKColor(255, 255, 255, 255));
    }

    private const int MarkSize = 60;
    private const float MarkLine = 3.5f;

    /// <summary>Calm: a round green face, smiling, with happy closed eyes.</summary>
    private static void CalmMark(SKCanvas c)
    {
        using var face = Circle(30, 31, 24);
        MarkFace(c, face, Hex(0x45D27A));
        foreach (float x in new[] { 21f, 39f })
        {
            using var eye = new SKPath();
            eye.MoveTo(x - 5, 27);
            eye.QuadTo(x, 20, x + 5, 27);
            Stroke(c, eye, Ink, MarkLine);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(18, 35);
        mouth.QuadTo(30, 49, 42, 35);
        mouth.Close();
        Fill(c, mouth, Hex(0x7A2A22));
        Stroke(c, mouth, Ink, MarkLine * 0.8f);
    }

    /// <summary>Nervous: a round yellow face with worried brows, a wobbly flat mouth and a sweat drop.</summary>
    private static void NervousMark(SKCanvas c)
    {
        using var face = Circle(29, 32, 23);
        MarkFace(c, face, Hex(0xFFD23F));
        // Brows rise towards the middle: worry, not anger.
        Line(c, 15, 22, 25, 18, Ink, MarkLine);
        Line(c, 43, 22, 33, 18, Ink, MarkLine);
        Dot(c, 21, 28, 3.2f, Ink);
        Dot(c, 37, 28, 3.2f, Ink);
        using var mouth = new SKPath();
        mouth.MoveTo(18, 42);
        mouth.CubicTo(22, 38, 26, 46, 30, 42);
        mouth.CubicTo(34, 38, 38, 46, 41, 42);
        Stroke(c, mouth, Ink, MarkLine);
        using var drop = new SKPath();
        drop.MoveTo(50, 6);
        drop.CubicTo(53, 12, 57, 16, 57, 20);
        drop.CubicTo(57, 24, 53, 26, 50, 26);
        drop.CubicTo(47, 26, 43, 24, 43, 20);
        drop.CubicTo(43, 16, 47, 12, 50, 6);
        drop.Close();
        Part(c, drop, Hex(0x8FD8FF), MarkLine * 0.8f);
        Dot(c, 47.5f, 19, 1.8f, new SKColor(255, 255, 255, 220));
    }

    /// <summary>Mad: a spiky red burst instead of a round face, with brows pulled down and a clenched frown.</summary>
    private static void MadMark(SKCanvas c)
    {
        using var burst = Spiky(30, 31, 27, 21, 12);
        MarkFace(c, burst, Hex(0xF0473A));
        // Brows fall towards the middle: the angry V.
        Line(c, 14, 19, 26, 25, Ink, MarkLine * 1.2f);
        Line(c, 46, 19, 34, 25, Ink, MarkLine * 1.2f);
        Dot(c, 22, 29, 3, Ink);
        Dot(c, 38, 29, 3, Ink);
        using var mouth = RoundRect(19, 36, 22, 9, 3);
        Fill(c, mouth, SKColors.White);
        Line(c, 19.5f, 40.5f, 40.5f, 40.5f, Ink, 1.6f);
        for (int i = 1; i < 4; i++) Line(c, 19 + i * 5.5f, 36.5f, 19 + i * 5.5f, 44.5f, Ink, 1.4f);
        Stroke(c, mouth, Ink, MarkLine * 0.8f);
    }

    /// <summary>A shaded face with the house outline and a little shine at its top left.</summary>
    private static void MarkFace(SKCanvas c, SKPath face, SKColor colour)
    {
        DropShadow(c, face, 0, 2, 2, 70);
        Shape(c, face, colour, 0);
        var b = face.Bounds;
        c.Save();
        c.ClipPath(face, antialias: true);
        Oval(c, b.Left + b.Width * 0.34f, b.Top + b.Height * 0.26f, 6, 3, -30, new SKColor(255, 255, 255, 120));
        c.Restore();
        Stroke(c, face, Ink, MarkLine);
    }

    /// <summary>A star-like burst: points alternate between two radii and every corner is rounded off.</summary>
    private static SKPath Spiky(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.PI / points - MathF.PI / 2;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Smooth(pts);
    }

    private static void OrderBubble(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(14, 10, 406, 456), 44, 44);
        using var tail = new SKPath();
        tail.MoveTo(70, 440);
        tail.QuadTo(64, 486, 18, 510);
        tail.QuadTo(92, 500, 138, 446);
        tail.Close();
        using var shape = bubble.Op(tail, SKPathOp.Union);
        DropShadow(c, shape, 0, 8, 8, 70);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 510),
                new[] { SKColors.White, Hex(0xFFFBF2), Hex(0xF6EEDF) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(shape, p);
        }
        using var inner = RoundRect(30, 26, 360, 414, 32);
        Stroke(c, inner, Hex(0xF0E3CF), 4);
        Sheen(c, shape, 0.5f);
        Stroke(c, shape, Ink, 6);
    }
}

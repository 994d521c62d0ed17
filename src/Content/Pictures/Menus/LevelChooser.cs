/*
 * Paints the level list's pictures and the loading screen. `All` pairs each picture's name and
 * size with a painter. The open, locked and current buttons share the `Face` rectangle, so they
 * line up when one replaces another. The larger painters depend on drawing order: shadows and
 * glows go down first, outlines and glints last, and a clip is removed before the outline that
 * covers its edge.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The level list's buttons, stars and sparkle, its scroll panel, and the loading curtain.</summary>
internal static class LevelChooser
{
    /// <summary>
    /// In the 170 by 170 button pictures this face is 138 wide and 136 high, which leaves room
    /// around it for the halo of the current level.
    /// </summary>
    static readonly SKRect Face = new(16, 12, 154, 148);

    public static IEnumerable<Picture> All()
    {
        yield return Make("level/open", 170, 170, c => ButtonBody(c, Face, 38, Orange, 10));
        yield return Make("level/locked", 170, 170, PaintLocked);
        yield return Make("level/current", 170, 170, PaintCurrent);
        yield return Make("level/star-on", 54, 54, c => GoldStar(c, 27, 29, 24, 4));
        yield return Make("level/star-off", 54, 54, c => StarSlot(c, 27, 29, 24, 4));
        yield return Make("level/sparkle", 200, 200, PaintSparkle);
        // The corner curve ends at 8 + 50 = 58, inside the 64 border, so stretching the panel does
        // not distort its corners.
        yield return Sliced("level/scroll-bg", 1200, 800, 64, PaintScrollPanel);
        yield return Make("level/loading-bg", 1920, 1080, PaintCurtain);
        yield return Make("level/loading-spinner", 200, 200, PaintSpinner);
    }

    static void PaintLocked(SKCanvas c)
    {
        ButtonBody(c, Face, 38, Hex(0xA99A8E), 10);
        Padlock(c, 85, 92, 58, 5, Hex(0xD8CFC4));
    }

    static void PaintCurrent(SKCanvas c)
    {
        // The halo reaches 6 units past the face at the left, top and right but 16 below it, since
        // the button body also takes a 10 there. It is painted before the body, so only its rim
        // shows.
        using var halo = RoundRect(Face.Left - 6, Face.Top - 6, Face.Width + 12, Face.Height + 22, 44);
        Glow(c, halo, new SKColor(255, 236, 110, 255), 7);
        ButtonBody(c, Face, 38, Fresh, 10);
        using var ring = RoundRect(Face.Left - 1, Face.Top - 1, Face.Width + 2, Face.Height + 2, 39);
        Stroke(c, ring, Hex(0xFFE45A), 5);
        // The thinner ink line runs down the middle of the 5-unit yellow one, leaving 1.25 units
        // of yellow on either side.
        Stroke(c, ring, Ink, 2.5f);
        Glint(c, 146, 26, 14);
        Glint(c, 30, 138, 9);
    }

    static void PaintSparkle(SKCanvas c)
    {
        RadialGlow(c, 100, 100, 96, new SKColor(255, 244, 170, 200));
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight rays stand 45 degrees apart, offset by 22.5. Each is a thin triangle with
                // its base 8 units from the centre; even ones reach 86 and odd ones 64, so i = 1
                // points along 67.5 degrees and is short.
                float a = i * 45 + 22.5f;
                rays.MoveTo(Polar(100, 100, 8, a - 8));
                rays.LineTo(Polar(100, 100, i % 2 == 0 ? 86 : 64, a));
                rays.LineTo(Polar(100, 100, 8, a + 8));
                rays.Close();
            }
            Flat(c, rays, new SKColor(255, 236, 140, 150));
        }
        using (var big = Star(100, 100, 78, 14, 0, 4))
        {
            Glow(c, big, new SKColor(255, 220, 80, 200), 8);
            Flat(c, big, Hex(0xFFFBE8));
        }
        using (var core = Circle(100, 100, 16)) Glow(c, core, SKColors.White, 6);
        Glint(c, 40, 46, 14, Hex(0xFFF6C8));
        Glint(c, 160, 150, 11, Hex(0xFFF6C8));
        Glint(c, 156, 44, 8);
    }

    static void PaintScrollPanel(SKCanvas c)
    {
        using var panel = RoundRect(8, 8, 1184, 784, 50);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 792),
                new[] { Hex(0xE9BF86), Hex(0xF3D2A0), Hex(0xEFC890) }, new[] { 0f, 0.15f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(panel, p);
        }
        // Makes an inner shadow: a wide blurred stroke along the panel's edge, with the clip
        // keeping only the half that falls inside.
        c.Save();
        c.ClipPath(panel, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = new SKColor(110, 60, 20, 110) })
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            // Moves the stroke but not the clip, which is already set. The shadow therefore grows
            // at the top edge and shrinks at the bottom; translating before the clip would shift
            // both together.
            c.Translate(0, 8);
            c.DrawPath(panel, inner);
        }
        c.Restore();
        Stroke(c, panel, Ink, 6);
        using var lip = new SKPath();
        lip.MoveTo(60, 786);
        lip.LineTo(1140, 786);
        Stroke(c, lip, new SKColor(255, 245, 220, 160), 3);
    }

    static void PaintCurtain(SKCanvas c)
    {
        // pleated red velvet across the whole screen
        using (var folds = new SKPaint())
        {
            const int pleats = 16;
            // One dark colour at each pleat edge and a light one between, plus a closing dark one:
            // 33 colours for 16 pleats. With no positions given they are spread evenly, 60 units
            // apart, so a pleat is 120 wide.
            var colors = new SKColor[pleats * 2 + 1];
            for (int i = 0; i < colors.Length; i++)
                colors[i] = i % 2 == 0 ? Hex(0x8E1722) : Hex(0xE0404A);
            folds.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(1920, 0), colors, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1920, 1080, folds);
        }
        using (var depth = new SKPaint())
        {
            depth.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1080),
                new[] { new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1920, 1080, depth);
        }
        using (var spot = new SKPaint())
        {
            // The outermost colour has zero alpha, so the clamped area beyond the 620 radius
            // leaves the velvet as it was.
            spot.Shader = SKShader.CreateRadialGradient(new SKPoint(960, 560), 620,
                new[] { new SKColor(255, 214, 120, 170), new SKColor(255, 180, 80, 60), new SKColor(255, 160, 60, 0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1920, 1080, spot);
        }
        // Drawn after the shading and the spotlight, so neither tints the pelmet.
        Valance(c);
        using (var plate = Ellipse(960, 770, 330, 56))
        {
            DropShadow(c, plate, 0, 10, 12, 90);
            Shape(c, plate, Hex(0xFFFDF5), Outline);
            using var rim = Ellipse(960, 762, 270, 38);
            Stroke(c, rim, Hex(0xD8DDE6), 5);
        }
        Burger(c, 960, 600, 480, 8);
        Glint(c, 700, 380, 30);
        Glint(c, 1240, 440, 24);
        Glint(c, 1190, 330, 14);
    }

    /// <summary>The scalloped pelmet along the top, with gold fringe and tassels.</summary>
    static void Valance(SKCanvas c)
    {
        const int swags = 8;
        const float w = 1920f / swags;
        using var pelmet = new SKPath();
        pelmet.MoveTo(-10, -10);
        pelmet.LineTo(1930, -10);
        pelmet.LineTo(1930, 110);
        // The hem runs right to left, one curve per 240-unit swag. A quadratic curve only gets
        // halfway to its control point, so each swag hangs to y = 155, not 200.
        for (int i = swags - 1; i >= 0; i--)
            pelmet.QuadTo(i * w + w / 2, 200, i * w, 110);
        pelmet.Close();
        DropShadow(c, pelmet, 0, 12, 12, 110);
        Shape(c, pelmet, Hex(0xB8202C), Outline);
        using var fringe = new SKPath();
        fringe.MoveTo(1920, 104);
        // Repeats the hem's curves slightly higher, so the fringe follows the scallops. A change
        // to the swags must be made in both loops.
        for (int i = swags - 1; i >= 0; i--)
            fringe.QuadTo(i * w + w / 2, 192, i * w, 104);
        Stroke(c, fringe, Gold, 12);
        // Starts at 1 to give tassels only to the seven joins between swags, at x = 240 to 1680,
        // and none at the screen edges.
        for (int i = 1; i < swags; i++)
        {
            float x = i * w;
            using var cord = new SKPath();
            cord.MoveTo(x, 104);
            cord.LineTo(x, 150);
            Stroke(c, cord, Hex(0xE8A92A), 6);
            using var tassel = RoundedPoly(6, new(x - 12, 146), new(x + 12, 146), new(x + 18, 196), new(x - 18, 196));
            Shiny(c, tassel, Gold, 4);
        }
    }

    static void PaintSpinner(SKCanvas c)
    {
        const int dots = 10;
        for (int i = 0; i < dots; i++)
        {
            // Runs from 0 at the first dot to exactly 1 at the last, so the radius grows from 7 to
            // 19 and the alpha from 90 to 255, the most a byte holds.
            float t = i / (float)(dots - 1);
            // The step of 36 degrees is 360 / 10, so it has to change together with `dots`.
            var p = Polar(100, 100, 74, -90 + i * 36);
            using var dot = Circle(p.X, p.Y, 7 + t * 12);
            var col = Mix(Mustard, Cherry, t).WithAlpha((byte)(90 + t * 165));
            Shape(c, dot, col, 4, Ink.WithAlpha((byte)(90 + t * 165)));
        }
    }
}

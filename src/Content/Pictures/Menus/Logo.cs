/*
 * Paints the title logo, the intro and splash backgrounds and the two halves of the progress bar.
 * For the logo, `PaintLogo` picks a typeface, shrinks the fonts to fit, turns each word into one
 * path with `BouncyWord` and passes that to `Lettering` for colour. The backgrounds are layered
 * from `Radial` gradients with `BurgerPattern` or `Sunburst` on top. Both backgrounds are painted
 * in 1920 by 1080 coordinates, and `All` scales the canvas where the picture is smaller.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The game's title and the screens that show it while the game starts: intro and splash with its progress bar.</summary>
internal static class Logo
{
    public static IEnumerable<Picture> All()
    {
        yield return Make("logo", 900, 420, PaintLogo);
        // Soft gradients and a faint pattern: half the size looks the same full screen, and the first frame of the
        // game waits for this picture.
        yield return Make("intro/bg", 960, 540, c => { c.Scale(0.5f); PaintIntro(c); });
        yield return Make("splash/bg", 1920, 1080, PaintSplash);
        yield return Sliced("splash/bar-bg", 900, 60, 30, 26, 30, 26, PaintBarTrack);
        yield return Sliced("splash/bar-fill", 880, 44, 22, 18, 22, 18, PaintBarFill);
    }

    /// <summary>
    /// Tries the named families in order. The font system may answer a missing family with a
    /// substitute, so a face counts only if its own name matches; otherwise the platform's default
    /// bold is used. The logo's letter shapes can thus differ between machines, which is why
    /// `PaintLogo` fits the sizes afterwards.
    /// </summary>
    public static SKTypeface BoldFace()
    {
        foreach (var family in new[] { "DejaVu Sans", "Liberation Sans" })
        {
            var face = SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
            if (face != null && face.FamilyName == family) return face;
        }
        return SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    /// <summary>The letters of a word, each nudged up or down and tipped a little, so the title bounces.</summary>
    static SKPath BouncyWord(SKFont font, string text, float cx, float baseline, float bounce, float tilt, int phase)
    {
        var glyphs = font.GetGlyphs(text);
        var widths = font.GetGlyphWidths(glyphs);
        float spacing = font.Size * -0.02f;
        // A word of n letters has n - 1 gaps. The spacing is negative, 2% of the font size, so the
        // letters stand closer than their normal advance and the word is centred on the tightened
        // width.
        float total = widths.Sum() + spacing * (widths.Length - 1);
        float x = cx - total / 2;
        var word = new SKPath();
        for (int i = 0; i < glyphs.Length; i++)
        {
            using var glyph = font.GetGlyphPath(glyphs[i]);
            if (glyph != null)
            {
                // The height alternates every letter and the tilt cycles every three, so the
                // pattern repeats after six. With phase 0 the first letters go up and tilted back,
                // down and level, up and tilted forward. Another phase starts elsewhere in the
                // cycle, so two words don't bounce in step.
                int k = i + phase;
                float dy = (k % 2 == 0 ? -1 : 1) * bounce;
                float rot = (k % 3 - 1) * tilt;
                var m = SKMatrix.CreateTranslation(x, baseline + dy);
                // `PreConcat` makes the rotation act first, while the glyph still sits at its own
                // origin, and the translation after it. The pivot is half the advance across and
                // 0.35 of the font size above the baseline, so a letter tips about its middle.
                m = m.PreConcat(SKMatrix.CreateRotationDegrees(rot, widths[i] / 2, -font.Size * 0.35f));
                word.AddPath(glyph, in m);
            }
            // Outside the null check, so a glyph without an outline still takes up its width.
            x += widths[i] + spacing;
        }
        return word;
    }

    /// <summary>Cartoon lettering: a dropped 3-D edge, thick ink outline, cream rim, gradient face and a gloss.</summary>
    static void Lettering(SKCanvas c, SKPath text, SKColor top, SKColor bottom, float ink)
    {
        // The bounds cover the whole word, so the colour gradient runs across all its letters
        // together and not letter by letter.
        var b = text.Bounds;
        // The stroke is centred on the letter's edge, so half of it shows outside: 13 units for an
        // ink of 26. It is painted once shifted down, for the depth, and once in place.
        using (var depth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = ink, Color = Ink, StrokeJoin = SKStrokeJoin.Round })
        {
            c.Save();
            c.Translate(0, ink * 0.45f);
            c.DrawPath(text, depth);
            c.Restore();
            c.DrawPath(text, depth);
        }
        // Narrower than the ink, so it covers only the inner part: with an ink of 26 the cream
        // reaches 5.46 units out and leaves about 7.5 of ink around it.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = ink * 0.42f, Color = Cream, StrokeJoin = SKStrokeJoin.Round })
            c.DrawPath(text, rim);
        using (var face = new SKPaint { IsAntialias = true })
        {
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { Lighter(top, 0.2f), top, bottom }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(text, face);
        }
        c.Save();
        // Limits the gloss rectangle to the letter shapes; without it a pale box would lie over
        // the upper part of the word.
        c.ClipPath(text, antialias: true);
        using (var gloss = new SKPaint { IsAntialias = true })
        {
            gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.45f),
                new[] { new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 30) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.42f, gloss);
        }
        c.Restore();
    }

    static void PaintLogo(SKCanvas c)
    {
        using var face = BoldFace();
        using var small = new SKFont(face, 128) { Edging = SKFontEdging.Antialias };
        using var big = new SKFont(face, 184) { Edging = SKFontEdging.Antialias };
        // Must come before `BouncyWord`, which reads the font's size for its spacing and pivots.
        FitFont(small, "Zudo Vorivo", 780);
        FitFont(big, "Zazo", 520);

        // a red badge behind the lower word ties the two lines together
        using (var plate = RoundedPoly(60, new(120, 230), new(700, 214), new(724, 396), new(96, 410)))
        {
            DropShadow(c, plate, 0, 10, 10, 80);
            Shape(c, plate, Cherry, 7);
            Sheen(c, plate, 0.25f);
            using var dots = Fill(Lighter(Cherry, 0.18f));
            for (int i = 0; i < 9; i++)
                c.DrawCircle(160 + i * 64, 236 + (i % 2) * 6, 6, dots);
        }

        using var upper = BouncyWord(small, "Zudo Vorivo", 450, 158, 7, 4, 0);
        Lettering(c, upper, Hex(0xFFE150), Hex(0xF68A1E), 26);

        using var lower = BouncyWord(big, "Zazo", 350, 372, 9, 5, 1);
        Lettering(c, lower, Hex(0xFFFFFF), Hex(0xFFD25A), 28);

        c.Save();
        // Turns the canvas about the burger's own centre, so it tilts in place.
        c.RotateDegrees(10, 736, 304);
        Burger(c, 736, 304, 210, 7);
        c.Restore();
        Glint(c, 46, 40, 24);
        Glint(c, 838, 80, 20);
        Glint(c, 812, 196, 14);
    }

    /// <summary>
    /// Only ever shrinks the font. Text measuring 1000 at size 128 with a limit of 780 ends at 128
    /// * 0.78 = 99.84; text that already fits is left alone.
    /// </summary>
    static void FitFont(SKFont font, string text, float width)
    {
        float w = font.MeasureText(text);
        if (w > width) font.Size *= width / w;
    }

    /// <summary>A wallpaper of soft burger silhouettes in one tint, tilted alternately.</summary>
    public static void BurgerPattern(SKCanvas c, int w, int h, SKColor tint, float size, float step)
    {
        // The burger is recorded once around the origin and replayed for each stamp, so the loop
        // only has to move and turn the canvas.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-size, -size, size, size));
        Burger(canvas, 0, 0, size, 3);
        using var stamp = recorder.EndRecording();
        // SrcIn keeps the alpha of what was drawn and swaps its colour for the tint. It acts on
        // the finished layer at the last `Restore`, so details inside a burger vanish and
        // overlapping ones would not add up to a stronger tint.
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn) };
        c.SaveLayer(layer);
        int row = 0;
        // Rows are 0.75 of a step apart and odd ones shift by half a step. At step 240, row 0
        // starts at x = -120 and row 1 at x = 0. Starting before the edge and running past it
        // fills the borders. `step` must be above zero, or the loops would not end.
        for (float y = -step / 2; y < h + step; y += step * 0.75f, row++)
            for (float x = (row % 2) * step / 2 - step / 2; x < w + step; x += step)
            {
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(((int)(x / step) + row) % 2 == 0 ? -14 : 12);
                c.DrawPicture(stamp);
                c.Restore();
            }
        c.Restore();
    }

    /// <summary>
    /// Fills the whole area, not just the circle: beyond the radius the last colour carries on. A
    /// last colour with zero alpha leaves what lies there untouched.
    /// </summary>
    static void Radial(SKCanvas c, int w, int h, SKPoint centre, float radius, SKColor[] colors, float[] stops)
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, p);
    }

    static void PaintIntro(SKCanvas c)
    {
        Radial(c, 1920, 1080, new SKPoint(960, 500), 1150,
            new[] { Hex(0xFFE08A), Hex(0xFBAA3C), Hex(0xE5512F), Hex(0xA8262C) }, new[] { 0f, 0.35f, 0.75f, 1f });
        BurgerPattern(c, 1920, 1080, new SKColor(255, 240, 200, 34), 120, 240);
        // Goes over the pattern, so the burgers fade in the bright middle.
        Radial(c, 1920, 1080, new SKPoint(960, 500), 560,
            new[] { new SKColor(255, 246, 210, 150), new SKColor(255, 246, 210, 0) }, new[] { 0f, 1f });
    }

    public static void Sunburst(SKCanvas c, float cx, float cy, float radius, int rays, SKColor color)
    {
        using var path = new SKPath();
        // A ray fills half its share of the circle. With 24 rays the share is 15 degrees and
        // `half` is 3.75, which gives a ray of 7.5 degrees and an equal gap.
        float half = 180f / rays / 2;
        for (int i = 0; i < rays; i++)
        {
            float a = i * 360f / rays;
            path.MoveTo(cx, cy);
            path.LineTo(Polar(cx, cy, radius, a - half));
            path.LineTo(Polar(cx, cy, radius, a + half));
            path.Close();
        }
        Flat(c, path, color);
    }

    static void PaintSplash(SKCanvas c)
    {
        Radial(c, 1920, 1080, new SKPoint(960, 420), 1200,
            new[] { Hex(0xFFF0B8), Hex(0xFFC85A), Hex(0xF57E2C), Hex(0xC73A2E) }, new[] { 0f, 0.3f, 0.7f, 1f });
        // The farthest corner is about 1165 units from this centre, so a radius of 1500 keeps the
        // rays' ends off the screen.
        Sunburst(c, 960, 420, 1500, 24, new SKColor(255, 255, 240, 46));
        // the counter top along the bottom, with a chequered front
        using (var counter = RoundRect(-20, 880, 1960, 60, 0))
        {
            Shape(c, counter, Hex(0xF4E2C4), 6);
        }
        using (var checks = new SKPaint { IsAntialias = true })
        {
            // 32 columns of 60 cover the width exactly and one more lies past the edge. Three rows
            // of 50 run from 940 to 1090, just beyond the bottom.
            for (int i = 0; i < 1920 / 60 + 1; i++)
                for (int j = 0; j < 3; j++)
                {
                    checks.Color = (i + j) % 2 == 0 ? Cherry : Cream;
                    c.DrawRect(i * 60, 940 + j * 50, 60, 50, checks);
                }
            using var shade = new SKPaint();
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 940), new SKPoint(0, 1080),
                new[] { new SKColor(0, 0, 0, 70), new SKColor(0, 0, 0, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 940, 1920, 140, shade);
        }
        using (var edge = new SKPath())
        {
            edge.MoveTo(0, 940);
            edge.LineTo(1920, 940);
            Stroke(c, edge, Ink, 6);
        }
    }

    static void PaintBarTrack(SKCanvas c)
    {
        using var track = RoundRect(3, 3, 894, 54, 27);
        Shape(c, track, Hex(0x5A3424), 0);
        c.Save();
        // The clip is set before the translate, so the blurred stroke slides down inside a fixed
        // outline and darkens mainly the top, which makes the track look hollow.
        c.ClipPath(track, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(20, 8, 4, 120) })
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.Translate(0, 4);
            c.DrawPath(track, inner);
        }
        c.Restore();
        Stroke(c, track, Ink, 5);
    }

    static void PaintBarFill(SKCanvas c)
    {
        using var bar = RoundRect(2, 2, 876, 40, 20);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 2), new SKPoint(0, 42),
                new[] { Hex(0xD8FF7A), Hex(0x8EDC3E), Hex(0x4FA82C) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(bar, p);
        }
        // The gloss's round ends finish 19.5 units in, within the 22-unit side border, so they
        // keep their shape when the bar is stretched.
        using (var gloss = RoundRect(14, 6, 852, 11, 5.5f))
            Flat(c, gloss, new SKColor(255, 255, 255, 150));
        Stroke(c, bar, Hex(0x2F6A1A), 3);
    }
}

/*
 * Paints one expression per method, in coordinates centred on the mouth and with no shared state.
 * The open mouths, Mad and Happy, follow one order: a flat fill, details clipped to the mouth,
 * then the outline, which covers the clipped edges. The closed mouths are plain strokes.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The four mouths, each drawn about its picture's centre (y down).</summary>
internal static class MouthPainter
{
    /// <summary>
    /// With y down, ends at -7 and a middle point at 17 turn the corners up. The dimple is given
    /// for the left side only, and BothSides takes care of the pair.
    /// </summary>
    public static void Normal(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        using var smile = Curve(-25, -7, 0, 17, 25, -7);
        InkStroke(c, smile, Line + 0.5f);
        BothSides(c, cv =>
        {
            using var dimple = Curve(-29, -11, -27, -6, -24, -3);
            InkStroke(cv, dimple, Fine);
        });
    }

    public static void Sad(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        // A worried, slightly wobbly frown.
        using var frown = Path(p =>
        {
            // The corners sit at y 10 and the centre at -3, while control points at -4 and -6 lift
            // the line to about -4 on either side, which makes the wobble.
            p.MoveTo(-26, 10);
            p.CubicTo(-18, -4, -8, -6, 0, -3);
            p.CubicTo(8, -6, 18, -4, 26, 10);
        });
        InkStroke(c, frown, Line + 0.5f);
        using var lip = Curve(-8, 8, 0, 12, 8, 8);
        Stroke(c, lip, ArtKit.Darker(look.Skin, 0.3f), Thin);
    }

    public static void Mad(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        // Clenched teeth in a mouth pulled down at the corners.
        using var mouth = Path(p =>
        {
            p.MoveTo(-38, 10);
            p.CubicTo(-26, -14, 26, -14, 38, 10);
            p.CubicTo(38, 16, 34, 20, 30, 20);
            p.CubicTo(16, 8, -16, 8, -30, 20);
            p.CubicTo(-34, 20, -38, 16, -38, 10);
            p.Close();
        });
        Flat(c, mouth, SKColors.White);
        Clipped(c, mouth, () =>
        {
            // The ellipse spans y -20 to -4, but the mouth's upper edge is at -8 in the middle, so
            // only a thin strip of shade survives the clip.
            using var shade = ArtKit.Ellipse(0, -12, 40, 8);
            Flat(c, shade, new SKColor(0xC8, 0xC0, 0xBE, 160));
            using var bite = Curve(-38, 8, 0, -4, 38, 8);
            InkStroke(c, bite, Fine);
            for (int i = -2; i <= 2; i++)
            {
                // The five gaps start at x -26, -13, 0, 13 and 26 and fan outwards, the last
                // ending at 27.6. They overshoot the mouth and rely on the clip.
                float x = i * 13;
                using var gap = Line2(x, -14, x + i * 0.8f, 20);
                InkStroke(c, gap, 2.5f);
            }
        });
        InkStroke(c, mouth, Line);
    }

    public static void Happy(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        using var mouth = Path(p =>
        {
            p.MoveTo(-42, -16);
            p.CubicTo(-14, -9, 14, -9, 42, -16);
            p.CubicTo(40, 14, 22, 31, 0, 31);
            p.CubicTo(-22, 31, -40, 14, -42, -16);
            p.Close();
        });
        Flat(c, mouth, new SKColor(0x7A, 0x1E, 0x24));
        Clipped(c, mouth, () =>
        {
            // The tongue reaches down to y 45 but the mouth ends at 31, so the clip keeps only its
            // upper part.
            using var tongue = ArtKit.Ellipse(0, 30, 24, 15);
            Flat(c, tongue, new SKColor(0xF0, 0x6A, 0x78));
            using var teeth = Path(p =>
            {
                p.MoveTo(-44, -20);
                p.LineTo(44, -20);
                p.LineTo(44, -7);
                p.CubicTo(14, -1, -14, -1, -44, -7);
                p.Close();
            });
            Flat(c, teeth, SKColors.White);
        });
        InkStroke(c, mouth, Line);
        BothSides(c, cv =>
        {
            using var cheek = Curve(-48, -22, -44, -16, -46, -8);
            InkStroke(cv, cheek, Fine);
        });
    }
}

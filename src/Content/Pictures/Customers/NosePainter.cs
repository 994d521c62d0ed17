/*
 * Paints the nose in face coordinates. Paint shifts the canvas with Anchor, draws any moustache,
 * then the outline chosen by Outline, and last the highlight and nostrils, which it places from
 * the outline's bounds. The moustache must come before the nose, which overlaps its middle.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The nose, with the moustache of the characters who wear one (it sits over the mouth). Face space.</summary>
internal static class NosePainter
{
    public static void Paint(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, CustomerFigureLayout.FaceX, CustomerFigureLayout.FaceY);
        var who = look.Character;
        if (who.FacialHair != FacialHair.None) Moustache(c, look);
        using var nose = Outline(who.Nose);
        ArtKit.Shape(c, nose, ArtKit.Darker(look.Skin, 0.03f), 4f);
        var b = nose.Bounds;
        // Working from the bounds lets one rule serve the different shapes: the round nose spans x
        // -18 to 18 and starts at y 11, which gives x -7.2 and y 11 + 9.6 = 20.6.
        Dot(c, b.MidX - b.Width * 0.2f, b.Top + b.Height * 0.32f, 3.2f, SKColors.White.WithAlpha(150));
        if (who.Nose == NoseShape.Wide)
            BothSides(c, cv => Dot(cv, -7, b.Bottom - 5, 2.6f, ArtKit.Darker(look.Skin, 0.45f)));
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. Pointy and undefined values take the last
    /// arm.
    /// </summary>
    private static SKPath Outline(NoseShape shape) => shape switch
    {
        NoseShape.Button => ArtKit.Ellipse(0, 28, 12, 10),
        NoseShape.Round => ArtKit.Ellipse(0, 26, 18, 15),
        NoseShape.Wide => ArtKit.Ellipse(0, 28, 19, 11),
        NoseShape.Long => Path(p =>
        {
            p.MoveTo(-2, 4);
            p.CubicTo(-4, 14, -16, 20, -15, 30);
            p.CubicTo(-14, 39, 12, 40, 15, 30);
            p.CubicTo(17, 22, 6, 14, 4, 4);
            p.Close();
        }),
        _ => Path(p =>
        {
            p.MoveTo(0, 8);
            p.CubicTo(-4, 20, -14, 28, -11, 34);
            p.CubicTo(-8, 39, 9, 39, 11, 33);
            p.CubicTo(13, 27, 4, 20, 0, 8);
            p.Close();
        }),
    };

    /// <summary>
    /// The upper edge dips to y 37 at the centre, where the nose painted afterwards covers it.
    /// </summary>
    private static void Moustache(SKCanvas c, CustomerLook look)
    {
        using var tache = Path(p =>
        {
            p.MoveTo(-40, 50);
            p.CubicTo(-34, 30, -12, 30, 0, 37);
            p.CubicTo(12, 30, 34, 30, 40, 50);
            p.CubicTo(28, 46, 14, 52, 0, 47);
            p.CubicTo(-14, 52, -28, 46, -40, 50);
            p.Close();
        });
        Shape(c, tache, look.Hair, Fine);
    }
}

/*
 * Paints the eye parts as separate layers: white, outline, iris ball, lids, the flush under a mad
 * eye and the angry brow. Most painters first move the origin to the eye's centre with Anchor, at
 * EyeY for a normal eye or MadEyeY for a mad one, then size their shapes from radii scaled by the
 * character's EyeScale. Layers of one mood must use the same centre and radii or they no longer
 * line up. Lids are filled with SkinPatch so that their shading matches the head picture.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerFigureLayout;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// Eyes of the customer, drawn for the left eye (its outer corner towards negative x) in eye space: origin at the
/// eye's centre, y down. The right eye is the same picture mirrored.
/// </summary>
internal static class EyePainter
{
    private const float NormalRx = 23, NormalRy = 28, MadRx = 25, MadRy = 23;

    private static (float Rx, float Ry) Normal(CustomerLook look) =>
        (NormalRx * look.Character.EyeScale, NormalRy * look.Character.EyeScale);

    private static (float Rx, float Ry) Mad(CustomerLook look) =>
        (MadRx * look.Character.EyeScale, MadRy * look.Character.EyeScale);

    /// <summary>
    /// Figure heights run up and face space runs down, hence the subtraction: an eye 10 units above
    /// the face centre gives -10. SkinPatch needs this to pick the right skin tone.
    /// </summary>
    private static float FaceYOf(float eyeY) => FaceY - eyeY;

    public static void WhiteNormal(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, EyeY);
        var (rx, ry) = Normal(look);
        White(c, rx, ry, mad: false);
    }

    public static void WhiteMad(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, MadEyeY);
        var (rx, ry) = Mad(look);
        White(c, rx, ry, mad: true);
    }

    private static void White(SKCanvas c, float rx, float ry, bool mad)
    {
        using var eye = ArtKit.Ellipse(0, 0, rx, ry);
        // The gradient ends just below the centre, and Clamp keeps the rest white: with ry 28 it
        // runs from -28 to 5.6.
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The upper lid shades the top of the eye a little.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -ry), new SKPoint(0, ry * 0.2f),
                [new SKColor(0xD8, 0xDC, 0xE6), SKColors.White], null, SKShaderTileMode.Clamp);
            c.DrawPath(eye, p);
        }
        // Red glows sit on both corners, stronger at the outer one; the clip stops them from
        // spilling past the eye's edge.
        if (mad)
            Clipped(c, eye, () =>
            {
                Glow(c, -rx, 4, rx * 0.7f, ry, new SKColor(0xFF, 0x60, 0x60, 120));
                Glow(c, rx, 4, rx * 0.6f, ry, new SKColor(0xFF, 0x60, 0x60, 90));
            });
    }

    public static void OutlineNormal(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, EyeY);
        var (rx, ry) = Normal(look);
        using var eye = ArtKit.Ellipse(0, 0, rx, ry);
        InkStroke(c, eye);
        // Angles run clockwise from +x, so this arc goes from 192 over the top at 270 to 348. It
        // thickens the upper rim and stops 12 degrees short of the horizontal on each side.
        using var lid = Arc(0, 0, rx, ry, 192, 156);
        InkStroke(c, lid, Line + 2.5f);
        if (look.Character.Lashes) Lashes(c, rx, ry, 0);
        // The resting brow lives with the open eye: a mad face swaps it for the angry one.
        using var brow = Path(p =>
        {
            p.MoveTo(-rx - 4, -ry - 9);
            p.QuadTo(-4, -ry - 22, rx, -ry - 12);
        });
        Band(c, brow, Brow(look), look.Character.BrowWeight, 1.5f);
    }

    private static void Lashes(SKCanvas c, float rx, float ry, float lidY)
    {
        // Three flicks at the outer corner, just above where the lid line ends.
        for (int i = 0; i < 3; i++)
        {
            // Angles 200, 214 and 228 lie in the upper left quarter, the outer corner. The Min
            // keeps a lash root from dropping below the lid line, and each further lash leans more
            // upright.
            float a = (200 + i * 14) * MathF.PI / 180f;
            float x = MathF.Cos(a) * rx, y = Math.Min(MathF.Sin(a) * ry, lidY);
            using var lash = Line2(x, y, x - 9 + i * 2, y - 7 - i * 2);
            InkStroke(c, lash, 3f);
        }
    }

    public static void OutlineMad(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, MadEyeY);
        var (rx, ry) = Mad(look);
        // A lid line slanting down towards the nose narrows the eye into a glare.
        float outerY = -ry * 0.62f, innerY = ry * 0.02f;
        // The lid line passes through outerY at -rx and innerY at rx. With rx 25 and ry 23 it
        // climbs from -14.26 to 0.46 on the y axis, a slope of about 0.29, so it sinks towards the
        // nose.
        float slope = (innerY - outerY) / (2 * rx);
        float YAt(float x) => outerY + (x + rx) * slope;
        // Builds the area between the slanted lid line and a far level, 12 units wider than the
        // eye on each side, so it can serve as a clip for either half.
        SKPath Side(float farY) => Path(p =>
        {
            p.MoveTo(-rx - 12, YAt(-rx - 12));
            p.LineTo(rx + 12, YAt(rx + 12));
            p.LineTo(rx + 12, farY);
            p.LineTo(-rx - 12, farY);
            p.Close();
        });
        using var above = Side(-ry - 20);
        using var below = Side(ry + 20);
        using var lidArea = ArtKit.Ellipse(0, 0, rx + 3.5f, ry + 3.5f);
        // Skin hides the eye above the line, and the rim is then inked only below it. The thick
        // lid line comes last because it covers the seam between the two clips.
        Clipped(c, above, () => SkinPatch(c, lidArea, look, FaceYOf(MadEyeY)));
        using var eye = ArtKit.Ellipse(0, 0, rx, ry);
        Clipped(c, below, () => InkStroke(c, eye));
        using var edge = ArtKit.Ellipse(0, 0, rx + 4, ry + 4);
        using var lidLine = Line2(-rx - 10, YAt(-rx - 10), rx + 10, YAt(rx + 10));
        Clipped(c, edge, () => InkStroke(c, lidLine, Line + 2.5f));
    }

    public static void LidHalf(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, EyeY);
        var (rx, ry) = Normal(look);
        float lidY = ry * 0.02f;
        using var upper = Path(p => p.AddRect(new SKRect(-rx - 10, -ry - 10, rx + 10, lidY)));
        using var lid = ArtKit.Ellipse(0, 0, rx + 3.5f, ry + 3.5f);
        using var rim = ArtKit.Ellipse(0, 0, rx, ry);
        // Clipping at lidY limits both skin and rim to the upper half, leaving the lower half of
        // the picture clear for the open eye beneath.
        Clipped(c, upper, () =>
        {
            SkinPatch(c, lid, look, FaceYOf(EyeY));
            InkStroke(c, rim);
        });
        // Drawn outside the clip because the edge sags below lidY; a quadratic curve reaches half
        // its control offset, so 9 gives 4.5 at the middle.
        using var edge = Curve(-rx - 1, lidY, 0, lidY + 9, rx + 1, lidY);
        InkStroke(c, edge, Line + 1.5f);
        if (look.Character.Lashes) Lashes(c, rx, ry, lidY);
    }

    public static void LidClosed(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, EyeY);
        var (rx, ry) = Normal(look);
        // The lid is 3.5 units larger than the eye all round, so it also covers the inner and
        // outer halves of a normal 5-unit rim.
        using var lid = ArtKit.Ellipse(0, 0, rx + 3.5f, ry + 3.5f);
        SkinPatch(c, lid, look, FaceYOf(EyeY));
        using var crease = Curve(-rx * 0.7f, -ry * 0.45f, 0, -ry * 0.68f, rx * 0.7f, -ry * 0.45f);
        Stroke(c, crease, ArtKit.Darker(look.Skin, 0.22f), Thin);
        using var shut = Curve(-rx - 2, 2, 0, 17, rx + 2, 2);
        InkStroke(c, shut, Line + 1.5f);
        if (look.Character.Lashes)
            for (int i = 0; i < 3; i++)
            {
                // Lash roots follow the shut lid: for rx 25 they start at x -19, -11 and -3, with
                // y 5, 8 and 11, and point down and outwards.
                float x = -rx + 4 + i * 8;
                using var lash = Line2(x, 5 + i * 3, x - 7, 13 + i * 3);
                InkStroke(c, lash, 3f);
            }
    }

    public static void Ball(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        // No Anchor and no EyeScale here: the ball is centred in its own picture, which lets
        // PaintFigure shift it sideways for a nervous glance.
        const float rx = 14.5f, ry = 16.5f;
        var iris = look.Character.Iris;
        using var ball = ArtKit.Ellipse(0, 0, rx, ry);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 4), ry,
                [ArtKit.Lighter(iris, 0.35f), iris, ArtKit.Darker(iris, 0.35f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(ball, p);
        }
        Stroke(c, ball, ArtKit.Darker(iris, 0.55f), 2f);
        using var pupil = ArtKit.Ellipse(0, 1, 7.5f, 8.5f);
        Flat(c, pupil, new SKColor(0x14, 0x0C, 0x0A));
        Dot(c, -5, -6.5f, 4.6f, SKColors.White);
        Dot(c, 5, 6, 2f, SKColors.White.WithAlpha(220));
    }

    public static void Bag(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, -EyeX, MadEyeY);
        var (rx, ry) = Mad(look);
        // An angry flush across the cheek, under a puffy lower lid.
        Glow(c, -8, ry + 20, rx + 16, 18, new SKColor(0xF0, 0x2C, 0x2C, 150));
        Glow(c, -4, ry + 4, rx + 10, 14, new SKColor(0xF0, 0x40, 0x30, 70));
        using var bag = Curve(-rx * 0.85f, ry + 2, 0, ry + 15, rx * 0.85f, ry + 2);
        Stroke(c, bag, ArtKit.Darker(look.Skin, 0.35f), Fine);
        using var fold = Curve(-rx * 0.45f, ry + 12, 0, ry + 18, rx * 0.45f, ry + 12);
        Stroke(c, fold, ArtKit.Darker(look.Skin, 0.25f).WithAlpha(180), Thin);
    }

    public static void BrowMad(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        // Thick where it knits above the nose (the inner end, +x), thin at the outer end.
        float w = look.Character.BrowWeight;
        using var brow = Path(p =>
        {
            // BrowWeight lifts only the upper edge, and more so towards the nose. With a weight of
            // 10 the inner end runs from y -11 to about 6, while the outer end stays a point.
            p.MoveTo(-34, 3);
            p.CubicTo(-18, -4 - w * 0.3f, 10, -6 - w * 0.6f, 34, -4 - w * 0.7f);
            p.CubicTo(37, 0, 37, 4, 33, 6);
            p.CubicTo(12, 5, -16, 9, -34, 3);
            p.Close();
        });
        Shape(c, brow, Brow(look), Fine);
    }
}

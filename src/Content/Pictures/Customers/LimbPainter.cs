/*
 * Draws the limbs of a customer figure as vector shapes, choosing each shape from the look's
 * sleeves, legwear, outfit and shoes. The public painters take the same canvas, look and frame,
 * keep no state between calls and work in coordinates centred on zero. UpperArm hands its fill to
 * Segment, which adds a partial outline, while LowerArm and the hands build their own shapes. Leg
 * picks the legwear, uses BareLeg where skin shows and finishes with Shoe. Paint order matters,
 * since later shapes hide the ends and edges of earlier ones.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerFigureLayout;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// Arms, hands, legs and the shadow, each drawn upright about its picture's centre (y down) for the left
/// side of the figure; the layout mirrors and tilts them.
/// </summary>
internal static class LimbPainter
{
    /// <summary>
    /// Half widths of the two arm segments, which also serve as their corner radii; each side stays
    /// 2 units inside the nominal width.
    /// </summary>
    private const float UpperR = UpperArmWidth / 2 - 2, LowerR = LowerArmWidth / 2 - 2;

    /// <summary>
    /// Short sleeves get bare skin with a sleeve painted over it; long and rolled ones get a single
    /// fabric segment. The short branch returns early, so the roll further down is only reached
    /// once fabric covers the whole segment.
    /// </summary>
    public static void UpperArm(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        var fabric = Fabric.Sleeve(look);
        float half = frame.Height / 2 - 2;
        if (look.Sleeves == Sleeves.Short)
        {
            // The skin starts 30 units below the shoulder end, and its radii are 6 and 4 smaller
            // than the cloth's, so the arm looks thinner than the sleeve painted over it next.
            Segment(c, -half + 30, half, UpperR - 6, LowerR - 4, shape => Cylinder(c, shape, look.Skin));
            using var sleeve = Path(p =>
            {
                p.MoveTo(-UpperR - 1, 12);
                p.LineTo(-UpperR, -half + UpperR);
                p.ArcTo(new SKRect(-UpperR, -half, UpperR, -half + UpperR * 2), 180, 180, false);
                p.LineTo(UpperR + 1, 12);
                // The hem sags: between ends at y 12, the control point at 18 brings the middle
                // down to (12 + 2 * 18 + 12) / 4 = 15.
                p.QuadTo(0, 18, -UpperR - 1, 12);
                p.Close();
            });
            fabric.Paint(c, sleeve, limb: true);
            if (look.Character.Outfit == Outfit.Jersey)
            {
                // The lower edge of the trim repeats the sleeve's hem points, so a change to the
                // hem must be made here too or the band no longer meets it.
                using var trim = Path(p =>
                {
                    p.MoveTo(-UpperR - 1, 0);
                    p.QuadTo(0, 6, UpperR + 1, 0);
                    p.LineTo(UpperR + 1, 12);
                    p.QuadTo(0, 18, -UpperR - 1, 12);
                    p.Close();
                });
                Shape(c, trim, look.Trim, Fine);
            }
            return;
        }
        Segment(c, -half, half, UpperR, LowerR, shape => fabric.Paint(c, shape, 0, limb: true));
        if (look.Sleeves == Sleeves.Rolled)
        {
            // The roll runs from 44 to 20 units above the elbow end and stands out 3 units on each
            // side, so it reads as thicker, folded cloth.
            using var roll = ArtKit.RoundRect(-UpperR - 3, half - 44, UpperR * 2 + 6, 24, 10);
            fabric.Paint(c, roll, Fine, limb: true);
        }
    }

    // An upper-arm segment narrowing to the forearm's width, outlined on its sides and shoulder end only:
    // its elbow end lies over the forearm, so the bent arm reads as one limb instead of two sausages.
    private static void Segment(SKCanvas c, float top, float bottom, float rTop, float rBottom, Action<SKPath> fill)
    {
        // This closed path serves only the fill. Skia measures angles clockwise from the right, so
        // the arc from 180 goes over the shoulder and the one from 0 goes under the elbow. The
        // fill callback must be done with the path when it returns, because it is disposed here.
        using var shape = Path(p =>
        {
            p.MoveTo(-rBottom, bottom - rBottom);
            p.LineTo(-rTop, top + rTop);
            p.ArcTo(new SKRect(-rTop, top, rTop, top + rTop * 2), 180, 180, false);
            p.LineTo(rBottom, bottom - rBottom);
            p.ArcTo(new SKRect(-rBottom, bottom - rBottom * 2, rBottom, bottom), 0, 180, false);
            p.Close();
        });
        fill(shape);
        // Repeats the side and shoulder points but stops before the elbow arc and stays open,
        // which leaves that end without ink. The two paths have to change together, and the stroke
        // follows the fill so that the fill can't cover it.
        using var outline = Path(p =>
        {
            p.MoveTo(-rBottom, bottom - rBottom);
            p.LineTo(-rTop, top + rTop);
            p.ArcTo(new SKRect(-rTop, top, rTop, top + rTop * 2), 180, 180, false);
            p.LineTo(rBottom, bottom - rBottom);
        });
        InkStroke(c, outline);
    }

    /// <summary>
    /// Any sleeve other than Long, rolled included, leaves the forearm bare and ends the method
    /// early; only a long sleeve goes on to the fabric and cuff.
    /// </summary>
    public static void LowerArm(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        float half = frame.Height / 2 - 2, wrist = LowerArmLength / 2;
        if (look.Sleeves != Sleeves.Long)
        {
            // With its top at -half and a height of half + wrist + 8, the bare arm ends 8 units
            // past the wrist. It is 4 units slimmer on each side than a sleeve.
            using var arm = ArtKit.RoundRect(-LowerR + 4, -half, (LowerR - 4) * 2, half + wrist + 8, LowerR - 4);
            Cylinder(c, arm, look.Skin);
            InkStroke(c, arm);
            return;
        }
        var fabric = Fabric.Sleeve(look);
        using var sleeve = Path(p =>
        {
            p.MoveTo(-LowerR, wrist);
            p.LineTo(-LowerR, -half + LowerR);
            p.ArcTo(new SKRect(-LowerR, -half, LowerR, -half + LowerR * 2), 180, 180, false);
            p.LineTo(LowerR, wrist);
            p.QuadTo(0, wrist + 6, -LowerR, wrist);
            p.Close();
        });
        fabric.Paint(c, sleeve, limb: true);
        // A cuff closes the sleeve: the shirt's in a suit, ribbing on knits.
        var cuff = look.Character.Outfit == Outfit.Suit ? look.Trim : ArtKit.Darker(fabric.Colour, 0.12f);
        // The band straddles the wrist, 10 units above and 10 below, so it covers the middle of
        // the sleeve's lower edge, which dips only 3 units.
        using var band = ArtKit.RoundRect(-LowerR + 3, wrist - 10, (LowerR - 3) * 2, 20, 6);
        Shape(c, band, cuff, Fine);
    }

    /// <summary>
    /// The block spans x -25 to 23 and y -24 to 26. Creases run in from its left side and the thumb
    /// folds over from the right, painted last and slightly lighter so that it lies on top of the
    /// fingers.
    /// </summary>
    public static void Fist(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        var skin = look.Skin;
        using var fist = ArtKit.RoundRect(-25, -24, 48, 50, 17);
        Shape(c, fist, skin);
        var crease = ArtKit.Darker(skin, 0.32f);
        foreach (var y in new[] { -4f, 8f, 19f })
        {
            using var knuckle = Curve(-24, y, -16, y + 3, -8, y);
            Stroke(c, knuckle, crease, Fine);
        }
        using var thumb = Path(p =>
        {
            p.MoveTo(22, -14);
            p.CubicTo(30, -4, 24, 12, 4, 12);
            p.CubicTo(-4, 12, -4, 2, 4, 0);
            p.CubicTo(12, -2, 14, -10, 22, -14);
            p.Close();
        });
        Shape(c, thumb, ArtKit.Lighter(skin, 0.05f), Fine + 0.5f);
    }

    /// <summary>
    /// Fuses the palm and four fingers into one path before inking, so no outline shows where they
    /// meet. Thin creases then part the fingers, and the thumb goes on top with an outline of its
    /// own.
    /// </summary>
    public static void OpenHand(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        var skin = look.Skin;
        var shapes = new List<SKPath> { ArtKit.RoundRect(-24, -34, 46, 46, 18) };
        float[] xs = [-17, -6, 5, 16], lengths = [28, 34, 32, 24];
        // Finger centres are 11 apart but each finger is 11.6 wide, so neighbours overlap by 0.6
        // and the union leaves no slit. Each starts inside the palm at y -6 and has its tip at
        // length + 6, for example 28 + 6 = 34.
        for (int i = 0; i < 4; i++)
            shapes.Add(ArtKit.RoundRect(xs[i] - 5.8f, -6, 11.6f, lengths[i] + 12, 5.8f));
        using var hand = Union(shapes);
        foreach (var s in shapes) s.Dispose();
        Shape(c, hand, skin);
        var crease = ArtKit.Darker(skin, 0.32f);
        for (int i = 0; i < 3; i++)
        {
            float x = (xs[i] + xs[i + 1]) / 2;
            // Each crease lies midway between two fingers and stops 2 units past the shorter one's
            // tip. For the first pair, x is (-17 - 6) / 2 = -11.5 and the end is 8 + 28 = 36,
            // against a tip at 34.
            using var gap = Line2(x, 10, x, 8 + Math.Min(lengths[i], lengths[i + 1]));
            Stroke(c, gap, crease, Thin);
        }
        using var palm = Curve(-12, -20, -2, -8, 10, -18);
        Stroke(c, palm, crease, Thin);
        using var thumb = Path(p =>
        {
            p.MoveTo(14, -26);
            p.CubicTo(26, -24, 34, -8, 34, 4);
            p.CubicTo(34, 12, 26, 12, 24, 4);
            p.CubicTo(22, -4, 16, -8, 10, -10);
            p.Close();
        });
        Shape(c, thumb, skin, Fine + 0.5f);
    }

    /// <summary>
    /// Draws one leg, then its shoe. A legwear value outside the four cases would give no leg but
    /// still a shoe, since the shoe follows the switch.
    /// </summary>
    public static void Leg(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        // The top lies 4 units above the frame's upper edge, so the closing edge of the leg falls
        // outside the frame.
        float top = -frame.Height / 2 - 4;
        switch (look.Legwear)
        {
            case Legwear.Trousers:
            {
                using var tube = Path(p =>
                {
                    p.MoveTo(-33, top);
                    p.LineTo(33, top);
                    p.LineTo(28, 72);
                    p.QuadTo(0, 78, -28, 72);
                    p.Close();
                });
                Cylinder(c, tube, look.Legs);
                InkStroke(c, tube);
                using var crease = Line2(-3, -50, -1, 64);
                Stroke(c, crease, ArtKit.Darker(look.Legs, 0.22f), Thin);
                break;
            }
            case Legwear.Shorts:
            {
                // The leg goes down first so that the shorts can cover its upper part. Their hem
                // reaches y -14 in the middle, so jersey socks starting at 4 leave 18 units of
                // skin and other socks, at 30, leave 44.
                BareLeg(c, look, top, socksFrom: look.Character.Outfit == Outfit.Jersey ? 4 : 30);
                using var shorts = Path(p =>
                {
                    p.MoveTo(-34, top);
                    p.LineTo(34, top);
                    p.LineTo(37, -18);
                    p.QuadTo(0, -10, -37, -18);
                    p.Close();
                });
                Shape(c, shorts, look.Legs);
                using var hem = Curve(-35, -30, 0, -22, 35, -30);
                Stroke(c, hem, ArtKit.Darker(look.Legs, 0.25f), Fine);
                break;
            }
            case Legwear.Skirt:
                BareLeg(c, look, top, socksFrom: 14);
                break;
            case Legwear.LongSkirt:
            {
                // Tights take the sock colour and end at y 76, low enough for the shoe to overlap
                // them.
                using var tights = ArtKit.RoundRect(-19, top, 38, 76 - top, 12);
                Cylinder(c, tights, look.Socks);
                InkStroke(c, tights);
                break;
            }
        }
        // Painted last to hide the lower end of the leg, which stops between y 72 and 78, while
        // the shoes start at about 70 or higher.
        Shoe(c, look);
    }

    /// <summary>
    /// top must be less than 78 and socksFrom less than 76, or the heights worked out from them
    /// stop being positive.
    /// </summary>
    private static void BareLeg(SKCanvas c, CustomerLook look, float top, float socksFrom)
    {
        using var leg = ArtKit.RoundRect(-17, top, 34, 78 - top, 16);
        Cylinder(c, leg, look.Skin);
        InkStroke(c, leg);
        using var sock = ArtKit.RoundRect(-19, socksFrom, 38, 76 - socksFrom, 8);
        Shape(c, sock, look.Socks, Fine + 0.5f);
        using var band = ArtKit.RoundRect(-19, socksFrom + 6, 38, 7, 0);
        // The stripe begins 6 units below the sock's top, where the 8-unit corners are still
        // curving, so the clip trims its square ends to the sock.
        Clipped(c, sock, () => Flat(c, band, look.ShoeColour.WithAlpha(220)));
    }

    /// <summary>
    /// Toes point towards negative x. Flat has no case of its own and, like an undefined value,
    /// takes the default.
    /// </summary>
    private static void Shoe(SKCanvas c, CustomerLook look)
    {
        var colour = look.ShoeColour;
        switch (look.Character.Shoes)
        {
            case ShoeStyle.Sneaker:
            {
                using var upper = Path(p =>
                {
                    p.MoveTo(-40, 92);
                    p.CubicTo(-48, 80, -38, 62, -20, 60);
                    p.LineTo(22, 58);
                    p.CubicTo(32, 62, 34, 80, 32, 92);
                    p.Close();
                });
                Shape(c, upper, colour);
                // The sole spans y 86 to 100 and is painted after the upper, whose lower edge at
                // 92 it hides.
                using var sole = ArtKit.RoundRect(-46, 86, 82, 14, 7);
                Shape(c, sole, new SKColor(0xF8, 0xF6, 0xF2), Fine + 0.5f);
                foreach (var y in new[] { 66f, 75f })
                {
                    using var lace = Line2(-10, y, 14, y - 2);
                    Band(c, lace, SKColors.White, 3, 1.2f);
                }
                break;
            }
            case ShoeStyle.Boot:
            {
                // The shaft rises to y 36, so a boot covers far more of the lower leg than the
                // other shoes do.
                using var boot = Path(p =>
                {
                    p.MoveTo(-44, 92);
                    p.CubicTo(-50, 76, -38, 64, -24, 62);
                    p.LineTo(-24, 36);
                    p.LineTo(30, 36);
                    p.LineTo(33, 92);
                    p.Close();
                });
                Shape(c, boot, colour);
                using var sole = ArtKit.RoundRect(-49, 86, 86, 15, 5);
                Shape(c, sole, ArtKit.Darker(colour, 0.55f), Fine + 0.5f);
                using var toe = Curve(-44, 84, -38, 66, -20, 66);
                Stroke(c, toe, ArtKit.Darker(colour, 0.3f), Fine);
                foreach (var y in new[] { 46f, 58f })
                {
                    using var lace = Line2(-14, y, 18, y - 3);
                    Stroke(c, lace, ArtKit.Lighter(colour, 0.5f), 3);
                }
                break;
            }
            case ShoeStyle.Dress:
            {
                using var shoe = Path(p =>
                {
                    p.MoveTo(-42, 96);
                    p.CubicTo(-48, 80, -32, 66, -12, 66);
                    p.LineTo(24, 64);
                    p.CubicTo(33, 68, 33, 84, 31, 96);
                    p.Close();
                });
                Shape(c, shoe, colour);
                using var shine = Curve(-34, 80, -26, 71, -12, 71);
                Stroke(c, shine, SKColors.White.WithAlpha(150), 4);
                using var welt = Line2(-40, 93, 30, 93);
                Stroke(c, welt, ArtKit.Darker(colour, 0.5f), Fine);
                break;
            }
            default:
            {
                using var shoe = Path(p =>
                {
                    p.MoveTo(-38, 96);
                    p.CubicTo(-44, 84, -30, 70, -10, 70);
                    p.LineTo(22, 68);
                    p.CubicTo(29, 72, 29, 86, 27, 96);
                    p.Close();
                });
                Shape(c, shoe, colour);
                using var strap = Curve(-22, 78, 0, 72, 24, 76);
                Stroke(c, strap, ArtKit.Darker(colour, 0.35f), 5);
                using var bow = ArtKit.Circle(-24, 80, 4);
                Shape(c, bow, ArtKit.Lighter(colour, 0.4f), 2);
                break;
            }
        }
    }

    /// <summary>
    /// The radii stop 2 units short of the frame on each side; the look has no effect on the
    /// shadow.
    /// </summary>
    public static void Shadow(SKCanvas c, CustomerLook look, FigurePart frame) =>
        Glow(c, 0, 0, frame.Width / 2 - 2, frame.Height / 2 - 2, new SKColor(0x20, 0x10, 0x08, 130));
}

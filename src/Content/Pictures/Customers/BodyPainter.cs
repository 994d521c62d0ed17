/*
 * Paints a customer's neck and clothed torso from a CustomerLook. Neck and Body are separate entry
 * points, and each calls Anchor before drawing because all later coordinates depend on it. Body
 * works from back to front: skirt, base fabric, the details of one outfit clipped to the torso,
 * side shading, the ink outline, and last the collars that lie over that outline. Outfit methods
 * write paired details once, for the negative x side, and pass them to BothSides. The y positions
 * are fixed, while the waist and hip widths come from the character's Build.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerFigureLayout;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// Torso and neck, drawn in chest space: origin at the base of the neck, y down. The neck's lower end fades
/// into a patch of the same skin painted in the body's neckline, so the join never shows a seam.
/// </summary>
internal static class BodyPainter
{
    public static void Neck(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, ChestX, ChestY);
        using var neck = Path(p =>
        {
            // The lower edge is a curve whose middle reaches y 5.5 (a quarter of -3 twice, plus
            // half of 14), so it dips into the skin patch that Neckline or the outfit paints.
            p.MoveTo(-26, -46);
            p.LineTo(26, -46);
            p.LineTo(26, -3);
            p.QuadTo(0, 14, -26, -3);
            p.Close();
        });
        Flat(c, neck, Fabric.NeckSkin(look));
        // Shade at the top of the neck, clipped so that the glow does not spill past its sides.
        Clipped(c, neck, () => Glow(c, 0, -40, 34, 16, ArtKit.Darker(look.Skin, 0.4f).WithAlpha(150)));
        // Just the two upright edges are inked. Stroking the whole path would draw a line across
        // the lower curve, where neck and patch have to merge.
        BothSides(c, cv =>
        {
            using var side = Line2(-26, -46, -26, -2);
            InkStroke(cv, side);
        });
    }

    public static void Body(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, ChestX, ChestY);
        // The skirt starts at y 170 and the torso reaches about 201, so painting the skirt first
        // lets the torso hide its upper edge.
        if (look.Legwear is Legwear.Skirt or Legwear.LongSkirt) Skirt(c, look);
        using var torso = Torso(look.Character.Build);
        // What shows between the panels of an open garment is the shirt under it.
        var fabric = look.Character.Outfit switch
        {
            Outfit.HiVis or Outfit.Cardigan => new Fabric(look.Trim, TopPattern.Plain, look.Trim),
            Outfit.Dungarees => Fabric.Sleeve(look),
            _ => new Fabric(look.Top, look.Pattern, look.Trim),
        };
        fabric.Paint(c, torso, 0);
        // The clip lets outfit pieces overrun the body: panels run out to x -140 and down to y
        // 214, and the torso's edge trims them to any build.
        Clipped(c, torso, () =>
        {
            // An outfit without a case here keeps the base fabric alone.
            switch (look.Character.Outfit)
            {
                case Outfit.Suit: Suit(c, look); break;
                case Outfit.Tee: Tee(c, look); break;
                case Outfit.HiVis: HiVis(c, look); break;
                case Outfit.Cardigan: Cardigan(c, look); break;
                case Outfit.Flannel: Flannel(c, look); break;
                case Outfit.Jersey: Jersey(c, look); break;
                case Outfit.Dungarees: Dungarees(c, look, torso); break;
            }
            // Soft shade under the arms and along the sides gives the torso some roundness.
            BothSides(c, cv => Glow(cv, -128, 110, 40, 110, new SKColor(0, 0, 0, 40)));
        });
        // Inked after the clip has ended, so the outline keeps its full width and covers the cut
        // edges of the outfit pieces.
        InkStroke(c, torso);
        // Both collars rise to y -10, above the torso's neck edge at -7, so inside the clip their
        // tops would be cut off.
        if (look.Character.Outfit == Outfit.Suit) ShirtCollar(c, look);
        if (look.Character.Outfit == Outfit.Flannel) OpenCollar(c, look);
    }

    private static SKPath Torso(Build b)
    {
        // w is the half-width at y 140 and h the one at y 196; the shoulders stay fixed. With a
        // Waist of 90 and a Belly of 20 the sides pass through x -110 and 110.
        float w = b.Waist + b.Belly, h = b.Hip;
        return Path(p =>
        {
            // The outline runs down the left side, across the hem and up the right. Each point has
            // a mirror with the opposite x, so a change on one side needs the same on the other.
            p.MoveTo(-40, -7);
            p.CubicTo(-64, -8, -92, -2, -106, 10);
            p.CubicTo(-118, 20, -121, 40, -119, 62);
            p.CubicTo(-117, 92, -w, 110, -w, 140);
            p.CubicTo(-w, 166, -h, 180, -h, 196);
            p.CubicTo(-h * 0.5f, 203, h * 0.5f, 203, h, 196);
            p.CubicTo(h, 180, w, 166, w, 140);
            p.CubicTo(w, 110, 117, 92, 119, 62);
            p.CubicTo(121, 40, 118, 20, 106, 10);
            p.CubicTo(92, -2, 64, -8, 40, -7);
            p.Close();
        });
    }

    // The opening the neck comes out of: the neck's own skin colour, framed by the garment's collar.
    private static SKPath NeckHole(bool vNeck) => Path(p =>
    {
        p.MoveTo(-34, -12);
        p.LineTo(34, -12);
        p.LineTo(32, -4);
        // The V goes straight down to y 36, whereas the middle of the round curve reaches just y
        // 10, halfway to its control point.
        if (vNeck) p.LineTo(0, 36); else p.QuadTo(0, 24, -32, -4);
        // The round curve already ends at the left corner; the V still needs this line to get
        // there.
        if (vNeck) p.LineTo(-32, -4);
        p.Close();
    });

    /// <summary>
    /// Lays the skin patch first and the collar band over its lower edge. Outfits that call this
    /// must paint their own panels in the right order around it, since whatever comes later covers
    /// the band.
    /// </summary>
    private static void Neckline(SKCanvas c, CustomerLook look, bool vNeck, SKColor collar, float width = 9)
    {
        using var hole = NeckHole(vNeck);
        Flat(c, hole, Fabric.NeckSkin(look));
        using var rim = Path(p =>
        {
            // Left open at the top, so the band follows the sides and bottom of the hole and no
            // collar line crosses the neck.
            p.MoveTo(-34, -6);
            if (vNeck) { p.LineTo(0, 38); p.LineTo(34, -6); }
            else p.QuadTo(0, 26, 34, -6);
        });
        Band(c, rim, collar, width);
    }

    private static void Skirt(SKCanvas c, CustomerLook look)
    {
        float h = look.Character.Build.Hip;
        // The long skirt hangs lower but flares less. With a hip of 100 the short one widens from
        // 96 either side at y 170 to 126 at y 238, the long one to 120 at y 280.
        float hem = look.Legwear == Legwear.LongSkirt ? 280 : 238, flare = look.Legwear == Legwear.LongSkirt ? 20 : 26;
        using var skirt = Path(p =>
        {
            p.MoveTo(-h + 4, 170);
            p.LineTo(h - 4, 170);
            p.LineTo(h + flare, hem);
            p.QuadTo(0, hem + 10, -h - flare, hem);
            p.Close();
        });
        Shape(c, skirt, look.Legs);
        var fold = ArtKit.Darker(look.Legs, 0.22f);
        // Pleats fan out with the flare: for a hip of 100 the left one runs from x -44 to about
        // -63, while the middle one stays upright. They start at y 200, near the torso's lower
        // edge.
        foreach (var x in new[] { -0.55f, 0f, 0.55f })
        {
            using var pleat = Line2(h * x * 0.8f, 200, h * x * 1.15f, hem + 2);
            Stroke(c, pleat, fold, Fine);
        }
    }

    private static void Suit(SKCanvas c, CustomerLook look)
    {
        // The shirt front is a triangle ending at y 124, the point where the lapels meet and the
        // jacket's fold begins; these three have to move together.
        using var shirt = ArtKit.Poly(new(-36, -14), new(36, -14), new(0, 124));
        // No outline is needed because the lapels, painted later, run along both slanting edges.
        Shape(c, shirt, look.Trim, 0);
        using var hole = NeckHole(vNeck: false);
        Flat(c, hole, Fabric.NeckSkin(look));
        var lapel = ArtKit.Darker(look.Top, 0.1f);
        BothSides(c, cv =>
        {
            using var l = ArtKit.Poly(new(-34, -12), new(-52, 0), new(-44, 44), new(-57, 51), new(-3, 130), new(0, 124));
            Shape(cv, l, lapel, Fine);
            using var pocket = ArtKit.RoundRect(-88, 150, 40, 8, 3);
            Shape(cv, pocket, lapel, Fine);
        });
        using var fold = Line2(0, 124, 0, 210);
        InkStroke(c, fold, Fine);
        // The buttons sit at x 9, beside the fold at x 0, as on a jacket that overlaps.
        foreach (var y in new[] { 146f, 176f })
        {
            using var button = ArtKit.Circle(9, y, 5);
            Shape(c, button, ArtKit.Darker(look.Top, 0.45f), 2.5f);
        }
        // The breast pocket is on one side of the chest, so it stays out of BothSides.
        using var breast = Line2(52, 58, 86, 58);
        InkStroke(c, breast, Fine);
    }

    /// <summary>
    /// Uses the trim colour because Suit paints its shirt front in that colour; the collar has to
    /// match it.
    /// </summary>
    private static void ShirtCollar(SKCanvas c, CustomerLook look)
    {
        BothSides(c, cv =>
        {
            using var point = ArtKit.Poly(new(-30, -10), new(-4, 6), new(-12, 26), new(-32, 8));
            Shape(cv, point, look.Trim, Fine);
        });
    }

    /// <summary>
    /// Uses the top's own colour, since here the collar belongs to the flannel shirt and frames the
    /// vest Flannel paints beneath.
    /// </summary>
    private static void OpenCollar(SKCanvas c, CustomerLook look)
    {
        BothSides(c, cv =>
        {
            using var point = ArtKit.Poly(new(-36, -10), new(-6, 30), new(-26, 36), new(-44, 6));
            Shape(cv, point, look.Top, Fine);
        });
    }

    private static void Tee(SKCanvas c, CustomerLook look)
    {
        var top = look.Top;
        // A hoodie gets a collar band of 18 instead of the default 9, plus cords and a pouch, and
        // returns before the chest motifs.
        if (look.Pattern == TopPattern.Hoodie)
        {
            Neckline(c, look, vNeck: false, ArtKit.Darker(top, 0.12f), 18);
            BothSides(c, cv =>
            {
                using var cord = Line2(-14, 20, -17, 82);
                Band(cv, cord, look.Trim, 4, 1.5f);
                using var tip = ArtKit.RoundRect(-21, 80, 8, 12, 3);
                Shape(cv, tip, ArtKit.Lighter(top, 0.5f), 2);
            });
            using var pocket = Path(p =>
            {
                p.MoveTo(-50, 136);
                p.LineTo(50, 136);
                p.QuadTo(58, 176, 74, 200);
                p.LineTo(-74, 200);
                p.QuadTo(-58, 176, -50, 136);
                p.Close();
            });
            Shape(c, pocket, ArtKit.Darker(top, 0.06f), Fine);
            return;
        }
        Neckline(c, look, vNeck: false, ArtKit.Darker(top, 0.12f));
        // Heart and Star are drawn as a single motif here. Other patterns add nothing at this
        // step, as Body has already handed the pattern to the base fabric.
        switch (look.Pattern)
        {
            case TopPattern.Heart:
            {
                using var heart = HeartPath(0, 92, 34);
                Shape(c, heart, look.Trim, Fine);
                break;
            }
            case TopPattern.Star:
            {
                using var star = StarPath(0, 96, 34, 15);
                Shape(c, star, look.Trim, Fine);
                break;
            }
        }
    }

    private static void HiVis(SKCanvas c, CustomerLook look)
    {
        // The neckline takes the trim colour because Body makes the base fabric the shirt, and
        // look.Top is left for the vest panels.
        Neckline(c, look, vNeck: false, ArtKit.Darker(look.Trim, 0.15f));
        BothSides(c, cv =>
        {
            using var panel = Path(p =>
            {
                // The front edge settles at x -16, so from y 74 down a gap of 32 between the two
                // panels shows the shirt.
                p.MoveTo(-42, -14);
                p.QuadTo(-24, 24, -16, 74);
                p.LineTo(-16, 214);
                p.LineTo(-140, 214);
                p.LineTo(-140, -14);
                p.Close();
            });
            // Filled without an outline and inked at the end, so the stripes and pocket cannot
            // paint over the panel's edge.
            Shape(cv, panel, look.Top, 0);
            Clipped(cv, panel, () =>
            {
                // Each stripe spans x -150 to 0 and is cut by the panel's clip, so it ends exactly
                // at the front edge.
                foreach (var y in new[] { 120f, 158f })
                {
                    using var stripe = ArtKit.RoundRect(-150, y, 150, 15, 0);
                    Shape(cv, stripe, new SKColor(0xE8, 0xEC, 0xF0), 2);
                }
                using var pocket = ArtKit.RoundRect(-84, 78, 38, 30, 4);
                Shape(cv, pocket, ArtKit.Darker(look.Top, 0.06f), 2.5f);
            });
            InkStroke(cv, panel, Fine);
        });
    }

    private static void Cardigan(SKCanvas c, CustomerLook look)
    {
        // The skin patch is filled directly instead of through Neckline, because this outfit draws
        // its own two-part collar further down.
        using var hole = NeckHole(vNeck: false);
        Flat(c, hole, Fabric.NeckSkin(look));
        var knit = ArtKit.Darker(look.Top, 0.1f);
        BothSides(c, cv =>
        {
            using var panel = Path(p =>
            {
                p.MoveTo(-40, -14);
                p.QuadTo(-20, 40, -12, 100);
                p.LineTo(-12, 214);
                p.LineTo(-140, 214);
                p.LineTo(-140, -14);
                p.Close();
            });
            Shape(cv, panel, look.Top, 0);
            Clipped(cv, panel, () =>
            {
                // Ribs stand at x -136, -126 and so on to -16, thirteen in all; the next would be
                // -6, past the front edge at -12.
                for (float x = -136; x < -10; x += 10)
                {
                    using var rib = Line2(x, -14, x, 214);
                    Stroke(cv, rib, knit.WithAlpha(90), 2);
                }
                // The hem band is painted after the ribs to cover their lower ends.
                using var hem = ArtKit.RoundRect(-150, 180, 150, 30, 0);
                Flat(cv, hem, knit);
            });
            InkStroke(cv, panel, Fine);
            // The blouse's round collar.
            using var collar = Path(p =>
            {
                p.MoveTo(-34, -6);
                p.QuadTo(-40, 20, -14, 24);
                p.QuadTo(-2, 22, 0, 8);
                p.QuadTo(-14, 14, -34, -6);
                p.Close();
            });
            Shape(cv, collar, ArtKit.Lighter(look.Trim, 0.4f), Fine);
        });
        // The buttons sit on one panel: at x -20 with radius 5.5 they reach -14.5, just inside the
        // front edge at -12.
        foreach (var y in new[] { 112f, 140f, 168f })
        {
            using var button = ArtKit.Circle(-20, y, 5.5f);
            Shape(c, button, ArtKit.Lighter(look.Top, 0.55f), 2.5f);
        }
    }

    private static void Flannel(SKCanvas c, CustomerLook look)
    {
        // The vest goes down first and the skin patch over it, so the vest shows as a triangle
        // between the patch and its tip at y 42, where the placket starts.
        using var vest = ArtKit.Poly(new(-34, -14), new(34, -14), new(0, 42));
        Shape(c, vest, new SKColor(0xF6, 0xF4, 0xEE), 0);
        using var hole = NeckHole(vNeck: false);
        Flat(c, hole, Fabric.NeckSkin(look));
        using var vestRim = Curve(-30, -8, 0, 26, 30, -8);
        Stroke(c, vestRim, new SKColor(0xD6, 0xD2, 0xC8), 5);
        using var placket = Line2(2, 40, 2, 210);
        InkStroke(c, placket, Fine);
        foreach (var y in new[] { 72f, 110f, 148f, 184f })
        {
            using var button = ArtKit.Circle(9, y, 4.5f);
            Shape(c, button, new SKColor(0xF2, 0xEA, 0xD8), 2.5f);
        }
        BothSides(c, cv =>
        {
            using var pocket = ArtKit.RoundRect(-82, 56, 40, 38, 5);
            Shape(cv, pocket, ArtKit.Darker(look.Top, 0.08f), Fine);
            // The flap comes after the pocket and is 2 wider on each side, so it covers the
            // pocket's top edge.
            using var flap = ArtKit.RoundRect(-84, 52, 44, 13, 4);
            Shape(cv, flap, ArtKit.Darker(look.Top, 0.14f), Fine);
        });
    }

    private static void Jersey(SKCanvas c, CustomerLook look)
    {
        var b = look.Character.Build;
        BothSides(c, cv =>
        {
            using var side = Path(p =>
            {
                // The side panels follow the build but leave Belly out: with a Waist of 90 the
                // inner edge is at x -78 near the top, and a larger belly simply shows more trim
                // beyond it.
                p.MoveTo(-124, 60);
                p.LineTo(-b.Waist + 12, 70);
                p.LineTo(-b.Hip + 14, 214);
                p.LineTo(-140, 214);
                p.Close();
            });
            Shape(cv, side, look.Trim, Fine);
        });
        using var hem = ArtKit.RoundRect(-130, 186, 260, 30, 0);
        Shape(c, hem, ArtKit.Darker(look.Top, 0.12f), Fine);
        Neckline(c, look, vNeck: true, look.Trim, 9);
        // The number is painted last, so no panel, hem or collar covers it.
        JerseyDigits.Paint(c, look.JerseyNumber, 0, 128, 52);
    }

    private static void Dungarees(SKCanvas c, CustomerLook look, SKPath torso)
    {
        Neckline(c, look, vNeck: false, ArtKit.Darker(look.Trim, 0.2f));
        var denim = look.Top;
        // The straps end at y 96, below the bib's top at 84, so the bib painted next hides their
        // lower ends.
        BothSides(c, cv =>
        {
            using var strap = Line2(-74, -14, -44, 96);
            Band(cv, strap, denim, 20);
        });
        // Two overlapping shapes, a bib 112 wide and a band across the whole waist from y 168.
        // Stroking this path would ink the edges inside the overlap, so it is filled without an
        // outline.
        using var bib = Path(p =>
        {
            p.AddRoundRect(new SKRect(-56, 84, 56, 230), 10, 10);
            p.AddRect(new SKRect(-150, 168, 150, 230));
        });
        Shape(c, bib, denim, 0);
        // Traces just the visible upper edge, from the waist up around the bib and down again. Its
        // corners repeat the radius of 10 above, so both must change together.
        using var bibEdge = Path(p =>
        {
            p.MoveTo(-150, 168);
            p.LineTo(-56, 168);
            p.LineTo(-56, 94);
            p.QuadTo(-56, 84, -46, 84);
            p.LineTo(46, 84);
            p.QuadTo(56, 84, 56, 94);
            p.LineTo(56, 168);
            p.LineTo(150, 168);
        });
        InkStroke(c, bibEdge, Fine);
        using var pocket = ArtKit.RoundRect(-26, 108, 52, 40, 8);
        Shape(c, pocket, ArtKit.Darker(denim, 0.08f), 2.5f);
        BothSides(c, cv =>
        {
            // Centred near the lower end of the strap, and painted after the bib so that it stays
            // on top.
            using var button = ArtKit.Circle(-42, 96, 7);
            Shape(cv, button, ArtKit.Hex(0xF2C14E), 2.5f);
        });
    }

    /// <summary>
    /// Starts at the bottom tip, goes up the left lobe to the notch and back down the right. For
    /// the tee's heart at y 92 with size 34, s is 17: the tip is at y 109 and the notch near 84.
    /// </summary>
    public static SKPath HeartPath(float cx, float cy, float size) => Path(p =>
    {
        float s = size / 2;
        p.MoveTo(cx, cy + s);
        p.CubicTo(cx - s * 1.6f, cy - s * 0.1f, cx - s * 0.9f, cy - s * 1.3f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.3f, cx + s * 1.6f, cy - s * 0.1f, cx, cy + s);
        p.Close();
    });

    public static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var pts = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up because y grows downwards; even
            // ones lie on the outer radius, odd ones on the inner. The tee's star at y 96 has its
            // top at y 62 (i = 0) and its lowest notch at y 111 (i = 5).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return ArtKit.Poly(pts);
    }
}

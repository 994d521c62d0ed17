/*
 * Paints what a customer wears on the chest onto the picture that hangs over the body. Paint moves
 * the origin to the base of the neck and then hands the look's items, in list order, to one large
 * switch, so a later item covers an earlier one. Within a case the order of calls is the stacking
 * order: parts that tuck behind others come first, and patterns are clipped to a shape already
 * filled. Paths are native Skia objects, so they are held in using declarations and live only as
 * long as the drawing that needs them.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerFigureLayout;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The downAccessory picture: ties, necklaces, badges and straps, in chest space (origin at the neck's base, y down).</summary>
internal static class ChestwearPainter
{
    /// <summary>
    /// Shared by the lanyard clip, the pencil's ferrule and the suspender clasps, which stay this
    /// grey whatever colour the item has.
    /// </summary>
    private static readonly SKColor Metal = new(0xD9, 0xDC, 0xE6);

    /// <summary>
    /// The frame is 240 by 232 units centred at height 274 and the origin sits at height 362, so
    /// chest space reaches from x -120 to 120 and from y -28 (390 - 362 upwards) to 204. Anything
    /// drawn beyond that falls off the picture.
    /// </summary>
    public static void Paint(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, ChestX, ChestY);
        // List order is paint order; an empty list leaves the picture blank.
        foreach (var item in look.Down) Item(c, look, item.Item, item.Colour);
    }

    /// <summary>
    /// Draws one item in chest space. Negative x is the player's left. Some cases also read the
    /// look: the card photo takes its skin, the pencil pocket its top colour and the medal ribbons
    /// its trim.
    /// </summary>
    private static void Item(SKCanvas c, CustomerLook look, ChestItem item, SKColor colour)
    {
        // There is no default branch, so a new ChestItem value without a case here paints nothing
        // and raises no error.
        switch (item)
        {
            case ChestItem.Tie:
            case ChestItem.StripedTie:
            {
                using var blade = ArtKit.Poly(new(-9, 18), new(9, 18), new(19, 112), new(0, 132), new(-19, 112));
                // Filled without an outline for now; the ink follows after the stripes, which
                // would otherwise run over its inner edge.
                Shape(c, blade, colour, 0);
                if (item == ChestItem.StripedTie)
                    Clipped(c, blade, () =>
                    {
                        // Stripes start at y 10, 32, 54 and so on, and drop 20 units from left to
                        // right. Starting above the blade's top at 18 keeps the slanted pattern
                        // from leaving a bare corner there, and the clip cuts off whatever passes
                        // the tip at 132.
                        for (float y = 10; y < 150; y += 22)
                        {
                            using var stripe = Line2(-24, y, 24, y + 20);
                            Stroke(c, stripe, ArtKit.Lighter(colour, 0.6f), 5);
                        }
                    });
                InkStroke(c, blade, Fine + 0.5f);
                // The knot ends at y 21 and the blade starts at 18, so drawing it last hides the
                // blade's top edge.
                using var knot = ArtKit.Poly(new(-13, 2), new(13, 2), new(9, 21), new(-9, 21));
                Shape(c, knot, ArtKit.Darker(colour, 0.08f), Fine + 0.5f);
                break;
            }
            case ChestItem.BowTie:
                // Only the left wing is described. BothSides runs the callback for the two halves,
                // and the callback must draw on the canvas it is given.
                BothSides(c, cv =>
                {
                    using var wing = Path(p =>
                    {
                        p.MoveTo(0, 12);
                        p.LineTo(-32, -2);
                        p.QuadTo(-40, 12, -32, 28);
                        p.Close();
                    });
                    Shape(cv, wing, colour, Fine + 0.5f);
                });
                // Covers the seam at x 0 where the two wings meet.
                using (var knot = ArtKit.RoundRect(-8, 3, 16, 18, 5)) Shape(c, knot, ArtKit.Darker(colour, 0.15f), Fine);
                break;
            case ChestItem.PocketSquare:
            {
                using var square = ArtKit.Poly(new(54, 59), new(58, 42), new(66, 52), new(73, 38), new(78, 52), new(84, 46), new(84, 59));
                Shape(c, square, colour, Fine);
                // The slit lies on the cloth's bottom edge at y 59 and is wider than it (50 to 88
                // against 54 to 84), so the square seems to rise out of a pocket.
                using var slit = Line2(50, 59, 88, 59);
                InkStroke(c, slit, Fine);
                break;
            }
            case ChestItem.HeartNecklace:
                Chain(c, colour, 34);
                // The colour of the item goes to the chain only; the heart is red in any look.
                using (var heart = BodyPainter.HeartPath(0, 46, 22)) Shape(c, heart, ArtKit.Hex(0xE8414F), Fine);
                break;
            case ChestItem.Pendant:
            {
                Chain(c, colour, 36);
                using var disc = ArtKit.Circle(0, 50, 13);
                using var bite = ArtKit.Circle(7, 45, 11);
                // The bite is off centre towards the upper right and reaches past the disc's rim,
                // which leaves a crescent open on that side. Op returns null when Skia cannot
                // combine the paths; the full disc is then used, as a copy, so that moon and disc
                // each own the path they dispose.
                using var moon = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
                Shape(c, moon, colour, Fine);
                break;
            }
            case ChestItem.Beads:
            case ChestItem.Pearls:
            {
                bool pearls = item == ChestItem.Pearls;
                // Both counts are odd, so one bead hangs exactly at the middle.
                int n = pearls ? 13 : 11;
                SKColor[] beads = [colour, ArtKit.Hex(0xFFD23F), ArtKit.Hex(0x2BB3A7)];
                for (int i = 0; i < n; i++)
                {
                    // Runs from 0 to 1 with both ends included. The float divisor matters: integer
                    // division would give 0 for every bead but the last.
                    float u = i / (n - 1f);
                    // A quadratic Bézier from (-34, -4) through control point (0, 64) to (34, -4),
                    // written out because single points are needed. At u = 0.5 it gives x = 0 and
                    // y = -1 + 32 - 1 = 30, the lowest bead.
                    float x = (1 - u) * (1 - u) * -34 + 2 * u * (1 - u) * 0 + u * u * 34;
                    float y = (1 - u) * (1 - u) * -4 + 2 * u * (1 - u) * 64 + u * u * -4;
                    using var bead = ArtKit.Circle(x, y, pearls ? 6.2f : 6.8f);
                    // Pearls share one colour, while beads cycle through three: the item's own
                    // colour lands on beads 0, 3, 6 and 9.
                    Shape(c, bead, pearls ? colour : beads[i % 3], 2.2f);
                    Dot(c, x - 2, y - 2, 1.8f, SKColors.White.WithAlpha(200));
                }
                break;
            }
            case ChestItem.Lanyard:
            {
                BothSides(c, cv =>
                {
                    using var strap = Line2(-22, -4, -6, 98);
                    Band(cv, strap, colour, 7, 2);
                });
                // The clip covers the lower strap ends at y 98, and the card drawn next covers the
                // clip's bottom edge.
                using var clip = ArtKit.RoundRect(-6, 94, 12, 12, 3);
                Shape(c, clip, Metal, 2.5f);
                using var card = ArtKit.RoundRect(-26, 104, 52, 54, 6);
                Shape(c, card, SKColors.White, Fine);
                using var header = ArtKit.RoundRect(-26, 104, 52, 13, 0);
                // The header has square corners, so it is clipped to the card to follow the
                // rounded ones.
                Clipped(c, card, () => Flat(c, header, colour));
                using var photo = ArtKit.RoundRect(-19, 122, 17, 20, 3);
                // The photo takes the wearer's skin tone, so the badge matches whoever wears it.
                Shape(c, photo, look.Skin, 2);
                foreach (var y in new[] { 126f, 134f, 142f })
                {
                    using var text = Line2(4, y, 18, y);
                    Stroke(c, text, new SKColor(0x9A, 0xA0, 0xAA), 3);
                }
                break;
            }
            case ChestItem.Pencil:
            {
                using var pencil = Line2(-66, 102, -56, 42);
                Band(c, pencil, colour, 11);
                // Stays on the pencil's slanted axis, which moves 10 units in x over 60 in y: at y
                // 45 the axis is at x -56.5. Move the pencil and these points must move too.
                using var ferrule = Line2(-56.5f, 45, -55.6f, 40);
                Band(c, ferrule, Metal, 11, 0);
                using var eraser = ArtKit.Circle(-55, 36, 6);
                Shape(c, eraser, ArtKit.Hex(0xF48FA8), 2.5f);
                // Drawn last to hide the pencil's lower end at y 102. Its colour derives from the
                // top, so it reads as part of the garment.
                using var pocket = ArtKit.RoundRect(-84, 78, 38, 30, 4);
                Shape(c, pocket, ArtKit.Darker(look.Top, 0.06f), 2.5f);
                break;
            }
            case ChestItem.Walkie:
            {
                // Reaches down to y 78, behind the body that starts at 72, so no gap shows at the
                // joint.
                using var antenna = Line2(70, 78, 70, 46);
                Band(c, antenna, colour, 6, 2);
                using var body = ArtKit.RoundRect(48, 72, 34, 58, 7);
                Shape(c, body, colour, Fine);
                for (int i = 0; i < 3; i++)
                {
                    using var grille = Line2(55, 96 + i * 7, 75, 96 + i * 7);
                    Stroke(c, grille, ArtKit.Lighter(colour, 0.35f), 2.5f);
                }
                Dot(c, 56, 81, 3.5f, ArtKit.Hex(0xFF4040));
                break;
            }
            case ChestItem.Brooch:
            {
                const float cx = 62, cy = 54;
                for (int i = 0; i < 6; i++)
                {
                    // Six petals 60 degrees apart, 9 units from the centre. Petal 1, for example,
                    // sits at about (66.5, 61.8).
                    float a = i * MathF.PI / 3;
                    using var petal = ArtKit.Circle(cx + MathF.Cos(a) * 9, cy + MathF.Sin(a) * 9, 7.5f);
                    Shape(c, petal, colour, 2.5f);
                }
                // The petals stop 1.5 units short of the centre, and the gem fills that hole.
                using var gem = ArtKit.Circle(cx, cy, 6.5f);
                Shape(c, gem, ArtKit.Hex(0xF2C14E), 2.5f);
                break;
            }
            case ChestItem.Scarf:
            {
                var knit = ArtKit.Darker(colour, 0.14f);
                // The hanging end comes before the wrap, which reaches down to y 26 and hides the
                // tail's top edge.
                using var tail = Path(p =>
                {
                    p.MoveTo(-40, 12);
                    p.LineTo(-12, 14);
                    p.LineTo(-22, 118);
                    p.LineTo(-54, 112);
                    p.Close();
                });
                Shape(c, tail, colour);
                Clipped(c, tail, () =>
                {
                    foreach (var y in new[] { 40f, 70f, 98f })
                    {
                        using var stripe = Line2(-60, y, 0, y + 2);
                        Stroke(c, stripe, knit, 7);
                    }
                });
                for (int i = 0; i < 5; i++)
                {
                    // The threads follow the slanted hem from (-54, 112) to (-22, 118): thread 0
                    // starts at (-52, 113) and thread 4 at (-22, 117.8).
                    using var fringe = Line2(-52 + i * 7.5f, 113 + i * 1.2f, -53 + i * 7.5f, 126 + i * 1.2f);
                    Stroke(c, fringe, colour, 4);
                }
                using var wrap = ArtKit.RoundRect(-58, -8, 116, 34, 17);
                Shape(c, wrap, colour);
                Clipped(c, wrap, () =>
                {
                    // Ten ribs, from x -52 to 56, clipped so that they end at the wrap's rounded
                    // outline.
                    for (float x = -52; x < 58; x += 12)
                    {
                        using var rib = Curve(x, -8, x + 4, 9, x, 26);
                        Stroke(c, rib, knit, 2.5f);
                    }
                });
                break;
            }
            case ChestItem.Headphones:
            {
                // Goes first so that the cups cover its two ends.
                using var band = Curve(-50, 2, 0, 48, 50, 2);
                Band(c, band, colour, 9);
                BothSides(c, cv =>
                {
                    using var cup = ArtKit.Ellipse(-54, 6, 21, 26);
                    Shape(cv, cup, colour);
                    using var pad = ArtKit.Ellipse(-49, 6, 12, 18);
                    Shape(cv, pad, ArtKit.Hex(0x2BB3A7), Fine);
                });
                break;
            }
            case ChestItem.Camera:
            {
                BothSides(c, cv =>
                {
                    using var strap = Line2(-26, -4, -34, 96);
                    Band(cv, strap, ArtKit.Hex(0x6B3A22), 6, 2);
                });
                // Overlaps the body by 4 units (82 to 96 against 92), and the body painted next
                // hides both that edge and the strap ends.
                using var top = ArtKit.RoundRect(-14, 82, 28, 14, 4);
                Shape(c, top, colour, Fine);
                using var body = ArtKit.RoundRect(-40, 92, 80, 50, 9);
                Shape(c, body, colour);
                using var grip = ArtKit.RoundRect(-40, 100, 80, 32, 0);
                Clipped(c, body, () => Flat(c, grip, ArtKit.Hex(0x6B3A22)));
                using var lens = ArtKit.Circle(0, 117, 19);
                Shape(c, lens, ArtKit.Darker(colour, 0.3f), Fine);
                using var glass = ArtKit.Circle(0, 117, 11);
                Shape(c, glass, ArtKit.Hex(0x3A5A8A), 2.5f);
                Dot(c, -4, 113, 3.5f, SKColors.White.WithAlpha(200));
                break;
            }
            case ChestItem.Suspenders:
                BothSides(c, cv =>
                {
                    // Runs to y 198, just inside the picture's lower edge at 204.
                    using var strap = Line2(-64, -10, -48, 198);
                    Band(cv, strap, colour, 15);
                    using var clasp = ArtKit.RoundRect(-57, 176, 18, 14, 3);
                    Shape(cv, clasp, Metal, 2.5f);
                });
                break;
            case ChestItem.Whistle:
            {
                using var cord = Path(p =>
                {
                    p.MoveTo(-24, -4);
                    p.QuadTo(-10, 50, -2, 72);
                    // A second MoveTo starts a new contour, so the two halves of the cord are not
                    // joined by a line.
                    p.MoveTo(24, -4);
                    p.QuadTo(10, 50, 2, 72);
                });
                Stroke(c, cord, ArtKit.Hex(0x2B2B33), 3.5f);
                using var tube = ArtKit.RoundRect(-22, 70, 30, 16, 5);
                Shape(c, tube, colour, Fine);
                using var bell = ArtKit.Circle(6, 84, 12);
                Shape(c, bell, colour, Fine);
                Dot(c, 2, 80, 3, SKColors.White);
                break;
            }
            case ChestItem.Medal:
            {
                BothSides(c, cv =>
                {
                    // The lower inner corner passes the centre line to x 6, so the two ribbons
                    // cross. The disc, whose top is at y 67, then covers their ends.
                    using var ribbon = ArtKit.Poly(new(-26, -6), new(-12, -6), new(6, 74), new(-8, 76));
                    Shape(cv, ribbon, look.Trim, Fine);
                });
                using var disc = ArtKit.Circle(0, 88, 21);
                Shape(c, disc, colour);
                using var star = BodyPainter.StarPath(0, 88, 12, 5.5f);
                Shape(c, star, ArtKit.Lighter(colour, 0.35f), 2);
                break;
            }
            case ChestItem.BallPendant:
            {
                Chain(c, colour, 34);
                using var ball = ArtKit.Circle(0, 50, 14);
                Shape(c, ball, ArtKit.Hex(0xF07A2A), Fine);
                using var seams = Path(p =>
                {
                    p.MoveTo(-14, 50); p.LineTo(14, 50);
                    p.MoveTo(0, 36); p.LineTo(0, 64);
                    // Skia measures angles clockwise from three o'clock, so -60 sweeping 120 is
                    // the right side of the left oval, and 120 sweeping 120 the left side of the
                    // right one. The two seams curve towards each other and come to x -2 and 2 at
                    // mid height; the clip trims them to the ball.
                    p.AddArc(new SKRect(-22, 38, -2, 62), -60, 120);
                    p.AddArc(new SKRect(2, 38, 22, 62), 120, 120);
                });
                Clipped(c, ball, () => InkStroke(c, seams, 2));
                break;
            }
            case ChestItem.BurgerBadge:
            {
                using var badge = ArtKit.Circle(0, 130, 24);
                Shape(c, badge, colour);
                // The upper half of the oval, from its middle at y 126 up to 114; Close adds the
                // flat underside on which the lettuce begins.
                using var top = Path(p => { p.AddArc(new SKRect(-15, 114, 15, 138), 180, 180); p.Close(); });
                Shape(c, top, ArtKit.Hex(0xE0913A), 2.5f);
                using var lettuce = ArtKit.RoundRect(-16, 126, 32, 5, 2.5f);
                Shape(c, lettuce, ArtKit.Hex(0x6CC04A), 2);
                using var patty = ArtKit.RoundRect(-15, 131, 30, 7, 3.5f);
                Shape(c, patty, ArtKit.Hex(0x7A3E22), 2);
                using var bottom = ArtKit.RoundRect(-14, 139, 28, 7, 3.5f);
                Shape(c, bottom, ArtKit.Hex(0xE0913A), 2);
                break;
            }
            case ChestItem.Napkin:
            {
                using var cloth = ArtKit.Poly(new(-46, -2), new(46, -2), new(0, 112));
                // Left without an outline until the checks are on, since they would cover it.
                Shape(c, cloth, SKColors.White, 0);
                Clipped(c, cloth, () =>
                {
                    // Six columns here and six rows below, 9 wide with gaps of 9. Both are
                    // translucent, so their crossings come out darker and give a gingham check
                    // over the white.
                    for (float x = -46; x < 46; x += 18)
                    {
                        using var col = ArtKit.RoundRect(x, -4, 9, 120, 0);
                        Flat(c, col, colour.WithAlpha(120));
                    }
                    for (float y = 4; y < 112; y += 18)
                    {
                        using var row = ArtKit.RoundRect(-50, y, 100, 9, 0);
                        Flat(c, row, colour.WithAlpha(120));
                    }
                });
                InkStroke(c, cloth, Fine + 0.5f);
                BothSides(c, cv =>
                {
                    // The corners stick out beyond the cloth, so they are painted outside its
                    // clip.
                    using var corner = ArtKit.Poly(new(-46, -2), new(-64, -6), new(-58, 10));
                    Shape(cv, corner, SKColors.White, Fine);
                });
                break;
            }
            case ChestItem.StarBadge:
            {
                using var star = BodyPainter.StarPath(0, 128, 26, 12);
                Shape(c, star, colour);
                ArtKit.Sheen(c, star, 0.4f);
                Dot(c, 0, 128, 5, ArtKit.Darker(colour, 0.25f));
                break;
            }
        }
    }

    // A fine necklace chain hanging round the base of the neck.
    private static void Chain(SKCanvas c, SKColor colour, float dip)
    {
        // The control point's height is derived from dip: 34 gives 60 and 36 gives 64. On a
        // quadratic curve with ends at y -4 the lowest point is then dip - 6, so 34 hangs to 28.
        // Callers draw the chain before the pendant.
        using var chain = Curve(-28, -4, 0, dip * 2 - 8, 28, -4);
        Band(c, chain, colour, 2.5f, 1.2f);
    }
}

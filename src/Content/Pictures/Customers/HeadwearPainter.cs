/*
 * Draws what a customer wears on or around the head, in coordinates centred on the face. Paint
 * moves the canvas into that space once, then hands each entry to Item, which picks a drawing by
 * kind and takes its widths, and often its heights, from the face. The glasses that sit on the
 * eyes differ in lens outline and share Eyeglasses for the rest. Within a drawing, call order is
 * depth order: later shapes hide the joins and loose ends of earlier ones, so reordering calls
 * changes the picture.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerFigureLayout;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The upAccessory picture: hats, glasses and hair pieces, in face space (y down), sized to the face.</summary>
internal static class HeadwearPainter
{
    /// <summary>
    /// Entries are painted in the order of look.Up, so where two overlap the later one lies on top,
    /// and an empty list paints nothing. Anchor has to come first because the coordinates in Item
    /// are relative to the face.
    /// </summary>
    public static void Paint(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, FaceX, FaceY);
        foreach (var item in look.Up) Item(c, look, item.Item, item.Colour);
    }

    private static void Item(SKCanvas c, CustomerLook look, HeadItem item, SKColor colour)
    {
        var f = look.Character.Face;
        // Top is used as a height above the origin: the top of the face lies at y = -t, and -t -
        // 40 is 40 units higher still.
        float w = f.HalfWidth, t = f.Top;
        // A value without a case draws nothing. Cases that declare using variables need their own
        // braces, because C# does not allow such a declaration directly in a switch section.
        switch (item)
        {
            case HeadItem.Glasses:
                // The lens spans x from -74 to -14, and its inner edge has to stay near -14
                // because the bridge in Eyeglasses starts there.
                Eyeglasses(c, look, colour, () => ArtKit.RoundRect(-74, -26, 60, 44, 12));
                break;
            case HeadItem.RoundGlasses:
                Eyeglasses(c, look, colour, () => ArtKit.Circle(-EyeX, -4, 31));
                break;
            case HeadItem.CatEyeGlasses:
                // The outer corner at y = -30 sits 10 units above the inner one at -20, which
                // gives the upswept look. The inner curve bulges to about x = -14.3, close enough
                // to meet the fixed bridge.
                Eyeglasses(c, look, colour, () => Path(p =>
                {
                    p.MoveTo(-82, -30);
                    p.QuadTo(-48, -30, -15, -20);
                    p.QuadTo(-10, 14, -40, 20);
                    p.QuadTo(-68, 20, -74, -6);
                    p.Close();
                }));
                break;
            case HeadItem.Sunglasses:
            {
                // These are pushed up onto the head: the lenses are centred 2 units above the top
                // of the face, and the arms run down to half its height. The item colour goes to
                // arms and bridge; the lenses have a fixed tint.
                float y = -t - 2;
                BothSides(c, cv =>
                {
                    using var arm = Line2(-54, y, -w + 4, -t * 0.5f);
                    Band(cv, arm, colour, 4, 1.5f);
                    // The ellipse covers x from -55 to -5, so it hides the arm's start at -54, and
                    // the bridge, which begins at -6, touches it.
                    using var lens = ArtKit.Ellipse(-30, y, 25, 17);
                    Shape(cv, lens, ArtKit.Hex(0x3A4A6A), 4);
                    using var glint = Curve(-42, y - 6, -36, y - 11, -28, y - 11);
                    Stroke(cv, glint, SKColors.White.WithAlpha(170), 3);
                });
                using var bridge = Curve(-6, y - 4, 0, y - 8, 6, y - 4);
                Band(c, bridge, colour, 4, 1.5f);
                break;
            }
            case HeadItem.Fedora:
            {
                // The heights are fixed offsets from brimY, so a larger face makes this hat wider
                // but not taller.
                const float brimY = -80;
                using var brim = ArtKit.Ellipse(0, brimY, w + 48, 20);
                Shape(c, brim, ArtKit.Darker(colour, 0.08f));
                using var crown = Path(p =>
                {
                    p.MoveTo(-w * 0.8f, brimY);
                    p.CubicTo(-w * 0.88f, brimY - 50, -w * 0.8f, brimY - 82, -w * 0.5f, brimY - 90);
                    p.QuadTo(0, brimY - 72, w * 0.5f, brimY - 90);
                    p.CubicTo(w * 0.8f, brimY - 82, w * 0.88f, brimY - 50, w * 0.8f, brimY);
                    p.Close();
                });
                Shape(c, crown, colour);
                Clipped(c, crown, () =>
                {
                    using var band = ArtKit.RoundRect(-w, brimY - 28, w * 2, 22, 0);
                    Shape(c, band, ArtKit.Darker(colour, 0.45f), Fine);
                });
                using var dent = Curve(-w * 0.12f, brimY - 80, 0, brimY - 60, w * 0.12f, brimY - 80);
                Stroke(c, dent, ArtKit.Darker(colour, 0.3f), Fine);
                // The whole brim is painted again through a strip from y = -82 to -50, so its
                // front half covers the foot of the crown while the back half stays behind. Both
                // passes must use the same shade or a seam would show. The strip is 12 units wider
                // than the brim on each side, which leaves room for the outline.
                using var front = Path(p => p.AddRect(new SKRect(-w - 60, brimY - 2, w + 60, brimY + 30)));
                Clipped(c, front, () => Shape(c, brim, ArtKit.Darker(colour, 0.08f)));
                break;
            }
            case HeadItem.PenBehindEar:
            {
                // Drawn on one side only. Every x is an offset from w, so the pen stays at the
                // edge of the face, starting 14 units inside it and ending 26 outside.
                using var body = Line2(w - 14, -40, w + 26, 18);
                Band(c, body, colour, 11);
                using var tip = ArtKit.Poly(new(w + 22, 14), new(w + 33, 22), new(w + 36, 34), new(w + 27, 29));
                Shape(c, tip, ArtKit.Hex(0xE8D9B8), 2.5f);
                using var clip = Line2(w - 8, -36, w + 4, -18);
                Band(c, clip, new SKColor(0xD9, 0xDC, 0xE6), 3, 1.5f);
                break;
            }
            case HeadItem.HairBow:
            {
                float x = w * 0.74f, y = -t * 0.66f;
                c.Save();
                // The origin moves to the bow's own centre so that BothSides mirrors the loop
                // about the knot and not about the middle of the face. With w = 100 and t = 80
                // that centre is (74, -52.8). Restore must follow, or later items would be drawn
                // from here.
                c.Translate(x, y);
                BothSides(c, cv =>
                {
                    using var loop = Path(p =>
                    {
                        p.MoveTo(0, 0);
                        p.CubicTo(-10, -24, -34, -24, -30, -4);
                        p.CubicTo(-28, 14, -10, 12, 0, 0);
                        p.Close();
                    });
                    Shape(cv, loop, colour, Fine + 0.5f);
                });
                // Covers the point (0, 0) where the two loops meet, so it has to come after them.
                using var knot = ArtKit.Ellipse(0, 0, 8, 10);
                Shape(c, knot, ArtKit.Darker(colour, 0.15f), Fine);
                c.Restore();
                break;
            }
            case HeadItem.Headband:
            {
                // The arc runs from 196 to 196 + 148 = 344 degrees. With y down, 270 is the top,
                // so both ends stop 16 degrees above the horizontal and the band is symmetric.
                using var band = Arc(0, -4, w + 8, t + 12, 196, 148);
                Band(c, band, colour, 15);
                // The centre is 2 units higher and the radii 2 smaller than the band's, so at the
                // top both curves reach y = -t - 16 and the gloss runs along the middle of the
                // band.
                using var gloss = Arc(0, -6, w + 6, t + 10, 225, 50);
                Stroke(c, gloss, ArtKit.Lighter(colour, 0.5f), 4);
                break;
            }
            case HeadItem.Helmet:
            {
                using var dome = Path(p =>
                {
                    p.MoveTo(-w - 18, -52);
                    p.CubicTo(-w - 20, -t - 64, w + 20, -t - 64, w + 18, -52);
                    p.Close();
                });
                Shape(c, dome, colour);
                Clipped(c, dome, () =>
                {
                    // The height t makes the ridge end at y = -60 for any face, just where the
                    // brim begins. Its top rises above the dome, so the clip gives it the dome's
                    // curve.
                    using var ridge = ArtKit.RoundRect(-12, -t - 60, 24, t, 10);
                    Shape(c, ridge, ArtKit.Lighter(colour, 0.15f), Fine);
                });
                ArtKit.Sheen(c, dome, 0.3f);
                // Spans y from -60 to -40 and so hides the dome's flat base at -52.
                using var brim = ArtKit.RoundRect(-w - 36, -60, (w + 36) * 2, 20, 10);
                Shape(c, brim, ArtKit.Darker(colour, 0.06f));
                break;
            }
            case HeadItem.EarDefenders:
                BothSides(c, cv =>
                {
                    using var arm = Curve(-w - 18, -50, -w - 30, -30, -w - 18, -10);
                    Band(cv, arm, new SKColor(0x50, 0x54, 0x5C), 6);
                    // The cup reaches 7 units inside the edge of the face, and the pad, centred 4
                    // units nearer the face, is painted over it.
                    using var cup = ArtKit.Ellipse(-w - 12, 10, 19, 28);
                    Shape(cv, cup, colour);
                    using var pad = ArtKit.Ellipse(-w - 8, 10, 9, 18);
                    Shape(cv, pad, ArtKit.Darker(colour, 0.3f), Fine);
                });
                break;
            case HeadItem.Beanie:
            {
                using var dome = Path(p =>
                {
                    p.MoveTo(-w - 14, -70);
                    p.CubicTo(-w - 18, -t - 72, w + 18, -t - 72, w + 14, -70);
                    p.Close();
                });
                Shape(c, dome, colour);
                Clipped(c, dome, () =>
                {
                    // Each rib leans inwards as it rises, ending at half its starting x, so the
                    // ribs gather towards the crown of the hat.
                    for (float x = -w; x < w; x += 22)
                    {
                        using var rib = Curve(x, -70, x * 0.8f, -t - 20, x * 0.5f, -t - 50);
                        Stroke(c, rib, ArtKit.Darker(colour, 0.14f), 3);
                    }
                });
                // Spans y from -94 to -58, which covers the dome's base and the lower ends of its
                // ribs at -70.
                using var cuff = ArtKit.RoundRect(-w - 18, -94, (w + 18) * 2, 36, 14);
                Shape(c, cuff, ArtKit.Darker(colour, 0.08f));
                Clipped(c, cuff, () =>
                {
                    for (float x = -w - 12; x < w + 18; x += 12)
                    {
                        using var rib = Line2(x, -94, x, -58);
                        Stroke(c, rib, ArtKit.Darker(colour, 0.22f), 2.5f);
                    }
                });
                // The cuff's ribs run over the inner part of its outline, so the ink is laid down
                // again on top.
                InkStroke(c, cuff);
                break;
            }
            case HeadItem.Cap:
            case HeadItem.CapBackward:
            {
                using var dome = Path(p =>
                {
                    p.MoveTo(-w - 8, -62);
                    p.CubicTo(-w - 8, -t - 62, w + 8, -t - 62, w + 8, -62);
                    p.QuadTo(0, -72, -w - 8, -62);
                    p.Close();
                });
                Shape(c, dome, colour);
                Clipped(c, dome, () =>
                {
                    // The factors mirror one curve to both sides. The seams meet at (0, -t - 40),
                    // under the button drawn next.
                    foreach (var x in new[] { -0.45f, 0.45f })
                    {
                        using var seam = Curve(w * x, -66, w * x * 0.7f, -t - 20, 0, -t - 40);
                        Stroke(c, seam, ArtKit.Darker(colour, 0.25f), Fine);
                    }
                });
                // The cubic peaks at a quarter of its end height plus three quarters of its
                // control height, y = -62 - 0.75t. For t = 80 that is -122, the same as the
                // button's centre; changing the dome's control points means moving the button too.
                using var button = ArtKit.Ellipse(0, -t - 42, 9, 5);
                Shape(c, button, ArtKit.Darker(colour, 0.15f), 2.5f);
                if (item == HeadItem.Cap)
                {
                    using var logo = BodyPainter.StarPath(0, -100, 16, 7);
                    Shape(c, logo, SKColors.White, 2.5f);
                    // Both edges share their end points, so the visor tapers to a tip at each
                    // side. In the middle it runs from y = -58 to -37, 21 units deep.
                    using var visor = Path(p =>
                    {
                        p.MoveTo(-w - 4, -64);
                        p.CubicTo(-w * 0.6f, -28, w * 0.6f, -28, w + 4, -64);
                        p.CubicTo(w * 0.5f, -56, -w * 0.5f, -56, -w - 4, -64);
                        p.Close();
                    });
                    Shape(c, visor, ArtKit.Darker(colour, 0.18f));
                }
                else
                {
                    // Worn backwards: the adjuster's arch and strap face the player.
                    using var arch = Path(p =>
                    {
                        p.MoveTo(-26, -64);
                        p.QuadTo(-24, -96, 0, -98);
                        p.QuadTo(24, -96, 26, -64);
                        p.Close();
                    });
                    // Filling the arch with the hair colour makes it read as an opening in the
                    // cap. The strap comes afterwards so that it crosses the opening.
                    Flat(c, arch, look.Hair);
                    InkStroke(c, arch, Fine);
                    using var strap = Line2(-24, -74, 24, -74);
                    Band(c, strap, ArtKit.Darker(colour, 0.2f), 7, 2);
                }
                break;
            }
            case HeadItem.Sweatband:
            {
                // The middle point is a control point, not a point on the curve: the band peaks
                // halfway between -54 and -104, at y = -79.
                using var band = Curve(-w - 6, -54, 0, -104, w + 6, -54);
                Band(c, band, colour, 22);
                // look.Top is a colour here, unlike the face's Top, which is a height. At width 6
                // on a band of 22, the stripe leaves 8 units of band showing above and below.
                using var stripe = Curve(-w - 4, -54, 0, -104, w + 4, -54);
                Stroke(c, stripe, look.Top, 6);
                break;
            }
            case HeadItem.ChefHat:
            {
                var circles = new List<SKPath>
                {
                    ArtKit.Circle(-w * 0.55f, -t - 22, 40), ArtKit.Circle(0, -t - 40, 48), ArtKit.Circle(w * 0.55f, -t - 22, 40),
                    ArtKit.RoundRect(-w * 0.72f, -t - 26, w * 1.44f, 50, 0),
                };
                // Merging the circles and the box gives one silhouette with a single outline;
                // shaped one by one, each would show its edges inside the hat. The pieces can be
                // disposed at once because only the merged path is used from here on.
                using var puff = Union(circles);
                foreach (var p in circles) p.Dispose();
                Shape(c, puff, colour);
                var fold = ArtKit.Darker(colour, 0.16f);
                foreach (var x in new[] { -0.3f, 0.3f })
                {
                    using var pleat = Curve(w * x, -t + 10, w * x * 1.2f, -t - 30, w * x * 0.9f, -t - 56);
                    Stroke(c, pleat, fold, Fine);
                }
                using var band = ArtKit.RoundRect(-w + 2, -96, (w - 2) * 2, 34, 8);
                Shape(c, band, ArtKit.Darker(colour, 0.04f));
                using var patch = BodyPainter.HeartPath(0, -79, 18);
                Shape(c, patch, ArtKit.Hex(0xE8414F), 2.5f);
                break;
            }
            case HeadItem.Crown:
            {
                using var crown = Path(p =>
                {
                    p.MoveTo(-w * 0.86f, -66);
                    p.LineTo(-w * 0.86f, -120);
                    p.LineTo(-w * 0.58f, -94);
                    p.LineTo(-w * 0.3f, -134);
                    p.LineTo(0, -98);
                    p.LineTo(w * 0.3f, -134);
                    p.LineTo(w * 0.58f, -94);
                    p.LineTo(w * 0.86f, -120);
                    p.LineTo(w * 0.86f, -66);
                    p.QuadTo(0, -56, -w * 0.86f, -66);
                    p.Close();
                });
                Shape(c, crown, colour);
                ArtKit.Sheen(c, crown, 0.4f);
                SKColor[] jewels = [ArtKit.Hex(0xE8414F), ArtKit.Hex(0x2F6FD6), ArtKit.Hex(0x2FA05A)];
                for (int i = 0; i < 3; i++)
                {
                    // The index minus one gives -1, 0 and 1, so the jewels sit at -w/2, the centre
                    // and w/2. They span y from -84 to -68, below the lowest notch of the crown at
                    // -94.
                    using var jewel = ArtKit.Circle((i - 1) * w * 0.5f, -76, 8);
                    Shape(c, jewel, jewels[i], 2.5f);
                }
                break;
            }
            case HeadItem.PropellerCap:
            {
                using var dome = Path(p =>
                {
                    p.MoveTo(-w - 4, -66);
                    p.CubicTo(-w - 6, -t - 58, w + 6, -t - 58, w + 4, -66);
                    p.QuadTo(0, -58, -w - 4, -66);
                    p.Close();
                });
                // The outline waits until the panels and the sheen are done, since they would
                // paint over its inner part.
                Shape(c, dome, colour, 0);
                SKColor[] panels = [ArtKit.Hex(0xFFD23F), ArtKit.Hex(0x2F6FD6), ArtKit.Hex(0x2FA05A)];
                Clipped(c, dome, () =>
                {
                    for (int i = 0; i < 3; i++)
                    {
                        // For w = 100 the panel bases cover -82 to -50, -16 to 16 and 50 to 82,
                        // with the dome's colour showing between them. All three share a tip above
                        // the dome, and the clip trims them to its curve.
                        float x = (i - 1) * w * 0.66f;
                        using var panel = ArtKit.Poly(new(x - w * 0.16f, -50), new(x + w * 0.16f, -50), new(0, -t - 60));
                        Shape(c, panel, panels[i], 0);
                    }
                });
                ArtKit.Sheen(c, dome, 0.3f);
                InkStroke(c, dome);
                using var stick = Line2(0, -t - 40, 0, -t - 66);
                Band(c, stick, new SKColor(0xD9, 0xDC, 0xE6), 5, 2);
                BothSides(c, cv =>
                {
                    // The blade runs from x = -52 to 0, so it touches its mirror image at the
                    // centre, where the hub then covers the join.
                    using var blade = ArtKit.Ellipse(-26, -t - 68, 26, 8);
                    Shape(cv, blade, panels[0], Fine);
                });
                using var hub = ArtKit.Circle(0, -t - 68, 6);
                Shape(c, hub, colour, 2.5f);
                break;
            }
            case HeadItem.FlowerClip:
            {
                // The flower's size and sideways place are fixed; only its height follows the
                // face.
                float cx = 34, cy = -t - 36;
                for (int i = 0; i < 5; i++)
                {
                    // Petals are 72 degrees apart, and the quarter turn taken off puts the first
                    // straight up: i = 0 gives -90 degrees, which is (cx, cy - 11).
                    float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
                    using var petal = ArtKit.Circle(cx + MathF.Cos(a) * 11, cy + MathF.Sin(a) * 11, 9);
                    Shape(c, petal, colour, Fine);
                }
                // Petals of radius 9 set 11 units out leave a gap of radius 2 in the middle, which
                // this disc closes while hiding their inner outlines.
                using var heart = ArtKit.Circle(cx, cy, 7);
                Shape(c, heart, ArtKit.Hex(0xE86A2A), 2.5f);
                break;
            }
        }
    }

    // Two lenses (the lens painter gives the left one), the bridge and the arms that run back to the ears.
    private static void Eyeglasses(SKCanvas c, CustomerLook look, SKColor frameColour, Func<SKPath> lens)
    {
        float w = look.Character.Face.HalfWidth;
        BothSides(c, cv =>
        {
            // The factory is called inside the callback because the path is disposed when the
            // callback ends, so each run needs a new one.
            using var l = lens();
            var b = l.Bounds;
            // The arm hangs off the lens bounds, so it fits any outline: for the rounded rectangle
            // it starts at (-74, -16). It is drawn first so that the frame covers its inner end.
            using var arm = Line2(b.Left, b.Top + 10, -w - 2, -2);
            Band(cv, arm, frameColour, 4, 1.5f);
            // An alpha of 45 out of 255 tints the lens by about 18 percent, so the eyes stay
            // visible through it.
            Flat(cv, l, SKColors.White.WithAlpha(45));
            Clipped(cv, l, () =>
            {
                using var glint = Line2(b.Left + b.Width * 0.2f, b.Bottom - 6, b.Left + b.Width * 0.6f, b.Top + 4);
                Stroke(cv, glint, SKColors.White.WithAlpha(120), 6);
            });
            // The frame goes on last to cover the rim of the tint and the cut ends of the glint.
            Band(cv, l, frameColour, 4.5f, 1.5f);
        });
        // The ends are fixed at x = -14 and 14 and do not follow the lens bounds, so a new lens
        // shape has to reach about that far inwards.
        using var bridge = Curve(-14, -8, 0, -16, 14, -8);
        Band(c, bridge, frameColour, 4, 1.5f);
    }
}

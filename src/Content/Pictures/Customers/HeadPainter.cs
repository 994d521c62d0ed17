/*
 * Paints a customer's head from back to front in one pass, starting from Paint. Paint moves the
 * origin to the face centre, and the helpers take their sizes from the character's FaceShape, so
 * hair, ears and beard follow the face when its proportions change. Each hair style is split
 * between BackHair, drawn before the face, and FrontHair, drawn after it. Left-hand details are
 * mirrored with BothSides, and texture is clipped to the shape it belongs to. Random texture is
 * seeded from the look's number, so a look gets the same dots on each paint.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The head picture: hair behind, ears, face, cheeks, beard and hair in front. Drawn in face space (y down).</summary>
internal static class HeadPainter
{
    public static void Paint(SKCanvas c, CustomerLook look, FigurePart frame)
    {
        Anchor(c, frame, CustomerFigureLayout.FaceX, CustomerFigureLayout.FaceY);
        var who = look.Character;
        var f = who.Face;
        // The order decides what hides what: the face covers the inner parts of the ears and back
        // hair, and the front hair covers the top of the face outline.
        BackHair(c, look);
        BothSides(c, cv => Ear(cv, look));
        using var face = FacePath(f);
        Shape(c, face, look.Skin);
        // Glows, freckles and stubble may reach past the face, so the clip cuts them off at its
        // edge.
        Clipped(c, face, () => FaceDetails(c, look));
        if (who.FacialHair == FacialHair.FullBeard) Beard(c, look);
        // The details and beard have painted over the inner half of the face outline, so it is
        // stroked again. The beard's own edge must follow, or the jaw line would cut across it.
        Stroke(c, face, Ink, Line);
        if (who.FacialHair == FacialHair.FullBeard) BeardEdge(c, look);
        FrontHair(c, look);
    }

    /// <summary>
    /// Builds a closed outline of four cubic curves, clockwise from the top and widest at y 0. The
    /// caller owns the returned path and must dispose of it.
    /// </summary>
    public static SKPath FacePath(FaceShape f)
    {
        // The usual control point factor for drawing a quarter ellipse with one cubic curve; it
        // shapes the upper half of the face.
        const float k = 0.5523f;
        float w = f.HalfWidth, t = f.Top, b = f.Bottom;
        // Jaw pulls the lower control points out towards the corners. At 0 they sit at 0.55 of the
        // height and 0.5 of the width, a tapered chin; at 1 they sit at 0.9 and 0.82, a square
        // one.
        float jawY = b * (0.55f + 0.35f * f.Jaw), jawX = w * (0.5f + 0.32f * f.Jaw);
        return Path(p =>
        {
            p.MoveTo(0, -t);
            p.CubicTo(k * w, -t, w, -k * t, w, 0);
            p.CubicTo(w, jawY, jawX, b, 0, b);
            p.CubicTo(-jawX, b, -w, jawY, -w, 0);
            p.CubicTo(-w, -k * t, -k * w, -t, 0, -t);
            p.Close();
        });
    }

    private static void Ear(SKCanvas c, CustomerLook look)
    {
        // The ear straddles the face edge. With a half width of 80 its centre is at -84 and it
        // spans -103 to -65, so the face drawn later hides its inner 15 units.
        float x = -look.Character.Face.HalfWidth + 2;
        using var ear = ArtKit.Ellipse(x - 6, 10, 19, 25);
        Shape(c, ear, ArtKit.Darker(look.Skin, 0.04f));
        using var inner = Curve(x - 10, -4, x - 20, 12, x - 8, 24);
        Stroke(c, inner, ArtKit.Darker(look.Skin, 0.3f), Fine);
    }

    private static void FaceDetails(SKCanvas c, CustomerLook look)
    {
        var who = look.Character;
        var f = who.Face;
        // Shade under the hairline and along the jaw so the face reads as round.
        Glow(c, 0, f.Bottom + 20, f.HalfWidth * 1.1f, 50, ArtKit.Darker(look.Skin, 0.3f).WithAlpha(70));
        // BothSides mirrors around x 0, so these offsets are negative and describe the left cheek
        // only.
        if (who.Blush)
            BothSides(c, cv => Glow(cv, -58, 36, 24, 14, new SKColor(0xFF, 0x6E, 0x7A, 110)));
        if (who.Freckles)
        {
            var freckle = ArtKit.Darker(look.Skin, 0.35f).WithAlpha(200);
            BothSides(c, cv =>
            {
                foreach (var (x, y) in new[] { (-40f, 24f), (-52f, 30f), (-62f, 22f), (-46f, 38f), (-70f, 34f) })
                    Dot(cv, x, y, 2.6f, freckle);
            });
        }
        if (who.Wrinkles)
        {
            var crease = ArtKit.Darker(look.Skin, 0.28f);
            BothSides(c, cv =>
            {
                using var crow1 = Curve(-78, -14, -84, -8, -86, -2);
                using var crow2 = Curve(-76, 2, -82, 6, -84, 12);
                using var smile = Curve(-36, 48, -44, 62, -36, 76);
                Stroke(cv, crow1, crease, Thin);
                Stroke(cv, crow2, crease, Thin);
                Stroke(cv, smile, crease, Fine);
            });
        }
        if (who.FacialHair == FacialHair.StubbleMoustache)
        {
            // A five-o'clock shadow over the jaw, dotted with stubble.
            using var jaw = Path(p =>
            {
                // The upper edge dips from the ears to y 36 under the nose. The sides and bottom
                // overshoot the face on purpose, as the caller's clip trims them.
                p.MoveTo(-f.HalfWidth - 4, 0);
                p.CubicTo(-f.HalfWidth * 0.7f, 30, -30, 36, 0, 36);
                p.CubicTo(30, 36, f.HalfWidth * 0.7f, 30, f.HalfWidth + 4, 0);
                p.LineTo(f.HalfWidth + 4, f.Bottom + 10);
                p.LineTo(-f.HalfWidth - 4, f.Bottom + 10);
                p.Close();
            });
            Flat(c, jaw, look.Hair.WithAlpha(46));
            // The fixed seed keeps the stubble the same between paints: look 3 gives seed 100.
            // Swapping the x and y draws or adding another draw before them would change the
            // pattern.
            var rnd = new Random(look.Number * 31 + 7);
            for (int i = 0; i < 90; i++)
            {
                // Spreads x over the full face width and y from 40 down to the chin; dots that
                // land outside the curved jaw are clipped away. Bottom has to exceed 40 for the
                // range to run downwards.
                float x = (float)(rnd.NextDouble() * 2 - 1) * f.HalfWidth, y = 40 + (float)rnd.NextDouble() * (f.Bottom - 40);
                Dot(c, x, y, 1.3f, look.Hair.WithAlpha(90));
            }
        }
    }

    // The beard wraps the jaw from ear to ear and spills a little below the chin; the mouth is painted over it.
    private static SKPath BeardPath(CustomerLook look)
    {
        var f = look.Character.Face;
        // Slightly wider than the face, so the beard covers the face outline at the sides instead
        // of leaving a sliver of skin.
        float w = f.HalfWidth + 3, b = f.Bottom;
        return Path(p =>
        {
            p.MoveTo(-w, -6);
            p.CubicTo(-w + 2, 50, -w * 0.7f, b + 26, 0, b + 34);
            p.CubicTo(w * 0.7f, b + 26, w - 2, 50, w, -6);
            // From here the path returns along the inner edge, down from the sideburns to about y
            // 40 and across beneath the nose, which leaves the cheeks bare.
            p.LineTo(w - 14, -4);
            p.CubicTo(w - 16, 34, w * 0.6f, 44, 30, 40);
            p.CubicTo(18, 38, -18, 38, -30, 40);
            p.CubicTo(-w * 0.6f, 44, -w + 16, 34, -w + 14, -4);
            p.Close();
        });
    }

    private static void Beard(SKCanvas c, CustomerLook look)
    {
        using var beard = BeardPath(look);
        // Filled with an outline of 0, because Paint strokes the face edge after this and would
        // draw over a beard outline made here.
        ArtKit.Shape(c, beard, look.Hair, 0);
        // Tufts of texture so the beard reads as hair, not a mask.
        var light = ArtKit.Lighter(look.Hair, 0.25f);
        Clipped(c, beard, () =>
        {
            for (int i = 0; i < 9; i++)
            {
                // Nine strands run from x -70 to 70 in steps of 17.5; the clip drops whatever
                // falls outside the beard.
                float x = -70 + i * 17.5f;
                using var tuft = Curve(x, 70, x + 6, 88, x + 2, 104);
                Stroke(c, tuft, light, Thin);
            }
        });
    }

    private static void BeardEdge(SKCanvas c, CustomerLook look)
    {
        // Builds the path from the same look as Beard does, so the edge matches the fill exactly.
        using var beard = BeardPath(look);
        Stroke(c, beard, Ink, Line);
    }

    private static void BackHair(SKCanvas c, CustomerLook look)
    {
        var f = look.Character.Face;
        float w = f.HalfWidth, t = f.Top;
        // Only styles with hair showing behind the head have a case; SidePart, Buzz and Fade draw
        // nothing here.
        switch (look.Character.Hair)
        {
            case HairStyle.Ponytail:
            {
                using var tail = Path(p =>
                {
                    // The tail hangs on the +x side only and starts well inside the face, so its
                    // root is hidden once the face and cap are drawn.
                    p.MoveTo(w * 0.45f, -t * 0.8f);
                    p.CubicTo(w + 70, -t * 0.7f, w + 54, 70, w + 24, 136);
                    p.CubicTo(w + 14, 96, w - 6, 40, w * 0.55f, -6);
                    p.Close();
                });
                Shape(c, tail, look.Hair);
                Clipped(c, tail, () =>
                {
                    using var strand = Curve(w + 10, -60, w + 40, 30, w + 22, 110);
                    Stroke(c, strand, ArtKit.Darker(look.Hair, 0.25f), Fine);
                });
                break;
            }
            case HairStyle.Bun:
            {
                // The bun spans from 60 units above the crown to 12 below it, and that lower
                // overlap keeps it from appearing to float.
                using var bun = ArtKit.Ellipse(0, -t - 24, 42, 36);
                Shape(c, bun, look.Hair);
                using var swirl = Arc(2, -t - 24, 22, 18, 200, 250);
                Stroke(c, swirl, ArtKit.Darker(look.Hair, 0.22f), Fine);
                break;
            }
            case HairStyle.Shaggy:
            {
                using var mass = Path(p =>
                {
                    p.MoveTo(-w - 20, 34);
                    p.CubicTo(-w - 34, -60, -w * 0.7f, -t - 30, 0, -t - 26);
                    p.CubicTo(w * 0.7f, -t - 30, w + 34, -60, w + 20, 34);
                    p.LineTo(w + 8, 22);
                    p.LineTo(w - 2, 40);
                    p.LineTo(-w + 2, 40);
                    p.LineTo(-w - 8, 22);
                    p.Close();
                });
                // The mass behind is darker than the fringe that FrontHair adds, which sets the
                // two layers apart.
                Shape(c, mass, ArtKit.Darker(look.Hair, 0.12f));
                break;
            }
            case HairStyle.Curly:
            {
                using var cloud = CurlCloud(w, t, back: true);
                Shape(c, cloud, ArtKit.Darker(look.Hair, 0.1f));
                break;
            }
        }
    }

    private static void FrontHair(SKCanvas c, CustomerLook look)
    {
        var f = look.Character.Face;
        float w = f.HalfWidth, t = f.Top;
        var hair = look.Hair;
        // Shared accents for the cases below: a translucent highlight and a darker tone for
        // partings and strands.
        var shine = ArtKit.Lighter(hair, 0.35f).WithAlpha(160);
        var dark = ArtKit.Darker(hair, 0.25f);
        switch (look.Character.Hair)
        {
            case HairStyle.SidePart:
            {
                using var cap = Path(p =>
                {
                    // The caps share one scheme: an outer edge rising a little above the crown,
                    // then a return along the hairline. Parts tied to w and t scale with the face,
                    // while plain numbers stay fixed, so check both when changing a face's
                    // proportions.
                    p.MoveTo(-w + 4, 8);
                    p.LineTo(-w - 8, 2);
                    p.CubicTo(-w - 16, -72, -w * 0.6f, -t - 24, 0, -t - 22);
                    p.CubicTo(w * 0.6f, -t - 24, w + 16, -72, w + 8, 2);
                    p.LineTo(w - 4, 8);
                    p.CubicTo(w - 4, -34, w * 0.8f, -52, w * 0.45f, -60);
                    p.CubicTo(w * 0.05f, -68, -w * 0.22f, -70, -w * 0.32f, -86);
                    p.CubicTo(-w * 0.5f, -64, -w + 6, -52, -w + 4, 8);
                    p.Close();
                });
                Shape(c, cap, hair);
                // Starts at the notch in the hairline, x -0.32w and y -86, so the two points must
                // move together.
                using var part = Curve(-w * 0.32f, -86, -w * 0.3f, -t + 4, -w * 0.18f, -t - 16);
                Stroke(c, part, dark, Fine);
                using var gloss = Curve(w * 0.05f, -t - 6, w * 0.45f, -t + 2, w * 0.68f, -t * 0.62f);
                Stroke(c, gloss, shine, 6);
                break;
            }
            case HairStyle.Ponytail:
            {
                using var cap = Path(p =>
                {
                    p.MoveTo(-w - 2, 30);
                    p.CubicTo(-w - 16, -62, -w * 0.6f, -t - 20, 0, -t - 18);
                    p.CubicTo(w * 0.6f, -t - 20, w + 14, -62, w + 4, 18);
                    p.LineTo(w - 6, 14);
                    p.CubicTo(w - 8, -40, w * 0.6f, -64, w * 0.2f, -72);
                    p.CubicTo(-w * 0.1f, -74, -w * 0.46f, -52, -w * 0.7f, -40);
                    p.CubicTo(-w * 0.86f, -30, -w + 4, 0, -w + 6, 30);
                    p.Close();
                });
                Shape(c, cap, hair);
                using var sweep = Curve(-w * 0.1f, -t - 8, w * 0.3f, -80, w * 0.7f, -70);
                Stroke(c, sweep, dark, Fine);
                using var gloss = Curve(-w * 0.5f, -t * 0.8f, -w * 0.15f, -t - 8, w * 0.25f, -t - 10);
                Stroke(c, gloss, shine, 6);
                // The hair tie where the ponytail starts.
                using var tie = ArtKit.Ellipse(w * 0.74f, -t * 0.66f, 11, 14);
                // Takes the Trim colour, so it matches the clothes of the look. It is drawn after
                // the cap to sit on top of the join.
                Shape(c, tie, look.Trim, Fine);
                break;
            }
            case HairStyle.Buzz:
            {
                using var cap = Path(p =>
                {
                    // Cropped hair keeps close to the skull, with its edge only 9 units above the
                    // crown and a finer outline than the fuller styles.
                    p.MoveTo(-w - 1, -6);
                    p.CubicTo(-w - 6, -72, -w * 0.6f, -t - 9, 0, -t - 9);
                    p.CubicTo(w * 0.6f, -t - 9, w + 6, -72, w + 1, -6);
                    p.LineTo(w - 6, -6);
                    p.CubicTo(w - 10, -52, w * 0.5f, -t * 0.64f, 0, -t * 0.66f);
                    p.CubicTo(-w * 0.5f, -t * 0.64f, -w + 10, -52, -w + 6, -6);
                    p.Close();
                });
                Shape(c, cap, hair, Fine);
                // Seventy dots are scattered over the top 60 units of the head, and the clip keeps
                // those inside the cap. Seeding with the look number repeats the same scatter each
                // time.
                var rnd = new Random(look.Number);
                Clipped(c, cap, () =>
                {
                    for (int i = 0; i < 70; i++)
                        Dot(c, (float)(rnd.NextDouble() * 2 - 1) * w, -t + (float)rnd.NextDouble() * 60, 1.6f, shine);
                });
                break;
            }
            case HairStyle.Bun:
            {
                using var cap = Path(p =>
                {
                    p.MoveTo(-w - 12, 22);
                    p.CubicTo(-w - 24, -60, -w * 0.6f, -t - 16, 0, -t - 14);
                    p.CubicTo(w * 0.6f, -t - 16, w + 24, -60, w + 12, 22);
                    p.CubicTo(w, 30, w - 12, 14, w - 8, -4);
                    p.CubicTo(w - 12, -52, w * 0.4f, -t * 0.66f, 0, -t * 0.52f);
                    p.CubicTo(-w * 0.4f, -t * 0.66f, -w + 12, -52, -w + 8, -4);
                    p.CubicTo(-w + 12, 14, -w, 30, -w - 12, 22);
                    p.Close();
                });
                Shape(c, cap, hair);
                // The parting starts at -0.52t, exactly where the two halves of the hairline meet
                // in the middle.
                using var part = Line2(0, -t * 0.52f, 0, -t - 8);
                Stroke(c, part, dark, Fine);
                BothSides(c, cv =>
                {
                    // Three arcs down the left edge suggest waves, and BothSides repeats them on
                    // the right.
                    foreach (var y in new[] { -52f, -22f, 6f })
                    {
                        using var wave = Arc(-w - 2, y, 12, 11, 120, 200);
                        Stroke(cv, wave, dark, Fine);
                    }
                });
                break;
            }
            case HairStyle.Shaggy:
            {
                using var fringe = Path(p =>
                {
                    p.MoveTo(-w - 10, 10);
                    p.CubicTo(-w - 20, -70, -w * 0.6f, -t - 24, 0, -t - 22);
                    p.CubicTo(w * 0.6f, -t - 24, w + 20, -70, w + 10, 10);
                    // Straight lines alternate between high and low points to make the jagged
                    // fringe; the sides come down to y 4 while the locks over the forehead end
                    // between -74 and -48.
                    p.LineTo(w - 2, -14);
                    p.LineTo(w - 14, 4);
                    p.LineTo(w - 20, -44);
                    p.LineTo(w * 0.55f, -58);
                    p.LineTo(w * 0.4f, -48);
                    p.LineTo(w * 0.22f, -72);
                    p.LineTo(0, -58);
                    p.LineTo(-w * 0.22f, -74);
                    p.LineTo(-w * 0.45f, -54);
                    p.LineTo(-w * 0.62f, -68);
                    p.LineTo(-w + 18, -40);
                    p.LineTo(-w + 14, 4);
                    p.LineTo(-w + 2, -14);
                    p.Close();
                });
                Shape(c, fringe, hair);
                // These are fractions of the half width, so with w 80 the strands start at x -40,
                // -8 and 24.
                foreach (var x in new[] { -0.5f, -0.1f, 0.3f })
                {
                    using var strand = Curve(w * x, -t - 8, w * (x + 0.1f), -t + 20, w * (x + 0.04f), -t + 40);
                    Stroke(c, strand, dark, Fine);
                }
                break;
            }
            case HairStyle.Fade:
            {
                // Shaved sides, a short textured top.
                BothSides(c, cv =>
                {
                    using var side = Path(p =>
                    {
                        p.MoveTo(-w - 2, -10);
                        p.CubicTo(-w - 4, -50, -w + 8, -76, -w + 20, -82);
                        p.LineTo(-w + 26, -60);
                        p.CubicTo(-w + 12, -50, -w + 6, -30, -w + 4, -8);
                        p.Close();
                    });
                    // Translucent and without an outline, so the skin shows through as closely
                    // shaved hair. The top is drawn afterwards and overlaps its upper end.
                    Flat(cv, side, hair.WithAlpha(120));
                });
                using var top = Path(p =>
                {
                    p.MoveTo(-w + 12, -56);
                    p.LineTo(-w + 2, -80);
                    p.CubicTo(-w + 2, -t - 28, w - 2, -t - 28, w - 2, -80);
                    p.LineTo(w - 12, -56);
                    p.CubicTo(w * 0.5f, -t * 0.66f, -w * 0.5f, -t * 0.66f, -w + 12, -56);
                    p.Close();
                });
                Shape(c, top, hair);
                var coil = ArtKit.Lighter(hair, 0.28f);
                Clipped(c, top, () =>
                {
                    for (int row = 0; row < 3; row++)
                        for (int i = 0; i < 9; i++)
                        {
                            // Nine half-circle curls spread evenly per row: with w 82 the first
                            // row runs from x -60 to 60 in steps of 15. Each row lies 16 lower and
                            // shifts 6 to the right, so the curls don't stack in columns.
                            using var curl = Arc(-w + 22 + i * (w - 22) / 4f + row * 6, -t - 12 + row * 16, 5, 4, 180, 180);
                            Stroke(c, curl, coil, 2f);
                        }
                });
                break;
            }
            case HairStyle.Curly:
            {
                using var cloud = CurlCloud(w, t, back: false);
                Shape(c, cloud, hair);
                var curl = ArtKit.Darker(hair, 0.22f);
                Clipped(c, cloud, () =>
                {
                    for (int i = 0; i < 7; i++)
                    {
                        // Seven swirls follow an arc from 1.1 to 1.9 pi, left to right over the
                        // top. The fourth, at 1.5 pi, sits at x 0 just above the crown.
                        float a = MathF.PI * (1.1f + i * 0.8f / 6f);
                        using var swirl = Arc(MathF.Cos(a) * (w - 4), -20 + MathF.Sin(a) * (t + 4), 9, 8, 30, 260);
                        Stroke(c, swirl, curl, Fine);
                    }
                });
                break;
            }
        }
    }

    // A mop of curls: a ring of circles round the top of the head, with smaller curls across the forehead.
    private static SKPath CurlCloud(float w, float t, bool back)
    {
        // Holds the pieces until they are merged; without the merge each circle would get its own
        // ink outline inside the hair.
        var circles = new List<SKPath>();
        if (back)
        {
            for (int i = 0; i <= 8; i++)
            {
                // Nine circles run from 0.92 to 2.08 pi, a little more than half a turn, so the
                // ring ends below its centre line on both sides.
                float a = MathF.PI * (0.92f + i * 1.16f / 8f);
                circles.Add(ArtKit.Circle(MathF.Cos(a) * (w + 14), -10 + MathF.Sin(a) * (t + 12), 34));
            }
        }
        else
        {
            // This ellipse fills the middle of the mop, which the ring of circles alone would
            // leave open.
            circles.Add(ArtKit.Ellipse(0, -t + 6, w * 0.86f, 40));
            for (int i = 0; i <= 6; i++)
            {
                float a = MathF.PI * (1.05f + i * 0.9f / 6f);
                circles.Add(ArtKit.Circle(MathF.Cos(a) * (w - 6), -18 + MathF.Sin(a) * (t - 8), 26));
            }
            // The forehead curls are 32 units apart with a radius of 20, so neighbours overlap by
            // 8 and form a scalloped hairline.
            foreach (var x in new[] { -48f, -16f, 16f, 48f })
                circles.Add(ArtKit.Circle(x, -t * 0.62f, 20));
        }
        // Union copies its first path and builds new ones from there, so the pieces can be
        // disposed of right after. The caller owns the merged cloud.
        var cloud = Union(circles);
        foreach (var p in circles) p.Dispose();
        return cloud;
    }
}

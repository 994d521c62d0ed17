/*
 * Paints the artwork that pop-up panels are built from: the frame, ribbons, a dimming tile,
 * calendar cells, rating stars and coin pictures. All is a lazy iterator that pairs a name and a
 * size with a painter, and hands them to Make or Sliced. The painters use fixed coordinates within
 * that size, so a size or slice margin and the numbers in its painter have to change together.
 * Pictures are built back to front, which makes the order of drawing calls decide what stays
 * visible. The painters share no fields; what varies between related pictures arrives as an
 * argument.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>Pop-up panels and what sits on them: frame, ribbon, dimmer, reward calendar cells, rating stars, shop art.</summary>
internal static class PopUps
{
    public static IEnumerable<Picture> All()
    {
        // The margin of 90 has to take in the rim's rivets. The left ones sit at x 80 with radius
        // 7 and a 3 wide outline, so they end near 88.5 and stay whole inside the corner slice.
        yield return Sliced("popup/frame", 900, 700, 90, PaintFrame);
        yield return Sliced("popup/header", 700, 130, 140, 40, 140, 64,
            c => Ribbon(c, new SKRect(80, 12, 620, 96), 140, 22, Cherry, 6));
        // Src writes the colour straight into the pixels instead of blending it, so the tile holds
        // exactly alpha 153, which is 60 percent black.
        yield return Make("popup/dim", 64, 64, c => c.DrawColor(new SKColor(0, 0, 0, 153), SKBlendMode.Src));
        // The margins fit left, top, right and bottom in that order. The head band ends at y 68
        // and its seam at 70, so a top margin of 76 keeps both out of the stretched middle.
        yield return Sliced("popup/cell", 220, 260, 44, 76, 44, 44, c => Cell(c, CellLook.Open));
        // The right and bottom margins grow to 84 to hold the tick badge. Its circle spans x 142
        // to 202 and y 180 to 240, while the corner slice starts at x 136 and y 176.
        yield return Sliced("popup/cell-done", 220, 260, 44, 76, 84, 84, c => Cell(c, CellLook.Done));
        yield return Sliced("popup/cell-today", 220, 260, 44, 76, 44, 44, c => Cell(c, CellLook.Today));
        yield return Make("popup/rate-star-off", 120, 120, PaintRateStarOff);
        yield return Make("popup/rate-star-on", 120, 120, c => GoldStar(c, 60, 63, 55, 6));
        yield return Make("popup/double-coins", 360, 300, PaintDoubleCoins);
        yield return Make("popup/cross-promo", 600, 340, PaintCrossPromo);
        for (int size = 1; size <= 3; size++)
        {
            // A for loop has one variable for its whole run, so a lambda capturing size would see
            // later values if it ran after the loop moved on. The copy gives each painter its own
            // number.
            int s = size;
            yield return Make($"popup/shop-coins-{s}", 200, 200, c => ShopCoins(c, s));
        }
        yield return Sliced("popup/offer-ribbon", 300, 90, 74, 24, 74, 40,
            c => Ribbon(c, new SKRect(46, 8, 254, 64), 72, 14, Orange, 5));
    }

    /// <summary>
    /// Two nested panels make the frame: an amber outer one, and a cream inner one inset by 22 on
    /// each side. The strip left between them is the rim that carries the rivets.
    /// </summary>
    static void PaintFrame(SKCanvas c)
    {
        using var outer = RoundRect(12, 10, 876, 672, 60);
        DropShadow(c, outer, 0, 10, 10, 90);
        Shape(c, outer, Hex(0xF2A93B), 0);
        Sheen(c, outer, 0.3f);
        // The ink line follows the sheen so that the highlight can't wash over the outline.
        Stroke(c, outer, Ink, 7);
        using var inner = RoundRect(34, 32, 832, 628, 42);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 32), new SKPoint(0, 660),
                new[] { Hex(0xFFFAEC), Cream, Hex(0xF8E2BC) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(inner, p);
        }
        // This shades the panel as if it were sunk into the rim. The clip is set before the shift,
        // so it stays on the panel while the blurred stroke moves 5 down. Half of the 14 wide
        // stroke lies inside the edge, so before blurring the shade reaches 12 in at the top but
        // just 2 at the bottom.
        c.Save();
        c.ClipPath(inner, antialias: true);
        using (var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = new SKColor(150, 90, 30, 70) })
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.Translate(0, 5);
            c.DrawPath(inner, shade);
        }
        // Restore drops both the clip and the shift. Without it the rim line below would be drawn
        // 5 too low and lose its outer half.
        c.Restore();
        Stroke(c, inner, Hex(0xB8741E), 4);
        // rivets in the four corners of the rim
        foreach (var (x, y) in new[] { (80f, 21f), (820f, 21f), (80f, 671f), (820f, 671f) })
        {
            // The rivets sit midway across the rim: 21 is halfway between the outer top at 10 and
            // the inner top at 32, and 671 halfway between 660 and 682.
            using var rivet = Circle(x, y, 7);
            Shape(c, rivet, Hex(0xFFE29A), 3);
        }
    }

    /// <summary>
    /// Picks the colours and extras in Cell. A value with no arm of its own in the colour switch
    /// gets the Open colours.
    /// </summary>
    enum CellLook { Open, Done, Today }

    static void Cell(SKCanvas c, CellLook look)
    {
        var body = new SKRect(12, 12, 208, 246);
        var (fill, head) = look switch
        {
            CellLook.Done => (Hex(0xDDF0C4), Hex(0x59A93A)),
            CellLook.Today => (Hex(0xFFF4C4), Cherry),
            _ => (Hex(0xFFE9C2), Orange),
        };
        using var shape = RoundRect(body.Left, body.Top, body.Width, body.Height, 30);
        if (look == CellLook.Today)
        {
            // The glow goes down before the body, which then hides its middle and leaves a ring.
            // The halo is 4 larger on each side, and its radius grows from 30 to 34 to keep the
            // corners parallel.
            using var halo = RoundRect(body.Left - 4, body.Top - 4, body.Width + 8, body.Height + 8, 34);
            Glow(c, halo, new SKColor(255, 220, 80, 230), 6);
        }
        DropShadow(c, shape, 0, 5, 4, 60);
        Shape(c, shape, fill, 0);
        // The head band is a plain rectangle with radius 0, so the clip is what gives it the
        // cell's rounded top corners. The outline waits until after Restore, as the clip would cut
        // away its outer half.
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var top = RoundRect(body.Left, body.Top, body.Width, 56, 0))
        {
            Shape(c, top, head, 0);
            Sheen(c, top, 0.35f);
            using var seam = new SKPath();
            seam.MoveTo(body.Left, body.Top + 56);
            seam.LineTo(body.Right, body.Top + 56);
            Stroke(c, seam, Ink, 4);
        }
        c.Restore();
        Stroke(c, shape, look == CellLook.Today ? Hex(0xF59E0B) : Ink, look == CellLook.Today ? 9 : 6);
        // Today's cell gets a double border: a 3.5 wide ink line centred on the 9 wide amber one
        // leaves 2.75 of amber showing on both sides.
        if (look == CellLook.Today)
        {
            Stroke(c, shape, Ink, 3.5f);
            Glint(c, 30, 232, 12);
            Glint(c, 188, 30, 10);
        }
        if (look == CellLook.Done)
        {
            using var badge = Circle(172, 210, 30);
            DropShadow(c, badge, 0, 4, 3, 70);
            Shiny(c, badge, Fresh, 5);
            using var tick = new SKPath();
            tick.MoveTo(158, 210);
            tick.LineTo(168, 221);
            tick.LineTo(187, 197);
            // Thick turns the open tick line into a closed outline, which lets Shape fill it and
            // edge it like any other form.
            using var thick = Thick(tick, 9);
            Shape(c, thick, Hex(0xFFFDF5), 4);
        }
    }

    /// <summary>
    /// Uses the same centre (60, 63) and radius 55 as the lit star in All, so swapping one picture
    /// for the other doesn't make the star jump. Change both together.
    /// </summary>
    static void PaintRateStarOff(SKCanvas c)
    {
        using var star = Star(60, 63, 55, 27.5f, 6.6f);
        DropShadow(c, star, 0, 4, 4, 50);
        Shape(c, star, Hex(0xF1DDBE), 0);
        c.Save();
        c.ClipPath(star, antialias: true);
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = new SKColor(160, 110, 60, 80) })
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            // Shifting after the clip pushes the blurred stroke into the upper edges and mostly
            // out of the lower ones, so the empty star looks hollow.
            c.Translate(0, 4);
            c.DrawPath(star, inner);
        }
        c.Restore();
        Stroke(c, star, Ink, 6);
    }

    static void PaintDoubleCoins(SKCanvas c)
    {
        RadialGlow(c, 250, 170, 130, new SKColor(255, 230, 120, 160));
        using var floor = Ellipse(180, 266, 160, 20);
        Flat(c, floor, new SKColor(60, 30, 10, 50));
        CoinStack(c, 80, 268, 44, 3);
        CoinStack(c, 222, 268, 46, 5);
        CoinStack(c, 300, 268, 40, 4);
        Coin(c, 262, 110, 50);
        // a green arrow swings from the small stack to the big one
        using var swing = new SKPath();
        swing.MoveTo(64, 176);
        swing.QuadTo(96, 70, 180, 70);
        // The curve's control point and end share y 70, so the shaft arrives level. Its flat end
        // at x 180 runs 4 past the back of the head at 176, and that overlap lets Union merge them
        // into one outline without a seam.
        using var shaft = Thick(swing, 18, SKStrokeCap.Butt);
        using var head = Poly(new(176, 40), new(218, 72), new(176, 102));
        using var arrow = Union(shaft, head);
        DropShadow(c, arrow, 0, 5, 3, 70);
        Shiny(c, arrow, Fresh, 5);
        Glint(c, 326, 60, 16);
        Glint(c, 214, 150, 11);
        Glint(c, 40, 110, 10);
    }

    static void PaintCrossPromo(SKCanvas c)
    {
        using var frame = RoundRect(8, 8, 584, 324, 36);
        DropShadow(c, frame, 0, 6, 6, 80);
        c.Save();
        c.ClipPath(frame, antialias: true);
        // time attack on the left, in teal; championship on the right, in violet; a mustard bolt between them
        using (var left = new SKPaint())
        {
            left.Shader = SKShader.CreateRadialGradient(new SKPoint(150, 170), 320,
                new[] { Hex(0x7AF0E0), Hex(0x14A8A8) }, null, SKShaderTileMode.Clamp);
            // The teal fills the whole canvas, not just the left half, so nothing shows through
            // along the slanted edge where violet is laid over it.
            c.DrawRect(0, 0, 600, 340, left);
        }
        Logo.Sunburst(c, 150, 170, 420, 14, new SKColor(255, 255, 255, 40));
        using var rightHalf = Poly(new(330, 0), new(600, 0), new(600, 340), new(270, 340));
        // This second clip narrows the frame's clip to the slanted right half. It needs its own
        // Save so that Restore can lift it while the frame's clip stays active for the bolt.
        c.Save();
        c.ClipPath(rightHalf, antialias: true);
        using (var right = new SKPaint())
        {
            right.Shader = SKShader.CreateRadialGradient(new SKPoint(450, 170), 320,
                new[] { Hex(0xB07BEE), Hex(0x5A2E9E) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 600, 340, right);
        }
        Logo.Sunburst(c, 450, 170, 420, 14, new SKColor(255, 255, 255, 34));
        c.Restore();
        // The bolt is drawn once the right-hand clip is gone, so it can cover the slanted seam
        // from both sides. Its ends at y -10 and 350 lie outside the frame, whose clip trims them
        // and their outlines.
        using (var bolt = Poly(new(322, -10), new(346, -10), new(300, 150), new(326, 150), new(270, 350), new(246, 350), new(284, 190), new(258, 190)))
            Shape(c, bolt, Mustard, 5);
        Stopwatch(c, 150, 186, 92, 6, 110);
        Trophy(c, 452, 58, 250, 6);
        Sparkles(c, new SKRect(20, 20, 580, 320), 9, 7, 14);
        c.Restore();
        Stroke(c, frame, Ink, 7);
        using var rim = RoundRect(16, 16, 568, 308, 30);
        Stroke(c, rim, new SKColor(255, 255, 255, 150), 4);
    }

    /// <summary>
    /// Size runs from 1 to 3 and makes the glow and floor shadow grow with the offer: size 1 gives
    /// a glow radius of 90 and alpha 130, size 3 gives 110 and 210. The alpha has to fit a byte,
    /// which holds up to size 4 (250).
    /// </summary>
    static void ShopCoins(SKCanvas c, int size)
    {
        RadialGlow(c, 100, 104, 80 + size * 10, new SKColor(255, 228, 120, (byte)(90 + size * 40)));
        using var floor = Ellipse(100, 176, 40 + size * 22, 10 + size * 2);
        Flat(c, floor, new SKColor(60, 30, 10, 50));
        switch (size)
        {
            case 1:
                CoinStack(c, 82, 178, 44, 4);
                Coin(c, 134, 126, 38, 5);
                break;
            case 2:
                CoinStack(c, 56, 178, 34, 4);
                CoinStack(c, 144, 178, 34, 3);
                CoinStack(c, 100, 182, 38, 6);
                Coin(c, 146, 92, 28, 5);
                break;
            // Size 3 lands here, as would any other value without a case.
            default:
                Chest(c);
                break;
        }
        Sparkles(c, new SKRect(20, 20, 180, 120), size + 1, 11 + size, 12);
    }

    /// <summary>An open treasure chest brimming with coins.</summary>
    static void Chest(SKCanvas c)
    {
        var wood = Hex(0xA55A2A);
        using (var lid = RoundedPoly(10, new(30, 96), new(40, 44), new(160, 44), new(170, 96)))
        {
            Shape(c, lid, Darker(wood, 0.15f), 5);
            using var inside = Poly(new(42, 92), new(50, 56), new(150, 56), new(158, 92));
            Flat(c, inside, Hex(0x4A2412));
        }
        RadialGlow(c, 100, 90, 70, new SKColor(255, 240, 160, 200));
        // The heap runs down to y 116 while the box starts at 104, so the box, drawn later, hides
        // the flat bottom and the coins seem to sit inside. The heap also fills the gap between
        // the lid's lower edge at 96 and the box.
        using (var pile = Union(Circle(70, 98, 26), Circle(100, 86, 30), Circle(132, 98, 26), RoundRect(40, 96, 120, 20, 4)))
            Shiny(c, pile, Gold, 5);
        foreach (var (x, y) in new[] { (64f, 96f), (96f, 78f), (128f, 92f), (112f, 104f), (82f, 108f) })
        {
            using var rim = Ellipse(x, y, 10, 4);
            Stroke(c, rim, Hex(0xC07A12), 2.5f);
        }
        using var box = RoundRect(28, 104, 144, 74, 12);
        Shape(c, box, wood, 5);
        using (var planks = new SKPath())
        {
            // Each MoveTo starts a separate line within the path, so one Stroke call draws both
            // plank seams.
            planks.MoveTo(30, 128);
            planks.LineTo(170, 128);
            planks.MoveTo(30, 152);
            planks.LineTo(170, 152);
            Stroke(c, planks, Darker(wood, 0.3f), 3);
        }
        foreach (var x in new[] { 44f, 156f })
        {
            using var strap = RoundRect(x - 8, 104, 16, 74, 3);
            Shiny(c, strap, Gold, 4);
        }
        using var clasp = RoundRect(88, 108, 24, 30, 5);
        Shiny(c, clasp, Gold, 4);
        using var key = Circle(100, 121, 4);
        Flat(c, key, Ink);
        Coin(c, 58, 60, 20, 4);
        Coin(c, 150, 50, 16, 4);
        Glint(c, 100, 46, 16);
    }
}

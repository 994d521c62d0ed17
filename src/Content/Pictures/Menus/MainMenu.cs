/*
 * Paints the main menu's street background, its header bar and the counter icons. `All` lists the
 * pictures; `PaintStreet` builds the background from back to front out of sky, clouds, skyline,
 * restaurant, pavement and road, then lamps, planters and bunting. That order matters, since each
 * layer hides the edges of the one behind it. The scene uses fixed 1920 by 1080 coordinates with
 * the buildings standing on y = 900, while helpers such as `Cloud`, `Awning` and `Lamp` draw
 * relative to the position passed in.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;
using static Zvz.Content.Pictures.ArtKit;
using static Zvz.Content.Pictures.Menus.MenuKit;

namespace Zvz.Content.Pictures.Menus;

/// <summary>The main menu's street, its top bar and the small counters' icons.</summary>
internal static class MainMenu
{
    public static IEnumerable<Picture> All()
    {
        yield return Make("menu/bg", 1920, 1080, PaintStreet);
        yield return Sliced("menu/header", 1920, 140, 60, 30, 60, 56, PaintHeader);
        yield return Make("menu/coin", 90, 90, c => Coin(c, 45, 42, 38, 5));
        yield return Make("menu/star", 90, 90, c => GoldStar(c, 45, 47, 41, 5));
        yield return Make("menu/star-empty", 90, 90, c => StarSlot(c, 45, 47, 41, 5));
        yield return Make("menu/plus", 60, 60, PaintPlus);
    }

    static void PaintPlus(SKCanvas c)
    {
        RoundBody(c, 30, 27, 24, Fresh, 4);
        using var bar1 = RoundRect(18, 23, 24, 8, 3);
        using var bar2 = RoundRect(26, 15, 8, 24, 3);
        // Both bars are centred on (30, 27), the centre of the round body. Joining them gives the
        // plus one outline with no lines across its middle.
        using var plus = Union(bar1, bar2);
        Glyph(c, plus, null, 3);
    }

    static void PaintHeader(SKCanvas c)
    {
        using var shadow = new SKPaint();
        // Starts at 112, where the band ends (-40 + 152), and fades out at the picture's bottom
        // edge.
        shadow.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 112), new SKPoint(0, 140),
            new[] { new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawRect(0, 112, 1920, 28, shadow);
        // Reaches 40 units past the left, top and right, so the rounded corners and three of the
        // outlines fall outside the picture and only the bottom edge shows.
        using var band = RoundRect(-40, -40, 2000, 152, 30);
        Shape(c, band, Cherry, 0);
        using (var trim = RoundRect(-40, 92, 2000, 14, 0))
        {
            c.Save();
            c.ClipPath(band, antialias: true);
            Flat(c, trim, Hex(0xA6222C));
            using var light = RoundRect(-40, 86, 2000, 6, 0);
            Flat(c, light, Lighter(Cherry, 0.35f));
            c.Restore();
        }
        Sheen(c, band, 0.22f);
        Stroke(c, band, Ink, 6);
    }

    // --- the street ---

    static void PaintStreet(SKCanvas c)
    {
        using (var sky = new SKPaint())
        {
            // The gradient ends at 760 and its last colour carries on below, where the street
            // covers most of it.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 760),
                new[] { Hex(0x5EC2F2), Hex(0xA8E0F8), Hex(0xFFF1D2) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1920, 1080, sky);
        }
        Cloud(c, 260, 200, 1.2f);
        Cloud(c, 1560, 150, 1f);
        Cloud(c, 1100, 90, 0.7f);
        Skyline(c);
        Restaurant(c);
        // Comes after the buildings because the pavement starts at 890 and hides their bottom
        // edges at 900.
        Street(c);
        for (int side = 0; side < 2; side++)
        {
            // The two sides mirror each other about x = 960: 300 + 1620 and 140 + 1780 both make
            // 1920.
            float x = side == 0 ? 300 : 1620;
            Lamp(c, x, 900);
            Planter(c, side == 0 ? 140 : 1780, 900);
        }
        Bunting(c);
    }

    /// <summary>
    /// `s` scales the offsets and radii from the centre, but the outline stays 4 wide at every
    /// size.
    /// </summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float s)
    {
        using var cloud = Union(
            Circle(cx - 80 * s, cy + 10 * s, 50 * s), Circle(cx - 20 * s, cy - 24 * s, 66 * s),
            Circle(cx + 54 * s, cy - 4 * s, 54 * s), Circle(cx + 110 * s, cy + 18 * s, 38 * s),
            RoundRect(cx - 120 * s, cy + 10 * s, 260 * s, 46 * s, 23 * s));
        Shape(c, cloud, Hex(0xFFFFFF), 0);
        c.Save();
        c.ClipPath(cloud, antialias: true);
        // Shades the underside from 30 * s below the centre. The rectangle is larger than the
        // cloud and the clip trims it to the puffs; the outline follows once the clip is gone, so
        // the shade can't cover it.
        using (var under = Fill(Hex(0xD8EEFA))) c.DrawRect(cx - 140 * s, cy + 30 * s, 300 * s, 40 * s, under);
        c.Restore();
        Stroke(c, cloud, Hex(0x6A9CC0), 4);
    }

    static void Skyline(SKCanvas c)
    {
        (float x, float w, float top, uint col)[] blocks =
        {
            (0, 230, 420, 0xF2B98C), (200, 180, 330, 0xE88E7A), (360, 220, 460, 0xF6D39A),
            (1340, 210, 440, 0xF6D39A), (1520, 170, 320, 0xE88E7A), (1670, 260, 400, 0xF2B98C),
        };
        // Blocks are painted in list order and a later one overlaps its neighbour, as the second
        // does from x = 200 to 230. The list leaves the middle empty, where the restaurant stands.
        foreach (var (x, w, top, col) in blocks)
        {
            using var body = RoundRect(x, top, w, 900 - top, 8);
            // A quarter of pale sky blue is mixed in, which makes the blocks look further away.
            // The roof below uses the same mix before darkening.
            Shape(c, body, Mix(Hex(col), Hex(0xBFE4F5), 0.25f), 4, Hex(0x8A6A6A));
            using var win = Fill(Hex(0xFFF6DA, 210));
            for (float y = top + 34; y < 760; y += 64)
                for (float xx = x + 26; xx < x + w - 40; xx += 52)
                    c.DrawRoundRect(xx, y, 28, 36, 5, 5, win);
            using var roof = RoundRect(x - 8, top - 10, w + 16, 22, 6);
            Shape(c, roof, Darker(Mix(Hex(col), Hex(0xBFE4F5), 0.25f), 0.15f), 4, Hex(0x8A6A6A));
        }
    }

    static void Restaurant(SKCanvas c)
    {
        const float left = 480, right = 1440, top = 330, ground = 900;
        using (var wall = RoundRect(left, top + 80, right - left, ground - top - 80, 10))
        {
            DropShadow(c, wall, 0, 10, 14, 70);
            Shape(c, wall, Cream, Outline);
        }
        // red brick skirt under the windows
        using (var skirt = RoundRect(left, 760, right - left, ground - 760, 0))
        {
            Shape(c, skirt, Hex(0xC23A3A), 0);
            using var mortar = new SKPath();
            for (float y = 760; y < ground; y += 28)
            {
                mortar.MoveTo(left, y);
                mortar.LineTo(right, y);
                for (float x = left + ((int)((y - 760) / 28) % 2) * 30; x < right; x += 60)
                {
                    mortar.MoveTo(x, y);
                    mortar.LineTo(x, y + 28);
                }
            }
            Stroke(c, mortar, Hex(0x9C2A2E), 3);
            Stroke(c, skirt, Ink, Outline);
        }
        // the roof sign with a giant burger
        using (var board = RoundRect(640, top, 640, 130, 40))
        {
            DropShadow(c, board, 0, 8, 8, 70);
            Shape(c, board, Cherry, Outline);
            using var inner = RoundRect(656, top + 16, 608, 98, 28);
            Stroke(c, inner, Gold, 5);
            using var bulbs = Fill(Hex(0xFFF2A8));
            for (int i = 0; i < 14; i++)
                c.DrawCircle(690 + i * 41, top + 16, 6, bulbs);
        }
        Burger(c, 960, top + 18, 250, 6);
        Awning(c, left - 30, 470, right - left + 60, 100, Cherry, Cream, 12);
        // two shop windows with a warm inside and a counter, and the door between them
        foreach (var wx in new[] { 530f, 1110f })
            ShopWindow(c, wx, 600, 280, 170);
        using (var door = RoundRect(880, 590, 160, 310, 14))
        {
            Shape(c, door, Hex(0x2F8F8A), Outline);
            using var glass = RoundRect(900, 612, 120, 150, 10);
            Shape(c, glass, Hex(0xBFEAF5), 4);
            Sheen(c, glass, 0.5f);
            using var knob = Circle(1018, 790, 9);
            Shape(c, knob, Gold, 3);
        }
    }

    public static void Awning(SKCanvas c, float x, float y, float w, float h, SKColor a, SKColor b, int stripes)
    {
        float sw = w / stripes;
        using var shape = new SKPath();
        shape.MoveTo(x + 20, y);
        shape.LineTo(x + w - 20, y);
        shape.LineTo(x + w, y + h * 0.7f);
        for (int i = stripes - 1; i >= 0; i--)
            shape.ArcTo(new SKRect(x + i * sw, y + h * 0.7f - sw * 0.3f, x + (i + 1) * sw, y + h * 0.7f + sw * 0.3f), 0, 180, false);
        shape.Close();
        DropShadow(c, shape, 0, 10, 8, 60);
        Shape(c, shape, a, 0);
        c.Save();
        c.ClipPath(shape, antialias: true);
        using (var light = Fill(b))
            for (int i = 0; i < stripes; i += 2)
            {
                using var s = Poly(new(x + 20 + i * (w - 40) / stripes, y), new(x + 20 + (i + 1) * (w - 40) / stripes, y),
                    new(x + (i + 1) * sw, y + h), new(x + i * sw, y + h));
                c.DrawPath(s, light);
            }
        using (var shade = new SKPaint())
        {
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
                new[] { new SKColor(255, 255, 255, 60), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 50) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(x, y, w, h * 1.2f, shade);
        }
        c.Restore();
        Stroke(c, shape, Ink, Outline);
    }

    static void ShopWindow(SKCanvas c, float x, float y, float w, float h)
    {
        using var frame = RoundRect(x, y, w, h, 12);
        Shape(c, frame, Hex(0x2F8F8A), Outline);
        using var glass = RoundRect(x + 14, y + 14, w - 28, h - 28, 8);
        using (var inside = new SKPaint { IsAntialias = true })
        {
            inside.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
                new[] { Hex(0xFFE9A8), Hex(0xF6B25A) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(glass, inside);
        }
        c.Save();
        c.ClipPath(glass, antialias: true);
        using (var counter = RoundRect(x, y + h - 60, w, 60, 0)) Shape(c, counter, Hex(0xC85A3A), 4);
        for (int i = 0; i < 3; i++)
        {
            float lx = x + w * (i + 1) / 4f;
            using var cord = new SKPath();
            cord.MoveTo(lx, y);
            cord.LineTo(lx, y + 30);
            Stroke(c, cord, Ink, 3);
            using var lampShade = Poly(new(lx - 16, y + 50), new(lx + 16, y + 50), new(lx + 8, y + 30), new(lx - 8, y + 30));
            Shape(c, lampShade, Cherry, 3);
        }
        using (var glare = new SKPath())
        {
            glare.AddPoly(new[] { new SKPoint(x + 40, y + h), new SKPoint(x + 110, y), new SKPoint(x + 150, y), new SKPoint(x + 80, y + h) });
            Flat(c, glare, new SKColor(255, 255, 255, 70));
        }
        c.Restore();
        Stroke(c, glass, Ink, 4);
    }

    static void Street(SKCanvas c)
    {
        using (var walk = RoundRect(-10, 890, 1940, 70, 0))
        {
            Shape(c, walk, Hex(0xF0D9B5), Outline);
            using var joints = new SKPath();
            for (float x = 40; x < 1920; x += 120) { joints.MoveTo(x, 896); joints.LineTo(x - 20, 954); }
            Stroke(c, joints, Hex(0xCDB08A), 4);
        }
        using (var curb = RoundRect(-10, 958, 1940, 22, 0)) Shape(c, curb, Hex(0xD8C2A0), Outline);
        using (var road = new SKPaint())
        {
            road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 980), new SKPoint(0, 1080),
                new[] { Hex(0x5C4B58), Hex(0x4A3C48) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 980, 1920, 100, road);
        }
        using var lane = Fill(Hex(0xFFD74A));
        for (float x = 30; x < 1920; x += 200) c.DrawRoundRect(x, 1030, 110, 14, 7, 7, lane);
    }

    static void Lamp(SKCanvas c, float x, float ground)
    {
        using var post = RoundRect(x - 9, ground - 330, 18, 330, 6);
        Shape(c, post, Hex(0x2F6F6A), Outline);
        using var foot = RoundRect(x - 24, ground - 40, 48, 40, 8);
        Shape(c, foot, Hex(0x2F6F6A), Outline);
        RadialGlow(c, x, ground - 350, 90, new SKColor(255, 240, 170, 120));
        using var globe = Circle(x, ground - 352, 32);
        Shape(c, globe, Hex(0xFFF3B8), Outline);
        Sheen(c, globe, 0.6f);
        using var cap = RoundRect(x - 26, ground - 392, 52, 16, 8);
        Shape(c, cap, Hex(0x2F6F6A), Outline);
    }

    static void Planter(SKCanvas c, float x, float ground)
    {
        using var bush = Union(Circle(x - 50, ground - 110, 52), Circle(x + 10, ground - 140, 62), Circle(x + 62, ground - 100, 46));
        Shape(c, bush, Fresh, Outline);
        using var leaves = Fill(Lighter(Fresh, 0.3f));
        c.DrawCircle(x - 10, ground - 170, 14, leaves);
        c.DrawCircle(x - 60, ground - 130, 10, leaves);
        c.DrawCircle(x + 50, ground - 125, 11, leaves);
        using var box = RoundedPoly(10, new(x - 90, ground - 80), new(x + 100, ground - 80), new(x + 84, ground), new(x - 74, ground));
        Shape(c, box, Hex(0xC8703A), Outline);
    }

    static void Bunting(SKCanvas c)
    {
        SKColor[] flags = { Cherry, Mustard, Fresh, Sky, Orange };
        using var rope = new SKPath();
        rope.MoveTo(-20, 30);
        rope.QuadTo(960, 170, 1940, 30);
        Stroke(c, rope, Ink, 4);
        using var measure = new SKPathMeasure(rope);
        float len = measure.Length;
        int i = 0;
        for (float d = 40; d < len - 40; d += 82, i++)
        {
            measure.GetPositionAndTangent(d, out var p, out var t);
            float angle = MathF.Atan2(t.Y, t.X) * 180f / MathF.PI;
            c.Save();
            c.Translate(p.X, p.Y);
            c.RotateDegrees(angle);
            using var flag = RoundedPoly(4, new(-30, 0), new(30, 0), new(0, 56));
            Shape(c, flag, flags[i % flags.Length], 4);
            c.Restore();
        }
    }
}

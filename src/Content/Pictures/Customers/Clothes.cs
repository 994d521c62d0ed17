/*
 * Picks the cloth for a customer's sleeves and paints garment shapes with it. Sleeve turns a look
 * into a colour, a pattern and a line colour according to the outfit; Paint then lays down the
 * base, the pattern clipped to the shape, and the ink, in that order. Decorate is static, so a
 * pattern can also be drawn without a Fabric.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.Customers.CustomerInk;

namespace Zvz.Content.Pictures.Customers;

/// <summary>Fabric of a look: which cloth the sleeves and shirt are cut from and how it is patterned.</summary>
internal readonly record struct Fabric(SKColor Colour, TopPattern Pattern, SKColor Lines)
{
    /// <summary>The cloth the sleeves are made of (the outer garment, or the tee under a sleeveless one).</summary>
    public static Fabric Sleeve(CustomerLook look) => look.Character.Outfit switch
    {
        Outfit.HiVis => new Fabric(look.Trim, TopPattern.Plain, look.Trim),
        Outfit.Dungarees => new Fabric(look.Trim, TopPattern.Stripes, ArtKit.Lighter(look.Trim, 0.75f)),
        Outfit.Tee or Outfit.Flannel => new Fabric(look.Top, look.Pattern, look.Trim),
        _ => new Fabric(look.Top, TopPattern.Plain, look.Trim),
    };

    /// <summary>Fills a garment shape with the cloth, its pattern and an ink outline.</summary>
    public void Paint(SKCanvas c, SKPath shape, float outline = Line, bool limb = false)
    {
        if (limb) Cylinder(c, shape, Colour);
        else Shape(c, shape, Colour, 0);
        // Copied to locals because a lambda inside a struct cannot capture this.
        var lines = Lines;
        var pattern = Pattern;
        Clipped(c, shape, () => Decorate(c, shape.Bounds, pattern, lines));
        // Comes last so the pattern cannot cover the ink; an outline of 0 leaves it out.
        if (outline > 0) InkStroke(c, shape, outline);
    }

    /// <summary>
    /// Only stripes and plaid draw here; other patterns add nothing. Bands overhang the area by 4
    /// units, so the caller must clip first.
    /// </summary>
    public static void Decorate(SKCanvas c, SKRect area, TopPattern pattern, SKColor lines)
    {
        switch (pattern)
        {
            case TopPattern.Stripes:
                // An area 100 high gets bands at 8, 38, 68 and 98, the last cut by the clip.
                for (float y = area.Top + 8; y < area.Bottom; y += 30)
                {
                    using var band = ArtKit.RoundRect(area.Left - 4, y, area.Width + 8, 13, 0);
                    Flat(c, band, lines.WithAlpha(235));
                }
                break;
            case TopPattern.Plaid:
                // Wide bands and thin lines share a repeat of 46 on both axes, which keeps the
                // checks square.
                for (float x = area.Left + 10; x < area.Right; x += 46)
                {
                    using var wide = ArtKit.RoundRect(x, area.Top - 4, 16, area.Height + 8, 0);
                    Flat(c, wide, lines.WithAlpha(110));
                    using var thin = Line2(x + 30, area.Top, x + 30, area.Bottom);
                    Stroke(c, thin, lines.WithAlpha(150), 3);
                }
                for (float y = area.Top + 14; y < area.Bottom; y += 46)
                {
                    using var wide = ArtKit.RoundRect(area.Left - 4, y, area.Width + 8, 16, 0);
                    Flat(c, wide, lines.WithAlpha(110));
                    using var thin = Line2(area.Left, y + 30, area.Right, y + 30);
                    Stroke(c, thin, lines.WithAlpha(150), 3);
                }
                break;
        }
    }

    public static SKColor NeckSkin(CustomerLook look) => ArtKit.Darker(look.Skin, 0.1f);
}

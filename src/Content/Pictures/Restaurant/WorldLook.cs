using SkiaSharp;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>How a world dresses its buns: the fillings keep their colours, only the bread changes.</summary>
internal sealed record BunStyle(SKColor Crust, SKColor Crumb, SKColor Seed, SKColor? Grain, bool Glossy);

/// <summary>
/// One world's palette. Fillings never change shape between worlds; a world only tints the bread,
/// adds its own light on top of every piece (<see cref="Rim"/>) and picks the colours of plates, trays and furniture.
/// </summary>
internal sealed record WorldLook(
    int Number,
    BunStyle Bun,
    SKColor? Rim,
    SKColor Main,
    SKColor MainDark,
    SKColor Cream,
    SKColor Accent,
    SKColor Wood,
    SKColor Metal,
    SKColor Glow)
{
    public string Prefix => $"w{Number}";

    /// <summary>Downtown diner: cherry red and cream in warm daylight.</summary>
    public static readonly WorldLook Diner = new(
        1,
        new BunStyle(Hex(0xE08A2E), Hex(0xF8DEA6), Hex(0xFFF6DA), null, Glossy: true),
        Rim: null,
        Main: Hex(0xD7263D), MainDark: Hex(0x9E1328), Cream: Hex(0xFFF1D6), Accent: Hex(0x2FA8C9),
        Wood: Hex(0xC98B4E), Metal: Hex(0xD9E1E8), Glow: Hex(0xFFE7A8));

    /// <summary>Beach shack: turquoise planks, sand and the low sun of late afternoon.</summary>
    public static readonly WorldLook Beach = new(
        2,
        new BunStyle(Hex(0xCF9852), Hex(0xF3DDAE), Hex(0xFFF3D2), Hex(0x5E3F22), Glossy: false),
        Rim: Hex(0xFFD78A, 120),
        Main: Hex(0x1FB5B0), MainDark: Hex(0x0E7C82), Cream: Hex(0xF6E3B8), Accent: Hex(0xFF7A45),
        Wood: Hex(0xB9844F), Metal: Hex(0xE9D9B6), Glow: Hex(0xFFB866));

    /// <summary>Neon night stand: violet and teal under glowing signs.</summary>
    public static readonly WorldLook Neon = new(
        3,
        new BunStyle(Hex(0x4E4258), Hex(0x7A6E84), Hex(0xFFFBEF), null, Glossy: true),
        Rim: Hex(0x4FF7EE, 210),
        Main: Hex(0x7B3FD1), MainDark: Hex(0x3A1D6E), Cream: Hex(0xE9DDFB), Accent: Hex(0x22E3D2),
        Wood: Hex(0x3B2F55), Metal: Hex(0x8C8FB8), Glow: Hex(0xFF4FD8));

    public static IReadOnlyList<WorldLook> All { get; } = new[] { Diner, Beach, Neon };
}

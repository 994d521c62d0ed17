using SkiaSharp;

namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// One of a character's three looks: hair colour, clothes and accessories. <c>Top</c> is the outer garment,
/// <c>Trim</c> what shows under or around it (shirt, tee, stripes, plaid lines).
/// </summary>
public sealed record CustomerLook(
    int Number,
    CustomerCharacter Character,
    SKColor Hair,
    SKColor Top,
    SKColor Trim,
    TopPattern Pattern,
    Sleeves Sleeves,
    Legwear Legwear,
    SKColor Legs,
    SKColor Socks,
    SKColor ShoeColour,
    IReadOnlyList<HeadAccessory> Up,
    IReadOnlyList<ChestAccessory> Down,
    int JerseyNumber = 0)
{
    public SKColor Skin => Character.Skin;
}

using SkiaSharp;

namespace Zvz.Content.Pictures.Customers;

/// <summary>What stays the same in every look of a character: the person rather than the clothes.</summary>
public sealed record CustomerCharacter(
    string Name,
    SKColor Skin,
    SKColor Iris,
    FaceShape Face,
    HairStyle Hair,
    FacialHair FacialHair,
    NoseShape Nose,
    Outfit Outfit,
    Build Build,
    ShoeStyle Shoes,
    float EyeScale = 1f,
    float BrowWeight = 7f,
    bool Lashes = false,
    bool Freckles = false,
    bool Wrinkles = false,
    bool Blush = false);

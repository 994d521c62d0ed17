namespace Zvz.Content.Pictures.Customers;

/// <summary>Things worn on the head, painted into the look's upAccessory picture.</summary>
public enum HeadItem
{
    Glasses, RoundGlasses, CatEyeGlasses, Fedora, PenBehindEar, HairBow, Headband, Sunglasses,
    Helmet, EarDefenders, Beanie, Cap, CapBackward, Sweatband, ChefHat, Crown, PropellerCap, FlowerClip,
}

namespace Zvz.Content.Pictures.Customers;

/// <summary>Things worn on the chest, painted into the look's downAccessory picture.</summary>
public enum ChestItem
{
    Tie, StripedTie, BowTie, PocketSquare, HeartNecklace, Pendant, Beads, Lanyard, Pencil, Walkie, Pearls,
    Brooch, Scarf, Headphones, Camera, Suspenders, Whistle, Medal, BallPendant, BurgerBadge, Napkin, StarBadge,
}

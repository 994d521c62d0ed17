namespace Zvz.Content.Pictures.Customers;

/// <summary>The cut of a character's clothes; the colours come with each look.</summary>
public enum Outfit { Suit, Tee, HiVis, Cardigan, Flannel, Jersey, Dungarees }

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>How a player sees colour: full colour vision, or one of the two common red-green deficiencies.</summary>
public enum ColourVision
{
    Normal,
    /// <summary>No working green cones (the most common kind).</summary>
    Deuteranopia,
    /// <summary>No working red cones: reds also look darker.</summary>
    Protanopia,
}

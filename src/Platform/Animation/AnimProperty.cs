namespace Zvz.Platform.Animation;

/// <summary>The properties an animation track can drive. Values are carried as up to four floats.</summary>
public enum AnimProperty
{
    /// <summary>x, y of the anchored position.</summary>
    AnchoredPosition,
    /// <summary>x, y, z of the local scale.</summary>
    Scale,
    /// <summary>Rotation about z in degrees.</summary>
    Rotation,
    /// <summary>Rotation about y in degrees (draws as a horizontal squeeze).</summary>
    RotationY,
    /// <summary>r, g, b, a of the object's image or label.</summary>
    Color,
    /// <summary>Alpha of the object's image or label.</summary>
    Alpha,
    /// <summary>Active when the value is at least 0.5.</summary>
    Active,
    FillAmount,
    /// <summary>The picture of the object's image; keys hold pictures, stepped.</summary>
    Picture,
    /// <summary>Enables the object's image or label (not the object) when at least 0.5.</summary>
    GraphicEnabled,
}

/// <summary>How a key eases into the next one.</summary>
public enum Ease { Linear, Smooth, Step, BackOut, QuadOut, QuadIn }

using Zvz.Platform.Graphics;

namespace Zvz.Platform.Widgets;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }
public enum ImageType { Simple, Sliced }

/// <summary>A picture stretched over the object's rectangle, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    public Picture? sprite { get; set; }
    public ImageType type { get; set; }
    public bool preserveAspect { get; set; }
    public FillMethod fillMethod { get; set; }
    /// <summary>For horizontal fills 0 = from the left, 1 = from the right; vertical 0 = from the bottom, 1 = from the top;
    /// radial: the starting edge, 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;

    private float _fillAmount = 1f;
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}

using Zvz.Platform.Graphics;

namespace Zvz.Platform.Widgets;

/// <summary>A drawn widget with a colour; when it is a click target it receives and blocks the pointer.</summary>
public abstract class Graphic : Renderer
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
}

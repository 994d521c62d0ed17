using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Display;

/// <summary>Puts the renderer of its object into a named drawing layer and order when it is created.</summary>
/// <remarks>The engine draws no particle systems or trails, so the renderer is the only thing there is to sort.</remarks>
public sealed class SetSortingLayer : Component
{
    public string sortingLayerName = "Default";
    public int sortingOrder;

    private Renderer? _renderer;

    protected override void Created()
    {
        _renderer = Get<Renderer>();
        if (_renderer == null) return;
        Debug.Log(gameObject.name.Colored(Colors.lime) + sortingLayerName);
        _renderer.sortingLayerName = sortingLayerName;
        _renderer.sortingOrder = sortingOrder;
    }
}

using Zvz.Platform.Core;

namespace Zvz.Platform.Widgets;

/// <summary>Anything the backend draws. Drawing layer and order come first, then the tree order.</summary>
public abstract class Renderer : Component
{
    private static readonly List<string> Layers = new() { "Default" };

    public string sortingLayerName { get; set; } = "Default";
    public int sortingOrder { get; set; }

    /// <summary>Registers the drawing layers in back-to-front order ("Default" is always first).</summary>
    public static void DefineLayers(params string[] names)
    {
        foreach (var n in names)
            if (!Layers.Contains(n)) Layers.Add(n);
    }

    internal int LayerIndex
    {
        get
        {
            int i = Layers.IndexOf(sortingLayerName);
            return i < 0 ? 0 : i;
        }
    }
}

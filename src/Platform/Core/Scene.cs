namespace Zvz.Platform.Core;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal Scene(string name) => this.name = name;

    public string name { get; }
    internal List<SceneObject> Roots { get; } = new();
    public IReadOnlyList<SceneObject> rootObjects => Roots;
}

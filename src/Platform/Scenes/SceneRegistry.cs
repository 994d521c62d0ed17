using Zvz.Platform.Core;

namespace Zvz.Platform.Scenes;

/// <summary>The scenes of the game by name, each a function that builds its detached object tree.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Func<IReadOnlyList<SceneObject>>> _scenes = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    public SceneRegistry Add(string name, Func<IReadOnlyList<SceneObject>> build)
    {
        if (!_scenes.ContainsKey(name)) _order.Add(name);
        _scenes[name] = build;
        return this;
    }

    public bool Contains(string name) => _scenes.ContainsKey(name);
    public IReadOnlyList<string> Names => _order;

    public IReadOnlyList<SceneObject> Build(string name)
    {
        if (!_scenes.TryGetValue(name, out var build))
            throw new UnknownSceneException(name, _order);
        return build();
    }
}

/// <summary>A scene name that the build does not have.</summary>
public sealed class UnknownSceneException(string name, IEnumerable<string> known)
    : Exception($"there is no scene named '{name}' in the build; the scenes are: {string.Join(", ", known)}")
{
    public string SceneName { get; } = name;
}

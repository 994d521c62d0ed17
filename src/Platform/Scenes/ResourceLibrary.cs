/*
 * Keeps loader functions under string keys and runs them only on request. LoadText runs its
 * function again on each call. LoadTemplate builds once and then hands out the same object, so its
 * callers share it.
 */
using Zvz.Platform.Core;

namespace Zvz.Platform.Scenes;

/// <summary>Loadable resources: text resources by path and object templates by name.</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<string>> _texts = new();
    private readonly Dictionary<string, Func<SceneObject>> _templates = new();
    private readonly Dictionary<string, SceneObject> _builtTemplates = new();

    public void AddText(string path, Func<string> load) => _texts[path] = load;
    /// <summary>
    /// Adding a name again replaces the builder, but once LoadTemplate has built that name it keeps
    /// returning the object already built.
    /// </summary>
    public void AddTemplate(string name, Func<SceneObject> build) => _templates[name] = build;

    public bool HasText(string path) => _texts.ContainsKey(path);

    public string LoadText(string path) =>
        _texts.TryGetValue(path, out var load) ? load()
            : throw new KeyNotFoundException($"no text resource '{path}'; known: {string.Join(", ", _texts.Keys)}");

    /// <summary>The template object (detached, never in a scene); copy it with <see cref="SceneObject.Instantiate"/>.</summary>
    public SceneObject? LoadTemplate(string name)
    {
        if (_builtTemplates.TryGetValue(name, out var built)) return built;
        // An unknown name gives null here, whereas LoadText throws.
        if (!_templates.TryGetValue(name, out var build)) return null;
        built = build();
        _builtTemplates[name] = built;
        return built;
    }

    public IEnumerable<string> TemplateNames => _templates.Keys;
}

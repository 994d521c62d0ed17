using Zvz.Platform.Core;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Scenes;

/// <summary>Loads scenes by name: at once (the switch happens at the end of the frame) or in the background.</summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly SceneRegistry _registry;
    private string? _requested;
    private SceneLoad? _background;

    internal SceneManager(Engine engine, SceneRegistry registry)
    {
        _engine = engine;
        _registry = registry;
    }

    public SceneRegistry Registry => _registry;
    public string CurrentName => _engine.CurrentScene.name;
    public IPictureCache Pictures { get; set; } = new NoPictureCache();

    /// <summary>Raised after each switch, with the new scene's name (the backend starts its pictures).</summary>
    public event Action<string>? Switched;

    /// <summary>Loads a scene at the end of this frame. An unknown name throws at once.</summary>
    public void Load(string name)
    {
        if (!_registry.Contains(name)) throw new UnknownSceneException(name, _registry.Names);
        _requested = name;
    }

    /// <summary>Starts building a scene in the background; the switch follows when its pictures are ready.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        if (!_registry.Contains(name)) throw new UnknownSceneException(name, _registry.Names);
        _background = new SceneLoad(name);
        return _background;
    }

    /// <summary>Frame step 7: advances a background load and performs a requested switch.</summary>
    internal void SwitchIfRequested()
    {
        if (_background is { } bg)
        {
            if (bg.Roots == null)
            {
                bg.Roots = _registry.Build(bg.SceneName);
                bg.Pictures = PictureCollector.Collect(bg.Roots);
                Pictures.Prepare(bg.Pictures);
            }
            bg.PictureProgress = Pictures.Progress(bg.Pictures!);
            if (bg.IsReady && bg.allowSceneActivation && _requested == null)
            {
                _background = null;
                Activate(bg.SceneName, bg.Roots);
                bg.isDone = true;
                return;
            }
        }
        if (_requested is { } name)
        {
            _requested = null;
            if (_background?.SceneName == name) _background = null;
            var roots = _registry.Build(name);
            Activate(name, roots);
        }
    }

    private void Activate(string name, IReadOnlyList<SceneObject> roots)
    {
        _engine.UnloadCurrentScene();
        var scene = new Scene(name);
        _engine.CurrentScene = scene;
        foreach (var r in roots)
        {
            _engine.Adopt(r, scene);
            scene.Roots.Add(r);
        }
        SceneWiring.Resolve(roots, _engine.Roots());
        Switched?.Invoke(name);
        foreach (var r in roots) _engine.RunCreated(r);
    }

    /// <summary>Loads the first scene right away (the program's start, and tests).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        SwitchIfRequested();
    }
}

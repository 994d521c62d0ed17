using Zvz.Platform.Core;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Scenes;

/// <summary>A scene loading in the background: its tree is built, then its pictures are prepared; progress 0 to 1 follows that work.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }
    internal IReadOnlyList<SceneObject>? Roots { get; set; }
    internal IReadOnlyCollection<Picture>? Pictures { get; set; }
    internal float PictureProgress { get; set; }

    /// <summary>When false the load finishes its work but waits before the switch.</summary>
    public bool allowSceneActivation { get; set; } = true;
    public bool isDone { get; internal set; }

    public float progress => isDone ? 1f : Roots == null ? 0f : 0.15f + 0.85f * PictureProgress;
    public bool IsReady => Roots != null && PictureProgress >= 1f;
}

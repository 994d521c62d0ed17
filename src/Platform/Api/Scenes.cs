/*
 * Hands scene requests to the current engine's scene service, looked up on each use, so no scene
 * state lives here.
 */
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;

namespace Zvz.Platform.Api;

/// <summary>Scene loading by name.</summary>
public static class Scenes
{
    public static string CurrentName => Engine.Current.Scenes.CurrentName;
    public static void Load(string name) => Engine.Current.Scenes.Load(name);
    public static SceneLoad LoadInBackground(string name) => Engine.Current.Scenes.LoadInBackground(name);
}

using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>Text resources by path and object templates by name.</summary>
public static class Resources
{
    public static string LoadText(string path) => Engine.Current.Resources.LoadText(path);
    public static SceneObject? Load(string templateName) => Engine.Current.Resources.LoadTemplate(templateName);
}

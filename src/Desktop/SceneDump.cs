/*
 * Builds a scene's object tree by name and prints it as text, without starting an engine here.
 * Print walks each root and its descendants, Describe turns one object into one line, and Arg
 * formats the arguments of button bindings.
 */
using Zvz.Content;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Desktop;

/// <summary>--dump-scene: every object of a scene, one a line, with its components, button bindings and animation states.</summary>
public static class SceneDump
{
    public static int Print(string sceneName, TextWriter output)
    {
        var roots = GameContent.CreateScenes().Build(sceneName);
        foreach (var root in roots)
            foreach (var o in root.SelfAndDescendants())
                output.WriteLine(Describe(o));
        return 0;
    }

    public static string Describe(SceneObject o)
    {
        // Only the object's own flag is tested, so a child of an inactive parent is not marked.
        var parts = new List<string> { o.Path + (o.activeSelf ? "" : " (inactive)") };
        foreach (var c in o.components)
        {
            var text = c.GetType().Name;
            // Bindings without a target path fall back to their own ToString.
            if (c is Button b && b.onClick.Count > 0)
                text += " [" + string.Join("; ", b.onClick.Select(x => x.TargetPath != null ? $"{x.TargetPath}.{x.Method}({Arg(x.Argument)})" : x.ToString())) + "]";
            if (c is Animator a)
                text += " {" + string.Join(", ", a.StateNames) + "}";
            parts.Add(text);
        }
        return string.Join(" | ", parts);
    }

    /// <summary>
    /// Quotes keep the string "5" distinct from the number 5; null prints as nothing.
    /// </summary>
    private static string Arg(object? a) => a switch
    {
        null => "",
        string s => $"\"{s}\"",
        Zvz.Platform.Scenes.ObjectPath p => p.Path,
        _ => a.ToString() ?? "",
    };
}

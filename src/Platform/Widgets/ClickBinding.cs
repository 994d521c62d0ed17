using Zvz.Platform.Core;

namespace Zvz.Platform.Widgets;

/// <summary>What a button press calls: a component's method by name with an optional argument, or a code listener.</summary>
public sealed class ClickBinding
{
    public ClickBinding(Component target, string method, object? argument = null)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public ClickBinding(Action listener) => Listener = listener;

    /// <summary>A binding whose target (and object argument) are object paths, resolved when the scene is put together.</summary>
    /// <remarks>A path starting with "." is relative to the button's own object ("." itself, "./a/b" below it, "../x" beside it);
    /// any other path is found like <see cref="SceneObject.Find"/>.</remarks>
    public ClickBinding(string targetPath, string method, object? argument = null)
    {
        TargetPath = targetPath;
        Method = method;
        Argument = argument;
    }

    public string? TargetPath { get; internal set; }

    public Component? Target { get; internal set; }
    public string? Method { get; }
    /// <summary>An int, float, string, bool or scene object, passed to the method.</summary>
    public object? Argument { get; internal set; }
    public Action? Listener { get; }

    public override string ToString() =>
        Listener != null ? "code listener"
            : $"{Target?.GetType().Name}.{Method}({Argument switch { null => "", string s => $"\"{s}\"", SceneObject o => o.name, var a => a.ToString() }})";
}

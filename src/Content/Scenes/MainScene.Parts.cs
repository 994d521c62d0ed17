using Zvz.Platform.Core;

namespace Zvz.Content.Scenes;

public static partial class MainScene
{
    /// <summary>Adds parts to an object made by a shared builder (a button with an icon, a counter with its animation).</summary>
    private static SceneObject With(this SceneObject o, params object?[] parts)
    {
        foreach (var part in parts)
        {
            switch (part)
            {
                case null: break;
                case SceneObject child: child.SetParent(o); break;
                case Component c: o.AddComponent(c); break;
                default: throw new ArgumentException($"cannot add a {part.GetType().Name} to '{o.name}'");
            }
        }
        return o;
    }
}

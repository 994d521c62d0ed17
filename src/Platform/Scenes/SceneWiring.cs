/*
 * Turns the paths that scene data carries into references to objects, once the engine has adopted
 * a new scene's roots. SceneManager.Activate calls Resolve before it raises Switched and calls
 * RunCreated, so both come after the wiring. Resolve walks each new tree, sends button bindings
 * through ResolveBinding, then runs the object's pending wiring. A path that finds nothing throws
 * and ends the pass.
 */
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Scenes;

/// <summary>Puts a freshly built tree together: resolves the button bindings and late wiring that scene data gives by path.</summary>
public static class SceneWiring
{
    /// <summary>Resolves everything in <paramref name="roots"/>, looking paths up in <paramref name="lookupRoots"/>.</summary>
    public static void Resolve(IReadOnlyList<SceneObject> roots, IEnumerable<SceneObject> lookupRoots)
    {
        var all = lookupRoots.ToList();
        foreach (var root in roots)
            foreach (var o in root.SelfAndDescendants())
            {
                foreach (var b in o.components.OfType<Button>())
                    foreach (var binding in b.onClick)
                        ResolveBinding(o, binding, all);
                if (o.PendingWiring is { } wires)
                {
                    // Cleared before the delegates run, so a second pass does not run them again,
                    // even if one throws.
                    o.PendingWiring = null;
                    foreach (var w in wires)
                        w(path => o.Resolve(path, all) ?? throw new InvalidOperationException(
                            $"scene data of '{o.Path}' refers to a missing object '{path}'"));
                }
            }
    }

    private static void ResolveBinding(SceneObject owner, ClickBinding binding, List<SceneObject> roots)
    {
        if (binding.TargetPath != null)
        {
            var target = owner.Resolve(binding.TargetPath, roots)
                         ?? throw new InvalidOperationException($"button '{owner.Path}' is bound to a missing object '{binding.TargetPath}'");
            // The count selects the overload: 0 without an argument, 1 with one. An ObjectPath
            // already counts as 1 here, before it is swapped for its object below.
            int argc = binding.Argument == null ? 0 : 1;
            var comp = target.components.FirstOrDefault(c => MethodCache.HasPublic(c.GetType(), binding.Method!, argc))
                       ?? throw new InvalidOperationException(
                           $"button '{owner.Path}' calls '{binding.Method}' with {argc} argument(s), but no component of '{target.Path}' has it " +
                           $"(it has: {string.Join(", ", target.components.Select(c => c.GetType().Name))})");
            binding.Target = comp;
            // Null marks the binding as resolved, so a later pass keeps Target.
            binding.TargetPath = null;
        }
        if (binding.Argument is ObjectPath op)
            binding.Argument = owner.Resolve(op.Path, roots)
                               ?? throw new InvalidOperationException($"button '{owner.Path}' passes a missing object '{op.Path}'");
    }
}

using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>Creates a copy of an object (a template, a loaded resource or a live object) with all its children and components.</summary>
    /// <remarks>References between the copied objects and components are pointed at their copies; references
    /// outside stay as they are. The copy joins the engine under <paramref name="parent"/> (or as a root of the
    /// current scene), and its created hooks run at once.</remarks>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var engine = parent?.Engine ?? original.Engine ?? Engine.Current;
        // A loadable template was never put together in a scene: its references by path are resolved
        // now, its own parts first, and the copy below then points them at its own parts.
        if (original.Engine == null)
            Scenes.SceneWiring.Resolve(new[] { original }, engine.Roots().Prepend(original));
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (from, to) in map)
            if (from is Component && to is Component c) Remap(c, map);
        engine.Adopt(copy, parent?.Scene ?? engine.CurrentScene);
        if (parent != null)
        {
            parent.AttachChildRaw(copy);
            foreach (var d in copy.SelfAndDescendants()) d.KeptAlive = parent.KeptAlive;
        }
        else engine.AddRoot(copy, engine.CurrentScene);
        engine.RunCreated(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject src, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src._name);
        map[src] = dst;
        dst._activeSelf = src._activeSelf;
        dst.Layout.CopyFrom(src.Layout);
        foreach (var c in src._components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneRaw();
            cc.gameObject = dst;
            cc.IsDestroyed = false;
            cc.WasCreated = false;
            cc.WasStarted = false;
            cc.AfterClone();
            dst.AddCopiedComponent(cc);
            map[c] = cc;
        }
        foreach (var ch in src._children)
        {
            if (ch.IsDestroyed) continue;
            var cch = CopyTree(ch, map);
            dst.AttachChildRaw(cch);
        }
        return dst;
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Points the copy's references at the copies; gives it its own lists and arrays.</summary>
    private static void Remap(Component c, Dictionary<object, object> map)
    {
        object? Map(object? o) => o != null && map.TryGetValue(o, out var m) ? m : o;
        var fields = CopiedFields(c);
        foreach (var f in fields)
        {
            var v = f.GetValue(c);
            switch (v)
            {
                case null: break;
                case SceneObject or Component: f.SetValue(c, Map(v)); break;
                case Array arr when !f.FieldType.GetElementType()!.IsPrimitive || true:
                    var copy = (Array)arr.Clone();
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e is SceneObject or Component) copy.SetValue(Map(e), i);
                    }
                    f.SetValue(c, copy);
                    break;
                case IList list when IsList(v.GetType()):
                    var fresh = NewListLike(v);
                    foreach (var e in list) fresh.Add(e is SceneObject or Component ? Map(e) : e);
                    f.SetValue(c, fresh);
                    break;
            }
        }
        if (c is Button b) b.RemapBindings(Map);
    }

    /// <summary>The fields a copy must point elsewhere: the settable ones, and the arrays and lists it must not share.</summary>
    private static FieldInfo[] CopiedFields(Component c)
    {
        var type = c.GetType();
        if (FieldCache.TryGetValue(type, out var known)) return known;
        return FieldCache[type] = ComponentClass.FieldsBelowComponent(type)
            .Where(f => !f.IsInitOnly || f.FieldType.IsArray || IsList(f.FieldType))
            .ToArray();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072",
        Justification = "the list is a List<T> a component holds, and List<T>'s parameterless constructor is always kept")]
    private static IList NewListLike(object list) => (IList)Activator.CreateInstance(list.GetType())!;

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);
}

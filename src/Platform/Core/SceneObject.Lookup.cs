namespace Zvz.Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>The first object, depth first over the loaded scenes, whose ancestry ends with the path ("B/C" finds "A/B/C").
    /// Inactive objects are found too. A leading "/" anchors the path at a scene root.</summary>
    public static SceneObject? Find(string path) => Engine.Current.Find(path);

    public static SceneObject? Find(IEnumerable<SceneObject> roots, string path)
    {
        bool anchored = path.StartsWith('/');
        var parts = path.Trim('/').Split('/');
        foreach (var r in roots)
        {
            var found = FindIn(r, parts, anchored);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The search of <see cref="Find(string)"/> over an engine's roots, its scene's first, then the kept ones.</summary>
    internal static SceneObject? FindInRoots(List<SceneObject> sceneRoots, List<SceneObject> kept, string path)
    {
        bool anchored = path.StartsWith('/');
        var parts = path.Trim('/').Split('/');
        for (int i = 0; i < sceneRoots.Count; i++)
            if (FindIn(sceneRoots[i], parts, anchored) is { } found) return found;
        for (int i = 0; i < kept.Count; i++)
            if (FindIn(kept[i], parts, anchored) is { } found) return found;
        return null;
    }

    /// <summary>Like <see cref="Find(string)"/> but throws a clear message when nothing matches.</summary>
    public static SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"no object '{path}' in the loaded scenes ({Engine.Current.CurrentScene.name})");

    private static SceneObject? FindIn(SceneObject o, string[] parts, bool anchored)
    {
        if (o.IsDestroyed) return null;
        if (o._name == parts[^1] && Matches(o, parts, anchored)) return o;
        foreach (var c in o._children)
        {
            var f = FindIn(c, parts, anchored);
            if (f != null) return f;
        }
        return null;
    }

    private static bool Matches(SceneObject o, string[] parts, bool anchored)
    {
        var cur = o;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (cur == null || cur._name != parts[i]) return false;
            if (i > 0) cur = cur.parent;
        }
        return !anchored || cur!.parent == null;
    }

    /// <summary>Every object whose ancestry ends with the path, for the scene contract (ambiguity checks).</summary>
    public static List<SceneObject> FindAll(IEnumerable<SceneObject> roots, string path)
    {
        bool anchored = path.StartsWith('/');
        var parts = path.Trim('/').Split('/');
        var result = new List<SceneObject>();
        foreach (var r in roots)
            foreach (var o in r.SelfAndDescendants())
                if (!o.IsDestroyed && o._name == parts[^1] && Matches(o, parts, anchored)) result.Add(o);
        return result;
    }

    /// <summary>The first component of a type in the loaded scenes, depth first, inactive objects included.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var r in Engine.Current.Roots())
            foreach (var o in r.SelfAndDescendants())
            {
                if (o.IsDestroyed) continue;
                var c = o.Get<T>();
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject o)
    {
        if (o.Engine != null) o.Engine.Destroy(o);
        else o.IsDestroyed = true;
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void KeepAlive(SceneObject o) => (o.Engine ?? Engine.Current).KeepAlive(o);

    /// <summary>Resolves a scene-data path relative to this object ("." itself, "./a", "..", "../b", "../../c") or globally.</summary>
    public SceneObject? Resolve(string path, IEnumerable<SceneObject> roots)
    {
        if (path != "." && path != ".." && !path.StartsWith("./", StringComparison.Ordinal) && !path.StartsWith("../", StringComparison.Ordinal))
            return Find(roots, path);
        SceneObject? cur = this;
        foreach (var part in path.Split('/'))
        {
            if (cur == null) return null;
            if (part.Length == 0 || part == ".") continue;
            cur = part == ".." ? cur.parent : cur.FindChild(part);
        }
        return cur;
    }
}

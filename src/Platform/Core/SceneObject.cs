using System.Numerics;
using System.Text;

namespace Zvz.Platform.Core;

/// <summary>A node of a scene's object tree: a name, children, components and a layout rectangle.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;

    public SceneObject(string name)
    {
        _name = name;
        Layout = new Layout(this);
    }

    public string name
    {
        get => _name;
        set
        {
            _name = value ?? throw new ArgumentNullException(nameof(value));
            Engine?.StructureChanged();
        }
    }

    public SceneObject? parent { get; private set; }
    public IReadOnlyList<SceneObject> children => _children;
    public int childCount => _children.Count;
    public IReadOnlyList<Component> components => _components;
    /// <summary>The same lists for the engine's own walks, without the interface in between.</summary>
    internal List<Component> ComponentList => _components;
    internal List<SceneObject> ChildList => _children;
    public Layout Layout { get; }

    /// <summary>The engine this object lives in, or null while it is a detached template.</summary>
    public Engine? Engine { get; internal set; }

    /// <summary>The scene the object belongs to (null for templates; kept-alive objects keep their scene name).</summary>
    public Scene? Scene { get; internal set; }

    public bool KeptAlive { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        Changed(FrameWork > 0, shape: false);
        bool nowActive = activeInHierarchy;
        if (Engine == null || wasActive == nowActive) return;
        if (nowActive) Engine.OnActivated(this);
        else Engine.OnDeactivated(this);
    }

    public SceneObject GetChild(int index)
    {
        if (index < 0 || index >= _children.Count)
            throw new ArgumentOutOfRangeException(nameof(index),
                $"object '{Path}' has {_children.Count} children; there is no child {index}");
        return _children[index];
    }

    /// <summary>Child by exact relative path ("a/b"), inactive children included; null when missing.</summary>
    public SceneObject? FindChild(string relativePath)
    {
        SceneObject? cur = this;
        var rest = relativePath.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0 || part.SequenceEqual(".")) continue;
            SceneObject? next = null;
            foreach (var c in cur!._children)
                if (!c.IsDestroyed && part.SequenceEqual(c._name)) { next = c; break; }
            if (next == null) return null;
            cur = next;
        }
        return cur;
    }

    /// <summary>Like <see cref="FindChild"/> but throws a message that lists what is there.</summary>
    public SceneObject Child(string relativePath) =>
        FindChild(relativePath) ?? throw new InvalidOperationException(
            $"object '{Path}' has no child '{relativePath}'; its children are: {string.Join(", ", _children.Select(c => c._name))}");

    public void SetParent(SceneObject? newParent, bool keepWorldPosition = false)
    {
        if (newParent == this) throw new InvalidOperationException($"object '{_name}' cannot be its own parent");
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"object '{_name}' cannot be moved under its own descendant '{newParent!._name}'");
        var world = keepWorldPosition ? Layout.WorldPosition : default;
        // A tree built apart (scene data, code) that joins a running scene needs its created hooks.
        bool joins = Engine == null && newParent?.Engine != null;
        bool wasActive = activeInHierarchy;
        Changed(FrameWork > 0);
        newParent?.Changed(FrameWork > 0);
        if (parent != null)
        {
            parent._children.Remove(this);
            parent.AddFrameWork(-FrameWork);
        }
        else Engine?.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            newParent.AddFrameWork(FrameWork);
            if (newParent.Engine != Engine && newParent.Engine != null) newParent.Engine.Adopt(this, newParent.Scene);
            Scene = newParent.Scene;
        }
        else Engine?.AddRoot(this, Scene);
        if (keepWorldPosition) Layout.WorldPosition = world;
        bool nowActive = activeInHierarchy;
        if (joins) Engine!.RunCreated(this);
        else if (Engine != null && wasActive != nowActive)
        {
            if (nowActive) Engine.OnActivated(this);
            else Engine.OnDeactivated(this);
        }
    }

    public int SiblingIndex => parent?._children.IndexOf(this) ?? -1;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        Changed(FrameWork > 0);
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The object's full path from its scene root ("Canvas/PopUps/PopUpGoal").</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder(_name);
            for (var p = parent; p != null; p = p.parent) sb.Insert(0, p._name + "/");
            return sb.ToString();
        }
    }

    // ---- components ----

    public T Add<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.gameObject != null) throw new InvalidOperationException($"component {component.GetType().Name} already belongs to '{component.gameObject.Path}'");
        component.gameObject = this;
        _components.Add(component);
        bool work = IsFrameWork(component);
        if (work) AddFrameWork(1);
        Changed(work, shape: false);
        Engine?.OnComponentAdded(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/> but throws when the object lacks the component.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException(
            $"object '{Path}' has no {typeof(T).Name}; it has: {string.Join(", ", _components.Select(c => c.GetType().Name))}");

    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        if (!_components.Remove(c)) return;
        bool work = IsFrameWork(c);
        if (work) AddFrameWork(-1);
        Changed(work, shape: false);
    }

    internal void DetachChild(SceneObject c)
    {
        if (!_children.Remove(c)) return;
        AddFrameWork(-c.FrameWork);
        Changed(c.FrameWork > 0);
    }

    internal void AttachChildRaw(SceneObject c)
    {
        _children.Add(c);
        c.parent = this;
        AddFrameWork(c.FrameWork);
        Changed(c.FrameWork > 0);
    }

    // ---- frame work: what the engine calls each frame below this object ----

    /// <summary>Animation players and components with an every-frame or user-interface hook on this object and below
    /// it, switched on or not; the engine's frame lists leave out the branches without any.</summary>
    internal int FrameWork { get; private set; }

    internal static bool IsFrameWork(Component c) => c is Animation.Animator || FrameHooks.Of(c) != FrameHooks.Kind.None;

    private void AddFrameWork(int delta)
    {
        if (delta == 0) return;
        for (var o = this; o != null; o = o.parent) o.FrameWork += delta;
    }

    /// <summary>Tells the engine: its frame lists may have changed (when frame work is concerned), and waiting
    /// components may now start.</summary>
    private void Changed(bool frameWork, bool shape = true)
    {
        if (Engine == null) return;
        // Switching an object on or off, or adding a component, leaves what paths find as it was.
        if (shape) Engine.StructureChanged();
        if (frameWork) Engine.TreeChanged();
        else Engine.StartsChanged();
    }

    /// <summary>A copy's component, put in place before the copy joins anything.</summary>
    private void AddCopiedComponent(Component c)
    {
        _components.Add(c);
        if (IsFrameWork(c)) AddFrameWork(1);
    }

    /// <summary>Depth-first walk over this object and all its descendants, inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Path;

    internal void SetActiveRaw(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Changed(FrameWork > 0, shape: false);
    }

    /// <summary>Scene-data references given by path, run once the whole tree exists.</summary>
    internal List<Action<Func<string, SceneObject>>>? PendingWiring { get; set; }

    /// <summary>Adds wiring that runs when the scene is put together, with a lookup of paths (relative with ".", else global).</summary>
    public void Wire(Action<Func<string, SceneObject>> wire) => (PendingWiring ??= new()).Add(wire);
}

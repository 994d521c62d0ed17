using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Zvz.Platform.Timing;

namespace Zvz.Platform.Core;

/// <summary>Base of every behaviour placed on a scene object.</summary>
/// <remarks>
/// The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="Created"/> once, when the component first exists on an active object (at scene load,
/// right after a copy is made, or when its object is first activated).</item>
/// <item><see cref="SceneStarted"/> once, at the start of the next frame, before its first <see cref="EveryFrame"/>.</item>
/// <item>Each frame while active and enabled: clicks, <see cref="EveryFrame"/>, timed routines, delayed calls,
/// animation, then <see cref="UserInterfaceEvent"/>.</item>
/// <item><see cref="ApplicationPaused"/> when the window loses or regains focus, <see cref="ApplicationQuitting"/>
/// when the program quits, and <see cref="Destroyed"/> when the object is destroyed (a scene unload included).</item>
/// </list>
/// Deactivating the object stops its timed routines; delayed calls still fire; destroying cancels both.
/// </remarks>
[DynamicallyAccessedMembers(ComponentClass.Members)]
public abstract class Component
{
    public SceneObject gameObject
    {
        get => _gameObject!;
        internal set => _gameObject = value;
    }
    private SceneObject? _gameObject;
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.Engine?.StartsChanged();
        }
    }
    private bool _enabled = true;
    public bool IsDestroyed { get; internal set; }
    internal bool WasCreated { get; set; }
    internal bool WasStarted { get; set; }

    public string name => gameObject.name;
    public Layout Layout => gameObject.Layout;
    public bool isActiveAndEnabled => enabled && gameObject.activeInHierarchy;

    protected Engine Engine => gameObject.Engine ?? throw new InvalidOperationException(
        $"{GetType().Name} on '{gameObject.name}' is not part of a running scene");

    protected internal virtual void Created() { }
    protected internal virtual void SceneStarted() { }
    protected internal virtual void EveryFrame() { }
    protected internal virtual void UserInterfaceEvent() { }
    protected internal virtual void ApplicationPaused(bool paused) { }
    protected internal virtual void ApplicationQuitting() { }
    protected internal virtual void Destroyed() { }

    public T? Get<T>() where T : class => gameObject.Get<T>();

    // ---- timed routines ----

    /// <summary>Starts the iterator method of this component named <paramref name="methodName"/>, public or private.</summary>
    public Routine StartRoutine(string methodName, params object?[] args) =>
        Engine.Routines.Start(this, methodName, MethodCache.InvokeRoutine(this, methodName, args));

    /// <summary>Starts an already made routine on this component; it stops with the component.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine, string? name = null) =>
        Engine.Routines.Start(this, name ?? "", routine);

    /// <summary>Stops every routine of this component started under that name.</summary>
    public void StopRoutine(string methodName) => Engine.Routines.Stop(this, methodName);

    public void StopRoutine(Routine routine) => Engine.Routines.Stop(routine);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    // ---- delayed calls ----

    /// <summary>Calls the method of this component named <paramref name="methodName"/> after that many seconds of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Delayed.Schedule(this, methodName, seconds);

    public void CancelInvoke(string methodName) => Engine.Delayed.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Delayed.IsPending(this, methodName);

    /// <summary>Calls <paramref name="methodName"/> on every component of this object that has it (animation events, messages).</summary>
    public void SendMessage(string methodName, object? argument = null) => MethodCache.SendMessage(gameObject, methodName, argument, Engine.Log);

    /// <summary>A copy for template instantiation; fields pointing inside the template are remapped by the caller.</summary>
    internal Component CloneRaw() => (Component)MemberwiseClone();

    /// <summary>Gives a fresh copy its own private state (collections the shallow copy would share).</summary>
    internal virtual void AfterClone() { }
}

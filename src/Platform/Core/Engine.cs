using Zvz.Platform.Ads;
using Zvz.Platform.Audio;
using Zvz.Platform.Host;
using Zvz.Platform.Input;
using Zvz.Platform.Scenes;
using Zvz.Platform.Storage;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;
using Zvz.Platform.Animation;

namespace Zvz.Platform.Core;

/// <summary>The running game: the loaded object trees, the frame loop and every engine service.</summary>
/// <remarks>One engine is current per process; the static helpers (<see cref="SceneObject.Find"/>, <see cref="Prefs"/>, ...) use it.</remarks>
public sealed partial class Engine
{
    private static Engine? _current;

    private readonly List<SceneObject> _kept = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startNow = new();
    private readonly List<Component> _frameComponents = new();
    private readonly List<Animator> _frameAnimators = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly HashSet<(Component, string)> _reportedFaults = new();

    public Engine(EngineServices services)
    {
        Log = services.Log;
        Prefs = services.Prefs;
        Random = services.Random;
        LocalClock = services.LocalClock;
        Audio = services.Audio;
        Host = services.Host;
        Ads = services.Ads;
        Screen = services.Screen;
        Resources = services.Resources;
        Clock = new GameClock();
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Input = new InputState();
        Scenes = new SceneManager(this, services.SceneRegistry);
        Pointer = new PointerDispatcher(this);
        CurrentScene = new Scene("");
        _current = this;
    }

    public static Engine Current => _current ?? throw new InvalidOperationException("no engine is running; create an Engine first");
    public static bool HasCurrent => _current != null;

    public Log Log { get; }
    public PreferenceStore Prefs { get; }
    public GameRandom Random { get; }
    public ILocalClock LocalClock { get; }
    public IAudioDevice Audio { get; }
    public IHost Host { get; }
    /// <summary>The advert service; the program may replace it once the engine exists (house adverts draw into the scene).</summary>
    public IAdService Ads { get; set; }
    public ScreenInfo Screen { get; }
    public ResourceLibrary Resources { get; }
    public GameClock Clock { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls Delayed { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    internal PointerDispatcher Pointer { get; }

    public Scene CurrentScene { get; internal set; }
    public IReadOnlyList<SceneObject> KeptAlive => _kept;
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Work queued from other threads or from the advert service, run at the start of the next frame.</summary>
    private readonly Queue<Action> _mainThreadQueue = new();
    public void Post(Action action) { lock (_mainThreadQueue) _mainThreadQueue.Enqueue(action); }

    /// <summary>Every root, the current scene's first, then the objects kept alive across loads.</summary>
    public IEnumerable<SceneObject> Roots()
    {
        foreach (var r in CurrentScene.Roots) yield return r;
        foreach (var r in _kept) yield return r;
    }

    public int ObjectCount()
    {
        int n = 0;
        foreach (var r in Roots()) n += Count(r);
        return n;
        static int Count(SceneObject o) { int k = 1; foreach (var c in o.children) k += Count(c); return k; }
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="seconds"/> of real time, in the fixed engine order.</summary>
    public void Step(double seconds)
    {
        if (HasQuit) return;
        Clock.Advance(seconds);
        RunPosted();

        // 2. created hooks ran when the objects appeared; now the ones not yet started start.
        RunPendingStarts();

        // 3. clicks, drags and the wheel.
        Pointer.Dispatch();

        // 4. every-frame hooks in tree order, over a snapshot of the tree.
        SnapshotTree();
        foreach (var c in _frameComponents)
        {
            if (c.IsDestroyed || !c.enabled || !c.WasStarted || !c.gameObject.activeInHierarchy) continue;
            try { c.EveryFrame(); }
            catch (Exception e) { ReportFault(c, "every-frame hook", e); }
        }

        // 5. routines, then delayed calls.
        Routines.ResumeDue();
        Delayed.RunDue();

        // 6. animation players, then the user-interface event.
        double dt = Clock.DeltaTime;
        foreach (var a in _frameAnimators)
        {
            if (a.IsDestroyed || !a.enabled || !a.gameObject.activeInHierarchy) continue;
            try { a.Advance(a.UseUnscaledTime ? Clock.UnscaledDeltaTime : dt); }
            catch (Exception e) { ReportFault(a, "animation", e); }
        }
        foreach (var c in _frameComponents)
        {
            if (c.IsDestroyed || !c.enabled || !c.WasStarted || !c.gameObject.activeInHierarchy) continue;
            try { c.UserInterfaceEvent(); }
            catch (Exception e) { ReportFault(c, "user-interface hook", e); }
        }

        Audio.Update(Clock.UnscaledDeltaTime);

        // 7. end of frame: routines waiting for it, destruction, a requested scene switch.
        Routines.ResumeEndOfFrame();
        FlushDestroyed();
        Scenes.SwitchIfRequested();
        Input.EndFrame();
        _frameComponents.Clear();
        _frameAnimators.Clear();
        if (QuitRequested) Quit();
    }

    private void RunPosted()
    {
        while (true)
        {
            Action? a;
            lock (_mainThreadQueue) { if (!_mainThreadQueue.TryDequeue(out a)) break; }
            try { a(); }
            catch (Exception e) { Log.Error($"queued work failed: {e}"); }
        }
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startNow.Clear();
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
            _startNow.Add(c);
            _pendingStart.RemoveAt(i--);
        }
        foreach (var c in _startNow)
        {
            c.WasStarted = true;
            try { c.SceneStarted(); }
            catch (Exception e) { ReportFault(c, "scene-started hook", e); }
        }
        _startNow.Clear();
    }

    private void SnapshotTree()
    {
        _frameComponents.Clear();
        _frameAnimators.Clear();
        foreach (var r in CurrentScene.Roots) Collect(r);
        foreach (var r in _kept) Collect(r);
    }

    private void Collect(SceneObject o)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            _frameComponents.Add(c);
            if (c is Animator a) _frameAnimators.Add(a);
        }
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i]);
    }

    /// <summary>A fault in a component's hook: logged once per component and hook, and the frame goes on.</summary>
    internal void ReportFault(Component c, string where, Exception e)
    {
        if (_reportedFaults.Add((c, where)))
            Log.Error($"{c.GetType().Name} on '{c.gameObject.Path}' failed in its {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        FaultCount++;
        LastFault = e;
    }

    public int FaultCount { get; private set; }
    public Exception? LastFault { get; private set; }

    // ---- application moments ----

    public void SetPaused(bool paused)
    {
        SnapshotTree();
        foreach (var c in _frameComponents.ToArray())
        {
            if (c.IsDestroyed || !c.enabled) continue;
            try { c.ApplicationPaused(paused); }
            catch (Exception e) { ReportFault(c, "pause hook", e); }
        }
        _frameComponents.Clear();
        _frameAnimators.Clear();
    }

    /// <summary>Asks the program to quit at the end of the frame, the way the application quits.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs every quit hook, then destroys everything. Safe to call twice.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        SnapshotTree();
        foreach (var c in _frameComponents.ToArray())
        {
            if (c.IsDestroyed) continue;
            try { c.ApplicationQuitting(); }
            catch (Exception e) { ReportFault(c, "quit hook", e); }
        }
        _frameComponents.Clear();
        _frameAnimators.Clear();
        foreach (var r in Roots().ToList()) DestroyNow(r);
        Audio.StopAll();
    }

    // ---- tree membership ----

    internal void AddRoot(SceneObject o, Scene? scene)
    {
        if (o.KeptAlive) { if (!_kept.Contains(o)) _kept.Add(o); return; }
        var s = scene ?? CurrentScene;
        o.Scene = s;
        if (!s.Roots.Contains(o)) s.Roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        _kept.Remove(o);
        CurrentScene.Roots.Remove(o);
    }

    /// <summary>Brings a detached tree (a built scene or a copy) into the engine and runs its created hooks.</summary>
    internal void Adopt(SceneObject root, Scene? scene)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            o.Engine = this;
            o.Scene = scene;
        }
    }

    internal void RunCreated(SceneObject root)
    {
        if (!root.activeInHierarchy) return;
        CreateActive(root);
    }

    private void CreateActive(SceneObject o)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++) CreateOne(comps[i]);
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) CreateActive(ch[i]);
    }

    private void CreateOne(Component c)
    {
        if (c.WasCreated || c.IsDestroyed) return;
        c.WasCreated = true;
        _pendingStart.Add(c);
        try { c.Created(); }
        catch (Exception e) { ReportFault(c, "created hook", e); }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.gameObject.activeInHierarchy) CreateOne(c);
    }

    /// <summary>An object switched on: components that never existed are created; animation players that did
    /// exist start again from their default state with their parameters cleared, as a freshly shown object does.</summary>
    internal void OnActivated(SceneObject o)
    {
        ResetAnimators(o);
        CreateActive(o);
    }

    private static void ResetAnimators(SceneObject o)
    {
        if (!o.activeSelf || o.IsDestroyed) return;
        foreach (var c in o.components)
            if (c is Animator { WasCreated: true } a) a.ResetToDefault();
        foreach (var ch in o.children) ResetAnimators(ch);
    }

    internal void OnDeactivated(SceneObject o)
    {
        foreach (var d in o.SelfAndDescendants())
            foreach (var c in d.components)
                Routines.StopAll(c);
    }

    public void KeepAlive(SceneObject o)
    {
        var root = o;
        while (root.parent != null) root = root.parent;
        if (root.KeptAlive) return;
        CurrentScene.Roots.Remove(root);
        foreach (var d in root.SelfAndDescendants()) d.KeptAlive = true;
        _kept.Add(root);
    }

    public void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        _destroyQueue.Add(o);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        Routines.StopAll(c);
        Delayed.CancelAllOf(c);
        try { c.Destroyed(); }
        catch (Exception e) { ReportFault(c, "destroyed hook", e); }
        c.gameObject.RemoveComponent(c);
    }

    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        var batch = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var o in batch) DestroyNow(o);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        foreach (var d in o.SelfAndDescendants().ToList())
        {
            foreach (var c in d.components.ToList())
            {
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                Routines.StopAll(c);
                Delayed.CancelAllOf(c);
                if (c.WasCreated)
                {
                    try { c.Destroyed(); }
                    catch (Exception e) { ReportFault(c, "destroyed hook", e); }
                }
            }
            d.IsDestroyed = true;
        }
        if (o.parent != null) o.parent.DetachChild(o);
        else RemoveRoot(o);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

    internal void UnloadCurrentScene()
    {
        foreach (var r in CurrentScene.Roots.ToList()) DestroyNow(r);
        CurrentScene.Roots.Clear();
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
    }
}

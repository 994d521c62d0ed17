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
    // The frame's work, in tree order: the components with an every-frame or user-interface hook and the animation
    // players of the active tree. Kept from frame to frame and gathered again only after the tree has changed.
    private readonly List<Component> _everyFrame = new();
    private readonly List<Component> _uiEvent = new();
    private readonly List<Animator> _frameAnimators = new();
    private int _treeVersion;
    private int _listsVersion = -1;
    // Components waiting to start are looked at again only when something that could let them start has changed.
    private int _startVersion;
    private int _pendingVersion = -1;
    private int _pendingSeen = -1;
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
        _currentScene = new Scene("");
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

    public Scene CurrentScene
    {
        get => _currentScene;
        internal set { _currentScene = value; TreeChanged(); StructureChanged(); }
    }
    private Scene _currentScene;

    /// <summary>When set, each frame adds the time and memory of its parts to it (benchmarks).</summary>
    public FramePhases? Phases { get; set; }

    /// <summary>The frame lists may have changed: an object with frame work below it was switched on or off, moved,
    /// added or removed, or a component with frame work was added or removed. They are gathered again next frame.</summary>
    internal void TreeChanged()
    {
        _treeVersion++;
        _startVersion++;
    }

    /// <summary>Something changed that may let a waiting component start (an object or a component switched on).</summary>
    internal void StartsChanged() => _startVersion++;

    // ---- finding objects by path ----

    // The game finds its objects by path all the time; what a path found stays found until the tree's shape or a
    // name changes (an object added, moved, renamed or destroyed, a scene loaded).
    private readonly Dictionary<string, SceneObject?> _found = new(StringComparer.Ordinal);
    private int _structureVersion;
    private int _foundVersion = -1;
    private int _foundRoots, _foundKept;
    private const int MaxFoundPaths = 4096;

    internal void StructureChanged() => _structureVersion++;

    /// <summary>The first object, depth first over the current scene's roots and then the kept ones, whose ancestry
    /// ends with the path (see <see cref="SceneObject.Find(string)"/>).</summary>
    public SceneObject? Find(string path)
    {
        if (_foundVersion != _structureVersion || _foundRoots != CurrentScene.Roots.Count || _foundKept != _kept.Count)
        {
            _found.Clear();
            _foundVersion = _structureVersion;
            _foundRoots = CurrentScene.Roots.Count;
            _foundKept = _kept.Count;
        }
        if (_found.TryGetValue(path, out var o)) return o;
        o = SceneObject.FindInRoots(CurrentScene.Roots, _kept, path);
        if (_found.Count < MaxFoundPaths) _found[path] = o;
        return o;
    }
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
        var phases = Phases;
        phases?.Begin();
        Clock.Advance(seconds);
        RunPosted();

        // 2. created hooks ran when the objects appeared; now the ones not yet started start.
        RunPendingStarts();

        phases?.End(0);

        // 3. clicks, drags and the wheel.
        Pointer.Dispatch();
        phases?.End(1);

        // 4. every-frame hooks in tree order, over a snapshot of the tree.
        RefreshFrameLists();
        phases?.End(2);
        for (int i = 0; i < _everyFrame.Count; i++)
        {
            var c = _everyFrame[i];
            if (!StillActive(c)) continue;
            try { c.EveryFrame(); }
            catch (Exception e) { ReportFault(c, "every-frame hook", e); }
        }
        phases?.End(3);

        // 5. routines, then delayed calls.
        Routines.ResumeDue();
        phases?.End(4);
        Delayed.RunDue();
        phases?.End(5);

        // 6. animation players, then the user-interface event.
        double dt = Clock.DeltaTime;
        for (int i = 0; i < _frameAnimators.Count; i++)
        {
            var a = _frameAnimators[i];
            if (a.IsIdle || a.IsDestroyed || !a.enabled) continue;
            if (_treeVersion != _listsVersion && !a.gameObject.activeInHierarchy) continue;
            try { a.Advance(a.UseUnscaledTime ? Clock.UnscaledDeltaTime : dt); }
            catch (Exception e) { ReportFault(a, "animation", e); }
        }
        phases?.End(6);
        for (int i = 0; i < _uiEvent.Count; i++)
        {
            var c = _uiEvent[i];
            if (!StillActive(c)) continue;
            try { c.UserInterfaceEvent(); }
            catch (Exception e) { ReportFault(c, "user-interface hook", e); }
        }
        phases?.End(7);

        Audio.Update(Clock.UnscaledDeltaTime);

        // 7. end of frame: routines waiting for it, destruction, a requested scene switch.
        Routines.ResumeEndOfFrame();
        FlushDestroyed();
        Scenes.SwitchIfRequested();
        Input.EndFrame();
        phases?.End(8);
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

    /// <summary>A listed component still gets its hook: the lists were gathered from the active tree, so while the
    /// tree is unchanged its object is known to be active.</summary>
    private bool StillActive(Component c) =>
        !c.IsDestroyed && c.enabled && c.WasStarted && (_treeVersion == _listsVersion || c.gameObject.activeInHierarchy);

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Components waiting on an inactive object or a switched-off component wait on until something changes.
        if (_pendingVersion == _startVersion && _pendingSeen == _pendingStart.Count) return;
        _startNow.Clear();
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.enabled || !c.gameObject.activeInHierarchy) continue;
            _startNow.Add(c);
            _pendingStart.RemoveAt(i--);
        }
        _pendingVersion = _startVersion;
        _pendingSeen = _pendingStart.Count;
        foreach (var c in _startNow)
        {
            c.WasStarted = true;
            try { c.SceneStarted(); }
            catch (Exception e) { ReportFault(c, "scene-started hook", e); }
        }
        _startNow.Clear();
    }

    private void RefreshFrameLists()
    {
        if (_listsVersion == _treeVersion) return;
        _everyFrame.Clear();
        _uiEvent.Clear();
        _frameAnimators.Clear();
        foreach (var r in CurrentScene.Roots) CollectFrameWork(r);
        foreach (var r in _kept) CollectFrameWork(r);
        _listsVersion = _treeVersion;
    }

    /// <summary>Gathers the frame work of the active tree, going only into the branches that have some.</summary>
    private void CollectFrameWork(SceneObject o)
    {
        if (!o.activeSelf || o.IsDestroyed || o.FrameWork == 0) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Animator a) { _frameAnimators.Add(a); continue; }
            var hooks = FrameHooks.Of(c);
            if ((hooks & FrameHooks.Kind.EveryFrame) != 0) _everyFrame.Add(c);
            if ((hooks & FrameHooks.Kind.UserInterface) != 0) _uiEvent.Add(c);
        }
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) CollectFrameWork(ch[i]);
    }

    /// <summary>Every component of the active tree, in tree order (the pause and quit hooks).</summary>
    private List<Component> ActiveComponents()
    {
        var all = new List<Component>();
        foreach (var r in CurrentScene.Roots) Collect(r, all);
        foreach (var r in _kept) Collect(r, all);
        return all;

        static void Collect(SceneObject o, List<Component> into)
        {
            if (!o.activeSelf || o.IsDestroyed) return;
            into.AddRange(o.components);
            foreach (var c in o.children) Collect(c, into);
        }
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
        foreach (var c in ActiveComponents())
        {
            if (c.IsDestroyed || !c.enabled) continue;
            try { c.ApplicationPaused(paused); }
            catch (Exception e) { ReportFault(c, "pause hook", e); }
        }
    }

    /// <summary>Asks the program to quit at the end of the frame, the way the application quits.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs every quit hook, then destroys everything. Safe to call twice.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        foreach (var c in ActiveComponents())
        {
            if (c.IsDestroyed) continue;
            try { c.ApplicationQuitting(); }
            catch (Exception e) { ReportFault(c, "quit hook", e); }
        }
        foreach (var r in Roots().ToList()) DestroyNow(r);
        Audio.StopAll();
    }

    // ---- tree membership ----

    internal void AddRoot(SceneObject o, Scene? scene)
    {
        TreeChanged();
        StructureChanged();
        if (o.KeptAlive) { if (!_kept.Contains(o)) _kept.Add(o); return; }
        var s = scene ?? CurrentScene;
        o.Scene = s;
        if (!s.Roots.Contains(o)) s.Roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        TreeChanged();
        StructureChanged();
        _kept.Remove(o);
        CurrentScene.Roots.Remove(o);
    }

    /// <summary>Brings a detached tree (a built scene or a copy) into the engine and runs its created hooks.</summary>
    internal void Adopt(SceneObject root, Scene? scene)
    {
        TreeChanged();
        StructureChanged();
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
        if (!o.activeSelf || o.IsDestroyed || o.FrameWork == 0) return;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Animator { WasCreated: true } a) a.ResetToDefault();
        var ch = o.children;
        for (int i = 0; i < ch.Count; i++) ResetAnimators(ch[i]);
    }

    internal void OnDeactivated(SceneObject o) => Routines.StopAllUnder(o);

    public void KeepAlive(SceneObject o)
    {
        var root = o;
        while (root.parent != null) root = root.parent;
        if (root.KeptAlive) return;
        TreeChanged();
        StructureChanged();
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
        TreeChanged();
        StructureChanged();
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
        TreeChanged();
        StructureChanged();
        foreach (var r in CurrentScene.Roots.ToList()) DestroyNow(r);
        CurrentScene.Roots.Clear();
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
    }
}

using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Animation;

/// <summary>The animation player of an object: named states, boolean parameters with transitions, and clip events.</summary>
/// <remarks>Every player has the state "New State", which drives nothing and leaves the object at rest.</remarks>
public sealed class Animator : Component
{
    public const string RestState = "New State";

    private Dictionary<string, AnimState> _states = new() { [RestState] = new AnimState(RestState) };
    private Dictionary<string, bool> _bools = new();
    /// <summary>Each changed parameter's value before its first change since the last advance.</summary>
    private Dictionary<string, bool> _boolsBefore = new();
    private List<AnimTransition> _transitions = new();
    /// <summary>What each track of the current state drives: the object, and the widget of it the track sets.</summary>
    private Bound[] _targets = Array.Empty<Bound>();
    /// <summary>Each state's array of track targets, made once, so that playing a state again allocates nothing.</summary>
    private Dictionary<AnimState, Bound[]> _targetsOf = new();
    /// <summary>Tracks whose missing child has been reported.</summary>
    private HashSet<AnimTrack>? _missing;

    private struct Bound
    {
        public SceneObject? Target;
        /// <summary>The target's first graphic or image (as the track needs), while it stays on the target.</summary>
        public Component? Part;
    }
    private AnimState _state;
    private double _time;
    private bool _firstStep;
    /// <summary>Counts state entries, so an event handler that plays a state is noticed.</summary>
    private int _entries;

    // Key and event times are written in single precision; like waits, a tenth of a millisecond of slack
    // lets sixty frames of 1/60 s reach a key at 1.0.
    private const double Slack = 1e-4;

    public Animator() => _state = _states[RestState];

    /// <summary>The state played when the object is first created, and again each time it is shown after being hidden.</summary>
    public string defaultState { get; set; } = RestState;
    public float speed { get; set; } = 1f;
    /// <summary>Pop-ups keep animating while the game is paused (time scale 0).</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyCollection<string> StateNames => _states.Keys;
    public string CurrentStateName => _state.Name;
    public float StateTime => (float)_time;
    public bool IsFinished => _state.Clip == null || (!_state.Loop && _state.Next == null && _time + Slack >= _state.Clip.Length);

    public Animator AddState(AnimState state)
    {
        _states[state.Name] = state;
        return this;
    }

    public Animator AddTransition(AnimTransition t)
    {
        _transitions.Add(t);
        return this;
    }

    /// <summary>At rest with nothing that could move it on: a frame's advance would do nothing.</summary>
    internal bool IsIdle => _state.Clip == null && _transitions.Count == 0 && _boolsBefore.Count == 0;

    public bool HasState(string name) => _states.ContainsKey(name);

    internal IEnumerable<AnimClip> Clips() => _states.Values.Where(s => s.Clip != null).Select(s => s.Clip!);

    protected internal override void Created()
    {
        if (_state.Name == RestState && defaultState != RestState) Play(defaultState);
    }

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out var s))
        {
            gameObject.Engine?.Log.Warning($"animation player on '{gameObject.name}' has no state '{stateName}'; it has: {string.Join(", ", _states.Keys)}");
            return;
        }
        Enter(s);
    }

    private void Enter(AnimState s)
    {
        _state = s;
        _time = 0;
        _firstStep = true;
        _entries++;
        // The targets are looked up again from their paths, as the tree may have changed since the state last played.
        _targets = TargetsOf(s);
        Array.Clear(_targets);
    }

    private Bound[] TargetsOf(AnimState s)
    {
        int n = s.Clip?.Tracks.Count ?? 0;
        if (n == 0) return Array.Empty<Bound>();
        if (!_targetsOf.TryGetValue(s, out var targets) || targets.Length != n) _targetsOf[s] = targets = new Bound[n];
        return targets;
    }

    public void SetBool(string name, bool value)
    {
        _boolsBefore.TryAdd(name, GetBool(name));
        _bools[name] = value;
    }
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Advances the current state, fires its events, applies its tracks (frame step 6).</summary>
    /// <remarks>An event handler that plays a state ends the step; the new state starts from its beginning next frame.</remarks>
    internal void Advance(double dt)
    {
        if (_transitions.Count > 0 || _boolsBefore.Count > 0) CheckTransitions();
        var clip = _state.Clip;
        if (clip == null) return;
        // A state that has played to its end holds its last frame: nothing left to fire, the same values applied again.
        if (!_firstStep && !_state.Loop && _state.Next == null && _time >= clip.Length && speed >= 0 && _state.Speed >= 0)
        {
            Apply(clip, (float)_time);
            return;
        }
        double from = _firstStep ? double.NegativeInfinity : _time; // events at 0 fire on the first step
        _firstStep = false;
        double to = _time + dt * speed * _state.Speed;
        for (int guard = 0; guard < 100; guard++)
        {
            double end = clip.Length;
            bool ends = to + Slack >= end;
            if (!ends || (!_state.Loop && _state.Next == null))
            {
                double at = ends ? end : to;
                if (!FireEvents(clip, from, at)) return;
                _time = at;
                Apply(clip, (float)at);
                return;
            }
            // The clip ends within this step.
            if (!FireEvents(clip, from, end)) return;
            double rest = Math.Max(0, to - end);
            if (_state.Loop)
            {
                _time = 0;
                if (end <= 0) break;
                from = double.NegativeInfinity;
                to = rest;
                continue;
            }
            Apply(clip, (float)end);
            Enter(_states.GetValueOrDefault(_state.Next!) ?? _states[RestState]);
            _firstStep = false;
            clip = _state.Clip;
            if (clip == null) return;
            from = double.NegativeInfinity;
            to = rest;
        }
        Apply(clip, (float)_time);
    }

    /// <summary>A transition from a named state holds while its condition does; one from any state ("*") is taken
    /// when the parameter changes to its value, so a state that hands over to another is not restarted.</summary>
    private void CheckTransitions()
    {
        AnimState? target = null;
        foreach (var t in _transitions)
        {
            if (t.To == _state.Name || GetBool(t.Parameter) != t.Value) continue;
            bool taken = t.From == "*"
                ? _boolsBefore.TryGetValue(t.Parameter, out var before) && before != t.Value
                : t.From == _state.Name;
            if (taken && _states.TryGetValue(t.To, out target)) break;
            target = null;
        }
        _boolsBefore.Clear();
        if (target != null) Enter(target);
    }

    /// <summary>Fires the events in (from, to]; false when a handler played a state or destroyed the player.</summary>
    private bool FireEvents(AnimClip clip, double from, double to)
    {
        var events = clip.EventList;
        int entries = _entries;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time <= from + Slack || e.Time > to + Slack) continue;
            try { MethodCache.SendMessage(gameObject, e.Method, e.Argument, gameObject.Engine?.Log); }
            catch (Exception x) when (gameObject.Engine != null) { gameObject.Engine.ReportFault(this, $"animation event '{e.Method}'", x); }
            if (_entries != entries || IsDestroyed) return false;
        }
        return true;
    }

    private void Apply(AnimClip clip, float t)
    {
        var tracks = clip.TrackList;
        if (_targets.Length != tracks.Count) _targets = new Bound[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            ref var bound = ref _targets[i];
            var target = bound.Target;
            if (target == null || target.IsDestroyed)
            {
                target = track.Path.Length == 0 ? gameObject : gameObject.FindChild(track.Path);
                bound.Target = target;
                bound.Part = null;
                if (target == null)
                {
                    if ((_missing ??= new()).Add(track))
                        gameObject.Engine?.Log.Once($"anim:{gameObject.Path}:{track.Path}", Log.Level.Warning,
                            $"animation of '{gameObject.Path}' drives a missing child '{track.Path}'");
                    continue;
                }
            }
            var v = track.Evaluate(t, out int k);
            ApplyValue(target, ref bound.Part, track, v, k);
        }
    }

    private static void ApplyValue(SceneObject target, ref Component? part, AnimTrack track, Vector4 v, int keyIndex)
    {
        var l = target.Layout;
        switch (track.Property)
        {
            case AnimProperty.AnchoredPosition: l.anchoredPosition = new Vector2(v.X, v.Y); break;
            case AnimProperty.Scale: l.localScale = new Vector3(v.X, v.Y, v.Z); break;
            case AnimProperty.Rotation: l.localEulerAngles = l.localEulerAngles with { Z = v.X }; break;
            case AnimProperty.RotationY: l.localEulerAngles = l.localEulerAngles with { Y = v.X }; break;
            case AnimProperty.Active: target.SetActive(v.X >= 0.5f); break;
            case AnimProperty.Color:
                if (Part<Graphic>(target, ref part) is { } g) g.color = new Graphics.Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimProperty.Alpha:
                if (Part<Graphic>(target, ref part) is { } ga) ga.color = ga.color.WithAlpha(v.X);
                break;
            case AnimProperty.FillAmount:
                if (Part<Image>(target, ref part) is { } fi) fi.fillAmount = v.X;
                break;
            case AnimProperty.GraphicEnabled:
                if (Part<Graphic>(target, ref part) is { } ge) ge.enabled = v.X >= 0.5f;
                break;
            case AnimProperty.Picture:
                if (Part<Image>(target, ref part) is { } pi) pi.sprite = track.Keys[keyIndex].Picture;
                break;
        }
    }

    /// <summary>The target's first <typeparamref name="T"/>, as <see cref="SceneObject.Get{T}"/> finds it. Components are
    /// only ever added after the others, so the one found stays the first while it is not destroyed.</summary>
    private static T? Part<T>(SceneObject target, ref Component? part) where T : Component
    {
        if (part is T known && !known.IsDestroyed && known.gameObject == target) return known;
        var found = target.Get<T>();
        part = found;
        return found;
    }

    /// <summary>Back to the default state from its start, with every parameter cleared (the object was shown again).</summary>
    internal void ResetToDefault()
    {
        _bools.Clear();
        _boolsBefore.Clear();
        if (_states.TryGetValue(defaultState, out var s)) Enter(s);
        else Enter(_states[RestState]);
    }

    /// <summary>A copy is a new player: it starts at rest with no parameters set, and its created hook plays the default state.</summary>
    internal override void AfterClone()
    {
        _states = new Dictionary<string, AnimState>(_states);
        _bools = new Dictionary<string, bool>();
        _boolsBefore = new Dictionary<string, bool>();
        _transitions = new List<AnimTransition>(_transitions);
        _targetsOf = new Dictionary<AnimState, Bound[]>();
        _missing = null;
        _state = _states[RestState];
        _time = 0;
        _firstStep = false;
        _targets = Array.Empty<Bound>();
    }
}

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
    private List<AnimTransition> _transitions = new();
    private SceneObject?[] _targets = Array.Empty<SceneObject?>();
    private AnimState _state;
    private float _time;
    private bool _firstStep;

    public Animator() => _state = _states[RestState];

    /// <summary>The state played when the object is first created.</summary>
    public string defaultState { get; set; } = RestState;
    public float speed { get; set; } = 1f;
    /// <summary>Pop-ups keep animating while the game is paused (time scale 0).</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyCollection<string> StateNames => _states.Keys;
    public string CurrentStateName => _state.Name;
    public float StateTime => _time;
    public bool IsFinished => _state.Clip == null || (!_state.Loop && _state.Next == null && _time >= _state.Clip.Length);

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
        if (_targets.Length != (s.Clip?.Tracks.Count ?? 0)) _targets = new SceneObject?[s.Clip?.Tracks.Count ?? 0];
        else Array.Clear(_targets);
    }

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Advances the current state, fires its events, applies its tracks (frame step 6).</summary>
    internal void Advance(double dt)
    {
        CheckTransitions();
        var clip = _state.Clip;
        if (clip == null) return;
        float step = (float)dt * speed * _state.Speed;
        float from = _firstStep ? -1e-6f : _time;
        _firstStep = false;
        float to = _time + step;
        int guard = 0;
        while (true)
        {
            float end = clip.Length;
            if (to < end || (!_state.Loop && _state.Next == null))
            {
                float clamped = MathF.Min(to, end);
                FireEvents(clip, from, clamped, inclusiveEnd: true);
                _time = clamped;
                break;
            }
            // The clip ends within this step.
            FireEvents(clip, from, end, inclusiveEnd: true);
            if (_state.Clip != clip) return; // an event played another state
            float rest = to - end;
            if (_state.Loop)
            {
                if (end <= 0) { _time = 0; break; }
                from = -1e-6f;
                to = rest;
                if (++guard > 100) { _time = 0; break; }
                continue;
            }
            Apply(clip, end);
            var next = _states.GetValueOrDefault(_state.Next!) ?? _states[RestState];
            Enter(next);
            if (next.Clip == null) return;
            clip = next.Clip;
            from = -1e-6f;
            _firstStep = false;
            to = rest;
            if (++guard > 100) break;
        }
        if (_state.Clip == clip) Apply(clip, _time);
    }

    private void CheckTransitions()
    {
        foreach (var t in _transitions)
        {
            if (t.To == _state.Name) continue;
            if (t.From != "*" && t.From != _state.Name) continue;
            if (GetBool(t.Parameter) != t.Value) continue;
            if (_states.TryGetValue(t.To, out var s)) { Enter(s); return; }
        }
    }

    private void FireEvents(AnimClip clip, float from, float to, bool inclusiveEnd)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > from && (inclusiveEnd ? e.Time <= to : e.Time < to))
            {
                var state = _state;
                MethodCache.SendMessage(gameObject, e.Method, e.Argument, gameObject.Engine?.Log);
                if (_state != state || IsDestroyed) return;
            }
        }
    }

    private void Apply(AnimClip clip, float t)
    {
        var tracks = clip.Tracks;
        if (_targets.Length != tracks.Count) _targets = new SceneObject?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = _targets[i];
            if (target == null || target.IsDestroyed)
            {
                target = track.Path.Length == 0 ? gameObject : gameObject.FindChild(track.Path);
                _targets[i] = target;
                if (target == null)
                {
                    gameObject.Engine?.Log.Once($"anim:{gameObject.Path}:{track.Path}", Log.Level.Warning,
                        $"animation of '{gameObject.Path}' drives a missing child '{track.Path}'");
                    continue;
                }
            }
            var v = track.Evaluate(t, out int k);
            ApplyValue(target, track, v, k);
        }
    }

    private static void ApplyValue(SceneObject target, AnimTrack track, Vector4 v, int keyIndex)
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
                if (target.Get<Graphic>() is { } g) g.color = new Graphics.Color(v.X, v.Y, v.Z, v.W);
                break;
            case AnimProperty.Alpha:
                if (target.Get<Graphic>() is { } ga) ga.color = ga.color.WithAlpha(v.X);
                break;
            case AnimProperty.FillAmount:
                if (target.Get<Image>() is { } fi) fi.fillAmount = v.X;
                break;
            case AnimProperty.GraphicEnabled:
                if (target.Get<Graphic>() is { } ge) ge.enabled = v.X >= 0.5f;
                break;
            case AnimProperty.Picture:
                if (target.Get<Image>() is { } pi) pi.sprite = track.Keys[keyIndex].Picture;
                break;
        }
    }

    internal override void AfterClone()
    {
        _states = new Dictionary<string, AnimState>(_states);
        _bools = new Dictionary<string, bool>(_bools);
        _transitions = new List<AnimTransition>(_transitions);
        _targets = new SceneObject?[_targets.Length];
    }
}

using Zvz.Platform.Core;

namespace Zvz.Platform.Timing;

/// <summary>Runs the timed routines of all components, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    // Delays are often written in single precision (0.1f is 0.100000001...); a tenth of a millisecond of
    // slack lets sixty frames of 1/60 s still make that wait, and no frame is ever that short.
    private const double Epsilon = 1e-4;
    private readonly Engine _engine;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _endOfFrame = new();
    private long _order;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, string name, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, name, body, _order++);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            _engine.Log.Warning($"routine '{name}' of {owner.GetType().Name} not started: '{owner.gameObject.name}' is inactive");
            r.IsRunning = false;
            return r;
        }
        _routines.Add(r);
        // Like any call, a routine runs at once up to its first wait.
        Step(r);
        return r;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>Stops the routines of every component on the object and below it (it was switched off).</summary>
    internal void StopAllUnder(SceneObject obj)
    {
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            for (var o = r.Owner.gameObject; o != null; o = o.parent)
                if (o == obj) { r.IsRunning = false; break; }
        }
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.gameObject == obj) r.IsRunning = false;
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    /// <summary>Resumes every routine whose wait is over (frame step 5).</summary>
    internal void ResumeDue()
    {
        var clock = _engine.Clock;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) { r.IsRunning = false; continue; }
            bool due = r.Current.WaitKind switch
            {
                Wait.Kind.NextFrame => clock.FrameCount >= r.ResumeFrame,
                Wait.Kind.Seconds => clock.Time + Epsilon >= r.ResumeAt,
                Wait.Kind.RealSeconds => clock.UnscaledTime + Epsilon >= r.ResumeAt,
                Wait.Kind.Until => SafeCondition(r),
                _ => false,
            };
            if (due) Step(r);
        }
        Compact();
    }

    /// <summary>Resumes the routines waiting for the end of the frame (frame step 7).</summary>
    internal void ResumeEndOfFrame()
    {
        _endOfFrame.Clear();
        foreach (var r in _routines)
            if (r.IsRunning && r.Current.WaitKind == Wait.Kind.EndOfFrame && r.ResumeFrame <= _engine.Clock.FrameCount)
                _endOfFrame.Add(r);
        foreach (var r in _endOfFrame)
        {
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.gameObject.activeInHierarchy) { r.IsRunning = false; continue; }
            Step(r);
        }
        Compact();
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Current.Condition!(); }
        catch (Exception e)
        {
            Fail(r, e);
            return false;
        }
    }

    private void Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e) { Fail(r, e); return; }
        if (!more) { r.IsRunning = false; return; }
        r.Current = r.Body.Current;
        var clock = _engine.Clock;
        switch (r.Current.WaitKind)
        {
            case Wait.Kind.Seconds: r.ResumeAt = clock.Time + r.Current.SecondsToWait; break;
            case Wait.Kind.RealSeconds: r.ResumeAt = clock.UnscaledTime + r.Current.SecondsToWait; break;
            case Wait.Kind.EndOfFrame: r.ResumeFrame = clock.FrameCount; break;
            default: r.ResumeFrame = clock.FrameCount + 1; break;
        }
    }

    private void Fail(Routine r, Exception e)
    {
        r.IsRunning = false;
        _engine.ReportFault(r.Owner, $"routine '{r.Name}'", e);
    }

    private void Compact()
    {
        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].IsRunning) _routines[w++] = _routines[i];
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }
}

using System.Reflection;
using Zvz.Platform.Core;

namespace Zvz.Platform.Timing;

/// <summary>Method calls by name, due after a number of seconds of scaled time.</summary>
public sealed class DelayedCalls
{
    // Delays are often written in single precision (0.1f is 0.100000001...); a tenth of a millisecond of
    // slack lets sixty frames of 1/60 s still make that wait, and no frame is ever that short.
    private const double Epsilon = 1e-4;

    private sealed class Call
    {
        public Component Owner = null!;
        public string Name = "";
        public MethodInfo Method = null!;
        public double DueAt;
        public long Order;
        public bool Cancelled;
    }

    private readonly Engine _engine;
    private readonly List<Call> _calls = new();
    private readonly List<Call> _due = new();
    /// <summary>Calls done or cancelled, kept for the next ones, so that a delayed call allocates nothing.</summary>
    private readonly Stack<Call> _spare = new();
    private long _order;

    internal DelayedCalls(Engine engine) => _engine = engine;

    public int Count => _calls.Count;

    internal void Schedule(Component owner, string name, float seconds)
    {
        var m = MethodCache.Find(owner.GetType(), name, 0);
        if (m == null)
        {
            _engine.Log.Warning($"Invoke: {owner.GetType().Name} on '{owner.gameObject.name}' has no method '{name}'");
            return;
        }
        var call = _spare.Count > 0 ? _spare.Pop() : new Call();
        call.Owner = owner;
        call.Name = name;
        call.Method = m;
        call.DueAt = _engine.Clock.Time + Math.Max(0, seconds);
        call.Order = _order++;
        call.Cancelled = false;
        _calls.Add(call);
    }

    internal void Cancel(Component owner, string name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.Name == name) c.Cancelled = true;
    }

    internal void CancelAllOf(Component owner)
    {
        foreach (var c in _calls)
            if (c.Owner == owner) c.Cancelled = true;
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, earliest first (frame step 5, after the routines).</summary>
    internal void RunDue()
    {
        double now = _engine.Clock.Time;
        _due.Clear();
        foreach (var c in _calls)
            if (!c.Cancelled && now + Epsilon >= c.DueAt) _due.Add(c);
        if (_due.Count == 0)
        {
            RemoveCancelled();
            return;
        }
        _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
        foreach (var c in _due)
        {
            if (c.Cancelled || c.Owner.IsDestroyed) continue; // an earlier call of this batch may have cancelled it
            c.Cancelled = true;
            try { MethodCache.Call(c.Owner, c.Method, Array.Empty<object?>()); }
            catch (Exception e) { _engine.ReportFault(c.Owner, $"delayed call '{c.Name}'", e); }
        }
        _due.Clear();
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        int w = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (!c.Cancelled) { _calls[w++] = c; continue; }
            c.Owner = null!;
            c.Method = null!;
            _spare.Push(c);
        }
        if (w < _calls.Count) _calls.RemoveRange(w, _calls.Count - w);
    }
}

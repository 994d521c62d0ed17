/*
 * Keeps what the scheduler needs between frames: after each step it stores the new wait and its
 * due point here, and it drops the routine once IsRunning is false.
 */
using Zvz.Platform.Core;

namespace Zvz.Platform.Timing;

/// <summary>A running timed routine: an iterator resumed by the frame loop.</summary>
public sealed class Routine
{
    internal Routine(Component owner, string name, IEnumerator<Wait> body, long order)
    {
        Owner = owner;
        Name = name;
        Body = body;
        Order = order;
    }

    public Component Owner { get; }
    public string Name { get; }
    internal IEnumerator<Wait> Body { get; }
    internal long Order { get; }
    internal Wait Current;
    /// <summary>
    /// Set for the two kinds that count seconds; the others set ResumeFrame instead.
    /// </summary>
    internal double ResumeAt;
    internal long ResumeFrame;
    public bool IsRunning { get; internal set; } = true;
}

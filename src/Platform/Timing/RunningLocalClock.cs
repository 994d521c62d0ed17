namespace Zvz.Platform.Timing;

/// <summary>A local clock that starts at a given moment and runs on in real time from there.</summary>
public sealed class RunningLocalClock : ILocalClock
{
    private readonly DateTime _start;
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public RunningLocalClock(DateTime start) => _start = start;

    public DateTime Now => _start + _watch.Elapsed;
}

using System.Diagnostics;

namespace Zvz.Platform.Core;

/// <summary>Time and managed memory spent in each part of the frame, summed over the frames run while it is set on the
/// engine (<see cref="Engine.Phases"/>); for benchmarks.</summary>
public sealed class FramePhases
{
    public static readonly string[] Names =
        { "start", "pointer", "frame lists", "every-frame hooks", "routines", "delayed calls", "animation", "user-interface hooks", "end of frame" };

    public long[] Ticks { get; } = new long[Names.Length];
    public long[] Bytes { get; } = new long[Names.Length];
    public int Frames { get; internal set; }

    private long _ticks, _bytes;

    internal void Begin()
    {
        Frames++;
        _bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks = Stopwatch.GetTimestamp();
    }

    internal void End(int phase)
    {
        long t = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        Ticks[phase] += t - _ticks;
        Bytes[phase] += b - _bytes;
        _ticks = t;
        _bytes = b;
    }

    public void Clear()
    {
        Array.Clear(Ticks);
        Array.Clear(Bytes);
        Frames = 0;
    }

    /// <summary>One line a phase: microseconds and bytes per frame.</summary>
    public string Report()
    {
        var sb = new System.Text.StringBuilder();
        int frames = Math.Max(Frames, 1);
        for (int i = 0; i < Names.Length; i++)
            sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"  {Names[i],-22}{Ticks[i] * 1e6 / Stopwatch.Frequency / frames,8:F2} us {(double)Bytes[i] / frames,8:F1} B\n");
        return sb.ToString();
    }
}

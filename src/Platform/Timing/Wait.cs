namespace Zvz.Platform.Timing;

/// <summary>What a timed routine waits for before it resumes. A closed set: a frame, scaled seconds, the frame's end, a condition.</summary>
public readonly struct Wait
{
    public enum Kind : byte { NextFrame, Seconds, EndOfFrame, Until, RealSeconds }

    private Wait(Kind kind, double seconds, Func<bool>? condition)
    {
        WaitKind = kind;
        SecondsToWait = seconds;
        Condition = condition;
    }

    public Kind WaitKind { get; }
    public double SecondsToWait { get; }
    public Func<bool>? Condition { get; }

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(Kind.EndOfFrame, 0, null);
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds, null);
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds, null);
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));
}

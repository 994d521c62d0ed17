namespace Zvz.Platform.Animation;

/// <summary>A named state of an animation player: a clip (or none), whether it loops, and the state that follows when it ends.</summary>
public sealed class AnimState
{
    public AnimState(string name, AnimClip? clip = null, bool loop = false, string? next = null, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Next = next;
        Speed = speed;
    }

    public string Name { get; }
    public AnimClip? Clip { get; }
    public bool Loop { get; }
    public string? Next { get; }
    public float Speed { get; }
}

/// <summary>When <paramref name="Parameter"/> takes <paramref name="Value"/> while in <paramref name="From"/> ("*" any state), go to <paramref name="To"/>.</summary>
public sealed record AnimTransition(string From, string Parameter, bool Value, string To);

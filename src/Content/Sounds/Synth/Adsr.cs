using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// Attack-decay-sustain-release loudness contour of one note, in seconds. Decay and release fall on a
/// cubic curve (fast first, like a struck or plucked sound) and land exactly on their targets, so a note
/// never ends with a step.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: instant rise, then it dies away over <paramref name="decay"/> seconds.</summary>
    public static Adsr Pluck(double decay, double attack = 0.002) => new(attack, decay, 0, 0.01);

    /// <summary>
    /// How long a note held for <paramref name="gate"/> seconds still sounds. A contour with no sustain
    /// is silent once its decay is over, however long the key stays down.
    /// </summary>
    public double Duration(double gate)
    {
        gate = Math.Max(gate, 0);
        return Sustain == 0 && gate >= Attack + Decay ? Attack + Decay : gate + Release;
    }

    /// <summary>Level 0..1 at <paramref name="t"/> seconds after the note starts; the key is let go at <paramref name="gate"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Level(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return Held(t);
        double u = Release <= 0 ? 1 : (t - gate) / Release;
        if (u >= 1) return 0;
        double k = 1 - u;
        return Held(gate) * k * k * k;
    }

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        double u = Decay <= 0 ? 1 : (t - Attack) / Decay;
        if (u >= 1) return Sustain;
        double k = 1 - u;
        return Sustain + (1 - Sustain) * k * k * k;
    }
}

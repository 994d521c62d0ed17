using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>Instruments that several effects share, so the game's jingles sound like one band.</summary>
public static class EffectPatches
{
    /// <summary>A bright brass section: two detuned saws whose filter opens on the attack.</summary>
    public static readonly Patch Brass = new(Waveform.Saw, new Adsr(0.02, 0.12, 0.75, 0.12))
    {
        DetuneCents = 9,
        LowPass = new PitchSweep(700, 3400, 0.07),
        VibratoHz = 5.5,
        VibratoSemitones = 0.08,
    };

    /// <summary>A glockenspiel strike: a pure tone that rings and fades.</summary>
    public static Patch Bell(double ring) => new(Waveform.Sine, Adsr.Pluck(ring));

    /// <summary>A crash-cymbal wash.</summary>
    public static readonly Patch Cymbal = new(Waveform.Noise, new Adsr(0.002, 0.9, 0, 0.05))
    {
        HighPass = 4500,
        LowPass = 12000,
    };

    /// <summary>Air through a filter that opens or closes: the base of every whoosh.</summary>
    public static Patch Air(PitchSweep lowPass, PitchSweep highPass, Adsr envelope) => new(Waveform.Noise, envelope)
    {
        LowPass = lowPass,
        HighPass = highPass,
    };

    /// <summary>Adds a struck bell with a few inharmonic partials (a shop-door bell, a counter bell).</summary>
    public static void BellStrike(SampleBuffer into, double start, double hz, double ring, float velocity)
    {
        ReadOnlySpan<(double Ratio, double Ring, float Gain)> partials =
            [(1, 1, 1f), (2.0, 0.7, 0.4f), (2.76, 0.5, 0.32f), (4.07, 0.3, 0.18f), (5.4, 0.2, 0.1f)];
        foreach (var (ratio, share, gain) in partials)
            Voice.Strike(into, start, Bell(ring * share), hz * ratio, velocity * gain);
    }
}

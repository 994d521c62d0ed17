using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>The end of a shift: a fanfare for a win, a sad trombone for a loss.</summary>
public static class ResultEffects
{
    /// <summary>Ta-ta-ta taa, ta-taaa: brass climbing a C major chord to a held high C with a cymbal.</summary>
    public static SampleBuffer Win(int sr)
    {
        var b = new SampleBuffer(2.05, sr);
        (double At, double Gate, double Hz)[] line =
        [
            (0.0, 0.1, 392.0), (0.12, 0.1, 523.25), (0.24, 0.1, 659.26), (0.36, 0.33, 783.99),
            (0.75, 0.12, 659.26), (0.9, 0.12, 783.99), (1.05, 0.8, 1046.5),
        ];
        foreach (var (at, gate, hz) in line) Voice.Play(b, at, gate, EffectPatches.Brass, hz, 0.6f);
        foreach (double hz in (double[])[659.26, 783.99])
            Voice.Play(b, 1.05, 0.8, EffectPatches.Brass, hz, 0.25f);
        Voice.Strike(b, 1.05, EffectPatches.Cymbal, 1, 0.18f, 23);
        Voice.Strike(b, 1.05, EffectPatches.Bell(0.8), 2093, 0.2f);
        return b;
    }

    /// <summary>
    /// Wah, wah, wah, waaah: a muted trombone stepping down by half-steps; on the last note the mute
    /// closes slowly while the pitch sags, the sound deflating.
    /// </summary>
    public static SampleBuffer Lose(int sr)
    {
        var b = new SampleBuffer(2.15, sr);
        var trombone = new Patch(Waveform.Triangle, new Adsr(0.03, 0.1, 0.8, 0.12))
        {
            LowPass = new PitchSweep(450, 1500, 0.15),
            DetuneCents = 5,
        };
        double[] steps = [293.66, 277.18, 261.63];
        for (int i = 0; i < steps.Length; i++)
            Voice.Play(b, i * 0.38, 0.3, trombone, new PitchSweep(steps[i] * 0.94, steps[i], 0.06), 0.8f);
        var sagging = trombone with
        {
            LowPass = new PitchSweep(1500, 380, 0.95),
            VibratoHz = 5,
            VibratoSemitones = 0.4,
        };
        Voice.Play(b, 1.14, 0.85, sagging, new PitchSweep(246.94, 207.65, 0.95), 0.85f);
        return b;
    }
}

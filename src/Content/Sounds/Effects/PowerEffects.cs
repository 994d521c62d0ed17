/*
 * Renders the switch-on sounds: each method fills a new buffer at the caller's sample rate with
 * overlapping voices, placed in seconds from its start, and returns it. Nothing is kept between
 * calls, and start times plus decays must fit the buffer's length.
 */
using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>Power-ups and boosts switching on.</summary>
public static class PowerEffects
{
    /// <summary>A charging whoosh that rises and breaks into a zap.</summary>
    public static SampleBuffer PowerUp(int sr)
    {
        var b = new SampleBuffer(0.85, sr);
        // Attack 0.25 plus decay 0.3 equals the 0.55 s filter sweep, so the air settles just as
        // the filter is fully open.
        var whoosh = EffectPatches.Air(new PitchSweep(300, 7000, 0.55), 200, new Adsr(0.25, 0.3, 0.5, 0.1));
        Voice.Play(b, 0, 0.55, whoosh, 1, 0.5f, 13);
        var charge = new Patch(Waveform.Square, new Adsr(0.05, 0.1, 0.8, 0.05))
        {
            LowPass = 3000,
            VibratoHz = 18,
            VibratoSemitones = 0.5,
        };
        Voice.Play(b, 0, 0.55, charge, new PitchSweep(180, 1400, 0.55), 0.35f);
        var zap = new Patch(Waveform.Saw, new Adsr(0.003, 0.25, 0, 0.02))
        {
            LowPass = 7000,
            VibratoHz = 30,
            VibratoSemitones = 1,
        };
        // Enters 0.03 s before the charge's 0.55 s are up, so no gap opens between rise and zap.
        Voice.Strike(b, 0.52, zap, new PitchSweep(1800, 2600, 0.25), 0.4f);
        return b;
    }

    /// <summary>A magic-wand sweep: a run up two octaves of a bright scale, landing on a glittering chord.</summary>
    public static SampleBuffer Boost(int sr)
    {
        var b = new SampleBuffer(1.1, sr);
        int[] run = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96];
        for (int i = 0; i < run.Length; i++)
        {
            // Equal temperament around MIDI 69 = 440 Hz: 72 gives about 523 Hz, and 96 gives 2093
            // Hz, the lowest note of the closing chord.
            double hz = 440 * Math.Pow(2, (run[i] - 69) / 12.0);
            Voice.Strike(b, i * 0.035, EffectPatches.Bell(0.35), hz, 0.4f);
            Voice.Strike(b, i * 0.035, new Patch(Waveform.Triangle, Adsr.Pluck(0.15)), hz * 2, 0.12f);
        }
        foreach (double hz in (double[])[2093, 2637, 3136])
            Voice.Strike(b, 0.4, EffectPatches.Bell(0.6), hz, 0.25f);
        var glitter = new Patch(Waveform.Noise, new Adsr(0.15, 0.6, 0, 0.1)) { HighPass = 6000, TremoloHz = 16, TremoloDepth = 0.8 };
        Voice.Strike(b, 0, glitter, 1, 0.09f, 17);
        return b;
    }
}

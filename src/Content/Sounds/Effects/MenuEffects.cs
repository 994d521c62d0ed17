using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>Sounds of the menus: buttons, unlocks, offers, world choice and locked things.</summary>
public static class MenuEffects
{
    /// <summary>A short, dry pop.</summary>
    public static SampleBuffer ButtonClick(int sr)
    {
        var b = new SampleBuffer(0.09, sr);
        Voice.Strike(b, 0, new Patch(Waveform.Sine, new Adsr(0.001, 0.045, 0, 0.01)), new PitchSweep(1800, 600, 0.02));
        Voice.Strike(b, 0, new Patch(Waveform.Noise, new Adsr(0.0005, 0.006, 0, 0.002)) { HighPass = 2000 }, 1, 0.3f, 2);
        return b;
    }

    /// <summary>A sparkling arpeggio up a C major chord, landing on a ringing chord with a twinkle.</summary>
    public static SampleBuffer UnlockNewItem(int sr)
    {
        var b = new SampleBuffer(1.3, sr);
        double[] arp = [783.99, 1046.5, 1318.5, 1568.0, 2093.0, 2637.0];
        for (int i = 0; i < arp.Length; i++)
        {
            Voice.Strike(b, i * 0.06, EffectPatches.Bell(0.5), arp[i], 0.45f);
            Voice.Strike(b, i * 0.06, new Patch(Waveform.Triangle, Adsr.Pluck(0.25)), arp[i] * 2, 0.15f);
        }
        foreach (double hz in (double[])[1046.5, 1318.5, 1568.0, 2093.0])
            Voice.Strike(b, 0.4, EffectPatches.Bell(0.8), hz, 0.28f);
        var twinkle = new Patch(Waveform.Noise, new Adsr(0.05, 0.8, 0, 0.1)) { HighPass = 7000, TremoloHz = 14, TremoloDepth = 0.8 };
        Voice.Strike(b, 0.3, twinkle, 1, 0.07f, 41);
        return b;
    }

    /// <summary>Ta-da: a short brass chord, then a bigger one a fourth up with a cymbal and a bell.</summary>
    public static SampleBuffer SpecialOffer(int sr)
    {
        var b = new SampleBuffer(1.3, sr);
        foreach (double hz in (double[])[392.0, 493.88, 587.33])
            Voice.Play(b, 0, 0.1, EffectPatches.Brass, hz, 0.4f);
        foreach (double hz in (double[])[523.25, 659.26, 783.99, 1046.5])
            Voice.Play(b, 0.16, 0.75, EffectPatches.Brass, hz, 0.35f);
        Voice.Strike(b, 0.16, EffectPatches.Cymbal, 1, 0.2f, 43);
        Voice.Strike(b, 0.16, EffectPatches.Bell(0.9), 2093, 0.25f);
        return b;
    }

    /// <summary>A whoosh that opens into a warm, bright major-seventh chord.</summary>
    public static SampleBuffer WorldChosse(int sr)
    {
        var b = new SampleBuffer(1.45, sr);
        var whoosh = EffectPatches.Air(new PitchSweep(400, 5000, 0.35), 300, new Adsr(0.2, 0.15, 0, 0.02));
        Voice.Strike(b, 0, whoosh, 1, 0.5f, 47);
        var pad = new Patch(Waveform.Triangle, new Adsr(0.01, 1.0, 0, 0.1)) { LowPass = 3000 };
        foreach (double hz in (double[])[523.25, 659.26, 783.99, 987.77])
        {
            Voice.Strike(b, 0.3, pad, hz, 0.3f);
            Voice.Strike(b, 0.3, EffectPatches.Bell(0.6), hz * 2, 0.1f);
        }
        return b;
    }

    /// <summary>A locked door tried: a metallic rattle, then a heavy clunk.</summary>
    public static SampleBuffer LockedItem(int sr)
    {
        var b = new SampleBuffer(0.35, sr);
        var rattle = new Patch(Waveform.Square, Adsr.Pluck(0.025, 0.0008)) { NoiseMix = 0.5f, HighPass = 1500 };
        for (int i = 0; i < 4; i++)
            Voice.Strike(b, i * 0.03, rattle, i % 2 == 0 ? 2300 : 2750, 0.5f - 0.08f * i, (uint)(51 + i));
        var clunk = new Patch(Waveform.Sine, Adsr.Pluck(0.12, 0.001)) { PitchDropSemitones = 9, PitchDropTime = 0.03 };
        Voice.Strike(b, 0.12, clunk, 180, 0.9f);
        Voice.Strike(b, 0.12, new Patch(Waveform.Triangle, Adsr.Pluck(0.15, 0.001)) { LowPass = 900 }, 90, 0.5f);
        Voice.Strike(b, 0.12, new Patch(Waveform.Noise, Adsr.Pluck(0.03, 0.001)) { LowPass = 800 }, 1, 0.4f, 57);
        return b;
    }
}

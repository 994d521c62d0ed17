using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>Customers coming, fuming and going.</summary>
public static class CustomerEffects
{
    /// <summary>The shop-door bell: one clear ding and the clapper's softer bounce.</summary>
    public static SampleBuffer CustomerArrival(int sr)
    {
        var b = new SampleBuffer(1.3, sr);
        EffectPatches.BellStrike(b, 0, 1318.5, 1.15, 1f);
        EffectPatches.BellStrike(b, 0.11, 1318.5, 0.9, 0.4f);
        return b;
    }

    /// <summary>An impatient grumble: a low growling voice that wobbles and sags for about a second.</summary>
    public static SampleBuffer CustomerMad(int sr)
    {
        var b = new SampleBuffer(1.05, sr);
        var growl = new Patch(Waveform.Saw, new Adsr(0.06, 0.2, 0.8, 0.2))
        {
            LowPass = 850,
            NoiseMix = 0.12f,
            VibratoHz = 6.5,
            VibratoSemitones = 1.2,
            TremoloHz = 13,
            TremoloDepth = 0.6,
        };
        Voice.Play(b, 0, 0.8, growl, new PitchSweep(112, 84, 1.0), 1f, 7);
        Voice.Play(b, 0.02, 0.78, growl with { Wave = Waveform.Square, TremoloHz = 9 }, new PitchSweep(75, 58, 1.0), 0.5f, 8);
        return b;
    }

    /// <summary>A huffy, falling "hmph", then three heavy stomps walking away.</summary>
    public static SampleBuffer CustomerMadDeparting(int sr)
    {
        var b = new SampleBuffer(1.05, sr);
        var hmph = new Patch(Waveform.Saw, new Adsr(0.015, 0.1, 0.6, 0.08)) { LowPass = 1000, NoiseMix = 0.25f };
        Voice.Play(b, 0, 0.22, hmph, new PitchSweep(250, 120, 0.3), 0.8f, 11);
        var stomp = new Patch(Waveform.Sine, Adsr.Pluck(0.16, 0.001)) { PitchDropSemitones = 14, PitchDropTime = 0.05 };
        var scuff = new Patch(Waveform.Noise, Adsr.Pluck(0.05, 0.001)) { LowPass = 450 };
        double[] at = [0.36, 0.6, 0.84];
        for (int i = 0; i < at.Length; i++)
        {
            float v = 1f - 0.2f * i;
            Voice.Strike(b, at[i], stomp, 48, v);
            Voice.Strike(b, at[i], scuff, 1, 0.7f * v, (uint)(20 + i));
        }
        return b;
    }

    /// <summary>A happy little bird: two chirps sliding up, then a trilled high note.</summary>
    public static SampleBuffer CustomerHappyDeparting(int sr)
    {
        var b = new SampleBuffer(0.7, sr);
        var chirp = new Patch(Waveform.Sine, new Adsr(0.004, 0.09, 0, 0.01));
        Voice.Strike(b, 0, chirp, new PitchSweep(850, 1450, 0.08), 0.8f);
        Voice.Strike(b, 0.13, chirp, new PitchSweep(1050, 1900, 0.08), 0.85f);
        var song = new Patch(Waveform.Triangle, new Adsr(0.005, 0.05, 0.8, 0.15)) { VibratoHz = 9, VibratoSemitones = 0.35, LowPass = 6000 };
        Voice.Play(b, 0.28, 0.22, song, new PitchSweep(1568, 2093, 0.06), 0.8f);
        return b;
    }
}

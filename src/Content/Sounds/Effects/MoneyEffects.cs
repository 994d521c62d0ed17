using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>The sounds of money: earned, tipped and missing.</summary>
public static class MoneyEffects
{
    /// <summary>The coin chime: a short B and a ringing E above it.</summary>
    public static SampleBuffer Coins(int sr)
    {
        var b = new SampleBuffer(0.65, sr);
        var first = new Patch(Waveform.Square, new Adsr(0.002, 0.06, 0.5, 0.015)) { LowPass = 5000 };
        Voice.Play(b, 0, 0.075, first, 987.77, 0.45f);
        Voice.Play(b, 0, 0.075, first with { Wave = Waveform.Sine }, 987.77, 0.5f);
        var second = new Patch(Waveform.Square, new Adsr(0.002, 0.5, 0, 0.05)) { LowPass = new PitchSweep(6000, 2000, 0.4) };
        Voice.Strike(b, 0.075, second, 1318.5, 0.45f);
        Voice.Strike(b, 0.075, EffectPatches.Bell(0.5), 1318.5, 0.5f);
        return b;
    }

    /// <summary>A lighter jingle than the coins: three tiny high bells and a glint.</summary>
    public static SampleBuffer TipsCollect(int sr)
    {
        var b = new SampleBuffer(0.45, sr);
        Voice.Strike(b, 0, EffectPatches.Bell(0.18), 2093, 0.55f);
        Voice.Strike(b, 0.05, EffectPatches.Bell(0.18), 2637, 0.55f);
        Voice.Strike(b, 0.1, EffectPatches.Bell(0.3), 3136, 0.65f);
        Voice.Strike(b, 0.1, new Patch(Waveform.Triangle, Adsr.Pluck(0.12)), 6272, 0.1f);
        Voice.Strike(b, 0, new Patch(Waveform.Noise, Adsr.Pluck(0.15)) { HighPass = 8000 }, 1, 0.08f, 5);
        return b;
    }

    /// <summary>Denied: two dull, falling thuds.</summary>
    public static SampleBuffer NoMoney(int sr)
    {
        var b = new SampleBuffer(0.55, sr);
        var dull = new Patch(Waveform.Triangle, new Adsr(0.004, 0.12, 0.4, 0.06)) { LowPass = 700 };
        var body = new Patch(Waveform.Sine, Adsr.Pluck(0.1)) { PitchDropSemitones = 7, PitchDropTime = 0.03 };
        Voice.Play(b, 0, 0.14, dull, 196, 0.8f);
        Voice.Strike(b, 0, body, 98, 0.5f);
        Voice.Play(b, 0.2, 0.22, dull, 147, 0.8f);
        Voice.Strike(b, 0.2, body, 73.4, 0.5f);
        return b;
    }
}

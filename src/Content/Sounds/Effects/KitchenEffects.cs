using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>Sounds of building the burger at the counter.</summary>
public static class KitchenEffects
{
    /// <summary>A soft plop: a round tone that bubbles upwards, with a tiny wet tick on top.</summary>
    public static SampleBuffer Ingredient(int sr)
    {
        var b = new SampleBuffer(0.22, sr);
        Voice.Strike(b, 0, new Patch(Waveform.Sine, new Adsr(0.002, 0.15, 0, 0.01)), new PitchSweep(240, 700, 0.07));
        Voice.Strike(b, 0, new Patch(Waveform.Noise, Adsr.Pluck(0.012, 0.001)) { LowPass = 2500 }, 1, 0.12f, 3);
        return b;
    }

    /// <summary>A higher pop followed by the clink of a glass or a paper tray.</summary>
    public static SampleBuffer SideFood(int sr)
    {
        var b = new SampleBuffer(0.4, sr);
        Voice.Strike(b, 0, new Patch(Waveform.Sine, new Adsr(0.002, 0.07, 0, 0.01)), new PitchSweep(420, 950, 0.04), 0.8f);
        Voice.Strike(b, 0.035, EffectPatches.Bell(0.3), 2400, 0.45f);
        Voice.Strike(b, 0.035, EffectPatches.Bell(0.2), 3650, 0.3f);
        Voice.Strike(b, 0.035, EffectPatches.Bell(0.12), 5230, 0.18f);
        return b;
    }

    /// <summary>A low, beating buzzer: two square waves a few hertz apart.</summary>
    public static SampleBuffer WrongIngredient(int sr)
    {
        var b = new SampleBuffer(0.45, sr);
        var buzz = new Patch(Waveform.Square, new Adsr(0.006, 0.05, 0.8, 0.05)) { LowPass = 1300 };
        Voice.Play(b, 0, 0.37, buzz, 98, 0.6f);
        Voice.Play(b, 0, 0.37, buzz, 104, 0.6f);
        Voice.Play(b, 0, 0.37, buzz with { Wave = Waveform.Saw, LowPass = 700 }, 49, 0.4f);
        return b;
    }
}

using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>The loading screen sliding in and out: the same swoosh, one rising in, one falling away.</summary>
public static class TransitionEffects
{
    /// <summary>Air swelling and brightening as the screen slides in.</summary>
    public static SampleBuffer LoadingArrival(int sr)
    {
        var b = new SampleBuffer(0.7, sr);
        var air = EffectPatches.Air(new PitchSweep(300, 6000, 0.55), new PitchSweep(150, 2000, 0.55), new Adsr(0.5, 0.12, 0, 0.02));
        Voice.Strike(b, 0, air, 1, 1f, 61);
        Voice.Strike(b, 0, new Patch(Waveform.Sine, new Adsr(0.45, 0.15, 0, 0.02)), new PitchSweep(300, 1200, 0.6), 0.2f);
        return b;
    }

    /// <summary>Air bursting out and darkening as the screen slides away.</summary>
    public static SampleBuffer LoadingDeparting(int sr)
    {
        var b = new SampleBuffer(0.7, sr);
        var air = EffectPatches.Air(new PitchSweep(6000, 300, 0.6), new PitchSweep(2000, 150, 0.6), new Adsr(0.04, 0.6, 0, 0.02));
        Voice.Strike(b, 0, air, 1, 1f, 67);
        Voice.Strike(b, 0, new Patch(Waveform.Sine, new Adsr(0.04, 0.6, 0, 0.02)), new PitchSweep(1200, 300, 0.6), 0.2f);
        return b;
    }
}

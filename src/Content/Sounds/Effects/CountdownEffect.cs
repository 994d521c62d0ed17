using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Effects;

/// <summary>
/// The last ten seconds of the level clock: one tick a second, tick and tock in turn, each a little
/// higher and louder than the one before, with a warning beep between the last three.
/// </summary>
public static class CountdownEffect
{
    public const int Ticks = 10;

    public static SampleBuffer TimeCountDown(int sr)
    {
        var b = new SampleBuffer((double)Ticks, sr);
        var ping = new Patch(Waveform.Sine, Adsr.Pluck(0.03, 0.001));
        var wood = new Patch(Waveform.Triangle, Adsr.Pluck(0.04, 0.001)) { LowPass = 2000 };
        var click = new Patch(Waveform.Noise, Adsr.Pluck(0.008, 0.0005)) { HighPass = 3000 };
        var beep = new Patch(Waveform.Square, new Adsr(0.005, 0.04, 0.7, 0.03)) { LowPass = 3000 };
        for (int k = 0; k < Ticks; k++)
        {
            double hz = (k % 2 == 0 ? 2200 : 1650) * Math.Pow(2, k / 24.0);
            float v = 0.45f + 0.055f * k;
            Voice.Strike(b, k, ping, hz, v);
            Voice.Strike(b, k, wood, hz / 4, 0.35f * v);
            Voice.Strike(b, k, click, 1, 0.4f * v, (uint)(31 + k));
            if (k >= Ticks - 3) Voice.Play(b, k + 0.5, 0.08, beep, 880, 0.18f + 0.04f * (k - 6));
        }
        return b;
    }
}

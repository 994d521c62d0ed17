namespace Zvz.Content.Sounds.Synth;

/// <summary>The raw tone colours the sound book builds everything from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

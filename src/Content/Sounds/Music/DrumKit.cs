using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Music;

/// <summary>Drum sounds made of noise and falling sines, and the pitches to play them at.</summary>
public static class DrumKit
{
    /// <summary>MIDI pitch a kick is played at (about 49 Hz after its drop).</summary>
    public const int KickPitch = 31;
    public const int SnarePitch = 54;
    public const int CymbalPitch = 96;

    public static readonly Patch Kick = new(Waveform.Sine, new Adsr(0.001, 0.22, 0, 0.02))
    {
        PitchDropSemitones = 22,
        PitchDropTime = 0.05,
    };

    public static readonly Patch Snare = new(Waveform.Triangle, new Adsr(0.001, 0.13, 0, 0.02))
    {
        NoiseMix = 0.75f,
        HighPass = 600,
        LowPass = 8000,
        PitchDropSemitones = 5,
        PitchDropTime = 0.02,
    };

    /// <summary>A brushed snare: a soft swish with no crack.</summary>
    public static readonly Patch Brush = new(Waveform.Noise, new Adsr(0.012, 0.11, 0, 0.03))
    {
        HighPass = 1800,
        LowPass = 6000,
    };

    public static readonly Patch ClosedHat = new(Waveform.Noise, new Adsr(0.001, 0.035, 0, 0.01))
    {
        HighPass = 7000,
    };

    /// <summary>A ride cymbal: a high ping over a long wash.</summary>
    public static readonly Patch Ride = new(Waveform.Square, new Adsr(0.001, 0.45, 0, 0.05))
    {
        NoiseMix = 0.55f,
        HighPass = 4200,
        LowPass = 11000,
    };
}

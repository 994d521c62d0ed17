namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// An instrument: how one note is made. The pitch comes from whoever plays the note; everything else
/// (tone colour, loudness contour, filtering, wobble) lives here.
/// </summary>
public sealed record Patch(Waveform Wave, Adsr Envelope)
{
    /// <summary>Level of the note before velocity.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>A second oscillator of the same waveform this many cents sharp, for a fuller tone; 0 for none.</summary>
    public double DetuneCents { get; init; }

    /// <summary>How much white noise is blended in (0 = pure tone, 1 = noise only).</summary>
    public float NoiseMix { get; init; }

    /// <summary>Low-pass cutoff over the note's life, in hertz; none leaves the tone unfiltered.</summary>
    public PitchSweep? LowPass { get; init; }

    /// <summary>High-pass cutoff over the note's life, in hertz; none leaves the lows in.</summary>
    public PitchSweep? HighPass { get; init; }

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }

    /// <summary>Loudness wobble: rate in hertz and depth 0..1.</summary>
    public double TremoloHz { get; init; }
    public double TremoloDepth { get; init; }

    /// <summary>
    /// The note starts this many semitones above (or, negative, below) its pitch and slides onto it over
    /// <see cref="PitchDropTime"/> seconds: the thump of a kick drum, the scoop of a trombone.
    /// </summary>
    public double PitchDropSemitones { get; init; }
    public double PitchDropTime { get; init; }

    /// <summary>The pitch course of this patch playing a note of <paramref name="hz"/>.</summary>
    public PitchSweep PitchFor(double hz) =>
        PitchDropSemitones == 0 || PitchDropTime <= 0
            ? PitchSweep.Constant(hz)
            : new PitchSweep(hz * Math.Pow(2, PitchDropSemitones / 12), hz, PitchDropTime);
}

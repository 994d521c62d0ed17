using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>Plays one note of a patch into a buffer. Every sound in the book is a pile of these.</summary>
public static class Voice
{
    // Pitch, loudness contour and filter settings are updated every block of this many samples
    // (under a millisecond): finer than an ear can follow, and far cheaper than per sample.
    private const int Block = 32;

    /// <summary>A struck note (a pluck, a bell, a drum): the key is held just through attack and decay.</summary>
    public static void Strike(SampleBuffer into, double start, Patch patch, PitchSweep pitch, float velocity = 1f,
        uint seed = 1) =>
        Play(into, start, patch.Envelope.Attack + patch.Envelope.Decay, patch, pitch, velocity, seed);

    /// <param name="start">seconds into the buffer</param>
    /// <param name="gate">how long the key is held, in seconds; the release rings on after it</param>
    /// <param name="seed">seed of the note's noise, so noisy notes differ from each other yet repeat exactly</param>
    public static void Play(SampleBuffer into, double start, double gate, Patch patch, PitchSweep pitch,
        float velocity = 1f, uint seed = 1) =>
        PlayAt(into, into.IndexAt(start), gate, patch, pitch, velocity, seed);

    /// <summary>Samples a note of <paramref name="gate"/> seconds lasts, release included.</summary>
    public static int Length(Patch patch, double gate, int sampleRate) =>
        (int)Math.Ceiling(patch.Envelope.Duration(gate) * sampleRate);

    /// <summary>
    /// As <see cref="Play"/>, with the start given as a sample index. Samples that fall at or past
    /// <paramref name="overflowFrom"/> go to <paramref name="overflow"/> instead (its index 0 standing for
    /// <paramref name="overflowFrom"/>), or nowhere if there is none; this lets threads fill neighbouring
    /// stretches of one buffer and hand their notes' tails over afterwards. A looping buffer only wraps
    /// when no overflow point is given.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void PlayAt(SampleBuffer into, int first, double gate, Patch patch, PitchSweep pitch,
        float velocity = 1f, uint seed = 1, SampleBuffer? overflow = null, int overflowFrom = int.MaxValue)
    {
        int sr = into.SampleRate;
        int count = Length(patch, gate, sr);
        float[] outp = into.Samples;
        int n = outp.Length;
        bool looping = into.Looping && overflowFrom == int.MaxValue;
        int idx = looping ? ((first % n) + n) % n : first;
        if (!looping && (first >= n || first + count <= 0)) return;

        double dt = 1.0 / sr;
        double blockTime = Block * dt;
        var env = patch.Envelope;
        double detune = patch.DetuneCents == 0 ? 0 : Math.Pow(2, patch.DetuneCents / 1200);
        double vibDepth = patch.VibratoSemitones * Math.Log(2) / 12;
        double vibW = 2 * Math.PI * patch.VibratoHz;
        double tremW = 2 * Math.PI * patch.TremoloHz;
        double tremDepth = patch.TremoloDepth;
        float noiseMix = patch.NoiseMix;
        float level = patch.Gain * velocity;
        var noise = new NoiseSource(seed * 2654435761u + 12345u);
        var wave = patch.Wave;

        var pitchWalk = pitch.Walk(blockTime);
        bool hasLow = patch.LowPass is not null, hasHigh = patch.HighPass is not null;
        var lowWalk = patch.LowPass.GetValueOrDefault(1).Walk(blockTime);
        var highWalk = patch.HighPass.GetValueOrDefault(1).Walk(blockTime);
        var low = new OnePoleLowPass(lowWalk.Next(), sr);
        var high = new OnePoleHighPass(highWalk.Next(), sr);

        Span<float> block = stackalloc float[Block];
        Span<float> second = stackalloc float[Block];
        double phase = 0, phase2 = 0;
        double gainNow = Gain(0);
        float[]? spill = overflow?.Samples;
        int limit = spill is null ? Math.Min(n, overflowFrom) : (int)Math.Min((long)overflowFrom + spill.Length, int.MaxValue);

        for (int b0 = 0; b0 < count; b0 += Block)
        {
            int len = Math.Min(Block, count - b0);
            var part = block[..len];
            double t = b0 * dt;

            double f = pitchWalk.Next();
            if (vibDepth != 0) f *= Math.Exp(vibDepth * Math.Sin(vibW * t));
            double step = f * dt;
            Oscillator.Fill(part, wave, ref phase, step, ref noise);
            if (detune != 0)
            {
                var other = second[..len];
                Oscillator.Fill(other, wave, ref phase2, step * detune, ref noise);
                for (int i = 0; i < len; i++) part[i] = 0.5f * (part[i] + other[i]);
            }
            if (noiseMix > 0)
            {
                var local = noise;
                for (int i = 0; i < len; i++) part[i] += noiseMix * (local.Next() - part[i]);
                noise = local;
            }
            if (hasLow)
            {
                if (b0 > 0 && lowWalk.Moving) low.SetCutoff(lowWalk.Next(), sr);
                low.Process(part);
            }
            if (hasHigh)
            {
                if (b0 > 0 && highWalk.Moving) high.SetCutoff(highWalk.Next(), sr);
                high.Process(part);
            }

            // Loudness glides linearly from this block's start to the next one's.
            double gainNext = Gain(t + len * dt);
            float g = (float)gainNow;
            float dg = (float)((gainNext - gainNow) / len);
            gainNow = gainNext;

            if (looping)
            {
                for (int i = 0; i < len; i++)
                {
                    outp[idx] += part[i] * g;
                    g += dg;
                    if (++idx == n) idx = 0;
                }
                continue;
            }
            for (int i = 0; i < len; i++, idx++)
            {
                if (idx >= overflowFrom)
                {
                    if (spill is not null && idx - overflowFrom < spill.Length) spill[idx - overflowFrom] += part[i] * g;
                }
                else if ((uint)idx < (uint)n)
                {
                    outp[idx] += part[i] * g;
                }
                g += dg;
            }
            if (idx >= limit) return;
        }

        double Gain(double t)
        {
            double g = level * env.Level(t, gate);
            if (tremW != 0) g *= 1 - tremDepth * 0.5 * (1 - Math.Cos(tremW * t));
            return g;
        }
    }
}

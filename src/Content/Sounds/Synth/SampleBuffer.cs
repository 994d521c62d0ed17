using System.Numerics;
using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// A mono mixing buffer. A looping buffer wraps anything written past its end round to its start, so the
/// tail of a late note rings on into the first bar and the loop joins without a seam.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(double seconds, int sampleRate, bool looping = false)
        : this((int)Math.Round(seconds * sampleRate), sampleRate, looping)
    {
    }

    public SampleBuffer(int length, int sampleRate, bool looping)
        : this(length > 0 ? new float[length] : throw new ArgumentOutOfRangeException(nameof(length)), sampleRate, looping)
    {
    }

    /// <summary>Wraps existing samples (not copied).</summary>
    public SampleBuffer(float[] samples, int sampleRate, bool looping)
    {
        if (samples.Length == 0) throw new ArgumentException("A sound needs at least one sample.", nameof(samples));
        Samples = samples;
        SampleRate = sampleRate;
        Looping = looping;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public bool Looping { get; }
    public int Length => Samples.Length;

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a block of samples in starting at <paramref name="start"/>; parts beyond the end wrap or are dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int start, ReadOnlySpan<float> block)
    {
        int n = Samples.Length;
        if (Looping)
        {
            int at = ((start % n) + n) % n;
            int done = 0;
            while (done < block.Length)
            {
                int run = Math.Min(block.Length - done, n - at);
                Accumulate(Samples.AsSpan(at, run), block.Slice(done, run));
                done += run;
                at = 0;
            }
            return;
        }
        int from = Math.Max(start, 0);
        int to = Math.Min(start + block.Length, n);
        if (to > from) Accumulate(Samples.AsSpan(from, to - from), block.Slice(from - start, to - from));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Accumulate(Span<float> into, ReadOnlySpan<float> from)
    {
        int i = 0;
        for (; i <= into.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            var slot = into.Slice(i, Vector<float>.Count);
            (new Vector<float>(slot) + new Vector<float>(from[i..])).CopyTo(slot);
        }
        for (; i < into.Length; i++) into[i] += from[i];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Peak()
    {
        var samples = Samples.AsSpan();
        int i = 0;
        var peak = Vector<float>.Zero;
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
            peak = Vector.Max(peak, Vector.Abs(new Vector<float>(samples[i..])));
        float p = 0;
        for (int k = 0; k < Vector<float>.Count; k++) p = Math.Max(p, peak[k]);
        for (; i < samples.Length; i++) p = Math.Max(p, Math.Abs(samples[i]));
        return p;
    }

    /// <summary>Adds <paramref name="offset"/> to every sample, then multiplies by <paramref name="scale"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ShiftAndScale(float offset, float scale)
    {
        var samples = Samples.AsSpan();
        int i = 0;
        var o = new Vector<float>(offset);
        var k = new Vector<float>(scale);
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            var slot = samples.Slice(i, Vector<float>.Count);
            ((new Vector<float>(slot) + o) * k).CopyTo(slot);
        }
        for (; i < samples.Length; i++) samples[i] = (samples[i] + offset) * scale;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="decibels"/> below full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Normalise(double decibels = -3)
    {
        float peak = Peak();
        if (peak <= 0) throw new InvalidOperationException("Cannot level a silent buffer.");
        ShiftAndScale(0, (float)(Math.Pow(10, decibels / 20) / peak));
    }

    /// <summary>Short fades at both ends so a one-shot sound starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FadeEdges(double fadeIn = 0.002, double fadeOut = 0.01)
    {
        int a = Math.Min(IndexAt(fadeIn), Length / 2);
        int b = Math.Min(IndexAt(fadeOut), Length / 2);
        for (int i = 0; i < a; i++) Samples[i] *= (float)i / a;
        for (int i = 0; i < b; i++) Samples[Length - 1 - i] *= (float)i / b;
    }

    /// <summary>
    /// Takes out DC and sub-bass rumble that small speakers only waste power on. A loop only has its
    /// average taken out: that shifts every sample alike, so the seam stays as smooth as it was.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveRumble(double cutoffHz = 20)
    {
        if (Looping)
        {
            var sums = Vector<double>.Zero;
            var samples = Samples.AsSpan();
            int i = 0;
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                Vector.Widen(new Vector<float>(samples[i..]), out var lowHalf, out var highHalf);
                sums += lowHalf + highHalf;
            }
            double sum = Vector.Sum(sums);
            for (; i < samples.Length; i++) sum += samples[i];
            ShiftAndScale((float)(-sum / samples.Length), 1);
            return;
        }
        var hp = new OnePoleHighPass(cutoffHz, SampleRate);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = hp.Process(Samples[i]);
    }

    /// <summary>The finished clip: DC out, edges faded (one-shots only), levelled to -3 dBFS.</summary>
    public Zvz.Platform.Audio.AudioClip ToClip(string name)
    {
        RemoveRumble();
        if (!Looping) FadeEdges();
        Normalise();
        return new Zvz.Platform.Audio.AudioClip(name, Samples, SampleRate);
    }
}

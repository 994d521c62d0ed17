using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>The gentlest low-pass there is: takes the fizz off a tone, 6 dB per octave above the cutoff.</summary>
public struct OnePoleLowPass
{
    private float _y;
    private float _a;

    internal float State { readonly get => _y; set => _y = value; }
    internal readonly float Coefficient => _a;

    public OnePoleLowPass(double cutoffHz, int sampleRate) : this() => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz, int sampleRate) =>
        _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(cutoffHz, sampleRate * 0.45) / sampleRate));

    public float Process(float x) => _y += _a * (x - _y);

    /// <summary>Filters a run of samples in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        // Written as y = (1 - a)·y + a·x so that only one fused multiply-add sits on the feedback path.
        float y = _y, a = _a, keep = 1 - _a;
        for (int i = 0; i < samples.Length; i++) samples[i] = y = MathF.FusedMultiplyAdd(keep, y, a * samples[i]);
        _y = y;
    }

    /// <summary>
    /// Filters a looping buffer in place. One silent pass over the loop first settles the filter on the
    /// loop's own end, so the output has no start-up step where the end joins the beginning.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessLoop(float[] samples)
    {
        foreach (float x in samples) Process(x);
        Process(samples.AsSpan());
    }
}

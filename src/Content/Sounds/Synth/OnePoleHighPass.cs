using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>The one-pole low-pass turned round: keeps what is above the cutoff. Used to thin noise and to take out DC.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(double cutoffHz, int sampleRate) => _low = new OnePoleLowPass(cutoffHz, sampleRate);

    public void SetCutoff(double cutoffHz, int sampleRate) => _low.SetCutoff(cutoffHz, sampleRate);

    public float Process(float x) => x - _low.Process(x);

    /// <summary>Filters a run of samples in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        float y = _low.State, a = _low.Coefficient, keep = 1 - a;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            y = MathF.FusedMultiplyAdd(keep, y, a * x);
            samples[i] = x - y;
        }
        _low.State = y;
    }

    /// <summary>Filters a looping buffer in place without a step at the seam (see <see cref="OnePoleLowPass.ProcessLoop"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessLoop(float[] samples)
    {
        foreach (float x in samples) Process(x);
        Process(samples.AsSpan());
    }
}

using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// Periodic waveforms at a phase measured in cycles. Square and saw are smoothed at their jumps
/// (polyBLEP) so bright notes do not fold back into harsh aliases; the sine is read from a table,
/// which is what lets the whole book render in a blink.
/// </summary>
public static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    /// <summary>One sample at <paramref name="phase"/> (only the fraction matters).</summary>
    /// <param name="step">phase advance per sample (frequency / sample rate), used for the jump smoothing</param>
    public static float Sample(Waveform wave, double phase, double step, ref NoiseSource noise) =>
        wave == Waveform.Noise ? noise.Next() : Periodic(wave, phase - Math.Floor(phase), step);

    /// <summary>
    /// Fills <paramref name="into"/> with consecutive samples at a steady frequency, advancing
    /// <paramref name="phase"/> (kept in [0, 1)).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<float> into, Waveform wave, ref double phase, double step, ref NoiseSource noise)
    {
        double p = phase;
        switch (wave)
        {
            case Waveform.Noise:
            {
                var local = noise; // a register copy; working through the reference would stall every sample
                for (int i = 0; i < into.Length; i++) into[i] = local.Next();
                noise = local;
                return;
            }
            case Waveform.Sine:
            {
                float[] table = SineTable;
                for (int i = 0; i < into.Length; i++)
                {
                    double x = p * TableSize;
                    int k = (int)x;
                    float frac = (float)(x - k);
                    float a = table[k];
                    into[i] = a + (table[k + 1] - a) * frac;
                    p += step;
                    if (p >= 1) p -= 1;
                }
                break;
            }
            case Waveform.Triangle:
                for (int i = 0; i < into.Length; i++)
                {
                    into[i] = (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
                    p += step;
                    if (p >= 1) p -= 1;
                }
                break;
            case Waveform.Saw:
                for (int i = 0; i < into.Length; i++)
                {
                    into[i] = (float)(2 * p - 1 - Blep(p, step));
                    p += step;
                    if (p >= 1) p -= 1;
                }
                break;
            default:
                for (int i = 0; i < into.Length; i++)
                {
                    into[i] = Periodic(wave, p, step);
                    p += step;
                    if (p >= 1) p -= 1;
                }
                break;
        }
        phase = p;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Periodic(Waveform wave, double p, double step)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin((float)(p * (2 * Math.PI)));
            case Waveform.Triangle:
                return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Waveform.Saw:
                return (float)(2 * p - 1 - Blep(p, step));
            case Waveform.Square:
            {
                double q = p < 0.5 ? p + 0.5 : p - 0.5;
                return (float)((p < 0.5 ? 1 : -1) + Blep(p, step) - Blep(q, step));
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, null);
        }
    }

    // Residual that turns an ideal unit jump at phase 0 into a short two-sample ramp.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            double t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static float[] MakeSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return t;
    }
}

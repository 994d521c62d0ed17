using System.Numerics;
using Zvz.Content.Sounds;
using Zvz.Platform.Audio;

namespace Zvz.Tests.Game.Sounds;

/// <summary>Measurements the sound tests listen with: level, pitch by zero crossings, frequency content, loudness over time.</summary>
internal static class SoundAnalysis
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> All = new(SoundBook.RenderAll);

    /// <summary>The whole book, rendered once for all the tests.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Book => All.Value;

    public static IEnumerable<string> EffectNames => SoundBook.Names.Where(n => n is not ("menuMusic" or "gameplayMusic"));

    public static ReadOnlySpan<float> Window(AudioClip clip, double from, double to)
    {
        int a = Math.Clamp((int)(from * clip.SampleRate), 0, clip.Samples.Length);
        int b = Math.Clamp((int)(to * clip.SampleRate), a, clip.Samples.Length);
        return clip.Samples.AsSpan(a, b - a);
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0;
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (float x in s) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    /// <summary>Half the zero-crossing rate: the frequency of a pure tone, the brightness of anything else.</summary>
    public static double ZeroCrossingHz(ReadOnlySpan<float> s, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) crossings++;
        return crossings * sampleRate / (2.0 * Math.Max(1, s.Length - 1));
    }

    /// <summary>First and last sample at or above <paramref name="fraction"/> of the peak: where the sound really is.</summary>
    public static (int Start, int End) Active(float[] s, double fraction = 0.1)
    {
        float limit = (float)(Peak(s) * fraction);
        int a = Array.FindIndex(s, x => Math.Abs(x) >= limit);
        int b = Array.FindLastIndex(s, x => Math.Abs(x) >= limit);
        return (a, b + 1);
    }

    /// <summary>Zero-crossing pitch of the first and the last quarter of the sounding part.</summary>
    public static (double First, double Last) PitchTrend(AudioClip clip)
    {
        var (a, b) = Active(clip.Samples);
        int q = (b - a) / 4;
        return (ZeroCrossingHz(clip.Samples.AsSpan(a, q), clip.SampleRate),
            ZeroCrossingHz(clip.Samples.AsSpan(b - q, q), clip.SampleRate));
    }

    /// <summary>Frequency of the strongest frequency peak of a stretch (Hann window, zero padded to a power of two).</summary>
    public static double DominantHz(ReadOnlySpan<float> s, int sampleRate)
    {
        var power = PowerByFrequency(s, out int size);
        int best = 1;
        for (int k = 2; k < power.Length; k++)
            if (power[k] > power[best]) best = k;
        return best * (double)sampleRate / size;
    }

    /// <summary>
    /// A coarse picture of a sound: its sounding part cut into time slices, each slice's frequency content pooled
    /// into log-spaced bands, magnitudes laid end to end. Two sounds that look alike here sound alike.
    /// </summary>
    public static double[] Fingerprint(AudioClip clip, int slices = 8, int bands = 12)
    {
        var (a, b) = Active(clip.Samples, 0.05);
        var print = new double[slices * bands];
        double lowEdge = 80, highEdge = 16000;
        for (int t = 0; t < slices; t++)
        {
            int from = a + (b - a) * t / slices, to = a + (b - a) * (t + 1) / slices;
            var power = PowerByFrequency(clip.Samples.AsSpan(from, Math.Max(1, to - from)), out int size);
            for (int k = 1; k < power.Length; k++)
            {
                double hz = k * (double)clip.SampleRate / size;
                if (hz < lowEdge || hz >= highEdge) continue;
                int band = (int)(Math.Log(hz / lowEdge) / Math.Log(highEdge / lowEdge) * bands);
                print[t * bands + band] += power[k];
            }
        }
        for (int i = 0; i < print.Length; i++) print[i] = Math.Sqrt(print[i]);
        return print;
    }

    public static double Cosine(double[] x, double[] y)
    {
        double xy = 0, xx = 0, yy = 0;
        for (int i = 0; i < x.Length; i++)
        {
            xy += x[i] * y[i];
            xx += x[i] * x[i];
            yy += y[i] * y[i];
        }
        return xy / Math.Sqrt(xx * yy);
    }

    private static double[] PowerByFrequency(ReadOnlySpan<float> s, out int size)
    {
        size = 1024;
        while (size < s.Length && size < 1 << 16) size <<= 1;
        var data = new Complex[size];
        int n = Math.Min(s.Length, size);
        for (int i = 0; i < n; i++)
            data[i] = s[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Math.Max(1, n - 1)));
        Fft(data);
        var power = new double[size / 2];
        for (int k = 0; k < power.Length; k++) power[k] = data[k].Magnitude * data[k].Magnitude;
        return power;
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex wk = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}

namespace Zvz.Platform.Audio;

/// <summary>A sound: mono 32-bit float samples at a fixed rate, as the sound book renders them.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public double Length => (double)Samples.Length / SampleRate;

    /// <summary>16-bit PCM WAV bytes of this clip, the form the window backend hands to the audio device.</summary>
    public byte[] ToWav()
    {
        int n = Samples.Length;
        var bytes = new byte[44 + n * 2];
        void W32(int at, int v) => BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), v);
        void W16(int at, short v) => BitConverter.TryWriteBytes(bytes.AsSpan(at, 2), v);
        "RIFF"u8.CopyTo(bytes.AsSpan(0));
        W32(4, 36 + n * 2);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        W32(16, 16); W16(20, 1); W16(22, 1);
        W32(24, SampleRate); W32(28, SampleRate * 2); W16(32, 2); W16(34, 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        W32(40, n * 2);
        for (int i = 0; i < n; i++)
        {
            float s = Math.Clamp(Samples[i], -1f, 1f);
            W16(44 + i * 2, (short)MathF.Round(s * 32767f));
        }
        return bytes;
    }
}

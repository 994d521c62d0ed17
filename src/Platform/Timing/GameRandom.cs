namespace Zvz.Platform.Timing;

/// <summary>The one seedable random source of the process.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) { Seed = seed; _random = new Random(seed); }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; _random = new Random(seed); }

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), $"random range {min}..{max} is empty");
        return (int)(min + _random.NextInt64((long)max - min + 1));
    }

    /// <summary>A uniform float from 0 to 1, both included.</summary>
    public float Value() => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A uniform float from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}

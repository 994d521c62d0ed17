using System.Runtime.CompilerServices;

namespace Zvz.Content.Sounds.Synth;

/// <summary>
/// White noise from a fixed seed (xorshift), so every rendering of a clip is the same sample for sample,
/// whichever thread renders it.
/// </summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (int)(x >> 8) * (2f / (1 << 24)) - 1f;
    }
}

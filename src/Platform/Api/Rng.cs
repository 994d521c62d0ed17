using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>The process's one random source.</summary>
public static class Rng
{
    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static int Range(int min, int max) => Engine.Current.Random.Range(min, max);
    /// <summary>A uniform float from 0 to 1, both ends included.</summary>
    public static float Value => Engine.Current.Random.Value();
    public static float Range(float min, float max) => Engine.Current.Random.Range(min, max);
}

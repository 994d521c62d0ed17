using System.Numerics;

namespace Zvz.Platform.Animation;

/// <summary>Keyframes of one property of the animated object or of a child at a relative path ("" is the object itself).</summary>
public sealed class AnimTrack
{
    public AnimTrack(string path, AnimProperty property, IReadOnlyList<AnimKey> keys)
    {
        if (keys.Count == 0) throw new ArgumentException($"track {property} of '{path}' has no keys");
        for (int i = 1; i < keys.Count; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"track {property} of '{path}': keys out of time order");
        Path = path;
        Property = property;
        _keys = keys.ToArray();
    }

    private readonly AnimKey[] _keys;

    public string Path { get; }
    public AnimProperty Property { get; }
    public IReadOnlyList<AnimKey> Keys => _keys;
    public float End => _keys[^1].Time;

    /// <summary>The value at a time; before the first key the first value, after the last the last.</summary>
    public Vector4 Evaluate(float t, out int keyIndex)
    {
        var keys = _keys;
        if (t <= keys[0].Time || keys.Length == 1) { keyIndex = 0; return keys[0].Value; }
        if (t >= keys[^1].Time) { keyIndex = keys.Length - 1; return keys[^1].Value; }
        int i = 0;
        while (i < keys.Length - 2 && keys[i + 1].Time <= t) i++;
        keyIndex = i;
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        float u = span <= 0 ? 1 : (t - a.Time) / span;
        u = a.Ease switch
        {
            Ease.Step => 0,
            Ease.Smooth => u * u * (3 - 2 * u),
            Ease.QuadOut => 1 - (1 - u) * (1 - u),
            Ease.QuadIn => u * u,
            Ease.BackOut => BackOut(u),
            _ => u,
        };
        return Vector4.Lerp(a.Value, b.Value, u);
    }

    private static float BackOut(float u)
    {
        const float s = 1.70158f;
        float v = u - 1;
        return v * v * ((s + 1) * v + s) + 1;
    }
}

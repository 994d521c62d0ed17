using System.Numerics;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Animation;

/// <summary>One keyframe: a time in seconds, a value, and the ease towards the next key.</summary>
public readonly record struct AnimKey(float Time, Vector4 Value, Ease Ease = Ease.Smooth, Picture? Picture = null);

namespace Zvz.Platform.Animation;

/// <summary>At <paramref name="Time"/> seconds into the clip, call <paramref name="Method"/> on the components of the player's object.</summary>
public readonly record struct AnimEvent(float Time, string Method, object? Argument = null);

namespace Zvz.Platform.Scenes;

/// <summary>An object argument given by path in scene data, resolved like a binding's target.</summary>
public sealed record ObjectPath(string Path);

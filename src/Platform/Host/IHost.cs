namespace Zvz.Platform.Host;

/// <summary>The host around the game: named classes with static fields and methods, objects made from them, the host
/// activity (analytics calls by method name with one text), and opening web links.</summary>
/// <remarks>The game speaks to it in the host's own class and method names. An absent host throws on every call,
/// so the game's own catch paths run.</remarks>
public interface IHost
{
    HostClass GetClass(string className);
    HostObject CurrentActivity { get; }
    void OpenUrl(string url);
}

/// <summary>The error of a host that is not there or does not understand a call.</summary>
public sealed class HostException : Exception
{
    public HostException(string message) : base(message) { }
}

/*
 * Answers nothing: even reading CurrentActivity throws, so a caller gets an exception to catch and
 * never a null to test for.
 */
namespace Zvz.Platform.Host;

/// <summary>No host: every call throws <see cref="HostException"/>.</summary>
public sealed class AbsentHost : IHost
{
    public HostClass GetClass(string className) => throw new HostException($"no host to provide the class '{className}'");
    public HostObject CurrentActivity => throw new HostException("no host activity");
    public void OpenUrl(string url) => throw new HostException($"no host to open '{url}'");
}

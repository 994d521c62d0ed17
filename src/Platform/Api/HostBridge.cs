/*
 * Passes each request to the host of whichever engine is current at the time of the call, as no
 * host is kept here.
 */
using Zvz.Platform.Core;
using Zvz.Platform.Host;

namespace Zvz.Platform.Api;

/// <summary>The host around the game (analytics, sharing, web links).</summary>
public static class HostBridge
{
    public static IHost Current => Engine.Current.Host;
    public static HostClass GetClass(string name) => Engine.Current.Host.GetClass(name);
    public static HostObject CurrentActivity => Engine.Current.Host.CurrentActivity;
    public static void OpenUrl(string url) => Engine.Current.Host.OpenUrl(url);
}

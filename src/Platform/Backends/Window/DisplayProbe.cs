using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Zvz.Platform.Backends.Window;

/// <summary>Tells whether a display server answers, without raylib: raylib crashes the process when it cannot open one.</summary>
internal static partial class DisplayProbe
{
    [GeneratedRegex(@"^(unix)?:(\d+)(\.\d+)?$")]
    private static partial Regex LocalX();

    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? Problem()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        bool hasX = !string.IsNullOrWhiteSpace(x), hasWayland = !string.IsNullOrWhiteSpace(wayland);
        if (!hasX && !hasWayland)
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run it in a desktop session or under xvfb-run, or use --headless)";
        if (hasX)
        {
            var m = LocalX().Match(x!.Trim());
            // only a display on this machine is checked; a remote one is left to the window system
            if (!m.Success) return null;
            string path = "/tmp/.X11-unix/X" + m.Groups[2].Value;
            if (CanConnect(path) || CanConnect("\0" + path)) return null;
            if (!hasWayland) return $"no display: DISPLAY is '{x}' but no X server answers there";
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!Path.IsPathRooted(wayland!) && string.IsNullOrEmpty(runtime))
            return $"no display: WAYLAND_DISPLAY is '{wayland}' but XDG_RUNTIME_DIR, where its socket lives, is not set";
        var socket = Path.IsPathRooted(wayland!) ? wayland! : Path.Combine(runtime!, wayland!);
        return File.Exists(socket) ? null : $"no display: WAYLAND_DISPLAY is '{wayland}' but there is no compositor socket at {socket}";
    }

    private static bool CanConnect(string path)
    {
        if (path[0] != '\0' && !File.Exists(path)) return false;
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

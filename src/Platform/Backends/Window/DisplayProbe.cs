using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Zvz.Platform.Backends.Window;

/// <summary>Tells whether a display server answers, without raylib: raylib crashes the process when it cannot open one.</summary>
/// <remarks>It runs while the program starts, so it asks the C library directly: the runtime's socket and pattern
/// classes would first have to be loaded, which takes longer than the whole check.</remarks>
internal static partial class DisplayProbe
{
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
            // only a display on this machine is checked; a remote one is left to the window system
            if (LocalDisplayNumber(x!) is not { } number) return null;
            string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            if (CanConnect(path) || CanConnect("\0" + path)) return null;
            if (!hasWayland) return $"no display: DISPLAY is '{x}' but no X server answers there";
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!Path.IsPathRooted(wayland!) && string.IsNullOrEmpty(runtime))
            return $"no display: WAYLAND_DISPLAY is '{wayland}' but XDG_RUNTIME_DIR, where its socket lives, is not set";
        var socket = Path.IsPathRooted(wayland!) ? wayland! : Path.Combine(runtime!, wayland!);
        return File.Exists(socket) ? null : $"no display: WAYLAND_DISPLAY is '{wayland}' but there is no compositor socket at {socket}";
    }

    /// <summary>The display number of a local X display name (":0", "unix:1", ":0.1"); null for any other, such as
    /// a remote "host:0".</summary>
    internal static int? LocalDisplayNumber(string display)
    {
        var d = display.Trim();
        if (d.StartsWith("unix:", StringComparison.Ordinal)) d = d[4..];
        if (d.Length < 2 || d[0] != ':') return null;
        int dot = d.IndexOf('.');
        string number = dot < 0 ? d[1..] : d[1..dot];
        if (!AllDigits(number) || (dot >= 0 && !AllDigits(d[(dot + 1)..]))) return null;
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
    }

    private static bool AllDigits(string s)
    {
        if (s.Length == 0) return false;
        foreach (char c in s)
            if (c is < '0' or > '9') return false;
        return true;
    }

    /// <summary>Whether a stream socket at this path (a leading NUL names an abstract one) takes a connection.</summary>
    internal static unsafe bool CanConnect(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (path[0] != '\0' && !File.Exists(path)) return false;
        var name = Encoding.UTF8.GetBytes(path);
        var address = new SockAddrUn { Family = AfUnix };
        // the path and its closing NUL must fit; an abstract name has no closing NUL
        int room = name.Length + (path[0] == '\0' ? 0 : 1);
        if (room > SockAddrUn.PathSize) return false;
        for (int i = 0; i < name.Length; i++) address.Path[i] = name[i];
        int fd = Socket(AfUnix, SockStream | SockCloexec, 0);
        if (fd < 0) return false;
        try { return Connect(fd, &address, sizeof(ushort) + room) == 0; }
        finally { _ = Close(fd); }
    }

    private const int AfUnix = 1, SockStream = 1, SockCloexec = 0x80000;

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct SockAddrUn
    {
        public const int PathSize = 108;
        public ushort Family;
        public fixed byte Path[PathSize];
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static unsafe partial int Connect(int fd, SockAddrUn* address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}

using System.Runtime.InteropServices;

namespace Zvz.Tests.EndToEnd;

/// <summary>Asks a window to close the way a window manager's close button does: the WM_DELETE_WINDOW message.</summary>
/// <remarks>The virtual screen has no window manager and xdotool only destroys or kills windows, so the message is
/// sent here; the program then quits as it does when a player closes its window, and its quit handlers run.</remarks>
internal static class WindowClose
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const long NoEventMask = 0;

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(8)] public nuint Serial;
        [FieldOffset(16)] public int SendEvent;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
        [FieldOffset(64)] public nint Data1;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(string? name);
    [DllImport(X11)] private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XSendEvent(nint display, nuint window, bool propagate, long mask, ref ClientMessageEvent e);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);

    public static void Request(long window)
    {
        var display = XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException($"cannot open the display '{Environment.GetEnvironmentVariable("DISPLAY")}'");
        try
        {
            var e = new ClientMessageEvent
            {
                Type = ClientMessage,
                SendEvent = 1,
                Display = display,
                Window = (nuint)window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
                Data1 = 0,
            };
            if (XSendEvent(display, (nuint)window, false, NoEventMask, ref e) == 0)
                throw new InvalidOperationException($"the close message could not be sent to window {window}");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }
}

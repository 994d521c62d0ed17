using System.Diagnostics;

namespace Zvz.Platform.Host;

/// <summary>Opens a link with the system's own opener, the link passed as one argument (never through a shell).</summary>
internal static class SystemUrlOpener
{
    public static void Open(string url)
    {
        string opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            throw new HostException($"could not open '{url}': {e.Message}");
        }
    }
}

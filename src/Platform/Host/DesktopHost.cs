using Zvz.Platform.Core;

namespace Zvz.Platform.Host;

/// <summary>The Android host's part on the desktop: analytics calls go to a local event log, the game's plain-text share
/// goes to the clipboard with a note, and web links open in the system's browser.</summary>
/// <remarks>It understands exactly the calls the game makes; anything else throws <see cref="HostException"/>, so the
/// game's own catch paths run as they would on a host that lacks the method.</remarks>
public sealed class DesktopHost : IHost
{
    private readonly Action<string> _clipboard;
    private readonly Action<string>? _showNote;
    private readonly Action<string> _openUrl;
    private readonly Log? _log;
    private readonly DesktopActivity _activity;

    /// <param name="dataDirectory">Where "events.jsonl" (one analytics call per line) is written.</param>
    /// <param name="clipboard">Puts text on the clipboard.</param>
    /// <param name="showNote">Shows a short note to the player (optional; the note is logged and kept in <see cref="LastNote"/> either way).</param>
    /// <param name="openUrl">Opens a checked http or https link; the system's opener when not given.</param>
    /// <param name="now">The local time stamped on analytics lines; the system clock when not given.</param>
    public DesktopHost(string dataDirectory, Action<string> clipboard, Action<string>? showNote = null,
        Action<string>? openUrl = null, Func<DateTimeOffset>? now = null, Log? log = null)
    {
        _clipboard = clipboard ?? throw new ArgumentNullException(nameof(clipboard));
        _showNote = showNote;
        _openUrl = openUrl ?? SystemUrlOpener.Open;
        _log = log;
        Events = new AnalyticsLog(Path.Combine(dataDirectory, "events.jsonl"), now ?? (() => DateTimeOffset.Now));
        _activity = new DesktopActivity(this);
    }

    public AnalyticsLog Events { get; }

    /// <summary>The last note shown to the player, if any.</summary>
    public string? LastNote { get; private set; }

    public HostClass GetClass(string className) => className == AndroidIntent.JavaName
        ? AndroidIntent.Class
        : throw new HostException($"the desktop host has no class '{className}'");

    public HostObject CurrentActivity => _activity;

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new HostException($"the desktop host opens only http and https links, not '{url}'");
        _openUrl(uri.AbsoluteUri);
    }

    /// <summary>Answers the share sheet: the subject and the text go to the clipboard, and the player is told.</summary>
    internal void Share(string subject, string text)
    {
        _clipboard(subject + "\n" + text);
        Note("Copied to the clipboard: " + subject.Trim());
    }

    private void Note(string note)
    {
        LastNote = note;
        _log?.Info(note);
        _showNote?.Invoke(note);
    }
}

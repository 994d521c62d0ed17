using System.Text.RegularExpressions;

namespace Zvz.Platform.Core;

/// <summary>The game's one log writer. Colour tags become terminal colours on a terminal and stay readable in the file.</summary>
public sealed partial class Log
{
    public enum Level { Info, Warning, Error }

    public readonly record struct Entry(Level Level, string Text);

    private readonly object _gate = new();
    private readonly List<Entry> _entries = new();
    private TextWriter? _file;
    private readonly HashSet<string> _onceKeys = new();

    /// <summary>Lines are echoed to standard error when set (the program sets it; tests keep the log quiet).</summary>
    public bool EchoToConsole { get; set; }
    public bool ConsoleHasColour { get; set; } = !Console.IsErrorRedirected;
    /// <summary>How many entries are kept in memory for tests and the on-screen note; older ones are dropped.</summary>
    public int KeepInMemory { get; set; } = 5000;

    public IReadOnlyList<Entry> Entries { get { lock (_gate) return _entries.ToArray(); } }

    public void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Close() { lock (_gate) { _file?.Dispose(); _file = null; } }

    public void Info(string text) => Write(Level.Info, text);
    public void Warning(string text) => Write(Level.Warning, text);
    public void Error(string text) => Write(Level.Error, text);

    /// <summary>Writes the line only the first time this key is seen (a fault repeated every frame is logged once).</summary>
    public void Once(string key, Level level, string text)
    {
        lock (_gate) if (!_onceKeys.Add(key)) return;
        Write(level, text);
    }

    public void Write(Level level, string text)
    {
        lock (_gate)
        {
            _entries.Add(new Entry(level, text));
            if (_entries.Count > KeepInMemory) _entries.RemoveRange(0, _entries.Count - KeepInMemory);
            string prefix = level switch { Level.Warning => "warning: ", Level.Error => "error: ", _ => "" };
            _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {prefix}{text}");
            if (EchoToConsole) Console.Error.WriteLine(prefix + (ConsoleHasColour ? ToAnsi(text) : StripTags(text)));
        }
    }

    public bool Contains(string text)
    {
        lock (_gate) return _entries.Any(e => e.Text == text);
    }

    [GeneratedRegex("</?(color|size|b|i)(=[^>]*)?>")]
    private static partial Regex Tags();

    public static string StripTags(string text) => Tags().Replace(text, "");

    /// <summary>Turns the colour, bold and italic tags into ANSI escapes; size tags are dropped.</summary>
    public static string ToAnsi(string text) => Tags().Replace(text, m =>
    {
        var tag = m.Value;
        if (tag.StartsWith("</color")) return "\u001b[39m";
        if (tag == "<b>") return "\u001b[1m";
        if (tag == "</b>") return "\u001b[22m";
        if (tag == "<i>") return "\u001b[3m";
        if (tag == "</i>") return "\u001b[23m";
        if (tag.StartsWith("<color="))
        {
            var name = tag[7..^1].Trim('"');
            if (Graphics.Color.TryFromName(name, out var c) || Graphics.Color.TryParseHex(name, out c))
                return $"\u001b[38;2;{(int)(c.r * 255)};{(int)(c.g * 255)};{(int)(c.b * 255)}m";
        }
        return "";
    });
}

using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zvz.Platform.Core;

namespace Zvz.Platform.Storage;

/// <summary>The key-value store of the player's progress: integers, floats and texts, saved atomically as one JSON file.</summary>
/// <remarks>
/// Save writes a temporary file beside the store, flushes it to the disk and renames it over the old file,
/// so a crash at any moment leaves either the old store or the new one. A store that cannot be read is
/// moved aside under a dated name and the game starts fresh.
/// </remarks>
public sealed class PreferenceStore
{
    private enum Kind { Int, Float, Text }

    private readonly record struct Value(Kind Kind, long Int, double Float, string? Text);

    private readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    /// <summary>A store kept in memory only (tests that need no file).</summary>
    public PreferenceStore(Log log) { _log = log; FilePath = null; }

    private PreferenceStore(Log log, string path) { _log = log; FilePath = path; }

    public string? FilePath { get; }
    public int SaveCount { get; private set; }

    /// <summary>Hook for crash tests: runs after the temporary file is written and flushed, before the rename.</summary>
    public Action? BeforeRename { get; set; }

    public static string DefaultDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "zudo-vorivo-zazo");
    }

    public const string FileName = "preferences.json";

    /// <summary>Opens the store in a data directory, creating it if needed; an unreadable file is moved aside.</summary>
    public static PreferenceStore Open(string directory, Log log, DateTime now)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        var store = new PreferenceStore(log, path);
        if (!File.Exists(path)) return store;
        try
        {
            store.Load(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or IOException)
        {
            store._values.Clear();
            var aside = Path.Combine(directory, $"preferences.unreadable-{now:yyyyMMdd-HHmmss}.json");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
            log.Warning($"the saved progress in {path} could not be read ({e.Message}); it was moved to {aside} and the game starts fresh");
        }
        return store;
    }

    private void Load(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new InvalidDataException("the file is not a JSON object");
        foreach (var (section, kind) in new[] { ("ints", Kind.Int), ("floats", Kind.Float), ("texts", Kind.Text) })
        {
            if (root[section] is not JsonObject obj) continue;
            foreach (var (key, node) in obj)
            {
                if (node is not JsonValue v) throw new InvalidDataException($"value of '{key}' is not a plain value");
                // A value of the wrong kind or range means the file was damaged: the whole store is unreadable.
                _values[key] = kind switch
                {
                    Kind.Int when v.TryGetValue<int>(out var i) => new Value(Kind.Int, i, 0, null),
                    Kind.Float when v.TryGetValue<double>(out var f) => new Value(Kind.Float, 0, f, null),
                    Kind.Text when v.TryGetValue<string>(out var t) => new Value(Kind.Text, 0, 0, t),
                    _ => throw new InvalidDataException($"value of '{key}' in \"{section}\" is not {(kind == Kind.Text ? "a text" : kind == Kind.Int ? "an integer" : "a number")}"),
                };
            }
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? (int)v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? (float)v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == Kind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) { _values[key] = new Value(Kind.Int, value, 0, null); _dirty = true; }
    public void SetFloat(string key, float value) { _values[key] = new Value(Kind.Float, 0, value, null); _dirty = true; }
    public void SetString(string key, string value) { _values[key] = new Value(Kind.Text, 0, 0, value ?? ""); _dirty = true; }

    public void DeleteKey(string key) { if (_values.Remove(key)) _dirty = true; }

    public IEnumerable<string> Keys => _values.Keys;

    public string ToJson()
    {
        var root = new JsonObject();
        var ints = new JsonObject(); var floats = new JsonObject(); var texts = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            switch (v.Kind)
            {
                case Kind.Int: ints[k] = v.Int; break;
                case Kind.Float: floats[k] = v.Float; break;
                default: texts[k] = v.Text; break;
            }
        }
        root["ints"] = ints; root["floats"] = floats; root["texts"] = texts;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Writes the store to its file: temporary file, flush to disk, rename over the old one.</summary>
    public void Save()
    {
        SaveCount++;
        if (FilePath == null) { _dirty = false; return; }
        var tmp = FilePath + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs))
            {
                w.Write(ToJson());
                w.Flush();
                fs.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(tmp, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (IOException e)
        {
            _log.Once("prefs-save", Log.Level.Error, $"the progress could not be saved to {FilePath}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _log.Once("prefs-save", Log.Level.Error, $"the progress could not be saved to {FilePath}: {e.Message}");
        }
    }

    public bool IsDirty => _dirty;

    public override string ToString() => string.Join(", ", _values.Select(kv => $"{kv.Key}={(kv.Value.Kind switch { Kind.Int => kv.Value.Int.ToString(CultureInfo.InvariantCulture), Kind.Float => kv.Value.Float.ToString(CultureInfo.InvariantCulture), _ => kv.Value.Text })}"));
}

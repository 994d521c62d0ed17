/*
 * Turns each Append into one line of JSON at the end of the file at Path, making its directory
 * first if needed.
 */
using System.Text;
using System.Text.Json;

namespace Zvz.Platform.Host;

/// <summary>The analytics calls of the game, one JSON object per line: {"time":..., "call":..., "argument":...}.</summary>
public sealed class AnalyticsLog(string path, Func<DateTimeOffset> now)
{
    public string Path { get; } = path;

    public void Append(string call, string argument)
    {
        var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, because disposal flushes the JSON
        // it still holds into the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", now().ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("call", call);
            json.WriteString("argument", argument);
            json.WriteEndObject();
        }
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        File.AppendAllText(Path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }
}

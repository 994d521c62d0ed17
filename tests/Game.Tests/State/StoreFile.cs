using System.Text.Json.Nodes;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.Game.State;

/// <summary>The preference file as the game left it on disk, and a way to prepare one before a start.</summary>
internal static class StoreFile
{
    public static JsonObject Read(string dataDirectory) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(dataDirectory, PreferenceStore.FileName)))!;

    public static int Int(JsonObject file, string key) =>
        file["ints"]![key] is { } v ? v.GetValue<int>() : throw new Xunit.Sdk.XunitException($"no integer \"{key}\" in the store file");

    public static float Float(JsonObject file, string key) =>
        file["floats"]![key] is { } v ? v.GetValue<float>() : throw new Xunit.Sdk.XunitException($"no float \"{key}\" in the store file");

    public static string Text(JsonObject file, string key) =>
        file["texts"]![key] is { } v ? v.GetValue<string>() : throw new Xunit.Sdk.XunitException($"no text \"{key}\" in the store file");

    /// <summary>A fresh data directory holding a store written with <paramref name="fill"/>.</summary>
    public static string Prepare(Action<PreferenceStore> fill)
    {
        string dir = Path.Combine(Path.GetTempPath(), "zvz-state-" + Guid.NewGuid().ToString("N"));
        var store = PreferenceStore.Open(dir, new Log(), DateTime.Now);
        fill(store);
        store.Save();
        return dir;
    }

    /// <summary>A star record: for each world, the entries given for its first levels and "-1" for the rest.</summary>
    public static string Record(string[] world1, string[] world2, string[] world3)
    {
        static string Part(string[] given) =>
            string.Join("!", Enumerable.Range(0, 60).Select(i => i < given.Length ? given[i] : "-1"));
        return Part(world1) + "%" + Part(world2) + "%" + Part(world3);
    }

    /// <summary>A world part with <paramref name="stars"/> stars spread as 3s over the first levels, then one open level.</summary>
    public static string[] WorldWithStars(int stars)
    {
        var entries = new List<string>();
        while (stars >= 3) { entries.Add("3"); stars -= 3; }
        if (stars > 0) entries.Add(stars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (entries.Count < 60) entries.Add("0");
        if (entries.Count == 0) entries.Add("0");
        return entries.Take(60).ToArray();
    }
}

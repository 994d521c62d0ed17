/*
 * Checks a preference store that keeps integers, floats and texts under string keys in one JSON
 * file. xUnit builds a new instance of the class for each test case, so a case has its own
 * directory and log, and Dispose removes the directory afterwards. Tests write through one store,
 * call Save, then call Open again on the same directory, so what they read back has come from the
 * file and not from memory. The stores a case opens share one log, so its entry counts span all of
 * them.
 */
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Passed to Open so that the name of a moved-aside file can be foretold: this moment becomes
    /// "20260314-092653".
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53);
    /// <summary>
    /// Only a path is made here. The first Save or the test itself has to create the directory,
    /// which is why Dispose checks that it exists.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "zvz-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string StorePath => Path.Combine(_dir, PreferenceStore.FileName);
    private PreferenceStore Open() => PreferenceStore.Open(_dir, _log, Now);

    /// <summary>
    /// Assert.Throws wants this exact type, so a real input or output error during Save can't pass
    /// for the staged crash.
    /// </summary>
    private sealed class CrashBeforeRename : Exception;

    [Fact]
    public void Integers_floats_and_texts_round_trip_through_the_file()
    {
        var store = Open();
        Assert.False(store.HasKey("coins"));
        Assert.Equal(0, store.GetInt("coins"));
        store.SetInt("coins", 1250);
        store.SetInt("negative", int.MinValue);
        store.SetFloat("music", 0.35f);
        store.SetString("VremeQuit", "3/14/2026 9:26:53 AM");
        // A comma, quotation marks and letters outside ASCII need right escaping and encoding to
        // survive the file.
        store.SetString("AllLevels", "3,2,-1 \"quoted\" ünïcode");
        store.Save();

        var back = Open();
        Assert.True(back.HasKey("coins"));
        Assert.Equal(1250, back.GetInt("coins"));
        Assert.Equal(int.MinValue, back.GetInt("negative"));
        Assert.Equal(0.35f, back.GetFloat("music"));
        Assert.Equal("3/14/2026 9:26:53 AM", back.GetString("VremeQuit"));
        Assert.Equal("3,2,-1 \"quoted\" ünïcode", back.GetString("AllLevels"));
        Assert.False(back.HasKey("missing"));
        Assert.Equal(7, back.GetInt("missing", 7));
        Assert.Equal("", back.GetString("missing"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Save_leaves_no_temporary_file_and_replaces_the_old_store()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        store.Save();

        // Lists the whole directory, so a leftover under any name would fail the comparison.
        Assert.Equal(new[] { PreferenceStore.FileName }, Directory.GetFiles(_dir).Select(Path.GetFileName));
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_store_whole()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.SetString("name", "before");
        store.Save();

        store.SetInt("coins", 999);
        store.SetString("name", "after");
        // Save calls this hook after writing the new content and before renaming it into place, so
        // throwing here stops Save halfway.
        store.BeforeRename = () => throw new CrashBeforeRename();
        Assert.Throws<CrashBeforeRename>(store.Save);

        var back = Open();
        Assert.Equal(100, back.GetInt("coins"));
        Assert.Equal("before", back.GetString("name"));
        Assert.Empty(_log.Entries);

        back.SetInt("coins", 101);
        back.Save(); // a stale temporary file from the crash does not get in the way
        Assert.Equal(101, Open().GetInt("coins"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    /// <summary>
    /// The cases are JSON cut short, an empty file, zero characters, valid JSON of the wrong shape,
    /// and values of the wrong kind. Of the numbers, 1.5 is not whole and 99999999999 is above the
    /// int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"coins\": 12")]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"ints\": {\"coins\": \"twelve\"}}")]
    [InlineData("{\"ints\": {\"coins\": 1.5}}")]
    [InlineData("{\"ints\": {\"coins\": 99999999999}}")]
    [InlineData("{\"texts\": {\"name\": 3}}")]
    [InlineData("{\"floats\": {\"music\": {\"nested\": 1}}}")]
    public void An_unreadable_store_is_moved_aside_logged_once_and_the_game_starts_fresh(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(StorePath, content);

        var store = Open();

        Assert.Empty(store.Keys);
        var aside = Path.Combine(_dir, "preferences.unreadable-20260314-092653.json");
        Assert.True(File.Exists(aside));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(StorePath));
        var line = Assert.Single(_log.Entries);
        Assert.Equal(Log.Level.Warning, line.Level);
        Assert.Contains("moved to " + aside, line.Text);

        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, Open().GetInt("coins"));
        // Still one entry: the file saved after the move is readable, so opening it adds no second
        // warning.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void A_value_read_as_another_kind_reads_as_the_default()
    {
        var store = Open();
        store.SetString("coins", "12");
        // The stored text "12" is not converted to a number; the getter falls back to its default,
        // while HasKey looks at the key whatever its kind.
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(0f, store.GetFloat("coins"));
        Assert.True(store.HasKey("coins"));
    }
}

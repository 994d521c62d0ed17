/*
 * Drives a DesktopHost through the string-named calls the game makes and checks where each one
 * lands: a JSON line in events.jsonl, the clipboard, the note or the link opener. NewHost hands
 * the host list-adding delegates and a frozen clock, so effects are read back from the lists and
 * the temp folder. Calls and links the host does not know must throw HostException and leave no
 * trace. xUnit builds a new instance per test case, so lists and folder start fresh, and Dispose
 * removes the folder.
 */
using System.Text.Json;
using Zvz.Platform.Host;

namespace Zvz.Tests.Game.Host;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test instance keeps one test's events.jsonl out of another's asserts.
    /// Only the path is made here, not the folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "zvz-host-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _clipboard = new();
    private readonly List<string> _notes = new();
    private readonly List<string> _opened = new();
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 12, 30, 5, TimeSpan.FromHours(1));

    private DesktopHost NewHost() => new(_dir, _clipboard.Add, _notes.Add, _opened.Add, () => Now);

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test that logs nothing may have none.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Analytics_calls_are_appended_one_json_line_each()
    {
        var host = NewHost();
        host.CurrentActivity.Call("FlurryLevelStartBoostUsed", "HintPower");
        // Quotes and a newline in the argument: written raw they would split the record, so the
        // count of two lines below also proves the escaping.
        host.CurrentActivity.Call("FlurryInGamePowerUsed", "Time \"Freeze\"\n");

        var lines = File.ReadAllLines(Path.Combine(_dir, "events.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        // Compares a sequence, so the order of the properties counts as well as their names.
        Assert.Equal(["time", "call", "argument"], first.RootElement.EnumerateObject().Select(p => p.Name));
        // DateTimeOffset equality compares instants: 12:30:05 at +1 equals 11:30:05 UTC, so this
        // does not pin the offset that was written.
        Assert.Equal(Now, first.RootElement.GetProperty("time").GetDateTimeOffset());
        Assert.Equal("FlurryLevelStartBoostUsed", first.RootElement.GetProperty("call").GetString());
        Assert.Equal("HintPower", first.RootElement.GetProperty("argument").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Time \"Freeze\"\n", second.RootElement.GetProperty("argument").GetString());
        Assert.Empty(_clipboard);
    }

    [Fact]
    public void The_games_share_goes_to_the_clipboard_with_a_note()
    {
        var host = NewHost();
        const string subject = "Play Zudo Vorivo Zazo In 2021 ";
        const string body = "https://play.example.com/store/apps/details?id=com.example.burgers";

        // The share sheet, called as the game calls it.
        var intentClass = host.GetClass("android.content.Intent");
        var intent = intentClass.New();
        intent.Call("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intentClass.GetStatic<string>("EXTRA_SUBJECT"), subject);
        intent.Call("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), body);
        var activity = host.CurrentActivity;
        // startActivity accepts the share only inside a chooser; the bare intent is one of the
        // throwing cases below.
        var chooser = intentClass.CallStatic<HostObject>("createChooser", intent, "Share Via");
        activity.Call("startActivity", chooser);

        // Subject and body are joined by one newline with nothing trimmed: the subject's trailing
        // space must survive before it.
        Assert.Equal([subject + "\n" + body], _clipboard);
        Assert.Single(_notes);
        Assert.Equal(_notes[0], host.LastNote);
        Assert.Contains("clipboard", host.LastNote);
        // startActivity goes through the same Call as the analytics names, yet must not be logged
        // as an event.
        Assert.False(File.Exists(Path.Combine(_dir, "events.jsonl")));
    }

    /// <summary>
    /// Each label picks an arm of the switch in the test below. A new label needs its own arm,
    /// because the default arm runs the "activity with a number" case for whatever is left.
    /// </summary>
    public static TheoryData<string> UnknownCalls => new()
    {
        "class", "field", "new with arguments", "intent method", "start without chooser", "start of a non-share",
        "activity without arguments", "activity with a number",
    };

    [Theory]
    [MemberData(nameof(UnknownCalls))]
    public void Calls_it_does_not_understand_throw(string what)
    {
        var host = NewHost();
        var intents = host.GetClass("android.content.Intent");
        // The calls are wrapped in lambdas so that they run inside Assert.Throws; building the
        // host and getting the Intent class stay outside and must succeed.
        Action call = what switch
        {
            "class" => () => host.GetClass("android.net.Uri"),
            "field" => () => intents.GetStatic("ACTION_VIEW"),
            "new with arguments" => () => intents.New("android.intent.action.SEND"),
            "intent method" => () => intents.New().Call("setData", "x"),
            "start without chooser" => () =>
            {
                // Action and type are set as in a real share, leaving the missing chooser as the
                // difference under test.
                var i = intents.New();
                i.Call("setAction", intents.GetStatic<string>("ACTION_SEND"));
                i.Call("setType", "text/plain");
                host.CurrentActivity.Call("startActivity", i);
            },
            "start of a non-share" => () =>
                host.CurrentActivity.Call("startActivity", intents.CallStatic("createChooser", intents.New(), "Share Via")),
            "activity without arguments" => () => host.CurrentActivity.Call("finish"),
            _ => () => host.CurrentActivity.Call("FlurryLevelStartBoostUsed", 5),
        };

        Assert.Throws<HostException>(call);
        // A refused call must fail before it has any effect, not halfway through.
        Assert.Empty(_clipboard);
        Assert.False(File.Exists(Path.Combine(_dir, "events.jsonl")));
    }

    [Theory]
    [InlineData("market://details?id=com.example.burgers")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("not a link")]
    [InlineData("")]
    public void Only_web_links_are_opened(string url)
    {
        var host = NewHost();
        // Assert.Throws wants exactly HostException, so for "not a link" and the empty string a
        // UriFormatException from parsing would fail the test.
        Assert.Throws<HostException>(() => host.OpenUrl(url));
        Assert.Empty(_opened);
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.burgers")]
    [InlineData("http://example.com/a b")]
    public void A_web_link_goes_to_the_opener(string url)
    {
        var host = NewHost();
        host.OpenUrl(url);
        // The opener receives the normalised address, not the raw text: the space in "a b" arrives
        // as %20.
        Assert.Equal([new Uri(url).AbsoluteUri], _opened);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Zvz.Platform.Backends.Window;

namespace Zvz.Tests.EndToEnd;

/// <summary>The real program in a 1920 x 1080 window on the virtual screen, driven through xdotool as a person would.</summary>
/// <remarks>
/// Screenshots are the program's own F9 key: it saves the frame on show into its data directory. Each one is copied
/// into e2e-shots/&lt;run&gt;/ beside the tests under a readable name, so the last run of every test can be looked at.
/// </remarks>
public sealed class LiveProgram : IDisposable
{
    public const string Title = "Zudo Vorivo Zazo";

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly string _shotsDirectory;
    private int _shotsTaken;
    private int _filesSeen;
    private bool _disposed;

    private LiveProgram(Process process, string dataDirectory, string run)
    {
        _process = process;
        DataDirectory = dataDirectory;
        _filesSeen = Directory.Exists(dataDirectory) ? Directory.GetFiles(dataDirectory, "screenshot-*.png").Length : 0;
        _shotsDirectory = Path.Combine(AppContext.BaseDirectory, "e2e-shots", run);
        if (Directory.Exists(_shotsDirectory)) Directory.Delete(_shotsDirectory, recursive: true);
        Directory.CreateDirectory(_shotsDirectory);
    }

    /// <summary>A fresh data directory for one run; a run that passes removes it, a failed one leaves it to look at.</summary>
    public static string NewDataDirectory(string run) =>
        Path.Combine(Path.GetTempPath(), $"zvz-e2e-{run}-{Guid.NewGuid():N}");

    /// <summary>The run logged no fault: no error line and no exception.</summary>
    public static void AssertNoFaults(LiveProgram run)
    {
        var faults = run.LogText.Split('\n').Where(l => l.Contains(" error: ") || l.Contains("Exception")).ToList();
        Xunit.Assert.True(faults.Count == 0, "the run logged faults:\n" + string.Join("\n", faults));
    }

    public string DataDirectory { get; }
    public long Window { get; private set; }
    public Letterbox Box { get; private set; }
    public string Output { get { lock (_output) return _output.ToString(); } }
    public string LogText => File.Exists(LogPath) ? ReadShared(LogPath) : "";
    private string LogPath => Path.Combine(DataDirectory, "zudo.log");

    /// <summary>Starts the program on the data directory (made fresh when it does not exist) and waits for its window.</summary>
    public static LiveProgram Start(string run, Launch launch, string dataDirectory)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("the end-to-end tests need a display: run them under xvfb-run (see the README)");
        var psi = TheProgram.StartInfo();
        foreach (var a in launch.Arguments(dataDirectory)) psi.ArgumentList.Add(a);
        var process = Process.Start(psi)!;
        var live = new LiveProgram(process, dataDirectory, run);
        process.OutputDataReceived += (_, e) => live.Append(e.Data);
        process.ErrorDataReceived += (_, e) => live.Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            live.FindWindow();
        }
        catch
        {
            live.Dispose();
            throw;
        }
        return live;
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    private void FindWindow()
    {
        var found = Xdotool(TimeSpan.FromSeconds(40), "search", "--sync", "--onlyvisible", "--pid",
            _process.Id.ToString(CultureInfo.InvariantCulture), "--name", Title);
        Window = long.Parse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
        var geometry = Xdotool(TimeSpan.FromSeconds(10), "getwindowgeometry", Window.ToString(CultureInfo.InvariantCulture));
        var size = geometry.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("Geometry:", StringComparison.Ordinal))["Geometry:".Length..].Trim().Split('x');
        // clicks go in window coordinates, so only the window's size matters: the canvas is letterboxed into it
        Box = Letterbox.Fit(float.Parse(size[0], CultureInfo.InvariantCulture), float.Parse(size[1], CultureInfo.InvariantCulture));
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The window pixel that shows a canvas point (canvas origin at the centre, y up).</summary>
    public Vector2 PixelOf(Vector2 canvas)
    {
        var c = Zvz.Platform.Core.Layout.CanvasSize;
        return new Vector2(Box.X + (canvas.X + c.X / 2) * Box.Scale, Box.Y + (c.Y / 2 - canvas.Y) * Box.Scale);
    }

    /// <summary>A left click at a canvas point: the pointer moves there, the button goes down and, a few frames later, up.</summary>
    /// <remarks>The frame loop samples the button once a frame, so a press and release within one frame would go unseen.</remarks>
    public void Click(Vector2 canvas)
    {
        var p = PixelOf(canvas);
        string w = Window.ToString(CultureInfo.InvariantCulture);
        string x = ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture), y = ((int)MathF.Round(p.Y)).ToString(CultureInfo.InvariantCulture);
        Xdotool(TimeSpan.FromSeconds(10), "mousemove", "--window", w, x, y, "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        // the tap is over once the release has been seen by a frame
        Thread.Sleep(100);
    }

    /// <summary>The same click <paramref name="times"/> times in a row, in one xdotool call, each press and release a few
    /// frames apart.</summary>
    public void ClickRepeatedly(Vector2 canvas, int times)
    {
        var p = PixelOf(canvas);
        var args = new List<string> { "mousemove", "--window", Window.ToString(CultureInfo.InvariantCulture),
            ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(p.Y)).ToString(CultureInfo.InvariantCulture) };
        for (int i = 0; i < times; i++) args.AddRange(["sleep", "0.06", "mousedown", "1", "sleep", "0.08", "mouseup", "1"]);
        Xdotool(TimeSpan.FromSeconds(10 + times), args.ToArray());
        Thread.Sleep(100);
    }

    /// <summary>Clicks at each point in turn, in one xdotool call, as a quick hand does.</summary>
    public void ClickSequence(IEnumerable<Vector2> canvasPoints)
    {
        var args = new List<string>();
        foreach (var canvas in canvasPoints)
        {
            var p = PixelOf(canvas);
            args.AddRange(["mousemove", "--window", Window.ToString(CultureInfo.InvariantCulture),
                ((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture), ((int)MathF.Round(p.Y)).ToString(CultureInfo.InvariantCulture),
                "sleep", "0.05", "mousedown", "1", "sleep", "0.08", "mouseup", "1", "sleep", "0.05"]);
        }
        if (args.Count == 0) return;
        Xdotool(TimeSpan.FromSeconds(30), args.ToArray());
    }

    public void Key(string keysym) =>
        Xdotool(TimeSpan.FromSeconds(10), "key", "--window", Window.ToString(CultureInfo.InvariantCulture), keysym);

    /// <summary>Presses F9 and waits for the picture; the copy beside the tests is named by the step and the label.</summary>
    public string Screenshot(string label)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        int want = _filesSeen + 1;
        string file = Path.Combine(DataDirectory, $"screenshot-{want:D3}.png");
        while (!File.Exists(file))
        {
            if (_process.HasExited) throw new InvalidOperationException($"the program ended (exit code {_process.ExitCode}) before screenshot '{label}':\n{Output}");
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"no screenshot '{label}' within 20 s:\n{LogText}");
            Key("F9");
            // a press sent before the window listens is lost; ask again after a while
            var pressDeadline = DateTime.UtcNow + TimeSpan.FromSeconds(2);
            while (!File.Exists(file) && DateTime.UtcNow < pressDeadline) Thread.Sleep(25);
        }
        // a press may have produced more than one picture; the newest one is the answer
        while (File.Exists(Path.Combine(DataDirectory, $"screenshot-{want + 1:D3}.png"))) want++;
        _filesSeen = want;
        return Keep(Path.Combine(DataDirectory, $"screenshot-{want:D3}.png"), label);
    }

    /// <summary>Presses F9 every <paramref name="interval"/> until the condition holds (or the time is up), without
    /// waiting for the files: for screens that show only briefly. Returns the pictures in order, once all are written.</summary>
    public IReadOnlyList<string> Burst(Func<bool> until, TimeSpan interval, TimeSpan max)
    {
        var deadline = DateTime.UtcNow + max;
        while (!until() && DateTime.UtcNow < deadline && !_process.HasExited)
        {
            Key("F9");
            Thread.Sleep(interval);
        }
        // the last pictures are still being written: wait until no new one has come for a second
        int count = -1;
        var quiet = DateTime.UtcNow;
        while (DateTime.UtcNow - quiet < TimeSpan.FromSeconds(1))
        {
            int now = Directory.GetFiles(DataDirectory, "screenshot-*.png").Length;
            if (now != count) { count = now; quiet = DateTime.UtcNow; }
            Thread.Sleep(50);
        }
        var files = new List<string>();
        for (int n = _filesSeen + 1; File.Exists(Path.Combine(DataDirectory, $"screenshot-{n:D3}.png")); n++)
            files.Add(Path.Combine(DataDirectory, $"screenshot-{n:D3}.png"));
        _filesSeen += files.Count;
        return files;
    }

    /// <summary>Copies a picture of the run beside the tests under a readable name.</summary>
    public string Keep(string file, string label)
    {
        string copy = Path.Combine(_shotsDirectory, $"{++_shotsTaken:D2}-{label}.png");
        File.Copy(file, copy, overwrite: true);
        return copy;
    }

    /// <summary>Takes screenshots until one passes the check, or fails with the last one's report.</summary>
    public (string Path, Shot Shot) WaitFor(ScreenCheck.Expectation screen, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            string path = Screenshot(screen.Name);
            var shot = ScreenCheck.Load(path);
            var report = screen.Check(shot);
            if (report.Passed) return (path, shot);
            if (DateTime.UtcNow > deadline)
                throw new Xunit.Sdk.XunitException($"the screen never showed {screen.Name} within {timeout.TotalSeconds:F0} s; last screenshot {path}:\n{report}\nlog:\n{LogText}");
            Thread.Sleep(150);
        }
    }

    /// <summary>Closes the window as a player would and waits for the program to end; returns its exit code.</summary>
    public int Close()
    {
        WindowClose.Request(Window);
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"the program did not end within 30 s of its window being closed:\n{LogText}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_process.HasExited)
        {
            try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
    }

    private static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    private static string Xdotool(TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool could not be started (.ci/run installs it)");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within {timeout.TotalSeconds:F0} s");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }
}

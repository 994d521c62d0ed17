using Zvz.Platform.Backends.Window;
using Zvz.Platform.Core;

namespace Zvz.Desktop;

/// <summary>F9: the window as it shows now, saved into the data directory as screenshot-001.png, -002, ...</summary>
/// <remarks>The frame is read back at the key press; the file is written meanwhile, under a hidden name first, so a
/// reader never finds half a picture under the real one.</remarks>
public sealed class ScreenshotKey(string directory, Log log)
{
    public const string Prefix = "screenshot-";

    private readonly List<Task> _writing = new();
    private int _last = -1;

    public void Take(WindowBackend window)
    {
        Directory.CreateDirectory(directory);
        if (_last < 0)
        {
            _last = 0;
            while (File.Exists(PathOf(_last + 1))) _last++;
        }
        string path = PathOf(++_last);
        string part = Path.Combine(directory, "." + Path.GetFileName(path));
        _writing.RemoveAll(t => t.IsCompleted);
        _writing.Add(window.SaveScreenshotInBackground(part).ContinueWith(t =>
        {
            if (t.Exception is { } e)
            {
                log.Warning($"screenshot not saved: {e.InnerException?.Message}");
                return;
            }
            File.Move(part, path, overwrite: true);
            log.Info($"screenshot saved to {path}");
        }, TaskScheduler.Default));
    }

    /// <summary>Waits for the pictures still being written (the program is closing).</summary>
    public void Finish() => Task.WaitAll(_writing.ToArray());

    private string PathOf(int n) => Path.Combine(directory, $"{Prefix}{n:D3}.png");
}

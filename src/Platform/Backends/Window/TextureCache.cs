using System.Collections.Concurrent;
using Raylib_cs;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Backends.Window;

/// <summary>Pictures as textures: painted on worker threads, uploaded on the window thread a frame later.</summary>
/// <remarks>
/// GL textures may only be made on the thread that owns the window, so workers hand their pixels over through a
/// queue and <see cref="UploadReady"/> (called once a frame by the window) turns every finished one into a texture.
/// Every other member is also for the window thread only.
/// </remarks>
public sealed class TextureCache : IPictureCache, IDisposable
{
    private enum State { Painting, Ready, Failed }

    private sealed class Entry
    {
        public State State;
        public Texture2D Texture;
    }

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<(Picture Picture, byte[]? Pixels, Exception? Error)> _done = new();
    private readonly Log _log;
    private int _painting;

    internal TextureCache(Log log) => _log = log;

    /// <summary>How many pictures are still being painted.</summary>
    public int Pending => _painting;
    public int TextureCount { get; private set; }

    public void Prepare(IReadOnlyCollection<Picture> pictures)
    {
        foreach (var p in pictures) Request(p);
    }

    public float Progress(IReadOnlyCollection<Picture> pictures)
    {
        if (pictures.Count == 0) return 1f;
        int ready = 0;
        foreach (var p in pictures)
            if (_entries.TryGetValue(p, out var e) && e.State != State.Painting) ready++;
        return ready / (float)pictures.Count;
    }

    /// <summary>Starts painting a picture unless it is painted or on its way.</summary>
    public void Request(Picture picture)
    {
        if (_entries.ContainsKey(picture)) return;
        _entries[picture] = new Entry { State = State.Painting };
        Interlocked.Increment(ref _painting);
        Task.Run(() =>
        {
            try { _done.Enqueue((picture, PictureRaster.Rasterise(picture), null)); }
            catch (Exception e) { _done.Enqueue((picture, null, e)); }
        });
    }

    /// <summary>The picture's texture, or false while it is still being painted (the request is made here if needed).</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (_entries.TryGetValue(picture, out var e))
        {
            texture = e.Texture;
            return e.State == State.Ready;
        }
        Request(picture);
        texture = default;
        return false;
    }

    /// <summary>Turns every finished painting into a texture. Window thread only.</summary>
    public int UploadReady()
    {
        int n = 0;
        while (_done.TryDequeue(out var d))
        {
            Interlocked.Decrement(ref _painting);
            if (!_entries.TryGetValue(d.Picture, out var e)) continue;
            if (d.Pixels == null)
            {
                e.State = State.Failed;
                _log.Once("picture-failed:" + d.Picture.Name, Log.Level.Error,
                    $"picture '{d.Picture.Name}' could not be painted: {d.Error?.GetType().Name}: {d.Error?.Message}");
                continue;
            }
            e.Texture = Upload(d.Pixels, d.Picture.Width, d.Picture.Height);
            e.State = State.Ready;
            TextureCount++;
            n++;
        }
        return n;
    }

    /// <summary>Waits (uploading as they finish) until nothing is being painted, or the time is up.</summary>
    public bool WaitAll(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (true)
        {
            UploadReady();
            if (Volatile.Read(ref _painting) == 0) return true;
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
        }
    }

    private static unsafe Texture2D Upload(byte[] pixels, int w, int h)
    {
        Texture2D t;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        // repeat (the default) would blend each edge with the opposite one
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.State == State.Ready) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        TextureCount = 0;
    }
}

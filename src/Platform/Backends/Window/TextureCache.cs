using System.Collections.Concurrent;
using Raylib_cs;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Backends.Window;

/// <summary>Pictures as textures: painted on worker threads, uploaded on the window thread a frame later.</summary>
/// <remarks>
/// GL textures may only be made on the thread that owns the window, so workers hand their pixels over through a
/// queue and <see cref="UploadReady"/> (called once a frame by the window) turns every finished one into a texture.
/// Every other member is also for the window thread only, or for one thread before the window opens (painting
/// starts without a window; only the uploads need it).
/// Pictures are painted at the window's <see cref="Detail"/>: a 1280 x 720 window shows two thirds of the canvas's
/// pixels each way, so textures painted for it take less than half the memory and look the same there. When the
/// detail changes (the window is resized), every texture is painted again in the background and swapped in when
/// ready, the old one showing meanwhile.
/// </remarks>
public sealed class TextureCache : IPictureCache, IDisposable
{
    /// <summary>How many large pictures (see <see cref="PictureRaster.BandFrom"/>) are painted at once. Each is
    /// painted on several cores already; more at once would only hold more buffers and Skia layers in memory.</summary>
    public const int LargeAtOnce = 4;

    private enum State { Painting, Ready, Failed }

    private sealed class Entry
    {
        public State State;
        public Texture2D Texture;
        public long Bytes;
        /// <summary>The detail the texture (or the painting under way) is made at.</summary>
        public float Detail;
        /// <summary>Ready, and being painted again at another detail.</summary>
        public bool Refreshing;
        /// <summary>Let go while still being painted: its pixels are thrown away when they come.</summary>
        public bool Dropped;
    }

    private readonly Dictionary<Picture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentQueue<(Picture Picture, Entry Entry, float Detail, PixelBuffer? Pixels, Exception? Error)> _done = new();
    private readonly SemaphoreSlim _large = new(LargeAtOnce);
    private readonly HashSet<string> _letGo = new(StringComparer.Ordinal);
    private readonly Log _log;
    private int _painting;

    public TextureCache(Log log) => _log = log;

    /// <summary>Picture pixels per canvas unit, from 1/6 up to 1, that pictures are painted at now.</summary>
    public float Detail { get; private set; } = 1;

    /// <summary>The detail for a window (or render) size: the canvas's scale in it, rounded up to sixths so that a
    /// small resize paints nothing again, and never above the canvas's own.</summary>
    public static float DetailFor(float width, float height)
    {
        float scale = Letterbox.Fit(width, height).Scale;
        if (!(scale > 0)) return 1;
        // a hair below a sixth is that sixth: 1280 x 720 is two thirds, not five sixths
        return Math.Clamp(MathF.Ceiling(scale * 6 - 1e-3f) / 6, 1 / 6f, 1f);
    }

    /// <summary>Paints from now on at this detail; textures made at another are painted again and swapped in when
    /// ready. Before the window opens, it only sets the detail for the first paintings.</summary>
    public void SetDetail(float detail)
    {
        detail = Math.Clamp(detail, 1 / 6f, 1f);
        if (detail == Detail) return;
        Detail = detail;
        int again = 0;
        foreach (var (p, e) in _entries)
            if (e.State == State.Ready && !e.Refreshing && e.Detail != detail)
            {
                Paint(p, e, refresh: true);
                again++;
            }
        if (again > 0) _log.Info($"{again} pictures painted again for the window's new size (detail {detail.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)})");
    }

    /// <summary>How many pictures are still being painted.</summary>
    public int Pending => _painting;
    public int TextureCount { get; private set; }
    /// <summary>Bytes of pixels held in textures.</summary>
    public long TextureBytes { get; private set; }
    /// <summary>Pictures painted again after <see cref="KeepOnly"/> let them go.</summary>
    public int Repainted { get; private set; }

    public void Prepare(IReadOnlyCollection<Picture> pictures)
    {
        foreach (var p in pictures) Request(p);
    }

    /// <summary>The share of these pictures that are ready; any not asked for yet (or let go) is asked for here.</summary>
    public float Progress(IReadOnlyCollection<Picture> pictures)
    {
        if (pictures.Count == 0) return 1f;
        int ready = 0;
        foreach (var p in pictures)
        {
            if (!_entries.TryGetValue(p, out var e)) Request(p);
            else if (e.State != State.Painting) ready++;
        }
        return ready / (float)pictures.Count;
    }

    /// <summary>Starts painting a picture unless it is painted or on its way.</summary>
    public void Request(Picture picture)
    {
        if (_entries.ContainsKey(picture)) return;
        var entry = new Entry { State = State.Painting };
        _entries[picture] = entry;
        if (_letGo.Remove(picture.Name))
        {
            Repainted++;
            _log.Once("picture-repainted:" + picture.Name, Log.Level.Info, $"picture '{picture.Name}' painted again after its scene was left");
        }
        Paint(picture, entry, refresh: false);
    }

    private void Paint(Picture picture, Entry entry, bool refresh)
    {
        Interlocked.Increment(ref _painting);
        float detail = Detail;
        entry.Detail = detail;
        entry.Refreshing = refresh;
        var (w, h) = PictureRaster.PixelSize(picture, detail);
        bool large = (long)w * h >= PictureRaster.BandFrom;
        Task.Run(async () =>
        {
            if (large) await _large.WaitAsync().ConfigureAwait(false);
            try { _done.Enqueue((picture, entry, detail, PictureRaster.Rasterise(picture, detail), null)); }
            catch (Exception e) { _done.Enqueue((picture, entry, detail, null, e)); }
            finally { if (large) _large.Release(); }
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

    /// <summary>Unloads the textures of every picture not in <paramref name="live"/> (a scene was left: its pictures
    /// are not shown again unless a later scene asks for them, which paints them anew). Returns how many were let go.</summary>
    public int KeepOnly(IReadOnlySet<Picture> live)
    {
        var gone = new List<Picture>();
        foreach (var (p, e) in _entries)
            if (!live.Contains(p)) gone.Add(p);
        foreach (var p in gone)
        {
            var e = _entries[p];
            _entries.Remove(p);
            _letGo.Add(p.Name);
            if (e.State == State.Ready)
            {
                Raylib.UnloadTexture(e.Texture);
                TextureCount--;
                TextureBytes -= e.Bytes;
            }
            // a painting under way (a first one or a refresh) is thrown away when it comes
            e.Dropped = true;
        }
        return gone.Count;
    }

    /// <summary>Turns every finished painting into a texture. Window thread only.</summary>
    public int UploadReady()
    {
        int n = 0;
        while (_done.TryDequeue(out var d))
        {
            Interlocked.Decrement(ref _painting);
            using var pixels = d.Pixels;
            var e = d.Entry;
            if (e.Dropped) continue;
            if (e.Refreshing)
            {
                // a failed refresh keeps the texture it has; a picture that painted once paints again
                e.Refreshing = false;
                if (pixels != null)
                {
                    Raylib.UnloadTexture(e.Texture);
                    TextureBytes -= e.Bytes;
                    e.Texture = Upload(pixels);
                    e.Bytes = pixels.Length;
                    TextureBytes += e.Bytes;
                    n++;
                }
                if (d.Detail != Detail) Paint(d.Picture, e, refresh: true);
                continue;
            }
            if (pixels == null)
            {
                e.State = State.Failed;
                _log.Once("picture-failed:" + d.Picture.Name, Log.Level.Error,
                    $"picture '{d.Picture.Name}' could not be painted: {d.Error?.GetType().Name}: {d.Error?.Message}");
                continue;
            }
            e.Texture = Upload(pixels);
            e.Bytes = pixels.Length;
            e.State = State.Ready;
            TextureCount++;
            TextureBytes += e.Bytes;
            n++;
            // the window was resized while this one was being painted
            if (d.Detail != Detail) Paint(d.Picture, e, refresh: true);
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

    /// <summary>Makes the texture straight from the painted pixels; the GL driver keeps its own copy.</summary>
    private static unsafe Texture2D Upload(PixelBuffer pixels)
    {
        var image = new Image { Data = (void*)pixels.Pointer, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        // repeat (the default) would blend each edge with the opposite one
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.State == State.Ready) Raylib.UnloadTexture(e.Texture);
            e.Dropped = true;
        }
        _entries.Clear();
        TextureCount = 0;
        TextureBytes = 0;
        while (_done.TryDequeue(out var d)) d.Pixels?.Dispose();
    }
}

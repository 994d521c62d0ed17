using Raylib_cs;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>The four faces text is drawn with: regular, bold, italic, bold italic, each falling back to a near one.</summary>
internal sealed class FontSet : IDisposable
{
    private static readonly string[] Patterns = { "sans-serif", "sans-serif:bold", "sans-serif:italic", "sans-serif:bold:italic" };

    private readonly FontFace?[] _faces = new FontFace?[4];
    private readonly FontLoader.Prepared?[] _waiting = new FontLoader.Prepared?[4];

    private readonly Log _log;
    private Task<FontLoader.Prepared?[]>? _preparing;

    private FontSet(Task<FontLoader.Prepared?[]> preparing, Log log)
    {
        _preparing = preparing;
        _log = log;
    }

    /// <summary>Finds and rasterises the faces on worker threads; their textures are made when a text first needs them.</summary>
    /// <remarks>The logo, the first thing shown, has no text: its frame does not wait for the fonts.</remarks>
    public static FontSet Begin(Log log) => new(Task.Run(async () =>
    {
        var files = await Task.WhenAll(Patterns.Select(p => Task.Run(() => FontLoader.Find(p))));
        // fontconfig answers every pattern with something; a style that comes back as another's file is not there
        for (int i = 1; i < 4; i++)
            for (int j = 0; j < i; j++)
                if (files[i] != null && string.Equals(files[i], files[j], StringComparison.Ordinal)) files[i] = null;
        return await Task.WhenAll(files.Select(f => f == null ? Task.FromResult<FontLoader.Prepared?>(null) : Task.Run(() => FontLoader.Prepare(f))));
    }), log);

    /// <summary>Uploads the prepared faces (window thread) and fills the gaps: bold from regular, italics by slanting.</summary>
    private void Finish()
    {
        var prepared = _preparing!.GetAwaiter().GetResult();
        _preparing = null;
        if (prepared[0] == null)
        {
            _log.Warning("no system font found through fontconfig; text uses raylib's built-in font");
            foreach (var p in prepared) if (p != null) FontLoader.Discard(p);
            var d = FontLoader.Default();
            _faces[0] = _faces[1] = d;
            _faces[2] = _faces[3] = d.AsSlanted();
            return;
        }
        var regular = FontLoader.Upload(prepared[0]!, false);
        var bold = prepared[1] != null ? FontLoader.Upload(prepared[1]!, false) : regular;
        _faces[0] = regular;
        _faces[1] = bold;
        // italics are rare: their textures are made the first time a text asks for them
        _waiting[2] = prepared[2];
        _waiting[3] = prepared[3];
        if (prepared[2] == null) _faces[2] = regular.AsSlanted();
        if (prepared[3] == null) _faces[3] = bold.AsSlanted();
    }

    public FontFace this[int index]
    {
        get
        {
            if (_preparing != null) Finish();
            var f = _faces[index];
            if (f != null) return f;
            var p = _waiting[index]!;
            _waiting[index] = null;
            return _faces[index] = FontLoader.Upload(p, false);
        }
    }

    public static int IndexOf(bool bold, bool italic) => (bold ? 1 : 0) + (italic ? 2 : 0);

    public void Dispose()
    {
        if (_preparing != null)
        {
            foreach (var p in _preparing.GetAwaiter().GetResult()) if (p != null) FontLoader.Discard(p);
            _preparing = null;
        }
        foreach (var p in _waiting) if (p != null) FontLoader.Discard(p);
        var done = new HashSet<uint>();
        foreach (var f in _faces)
        {
            if (f == null || f.IsDefault || !done.Add(f.TextureId)) continue;
            Raylib.UnloadFont(f.Font);
        }
    }
}

using Raylib_cs;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>The four faces text is drawn with: regular, bold, italic, bold italic, each falling back to a near one.</summary>
internal sealed class FontSet : IDisposable
{
    private static readonly string[] Patterns = { "sans-serif", "sans-serif:bold", "sans-serif:italic", "sans-serif:bold:italic" };

    private readonly FontFace?[] _faces = new FontFace?[4];
    /// <summary>Italic faces being found and rasterised, asked for by the first text that needs them.</summary>
    private readonly Task<FontLoader.Prepared?>?[] _italics = new Task<FontLoader.Prepared?>?[4];
    private readonly string?[] _files = new string?[4];

    private readonly Log _log;
    private Task<(string? File, FontLoader.Prepared? Face)[]>? _preparing;

    private FontSet(Task<(string? File, FontLoader.Prepared? Face)[]> preparing, Log log)
    {
        _preparing = preparing;
        _log = log;
    }

    /// <summary>Finds and rasterises the upright faces on worker threads; their textures are made when a text first needs them.</summary>
    /// <remarks>The logo, the first thing shown, has no text: its frame does not wait for the fonts. The italics wait
    /// for a text that asks for them: each face's glyph atlas is about 11 MB, and most screens never slant a word.</remarks>
    public static FontSet Begin(Log log) => new(Task.Run(async () =>
    {
        var files = await Task.WhenAll(Patterns.Take(2).Select(p => Task.Run(() => FontLoader.Find(p))));
        // fontconfig answers every pattern with something; a style that comes back as another's file is not there
        if (files[1] != null && string.Equals(files[1], files[0], StringComparison.Ordinal)) files[1] = null;
        var faces = await Task.WhenAll(files.Select(f => f == null ? Task.FromResult<FontLoader.Prepared?>(null) : Task.Run(() => FontLoader.Prepare(f))));
        return files.Zip(faces).ToArray();
    }), log);

    /// <summary>Uploads the prepared faces (window thread) and fills the gaps: bold from regular, italics by slanting
    /// until their own faces are ready.</summary>
    private void Finish()
    {
        var prepared = _preparing!.GetAwaiter().GetResult();
        _preparing = null;
        if (prepared[0].Face == null)
        {
            _log.Warning("no system font found through fontconfig; text uses raylib's built-in font");
            if (prepared[1].Face is { } unused) FontLoader.Discard(unused);
            var d = FontLoader.Default();
            _faces[0] = _faces[1] = d;
            _faces[2] = _faces[3] = d.AsSlanted();
            return;
        }
        _files[0] = prepared[0].File;
        _files[1] = prepared[1].File;
        var regular = FontLoader.Upload(prepared[0].Face!, false);
        _faces[0] = regular;
        _faces[1] = prepared[1].Face != null ? FontLoader.Upload(prepared[1].Face!, false) : regular;
    }

    public FontFace this[int index]
    {
        get
        {
            if (_preparing != null) Finish();
            if (index < 2 || _faces[index] is { Slanted: false }) return _faces[index]!;
            return Italic(index);
        }
    }

    /// <summary>An italic face: its own once found and rasterised (on a worker, asked for here the first time),
    /// the upright face slanted until then, and for good when the system has no italic of its own.</summary>
    private FontFace Italic(int index)
    {
        var upright = _faces[index - 2]!;
        if (upright.IsDefault) return _faces[index] ??= upright.AsSlanted();
        if (_italics[index] == null)
        {
            string? regular = _files[0], bold = _files[1];
            _italics[index] = Task.Run(() =>
            {
                var file = FontLoader.Find(Patterns[index]);
                // an italic that comes back as an upright face's file is not there
                if (file == null || string.Equals(file, regular, StringComparison.Ordinal) || string.Equals(file, bold, StringComparison.Ordinal)) return null;
                return FontLoader.Prepare(file);
            });
        }
        // the indexer returns an uploaded italic itself, so a finished one found here is uploaded now
        if (_italics[index]!.IsCompletedSuccessfully && _italics[index]!.Result is { } own)
            return _faces[index] = FontLoader.Upload(own, false);
        return _faces[index] ??= upright.AsSlanted();
    }

    public static int IndexOf(bool bold, bool italic) => (bold ? 1 : 0) + (italic ? 2 : 0);

    public void Dispose()
    {
        if (_preparing != null)
        {
            foreach (var (_, face) in _preparing.GetAwaiter().GetResult()) if (face != null) FontLoader.Discard(face);
            _preparing = null;
        }
        for (int i = 2; i < 4; i++)
        {
            // an italic still being rasterised is waited for, so its memory is not left behind
            if (_italics[i] is not { } t || _faces[i] is { Slanted: false }) continue;
            try { if (t.GetAwaiter().GetResult() is { } p) FontLoader.Discard(p); }
            catch (Exception e) when (e is IOException or InvalidOperationException) { }
        }
        var done = new HashSet<uint>();
        foreach (var f in _faces)
        {
            if (f == null || f.IsDefault || !done.Add(f.TextureId)) continue;
            Raylib.UnloadFont(f.Font);
        }
    }
}

using System.Diagnostics;
using Raylib_cs;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>Finds the system's sans-serif faces through fontconfig and loads them large, with every Latin-1 letter.</summary>
/// <remarks>
/// Rasterising four faces takes longer than opening the window, so the glyphs and their atlas are made on worker
/// threads (plain memory, no GL) while the window opens; only the atlas texture is made on the window thread.
/// </remarks>
internal static unsafe class FontLoader
{
    /// <summary>Glyphs are rasterised this tall and scaled down when drawn, so big titles stay sharp.</summary>
    public const int LoadSize = 96;

    /// <summary>Room around each glyph in the atlas; generous so the small mipmap levels do not mix neighbours.</summary>
    public const int Padding = 8;

    /// <summary>Space to y-diaeresis: the texts are Latin-1, and raylib loads only ASCII unless told.</summary>
    private static readonly int[] Latin1 = Enumerable.Range(32, 224).ToArray();

    /// <summary>A face rasterised in memory, waiting for its texture.</summary>
    internal sealed class Prepared
    {
        public required string File;
        public nint Glyphs;
        public nint Recs;
        public Image Atlas;
    }

    /// <summary>Asks fontconfig for a face's file ("sans-serif:bold"); null when fontconfig is missing or finds no file.</summary>
    public static string? Find(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            var file = output.Result.Trim();
            return file.Length > 0 && System.IO.File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Rasterises the Latin-1 glyphs of a TrueType file and packs them into an atlas image. Any thread.</summary>
    public static Prepared? Prepare(string file)
    {
        byte[] data;
        try { data = System.IO.File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* pData = data)
        fixed (int* cps = Latin1)
            glyphs = Raylib.LoadFontData(pData, data.Length, LoadSize, cps, Latin1.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Latin1.Length, LoadSize, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, Latin1.Length);
            return null;
        }
        // The atlas is a square filled row by row from the top, and Latin-1 fills about half of it: the empty rows
        // below the last glyph are cut off, as each face's texture takes megabytes.
        int used = 0;
        for (int i = 0; i < Latin1.Length; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
        if (used < atlas.Height) Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, used));
        // mipmaps made here on the CPU: the GPU's own first mipmap pass costs a tenth of a second under software GL
        Raylib.ImageMipmaps(&atlas);
        return new Prepared { File = file, Glyphs = (nint)glyphs, Recs = (nint)recs, Atlas = atlas };
    }

    /// <summary>Makes the atlas texture (window thread) and hands back the finished face.</summary>
    public static FontFace Upload(Prepared p, bool slanted)
    {
        var texture = Raylib.LoadTextureFromImage(p.Atlas);
        Raylib.UnloadImage(p.Atlas);
        // small text samples the atlas at a fraction of its size; the mipmaps keep it from shimmering
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = Latin1.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = (Rectangle*)p.Recs,
            Glyphs = (GlyphInfo*)p.Glyphs,
        };
        return new FontFace(font, isDefault: false, slanted);
    }

    /// <summary>Frees a prepared face that will not be used.</summary>
    public static void Discard(Prepared p)
    {
        Raylib.UnloadImage(p.Atlas);
        Raylib.UnloadFontData((GlyphInfo*)p.Glyphs, Latin1.Length);
        Raylib.MemFree((void*)p.Recs);
    }

    public static FontFace Default() => new(Raylib.GetFontDefault(), isDefault: true, slanted: false);
}

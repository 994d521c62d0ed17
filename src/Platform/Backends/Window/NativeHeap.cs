using System.Runtime.InteropServices;

namespace Zvz.Platform.Backends.Window;

/// <summary>How the C library's heap treats the large blocks that Skia and the GL driver allocate for pictures.</summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size on are mapped from the operating system and given back when freed: that takes in
    /// the GL driver's copies of all but the smallest textures, so a scene left behind gives its memory back.</summary>
    public const int MapFrom = 32 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Keeps large blocks out of the heap for good.</summary>
    /// <remarks>
    /// glibc maps a large block on its own, but raises that threshold to the size of every mapped block freed, up to
    /// 32 MB. After the first pictures are painted, a band, a layer or a texture's pixels therefore come from the
    /// per-thread heaps, which keep the memory once it is freed: with pictures painted on many workers the process
    /// held about 200 MB more than it used. A fixed threshold turns that adjustment off. Any thread, at any time.
    /// </remarks>
    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = Mallopt(MmapThreshold, MapFrom); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}

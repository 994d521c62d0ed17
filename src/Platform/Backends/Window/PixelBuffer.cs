using System.Runtime.InteropServices;

namespace Zvz.Platform.Backends.Window;

/// <summary>Straight-alpha RGBA pixels of one painted picture, in memory outside the managed heap, freed once uploaded.</summary>
/// <remarks>
/// Large buffers are mapped from the operating system and unmapped when freed, so a full-screen picture's 8 MB go
/// back at once: from the C heap they would stay with the worker thread's arena for the next allocation, and the
/// painting threads would each keep several of them.
/// </remarks>
internal sealed unsafe class PixelBuffer : IDisposable
{
    /// <summary>From this size on the pages are mapped directly.</summary>
    private const long MapFrom = 256 * 1024;

    private readonly bool _mapped;

    public PixelBuffer(int width, int height)
    {
        Width = width;
        Height = height;
        Length = (long)width * height * 4;
        _mapped = Length >= MapFrom && OperatingSystem.IsLinux();
        if (_mapped)
        {
            Pointer = Mmap(0, (nuint)Length, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
            if (Pointer == -1) throw new OutOfMemoryException($"no memory for a {width}x{height} picture");
        }
        else
        {
            Pointer = (nint)NativeMemory.Alloc((nuint)Length);
        }
    }

    public int Width { get; }
    public int Height { get; }
    public long Length { get; }
    public nint Pointer { get; private set; }

    public int RowBytes => Width * 4;

    /// <summary>The pixels from row <paramref name="y"/> on.</summary>
    public nint Row(int y) => Pointer + (nint)((long)y * RowBytes);

    public Span<byte> Bytes => new((void*)Pointer, checked((int)Length));

    public void Dispose()
    {
        if (Pointer == 0) return;
        if (_mapped) Munmap(Pointer, (nuint)Length);
        else NativeMemory.Free((void*)Pointer);
        Pointer = 0;
    }

    private const int ProtRead = 1, ProtWrite = 2, MapPrivate = 2, MapAnonymous = 0x20;

    [DllImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static extern nint Mmap(nint addr, nuint length, int prot, int flags, int fd, nint offset);

    [DllImport("libc", EntryPoint = "munmap", SetLastError = true)]
    private static extern int Munmap(nint addr, nuint length);
}

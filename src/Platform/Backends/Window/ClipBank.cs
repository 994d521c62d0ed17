using System.Runtime.InteropServices;
using Raylib_cs;
using Zvz.Platform.Audio;

namespace Zvz.Platform.Backends.Window;

/// <summary>Each clip converted once for the sound card: a loaded sound for short effects, pinned WAV bytes for music.</summary>
/// <remarks>
/// Music streams read their bytes while they play, long after the load call returns, so the array stays pinned
/// until the bank is disposed. Only the audio thread's owner (the window thread) touches the bank.
/// </remarks>
internal sealed class ClipBank : IDisposable
{
    /// <summary>Clips longer than this stream from memory (the music loops); shorter ones are loaded whole.</summary>
    public const double StreamAbove = 8.0;

    internal sealed class Entry
    {
        public required AudioClip Clip;
        public bool IsMusic;
        public Sound Sound;
        public byte[]? Wav;
        public GCHandle Pin;
        public bool Failed;
    }

    private readonly Dictionary<AudioClip, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public Entry Get(AudioClip clip)
    {
        if (_entries.TryGetValue(clip, out var e)) return e;
        e = new Entry { Clip = clip, IsMusic = clip.Length > StreamAbove };
        var wav = clip.ToWav();
        if (e.IsMusic)
        {
            e.Wav = wav;
            e.Pin = GCHandle.Alloc(wav, GCHandleType.Pinned);
        }
        else
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            if (Raylib.IsWaveValid(wave))
            {
                e.Sound = Raylib.LoadSoundFromWave(wave);
                Raylib.UnloadWave(wave);
                e.Failed = !Raylib.IsSoundValid(e.Sound);
            }
            else e.Failed = true;
        }
        _entries[clip] = e;
        return e;
    }

    /// <summary>Opens a music stream over the clip's pinned bytes; each voice gets its own stream and cursor.</summary>
    public unsafe Music OpenMusic(Entry e)
    {
        sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        return Raylib.LoadMusicStreamFromMemory(ext, (byte*)e.Pin.AddrOfPinnedObject(), e.Wav!.Length);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (!e.IsMusic && !e.Failed) Raylib.UnloadSound(e.Sound);
            if (e.Pin.IsAllocated) e.Pin.Free();
        }
        _entries.Clear();
    }
}

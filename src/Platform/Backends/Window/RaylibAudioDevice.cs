using Raylib_cs;
using Zvz.Platform.Audio;
using Zvz.Platform.Core;

namespace Zvz.Platform.Backends.Window;

/// <summary>The sound card through raylib: a voice per audio player, each clip converted once.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<RaylibVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioDevice() { }

    internal ClipBank Bank { get; } = new();

    /// <summary>Opens the sound card, or gives a silent device (and says so once in the log) when muted or when there is none.</summary>
    public static IAudioDevice Open(bool mute, Log log)
    {
        if (mute)
        {
            log.Info("audio: muted by --mute");
            return new SilentAudioDevice();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("audio: no sound device, the game runs silently");
            return new SilentAudioDevice();
        }
        // music is fed once a frame; a longer buffer rides out the slow frames of a scene load
        Raylib.SetAudioStreamBufferSizeDefault(8192);
        return new RaylibAudioDevice();
    }

    public bool IsAudible => !_disposed;

    public IAudioVoice CreateVoice()
    {
        var v = new RaylibVoice(this);
        _voices.Add(v);
        return v;
    }

    public void Update(double seconds)
    {
        if (_disposed) return;
        for (int i = 0; i < _voices.Count; i++) _voices[i].Update(seconds);
    }

    public void StopAll()
    {
        foreach (var v in _voices) v.Stop();
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    public void Dispose()
    {
        if (_disposed) return;
        foreach (var v in _voices) v.Unload();
        _voices.Clear();
        Bank.Dispose();
        Raylib.CloseAudioDevice();
        _disposed = true;
    }
}

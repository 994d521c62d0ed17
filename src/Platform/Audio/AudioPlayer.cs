using Zvz.Platform.Core;

namespace Zvz.Platform.Audio;

/// <summary>An audio player on an object: a clip (it may have none), play from the start, pause, stop, position, volume, loop.</summary>
public sealed class AudioPlayer : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _loop;

    public AudioClip? clip
    {
        get => _clip;
        set { _clip = value; if (_voice != null) { _voice.Stop(); _voice.Clip = value; } }
    }

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != null) _voice.Volume = _volume; }
    }

    public bool loop
    {
        get => _loop;
        set { _loop = value; if (_voice != null) _voice.Loop = value; }
    }

    public bool isPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get => (float)(_voice?.Position ?? 0);
        set { if (_voice != null) _voice.Position = Math.Max(0, value); }
    }

    private IAudioVoice Voice
    {
        get
        {
            if (_voice != null) return _voice;
            _voice = Engine.Audio.CreateVoice();
            _voice.Clip = _clip;
            _voice.Volume = _volume;
            _voice.Loop = _loop;
            return _voice;
        }
    }

    /// <summary>Plays from the start (restarts a playing clip).</summary>
    public void Play() { if (_clip != null) Voice.Play(); }
    public void Pause() => _voice?.Pause();
    /// <summary>Goes on from where a pause left it.</summary>
    public void UnPause() => _voice?.Resume();
    public void Stop() => _voice?.Stop();

    protected internal override void Destroyed()
    {
        _voice?.Release();
        _voice = null;
    }

    internal override void AfterClone() => _voice = null;
}

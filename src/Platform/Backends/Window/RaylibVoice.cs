/*
 * Plays one clip at a time on the sound card, through either a music stream or a sound alias,
 * never both. Assigning a clip loads nothing: Play calls Load, which takes the clip's entry from
 * the device's bank and opens the matching handle, and _hasMusic or _hasAlias then decides which
 * raylib calls the other methods make. Volume and looping live in fields, so they can be set
 * before a handle exists and carry over to the next clip. Update has to keep running during
 * playback, since it feeds the stream and notices the end.
 */
using Raylib_cs;
using Zvz.Platform.Audio;

namespace Zvz.Platform.Backends.Window;

/// <summary>One audio player's voice on the sound card: its own sound alias (short clips) or its own music stream (long ones).</summary>
/// <remarks>
/// Raylib cannot start a loaded sound part-way, so a sound's position is the voice's own count of seconds
/// since it started (a position set by the game moves that count only). Music streams seek for real.
/// </remarks>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioDevice _device;
    private AudioClip? _clip;
    private ClipBank.Entry? _entry;
    private Sound _alias;
    private bool _hasAlias;
    private Music _music;
    private bool _hasMusic;
    private float _volume = 1f;
    private bool _loop;
    private bool _playing;
    private bool _paused;
    private double _soundPosition;

    public RaylibVoice(RaylibAudioDevice device) => _device = device;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            // Assigning the clip already held leaves its playback undisturbed.
            if (ReferenceEquals(value, _clip)) return;
            Stop();
            Unload();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_hasAlias) Raylib.SetSoundVolume(_alias, _volume);
            if (_hasMusic) Raylib.SetMusicVolume(_music, _volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_hasMusic) _music.Looping = value;
        }
    }

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;

    public double Position
    {
        get
        {
            // A stopped stream falls through to the voice's own count, which is 0 or whatever was
            // set since.
            if (_hasMusic && (_playing || _paused)) return Raylib.GetMusicTimePlayed(_music);
            return _soundPosition;
        }
        set
        {
            double len = _clip?.Length ?? 0;
            // Without a clip the length is 0, so any position becomes 0; with a 10 second clip, 12
            // becomes 10.
            double p = Math.Clamp(value, 0, Math.Max(len, 0));
            if (_hasMusic)
            {
                // seeking without a device takes the process down, so never without one
                if (Raylib.IsAudioDeviceReady()) Raylib.SeekMusicStream(_music, (float)p);
            }
            _soundPosition = p;
        }
    }

    public void Play()
    {
        // Starts from the beginning even if the voice is playing or paused, and overwrites any
        // position set beforehand with 0.
        if (_clip == null || !Load()) return;
        if (_hasMusic)
        {
            Raylib.StopMusicStream(_music);
            Raylib.PlayMusicStream(_music);
        }
        else
        {
            Raylib.StopSound(_alias);
            Raylib.PlaySound(_alias);
        }
        _soundPosition = 0;
        _playing = true;
        _paused = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        if (_hasMusic) Raylib.PauseMusicStream(_music);
        if (_hasAlias) Raylib.PauseSound(_alias);
        _paused = true;
    }

    public void Resume()
    {
        if (!_paused || _clip == null) return;
        if (_hasMusic) Raylib.ResumeMusicStream(_music);
        if (_hasAlias) Raylib.ResumeSound(_alias);
        _paused = false;
    }

    public void Stop()
    {
        if (_hasMusic) Raylib.StopMusicStream(_music);
        if (_hasAlias) Raylib.StopSound(_alias);
        _playing = false;
        _paused = false;
        _soundPosition = 0;
    }

    public void Release()
    {
        Stop();
        Unload();
        _clip = null;
        _device.Forget(this);
    }

    /// <summary>Feeds a music stream and notices a sound that has finished (or loops it again).</summary>
    internal void Update(double seconds)
    {
        if (!_playing || _paused) return;
        if (_hasMusic)
        {
            Raylib.UpdateMusicStream(_music);
            // A looping stream restarts inside raylib, so one that has stopped here has reached
            // its end.
            if (!Raylib.IsMusicStreamPlaying(_music)) { _playing = false; _soundPosition = 0; }
            return;
        }
        if (!_hasAlias) return;
        _soundPosition += seconds;
        if (Raylib.IsSoundPlaying(_alias)) return;
        if (_loop)
        {
            Raylib.PlaySound(_alias);
            _soundPosition = 0;
        }
        else
        {
            _playing = false;
            _soundPosition = 0;
        }
    }

    private bool Load()
    {
        // A handle survives Stop, so replaying the same clip skips the bank.
        if (_hasAlias || _hasMusic) return true;
        if (_clip == null || !Raylib.IsAudioDeviceReady()) return false;
        _entry = _device.Bank.Get(_clip);
        if (_entry.Failed) return false;
        if (_entry.IsMusic)
        {
            _music = _device.Bank.OpenMusic(_entry);
            // The failure is marked on the bank's entry, so a later Load given that entry gives up
            // before trying to open it.
            if (!Raylib.IsMusicValid(_music)) { _entry.Failed = true; return false; }
            _music.Looping = _loop;
            Raylib.SetMusicVolume(_music, _volume);
            _hasMusic = true;
        }
        else
        {
            // An alias shares the entry's samples but has its own playback state, so voices can
            // overlap on one clip. It must be unloaded before the bank frees that sound, which is
            // why the device unloads its voices first.
            _alias = Raylib.LoadSoundAlias(_entry.Sound);
            Raylib.SetSoundVolume(_alias, _volume);
            _hasAlias = true;
        }
        return true;
    }

    /// <summary>
    /// Keeps _clip, so a later Play can load it again; the flags make a second call harmless.
    /// </summary>
    internal void Unload()
    {
        if (_hasMusic) { Raylib.StopMusicStream(_music); Raylib.UnloadMusicStream(_music); _hasMusic = false; }
        if (_hasAlias) { Raylib.StopSound(_alias); Raylib.UnloadSoundAlias(_alias); _hasAlias = false; }
        _entry = null;
    }
}

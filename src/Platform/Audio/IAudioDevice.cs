namespace Zvz.Platform.Audio;

/// <summary>The sound card, as the engine sees it: voices that play clips.</summary>
public interface IAudioDevice
{
    /// <summary>False when no sound can be heard (no device, or muted); voices still keep their state.</summary>
    bool IsAudible { get; }
    IAudioVoice CreateVoice();
    /// <summary>Advances playing voices by real seconds (the device's own clock).</summary>
    void Update(double seconds);
    void StopAll();
}

/// <summary>One playing sound: a clip, its position, volume and loop flag.</summary>
public interface IAudioVoice
{
    AudioClip? Clip { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }
    bool IsPaused { get; }
    /// <summary>Playback position in seconds.</summary>
    double Position { get; set; }
    void Play();
    void Pause();
    void Resume();
    void Stop();
    void Release();
}

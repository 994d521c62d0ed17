/*
 * Simulates playback by moving numbers only. CreateVoice adds a voice to the shared list, Update
 * moves each listed voice on by the elapsed seconds, and Release takes it out again. A voice is
 * playing, paused or stopped, and its two flags are never both true.
 */
namespace Zvz.Platform.Audio;

/// <summary>A device that plays nothing aloud but keeps every voice's position moving with time.</summary>
/// <remarks>The headless backend uses it, and so does the window when there is no sound card.</remarks>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = new();

    public bool IsAudible => false;

    public IAudioVoice CreateVoice()
    {
        var v = new SilentVoice(this);
        _voices.Add(v);
        return v;
    }

    public void Update(double seconds)
    {
        // A clip that ends here only stops its voice; removing it from the list would break this
        // enumeration.
        foreach (var v in _voices) v.Advance(seconds);
    }

    public void StopAll()
    {
        foreach (var v in _voices) v.Stop();
    }

    private sealed class SilentVoice : IAudioVoice
    {
        private readonly SilentAudioDevice _device;
        public SilentVoice(SilentAudioDevice device) => _device = device;

        public AudioClip? Clip { get; set; }
        public float Volume { get; set; } = 1;
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }
        public bool IsPaused { get; private set; }
        public double Position { get; set; }

        public void Play()
        {
            if (Clip == null) return;
            Position = 0;
            IsPlaying = true;
            IsPaused = false;
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            IsPlaying = false;
            IsPaused = true;
        }

        public void Resume()
        {
            // Only a paused voice resumes, and it keeps its position; after Stop, Play is needed.
            if (!IsPaused || Clip == null) return;
            IsPaused = false;
            IsPlaying = true;
        }

        public void Stop() { IsPlaying = false; IsPaused = false; Position = 0; }

        public void Release() { Stop(); _device._voices.Remove(this); }

        internal void Advance(double seconds)
        {
            if (!IsPlaying || Clip == null) return;
            Position += seconds;
            double len = Clip.Length;
            if (Position < len) return;
            // The overshoot carries into the next round: a 2 s loop at 1.9 s advanced by 0.3 s
            // lands at 0.2 s. An empty clip stops even when looping, as a remainder by zero would
            // make the position NaN.
            if (Loop && len > 0) Position %= len;
            else Stop();
        }
    }
}

using Zvz.Platform.Audio;
using Zvz.Platform.Timing;

namespace Zvz.Game.Sound;

public sealed partial class SoundManager
{
    /// <summary>Lowers <paramref name="sound"/> by <paramref name="time"/> of volume each frame, then stops it and gives it
    /// its volume back for the next time it plays.</summary>
    public IEnumerator<Wait> FadeOut(AudioPlayer sound, float time)
    {
        float startVolume = sound.volume;
        while (true)
        {
            if (sound.volume == 0f)
            {
                sound.Stop();
                sound.volume = startVolume;
                yield break;
            }
            sound.volume = MoveTowards(sound.volume, 0f, time);
            yield return Wait.NextFrame;
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;
}

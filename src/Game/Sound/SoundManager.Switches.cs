using Zvz.Platform.Audio;

namespace Zvz.Game.Sound;

public sealed partial class SoundManager
{
    // Every request obeys one rule: no clip or a switch that is not exactly 1 means the request is ignored.
    // A stop is ignored too, so a sound already playing when its switch went off plays to its end.

    private static bool Honoured(AudioPlayer? player, int onSwitch) => player?.clip != null && onSwitch == 1;

    private static void PlayEffect(AudioPlayer? player)
    {
        if (Honoured(player, soundOn)) player!.Play();
    }

    private static void StopEffect(AudioPlayer? player)
    {
        if (Honoured(player, soundOn)) player!.Stop();
    }

    private static void PlayMusic(AudioPlayer? player)
    {
        if (Honoured(player, musicOn)) player!.Play();
    }

    private static void StopMusic(AudioPlayer? player)
    {
        if (Honoured(player, musicOn)) player!.Stop();
    }
}

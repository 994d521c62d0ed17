/*
 * Starts and stops the menu and gameplay tracks through helpers that check the music switch.
 */
namespace Zvz.Game.Sound;

public sealed partial class SoundManager
{
    public void Play_MenuMusic() => PlayMusic(menuMusic);
    public void Stop_MenuMusic() => StopMusic(menuMusic);
    public void Play_GameplayMusic() => PlayMusic(gameplayMusic);
    public void Stop_GameplayMusic() => StopMusic(gameplayMusic);
}

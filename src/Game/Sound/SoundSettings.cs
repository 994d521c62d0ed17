/*
 * Keeps each sound switch, its off image in the scene and its stored preference in step. At scene
 * start the stored values go into the static switches of SoundManager, and a switch at 0 gets its
 * image enabled. A toggle then flips its switch, asks SoundManager for the matching sound, updates
 * the image and ends in Store.
 */
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Sound;

/// <summary>The two toggles of the settings pop-up. The objects "SoundOnOff" and "MusicOnOff" carry an image that shows
/// while their switch is off.</summary>
public sealed class SoundSettings : Component
{
    protected override void SceneStarted() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        // One key vouches for both values, because Store writes the two together.
        if (Prefs.HasKey("SoundOn"))
        {
            SoundManager.musicOn = Prefs.GetInt("MusicOn");
            SoundManager.soundOn = Prefs.GetInt("SoundOn");
        }
        if (SoundManager.soundOn == 0) OffMarker("SoundOnOff").enabled = true;
        if (SoundManager.musicOn == 0) OffMarker("MusicOnOff").enabled = true;
    }

    public void SoundOnOff()
    {
        // Any value other than 1 takes the else branch and becomes 1.
        if (SoundManager.soundOn == 1)
        {
            SoundManager.soundOn = 0;
            OffMarker("SoundOnOff").enabled = true;
        }
        else
        {
            SoundManager.soundOn = 1;
            // Requested after the switch is 1, since an earlier request would be ignored.
            SoundManager.Instance?.Play_ButtonClick();
            OffMarker("SoundOnOff").enabled = false;
        }
        Store();
    }

    public void MusicOnOff()
    {
        if (SoundManager.musicOn == 1)
        {
            // Stopped while the switch is still on, or the stop would be ignored.
            SoundManager.Instance?.Stop_MenuMusic();
            SoundManager.musicOn = 0;
            OffMarker("MusicOnOff").enabled = true;
        }
        else
        {
            SoundManager.musicOn = 1;
            SoundManager.Instance?.Play_MenuMusic();
            OffMarker("MusicOnOff").enabled = false;
        }
        Store();
    }

    private static void Store()
    {
        Prefs.SetInt("SoundOn", SoundManager.soundOn);
        Prefs.SetInt("MusicOn", SoundManager.musicOn);
        Prefs.Save();
    }

    private static Image OffMarker(string name) => SceneObject.Require(name).Require<Image>();
}

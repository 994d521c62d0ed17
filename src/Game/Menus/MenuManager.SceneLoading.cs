/*
 * Loads a scene by name, directly or in the background, and turns an empty name or a thrown
 * exception into a log line, so callers learn of a failure only from the log.
 */
using Zvz.Platform.Api;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Debug.Log("Can't load scene: Level name to set");
            return;
        }
        try
        {
            Scenes.Load(levelName);
        }
        catch (Exception e)
        {
            Debug.Log("Can't load scene: " + e.Message);
        }
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Debug.Log("Can't load scene: Level name to set");
            return;
        }
        try
        {
            // The returned load handle is dropped, so callers cannot follow the progress.
            Scenes.LoadInBackground(levelName);
        }
        catch (Exception e)
        {
            Debug.Log("Can't load scene: " + e.Message);
        }
    }
}

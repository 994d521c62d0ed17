using System.Globalization;
using Zvz.Platform.Api;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Takes half an hour off the championship cool-down; with half an hour or less left it opens at once.</summary>
    public void testTimer()
    {
        if (Timer.counterTime <= 1800)
        {
            Timer.counterTime = 0;
            Debug.Log("testTimer: the championship cool-down is over");
            Timer.UnlockByName();
            Prefs.SetFloat("ChefTimer", 0);
            Prefs.SetInt("ChefPlayed", 1);
            Prefs.Save();
            return;
        }

        Debug.Log("testTimer: 30 minutes off the championship cool-down, " +
                  (Timer.counterTime - 1800).ToString("0", CultureInfo.InvariantCulture) + " seconds left");
        Timer.counterTime -= 1800;
        Prefs.SetInt("ChefPlayed", 0);
        Prefs.SetFloat("ChefTimer", Timer.counterTime);
        Prefs.Save();
    }
}

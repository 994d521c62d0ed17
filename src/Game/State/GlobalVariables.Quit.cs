using Zvz.Game.Display;
using Zvz.Platform.Api;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Leaving the game keeps the championship cool-down and the moment it was left, so the clock runs on.</summary>
    protected override void ApplicationQuitting()
    {
        Debug.Log("OnApplicationQuit".Colored(Colors.red));
        // The cool-down left now, not the menu clock's last count: outside the main menu that clock stands still,
        // and storing it would add the time spent in the restaurant to the wait.
        Prefs.SetFloat("ChefTimer", Menus.Timer.CoolDownLeftNow());
        Prefs.SetString("VremeQuit", LocalTime.Format(LocalTime.Now));
        Prefs.Save();
    }
}

using Zvz.Game.Display;
using Zvz.Platform.Api;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Leaving the game keeps the championship cool-down and the moment it was left, so the clock runs on.</summary>
    protected override void ApplicationQuitting()
    {
        Debug.Log("OnApplicationQuit".Colored(Colors.red));
        Prefs.SetFloat("ChefTimer", Menus.Timer.counterTime);
        Prefs.SetString("VremeQuit", LocalTime.Format(LocalTime.Now));
        Prefs.Save();
    }
}

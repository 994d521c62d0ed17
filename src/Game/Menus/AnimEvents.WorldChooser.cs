using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>The main menu's departure opens the world chooser over it and lets its body arrive.</summary>
    public void StartWorldChooser()
    {
        var menus = SceneObject.Require("Canvas").Require<MenuManager>();
        menus.ShowPopUpMenu(SceneObject.Require("Canvas/Menus").Child("WorldChooserMenu"));
        menus.SetArrivingStateOfWorldChooser();
    }
}

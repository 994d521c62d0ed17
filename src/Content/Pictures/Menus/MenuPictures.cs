using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures.Menus;

/// <summary>Every picture of the menus and screens around the restaurant, by name.</summary>
public static class MenuPictures
{
    public static IEnumerable<Picture> All() =>
        Logo.All()
            .Concat(MainMenu.All())
            .Concat(Buttons.All())
            .Concat(Icons.All())
            .Concat(PopUps.All())
            .Concat(WorldChooser.All())
            .Concat(LevelChooser.All())
            .Concat(ShiftEnd.All())
            .Concat(Championship.All())
            .Concat(KeyCaps.All());
}

using Zvz.Platform.Graphics;

namespace Zvz.Content.Scenes.Parts;

/// <summary>The colours the menus' texts share with the picture book's cartoon style.</summary>
public static class UiStyle
{
    /// <summary>The dark brown of every outline in the art; text on the cream pop-up frame is written in it.</summary>
    public static readonly Color Ink = new(0x3A / 255f, 0x22 / 255f, 0x18 / 255f, 1f);
    public static readonly Color Cream = new(1f, 0xF2 / 255f, 0xD8 / 255f, 1f);
    /// <summary>Title size on a pop-up's ribbon and a button's label size.</summary>
    public const float TitleSize = 56;
    public const float ButtonTextSize = 50;
    public const float BodyTextSize = 46;
}

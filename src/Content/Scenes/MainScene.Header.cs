using Zvz.Content.Scenes.Parts;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The red band across the top of the choosers and the shop: back button, title, stars and coins.</summary>
public static partial class MainScene
{
    /// <param name="title">The band's own title; empty when the panel shows its title elsewhere.</param>
    /// <param name="starsLabel">The label of the star total, or null for a band without stars.</param>
    /// <param name="coinsLabel">The label of the coin balance (in "CoinHolderlHolder").</param>
    private static SceneObject Header(string title, string? starsLabel, string coinsLabel, params ClickBinding[] back) =>
        Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -70, 1920, 140), Img(P("menu/header")),
            UiButton.Round("ButtonBack", Anchor(0f, 0.5f, 90, -2, 110, 110), "back", back),
            Obj("Title", At(-300, 2, 820, 110), Label(title, 64, outline: UiStyle.Ink, outlineWidth: 4)),
            starsLabel == null ? null : Counter("StarsCountHolder", Anchor(1f, 0.5f, -600, -2, 250, 92), "menu/star", starsLabel),
            Counter("CoinHolderlHolder", Anchor(1f, 0.5f, -250, -2, 320, 92), "menu/coin", coinsLabel));
}

/*
 * Builds the shop panel: a dimmed background, the shared header with a coin counter but no stars,
 * and a row of cards. ShopMenu gives each card its texts and its click bindings, and ShopItem
 * builds the card and puts the click sound ahead of those bindings. The last two cards apply their
 * effect first, then fill in the message's title and text, and only then change the pop-up type.
 */
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The shop: three coin packs, no more adverts, and the double-coins deal. Nothing costs money; each item
/// grants its effect at once.</summary>
public static partial class MainScene
{
    /// <summary>
    /// Cards are placed 340 apart, which leaves a gap of 40 at this width. The outer ones reach 680
    /// + 150 = 830 from the middle, inside the holder's 880, so a wider card or another one needs
    /// new positions.
    /// </summary>
    private const float ShopCardWidth = 300, ShopCardHeight = 560;

    /// <summary>
    /// The amounts on the cards are plain text, separate from what a click grants: packs 2 and 3
    /// pass 5000 and 15000 themselves, while pack 1 passes nothing and leaves its amount to
    /// AddCoinsTest. Change text and amount together. The name "ShopHolder" is also part of the
    /// path that OpenShop and the back button use.
    /// </summary>
    private static SceneObject ShopMenu() =>
        MenuPanel.Build("ShopHolder", new MenuPanelLook(),
            Obj("Shade", Fill(), Img(P("popup/dim"), Color.white.WithAlpha(0.6f))),
            Header("SHOP", null, "CoinShopText",
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef("Canvas/Menus/ShopHolder")),
                Manager(nameof(MenuManager.ChangePopUpType), 1)),
            Obj("ShopPartHolder", At(0, -60, 1760, 700),
                Obj("BGShopContent", Fill(), Img(P("level/scroll-bg")),
                    ShopItem("CoinsPack1", -680, "popup/shop-coins-1", "1000", "COINS",
                        Manager(nameof(MenuManager.AddCoinsTest))),
                    ShopItem("CoinsPack2", -340, "popup/shop-coins-2", "5000", "COINS",
                        Manager(nameof(MenuManager.AddCoinsTest), 5000)),
                    ShopItem("CoinsPack3", 0, "popup/shop-coins-3", "15000", "COINS",
                        Manager(nameof(MenuManager.AddCoinsTest), 15000)),
                    ShopItem("RemoveAdsButton", 340, "icon/noads", "NO ADS", "FOR GOOD",
                        Manager(nameof(MenuManager.TestRemoveAds)),
                        Manager(nameof(MenuManager.ShowPopUpMessageTitleText), "NO MORE ADS"),
                        Manager(nameof(MenuManager.ShowPopUpMessageCustomMessageText), "No more adverts between shifts. Enjoy the restaurant!"),
                        Manager(nameof(MenuManager.ChangePopUpType), 10)),
                    ShopItem("DoubleCoinsButton", 680, "popup/double-coins", "COINS x2", "FOR GOOD",
                        Manager(nameof(MenuManager.TakeDoubleCoins)),
                        Manager(nameof(MenuManager.ShowPopUpMessageTitleText), "DOUBLE COINS"),
                        Manager(nameof(MenuManager.ShowPopUpMessageCustomMessageText), "Every coin you earn in the restaurant now counts twice!"),
                        Manager(nameof(MenuManager.ChangePopUpType), 10)))));

    /// <summary>An item: its button object, holding one of the same name with the card ("Body"), the picture ("Icon"),
    /// the title and the "FREE" tag. A taken item is greyed out through the body and the icon.</summary>
    private static SceneObject ShopItem(string name, float x, string icon, string title, string subtitle, params ClickBinding[] bindings) =>
        Obj(name, At(x, 0, ShopCardWidth, ShopCardHeight),
            Btn(bindings.Prepend(Manager(nameof(MenuManager.PlayButtonSound))).ToArray()),
            Obj(name, Fill(),
                Obj("Body", Fill(), Img(P("mode/button"), clickTarget: true)),
                Obj("Icon", At(0, 100, 220, 220), Img(P(icon))),
                Obj("Title", At(0, -60, 260, 70), Label(title, 48, UiStyle.Ink)),
                Obj("Subtitle", At(0, -116, 260, 50), Label(subtitle, 32, UiStyle.Ink, bold: false)),
                Obj("Price", Anchor(0.5f, 0f, 0, 78, 230, 96), Img(P("btn/green")),
                    UiButton.Text("FREE"))));
}

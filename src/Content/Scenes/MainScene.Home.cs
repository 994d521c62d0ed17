/*
 * Builds the home screen as a tree of objects, with HomeMenu at the root and the other methods
 * supplying its larger pieces. Clicks are bindings that name a MenuManager method, or a
 * ShareAndRate method found through the path Canvas/Menus/MainMenu, so renaming an object here can
 * break its wiring. HomeAnimator drives the logo and the button group by path, and its departing
 * clip calls back into AnimEvents on the same object.
 */
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The home screen: the street with the restaurant, the logo, the big play button, the coins, and the round
/// buttons for settings, sharing, rating and the shop.</summary>
public static partial class MainScene
{
    /// <summary>
    /// The canvas reaches 540 above its middle and the logo is 308 high: at 820 its lower edge is
    /// at 666, out of sight, and at 345 its upper edge is at 499, in view.
    /// </summary>
    private const float LogoX = -580, LogoY = 345, LogoOffScreenY = 820;
    /// <summary>
    /// Shared by the round buttons and the free coins button so they line up; a 120 high button
    /// ends at -500, 40 above the screen's lower edge.
    /// </summary>
    private const float BottomRowY = -440;

    /// <summary>
    /// The button group starts at scale 0 and the logo off screen, so both stay invisible until the
    /// open clip runs. Play empties the world chooser before starting it, so its cards are hidden
    /// when their arrival begins.
    /// </summary>
    private static SceneObject HomeMenu() =>
        Obj("MainMenu", Fill(), Comp<Menu>(), Comp<AnimEvents>(), Comp<ShareAndRate>(), HomeAnimator(),
            Obj("AnimationHolder", Fill(),
                Obj("BG", Fill(), Img(P("menu/bg"), clickTarget: true)),
                // Placed where their arrival starts: the first frame of a scene is drawn before any animation has run.
                Obj("Logo", At(LogoX, LogoOffScreenY, 660, 308), Img(P("logo"))),
                Obj("ButtonsHolder", Fill(), Scaled(0),
                    Obj("PlayHolder", At(0, -250, 250, 250), PlayPulse(),
                        UiButton.Make("ButtonPlay", Fill(), "btn/round-play", null, clickSound: true,
                            Manager(nameof(MenuManager.SetEmptyStateOfWorldChooser)),
                            Manager(nameof(MenuManager.StartWorldChooser)),
                            Manager(nameof(MenuManager.ChangePopUpType), 6)).WithKey(Key.Enter, scale: 1.25f)),
                    UiButton.Round("ButtonSettings", At(-840, BottomRowY, 120, 120), "settings",
                        Manager(nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/PopUpSettings")),
                        Manager(nameof(MenuManager.ChangePopUpType), 4)),
                    UiButton.Round("ButtonShare", At(-700, BottomRowY, 120, 120), "share",
                        Call("Canvas/Menus/MainMenu", nameof(ShareAndRate.OnAndroidTextSharingClick))),
                    UiButton.Round("ButtonRate", At(-560, BottomRowY, 120, 120), "rate",
                        Call("Canvas/Menus/MainMenu", nameof(ShareAndRate.RateUs))),
                    UiButton.Round("ButtonShop", At(840, BottomRowY, 120, 120), "shop", OpenShop()),
                    FreeCoinsButton(),
                    NewModesBadge()),
                CoinHomeHolder()));

    /// <summary>Opens the shop with its coins and its taken items up to date.</summary>
    private static ClickBinding[] OpenShop() =>
    [
        Manager(nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/Menus/ShopHolder")),
        Manager(nameof(MenuManager.ChangePopUpType), 2),
        Manager(nameof(MenuManager.RefreshShopCoins)),
        Manager(nameof(MenuManager.RefreshShopItems)),
    ];

    /// <summary>
    /// The clip finds its targets by name below this counter, so "CoinHomeText" must match the
    /// label name passed to Counter; the empty path is the counter itself.
    /// </summary>
    private static SceneObject CoinHomeHolder() =>
        Counter("CoinHomeHolder", At(740, 470, 360, 96), "menu/coin", "CoinHomeText",
                UiButton.Make("ButtonPlus", Anchor(1f, 0.5f, -46, 0, 64, 64), "menu/plus", null, clickSound: true, OpenShop()))
            .With(Anim(State("HomeCoinsWatchVideo", Clip(0.9f)
                .ScalePop("", (0f, 1.25f), (0.45f, 1f))
                .Flip("Icon", (0f, 0f), (0.3f, 180f), (0.6f, 360f), (0.9f, 0f))
                .Tint("CoinHomeText", (0f, new Color(1f, 0.92156863f, 0.015686275f, 1f)), (0.9f, Color.white)))));

    /// <summary>Free coins: the offer wall with the video reward.</summary>
    private static SceneObject FreeCoinsButton() =>
        UiButton.Make("ButtonFreeCoins", At(620, BottomRowY, 240, 110), "btn/orange", null, clickSound: true,
                Manager(nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/PopUpCrossPromotionOfferWall")),
                Manager(nameof(MenuManager.ChangePopUpType), 3))
            .With(Obj("Icon", Anchor(0f, 0.5f, 62, 4, 76, 76), Img(P("icon/video"))),
                Obj("Text", FillInset(100, 18, 20, 14), Label("FREE", 44, outline: UiStyle.Ink, outlineWidth: 4)));

    /// <summary>The card that tells about time attack and the championship; it wiggles to be noticed.</summary>
    private static SceneObject NewModesBadge() =>
        Obj("NewModesHolder", At(760, 40, 330, 190),
            Anim("NewModesWiggle", State("NewModesWiggle", Clip(3f)
                .Rotate("", (0f, 0f), (2.2f, 0f), (2.4f, -4f), (2.6f, 4f), (2.8f, -2f), (3f, 0f)), loop: true)),
            UiButton.Make("ButtonNewModes", Fill(), "popup/cross-promo", null, clickSound: true,
                Manager(nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/PopUpInterstitial")),
                Manager(nameof(MenuManager.ChangePopUpType), 5)),
            Obj("Ribbon", Anchor(0.5f, 1f, 0, 6, 260, 78), Img(P("popup/offer-ribbon")),
                Obj("Text", FillInset(60, 14, 60, 18), Label("NEW!", 40, outline: UiStyle.Ink, outlineWidth: 3))));

    /// <summary>
    /// The first and last keys are both 1, so the loop restarts without a jump.
    /// </summary>
    private static Animator PlayPulse() => Anim("PlayIdle", State("PlayIdle", Clip(1.6f)
        .Scale("", (0f, 1f), (0.8f, 1.07f), (1.6f, 1f)), loop: true));

    /// <summary>The home screen's player: it arrives with the logo dropping in and the buttons popping up; "Departing"
    /// sends them away and opens the world chooser, and comes back to rest once the chooser covers the screen.</summary>
    private static Animator HomeAnimator()
    {
        // Paths start at MainMenu, which carries the animator, and must match the names given in
        // HomeMenu.
        const string logo = "AnimationHolder/Logo", buttons = "AnimationHolder/ButtonsHolder";
        // The first keys repeat the placement in HomeMenu, so nothing jumps when the clip takes
        // over. The buttons wait at 0 until 0.15 s, letting the logo start first.
        var open = Clip()
            .Track(logo, AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(LogoX, LogoOffScreenY, 0, 0), Ease.BackOut), new AnimKey(0.55f, new(LogoX, LogoY, 0, 0)))
            .ScalePop(buttons, (0f, 0f), (0.15f, 0f), (0.5f, 1f));
        // The event fires at 0.3 s, just as the buttons reach zero and 0.05 s before the logo is
        // gone. Ease.Step then holds both away until 1.2 s, where they snap back; without those
        // last keys the clip would end with an empty home screen.
        var departing = Clip()
            .Track(logo, AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(LogoX, LogoY, 0, 0), Ease.QuadIn),
                new AnimKey(0.35f, new(LogoX, LogoOffScreenY, 0, 0), Ease.Step),
                new AnimKey(1.2f, new(LogoX, LogoY, 0, 0)))
            .Track(buttons, AnimProperty.Scale,
                new AnimKey(0f, new(1, 1, 1, 0), Ease.QuadIn),
                new AnimKey(0.3f, new(0, 0, 1, 0), Ease.Step),
                new AnimKey(1.2f, new(1, 1, 1, 0)))
            .Event(0.3f, nameof(AnimEvents.StartWorldChooser));
        // Only the buttons shrink here; the clip has no track for the logo.
        var close = Clip(0.3f).Scale(buttons, (0f, 1f), (0.3f, 0f));
        // IsOpen selects opening or closing from any state. No rule leads to "Departing", so it
        // has to be played by name.
        var player = Anim(
            State(PanelAnimation.Open, open),
            State(PanelAnimation.Close, close),
            State("Departing", departing),
            When("*", "IsOpen", true, PanelAnimation.Open),
            When("*", "IsOpen", false, PanelAnimation.Close));
        // Menu motion, and the event that depends on it, keeps running even when game time is
        // slowed or stopped.
        player.UseUnscaledTime = true;
        return player;
    }
}

using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The main menu's pop-ups: settings, rate, the double-coins deal, the two cross promotions, and the
/// loading curtain.</summary>
public static partial class MainScene
{
    private const string PopUps = "Canvas/PopUps/";

    private static CloseButton BackToHome => new() { PopupType = 1 };

    // ---- settings ----

    private static SceneObject SettingsPopUp() =>
        PopUp.Build("PopUpSettings", new PopUpLook { Title = "SETTINGS", Width = 900, Height = 640, Close = BackToHome },
                Switch("SoundRow", 50, "icon/sound", "SOUND", "SoundOnOff", nameof(SoundSettings.SoundOnOff)),
                Switch("MusicRow", -110, "icon/music", "MUSIC", "MusicOnOff", nameof(SoundSettings.MusicOnOff)))
            .With(Comp<SoundSettings>());

    /// <summary>A settings row: icon, name, and the switch; its off marker (the switch drawn off) shows while it is off.</summary>
    private static SceneObject Switch(string name, float y, string icon, string label, string marker, string toggle) =>
        Obj(name, At(0, y, 640, 130),
            Obj("Icon", Anchor(0f, 0.5f, 60, 0, 100, 100), Img(P(icon))),
            Obj("Text", Anchor(0f, 0.5f, 280, 0, 300, 90), Label(label, 54, UiStyle.Ink, TextAlignment.Left)),
            Obj("Toggle", Anchor(1f, 0.5f, -100, 0, 180, 90), Img(P("btn/toggle-on")),
                Btn(Call(PopUps + "PopUpSettings", toggle)),
                Obj(marker, Fill(), Hidden(Img(P("btn/toggle-off"))))));

    private static Image Hidden(Image image)
    {
        image.enabled = false;
        return image;
    }

    // ---- rate ----

    /// <summary>The rate prompt, five stars and "no thanks". It exists from the scene's start (the menu manager hides it at
    /// once) so that it reads the launch counter before the start-up prompt choice needs it.</summary>
    private static SceneObject RatePopUp() =>
        PopUp.Build("PopUpRate", new PopUpLook { Title = "RATE US", Width = 1100, Height = 700, Close = null, StartsActive = true },
                PopUp.TextBlock("Enjoying the restaurant? Tap a star to tell us!", anchorTop: 0.98f, anchorBottom: 0.7f),
                Obj("StarsHolder", At(0, 10, 800, 170), Enumerable.Range(1, 5).Select(RateStar)),
                // Enter only puts the prompt away: a rating is the player's own choice of star (or its number key).
                UiButton.Wide("ButtonNoThanks", Anchor(0.5f, 0f, 0, 30, 360, 120, 0.5f, 0f), "red", "NO THANKS",
                    Call(PopUps + "PopUpRate", nameof(Rate.NoThanks)),
                    Manager(nameof(MenuManager.ChangePopUpType), 1)).WithKey(Key.Enter))
            .With(Comp<Rate>())
            .Unseen();

    /// <summary>A pop-up that is on in the scene data but must not be seen before its opening animation: the body shrunk
    /// to nothing and the dim not drawn (the first frame of a scene shows the scene data as it is).</summary>
    private static SceneObject Unseen(this SceneObject popUp)
    {
        popUp.Child("AnimationHolder").Layout.localScale = new System.Numerics.Vector3(0, 0, 1);
        popUp.Child("Dim").Require<Image>().enabled = false;
        return popUp;
    }

    private static SceneObject RateStar(int n) =>
        Obj("StarBG" + n, At((n - 3) * 155, 0, 140, 140), Img(P("popup/rate-star-off")),
            Btn(Manager(nameof(MenuManager.PlayButtonSound)),
                Call(PopUps + "PopUpRate", nameof(Rate.RateClicked), n),
                Manager(nameof(MenuManager.ChangePopUpType), 1)),
            Obj("Star", Fill(), Hidden(Img(P("popup/rate-star-on"))))).WithKey(Key.D0 + n);

    // ---- offers ----

    private static SceneObject DoubleCoinsPopUp() =>
        PopUp.Build("PopUpDoubleCoins", new PopUpLook { Title = "SPECIAL OFFER", Close = BackToHome },
            Obj("Picture", At(-250, 50, 360, 300), Img(P("popup/double-coins"))),
            Obj("Ribbon", At(-250, -110, 300, 90), Img(P("popup/offer-ribbon")),
                Obj("Text", FillInset(70, 18, 70, 22), Label("COINS x2", 40, outline: UiStyle.Ink, outlineWidth: 3))),
            Obj("Offer", At(190, 60, 500, 300), Label("Every coin you earn in the restaurant counts twice, for good!",
                UiStyle.BodyTextSize, UiStyle.Ink, bold: false)),
            UiButton.Wide("ButtonTake", Anchor(0.5f, 0f, 190, 40, 360, 120, 0.5f, 0f), "green", "GET IT",
                Manager(nameof(MenuManager.TakeDoubleCoins)),
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef(PopUps + "PopUpDoubleCoins")),
                Manager(nameof(MenuManager.ChangePopUpType), 1)).WithKey(Key.Enter));

    /// <summary>The start-up promotion of the game's other two modes; its button leads into the world chooser.</summary>
    private static SceneObject InterstitialPopUp() =>
        PopUp.Build("PopUpInterstitial", new PopUpLook { Title = "NEW MODES", Close = BackToHome },
            Obj("Picture", At(0, 130, 480, 272), Img(P("popup/cross-promo"))),
            Obj("Offer", At(0, -80, 900, 110), Label("Race the clock in Time Attack and win the Chef Championship!",
                UiStyle.BodyTextSize, UiStyle.Ink, bold: false)),
            UiButton.Wide("ButtonPlay", Anchor(0.5f, 0f, 0, 20, 360, 120, 0.5f, 0f), "green", "PLAY",
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef(PopUps + "PopUpInterstitial")),
                Manager(nameof(MenuManager.SetEmptyStateOfWorldChooser)),
                Manager(nameof(MenuManager.StartWorldChooser)),
                Manager(nameof(MenuManager.ChangePopUpType), 6)).WithKey(Key.Enter));

    /// <summary>More for the player: a video's coins, rating the game, telling a friend.</summary>
    private static SceneObject OfferWallPopUp() =>
        PopUp.Build("PopUpCrossPromotionOfferWall", new PopUpLook { Title = "GET MORE", Height = 760, Close = BackToHome },
            OfferRow("VideoRow", 200, "icon/video", "Watch a short video", "+100",
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef(PopUps + "PopUpCrossPromotionOfferWall")),
                Manager(nameof(MenuManager.ChangePopUpType), 1),
                Manager(nameof(MenuManager.TestVideoReward))),
            OfferRow("RateRow", 20, "btn/round-rate", "Rate the game", "RATE",
                Call("Canvas/Menus/MainMenu", nameof(ShareAndRate.RateUs))),
            OfferRow("ShareRow", -160, "btn/round-share", "Tell a friend", "SHARE",
                Call("Canvas/Menus/MainMenu", nameof(ShareAndRate.OnAndroidTextSharingClick))));

    private static SceneObject OfferRow(string name, float y, string icon, string text, string button, params ClickBinding[] bindings) =>
        Obj(name, At(0, y, 900, 160),
            Obj("Icon", Anchor(0f, 0.5f, 70, 0, 110, 110), Img(P(icon))),
            Obj("Text", Anchor(0f, 0.5f, 380, 0, 480, 100), Label(text, UiStyle.BodyTextSize, UiStyle.Ink, TextAlignment.Left, bold: false)),
            UiButton.Wide("Button", Anchor(1f, 0.5f, -140, 0, 260, 110), "green", button, bindings));

    // ---- loading ----

    /// <summary>The curtain that falls before a level or a mode; once it is down its event loads the next scene.</summary>
    private static SceneObject LoadingMenu() =>
        Obj("LoadingMenu", Fill(), Comp<Menu>(), Comp<AnimEvents>(), LoadingAnimator(), Inactive,
            Obj("Curtain", Fill(), Img(P("level/loading-bg"), clickTarget: true),
                Obj("Spinner", At(0, -330, 150, 150), Img(P("level/loading-spinner"))),
                Obj("Text", At(0, -450, 700, 90), Label("LOADING...", 60, outline: UiStyle.Ink, outlineWidth: 4))));

    /// <summary>An even turn a second, clockwise.</summary>
    private static AnimKey[] Spin(float seconds) =>
        [new AnimKey(0f, new(0, 0, 0, 0), Ease.Linear), new AnimKey(seconds, new(-360f * seconds, 0, 0, 0))];

    private static Animator LoadingAnimator()
    {
        var fall = Clip(1.1f)
            .Track("Curtain", AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(0, 1080, 0, 0), Ease.QuadIn), new AnimKey(0.45f, new(0, -30, 0, 0), Ease.QuadOut),
                new AnimKey(0.6f, new(0, 0, 0, 0)))
            .Track("Curtain/Spinner", AnimProperty.Rotation, Spin(1.1f))
            .Event(1.0f, nameof(AnimEvents.LoadAdequateScene));
        var spin = Clip(1f).Track("Curtain/Spinner", AnimProperty.Rotation, Spin(1f));
        var lift = Clip(0.45f).Move("Curtain", (0f, 0f, 0f), (0.45f, 0f, 1080f));
        var player = Anim(
            State(PanelAnimation.Open, fall, next: "LoadingSpin"),
            State("LoadingSpin", spin, loop: true),
            State(PanelAnimation.Close, lift),
            When("*", "IsOpen", true, PanelAnimation.Open),
            When("*", "IsOpen", false, PanelAnimation.Close));
        player.UseUnscaledTime = true;
        return player;
    }
}

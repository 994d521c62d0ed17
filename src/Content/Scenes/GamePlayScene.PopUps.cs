using System.Globalization;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The shift's pop-ups: the goal with the start power-ups, the unlock news, the mode message, pause, the shop
/// and the loading curtain.</summary>
public static partial class GamePlayScene
{
    /// <summary>What every control that opens the shift does: start it, and let the back key pause it from now on.</summary>
    private static ClickBinding[] StartShift() => new[]
    {
        Call("LevelGenerator", nameof(LevelGenerator.StartGame)),
        Call("LevelGenerator", nameof(LevelGenerator.StartGameChange)),
        Call("Canvas", nameof(MenuManager.ChangePopUpType), 1),
    };

    private static SceneObject PopUpGoal() =>
        PopUp.Build("PopUpGoal", new PopUpLook { Width = 1150, Height = 800, Y = -10, Title = "LEVEL 1", TitleLabel = "TextHeaderGoalLevel", Close = null },
            Obj("GoalRow", At(0, 232, 700, 110),
                Obj("GoalCaption", At(-170, 0, 300, 90), Label("GOAL", 60, UiStyle.Ink)),
                Obj("GoalCoin", At(10, 0, 90, 90), Img(P("menu/coin"))),
                Obj("StartGoalText", At(180, 0, 240, 100), Label("0", 78, Color.yellow, outline: UiStyle.Ink, outlineWidth: 5))),
            Obj("BoostCaption", At(0, 140, 900, 60), Label("Boost your shift:", 40, UiStyle.Ink, bold: false)),
            Obj("PowerslHolder", At(0, -40, 900, 280),
                StartPowerSlot(0, "ui/power/hints", "HINTS", 1000, nameof(LevelGenerator.ActivateHintPowerUp)),
                StartPowerSlot(1, "ui/power/tipmaster", "TIP MASTER", 1500, nameof(LevelGenerator.ActivateTipMasterPowerUp)),
                StartPowerSlot(2, "ui/power/happy", "HAPPY TIME", 800, nameof(LevelGenerator.ActivateHappyTimePowerUp))),
            Obj("CoinsHolder", At(-250, -240, 330, 96), Img(P("menu/header")), Shake(-250, -240),
                Obj("CoinIcon", At(-128, 2, 84, 84), Img(P("menu/coin"))),
                Obj("NumberOfCoinsGoal", At(16, 0, 220, 80), Label("0", 50, Color.white, outline: UiStyle.Ink))),
            UiButton.Wide("ButtonStart", At(240, -240, 360, 120), "green", "PLAY",
                new[]
                {
                    Call("Canvas", nameof(MenuManager.ClosePopUpMenu), ObjRef(PopUp.FromContent)),
                    // The customer steps away and walks in when the shift begins.
                    Call("CharacterHolder/AnimationHolder", nameof(Animator.Play), "CharacterAway"),
                }.Concat(StartShift()).ToArray()).WithKey(Key.Enter));

    /// <summary>A start power-up on the goal pop-up: the buy button (child 0), its name (1), the price (2), the lock (3)
    /// and the bought mark (4). It opens at the level the shift's set-up decides.</summary>
    private static SceneObject StartPowerSlot(int slot, string picture, string name, int price, string method) =>
        Obj("PowerSlot" + (slot + 1), At(-300 + slot * 300, 0, 240, 280),
            Obj("PowerButton", At(0, 30, 150, 150), Img(P(picture), LockedTint, clickTarget: true),
                Comp<Button>(b =>
                {
                    b.onClick.Add(Call("LevelGenerator", method));
                    b.interactable = false;
                })),
            Obj("PowerName", At(0, 130, 260, 50), Label(name, 34, UiStyle.Ink)),
            Obj("PowerPrice", At(14, -80, 170, 56), Label(price.ToString(CultureInfo.InvariantCulture), 44, LockedTint, outline: UiStyle.Ink)),
            Obj("PowerLock", At(0, 30, 120, 120), Img(P("ui/lock"))),
            Obj("PowerBought", At(58, 84, 80, 80), Inactive, Img(P("ui/correct"))),
            Obj("PowerPriceCoin", At(-70, -80, 48, 48), Img(P("menu/coin"))));

    private static SceneObject PopUpUnlocked() =>
        PopUp.Build("PopUpUnlocked", new PopUpLook { Width = 1000, Height = 780, Y = -10, Title = "NEW!", Close = null },
            Obj("ItemBG", At(0, 150, 300, 300), Img(P("end/rays"), Color.white.WithAlpha(0.8f)),
                Anim("ItemShine", State("ItemShine", Clip(8f).Rotate("", (0f, 0f), (8f, 360f)), loop: true)),
                Obj("Item", At(0, 0, 240, 240), Img(W(BuiltWorld, "unlock/1")))),
            PopUp.TextBlock("", anchorTop: 0.42f, anchorBottom: 0.2f),
            // From the news to the goal. The menu manager's own step between the two (a short wait) is to replace
            // these two bindings once it has one.
            UiButton.Wide("ButtonContinue", Anchor(0.5f, 0f, 0, 10, 400, 120, 0.5f, 0f), "green", "GREAT!",
                Call("Canvas", nameof(MenuManager.CloseUnlockedPopUpAndStartGoalPopUp))).WithKey(Key.Enter));

    /// <summary>The message that opens the championship and time attack; closing it starts the shift.</summary>
    private static SceneObject PopUpMessage() =>
        PopUp.Message(new CloseButton
        {
            PopupType = 1,
            // Time attack's customer is at the counter already: the first order shows as it is made.
            Also = StartShift().Take(2).Append(Call("CharacterHolder/AnimationHolder", nameof(AnimEvents.ShowOrderBubble))).ToArray(),
        });

    private static SceneObject PopUpPause()
    {
        var resume = new CloseButton
        {
            PopupType = 1,
            Also = new[] { Call("LevelTimer", nameof(LevelTimer.SetGameActive)) },
        };
        return PopUp.Build("PopUpPause", new PopUpLook { Width = 900, Height = 760, Title = "PAUSED", Close = resume },
            Comp<SoundSettings>(),
            UiButton.Wide("ButtonResume", At(0, 190, 420, 120), "green", "RESUME", PopUp.CloseBindings(resume, PopUp.FromContent))
                .WithKey(PauseKey),
            UiButton.Wide("ButtonRestart", At(0, 50, 420, 120), "orange", "RESTART", Leave("restart")),
            UiButton.Wide("ButtonHome", At(0, -90, 420, 120), "blue", "HOME", Leave("home")),
            SwitchButton("ButtonSound", -110, "icon/sound", "SoundOnOff", nameof(SoundSettings.SoundOnOff)),
            SwitchButton("ButtonMusic", 110, "icon/music", "MusicOnOff", nameof(SoundSettings.MusicOnOff)));
    }

    /// <summary>Leaves the shift with "restart", "next" or "home".</summary>
    private static ClickBinding Leave(string how) => Call("LevelGenerator", nameof(LevelGenerator.StartLoadingSceneFromGameplay), how);

    /// <summary>A sound or music switch: a round button whose cross shows while it is off.</summary>
    private static SceneObject SwitchButton(string name, float x, string icon, string offMarker, string method) =>
        Obj(name, At(x, -225, 120, 120), Img(P("btn/round-settings"), clickTarget: true),
            Btn(Call("PopUpPause/AnimationHolder/Body/ContentHolder", method)),
            Obj("Icon", At(0, 4, 76, 76), Img(P(icon))),
            Obj(offMarker, At(26, -26, 64, 64), Img(P("ui/wrong")), (Action<SceneObject>)(o => o.Require<Image>().enabled = false)));

    /// <summary>The shop over the shift: coins for free, as in the main menu; closing it resumes the shift.</summary>
    private static SceneObject ShopPopUp()
    {
        var close = new CloseButton { PopupType = 1, Also = new[] { Call("LevelTimer", nameof(LevelTimer.SetGameActive)) } };
        return PopUp.Build("ShopHolder", new PopUpLook { Width = 1200, Height = 760, Title = "SHOP", Close = close },
            Obj("CoinsHolderShop", At(0, 210, 330, 96), Img(P("menu/header")),
                Obj("CoinIcon", At(-128, 2, 84, 84), Img(P("menu/coin"))),
                Obj("CoinShopText", At(16, 0, 220, 80), Label("0", 50, Color.white, outline: UiStyle.Ink))),
            ShopPack(1, -340, 500),
            ShopPack(2, 0, 1000),
            ShopPack(3, 340, 2500));
    }

    private static SceneObject ShopPack(int size, float x, int amount) =>
        Obj("CoinPack" + size, At(x, -40, 300, 380),
            Obj("Picture", At(0, 60, 200, 200), Img(P($"popup/shop-coins-{size}"))),
            Obj("Amount", At(0, -70, 280, 60), Label(amount.ToString(CultureInfo.InvariantCulture), 50, Color.yellow, outline: UiStyle.Ink)),
            UiButton.Wide("ButtonTake", At(0, -160, 260, 100), "green", "FREE",
                Call("Canvas", nameof(MenuManager.AddCoinsTest), amount),
                Call("Canvas", nameof(MenuManager.RefreshCoins))));

    // ---- the loading curtain over the restaurant: it lifts when the shift loads and falls when it is left ----

    private static SceneObject LoadingOverlay() =>
        Obj("LoadingHolder", Fill(), Comp<Menu>(), Anim(),
            Obj("LoadingHolder", Fill(),
                Obj("AnimationHolder", Fill(), Comp<AnimEvents>(), CurtainAnimation(),
                    Obj("Curtain", Fill(), Img(P("level/loading-bg"), clickTarget: true)),
                    Obj("Spinner", At(0, -40, 200, 200), Img(P("level/loading-spinner")),
                        Anim("Spin", State("Spin", Clip(1.2f).Rotate("", (0f, 0f), (1.2f, -360f)), loop: true))),
                    Obj("LoadingText", At(0, -190, 600, 90), Label("LOADING...", 60, Color.white, outline: UiStyle.Ink)))));

    private static Animator CurtainAnimation() => Anim(
        State("LoadingGameplayDeparting", Clip(0.9f)
            .Track("", AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(0, 0, 0, 0)), new AnimKey(0.3f, new(0, 0, 0, 0), Ease.QuadIn), new AnimKey(0.9f, new(0, 1200, 0, 0)))
            .Event(0.9f, nameof(AnimEvents.TurnOfLoading))),
        State("LoadingGameplayArriving", Clip(0.8f)
            .Track("", AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(0, 1200, 0, 0), Ease.QuadOut), new AnimKey(0.6f, new(0, 0, 0, 0)))
            .Event(0.8f, nameof(AnimEvents.LoadAdequateScene))));
}

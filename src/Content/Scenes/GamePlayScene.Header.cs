using Zvz.Content.Scenes.Parts;
using Zvz.Game.Display;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The top of the screen: coins and goal on the left, the patience bar over the customer, the clock and the
/// pause button on the right, and the seconds won or lost.</summary>
public static partial class GamePlayScene
{
    private const float HeaderY = 478;
    private const float CoinsX = -740, GoalX = -370;
    private const float ClockX = 700, ClockY = 420;

    private static readonly Color ShiftGreen = new(0.01961f, 0.97255f, 0.4549f, 1);

    private static SceneObject Header() =>
        Obj("HeaderHolder", Fill(),
            Obj("CoinHolderlHolder", At(CoinsX, HeaderY, 330, 96), Img(P("menu/header")), Shake(CoinsX, HeaderY),
                Obj("CoinIcon", At(-128, 2, 84, 84), Img(P("menu/coin"))),
                Obj("CoinsText", At(12, 0, 190, 80), Label("0", 50, Color.white, outline: UiStyle.Ink)),
                UiButton.Make("ButtonShop", At(140, 0, 64, 64), "menu/plus", null, clickSound: true,
                    Call("Canvas", nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/ShopHolder")),
                    Call("Canvas", nameof(MenuManager.RefreshShopCoins)),
                    Call("LevelTimer", nameof(LevelTimer.PauseGame)),
                    Call("Canvas", nameof(MenuManager.ChangePopUpType), 0))),
            Obj("GoalHolder", At(GoalX, HeaderY, 330, 96), Img(P("menu/header")),
                Obj("GoalIcon", At(-128, 4, 84, 84), Img(P("menu/star"))),
                Obj("MainGoalText", At(14, 0, 230, 80), Label("0/0", 46, Color.white, outline: UiStyle.Ink)),
                Anim(State("GoalReach", Clip(0.9f)
                    .ScalePop("", (0f, 1.3f), (0.45f, 1f))
                    .Rotate("GoalIcon", (0f, 0f), (0.9f, 360f))))));

    /// <summary>The coin display shakes when a purchase is refused.</summary>
    private static Animator Shake(float x, float y) => Anim(State("NotEnoughCoins", Clip(0.5f)
        .Move("", (0f, x, y), (0.06f, x - 14, y), (0.14f, x + 14, y), (0.22f, x - 10, y), (0.3f, x + 8, y), (0.4f, x - 4, y), (0.5f, x, y))
        .Tint("CoinsText", (0f, Color.red), (0.5f, Color.white))));

    /// <summary>The level clock: a stopwatch whose ring drains, with the time on its dial.</summary>
    private static SceneObject Clock() =>
        Obj("LevelTimerHolder", At(ClockX, ClockY, 240, 240),
            Obj("ClockHolder", Fill(), ClockAnimation(), Comp<AnimEvents>(),
                Obj("AnimationHolder", Fill(),
                    Obj("Face", At(0, 0, 220, 220), Img(P("ui/clock-face"))),
                    Obj("LevelTimer", At(0, 0, 200, 200),
                        Filled(P("ui/clock-ring"), FillMethod.Radial360, 1f, origin: 2, color: ShiftGreen),
                        Comp<LevelTimer>(t => t.counterTime = ShiftSeconds),
                        Obj("TimerText", At(0, -4, 150, 64), Label("02:00", 44, UiStyle.Ink))),
                    Obj("SmokeHolder", At(0, 120, 100, 100), Inactive,
                        Obj("SmokeParticleMidle", At(0, 0, 100, 100),
                            Obj("Puff", At(0, 0, 80, 80), SteamImage()),
                            Anim("SmokeRise", State("SmokeRise", Clip(1.1f)
                                .Move("Puff", (0f, 0f, 0f), (1.1f, 10f, 90f))
                                .Scale("Puff", (0f, 0.5f), (1.1f, 1.3f))
                                .Alpha("Puff", (0f, 0.9f), (1.1f, 0f)), loop: true)))),
                    Obj("IceHolderMainTimer", At(0, 0, 240, 240), Img(P("ui/ice"), Color.white.WithAlpha(0)), IceAnimation("")))));

    /// <summary>The clock ticks quietly; in the last ten seconds it throbs and smokes, and the buttons stop at zero.</summary>
    private static Animator ClockAnimation()
    {
        const string dial = "AnimationHolder";
        // The clip shows the smoke's holder; the end of the shift puts the smoke itself out.
        var lastTen = Clip(10.1f).Active(dial + "/SmokeHolder", (0f, true));
        var throb = new List<AnimKey>();
        for (int s = 0; s < 10; s++)
            throb.AddRange(new[] { ScaleKey(s, 1f, Ease.BackOut), ScaleKey(s + 0.2f, 1.12f), ScaleKey(s + 0.6f, 1f) });
        lastTen.Track(dial, AnimProperty.Scale, throb.ToArray());
        lastTen.Tint(dial + "/LevelTimer/TimerText", (0f, Color.red), (10f, Color.red));
        lastTen.Event(10.1f, nameof(AnimEvents.TimeUpDisableInteraction));
        return Anim(
            State("ClockIdle", Clip(1f)
                .Active(dial + "/SmokeHolder", (0f, false))
                .Active(dial + "/SmokeHolder/SmokeParticleMidle", (0f, true))
                .Scale(dial, (0f, 1f))
                .Tint(dial + "/LevelTimer/TimerText", (0f, UiStyle.Ink))
                .Rotate(dial, (0f, 0f), (0.5f, 2f), (1f, 0f)), loop: true),
            State("ClockLastTenSecondsAndEnd", lastTen));
    }

    /// <summary>The seconds won, lost or bought, rising from the clock.</summary>
    private static SceneObject SecondsDisplay() =>
        Obj("AddTimeSecHolder", At(ClockX - 10, ClockY - 150, 240, 90),
            Obj("+10", Fill(), Inactive, Label("+10", 72, new Color(1, 0.92941f, 0, 1), outline: new Color(0.58039f, 0, 0, 1), outlineWidth: 5)),
            Anim(State("AddTime", Clip(1.1f)
                .Active("+10", (0f, true), (1.1f, false))
                .Move("+10", (0f, 0f, -20f), (1.1f, 0f, 50f))
                .ScalePop("+10", (0f, 0.4f), (0.3f, 1f))
                .Alpha("+10", (0f, 1f), (0.7f, 1f), (1.1f, 0f)))));

    /// <summary>Pauses a running shift, and on the pause pop-up resumes it; Escape does both through the back key.</summary>
    public const Key PauseKey = Key.P;

    private static SceneObject PauseButton() =>
        Obj("ButtonPause", At(880, 478, 110, 110), Img(P("ui/button-pause"), clickTarget: true),
            Comp<Button>(b =>
            {
                b.onClick.Add(Call("Canvas", nameof(MenuManager.PlayButtonSound)));
                b.onClick.Add(Call("Canvas", nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/PopUpPause")));
                b.onClick.Add(Call("LevelTimer", nameof(LevelTimer.PauseGame)));
                b.onClick.Add(Call("Canvas", nameof(MenuManager.ChangePopUpType), 2));
                b.interactable = false;
            })).WithKey(PauseKey, CapCorner.BottomLeft);

    /// <summary>The face at the bar's right end that tells the patience stage by its shape as well as by colour.</summary>
    private static SceneObject PatienceFace() =>
        Obj("PatienceMark", At(156, 0, 60, 60), Img(P("ui/patience-mark-calm")),
            Comp<PatienceMark>(m =>
            {
                m.calm = P("ui/patience-mark-calm");
                m.nervous = P("ui/patience-mark-nervous");
                m.mad = P("ui/patience-mark-mad");
            }),
            Wire(find => find(".").Require<PatienceMark>().bar = find("../CustomerTimerBar").Require<Image>()));

    /// <summary>The customer's patience over the head: a bar that drains from green to red.</summary>
    private static SceneObject PatienceBar() =>
        Obj("CustomerTimer", At(0, 468, 300, 44), Img(P("ui/patience-bg")),
            Anim(State("CustomerTimerIdle", Clip(1.2f)
                .ScalePop("", (0f, 1.25f), (0.4f, 1f), (0.8f, 1.1f), (1.2f, 1f)))),
            Obj("CustomerTimerBar", At(0, 0, 290, 34),
                Filled(P("ui/patience-fill"), FillMethod.Horizontal, 1f, color: ShiftGreen),
                Comp<CustomerTimer>(t => t.counterTime = PatienceSeconds)),
            PatienceFace(),
            Obj("IceHolderCustomerTimer", At(0, 0, 330, 80), Img(P("ui/ice"), Color.white.WithAlpha(0)), IceAnimation("")));
}

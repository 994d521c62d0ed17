/*
 * Builds the reward pop-up's object tree and the animator that shows and hides it. The root stays
 * active with DailyRewards and the animator on it, while its two children, Dim and
 * AnimationHolder, start inactive and are switched by the clips. The collect button pays,
 * refreshes the coins and plays the taken state, whose event calls back into DailyRewards. Clips
 * find their targets by path from the root, so renaming or moving an object means changing those
 * paths too.
 */
using System.Globalization;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The daily reward: six calendar cells, the coins counting up, and the collect button. It stays hidden until
/// the calendar check finds a new day.</summary>
public static partial class MainScene
{
    private static SceneObject DailyRewardPopUp() =>
        Obj("DailyReward", Fill(), Comp<DailyRewards>(), DailyRewardAnimator(),
            Obj("Dim", Fill(), Img(P("popup/dim"), clickTarget: true), Inactive),
            Obj("AnimationHolder", Fill(), Inactive,
                Obj("Body", At(0, -20, 1520, 820), Img(P("popup/frame"), clickTarget: true),
                    Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -6, 780, 140), Img(P("popup/header")),
                        Obj("TextHeader", FillInset(140, 40, 140, 26),
                            Label("DAILY REWARD", UiStyle.TitleSize, outline: UiStyle.Ink, outlineWidth: 4))),
                    Obj("Note", At(0, 230, 1300, 70), Label("Come back every day for a bigger reward!", UiStyle.BodyTextSize, UiStyle.Ink, bold: false)),
                    Obj("DaysHolder", At(0, 30, 1400, 290), Enumerable.Range(1, 6).Select(DayCell)),
                    Obj("CoinsHolder", At(-260, -260, 420, 110),
                        Obj("AnimationHolder", Fill(), Img(P("level/scroll-bg")),
                            Obj("Icon", Anchor(0f, 0.5f, 56, 2, 90, 90), Img(P("menu/coin"))),
                            Obj("Text", FillInset(104, 8, 24, 8), Label("0", 58, UiStyle.Ink)))),
                    UiButton.Wide("ButtonCollect", At(260, -260, 380, 130), "green", "COLLECT",
                        Call("DailyReward", nameof(DailyRewards.Collect)),
                        Manager(nameof(MenuManager.RefreshHomeCoins)),
                        Call("DailyReward", nameof(Animator.Play), "DailyRewardTaken")).WithKey(Key.Enter))));

    /// <summary>Day <paramref name="day"/>'s cell "Day1".."Day6": the highlight "Image" (clear until that day is reached),
    /// the day, the coins it pays.</summary>
    private static SceneObject DayCell(int day)
    {
        // The day itself is the index, so DailyRewardAmount needs entries at 1 to 6; index 0 is
        // not read here.
        int coins = DailyRewards.DailyRewardAmount[day];
        // Subtracting 3.5 centres the six cells: day 1 lies at x = -570 and day 6 at +570. The 228
        // step leaves 16 between cells 212 wide.
        return Obj("Day" + day.ToString(CultureInfo.InvariantCulture), At((day - 3.5f) * 228, 0, 212, 272), Img(P("popup/cell")),
            Obj("Image", Fill(), Img(P("popup/cell-today"), Color.white.WithAlpha(0f))),
            Obj("Title", Anchor(0.5f, 1f, 0, -40, 190, 60),
                Label("DAY " + day.ToString(CultureInfo.InvariantCulture), 40, Color.white, outline: UiStyle.Ink)),
            Obj("Icon", At(0, -12, day == 6 ? 140 : 100, day == 6 ? 140 : 100), Img(P(day == 6 ? "popup/shop-coins-3" : "menu/coin"))),
            Obj("Amount", Anchor(0.5f, 0f, 0, 44, 190, 60), Label(coins.ToString(CultureInfo.InvariantCulture), 46, UiStyle.Ink)),
            Anim(State("DailyRewardDay", Clip(1.2f)
                .ScalePop("", (0f, 1.18f), (0.4f, 1.08f), (0.8f, 1.12f), (1.2f, 1.08f))
                .Rotate("Icon", (0f, -6f), (0.6f, 6f), (1.2f, -6f)), loop: true)));
    }

    /// <summary>
    /// No transitions link the four states, so each change must be played by name; ButtonCollect
    /// does this with "DailyRewardTaken".
    /// </summary>
    private static Animator DailyRewardAnimator()
    {
        var hidden = Clip().Active("Dim", (0f, false)).Active("AnimationHolder", (0f, false));
        // Both objects are activated at time 0 but stay unseen until 0.55 s, then the dim fades in
        // by 0.8 s and the body pops up by 0.95 s.
        var arrival = Clip(0.95f)
            .Active("Dim", (0f, true))
            .Active("AnimationHolder", (0f, true))
            .Alpha("Dim", (0f, 0f), (0.55f, 0f), (0.8f, 1f))
            .ScalePop("AnimationHolder/Body", (0f, 0f), (0.55f, 0f), (0.95f, 1f));
        // The event must lie within the clip: at 1.5 s of 1.6 s it leaves the total readable for
        // about a second after its 0.4 s pulse.
        var taken = Clip(1.6f)
            .ScalePop("AnimationHolder/Body/CoinsHolder/AnimationHolder", (0f, 1.25f), (0.4f, 1f))
            .Event(1.5f, nameof(DailyRewards.HideAfterSixtDay));
        // The objects switch off only at 0.35 s, when the shrink and fade end; any earlier would
        // cut the exit short.
        var departing = Clip(0.35f)
            .Scale("AnimationHolder/Body", (0f, 1f), (0.35f, 0f))
            .Alpha("Dim", (0f, 1f), (0.35f, 0f))
            .Active("Dim", (0f, true), (0.35f, false))
            .Active("AnimationHolder", (0f, true), (0.35f, false));
        return Anim("DailyRewardHidden",
            State("DailyRewardHidden", hidden),
            State("DailyRewardArrival", arrival),
            State("DailyRewardTaken", taken),
            State("DailyRewardDeparting", departing));
    }
}

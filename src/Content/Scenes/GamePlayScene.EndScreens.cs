/*
 * Builds the three end-of-shift screens as trees of scene objects. Each builder hands its banner,
 * title, frame height, animator and content to EndScreen, which wraps them in one shared shell
 * whose root starts inactive. The content lands directly under the inner AnimationHolder, the
 * object that also carries the animator passed in, so clip paths such as StarsHolder/Star1Holder
 * are relative to that holder and break if the content is renamed or nested deeper. Frame height
 * and button row belong together: 700 instead of 860 raises the bottom edge by 80, and the time
 * attack's row sits at -220 instead of -300.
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

/// <summary>The ends of a shift: the win screen with its stars and sparkles, the lose screen, the time-attack result.</summary>
public static partial class GamePlayScene
{
    /// <summary>The row of buttons at the foot of an end screen: home, restart and (on the win screen) next.</summary>
    private const float ButtonRowY = -2.6f, ButtonSpacing = 208;

    /// <summary>
    /// The unlit and lit stars take the same StarPlace, so each lit star pops up exactly over its
    /// slot. SparklesMain starts inactive because the arriving clip raises its WinSparkles event at
    /// 1.4 s, just after the third star reaches full size at 1.3 s. Enter goes to next here, while
    /// the screens without that button give it to restart.
    /// </summary>
    private static SceneObject WinMenu() =>
        EndScreen("WinMenu", "WinHolder", "end/win-banner", "WELL DONE!", FullFrameHeight, WinArriving(),
            Obj("StarsHolder", At(0, 175, 700, 220),
                Enumerable.Range(0, 3).Select(i => Obj("StarSlot" + (i + 1), StarPlace(i), Img(P("end/star-big-off")))),
                Enumerable.Range(0, 3).Select(i => Obj($"Star{i + 1}Holder", StarPlace(i), Img(P("end/star-big-on"))))),
            Earnings("IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText"),
            Obj("ButtonsHolder", At(0, -300, 700, 140),
                UiButton.Round("ButtonHome", At(-ButtonSpacing, ButtonRowY, 120, 120), "home", Leave("home")),
                Obj("ButtonRestartBG", At(0, ButtonRowY, 190, 190), Img(P("level/sparkle"), new Color(1, 0.9f, 0.5f, 0.55f)),
                    Anim("Glow", State("Glow", Clip(6f).Rotate("", (0f, 0f), (6f, 360f)), loop: true))),
                UiButton.Round("ButtonRestart", At(0, ButtonRowY, 120, 120), "restart", Leave("restart")),
                UiButton.Round("ButtonNext", At(ButtonSpacing, ButtonRowY, 120, 120), "next", Leave("next")).WithKey(Key.Enter)),
            Obj("SparklesMain", Fill(), Inactive,
                Anim("Twinkle", State("Twinkle", Twinkle(), loop: true)),
                SparklePlaces.Select((p, i) => Obj("Sparkle" + (i + 1), At(p.x, p.y, 120, 120), Img(P("level/sparkle"))))));

    /// <summary>
    /// Both the sparkle objects and their tracks in Twinkle are made from this list, so adding or
    /// removing a place changes the two together. The order matters too, since the index sets a
    /// sparkle's phase and turning direction.
    /// </summary>
    private static readonly (float x, float y)[] SparklePlaces =
        { (-420, 250), (430, 220), (-330, 60), (360, 30), (-470, -120), (470, -160), (0, 330) };

    /// <summary>
    /// Takes i from 0 to 2, giving x = -220, 0 and 220, with the middle star raised by 30 to form a
    /// shallow arch.
    /// </summary>
    private static Zvz.Platform.Scenes.RectSpec StarPlace(int i) => At(-220 + i * 220, i == 1 ? 30 : 0, 190, 190);

    /// <summary>The stars pop in one after another, then the sparkles start.</summary>
    private static Animator WinArriving() => Anim("WinArriving",
        State("WinArriving", Clip(1.6f)
            .Track("StarsHolder/Star1Holder", AnimProperty.Scale, ScaleKey(0f, 0f), ScaleKey(0.4f, 0f, Ease.BackOut), ScaleKey(0.7f, 1f))
            .Track("StarsHolder/Star2Holder", AnimProperty.Scale, ScaleKey(0f, 0f), ScaleKey(0.7f, 0f, Ease.BackOut), ScaleKey(1.0f, 1f))
            .Track("StarsHolder/Star3Holder", AnimProperty.Scale, ScaleKey(0f, 0f), ScaleKey(1.0f, 0f, Ease.BackOut), ScaleKey(1.3f, 1f))
            .Event(1.4f, nameof(AnimEvents.WinSparkles))));

    /// <summary>
    /// One looping clip drives all the sparkles, each with its own phase. Its paths are bare names
    /// because the animator sits on SparklesMain, their parent.
    /// </summary>
    private static AnimClip Twinkle()
    {
        // The length must match the 1.8 used below for the wrap and for the closing keys.
        var clip = Clip(1.8f);
        // Names count from 1 while the index counts from 0, as in WinMenu; a mismatch would leave
        // tracks without their sparkle.
        for (int i = 0; i < SparklePlaces.Length; i++)
        {
            // Each sparkle lags the one before by 0.23, so the seven run from 0 to 1.38; the
            // remainder only begins to wrap at a ninth place, where 1.84 becomes 0.04.
            float t0 = i * 0.23f % 1.8f;
            // Halving t0 keeps the peak before 0.9 s and the low point before 1.8 s, so the keys
            // stay in time order. The first and last keys hold the same scale, which lets the loop
            // close without a jump in size. For i = 4, t0 is 0.92: the scale starts at 0.9, peaks
            // at 1.1 at 0.46 s, falls to 0.2 at 1.36 s and returns to 0.9.
            clip.Track("Sparkle" + (i + 1), AnimProperty.Scale, ScaleKey(0f, t0 < 0.9f ? 0.2f : 0.9f), ScaleKey(t0 * 0.5f, 1.1f),
                ScaleKey(0.9f + t0 * 0.5f, 0.2f), ScaleKey(1.8f, t0 < 0.9f ? 0.2f : 0.9f));
            // Even indexes turn one way and odd ones the other, so neighbours in the list never
            // spin in step.
            clip.Rotate("Sparkle" + (i + 1), (0f, 0f), (1.8f, i % 2 == 0 ? 90f : -90f));
        }
        return clip;
    }

    /// <summary>
    /// With two buttons instead of three, half the spacing on either side (-104 and 104) keeps
    /// their centres 208 apart and the pair centred. The empty Anim() means the content has no
    /// arrival clip of its own.
    /// </summary>
    private static SceneObject LoseMenu() =>
        EndScreen("LoseMenu", "LoseHolder", "end/lose-banner", "TRY AGAIN", FullFrameHeight, Anim(),
            Obj("TryAgain", At(0, 190, 800, 90), Label("Not enough coins this time!", 50, UiStyle.Ink)),
            Earnings("IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText"),
            Obj("ButtonsHolder", At(0, -300, 700, 140),
                UiButton.Round("ButtonHome", At(-ButtonSpacing / 2, ButtonRowY, 120, 120), "home", Leave("home")),
                UiButton.Round("ButtonRestart", At(ButtonSpacing / 2, ButtonRowY, 120, 120), "restart", Leave("restart")).WithKey(Key.Enter)));

    /// <summary>The time attack's result is one line, so its frame is shorter than the win and lose screens' and holds
    /// the line and the buttons without a bare band between them.</summary>
    private static SceneObject TimeAttackEndMenu() =>
        EndScreen("TimeAttackEndMenu", "TimeAttackHolder", "end/win-banner", "TIME'S UP!", TimeAttackFrameHeight, Anim(),
            Obj("YouEarned", At(0, 100, 800, 90), Label("You earned", 56, UiStyle.Ink)),
            Obj("ResultHolder", At(0, -40, 500, 140),
                Obj("Coin", At(-150, 0, 120, 120), Img(P("menu/coin"))),
                Obj("TimeAttackFinalText", At(60, 0, 300, 130), Label("0", 100, Color.yellow, outline: UiStyle.Ink, outlineWidth: 6))),
            Obj("ButtonsHolder", At(0, -220, 700, 140),
                UiButton.Round("ButtonHome", At(-ButtonSpacing / 2, ButtonRowY, 120, 120), "home", Leave("home")),
                UiButton.Round("ButtonRestart", At(ButtonSpacing / 2, ButtonRowY, 120, 120), "restart", Leave("restart")).WithKey(Key.Enter)));

    /// <summary>Heights of the end screens' frames, banner included.</summary>
    private const float FullFrameHeight = 860, TimeAttackFrameHeight = 700;

    /// <summary>An end screen: name / "Dim" + "AnimationHolder" / holder / "AnimationHolder" / the frame, banner and content.
    /// The banner sits across the frame's top edge.</summary>
    private static SceneObject EndScreen(string name, string holder, string banner, string title, float height,
        Animator holderAnimation, params object[] content) =>
        Obj(name, Fill(), Comp<Menu>(), PanelAnimation.PopUpAnimator(), Inactive,
            Obj("Dim", Fill(), Img(P("popup/dim"), clickTarget: true)),
            Obj("AnimationHolder", Fill(),
                Obj(holder, At(0, -20, 1100, height),
                    Obj("AnimationHolder", Fill(), holderAnimation, Comp<AnimEvents>(),
                        Obj("Rays", At(0, 120, 1300, 1300), Img(P("end/rays"), Color.white.WithAlpha(0.45f)),
                            Anim("Turn", State("Turn", Clip(20f).Rotate("", (0f, 0f), (20f, 360f)), loop: true))),
                        Obj("Body", FillInset(0, 0, 0, 90), Img(P("popup/frame"), clickTarget: true)),
                        Obj("Banner", At(0, height / 2 - 60, 800, 200), Img(P(banner)),
                            Obj("Title", At(0, 22, 560, 90), Label(title, 64, Color.white, outline: UiStyle.Ink, outlineWidth: 5))),
                        content))));

    /// <summary>The shift's earnings: meals, tips and the score against the goal.</summary>
    private static SceneObject Earnings(string meals, string tips, string goal) =>
        Obj("ScoreHolder", At(0, -60, 640, 260),
            EarningsRow("Meals", 85, meals),
            EarningsRow("Tips", 0, tips),
            EarningsRow("Goal", -85, goal));

    /// <summary>
    /// The label argument names the object that holds the figure and is not shown; the text itself
    /// starts at 0. The caption serves twice, as the row's name (MealsRow) and, in capitals, as its
    /// text. The invariant upper-casing keeps TIPS the same under every system language, including
    /// those with a dotted capital I.
    /// </summary>
    private static SceneObject EarningsRow(string caption, float y, string label) =>
        Obj(caption + "Row", At(0, y, 640, 80),
            Obj("Caption", At(-170, 0, 280, 70), Label(caption.ToUpperInvariant(), 46, UiStyle.Ink, TextAlignment.Left)),
            Obj("Coin", At(30, 0, 64, 64), Img(P("menu/coin"))),
            Obj(label, At(190, 0, 260, 74), Label("0", 54, Color.white, TextAlignment.Left, outline: UiStyle.Ink)));
}

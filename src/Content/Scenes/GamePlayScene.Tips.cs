using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The tip a happy customer leaves on the counter, the tutorial's pointer at it, and the tutorial's note.</summary>
public static partial class GamePlayScene
{
    public const string TipTemplateName = "TipsPrefab";
    public const string ArrowTemplateName = "ArrowTips";

    /// <summary>Seconds an uncollected tip lies on the counter before it goes (not during the tips tutorial).</summary>
    public const float TipLyingSeconds = 4.5f;

    /// <summary>The tip: a tappable root with <see cref="TipsCollect"/> and its animated holder (child 0) with the coins
    /// and three extra piles (children 1..3). The collect animations pay once, then remove the tip.</summary>
    public static SceneObject TipTemplate()
    {
        var tip = new TipsCollect();
        return Obj("Tip", At(0, 0, 120, 90), Img(null, Color.clear, clickTarget: true), tip,
            Comp<Button>(b =>
            {
                b.onClick.Add(new ClickBinding(tip, nameof(TipsCollect.Collect)));
                b.onClick.Add(new ClickBinding(tip, nameof(TipsCollect.ContinueTutorial)));
                // With the tip master the tip cannot be tapped, but it keeps its colours.
                b.disabledTint = Color.white;
            }),
            Obj("AnimationHolder", Fill(), TipAnimations(), Comp<AnimEvents>(),
                Obj("Coins", At(0, 0, 90, 60), Img(P("tips/coin"))),
                Obj("Pile1", At(-34, 18, 70, 50), Inactive, Img(P("tips/pile"))),
                Obj("Pile2", At(34, 18, 70, 50), Inactive, Img(P("tips/pile"))),
                Obj("Pile3", At(0, 40, 70, 50), Inactive, Img(P("tips/pile")))));
    }

    private static Animator TipAnimations() => Anim(
        State("TipsArriving", Clip(TipLyingSeconds)
            .Move("", (0f, 0f, 70f), (0.3f, 0f, 0f))
            .Track("", AnimProperty.Scale, ScaleKey(0f, 0.3f, Ease.BackOut), ScaleKey(0.35f, 1f), ScaleKey(TipLyingSeconds - 1.2f, 1f),
                ScaleKey(TipLyingSeconds - 0.9f, 1.1f), ScaleKey(TipLyingSeconds - 0.6f, 1f))
            .Event(TipLyingSeconds, nameof(AnimEvents.StartTipsDeparting))),
        State("TipsDeparting", Clip(0.45f)
            .Scale("", (0f, 1f), (0.45f, 0f))
            .Move("", (0f, 0f, 0f), (0.45f, 0f, -20f))
            .Event(0.45f, nameof(AnimEvents.CleanTipsAnimEvent))),
        State("TipsCollected", Clip(0.8f)
            .Track("", AnimProperty.Scale, ScaleKey(0f, 1f, Ease.BackOut), ScaleKey(0.2f, 1.35f), ScaleKey(0.8f, 0f))
            .Move("", (0f, 0f, 0f), (0.25f, 0f, 60f), (0.8f, -40f, 200f))
            .Rotate("", (0f, 0f), (0.8f, -30f))
            .Event(0.25f, nameof(AnimEvents.AddTips))
            .Event(0.8f, nameof(AnimEvents.CleanTipsAnimEvent))),
        State("TipsCollectedShort", Clip(0.5f)
            .Track("", AnimProperty.Scale, ScaleKey(0f, 1f, Ease.BackOut), ScaleKey(0.15f, 1.25f), ScaleKey(0.5f, 0f))
            .Move("", (0f, 0f, 0f), (0.5f, 0f, 120f))
            .Event(0.15f, nameof(AnimEvents.AddTips))
            .Event(0.5f, nameof(AnimEvents.CleanTipsAnimEvent))));

    /// <summary>The tutorial's pointer, bobbing above the tip.</summary>
    public static SceneObject ArrowTemplate() =>
        Obj(ArrowTemplateName, At(0, 0, 80, 100),
            Obj("Arrow", At(0, 95, 70, 88), Img(P("ui/hint-arrow"))),
            Anim("ArrowBob", State("ArrowBob", Clip(0.7f).Move("Arrow", (0f, 0f, 95f), (0.35f, 0f, 120f), (0.7f, 0f, 95f)), loop: true)));

    /// <summary>The tutorial's note, shown while the shift waits for the first tip to be tapped.</summary>
    private static SceneObject TipsTutorial() =>
        Obj("TipsTutorialHolder", At(580, -20, 500, 130), Scaled(0),
            Obj("Note", Fill(), Img(P("popup/cell"))),
            Obj("NoteText", FillInset(30, 20, 30, 50), Label("Tap the tip to collect it!", 40, UiStyle.Ink)),
            Anim(
                State("TipsTutorialArriving", Clip(0.4f).ScalePop("", (0f, 0f), (0.4f, 1f)), next: "TipsTutorialWaiting"),
                State("TipsTutorialWaiting", Clip(1.2f).Scale("", (0f, 1f), (0.6f, 1.05f), (1.2f, 1f)), loop: true),
                State("TipsTutorialDeparting", Clip(0.3f).Scale("", (0f, 1f), (0.3f, 0f)))));
}

using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes.Parts;

/// <summary>The animation players of panels and pop-ups: "IsOpen" true plays <see cref="Open"/>, false plays <see cref="Close"/>.</summary>
/// <remarks>Both run on unscaled time, so a pop-up still opens and closes while the game is paused.</remarks>
public static class PanelAnimation
{
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>Seconds a pop-up takes to pop in and to shrink away; the close ends well inside the manager's 1.2 s.</summary>
    public const float PopUpOpenSeconds = 0.36f;
    public const float PopUpCloseSeconds = 0.3f;
    /// <summary>Seconds a full-screen panel takes to slide in or out.</summary>
    public const float PanelSeconds = 0.45f;

    /// <summary>A pop-up's player: "AnimationHolder" pops in with a small overshoot while "Dim" fades in; closing
    /// shrinks and fades them, and the dim stops taking clicks once it has faded.</summary>
    public static Animator PopUpAnimator(params AnimState[] extraStates)
    {
        var open = Clip()
            .ScalePop("AnimationHolder", (0f, 0.55f), (PopUpOpenSeconds, 1f))
            .Show("Dim", (0f, true))
            .Alpha("Dim", (0f, 0f), (0.25f, 1f));
        var close = Clip()
            .Track("AnimationHolder", AnimProperty.Scale,
                new AnimKey(0f, new(1f, 1f, 1, 0), Ease.QuadOut),
                new AnimKey(0.08f, new(1.06f, 1.06f, 1, 0), Ease.QuadIn),
                new AnimKey(PopUpCloseSeconds, new(0f, 0f, 1, 0)))
            .Alpha("Dim", (0f, 1f), (PopUpCloseSeconds, 0f))
            .Show("Dim", (0f, true), (PopUpCloseSeconds, false));
        return Player(open, close, extraStates);
    }

    /// <summary>A full-screen panel's player: the content at <paramref name="holderPath"/> slides in from the right with a
    /// small overshoot and out to the left; with <paramref name="switchOffWhenClosed"/> the closing animation ends by
    /// switching the panel off (<see cref="Menu.ResetObject"/>).</summary>
    public static Animator PanelAnimator(string holderPath, bool switchOffWhenClosed, params AnimState[] extraStates)
    {
        var open = Clip()
            .Track(holderPath, AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(1920f, 0, 0, 0), Ease.QuadOut),
                new AnimKey(PanelSeconds * 0.7f, new(-36f, 0, 0, 0), Ease.Smooth),
                new AnimKey(PanelSeconds, new(0f, 0, 0, 0)));
        var close = Clip()
            .Track(holderPath, AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(0f, 0, 0, 0), Ease.QuadIn),
                new AnimKey(PanelSeconds, new(-1920f, 0, 0, 0)));
        if (switchOffWhenClosed) close.Event(PanelSeconds, nameof(Menu.ResetObject));
        return Player(open, close, extraStates);
    }

    private static Animator Player(AnimClip open, AnimClip close, AnimState[] extraStates)
    {
        var player = Anim(
            State(Open, open),
            State(Close, close),
            When("*", "IsOpen", true, Open),
            When("*", "IsOpen", false, Close),
            extraStates);
        player.UseUnscaledTime = true;
        return player;
    }
}

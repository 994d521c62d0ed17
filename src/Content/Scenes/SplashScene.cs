using Zvz.Content.Pictures;
using Zvz.Content.Scenes.Parts;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The splash: the logo over the sunburst and the progress bar of the main menu's background load.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>How far the bar fills by itself while the load has not yet got half way.</summary>
    public const float LeadInFill = 0.45f;

    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Obj("Canvas", Fill(), Comp<Zvz.Game.Menus.SplashScene>(),
            Obj("Background", Fill(), Img(P("splash/bg"))),
            Obj("Logo", At(0, 110, 980, 457), Img(P("logo")),
                Anim("LogoBob", State("LogoBob", Clip(2f)
                    .Scale("", (0f, 1f), (1f, 1.03f), (2f, 1f))
                    .Rotate("", (0f, -1f), (1f, 1f), (2f, -1f)), loop: true))),
            Obj("ProgressBarBG", At(0, -262, 900, 60), Img(P("splash/bar-bg")),
                Obj("ProgressBar", At(0, 0, 880, 44), Filled(P("splash/bar-fill"), FillMethod.Horizontal, 0f),
                    // The bar's own lead-in until the load passes half way; it rests afterwards so the load's
                    // progress is not overwritten.
                    Anim("LeadIn", State("LeadIn", Clip(0.8f).Fill("", (0f, 0f), (0.8f, LeadInFill)), next: Animator.RestState)))),
            Obj("Text", At(0, -366, 700, 70), Label("LOADING...", 52, Color.white, outline: UiStyle.Ink, outlineWidth: 4))),
    };

    private static Picture P(string name) => PictureBook.Get(name);
}

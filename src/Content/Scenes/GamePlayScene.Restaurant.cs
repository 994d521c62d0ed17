using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The room: the view behind the customer, the poster, the counter, the worktable and the ice of a freeze.</summary>
public static partial class GamePlayScene
{
    /// <summary>Centre of the cook's worktable at the bottom of the screen; its surface holds the ingredient slots.</summary>
    private const float TableY = -290;

    private static SceneObject Backdrop() =>
        Obj("BG", Fill(), Img(W(BuiltWorld, "bg")),
            // The blurred view fades in behind the end screens.
            Obj("BGBlur", Fill(), Img(W(BuiltWorld, "bg-blur"), Color.white.WithAlpha(0))));

    /// <summary>The restaurant panel: open while the shift runs; when an end screen replaces it, the view behind blurs.</summary>
    private static Animator RestaurantPanelAnimation() => Anim(
        State("MainMenuOpen", Clip(0.3f).Alpha("AnimationHolder/BG/BGBlur", (0f, 0f), (0.3f, 0f))),
        State("MainMenuClose", Clip(0.8f).Alpha("AnimationHolder/BG/BGBlur", (0f, 0f), (0.8f, 1f))),
        When("*", "IsOpen", true, "MainMenuOpen"),
        When("MainMenuOpen", "IsOpen", false, "MainMenuClose"));

    private static SceneObject Poster() => Obj("BurgerPosterImage", At(-760, 190, 300, 400), Scaled(0.8f), Turned(2), Img(W(BuiltWorld, "poster")));

    /// <summary>The counter across the room; tips lie on it to the right of the tray.</summary>
    private static SceneObject Counter() =>
        Obj("RestorantHolder", Fill(), Img(W(BuiltWorld, "restaurant")),
            Obj("Tips", At(190, -62, 220, 120)));

    private static SceneObject Table() =>
        Obj("TableGroup", Fill(),
            Obj("LeftLegImage", At(-880, TableY - 120, 60, 260), Img(W(BuiltWorld, "leg"))),
            Obj("RightLegImage", At(880, TableY - 120, 60, 260), Img(W(BuiltWorld, "leg"))),
            Obj("TableHolderImage", At(0, TableY, 1920, 380), Img(W(BuiltWorld, "table"))),
            // Trim pieces along the table's front edge.
            Obj("TableHolder", At(0, TableY, 1920, 380),
                Enumerable.Range(0, 9).Select(i =>
                    Obj("TablePiece" + (i + 1), At(-860 + i * 215, -150, 200, 60), Img(W(BuiltWorld, "table-piece"))))));

    /// <summary>The frost over the whole room while a clock freeze runs; taps still go through.</summary>
    private static SceneObject IceScreen() =>
        Obj("IceHolderBg", Fill(), Img(P("ui/ice-screen"), Color.white.WithAlpha(0)), IceAnimation("", pop: false));

    /// <summary>A frost cover: it frosts over in a moment and thaws more slowly.</summary>
    private static Animator IceAnimation(string path, bool pop = true)
    {
        var arriving = Clip(0.4f).Alpha(path, (0f, 0f), (0.4f, 1f));
        if (pop) arriving.ScalePop(path, (0f, 0.7f), (0.4f, 1f));
        return Anim(
            State("IceArriving", arriving),
            State("IceDeparting", Clip(0.6f).Alpha(path, (0f, 1f), (0.6f, 0f))));
    }
}

/*
 * Builds a scene of two roots: a canvas with the curtain, spinner and caption, and a separate
 * object that carries LoadingScript. No duration or next scene is set here. The three visuals
 * repeat the pictures, positions and sizes of GamePlayScene's LoadingOverlay, so change both
 * together or the picture jumps between scenes.
 */
using Zvz.Content.Pictures;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The one-second loading screen between the menu and the restaurant: the curtain with a spinner.</summary>
public static class LoadingGamePlayScene
{
    public const string Name = "LoadingGamePlayScene";

    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Obj("Canvas", Fill(),
            Obj("Curtain", Fill(), Img(PictureBook.Get("level/loading-bg"))),
            Obj("Spinner", At(0, -40, 200, 200), Img(PictureBook.Get("level/loading-spinner")),
                Anim("Spin", State("Spin", Clip(1.2f).Rotate("", (0f, 0f), (1.2f, -360f)), loop: true))),
            Obj("LoadingText", At(0, -190, 600, 90), Label("LOADING...", 60, Color.white, outline: UiStyle.Ink))),
        Obj("LoadingScript", Comp<LoadingScript>()),
    };
}

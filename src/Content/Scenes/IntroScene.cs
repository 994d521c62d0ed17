using Zvz.Content.Pictures;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The first scene: the animated logo, which then loads the splash.</summary>
public static class IntroScene
{
    public const string Name = "Intro";

    /// <summary>Seconds the logo shows before the splash is asked for.</summary>
    public const float LogoSeconds = 2.4f;

    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Obj("Canvas", Fill(),
            Obj("Background", Fill(), Img(PictureBook.Get("intro/bg"))),
            Obj("Logo", At(0, 40, 900, 420), Img(PictureBook.Get("logo")),
                Comp<IntroLoading>(),
                Anim("LogoIntro", State("LogoIntro", LogoClip())))),
        // Objects that live for the whole run: this scene is loaded once, so each exists exactly once.
        Obj("GlobalVariables", Comp<Zvz.Game.State.GlobalVariables>()),
        Obj("LevelsParser", Comp<Zvz.Game.State.LevelsParser>()),
        Obj("CharacterParser", Comp<Zvz.Game.State.CharacterParser>()),
        Obj("AdManager", Comp<Zvz.Game.Ads.AdManager>()),
        SoundManagerObject.Build(),
    };

    private static AnimClip LogoClip() => Clip()
        .Track("", AnimProperty.Scale,
            new AnimKey(0f, new(0.2f, 0.2f, 1, 0), Ease.BackOut),
            new AnimKey(0.6f, new(1f, 1f, 1, 0)),
            new AnimKey(1.3f, new(1.04f, 0.97f, 1, 0)),
            new AnimKey(2.0f, new(1f, 1f, 1, 0)))
        .Alpha("", (0f, 0f), (0.35f, 1f))
        .Rotate("", (0f, -8f), (0.6f, 0f), (1.4f, 1.5f), (2.0f, 0f))
        .Event(LogoSeconds, nameof(IntroLoading.LoadSpashScreen));
}

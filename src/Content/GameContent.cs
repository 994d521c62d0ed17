using Zvz.Content.Scenes;
using Zvz.Game;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Scenes;

namespace Zvz.Content;

/// <summary>What the game is made of: its scenes by name and its loadable resources.</summary>
public static class GameContent
{
    public const string FirstScene = IntroScene.Name;

    public static SceneRegistry CreateScenes() => new SceneRegistry()
        .Add(IntroScene.Name, IntroScene.Build)
        .Add(SplashScene.Name, SplashScene.Build)
        .Add(MainScene.Name, MainScene.Build)
        .Add(GamePlayScene.Name, GamePlayScene.Build)
        .Add(LoadingGamePlayScene.Name, LoadingGamePlayScene.Build);

    public static void AddResources(ResourceLibrary library)
    {
        Catalogues.CatalogueResources.AddTo(library);
        library.AddTemplate(GamePlayScene.TipTemplateName, GamePlayScene.TipTemplate);
        library.AddTemplate(GamePlayScene.ArrowTemplateName, GamePlayScene.ArrowTemplate);
    }

    /// <summary>A headless game of the real scenes, started as a new process would be (tests and --headless).</summary>
    public static HeadlessGame NewHeadlessGame(HeadlessOptions? options = null, Zvz.Platform.Core.Log? log = null)
    {
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        return new HeadlessGame(CreateScenes(), options, AddResources, log: log);
    }
}

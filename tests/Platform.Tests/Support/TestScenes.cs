using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;

// One engine is current per process, so the engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zvz.Tests.Platform.Support;

/// <summary>Tiny scene registries for the engine tests, built with the same builder the game's scenes use.</summary>
internal static class TestScenes
{
    public static SceneRegistry Registry(params (string name, Func<SceneObject[]> build)[] scenes)
    {
        var r = new SceneRegistry();
        foreach (var (name, build) in scenes) r.Add(name, () => build());
        return r;
    }

    /// <summary>A game with one scene "Test", already loaded.</summary>
    public static HeadlessGame Start(Func<SceneObject[]> build, HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(Registry(("Test", build)), options);
        game.Load("Test");
        return game;
    }

    /// <summary>A game over several scenes with the first one loaded.</summary>
    public static HeadlessGame Start(params (string name, Func<SceneObject[]> build)[] scenes)
    {
        var game = new HeadlessGame(Registry(scenes));
        game.Load(scenes[0].name);
        return game;
    }

    public static int Warnings(this HeadlessGame game, string containing) =>
        game.Log.Entries.Count(e => e.Level == Log.Level.Warning && e.Text.Contains(containing, StringComparison.Ordinal));

    public static int Errors(this HeadlessGame game, string containing) =>
        game.Log.Entries.Count(e => e.Level == Log.Level.Error && e.Text.Contains(containing, StringComparison.Ordinal));

    public static T Comp<T>(this HeadlessGame game, string path) where T : class => game.Object(path).Require<T>();

    public static long Frame(this HeadlessGame game) => game.Engine.Clock.FrameCount;
}

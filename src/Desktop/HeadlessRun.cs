using Zvz.Content;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Desktop;

/// <summary>--headless: the game without a window, stepped at 60 frames a second as fast as the machine allows.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions o)
    {
        var log = ProgramLog.Open(o.DataDirectory);
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions
        {
            DataDirectory = o.DataDirectory,
            Seed = o.Seed ?? Environment.TickCount,
            LocalNow = o.Now ?? DateTime.Now,
            ClockFollowsGameTime = true,
        }, log);
        Start(game.Engine, o.Scene);
        double seconds = o.Seconds ?? 10;
        game.Run(seconds);
        game.Quit();
        log.Info($"headless run ended after {game.Engine.Clock.Time:F1} s of game time in scene '{game.Engine.CurrentScene.name}'");
        return game.Engine.FaultCount == 0 ? 0 : 1;
    }

    /// <summary>The first scene makes the process-wide objects; a requested scene follows once they have started.</summary>
    public static void Start(Engine engine, string? scene)
    {
        engine.Scenes.LoadNow(GameContent.FirstScene);
        if (scene == null || scene == GameContent.FirstScene) return;
        engine.Step(1.0 / 60);
        engine.Scenes.LoadNow(scene);
    }
}

using Zvz.Content;
using Zvz.Game.State;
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
        if (!Autoplay.AutoplayRun.RunHeadless(game, o, seconds)) game.Run(seconds);
        game.Quit();
        log.Info($"headless run ended after {game.Engine.Clock.Time:F1} s of game time in scene '{game.Engine.CurrentScene.name}'");
        return game.Engine.FaultCount == 0 ? 0 : 1;
    }

    /// <summary>The mode, world and level the command line chose for a start in the restaurant.</summary>
    public static LaunchOptions? Shift { get; set; }

    /// <summary>The first scene makes the process-wide objects; a requested scene follows once they have started.</summary>
    public static void Start(Engine engine, string? scene)
    {
        engine.Scenes.LoadNow(GameContent.FirstScene);
        if (scene == null || scene == GameContent.FirstScene) return;
        engine.Step(1.0 / 60);
        ChooseShift(Shift, scene);
        engine.Scenes.LoadNow(scene);
    }

    /// <summary>Writes the chosen shift into the global state, as the main menu's chooser would.</summary>
    private static void ChooseShift(LaunchOptions? o, string scene)
    {
        if (o?.GameplayMode is { } mode)
        {
            GlobalVariables.GameplayMode = mode;
            GlobalVariables.SceneToLoad = mode switch { 1 => 1, 2 => 2, _ => 3 };
        }
        if (o?.World is { } world) GlobalVariables.numberOfWorldSelected = world;
        if (o?.Level is { } level) GlobalVariables.currentLevel = level;
        // A shift needs a level; straight into the restaurant without one plays the first.
        if ((scene == "GamePlay" || scene == "LoadingGamePlayScene") && GlobalVariables.currentLevel < 1) GlobalVariables.currentLevel = 1;
    }
}

using System.Globalization;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Desktop.Autoplay;

/// <summary>--autoplay: the bot joins the program's frame loop, in the window or headless.</summary>
public static class AutoplayRun
{
    /// <summary>The bot the command line asked for, watching this engine; null without --autoplay.</summary>
    public static AutoplayBot? For(LaunchOptions o, Engine engine)
    {
        if (!o.Autoplay) return null;
        var bot = new AutoplayBot(engine, new AutoplaySettings
        {
            Accuracy = o.Accuracy,
            Seed = o.Seed ?? Environment.TickCount,
        });
        bot.ShiftEnded += r => engine.Log.Info(Describe(r));
        engine.Log.Info($"autoplay at {o.Accuracy.ToString("0.##", CultureInfo.InvariantCulture)} accuracy");
        return bot;
    }

    /// <summary>Headless: steps the frames one at a time so that the bot looks after each. False without --autoplay.</summary>
    public static bool RunHeadless(HeadlessGame game, LaunchOptions o, double seconds)
    {
        var bot = For(o, game.Engine);
        if (bot == null) return false;
        double end = game.Engine.Clock.UnscaledTime + seconds;
        while (!game.Engine.HasQuit && game.Engine.Clock.UnscaledTime < end - 1e-9)
        {
            game.Step();
            bot.AfterFrame();
        }
        Summary(bot, game.Engine.Log);
        return true;
    }

    public static void Summary(AutoplayBot bot, Log log) =>
        log.Info($"autoplay: {bot.ShiftsEnded} shifts ended, {bot.Taps} taps ({bot.WrongTaps} meant wrong)");

    public static string Describe(ShiftOutcome r) => r.Mode switch
    {
        1 => $"autoplay: world {r.World} level {r.Level} {(r.Won ? "won" : "lost")} with {r.Score}/{r.Goal}" + (r.Won ? $", {r.Stars} stars" : ""),
        2 => $"autoplay: time attack in world {r.World} earned {r.Score}",
        _ => $"autoplay: championship in world {r.World}",
    };
}

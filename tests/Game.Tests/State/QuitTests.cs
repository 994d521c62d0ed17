/*
 * Checks that quitting works out the rest of a running cool-down from the stored ChefTimer and
 * VremeQuit, and leaves it in the preference file together with the time of the quit.
 */
using Zvz.Content;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Timing;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.State;

public class QuitTests
{
    [Fact]
    public void Quitting_stores_the_cool_down_left_and_the_quit_time_and_saves()
    {
        // A given local time makes the elapsed time predictable and lets the stored quit time be
        // compared exactly.
        var now = new DateTime(2026, 5, 2, 21, 47, 13);
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions { LocalNow = now });
        game.Load("Intro");
        game.Step(2);
        // A cool-down stored 100 s ago with 4321.5 s to go, and no menu clock running: 4221.5 s are left.
        game.Engine.Prefs.SetFloat("ChefTimer", 4321.5f);
        game.Engine.Prefs.SetString("VremeQuit", LocalTimeText.Format(now.AddSeconds(-100)));

        game.Quit();

        var file = Read(game.DataDirectory);
        // The last argument is a number of decimal places, not a tolerance of one second.
        Assert.Equal(4221.5f, Float(file, "ChefTimer"), 1);
        string quitTime = Text(file, "VremeQuit");
        Assert.Equal(LocalTimeText.Format(now), quitTime);
        Assert.Equal(now, LocalTimeText.Parse(quitTime));
        Assert.True(game.Log.Contains("<color=red>OnApplicationQuit</color>"));
    }
}

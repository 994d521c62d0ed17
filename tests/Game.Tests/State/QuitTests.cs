using Zvz.Content;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Timing;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.State;

public class QuitTests
{
    [Fact]
    public void Quitting_stores_the_cool_down_and_the_quit_time_and_saves()
    {
        var now = new DateTime(2026, 5, 2, 21, 47, 13);
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions { LocalNow = now });
        game.Load("Intro");
        game.Step(2);
        Zvz.Game.Menus.Timer.counterTime = 4321.5f;

        game.Quit();

        var file = Read(game.DataDirectory);
        Assert.Equal(4321.5f, Float(file, "ChefTimer"));
        string quitTime = Text(file, "VremeQuit");
        Assert.Equal(LocalTimeText.Format(now), quitTime);
        Assert.Equal(now, LocalTimeText.Parse(quitTime));
        Assert.True(game.Log.Contains("<color=red>OnApplicationQuit</color>"));
    }
}

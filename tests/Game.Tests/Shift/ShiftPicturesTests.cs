using Zvz.Content;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Shift;

/// <summary>The restaurant paints ahead exactly the world it is opened in: every picture the started shift shows is
/// ready, and no other world's picture is painted.</summary>
public class ShiftPicturesTests
{
    [Theory]
    [InlineData(1, "w1/")]
    [InlineData(2, "w2/")]
    [InlineData(0, "w3/")]
    public void Only_the_chosen_worlds_pictures_are_painted_ahead_and_they_cover_the_shift(int world, string own)
    {
        using var game = ShiftGame.Career(level: 12, world: world);
        GlobalVariables.numberOfWorldSelected = world;
        var ahead = PictureCollector.Collect(GameContent.CreateScenes().Build("GamePlay")).Select(p => p.Name).ToHashSet();

        var otherWorlds = ahead.Where(n => n.Length > 3 && n[0] == 'w' && char.IsDigit(n[1]) && !n.StartsWith(own, StringComparison.Ordinal));
        Assert.Empty(otherWorlds);
        Assert.Contains(own + "bg", ahead);
        Assert.Contains(own + "ingredient/14", ahead);

        Assert.All(Shown(game), name => Assert.Contains(name, ahead));
    }

    /// <summary>A level's customers wear only its characters' looks: those, and no others, are painted ahead, and
    /// every customer that comes wears one of them.</summary>
    [Theory]
    [InlineData(1, 1, 6)]
    [InlineData(1, 20, 12)]
    [InlineData(1, 60, 21)]
    [InlineData(2, 60, 1)]
    public void The_looks_painted_ahead_are_the_ones_the_shift_can_dress(int mode, int level, int looks)
    {
        using var game = mode == 1 ? ShiftGame.Career(level: level) : ShiftGame.Load(mode, level: level);
        var ahead = PictureCollector.Collect(GameContent.CreateScenes().Build("GamePlay")).Select(p => p.Name).ToHashSet();
        // the figure's own pictures in the scene are the first look's, which the other modes keep on
        Assert.Equal(looks, ahead.Where(n => n.StartsWith("customer/", StringComparison.Ordinal)).Select(n => n.Split('/')[1]).Distinct().Count());
        if (mode != 1) return;

        var shift = game.Object("LevelGenerator").Require<LevelGenerator>();
        var head = game.Object("CharacterHolder").Require<CharacterChanger>().CharacterReferences.head;
        var worn = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            shift.GenerateNewOrder();
            shift.NewCharacter();
            worn.Add(head.sprite!.Name);
        }
        Assert.All(worn, name => Assert.Contains(name, ahead));
        Assert.Equal(looks, worn.Count);
    }

    [Fact]
    public void Every_picture_the_main_menu_shows_is_painted_ahead()
    {
        using var game = GameContent.NewHeadlessGame(new HeadlessOptions { Seed = 5, LocalNow = ShiftGame.Now });
        game.Load(GameContent.FirstScene);
        game.Step();
        var ahead = PictureCollector.Collect(GameContent.CreateScenes().Build("MainScene")).Select(p => p.Name).ToHashSet();
        game.Load("MainScene");
        game.Run(2.0);
        Assert.All(Shown(game), name => Assert.Contains(name, ahead));
    }

    private static IEnumerable<string> Shown(HeadlessGame game) =>
        game.Engine.CurrentScene!.rootObjects.SelectMany(r => r.SelfAndDescendants())
            .SelectMany(o => o.components.OfType<Image>())
            .Where(i => i.sprite != null).Select(i => i.sprite!.Name).Distinct();
}

/*
 * Tests the draw at two levels. PlayerPlace turns one number from 0 to 1 into a place and is
 * checked directly at its limits; GenerateLeaderBoardFood is then run 2000 times to see that the
 * places come in the shares those limits imply and pay the right coins.
 */
using Zvz.Game.Shift;
using Zvz.Game.State;
using static Zvz.Tests.Game.Championship.ChampionshipTestScenes;

namespace Zvz.Tests.Game.Championship;

/// <summary>The judges' weighted draw: the player's place, over single draws at the thresholds and over many contests.</summary>
public sealed class PlacingTests
{
    /// <summary>
    /// A limit belongs to the better place: 0.6 is still first, and the next case lies just above
    /// it. A watched video moves the limits from 0.6 and 0.85 to 0.85 and 0.98.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.6f, false, 1)]
    [InlineData(0.6000001f, false, 2)]
    [InlineData(0.85f, false, 2)]
    [InlineData(0.8500001f, false, 3)]
    [InlineData(1f, false, 3)]
    [InlineData(0.6000001f, true, 1)]
    [InlineData(0.85f, true, 1)]
    [InlineData(0.8500001f, true, 2)]
    [InlineData(0.98f, true, 2)]
    [InlineData(0.9800001f, true, 3)]
    [InlineData(1f, true, 3)]
    public void The_draw_places_the_player_by_the_thresholds(float draw, bool videoWatched, int place)
    {
        Assert.Equal(place, LevelGenerator.PlayerPlace(draw, videoWatched));
    }

    /// <summary>
    /// The shares are the widths between the limits, for example 0.85 - 0.6 = 0.25 for second
    /// place. The seeds are fixed, so a failure points to changed code and not to bad luck.
    /// </summary>
    [Theory]
    [InlineData(false, 0.60, 0.25, 0.15)]
    [InlineData(true, 0.85, 0.13, 0.02)]
    public void Over_many_contests_the_places_come_in_their_shares_and_each_pays_its_reward(
        bool videoWatched, double first, double second, double third)
    {
        const int contests = 2000;
        using var game = NewGame(Start, seed: videoWatched ? 77 : 31);
        game.Load("Podium");
        game.Step();
        var lg = PodiumGenerator(game);
        // Indexed by place, so entry 0 stays unused, as in shares below.
        var counts = new int[4];
        // Sets, so that a place which ever paid a second amount would show more than one entry at
        // the end.
        var rewards = new Dictionary<int, HashSet<int>> { [1] = new(), [2] = new(), [3] = new() };

        for (int i = 0; i < contests; i++)
        {
            int before = GlobalVariables.coins;
            lg.GenerateLeaderBoardFood(videoWatched);
            int place = PlayersPlace(game);
            counts[place]++;
            rewards[place].Add(GlobalVariables.coins - before);
        }

        double[] shares = { 0, first, second, third };
        for (int place = 1; place <= 3; place++)
        {
            // Four and a half standard deviations of the binomial count either way.
            double expected = contests * shares[place];
            // First place without the video: 1200 expected, spread 4.5 * sqrt(480), about 99, so
            // 1102 to 1298 pass. Third place with it: 40 expected, 12 to 68 pass.
            double spread = 4.5 * Math.Sqrt(contests * shares[place] * (1 - shares[place]));
            Assert.InRange(counts[place], expected - spread, expected + spread);
        }
        Assert.Equal(new[] { 500 }, rewards[1]);
        Assert.Equal(new[] { 100 }, rewards[2]);
        Assert.Equal(new[] { 50 }, rewards[3]);
        Assert.Equal(GlobalVariables.coins, game.Engine.Prefs.GetInt("coins"));
    }
}

/*
 * Covers seeded random numbers, the text form of local times and the local clock of a headless
 * game. The generator is first tested on bare GameRandom instances, then through the engine, where
 * the static Rng and LocalTime are read while a started game is alive. Each game is disposed
 * before the next one starts, so the static members don't mix two games.
 */
using System.Globalization;
using Zvz.Platform.Api;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Timing;
using Zvz.Tests.Platform.Support;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Platform;

public sealed class RandomAndClockTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(7, 7)]
    [InlineData(0, 13)]
    public void Range_covers_both_ends_and_nothing_outside(int min, int max)
    {
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        // The widest case, 0 to 13, has 14 values, so 5000 draws miss one with a negligible
        // chance, and the fixed seed makes the outcome repeat.
        for (int i = 0; i < 5000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, min, max);
            seen.Add(v);
        }
        // Both ends count, hence the plus one: 1 to 3 gives 3 - 1 + 1 = 3 values.
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void Range_of_the_widest_span_and_an_empty_span()
    {
        var random = new GameRandom(1);
        // This span holds 2^32 values, more than an int can count, so a width computed in int
        // would overflow. The draws only have to finish without throwing.
        for (int i = 0; i < 100; i++) random.Range(int.MinValue, int.MaxValue);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(3, 2));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new GameRandom(2026);
        var b = new GameRandom(2026);
        var c = new GameRandom(2027);
        // ToList draws the fifty pairs now and keeps them; a lazy query would draw new numbers at
        // each comparison. Mixing Range and Value also checks that the two together follow the
        // seed.
        var first = Enumerable.Range(0, 50).Select(_ => (a.Range(0, 1000), a.Value())).ToList();
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => (b.Range(0, 1000), b.Value())).ToList());
        Assert.NotEqual(first, Enumerable.Range(0, 50).Select(_ => (c.Range(0, 1000), c.Value())).ToList());

        // The generator is 50 pairs into its sequence here, so matching the first pair shows that
        // Reseed goes back to the start.
        a.Reseed(2026);
        Assert.Equal(first[0], (a.Range(0, 1000), a.Value()));
    }

    [Fact]
    public void Value_lies_between_zero_and_one_and_spreads_over_it()
    {
        var random = new GameRandom(7);
        var values = Enumerable.Range(0, 10000).Select(_ => random.Value()).ToList();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // The mean of 10000 even draws strays by about 0.003, so a margin of 0.02 is wide for a
        // sound generator yet catches a skewed one.
        Assert.InRange(values.Average(), 0.48, 0.52);
        Assert.Contains(values, v => v < 0.01f);
        Assert.Contains(values, v => v > 0.99f);
    }

    [Fact]
    public void The_game_seed_fixes_the_draws_through_the_engine()
    {
        static List<int> Draws(int seed)
        {
            // The draws must be collected by ToList before the method returns, because returning
            // disposes the game.
            using var game = TestScenes.Start(() => new[] { Obj("Canvas") }, new HeadlessOptions { Seed = seed });
            return Enumerable.Range(0, 20).Select(_ => Rng.Range(1, 6)).ToList();
        }
        Assert.Equal(Draws(99), Draws(99));
        Assert.NotEqual(Draws(99), Draws(100));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("sr-Latn-RS")]
    [InlineData("ja-JP")]
    public void Local_time_text_parses_back_to_the_same_moment_in_the_device_culture(string culture)
    {
        // The culture is ambient state that later code on this thread would see, so the finally
        // block puts it back even when an assertion fails.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The moments probe midnight and noon markers, the end of a year, and a date that
            // reads as 1 February if day and month are swapped. They hold whole seconds only.
            foreach (var t in new[] { new DateTime(2026, 3, 14, 9, 26, 53), new DateTime(2026, 12, 31, 23, 59, 59), new DateTime(2027, 1, 2, 0, 0, 1) })
            {
                var text = LocalTimeText.Format(t);
                Assert.Equal(t, LocalTimeText.Parse(text));
                Assert.True(LocalTimeText.TryParse(text, out var back));
                Assert.Equal(t, back);
            }
            Assert.False(LocalTimeText.TryParse("not a time", out _));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_local_clock_of_a_headless_game_stands_still_until_moved_or_told_to_follow()
    {
        var start = new DateTime(2026, 3, 14, 12, 0, 0);
        using (var still = TestScenes.Start(() => new[] { Obj("Canvas") }, new HeadlessOptions { LocalNow = start }))
        {
            still.Run(2);
            Assert.Equal(start, LocalTime.Now);
            // Without ClockFollowsGameTime the two seconds just run leave the local time alone;
            // only this explicit move changes it.
            still.Clock.Advance(TimeSpan.FromHours(2));
            Assert.Equal(start.AddHours(2), LocalTime.Now);
        }
        using var follows = TestScenes.Start(() => new[] { Obj("Canvas") }, new HeadlessOptions { LocalNow = start, ClockFollowsGameTime = true });
        follows.Run(3);
        Assert.Equal(3, (LocalTime.Now - start).TotalSeconds, 3);
    }
}

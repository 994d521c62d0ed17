/*
 * Checks that the rendered effects have the character their moment calls for: rising or falling,
 * low or bright, steady or pulsing, short or long. Clips come from the shared Book, which is
 * rendered once, and are measured with the helpers of SoundAnalysis on windows given in seconds.
 * Limits are wide bands or ratios between two parts of a clip, so a sound can be retuned a little
 * without breaking a test.
 */
using static Zvz.Tests.Game.Sounds.SoundAnalysis;

namespace Zvz.Tests.Game.Sounds;

public class EffectCharacterTests
{
    [Theory]
    [InlineData("Win", true)]
    [InlineData("Lose", false)]
    [InlineData("CustomerHappyDeparting", true)]
    [InlineData("CustomerMadDeparting", false)]
    [InlineData("PowerUp", true)]
    [InlineData("Boost", true)]
    [InlineData("LoadingArrival", true)]
    [InlineData("LoadingDeparting", false)]
    public void Pitch_moves_the_way_the_moment_feels(string name, bool rises)
    {
        // The two pitches are zero-crossing rates of the first and last quarter of the part above
        // a tenth of the peak, so silence at the ends has no say. From 400 Hz a rising sound must
        // end above 460 Hz, and a falling one below about 348 Hz.
        var (first, last) = PitchTrend(Book[name]);
        if (rises) Assert.True(last > first * 1.15, $"{name}: {first:F0} Hz -> {last:F0} Hz should rise.");
        else Assert.True(last < first / 1.15, $"{name}: {first:F0} Hz -> {last:F0} Hz should fall.");
    }

    [Fact]
    public void Win_ends_on_a_high_note_and_Lose_on_a_low_one()
    {
        var win = Book["Win"];
        var lose = Book["Lose"];
        // C6 is 1046.5 Hz in equal temperament. Window clamps to the clip, so a much shorter clip
        // would shrink the stretch measured here.
        Assert.InRange(DominantHz(Window(win, 1.2, 1.8), win.SampleRate), 1000, 1100); // the held high C
        Assert.InRange(DominantHz(Window(lose, 1.7, 2.0), lose.SampleRate), 190, 240); // the sagging low note
    }

    [Theory]
    [InlineData("WrongIngredient", 60, 200)]
    [InlineData("CustomerMad", 50, 200)]
    [InlineData("NoMoney", 100, 250)]
    [InlineData("CustomerArrival", 1200, 1400)]
    [InlineData("TipsCollect", 2000, 3300)]
    public void Low_sounds_are_low_and_bright_sounds_are_bright(string name, double lowHz, double highHz)
    {
        var clip = Book[name];
        // Takes the strongest frequency of the whole clip, though the transform reads at most
        // 65536 samples, about 1.49 s at 44.1 kHz.
        Assert.InRange(DominantHz(clip.Samples, clip.SampleRate), lowHz, highHz);
    }

    [Fact]
    public void Coins_are_two_notes_the_second_higher()
    {
        var clip = Book["Coins"];
        // The window stops at 0.07 s, before the second note. It holds 3087 samples, padded to
        // 4096, so the frequency steps are about 11 Hz, well inside the band.
        Assert.InRange(DominantHz(Window(clip, 0, 0.07), clip.SampleRate), 950, 1030);
        Assert.InRange(DominantHz(Window(clip, 0.1, 0.4), clip.SampleRate), 1280, 1360);
    }

    [Fact]
    public void The_impatient_grumble_wobbles()
    {
        var clip = Book["CustomerMad"];
        // Sixty slices of 10 ms follow the loudness from 0.15 s to 0.75 s, inside the shortest
        // length allowed for this clip.
        var frames = Enumerable.Range(0, 60).Select(i => Rms(Window(clip, 0.15 + i * 0.01, 0.16 + i * 0.01))).ToArray();
        double mean = frames.Average();
        double spread = Math.Sqrt(frames.Average(f => (f - mean) * (f - mean)));
        // Dividing by the mean makes the test independent of level: a mean of 0.2 needs a spread
        // above 0.05. A steady tone would give nearly zero.
        Assert.True(spread > 0.25 * mean, $"Loudness varies by only {spread / mean:P0} over the grumble.");
    }

    [Fact]
    public void NoMoney_is_two_separate_thuds()
    {
        var clip = Book["NoMoney"];
        double first = Rms(Window(clip, 0.02, 0.1));
        double gap = Rms(Window(clip, 0.17, 0.2));
        double second = Rms(Window(clip, 0.22, 0.3));
        // The gap must be under half of both thuds, otherwise a long first thud or a late second
        // one could pass as two.
        Assert.True(gap < first * 0.5 && gap < second * 0.5, $"thud {first:F3}, gap {gap:F3}, thud {second:F3}");
    }

    [Fact]
    public void Countdown_ticks_once_a_second_for_ten_seconds()
    {
        var clip = Book["TimeCountDown"];
        for (int k = 0; k < 10; k++)
        {
            double tick = Rms(Window(clip, k, k + 0.05));
            double between = Rms(Window(clip, k + 0.2, k + 0.45));
            // The added 0.01 still demands an audible tick when the space between ticks is
            // completely silent and the product is 0.
            Assert.True(tick > 20 * between + 0.01, $"Second {k}: tick {tick:F4}, between {between:F5}.");
        }
    }

    [Fact]
    public void Countdown_alternates_tick_and_tock_and_grows_more_urgent()
    {
        var clip = Book["TimeCountDown"];
        double Pitch(int k) => DominantHz(Window(clip, k, k + 0.03), clip.SampleRate);
        double Level(int k) => Rms(Window(clip, k, k + 0.05));
        // Even seconds must be at least 10% higher than their odd neighbours. The loop ends at 8
        // because it looks at k + 1, and the last tick is 9.
        for (int k = 0; k < 9; k++)
            Assert.True(k % 2 == 0 ? Pitch(k) > Pitch(k + 1) * 1.1 : Pitch(k) * 1.1 < Pitch(k + 1),
                $"Ticks {k} and {k + 1} are at {Pitch(k):F0} and {Pitch(k + 1):F0} Hz.");
        for (int k = 0; k < 8; k++)
        {
            // Compares ticks two apart, so a tick meets a tick and a tock a tock; neighbours go up
            // and down by design.
            Assert.True(Pitch(k + 2) > Pitch(k), $"Tick {k + 2} is not higher than tick {k}.");
            Assert.True(Level(k + 1) > Level(k), $"Tick {k + 1} is not louder than tick {k}.");
        }
    }

    [Fact]
    public void Every_effect_sounds_different_from_every_other()
    {
        var names = EffectNames.ToArray();
        // A fingerprint holds 8 time slices of 12 frequency bands. Cosine ignores overall
        // loudness, so two effects cannot pass as different by volume alone.
        var prints = names.Select(n => Fingerprint(Book[n])).ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                double similarity = Cosine(prints[i], prints[j]);
                Assert.True(similarity < 0.95, $"{names[i]} and {names[j]} are {similarity:P1} alike.");
            }
    }

    [Theory]
    [InlineData("buttonClick", 0.1)]
    [InlineData("Ingredient", 0.15)]
    [InlineData("SideFood", 0.25)]
    [InlineData("LockedItem", 0.3)]
    public void Tap_sounds_are_over_quickly(string name, double seconds)
    {
        // The end is the index after the last sample at a tenth of the peak or more, so a faint
        // tail is not counted. For 0.1 s it must be below 4410.
        var (_, end) = Active(Book[name].Samples);
        Assert.True(end / 44100.0 < seconds, $"{name} still sounds at {end / 44100.0:F3} s.");
    }
}

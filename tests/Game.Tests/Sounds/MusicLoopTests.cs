/*
 * Checks the two background tracks both as arrangements and as rendered clips. Tempo, bars, swing
 * and note density are read from the StepSequencer, while seam, loudness and similarity are
 * measured on the clips in Book. Together they ask that a track can repeat without a click or a
 * dip, and that the two tracks stay distinct.
 */
using Zvz.Content.Sounds;
using Zvz.Content.Sounds.Music;
using static Zvz.Tests.Game.Sounds.SoundAnalysis;

namespace Zvz.Tests.Game.Sounds;

public class MusicLoopTests
{
    public static TheoryData<string> Tracks => ["menuMusic", "gameplayMusic"];

    /// <summary>
    /// Every name but "menuMusic" falls through to the gameplay arrangement, so a new track in
    /// Tracks needs its own case here.
    /// </summary>
    private static StepSequencer Arrangement(string name) =>
        name == "menuMusic" ? MenuMusic.Arrange() : GameplayMusic.Arrange();

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Loop_is_whole_bars_at_a_lively_tempo_and_at_least_20_seconds(string name)
    {
        var seq = Arrangement(name);
        var clip = Book[name];
        Assert.InRange(seq.Bpm, 100, 130);
        Assert.True(seq.Bars % 4 == 0, "Phrases come in fours.");
        // Both are in seconds and must agree to three decimals, so no tail may lengthen the clip
        // past its bars.
        Assert.Equal(seq.Seconds, clip.Length, 3);
        Assert.True(clip.Length >= 20);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_end_joins_the_start_without_a_jump(string name)
    {
        var s = Book[name].Samples;
        double typical = 0;
        for (int i = 1; i < s.Length; i++) typical += Math.Abs(s[i] - s[i - 1]);
        typical /= s.Length - 1;
        // On repeat the last sample is followed by the first, so this step must look like the ones
        // inside the clip. The average step sets the scale, which adapts the limit to the
        // material.
        double seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam < 3 * typical, $"Seam jump {seam:F5} against a typical step of {typical:F5}.");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_start_is_as_loud_as_the_rest_and_there_is_no_DC(string name)
    {
        var clip = Book[name];
        double whole = Rms(clip.Samples);
        Assert.InRange(Rms(Window(clip, 0, 2)), whole * 0.5, whole * 2);
        Assert.InRange(Rms(Window(clip, clip.Length - 2, clip.Length)), whole * 0.5, whole * 2);
        // The mean of all samples is the constant offset, which should be close to zero.
        Assert.True(Math.Abs(clip.Samples.Average()) < 1e-4);
    }

    [Fact]
    public void The_restaurant_loop_is_busier_and_jazzier_than_the_menu_loop()
    {
        var menu = MenuMusic.Arrange();
        var shop = GameplayMusic.Arrange();
        // Onsets per second, a chord counting once: how much is going on.
        double Activity(StepSequencer seq) => seq.Tracks.Sum(t => t.Notes.Select(n => n.Step).Distinct().Count()) / seq.Seconds;
        Assert.True(Activity(shop) > Activity(menu) * 1.2, $"{Activity(shop):F1} onsets/s against {Activity(menu):F1}.");
        Assert.True(shop.Bpm > menu.Bpm);
        Assert.Equal(0, menu.Swing);
        Assert.InRange(shop.Swing, 0.08, 1.0 / 6);
    }

    [Fact]
    public void The_two_loops_are_different_tunes()
    {
        double similarity = Cosine(Fingerprint(Book["menuMusic"], 16), Fingerprint(Book["gameplayMusic"], 16));
        Assert.True(similarity < 0.97, $"Similarity {similarity:F3}.");
    }
}

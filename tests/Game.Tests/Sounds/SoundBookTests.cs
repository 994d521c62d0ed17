/*
 * Checks the catalogue of sounds as a whole: names and their order, clip lengths, level, silent
 * ends, repeatability, errors and WAV export. Most tests read the shared Book, which is rendered
 * once by SoundBook.RenderAll, and a few call SoundBook.Render for a single name. A new sound must
 * be added both to the Lengths table and to the expected name list, or the tests that compare them
 * with SoundBook.Names fail.
 */
using Zvz.Content.Sounds;
using static Zvz.Tests.Game.Sounds.SoundAnalysis;

namespace Zvz.Tests.Game.Sounds;

public class SoundBookTests
{
    /// <summary>
    /// Shortest and longest allowed length in seconds, both limits included.
    /// </summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "buttonClick", 0.03, 0.2 },
        { "menuMusic", 20, 60 },
        { "gameplayMusic", 20, 60 },
        { "Ingredient", 0.08, 0.4 },
        { "WrongIngredient", 0.2, 0.8 },
        { "SideFood", 0.1, 0.6 },
        { "CustomerArrival", 0.5, 1.5 },
        { "CustomerMadDeparting", 0.5, 1.5 },
        { "CustomerMad", 0.8, 1.3 },
        { "CustomerHappyDeparting", 0.3, 1.0 },
        { "UnlockNewItem", 0.5, 1.5 },
        { "Coins", 0.3, 1.0 },
        { "NoMoney", 0.3, 0.8 },
        { "PowerUp", 0.4, 1.2 },
        { "Boost", 0.5, 1.5 },
        { "Win", 1.5, 2.5 },
        { "Lose", 1.5, 2.5 },
        { "TimeCountDown", 10, 10.5 },
        { "TipsCollect", 0.2, 0.8 },
        { "SpecialOffer", 0.6, 1.5 },
        { "WorldChosse", 0.6, 1.6 },
        { "LoadingArrival", 0.3, 1.0 },
        { "LoadingDeparting", 0.3, 1.0 },
        { "LockedItem", 0.15, 0.6 },
    };

    public static TheoryData<string> AllNames => new(SoundBook.Names);

    /// <summary>
    /// Leaves out the two music loops: they join end to start and so need not begin or end in
    /// silence.
    /// </summary>
    public static TheoryData<string> Effects => new(EffectNames);

    [Fact]
    public void Names_are_the_sound_managers_players_in_order()
    {
        // Written out by hand rather than taken from SoundBook, so that renaming or reordering a
        // sound there is noticed.
        string[] expected =
        [
            "buttonClick", "menuMusic", "gameplayMusic", "Ingredient", "WrongIngredient", "SideFood",
            "CustomerArrival", "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting", "UnlockNewItem",
            "Coins", "NoMoney", "PowerUp", "Boost", "Win", "Lose", "TimeCountDown", "TipsCollect", "SpecialOffer",
            "WorldChosse", "LoadingArrival", "LoadingDeparting", "LockedItem",
        ];
        Assert.Equal(expected, SoundBook.Names);
    }

    [Fact]
    public void The_length_table_covers_every_sound()
    {
        var listed = Lengths.Select(row => (string)row[0]).Order();
        // Both sides are sorted, so the table may be in any order, but a missing, extra or
        // repeated name fails.
        Assert.Equal(SoundBook.Names.Order(), listed);
    }

    [Fact]
    public void RenderAll_holds_every_name_in_order_and_each_clip_carries_its_name()
    {
        // Compares the order in which the dictionary yields its keys as well as the keys
        // themselves.
        Assert.Equal(SoundBook.Names, Book.Keys);
        foreach (var (name, clip) in Book) Assert.Equal(name, clip.Name);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_has_the_length_its_job_needs(string name, double min, double max)
    {
        var clip = Book[name];
        Assert.InRange(clip.Length, min, max);
        Assert.Equal(44100, clip.SampleRate);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_sound_is_audible_and_levelled_to_minus_3_dBFS_without_clipping(string name)
    {
        var s = Book[name].Samples;
        // Catches NaN and infinities sample by sample, before they can blur the level checks that
        // follow.
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
        // -3 dBFS is 10^(-3/20), about 0.708 of full scale.
        Assert.InRange(Peak(s), 0.69f, 0.72f);
        // A single spike could satisfy the peak check alone, so the average level is tested as
        // well.
        Assert.True(Rms(s) > 0.02, $"{name} is nearly silent (RMS {Rms(s):F4}).");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_start_and_stop_at_silence_so_they_do_not_click(string name)
    {
        var s = Book[name].Samples;
        // An abrupt jump from or to silence is heard as a click, so the first and last samples
        // must be within a thousandth of full scale.
        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{name} starts at {s[0]} and ends at {s[^1]}.");
    }

    [Fact]
    public void Rendering_is_deterministic_and_the_same_alone_as_in_the_parallel_book()
    {
        foreach (string name in new[] { "CustomerMad", "LoadingArrival", "gameplayMusic", "TimeCountDown" })
        {
            // Renders the sound again on its own and compares it bit for bit with the clip from
            // the book, so noise and filters must not depend on what else was rendered.
            var again = SoundBook.Render(name);
            Assert.Equal(Book[name].Samples, again.Samples);
        }
    }

    [Fact]
    public void Unknown_name_throws_and_lists_the_known_names()
    {
        // The message must contain the wrong name and also known ones; the first and last names of
        // the list stand for the rest.
        var e = Assert.Throws<ArgumentException>(() => SoundBook.Render("Applause"));
        Assert.Contains("Applause", e.Message);
        Assert.Contains("buttonClick", e.Message);
        Assert.Contains("LockedItem", e.Message);
    }

    [Fact]
    public void Wav_export_keeps_length_and_level()
    {
        var clip = Book["Coins"];
        byte[] wav = clip.ToWav();
        // A 44-byte header is followed by one 16-bit value per sample: 22050 samples would give 44
        // + 44100 = 44144 bytes.
        Assert.Equal(44 + clip.Samples.Length * 2, wav.Length);
        short loudest = 0;
        // Math.Abs on a short throws for -32768, so a sample at the negative limit ends the test
        // with an exception.
        for (int i = 44; i < wav.Length; i += 2)
            loudest = Math.Max(loudest, Math.Abs(BitConverter.ToInt16(wav, i)));
        // The expected peak is 0.708 * 32767, about 23197.
        Assert.InRange(loudest, 22600, 23600); // -3 dBFS of 32767
    }
}

/*
 * Tests the music notation from the bottom up: note names, patterns, chord symbols, chord charts
 * and bass lines, then the sequencer that turns notes into a looping buffer. Times are in steps,
 * sixteen to a bar here, until StepSequencer.TimeOf turns them into seconds. The last tests
 * compare rendered samples, and they rely on notes wrapping round the loop's end.
 */
using Zvz.Content.Sounds.Music;
using Zvz.Content.Sounds.Synth;

namespace Zvz.Tests.Game.Sounds;

public class MusicNotationTests
{
    /// <summary>
    /// Middle C is C4 = 60 and A4 = 69 is 440 Hz, with twelve numbers to an octave. F#5 is 78, nine
    /// semitones above A4, so 440 * 2^(9/12) = 739.99 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.63)]
    [InlineData("F#5", 78, 739.99)]
    [InlineData("Bb3", 58, 233.08)]
    [InlineData("C-1", 0, 8.18)]
    public void Note_names_give_midi_numbers_and_hertz(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Hz(name), 2);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    [Fact]
    public void Pattern_reads_notes_holds_rests_chords_and_hits()
    {
        // Each token lasts two steps and the bar line takes no time. C4 with one hold covers steps
        // 0 to 4, the rest is at 4, and the chord at 6 gives two notes. After the bar, "x" at 8 is
        // a full hit lengthened by its hold, and "o" at 12 is a soft hit of 0.45.
        var notes = NotePattern.Parse("C4 - . E4+G4 | x - o .", stepsPerToken: 2, hitMidi: 36);
        Assert.Equal(
        [
            new Note(0, 4, 60), new Note(6, 2, 64), new Note(6, 2, 67),
            new Note(8, 4, 36, 1f), new Note(12, 2, 36, 0.45f),
        ], notes);
    }

    [Theory]
    [InlineData("C4 D4 | E4")]         // a short bar
    [InlineData(". - C4")]             // a hold with nothing to hold
    [InlineData("C4 Q4")]              // not a note
    public void Pattern_mistakes_are_caught(string text) =>
        Assert.Throws<FormatException>(() => NotePattern.Parse(text));

    [Fact]
    public void Repeat_and_transpose_move_notes_in_time_and_pitch()
    {
        var bar = NotePattern.Parse("C4 . E4 .");
        // The 4 is the distance in steps between copies and the 2 is how many there are: steps 0
        // and 2 come back as 4 and 6.
        var twice = NotePattern.Repeat(bar, 4, 2);
        Assert.Equal(new[] { 0.0, 2, 4, 6 }, twice.Select(n => n.Step));
        Assert.Equal(new[] { 72, 76 }, NotePattern.Transpose(bar, 12).Select(n => n.Midi));
    }

    /// <summary>
    /// The root is a pitch class from C = 0 to B = 11, and the intervals are semitones above that
    /// root, not above C.
    /// </summary>
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 })]
    [InlineData("Am", 9, new[] { 0, 3, 7 })]
    [InlineData("G7", 7, new[] { 0, 4, 7, 10 })]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 })]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 })]
    [InlineData("Bdim", 11, new[] { 0, 3, 6 })]
    public void Chord_symbols_give_root_and_intervals(string symbol, int root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);
        Assert.Equal(root, chord.RootClass);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void Voicings_stay_in_their_octave_and_rootless_ones_drop_the_root()
    {
        var g7 = Chord.Parse("G7");
        // Each chord tone is moved into the octave that starts at 60 and the result is sorted. G,
        // B, D, F have classes 7, 11, 2, 5 and so become 67, 71, 62, 65.
        Assert.Equal(new[] { 62, 65, 67, 71 }, g7.Voicing(60)); // D F G B
        Assert.Equal(new[] { 62, 65, 71 }, g7.Voicing(60, rootless: true));
        // The lowest G not below 36 is 36 + 7 = 43.
        Assert.Equal(43, g7.RootAtOrAbove(36));
        Assert.Throws<FormatException>(() => Chord.Parse("Cwhat"));
    }

    [Fact]
    public void Chart_splits_bars_between_their_chords_and_wraps_round()
    {
        var chart = new ChordChart("C | Dm7 G7", 16);
        Assert.Equal(2, chart.Bars);
        // A bar of 16 steps is shared equally: C fills its bar, while Dm7 and G7 get 8 steps each,
        // starting at 16 and 24.
        Assert.Equal(new[] { (0.0, 16.0), (16.0, 8.0), (24.0, 8.0) }, chart.Spans.Select(s => (s.Step, s.Steps)));
        // 2 is the index of the last span, and what follows it is the first chord again, as in a
        // loop.
        Assert.Equal("C", chart.Next(2).Symbol);
    }

    [Fact]
    public void Walking_bass_lands_on_each_root_and_approaches_the_next_by_half_step()
    {
        var chart = new ChordChart("C | F | G7 | C", 16);
        var line = BassLine.Walking(chart, 36);
        Assert.Equal(16, line.Count);
        Assert.All(line, n => Assert.Equal(4, n.Steps));
        // The lowest C, F and G at or above 36, one root for each bar of the chart.
        int[] roots = [36, 41, 43, 36];
        for (int bar = 0; bar < 4; bar++)
        {
            Assert.Equal(roots[bar], line[bar * 4].Midi);
            // The modulo lets the last bar lead back to the first: its fourth note must be 35 or
            // 37, a half step from 36.
            int next = roots[(bar + 1) % 4];
            Assert.Equal(1, Math.Abs(line[bar * 4 + 3].Midi - next));
        }
    }

    [Fact]
    public void Swing_delays_only_the_off_beat()
    {
        // One bar at 120 bpm is 2 s, so a step is 0.125 s and step 2 falls at 0.25 s. Swing is a
        // share of a beat: 0.5 s / 6 = 0.083 s later gives 1/3 s.
        var straight = new StepSequencer(120, 1);
        var swung = new StepSequencer(120, 1) { Swing = 1.0 / 6 };
        Assert.Equal(0.25, straight.TimeOf(2), 9);      // the "and" of one at 120 bpm
        Assert.Equal(1.0 / 3, swung.TimeOf(2), 9);      // a triplet later
        Assert.Equal(0.5, swung.TimeOf(4), 9);          // the beats stay put
        Assert.Equal(2.0, swung.Seconds, 9);
    }

    [Fact]
    public void Sequencer_wraps_tails_of_the_last_notes_into_the_start()
    {
        var seq = new StepSequencer(120, 1);
        var ring = new Patch(Waveform.Sine, new Adsr(0.005, 0.1, 0.8, 0.6));
        // A note on the last step with a full gate is let go exactly at the loop's end, so its
        // whole 0.6 s release has to land at the start.
        seq.Add(ring, [new Note(15, 1, 69)], gate: 1);
        var loop = seq.Render(44100);
        Assert.True(loop.Looping);
        Assert.Equal(88200, loop.Length);
        // The last sixteenth starts at 1.875 s; its release rings on past 2 s into the loop's start.
        Assert.True(SoundAnalysis.Rms(loop.Samples.AsSpan(0, 4410)) > 0.1);
        // One second in, the wrapped release is long over and the note has not begun, so the
        // samples must be exactly zero.
        Assert.Equal(0, SoundAnalysis.Rms(loop.Samples.AsSpan(44100, 4410)));
        double seam = Math.Abs(loop.Samples[0] - loop.Samples[^1]);
        Assert.True(seam < 0.1, $"Seam jump {seam}.");
        // One bar has steps 0 to 15, so a note starting at 16 is refused.
        Assert.Throws<ArgumentException>(() => seq.Add(ring, [new Note(16, 1, 60)]));
    }

    [Fact]
    public void A_rendered_loop_is_exactly_what_a_band_playing_it_over_and_over_would_sound_like()
    {
        // Long tails over every bar line and over the loop's end; 120 bpm on eighths, so every note
        // falls on a whole sample and the plain rendering below lands on the same samples.
        var seq = new StepSequencer(120, 2);
        var pad = new Patch(Waveform.Saw, new Adsr(0.01, 0.2, 0.6, 0.8)) { LowPass = 2000, VibratoHz = 5, VibratoSemitones = 0.2 };
        var bell = new Patch(Waveform.Sine, Adsr.Pluck(1.5));
        seq.Add(pad, NotePattern.Parse("C4 - - - - - E4 - | G4 - - - - - - B4", stepsPerToken: 2), gain: 0.5f);
        seq.Add(bell, NotePattern.Parse("C6 . . . . . . G6 | . . . E6 . . . C7", stepsPerToken: 2), gain: 0.4f, gate: 1);
        const int rate = 44100;
        var loop = seq.Render(rate);

        // Three times through, one note after another into a plain buffer; the middle pass has heard
        // the first pass's tails, just as every pass after the first does in the game.
        var band = new SampleBuffer(3 * seq.Seconds, rate);
        for (int pass = 0; pass < 3; pass++)
            foreach (var track in seq.Tracks)
                foreach (var note in track.Notes)
                {
                    double start = seq.TimeOf(note.Step);
                    // The gate is the time between the note's start and end steps, each converted
                    // on its own so that swing counts at both ends, then scaled by the track's
                    // gate.
                    double gate = (seq.TimeOf(note.Step + note.Steps) - start) * track.Gate;
                    Voice.Play(band, pass * seq.Seconds + start, gate, track.Patch, Pitch.Hz(note.Midi), note.Velocity * track.Gain);
                }
        // The length is checked first because the comparison below uses loop.Length as the offset
        // of the middle pass.
        Assert.Equal(band.Length / 3, loop.Length);
        // The small tolerance leaves room for float rounding; anything larger means a lost tail or
        // a shifted note.
        for (int i = 0; i < loop.Length; i++)
            Assert.True(Math.Abs(loop.Samples[i] - band.Samples[loop.Length + i]) < 1e-5,
                $"Sample {i}: loop {loop.Samples[i]}, played through {band.Samples[loop.Length + i]}.");
    }

    [Fact]
    public void Sequencer_gives_the_same_loop_whichever_thread_renders_which_bar()
    {
        var seq = MenuMusic.Arrange();
        // The arrays are compared without tolerance, so even a different order of adding the same
        // notes could show up as a failure.
        Assert.Equal(seq.Render(22050).Samples, seq.Render(22050).Samples);
    }
}

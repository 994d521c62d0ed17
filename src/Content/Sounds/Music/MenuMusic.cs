/*
 * Builds the menu loop as a StepSequencer from text patterns and a handful of synth patches.
 * Arrange parses the strings, derives bass and chords from one shared chart, and adds each part as
 * a track; no audio exists until the caller invokes Render. SoundBook does that under the name
 * "menuMusic".
 */
using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Music;

/// <summary>
/// The main menu's tune: a sunny, unhurried pop loop in C, 16 bars at 110 bpm — plucked off-beat chords,
/// a bouncing bass, a square-wave whistle of a melody with a glockenspiel on top.
/// </summary>
public static class MenuMusic
{
    public const double Bpm = 110;

    private const string Chart =
        "C | Am | F | G | C | Am | Dm7 | G7 | F | G | Em | Am | Dm7 | G7 | C | G7";

    /// <summary>
    /// Eighth-note tokens, eight per bar; Parse throws if a bar's count differs, or if "-" follows
    /// a rest.
    /// </summary>
    private const string Melody =
        "E5 - G5 - C6 - G5 - | A5 - - G5 E5 - C5 - | F5 - A5 - C6 - A5 G5 | G5 - - - D5 - . . | " +
        "E5 - G5 - C6 - D6 - | E6 - D6 C6 A5 - - . | F5 - A5 - D6 - C6 B5 | B5 - - A5 G5 - F5 D5 | " +
        "C5 - F5 - A5 - - G5 | B4 - D5 - G5 - - B4 | G5 - B5 - E6 - D6 B5 | C6 - - B5 A5 - E5 - | " +
        "F5 - E5 F5 A5 - D6 - | D6 - C6 B5 G5 - - F5 | E5 - G5 - C6 - - . | D6 - B5 - G5 - F5 D5";

    private const string Kick = "x . . . . . . . x . . x . . . . | " +
                                "x . . . . . . . x . . . . . . .";
    /// <summary>
    /// The closing "o" is a soft hit at velocity 0.45, leading into the repeat.
    /// </summary>
    private const string Clap = ". . . . x . . . . . . . x . . . | " +
                                ". . . . x . . . . . . . x . . o";
    private const string Hats = ". . x . . . x . . . x . . . x . | " +
                                ". . x . . . x . . . x . . x x .";

    private static readonly Patch Bass = new(Waveform.Saw, new Adsr(0.004, 0.22, 0.55, 0.06))
    {
        LowPass = 650,
        Gain = 0.6f,
    };

    /// <summary>
    /// With zero sustain, a note held longer than attack plus decay (0.163 s) falls silent by then,
    /// whatever its written length.
    /// </summary>
    private static readonly Patch Pluck = new(Waveform.Saw, new Adsr(0.003, 0.16, 0, 0.05))
    {
        LowPass = new PitchSweep(3200, 700, 0.12),
        DetuneCents = 7,
        Gain = 0.28f,
    };

    private static readonly Patch Whistle = new(Waveform.Square, new Adsr(0.012, 0.15, 0.6, 0.07))
    {
        LowPass = 2600,
        VibratoHz = 5.5,
        VibratoSemitones = 0.12,
        Gain = 0.34f,
    };

    private static readonly Patch Glockenspiel = new(Waveform.Sine, Adsr.Pluck(0.35))
    {
        Gain = 0.12f,
    };

    public static StepSequencer Arrange()
    {
        var seq = new StepSequencer(Bpm, bars: 16);
        var chart = new ChordChart(Chart, seq.StepsPerBar);
        // Two steps per token stretch 128 tokens over the loop's 256 steps; Add rejects notes
        // starting beyond that.
        var melody = NotePattern.Parse(Melody, stepsPerToken: 2);
        seq.Add(Bass, BassLine.RootFifth(chart, lowest: 36), gate: 0.85);
        seq.Add(Pluck, Comping.OffBeats(chart, lowest: 55));
        seq.Add(Whistle, melody, gate: 0.88);
        // Doubles the whistle an octave up, so E5 (76) sounds as 88, and melody edits reach both
        // tracks.
        seq.Add(Glockenspiel, NotePattern.Transpose(melody, 12));
        // Each drum pattern is two bars, 32 steps, so eight repeats fill the 16 bars; changing the
        // bar count means changing these repeats too.
        seq.Add(DrumKit.Kick, NotePattern.Repeat(NotePattern.Parse(Kick, hitMidi: DrumKit.KickPitch), 32, 8), gain: 0.6f);
        seq.Add(DrumKit.Snare, NotePattern.Repeat(NotePattern.Parse(Clap, hitMidi: DrumKit.SnarePitch), 32, 8), gain: 0.55f);
        seq.Add(DrumKit.ClosedHat, NotePattern.Repeat(NotePattern.Parse(Hats, hitMidi: DrumKit.CymbalPitch), 32, 8), gain: 0.5f);
        return seq;
    }
}

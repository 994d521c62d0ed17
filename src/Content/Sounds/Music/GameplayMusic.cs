/*
 * Holds the tune as text and arranges it into a 16-bar loop. Arrange parses the chord chart once
 * and derives both bass and piano from it, so a changed chord moves the two together. The melody
 * is separate text and has to be kept in tune with the chart by hand. Drum patterns are two bars
 * long and repeated to fill the loop.
 */
using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Music;

/// <summary>
/// The restaurant's tune: a swinging little jazz combo in F, 16 bars at 124 bpm — walking bass, ride
/// cymbal, electric-piano comping and a vibraphone lead doubled by a muted horn. Busier than the menu
/// loop, to keep the lunch rush moving.
/// </summary>
public static class GameplayMusic
{
    public const double Bpm = 124;

    /// <summary>
    /// Must come to the 16 bars Arrange asks for. A trailing or doubled bar line makes an empty
    /// bar, on which ChordChart throws FormatException.
    /// </summary>
    private const string Chart =
        "Fmaj7 | D7 | Gm7 | C7 | Am7 D7 | Gm7 C7 | Fmaj7 D7 | Gm7 C7 | " +
        "Bbmaj7 | Bbm7 Eb7 | Am7 | D7 | Gm7 | C7 | F6 D7 | Gm7 C7";

    /// <summary>
    /// Eight tokens a bar at two steps each, against sixteen single-step tokens in the drum
    /// patterns.
    /// </summary>
    private const string Melody =
        "C5 - A4 C5 E5 - D5 C5 | F#5 - - A5 - F#5 D5 C5 | Bb4 - D5 F5 A5 - G5 F5 | E5 - G5 Bb5 - A5 G5 E5 | " +
        "G5 - E5 C5 F#5 - A5 C6 | Bb5 A5 G5 F5 E5 G5 Bb5 - | A5 - - . A5 - F#5 - | G5 F5 D5 Bb4 C5 D5 E5 G5 | " +
        "F5 - D5 - A5 - F5 D5 | Db5 - F5 Ab5 G5 - Eb5 Db5 | C5 - E5 G5 - E5 C5 A4 | F#5 - A5 C6 - A5 F#5 D5 | " +
        "Bb4 D5 F5 A5 - G5 F5 D5 | E5 - G5 - Bb5 - G5 E5 | F5 - D5 F5 F#5 - A5 - | Bb5 - G5 E5 C5 - Bb4 -";

    private const string RidePattern = "x . . . o . x . x . . . o . x . | x . . . o . x . x . . . o . x .";
    private const string HatFoot = ". . . . x . . . . . . . x . . . | . . . . x . . . . . . . x . . .";
    private const string Feather = "o . . . o . . . o . . . o . . . | o . . . o . . . o . . . o . . x";
    private const string Ghosts = ". . . . . . o . . . o . . . . o | . . o . . . . . . . o . o . x .";

    private static readonly Patch Upright = new(Waveform.Triangle, new Adsr(0.004, 0.28, 0.35, 0.05))
    {
        LowPass = 1100,
        PitchDropSemitones = 0.4,
        PitchDropTime = 0.03,
        Gain = 0.7f,
    };

    private static readonly Patch ElectricPiano = new(Waveform.Triangle, new Adsr(0.004, 0.5, 0.3, 0.12))
    {
        LowPass = new PitchSweep(2800, 1200, 0.3),
        TremoloHz = 4.5,
        TremoloDepth = 0.25,
        Gain = 0.24f,
    };

    private static readonly Patch Vibraphone = new(Waveform.Sine, new Adsr(0.002, 0.45, 0.2, 0.18))
    {
        TremoloHz = 6,
        TremoloDepth = 0.35,
        Gain = 0.42f,
    };

    private static readonly Patch MutedHorn = new(Waveform.Saw, new Adsr(0.025, 0.1, 0.75, 0.06))
    {
        LowPass = 1500,
        VibratoHz = 5,
        VibratoSemitones = 0.15,
        Gain = 0.13f,
    };

    public static StepSequencer Arrange()
    {
        var seq = new StepSequencer(Bpm, bars: 16) { Swing = 0.14 };
        // The sequencer comes first because the chart takes its bar length from it, which keeps
        // both on one step grid.
        var chart = new ChordChart(Chart, seq.StepsPerBar);
        var melody = NotePattern.Parse(Melody, stepsPerToken: 2);
        // The last C7 wraps round to the opening Fmaj7: its root is 36, the next root 41, so the
        // bass ends on 40, a half-step below the loop's first note.
        seq.Add(Upright, BassLine.Walking(chart, lowest: 33), gate: 0.9);
        // Every chord here has four tones, so Charleston leaves out each root. Fmaj7 from 55
        // becomes 57, 60, 64.
        seq.Add(ElectricPiano, Comping.Charleston(chart, lowest: 55));
        seq.Add(Vibraphone, melody);
        seq.Add(MutedHorn, NotePattern.Transpose(melody, -12), gate: 0.8);
        // Two bars of 16 steps make 32, and eight copies fill the 16 bars; a pattern of another
        // length needs both numbers changed.
        seq.Add(DrumKit.Ride, NotePattern.Repeat(NotePattern.Parse(RidePattern, hitMidi: DrumKit.CymbalPitch), 32, 8), gain: 0.4f);
        seq.Add(DrumKit.ClosedHat, NotePattern.Repeat(NotePattern.Parse(HatFoot, hitMidi: DrumKit.CymbalPitch), 32, 8), gain: 0.5f);
        seq.Add(DrumKit.Kick, NotePattern.Repeat(NotePattern.Parse(Feather, hitMidi: DrumKit.KickPitch), 32, 8), gain: 0.45f);
        seq.Add(DrumKit.Brush, NotePattern.Repeat(NotePattern.Parse(Ghosts, hitMidi: DrumKit.SnarePitch), 32, 8), gain: 0.6f);
        return seq;
    }
}

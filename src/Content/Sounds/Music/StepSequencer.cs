using Zvz.Content.Sounds.Synth;

namespace Zvz.Content.Sounds.Music;

/// <summary>
/// A loop of whole bars on a step grid, with tracks of notes played by patches. Rendering wraps every
/// tail that runs past the last bar into the first, so the loop can repeat forever without a seam.
/// </summary>
public sealed class StepSequencer
{
    private readonly List<Track> _tracks = [];

    public sealed record Track(Patch Patch, IReadOnlyList<Note> Notes, float Gain, double Gate);

    public StepSequencer(double bpm, int bars, int beatsPerBar = 4, int stepsPerBeat = 4)
    {
        if (bpm <= 0 || bars <= 0) throw new ArgumentOutOfRangeException(nameof(bpm));
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int Steps => Bars * StepsPerBar;
    public double Seconds => Bars * BeatsPerBar * 60.0 / Bpm;

    /// <summary>How late the off-beat eighth comes, as a fraction of a beat: 0 straight, 1/6 a full triplet swing.</summary>
    public double Swing { get; init; }

    public IReadOnlyList<Track> Tracks => _tracks;

    /// <param name="gate">share of each note's written length that the key is held (below 1 for detached notes)</param>
    public void Add(Patch patch, IReadOnlyList<Note> notes, float gain = 1f, double gate = 0.92)
    {
        var list = new List<Note>(notes);
        foreach (var n in list)
            if (n.Step < 0 || n.Step >= Steps)
                throw new ArgumentException($"A note at step {n.Step} lies outside the {Steps}-step loop.");
        _tracks.Add(new Track(patch, list, gain, gate));
    }

    /// <summary>Seconds from the loop's start to a (possibly fractional) step, swing included.</summary>
    public double TimeOf(double step)
    {
        double beats = step / StepsPerBeat;
        double whole = Math.Floor(beats);
        double p = beats - whole;
        if (Swing != 0)
        {
            double mid = 0.5 + Swing;
            p = p < 0.5 ? p / 0.5 * mid : mid + (p - 0.5) / 0.5 * (1 - mid);
        }
        return (whole + p) * 60.0 / Bpm;
    }

    /// <summary>
    /// Renders the loop. Each bar is rendered by its own thread: the notes that start in it are written
    /// straight into the bar's stretch of the buffer, and whatever rings on past the bar's end goes to a
    /// small spill buffer of its own. The spills are then added in bar order (the last bar's wrapping round
    /// to the start), so no two threads touch the same sample and the result is the same on every run.
    /// </summary>
    public SampleBuffer Render(int sampleRate)
    {
        int length = (int)Math.Round(Seconds * sampleRate);
        var byBar = new List<Planned>[Bars];
        for (int b = 0; b < Bars; b++) byBar[b] = [];
        for (int t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            for (int i = 0; i < track.Notes.Count; i++)
            {
                var note = track.Notes[i];
                double gate = (TimeOf(note.Step + note.Steps) - TimeOf(note.Step)) * track.Gate;
                byBar[(int)(note.Step / StepsPerBar)].Add(new Planned(SampleAt(note.Step, sampleRate),
                    Voice.Length(track.Patch, gate, sampleRate), gate, track.Patch,
                    track.Patch.PitchFor(Pitch.Hz(note.Midi)), note.Velocity * track.Gain, (uint)(t * 7919 + i + 1)));
            }
        }

        var mix = new SampleBuffer(length, sampleRate, looping: true);
        var spills = new (int From, SampleBuffer? Buffer)[Bars];
        Parallel.For(0, Bars, bar =>
        {
            int end = bar == Bars - 1 ? length : SampleAt((bar + 1) * StepsPerBar, sampleRate);
            int reach = end;
            foreach (var p in byBar[bar]) reach = Math.Max(reach, p.At + p.Count);
            var spill = reach > end ? new SampleBuffer(reach - end, sampleRate, looping: false) : null;
            foreach (var p in byBar[bar])
                Voice.PlayAt(mix, p.At, p.Gate, p.Patch, p.Pitch, p.Velocity, p.Seed, spill, end);
            spills[bar] = (end, spill);
        });
        foreach (var (from, spill) in spills)
            if (spill is not null) mix.Add(from, spill.Samples);
        return mix;
    }

    private readonly record struct Planned(int At, int Count, double Gate, Patch Patch, PitchSweep Pitch, float Velocity, uint Seed);

    private int SampleAt(double step, int sampleRate) => (int)Math.Round(TimeOf(step) * sampleRate);
}

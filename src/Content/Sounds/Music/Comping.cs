namespace Zvz.Content.Sounds.Music;

/// <summary>Chord accompaniment rhythms over a chord chart.</summary>
public static class Comping
{
    /// <summary>Short chords on every off-beat, the skip of a cheerful pop groove.</summary>
    public static List<Note> OffBeats(ChordChart chart, int lowest)
    {
        var notes = new List<Note>();
        int quarter = chart.StepsPerBar / 4;
        foreach (var span in chart.Spans)
            for (double at = span.Step + quarter / 2.0; at < span.Step + span.Steps; at += quarter)
                foreach (int m in span.Chord.Voicing(lowest))
                    notes.Add(new Note(at, quarter / 2.0, m, 0.9f));
        return notes;
    }

    /// <summary>
    /// The Charleston: a chord on the change and another on the "and" of the next beat, rootless (the
    /// bass has the root). Half-bar chords get a single chord on the change.
    /// </summary>
    public static List<Note> Charleston(ChordChart chart, int lowest)
    {
        var notes = new List<Note>();
        int quarter = chart.StepsPerBar / 4;
        foreach (var span in chart.Spans)
        {
            int[] voicing = span.Chord.Voicing(lowest, rootless: span.Chord.Intervals.Count > 3);
            foreach (int m in voicing)
            {
                if (span.Steps >= chart.StepsPerBar)
                {
                    notes.Add(new Note(span.Step, quarter * 0.75, m));
                    notes.Add(new Note(span.Step + quarter * 1.5, quarter * 0.5, m, 0.8f));
                }
                else
                {
                    notes.Add(new Note(span.Step, quarter, m, 0.9f));
                }
            }
        }
        return notes;
    }
}

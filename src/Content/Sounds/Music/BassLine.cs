namespace Zvz.Content.Sounds.Music;

/// <summary>Bass parts made from a chord chart, so the bass always agrees with the harmony.</summary>
public static class BassLine
{
    /// <summary>A bouncy pop bass: root and fifth, a push on the "and" of two.</summary>
    public static List<Note> RootFifth(ChordChart chart, int lowest)
    {
        var notes = new List<Note>();
        int quarter = chart.StepsPerBar / 4;
        foreach (var span in chart.Spans)
        {
            int root = span.Chord.RootAtOrAbove(lowest);
            int fifth = root + 7;
            if (span.Steps >= chart.StepsPerBar)
            {
                notes.Add(new Note(span.Step, quarter * 1.5, root));
                notes.Add(new Note(span.Step + quarter * 1.5, quarter * 0.5, fifth, 0.8f));
                notes.Add(new Note(span.Step + quarter * 2, quarter, root));
                notes.Add(new Note(span.Step + quarter * 3, quarter, root + 12, 0.75f));
            }
            else
            {
                notes.Add(new Note(span.Step, span.Steps / 2, root));
                notes.Add(new Note(span.Step + span.Steps / 2, span.Steps / 2, fifth, 0.8f));
            }
        }
        return notes;
    }

    /// <summary>
    /// A walking line in quarter notes: root on the change, chord tones in between, and a half-step
    /// approach into the next chord's root on the last beat.
    /// </summary>
    public static List<Note> Walking(ChordChart chart, int lowest)
    {
        var notes = new List<Note>();
        int quarter = chart.StepsPerBar / 4;
        for (int s = 0; s < chart.Spans.Count; s++)
        {
            var span = chart.Spans[s];
            var chord = span.Chord;
            int beats = (int)Math.Round(span.Steps / quarter);
            int root = chord.RootAtOrAbove(lowest);
            int third = root + chord.Intervals[1];
            int fifth = root + chord.Intervals[2];
            int top = root + (chord.Intervals.Count > 3 ? chord.Intervals[3] : 12);
            bool barIsOdd = (int)(span.Step / chart.StepsPerBar) % 2 == 1;
            int[] line = beats switch
            {
                1 => [root],
                2 => [root, 0],
                3 => [root, fifth, 0],
                _ => barIsOdd ? [root, fifth, top, 0] : [root, third, fifth, 0],
            };
            int nextRoot = chart.Next(s).RootAtOrAbove(lowest);
            int before = line.Length >= 2 ? line[^2] : root;
            line[^1] = line.Length == 1 ? root : before > nextRoot ? nextRoot + 1 : nextRoot - 1;
            for (int b = 0; b < beats; b++)
                notes.Add(new Note(span.Step + b * quarter, quarter, line[Math.Min(b, line.Length - 1)],
                    b % 2 == 0 ? 1f : 0.85f));
        }
        return notes;
    }
}

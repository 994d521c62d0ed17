namespace Zvz.Content.Sounds.Music;

/// <summary>
/// A track written as text, one token per step: a note name ("E5"), a chord ("C4+E4+G4"), a drum hit
/// ("x", soft "o"), "-" to hold the previous notes one step longer, "." for a rest. "|" marks bars and
/// is checked: every bar must hold the same number of tokens, which catches a miscounted line at once.
/// </summary>
public static class NotePattern
{
    /// <param name="stepsPerToken">sequencer steps one token lasts (2 writes eighths on a sixteenth grid)</param>
    /// <param name="hitMidi">pitch given to drum hits</param>
    public static List<Note> Parse(string text, int stepsPerToken = 1, int hitMidi = 60)
    {
        var notes = new List<Note>();
        var open = new List<int>(); // indices of the notes the last onset started
        int token = 0;
        int barStart = 0;
        int? barLength = null;
        foreach (string raw in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
            {
                CheckBar(token - barStart, ref barLength);
                barStart = token;
                continue;
            }
            double at = token * stepsPerToken;
            switch (raw)
            {
                case "-":
                    if (open.Count == 0) throw new FormatException($"\"-\" at token {token} holds nothing.");
                    foreach (int i in open) notes[i] = notes[i] with { Steps = notes[i].Steps + stepsPerToken };
                    break;
                case ".":
                    open.Clear();
                    break;
                case "x":
                case "o":
                    open.Clear();
                    open.Add(notes.Count);
                    notes.Add(new Note(at, stepsPerToken, hitMidi, raw == "x" ? 1f : 0.45f));
                    break;
                default:
                    open.Clear();
                    foreach (string name in raw.Split('+'))
                    {
                        open.Add(notes.Count);
                        notes.Add(new Note(at, stepsPerToken, Pitch.Midi(name)));
                    }
                    break;
            }
            token++;
        }
        if (token > barStart && barLength is not null) CheckBar(token - barStart, ref barLength);
        return notes;
    }

    /// <summary>Lays a pattern <paramref name="times"/> times end to end, <paramref name="every"/> steps apart.</summary>
    public static List<Note> Repeat(IReadOnlyList<Note> pattern, int every, int times)
    {
        var notes = new List<Note>(pattern.Count * times);
        for (int k = 0; k < times; k++)
            foreach (var n in pattern) notes.Add(n.Shifted(k * every));
        return notes;
    }

    /// <summary>The same notes <paramref name="semitones"/> higher (or lower, if negative).</summary>
    public static List<Note> Transpose(IReadOnlyList<Note> notes, int semitones)
    {
        var moved = new List<Note>(notes.Count);
        foreach (var n in notes) moved.Add(n with { Midi = n.Midi + semitones });
        return moved;
    }

    private static void CheckBar(int tokens, ref int? barLength)
    {
        if (barLength is null) barLength = tokens;
        else if (tokens != barLength)
            throw new FormatException($"A bar holds {tokens} tokens where the others hold {barLength}.");
    }
}

namespace Zvz.Content.Sounds.Music;

/// <summary>A chord symbol ("C", "Am", "G7", "Fmaj7", "Bbm7", "F6", "Bdim") as a root and its intervals.</summary>
public sealed record Chord(int RootClass, IReadOnlyList<int> Intervals, string Symbol)
{
    public static Chord Parse(string symbol)
    {
        int root = Pitch.PitchClass(symbol, out int used);
        string quality = symbol[used..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "9" => [0, 4, 7, 10, 14],
            "dim" => [0, 3, 6],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"Unknown chord \"{symbol}\"."),
        };
        return new Chord(root, intervals, symbol);
    }

    /// <summary>The lowest MIDI note of this chord's root at or above <paramref name="lowest"/>.</summary>
    public int RootAtOrAbove(int lowest) => lowest + ((RootClass - lowest) % 12 + 12) % 12;

    /// <summary>MIDI note of the chord tone <paramref name="interval"/> semitones over the root placed from <paramref name="lowest"/>.</summary>
    public int Tone(int interval, int lowest) => RootAtOrAbove(lowest) + interval;

    /// <summary>
    /// A close voicing: every chord tone once (the root left out when <paramref name="rootless"/>, as a
    /// pianist over a bass player would), each folded into the octave starting at <paramref name="lowest"/>.
    /// </summary>
    public int[] Voicing(int lowest, bool rootless = false)
    {
        var notes = new List<int>();
        foreach (int iv in Intervals)
        {
            if (rootless && iv == 0) continue;
            int pc = (RootClass + iv) % 12;
            notes.Add(lowest + ((pc - lowest) % 12 + 12) % 12);
        }
        notes.Sort();
        return [.. notes];
    }
}

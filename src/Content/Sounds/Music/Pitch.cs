namespace Zvz.Content.Sounds.Music;

/// <summary>Note names ("C4", "F#5", "Bb3") to MIDI numbers and hertz; A4 = 69 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] LetterClass = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        int pc = PitchClass(name, out int used);
        if (used >= name.Length || !int.TryParse(name.AsSpan(used), out int octave))
            throw new FormatException($"Not a note name: \"{name}\".");
        return 12 * (octave + 1) + pc;
    }

    /// <summary>Pitch class 0..11 (C = 0) of a leading note letter with an optional # or b.</summary>
    public static int PitchClass(string text, out int used)
    {
        if (text.Length == 0) throw new FormatException("Empty note name.");
        char letter = char.ToUpperInvariant(text[0]);
        if (letter < 'A' || letter > 'G') throw new FormatException($"Not a note name: \"{text}\".");
        int pc = LetterClass[letter - 'A'];
        used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pc += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return (pc + 12) % 12;
    }
}

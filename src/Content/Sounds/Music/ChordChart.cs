namespace Zvz.Content.Sounds.Music;

/// <summary>
/// Chord changes written bar by bar ("C | Am | Dm7 G7 | C"): a bar with several chords shares its
/// length evenly between them.
/// </summary>
public sealed class ChordChart
{
    public readonly record struct Span(double Step, double Steps, Chord Chord);

    public ChordChart(string text, int stepsPerBar)
    {
        var spans = new List<Span>();
        string[] bars = text.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            string[] symbols = bars[b].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (symbols.Length == 0) throw new FormatException($"Bar {b + 1} of the chart is empty.");
            double each = (double)stepsPerBar / symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                spans.Add(new Span(b * stepsPerBar + i * each, each, Chord.Parse(symbols[i])));
        }
        Spans = spans;
        Bars = bars.Length;
        StepsPerBar = stepsPerBar;
    }

    public IReadOnlyList<Span> Spans { get; }
    public int Bars { get; }
    public int StepsPerBar { get; }
    public int Steps => Bars * StepsPerBar;

    /// <summary>The chord after span <paramref name="index"/>, wrapping round at the end of the loop.</summary>
    public Chord Next(int index) => Spans[(index + 1) % Spans.Count].Chord;
}

namespace Zvz.Content.Sounds.Music;

/// <summary>One note of a track: where it starts and how long it is held, in sequencer steps.</summary>
public readonly record struct Note(double Step, double Steps, int Midi, float Velocity = 1f)
{
    public Note Shifted(double steps) => this with { Step = Step + steps };
}

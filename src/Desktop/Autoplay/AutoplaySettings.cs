namespace Zvz.Desktop.Autoplay;

/// <summary>How the autoplay bot plays: how often it taps right, how quickly, and what it chooses when it has a choice.</summary>
public sealed record AutoplaySettings
{
    /// <summary>The chance, 0 to 1, that a tap on the table is the one the order needs; otherwise another open ingredient.</summary>
    public double Accuracy { get; init; } = 0.8;

    /// <summary>Seeds the bot's own choices (its taps, delays and purchases); the game's random source is left alone.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The shortest and longest pause between two taps, in seconds, as a person's hand moves on: the pace of a
    /// casual player who looks at the order between taps, so that the goals tuned with the bot suit people.</summary>
    public double MinDelay { get; init; } = 0.5;
    public double MaxDelay { get; init; } = 0.85;

    /// <summary>How long a button has to be on screen before the bot reacts to it, in seconds.</summary>
    public double Reaction { get; init; } = 0.6;

    /// <summary>The chance that the bot goes home from an end screen instead of playing on (next or restart).</summary>
    public double HomeChance { get; init; }

    /// <summary>The chance per shift that the bot buys a power-up it can afford (one on the goal pop-up, one clock power-up).</summary>
    public double PowerUpChance { get; init; } = 0.35;

    /// <summary>Coins the bot keeps back when it buys a power-up.</summary>
    public int CoinReserve { get; init; } = 300;

    /// <summary>In the world chooser: false plays the highest open world, true any open world at random.</summary>
    public bool WanderWorlds { get; init; }

    /// <summary>The chance per visit of the world chooser that the bot picks time attack or the championship (when open)
    /// instead of the career.</summary>
    public double OtherModeChance { get; init; }

    /// <summary>Whether tips on the counter are picked up; off, they pile up (a benchmark's busy counter).</summary>
    public bool CollectsTips { get; init; } = true;

    /// <summary>Seconds of shift clock below which a clock power-up may be bought.</summary>
    public int ClockPowerUpBelowSeconds { get; init; } = 45;
}

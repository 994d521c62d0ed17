namespace Zvz.Desktop.Autoplay;

/// <summary>How a shift ended, as its end screen showed it.</summary>
/// <param name="Mode">1 career, 2 time attack, 0 championship (as the game counts modes).</param>
/// <param name="World">1, 2 or 3, the world whose restaurant the shift was played in; 0 when the screen did not tell.</param>
/// <param name="Level">The career level from the goal pop-up's title; 0 outside the career.</param>
/// <param name="Won">The win screen showed (always false outside the career).</param>
/// <param name="Score">The coins earned in the shift.</param>
/// <param name="Goal">The level's goal; 0 outside the career.</param>
/// <param name="Stars">Stars shown on the win screen, 0 on a loss.</param>
public readonly record struct ShiftOutcome(int Mode, int World, int Level, bool Won, int Score, int Goal, int Stars);

namespace Zvz.Platform.Backends.Window;

/// <summary>What the parts of one window frame took, in stopwatch ticks.</summary>
/// <param name="Logic">The engine's step.</param>
/// <param name="DrawList">Walking the tree into the list of things to draw.</param>
/// <param name="Submit">Handing that list to raylib.</param>
/// <param name="Present">Ending the frame: the swap, which waits for the renderer to finish, and the frame cap's wait.</param>
/// <param name="Whole">The whole frame, input and texture uploads included.</param>
public readonly record struct FrameTimes(long Logic, long DrawList, long Submit, long Present, long Whole);

namespace Zvz.Platform.Backends.Window;

/// <summary>What the parts of one window frame took, in stopwatch ticks.</summary>
/// <param name="Logic">The engine's step.</param>
/// <param name="DrawList">Walking the tree into the list of things to draw.</param>
/// <param name="Submit">Handing that list to raylib, which gathers it into a batch of quads, and raylib handing the
/// batch to the graphics driver when the canvas's scissor ends (one draw for each change of texture).</param>
/// <param name="Render">Raylib and the graphics driver: clearing the frame, drawing the batches and swapping. The
/// driver may still be busy with the last frame when this one is cleared; with a software renderer this is where
/// the pixels are made. The frame cap's wait is in here too, unless the window is uncapped.</param>
/// <param name="Whole">The whole frame, input and texture uploads included.</param>
public readonly record struct FrameTimes(long Logic, long DrawList, long Submit, long Render, long Whole);

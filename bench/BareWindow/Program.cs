using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Opens a 1280 x 720 window, draws one frame, and prints how long that took from the start of the process.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(200, 40, 40, 255));
Raylib.DrawText("one frame", 40, 40, 40, new Color(255, 255, 255, 255));
Raylib.EndDrawing();
double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine($"first frame drawn after {ms.ToString("F0", CultureInfo.InvariantCulture)} ms from process start");
Raylib.CloseWindow();

using System.Numerics;
using Raylib_cs;
using Zvz.Platform.Input;

namespace Zvz.Platform.Backends.Window;

/// <summary>Reads raylib's mouse and keyboard into the engine's input for one frame, the pointer mapped through the letterbox.</summary>
internal static class WindowInput
{
    public static void Read(InputState input, Letterbox box)
    {
        // the mouse comes in screen units; the letterbox was sized in framebuffer pixels
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        float kx = sw > 0 ? Raylib.GetRenderWidth() / (float)sw : 1f;
        float ky = sh > 0 ? Raylib.GetRenderHeight() / (float)sh : 1f;
        var mouse = Raylib.GetMousePosition();
        input.MovePointer(box.ToCanvas(new Vector2(mouse.X * kx, mouse.Y * ky)));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPointer();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer();
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        // raylib queues every press, even a tap so quick that the key is up again when the frame looks
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyMap.TryGet((KeyboardKey)code, out var tapped)) input.PressKey(tapped);
        foreach (var (key, raylibKeys) in KeyMap.Keys)
        {
            bool down = false;
            foreach (var rk in raylibKeys)
            {
                if (Raylib.IsKeyPressed(rk)) input.PressKey(key);
                down |= Raylib.IsKeyDown(rk);
            }
            // released when none of its keys is held; a tap that came and went between two frames ends here too
            if (input.IsDown(key) && !down) input.ReleaseKey(key);
        }
    }
}

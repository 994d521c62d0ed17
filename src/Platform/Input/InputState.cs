using System.Numerics;

namespace Zvz.Platform.Input;

/// <summary>This frame's input: the pointer in canvas units (origin at the centre, y up), the wheel and the keys.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();

    public Vector2 PointerPosition { get; private set; } = new(float.NaN, float.NaN);
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public float Wheel { get; private set; }
    /// <summary>True when the last thing the player touched was the keyboard (key caps show on the buttons).</summary>
    public bool KeyboardInUse { get; private set; }

    /// <summary>The back key (Escape) was released in this frame.</summary>
    public bool BackReleased => _released.Contains(Key.Escape);

    public bool IsDown(Key k) => _down.Contains(k);
    public bool WasPressed(Key k) => _pressed.Contains(k);
    public bool WasReleased(Key k) => _released.Contains(k);
    public IReadOnlyCollection<Key> PressedThisFrame => _pressed;

    public void MovePointer(Vector2 canvasPosition)
    {
        if (canvasPosition != PointerPosition && !float.IsNaN(PointerPosition.X) && PointerHeld) KeyboardInUse = false;
        PointerPosition = canvasPosition;
    }

    public void PressPointer() { PointerHeld = true; PointerPressedThisFrame = true; KeyboardInUse = false; }
    public void ReleasePointer() { PointerHeld = false; PointerReleasedThisFrame = true; }
    public void Scroll(float amount) => Wheel += amount;

    public void PressKey(Key k)
    {
        if (_down.Add(k)) _pressed.Add(k);
        // the window keys (fullscreen, screenshot) and the back key are not play on the keyboard
        if (k != Key.F11 && k != Key.F9 && k != Key.Escape) KeyboardInUse = true;
    }

    public void ReleaseKey(Key k)
    {
        if (_down.Remove(k)) _released.Add(k);
    }

    /// <summary>Forgets the one-frame events; called at the end of each frame.</summary>
    internal void EndFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        Wheel = 0;
        _pressed.Clear();
        _released.Clear();
    }
}

using System.Numerics;
using Zvz.Platform.Rendering;
using Zvz.Platform.Widgets;

namespace Zvz.Platform.Core;

/// <summary>Turns pointer presses, drags, the wheel and hot keys into button clicks and scrolling (frame step 3).</summary>
internal sealed class PointerDispatcher
{
    private const float DragThreshold = 14f;
    private readonly Engine _engine;
    private Button? _pressed;
    private ScrollView? _dragView;
    private Vector2 _pressAt, _lastPointer;
    private bool _dragging;

    public PointerDispatcher(Engine engine) => _engine = engine;

    /// <summary>What the player saw last frame: the click targets the pointer's hit tests run against, and the whole
    /// drawing order for the hot keys (made only in a frame with a key pressed).</summary>
    public HitList Targets { get; } = new();
    public DrawList Drawn { get; } = new();

    public void Dispatch()
    {
        var input = _engine.Input;
        bool anything = input.PointerPressedThisFrame || input.PointerReleasedThisFrame || input.Wheel != 0
                        || input.PressedThisFrame.Count > 0 || (input.PointerHeld && _dragView != null);
        if (!anything) return;
        Targets.Build(_engine);
        if (input.PressedThisFrame.Count > 0) Drawn.Build(_engine);
        var p = input.PointerPosition;

        if (input.PointerPressedThisFrame && !float.IsNaN(p.X))
        {
            var hit = Targets.HitTest(p);
            _pressed = FindUp<Button>(hit?.gameObject);
            if (_pressed != null && !_pressed.interactable) _pressed = null;
            if (_pressed != null) _pressed.IsPressed = true;
            _dragView = FindUp<ScrollView>(hit?.gameObject);
            _pressAt = _lastPointer = p;
            _dragging = false;
        }

        if (input.PointerHeld && _dragView != null && !float.IsNaN(p.X))
        {
            if (!_dragging && Vector2.Distance(p, _pressAt) > DragThreshold)
            {
                _dragging = true;
                if (_pressed != null) { _pressed.IsPressed = false; _pressed = null; }
                // The content follows the pointer from where it was pressed, not from the threshold.
                _lastPointer = _pressAt;
            }
            if (_dragging) _dragView.ScrollBy(p - _lastPointer);
            _lastPointer = p;
        }

        if (input.PointerReleasedThisFrame)
        {
            var pressed = _pressed;
            if (pressed != null) pressed.IsPressed = false;
            _pressed = null;
            _dragView = null;
            if (pressed != null && !_dragging && !float.IsNaN(p.X))
            {
                var hit = Targets.ButtonAt(p);
                if (hit == pressed && !pressed.IsDestroyed) pressed.Click();
            }
            _dragging = false;
        }

        if (input.Wheel != 0 && !float.IsNaN(p.X))
        {
            var view = FindUp<ScrollView>(Targets.HitTest(p)?.gameObject);
            view?.ScrollBy(new Vector2(0, -input.Wheel * view.wheelSpeed));
        }

        if (input.PressedThisFrame.Count > 0) DispatchHotkeys();
        Targets.Clear();
    }

    /// <summary>A key clicks the visible, interactive button bound to it that no pop-up covers.</summary>
    private void DispatchHotkeys()
    {
        var items = Drawn.Items;
        foreach (var key in _engine.Input.PressedThisFrame)
        {
            for (int i = items.Length - 1; i >= 0; i--)
            {
                var b = items[i].Renderer.gameObject.Get<Button>();
                if (b == null || b.hotkey != key || !b.interactable) continue;
                var centre = DrawList.CentreOf(b.gameObject);
                var top = Targets.ButtonAt(centre);
                if (top != b) continue;
                b.Click();
                break;
            }
        }
    }

    private static T? FindUp<T>(SceneObject? o) where T : class
    {
        for (; o != null; o = o.parent)
        {
            var c = o.Get<T>();
            if (c != null) return c;
        }
        return null;
    }
}

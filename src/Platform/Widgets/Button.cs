using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;

namespace Zvz.Platform.Widgets;

/// <summary>A pressable control; a click calls its bindings in order. A non-interactive button ignores the pointer.</summary>
public sealed class Button : Component
{
    public bool interactable { get; set; } = true;
    public Color pressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);
    public Color disabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 1f);
    /// <summary>Grow a little while pressed, the way cartoon buttons squash.</summary>
    public float pressedScale { get; set; } = 0.94f;
    public List<ClickBinding> onClick { get; private set; } = new();
    /// <summary>A key that clicks the button as well (shown as a key cap when the keyboard is in use).</summary>
    public Zvz.Platform.Input.Key hotkey { get; set; }

    public bool IsPressed { get; internal set; }

    public Graphic? targetGraphic => gameObject.Get<Graphic>();

    /// <summary>The tint the backend multiplies into the target picture.</summary>
    public Color CurrentTint => !interactable ? disabledTint : IsPressed ? pressedTint : Color.white;

    public void AddListener(Action listener) => onClick.Add(new ClickBinding(listener));

    /// <summary>Runs the bindings, as a completed press does.</summary>
    public void Click()
    {
        if (!interactable || !gameObject.activeInHierarchy) return;
        foreach (var b in onClick.ToArray())
        {
            try
            {
                if (b.Listener != null) { b.Listener(); continue; }
                var target = b.Target!;
                if (target.IsDestroyed) continue;
                var m = MethodCache.Find(target.GetType(), b.Method!, b.Argument == null ? 0 : 1)
                        ?? throw new InvalidOperationException($"{target.GetType().Name} has no method '{b.Method}'");
                MethodCache.Call(target, m, b.Argument == null ? Array.Empty<object?>() : new[] { b.Argument });
            }
            catch (Exception e)
            {
                if (gameObject.Engine is { } engine) engine.ReportFault(this, $"click binding {b}", e);
                else throw;
            }
        }
    }

    internal void RemapBindings(Func<object?, object?> remap)
    {
        var copy = new List<ClickBinding>(onClick.Count);
        foreach (var b in onClick)
        {
            if (b.Listener != null) { copy.Add(b); continue; }
            if (b.Target == null) { copy.Add(new ClickBinding(b.TargetPath!, b.Method!, remap(b.Argument))); continue; }
            copy.Add(new ClickBinding((Component)remap(b.Target)!, b.Method!, remap(b.Argument)));
        }
        onClick = copy;
    }
}

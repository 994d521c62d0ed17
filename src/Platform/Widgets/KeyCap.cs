using Zvz.Platform.Core;
using Zvz.Platform.Input;

namespace Zvz.Platform.Widgets;

/// <summary>A small key cap on a button, showing the button's key while the player is using the keyboard.</summary>
/// <remarks>Put it on a child of the button that holds the cap's picture and, below that, a label; the label
/// takes the key's name and the pictures show only after a key press, until the pointer is used again.</remarks>
public sealed class KeyCap : Component
{
    private bool _shown = true;

    protected internal override void SceneStarted() => Apply(Engine.Input.KeyboardInUse);

    protected internal override void EveryFrame()
    {
        bool want = Engine.Input.KeyboardInUse;
        if (want != _shown) Apply(want);
    }

    private void Apply(bool show)
    {
        _shown = show;
        var key = gameObject.parent?.Get<Button>()?.hotkey ?? Key.None;
        show &= key != Key.None;
        foreach (var o in gameObject.SelfAndDescendants())
            foreach (var c in o.components)
            {
                if (c is TextLabel label) { label.text = Name(key); label.enabled = show; }
                else if (c is Graphic g) g.enabled = show;
            }
    }

    /// <summary>The key as printed on a cap.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Space => "Space",
        Key.Enter => "Enter",
        Key.Escape => "Esc",
        Key.None => "",
        _ => key.ToString(),
    };
}

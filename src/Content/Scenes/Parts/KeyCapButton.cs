using Zvz.Content.Pictures;
using Zvz.Platform.Core;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes.Parts;

/// <summary>Which corner of a button its key cap sits on.</summary>
public enum CapCorner { BottomRight, BottomLeft, TopRight, TopLeft }

/// <summary>Buttons that a key presses as well: the key is the button's hot key, and a small key cap "KeyCap" on one of
/// its corners shows it while the player is using the keyboard.</summary>
/// <remarks>The cap is the button's last child, so it is drawn over the button's own picture and label and leaves the
/// children the game finds by index (a slot's hint arrow is child 0) where they were. It never takes a click.</remarks>
public static class KeyCapButton
{
    public const float CapHeight = 48;
    private const float OneKeyWidth = 56;
    /// <summary>How far a cap reaches past its button's corner, so it reads as a tag on the button.</summary>
    private const float Overhang = 12;

    /// <summary>Gives the button on <paramref name="button"/> the key <paramref name="key"/> and its cap.</summary>
    public static SceneObject WithKey(this SceneObject button, Key key, CapCorner corner = CapCorner.BottomRight, float scale = 1f)
    {
        button.Require<Button>().hotkey = key;
        Cap(key, corner, scale).SetParent(button);
        return button;
    }

    private static SceneObject Cap(Key key, CapCorner corner, float scale)
    {
        string name = KeyCap.Name(key);
        // A long name ("Space", "Enter") gets a long key; the picture stretches by its border.
        float w = (name.Length <= 1 ? OneKeyWidth : 30 + 16 * name.Length) * scale, h = CapHeight * scale;
        float ax = corner is CapCorner.BottomRight or CapCorner.TopRight ? 1 : 0;
        float ay = corner is CapCorner.TopRight or CapCorner.TopLeft ? 1 : 0;
        float dx = (ax * 2 - 1) * Overhang * scale, dy = (ay * 2 - 1) * Overhang * scale;
        var picture = Img(PictureBook.Get("ui/keycap"));
        var label = Label(name, (name.Length <= 1 ? 30 : 26) * scale, UiStyle.Ink);
        label.wrap = false;
        // Both start hidden: the cap's own component shows them once the keyboard is in use.
        picture.enabled = false;
        label.enabled = false;
        // The face is the upper part of the key; the rest is its skirt.
        return Obj("KeyCap", Anchor(ax, ay, dx, dy, w, h, ax, ay), picture, Comp<KeyCap>(),
            Obj("Key", FillInset(4 * scale, 12 * scale, 4 * scale, 2 * scale), label));
    }
}

using Zvz.Content.Pictures;
using Zvz.Game.Menus;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes.Parts;

/// <summary>The menus' push buttons: a picture of the picture book, an optional label "Text", the scene's bindings,
/// and the button click through the scene's menu manager ("Canvas").</summary>
public static class UiButton
{
    /// <summary>Where the click sound is asked for: the menu manager of the scene.</summary>
    public const string SoundTarget = "Canvas";

    /// <summary>A wide button (btn/green, btn/orange, btn/red, btn/blue) with a label; the click plays, then the bindings run.</summary>
    public static SceneObject Wide(string name, RectSpec rect, string colour, string label, params ClickBinding[] bindings) =>
        Make(name, rect, $"btn/{colour}", label, clickSound: true, bindings);

    /// <summary>A round button (btn/round-close, -back, -settings, -shop, -daily, -share, -rate, -home, -restart, -next,
    /// -play) without a label; the click plays, then the bindings run.</summary>
    public static SceneObject Round(string name, RectSpec rect, string glyph, params ClickBinding[] bindings) =>
        Make(name, rect, $"btn/round-{glyph}", null, clickSound: true, bindings);

    /// <summary>Any picture as a button, with an optional label, with or without the click sound.</summary>
    public static SceneObject Make(string name, RectSpec rect, string picture, string? label, bool clickSound,
        params ClickBinding[] bindings)
    {
        var all = clickSound
            ? bindings.Prepend(Call(SoundTarget, nameof(MenuManager.PlayButtonSound))).ToArray()
            : bindings;
        return Obj(name, rect, Img(PictureBook.Get(picture), clickTarget: true), Btn(all),
            label == null ? null : Text(label));
    }

    /// <summary>A button's label: white on the coloured body, outlined in the art's ink, inset from the rim.</summary>
    public static SceneObject Text(string label, string name = "Text") =>
        Obj(name, FillInset(24, 18, 24, 14), Label(label, UiStyle.ButtonTextSize, outline: UiStyle.Ink, outlineWidth: 4));
}

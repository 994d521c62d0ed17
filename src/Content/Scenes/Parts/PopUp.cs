using Zvz.Content.Pictures;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Input;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes.Parts;

/// <summary>How a pop-up looks: the body's size and place, its ribbon title, its close button and extra animation states.</summary>
public sealed record PopUpLook
{
    /// <summary>Size of the body (the frame) on the 1920 x 1080 canvas; at least 180 each way (the frame's rim).</summary>
    public float Width { get; init; } = 1100;
    public float Height { get; init; } = 720;
    /// <summary>Centre of the body from the middle of the screen, y up.</summary>
    public float X { get; init; }
    public float Y { get; init; } = -20;
    /// <summary>The ribbon's title and the name of its label (a child of "HeaderHolder").</summary>
    public string Title { get; init; } = "";
    public string TitleLabel { get; init; } = "TextHeader";
    /// <summary>Further objects in "HeaderHolder" after the title.</summary>
    public IReadOnlyList<object?> HeaderParts { get; init; } = [];
    /// <summary>The close button in the body's top right corner; null for a pop-up closed only by its own buttons.</summary>
    public CloseButton? Close { get; init; } = new();
    /// <summary>Pop-ups start switched off and are opened by the menu manager; true leaves this one on.</summary>
    public bool StartsActive { get; init; }
    /// <summary>Further states of the pop-up's animation player.</summary>
    public IReadOnlyList<AnimState> ExtraStates { get; init; } = [];
}

/// <summary>A pop-up's close button "ButtonClose": the click, the pop-up closed through the menu manager, the back-key
/// state set to <see cref="PopupType"/> (when given), then <see cref="Also"/>.</summary>
public sealed record CloseButton
{
    public int? PopupType { get; init; }
    public IReadOnlyList<ClickBinding> Also { get; init; } = [];
}

/// <summary>The pop-ups of the menus and the restaurant, in the house structure
/// name / "Dim" + "AnimationHolder" / "Body" / "HeaderHolder" + "ContentHolder" (+ "ButtonClose").</summary>
/// <remarks>The pop-up object carries a <see cref="Menu"/> and the player of <see cref="PanelAnimation.PopUpAnimator"/>;
/// the dim behind the body takes every click meant for the screen below. It starts switched off.</remarks>
public static class PopUp
{
    /// <summary>The canvas path from a pop-up's "ButtonClose" (or anything else directly in its "Body") back to the pop-up.</summary>
    public const string FromBody = "../../../";
    /// <summary>The path from a button directly in a pop-up's "ContentHolder" back to the pop-up.</summary>
    public const string FromContent = "../../../../";

    /// <summary>A pop-up named <paramref name="name"/> with <paramref name="content"/> in its "ContentHolder".</summary>
    public static SceneObject Build(string name, PopUpLook look, params object?[] content) =>
        Obj(name, Fill(), Comp<Menu>(), PanelAnimation.PopUpAnimator(look.ExtraStates.ToArray()),
            look.StartsActive ? null : Inactive,
            Obj("Dim", Fill(), Img(PictureBook.Get("popup/dim"), clickTarget: true)),
            Obj("AnimationHolder", Fill(),
                Obj("Body", At(look.X, look.Y, look.Width, look.Height), Img(PictureBook.Get("popup/frame"), clickTarget: true),
                    Obj("ContentHolder", FillInset(70, 60, 70, 110), content),
                    Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -6, 780, 140), Img(PictureBook.Get("popup/header")),
                        Obj(look.TitleLabel, FillInset(130, 40, 130, 26), Title(look.Title)),
                        look.HeaderParts),
                    look.Close == null ? null : CloseButtonObject(look.Close))));

    /// <summary>The message pop-up "PopUpMessage" that the menu manager fills: title "TextHeader", text
    /// "ContentHolder/TextBG/TextMessage", an OK button "ButtonOk" and the close button, both closing it.</summary>
    public static SceneObject Message(CloseButton close) =>
        Build("PopUpMessage", new PopUpLook { Width = 1000, Height = 640, Close = close },
            TextBlock("", anchorTop: 0.92f, anchorBottom: 0.3f),
            UiButton.Wide("ButtonOk", Anchor(0.5f, 0f, 0, 40, 360, 120, 0.5f, 0f), "green", "OK", CloseBindings(close, FromContent))
                .WithKey(Key.Enter));

    /// <summary>A text on the frame's cream: "TextBG" holding the label "TextMessage", between two heights of the content (0..1).</summary>
    public static SceneObject TextBlock(string text, float anchorTop = 1f, float anchorBottom = 0f,
        string holderName = "TextBG", string labelName = "TextMessage") =>
        Obj(holderName, new RectSpec(new(0, anchorBottom), new(1, anchorTop), default, default, new(0.5f, 0.5f)),
            Obj(labelName, Fill(), Label(text, UiStyle.BodyTextSize, UiStyle.Ink, bold: false)));

    /// <summary>The bindings that close a pop-up from a button at <paramref name="pathToPopUp"/> below it: the pop-up closed
    /// through the menu manager, the back-key state set, then the extra bindings.</summary>
    public static ClickBinding[] CloseBindings(CloseButton close, string pathToPopUp = FromBody)
    {
        var list = new List<ClickBinding> { Call("Canvas", nameof(MenuManager.ClosePopUpMenu), ObjRef(pathToPopUp)) };
        if (close.PopupType is { } type) list.Add(Call("Canvas", nameof(MenuManager.ChangePopUpType), type));
        list.AddRange(close.Also);
        return list.ToArray();
    }

    /// <summary>A ribbon title stays on one line; a long one is set smaller rather than wrapped.</summary>
    private static TextLabel Title(string text)
    {
        var label = Label(text, UiStyle.TitleSize, outline: UiStyle.Ink, outlineWidth: 4);
        label.wrap = false;
        label.autoSize = true;
        return label;
    }

    private static SceneObject CloseButtonObject(CloseButton close) =>
        UiButton.Round("ButtonClose", Anchor(1f, 1f, -36, -36, 110, 110), "close", CloseBindings(close));
}

using Zvz.Content.Pictures;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes.Parts;

/// <summary>How a full-screen menu panel is made: an optional holder between the panel and its "AnimationHolder",
/// a background picture, whether closing switches it off, and extra animation states.</summary>
public sealed record MenuPanelLook
{
    /// <summary>A holder object between the panel and "AnimationHolder" ("WorldChooserMenu/WorldChooseHolder/AnimationHolder");
    /// null puts "AnimationHolder" directly under the panel.</summary>
    public string? Holder { get; init; }
    /// <summary>A picture of the picture book stretched over the whole panel, taking the clicks meant for what lies below;
    /// null for a panel that shows what is behind it.</summary>
    public string? Background { get; init; } = "menu/bg";
    /// <summary>Panels start switched off unless the scene shows them first.</summary>
    public bool StartsActive { get; init; }
    /// <summary>Whether the closing animation ends by switching the panel off (<see cref="Menu.ResetObject"/>).</summary>
    public bool SwitchOffWhenClosed { get; init; } = true;
    public IReadOnlyList<AnimState> ExtraStates { get; init; } = [];
}

/// <summary>Full-screen menu panels: name [/ holder] / "AnimationHolder" / content, with a <see cref="Menu"/> and the
/// sliding player of <see cref="PanelAnimation.PanelAnimator"/> on the panel object.</summary>
public static class MenuPanel
{
    /// <summary>A panel named <paramref name="name"/> with <paramref name="content"/> in its "AnimationHolder".</summary>
    public static SceneObject Build(string name, MenuPanelLook look, params object?[] content)
    {
        string holderPath = look.Holder == null ? "AnimationHolder" : look.Holder + "/AnimationHolder";
        var animationHolder = Obj("AnimationHolder", Fill(),
            look.Background == null ? null : Img(PictureBook.Get(look.Background), clickTarget: true),
            content);
        return Obj(name, Fill(), Comp<Menu>(),
            PanelAnimation.PanelAnimator(holderPath, look.SwitchOffWhenClosed, look.ExtraStates.ToArray()),
            look.StartsActive ? null : Inactive,
            look.Holder == null ? animationHolder : Obj(look.Holder, Fill(), animationHolder));
    }
}

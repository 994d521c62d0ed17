using System.Globalization;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The level chooser: the world's title and the 60 level buttons in rows of five, in a list that scrolls with
/// the wheel and by dragging.</summary>
/// <remarks>
/// The list's height is chosen so that the chooser's scroll positions (the first row at −1745, each further row
/// 294 lower down) put the row of the next level to play in the same place of the window, a little below its middle,
/// with the row before it above, and so that the player's own scrolling covers the same range.
/// </remarks>
public static partial class MainScene
{
    private const float ListViewHeight = 800, ListWidth = 1240;
    /// <summary>Space above the first row: the row the list is scrolled to sits this far (plus half a row) below the top.</summary>
    private const float ListTopSpace = 330;
    /// <summary>The content is the view's height plus the whole scroll range (−1745 to 1745), so any position the
    /// chooser sets is one the player could scroll to.</summary>
    private const float ListContentHeight = ListViewHeight - 2 * MenuManager.LevelListTop;
    private const float LevelColumnWidth = 230;

    private static readonly Color ShadowTint = new(0f, 0f, 0f, 0.28f);

    private static SceneObject LevelChooserMenu() =>
        MenuPanel.Build("LevelChooserMenu", new MenuPanelLook { Holder = "LevelsChooseHolder", Background = "w1/bg-blur" },
            // The chosen world's restaurant behind the list; the chooser shows the one of the selected world.
            Obj("Backdrops", Fill(),
                Obj("Backdrop1", Fill(), Img(P("w1/bg-blur"))),
                Obj("Backdrop2", Fill(), Img(P("w2/bg-blur")), Inactive),
                Obj("Backdrop3", Fill(), Img(P("w3/bg-blur")), Inactive)),
            Obj("Shade", Fill(), Img(P("popup/dim"), Color.white.WithAlpha(0.3f))),
            Header("", "TextStarsCurrentLevelChooser", "CoinlLevelsChooserText",
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef("Canvas/Menus/LevelChooserMenu")),
                Manager(nameof(MenuManager.ChangePopUpType), 6)),
            Obj("LevelChooseText", At(-80, 472, 820, 110), Label("WORLD 1", 66, outline: UiStyle.Ink, outlineWidth: 4)),
            Obj("ScrollFrame", At(0, -72, 1380, 880), Img(P("level/scroll-bg"))),
            Obj("LevelsScroll", At(0, -72, ListWidth + 40, ListViewHeight),
                Img(P("popup/dim"), Color.white.WithAlpha(0.1f), clickTarget: true),
                Comp<Zvz.Platform.Widgets.RectMask>(),
                Scroll("Content"),
                Obj("Content", At(0, MenuManager.LevelListTop, ListWidth, ListContentHeight),
                    Obj("LevelsHolder", Fill(),
                        Enumerable.Range(1, GlobalVariables.LevelsPerWorld).Select(LevelButton)))));

    /// <summary>Where the row of level <paramref name="level"/> sits in the list (its centre, from the list's middle).</summary>
    private static float LevelRowY(int level)
    {
        int row = (level - 1) / MenuManager.LevelsPerRow;
        return ListContentHeight / 2 - ListTopSpace - MenuManager.LevelRowHeight / 2 - MenuManager.LevelRowHeight * row;
    }

    /// <summary>Level <paramref name="n"/>'s button: child 0 a shadow, child 1 the open face "Unlocked" with its number,
    /// star slots and stars ("StarsHolder"), child 2 the locked face.</summary>
    private static SceneObject LevelButton(int n)
    {
        int column = (n - 1) % MenuManager.LevelsPerRow;
        float x = (column - (MenuManager.LevelsPerRow - 1) / 2f) * LevelColumnWidth;
        string number = n.ToString(CultureInfo.InvariantCulture);
        return Obj("Level" + number, At(x, LevelRowY(n), 210, 270), Panel(Color.white.WithAlpha(0f)),
            Btn(Manager(nameof(MenuManager.PlayButtonSound)), Manager(nameof(MenuManager.LoadLevel), n)),
            Obj("Shadow", At(7, 28, 170, 170), Img(P("level/locked"), ShadowTint)),
            Obj("Unlocked", Fill(), LevelFaceAnimator(),
                Obj("Sparkle", At(0, 40, 260, 260), Img(P("level/sparkle")), Inactive),
                Obj("Face", At(0, 40, 170, 170), Img(P("level/open"))),
                Obj("Number", At(0, 46, 150, 110), Label(number, 76, Color.white, outline: UiStyle.Ink, outlineWidth: 5)),
                Obj("StarSlots", At(0, -84, 190, 70),
                    Obj("Slot1", At(-60, 0, 54, 54), Img(P("level/star-off"))),
                    Obj("Slot2", At(0, 10, 54, 54), Img(P("level/star-off"))),
                    Obj("Slot3", At(60, 0, 54, 54), Img(P("level/star-off")))),
                Obj("StarsHolder", At(0, -84, 190, 70),
                    Obj("Star1", At(-60, 0, 58, 58), Img(P("level/star-on")), Inactive),
                    Obj("Star2", At(0, 10, 58, 58), Img(P("level/star-on")), Inactive),
                    Obj("Star3", At(60, 0, 58, 58), Img(P("level/star-on")), Inactive))),
            Obj("Locked", Fill(), Inactive,
                Obj("Face", At(0, 40, 170, 170), Img(P("level/locked")))));
    }

    /// <summary>The open face: at rest ("New State" puts it back, whatever played before) or sparkling as the level to
    /// play next.</summary>
    private static Animator LevelFaceAnimator() => Anim(
        State(Animator.RestState, Clip()
            .Active("Sparkle", (0f, false))
            .Pictures("Face", (0f, P("level/open")))
            .Scale("Face", (0f, 1f))
            .Scale("Number", (0f, 1f))),
        State("LevelSelectSparkleIdle", Clip(1.6f)
            .Active("Sparkle", (0f, true))
            .Pictures("Face", (0f, P("level/current")))
            .Rotate("Sparkle", (0f, 0f), (1.6f, 90f))
            .Alpha("Sparkle", (0f, 0.5f), (0.8f, 1f), (1.6f, 0.5f))
            .Scale("Face", (0f, 1f), (0.8f, 1.07f), (1.6f, 1f))
            .Scale("Number", (0f, 1f), (0.8f, 1.1f), (1.6f, 1f)), loop: true));
}

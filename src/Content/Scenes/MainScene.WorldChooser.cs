using System.Globalization;
using System.Numerics;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The world chooser: the carousel of the three restaurants with their locks and stars, the arrows, the three
/// mode buttons and the play button.</summary>
public static partial class MainScene
{
    private const float CardScale = 0.8f, SideScale = 0.5f;
    private const float SideX = 610, SideY = -30;
    private const float ModesY = -390;
    private const string ChooserBody = "AnimationHolder";

    private static readonly string[] WorldNames = { "DOWNTOWN DINER", "BEACH SHACK", "NEON NIGHTS" };
    /// <summary>Stars that open the second and the third world.</summary>
    private static readonly int[] WorldStarsNeeded = { 0, GlobalVariables.SecondWorldStars, GlobalVariables.ThirdWorldStars };

    private static SceneObject WorldChooserMenu()
    {
        var panel = MenuPanel.Build("WorldChooserMenu", new MenuPanelLook { Holder = "WorldChooseHolder", Background = "splash/bg" },
            Header("CHOOSE A WORLD", "TextStarsCurrentWorldChooser", "CoinlWorldChooserText",
                Manager(nameof(MenuManager.ClosePopUpMenu), ObjRef("Canvas/Menus/WorldChooserMenu")),
                Manager(nameof(MenuManager.ChangePopUpType), 1)),
            Obj("WorldsHolder", At(0, 40, 1920, 700), CarouselAnimator(), World(1), World(2), World(3)),
            Arrow("ArrowLeft", -360, "world/arrow-left", nameof(MenuManager.MoveRightWorld), Key.Left),
            Arrow("ArrowRight", 360, "world/arrow-right", nameof(MenuManager.MoveLeftWorld), Key.Right),
            ModesHolder(),
            UiButton.Wide("ButtonPlay", At(640, ModesY, 380, 130), "green", "PLAY",
                Manager(nameof(MenuManager.ChangePopUpType), 7),
                Manager(nameof(MenuManager.StartModeOrLevelSelector))).WithKey(Key.Enter));
        panel.Child("WorldChooseHolder").AddComponent(ChooserBodyAnimator());
        return panel;
    }

    // ---- the carousel ----

    /// <summary>A world's card, "World1".."World3": its restaurant, its name, its stars and, for the second and third, the lock.</summary>
    private static SceneObject World(int w)
    {
        var (x, y, s) = w switch { 1 => (0f, 0f, CardScale), 2 => (SideX, SideY, SideScale), _ => (-SideX, SideY, SideScale) };
        int max = GlobalVariables.LevelsPerWorld * 3;
        return Obj($"World{w}", At(x, y, 520, 640), Scaled(s), Img(P($"world/card-{w}")),
            Obj("Name", Anchor(0.5f, 0f, 0, 83, 420, 76), Label(WorldNames[w - 1], 40, UiStyle.Ink)),
            Obj("StarsHolder", Anchor(0.5f, 1f, 0, 0, 340, 100), Img(P("level/scroll-bg")),
                Obj("Icon", Anchor(0f, 0.5f, 56, 4, 84, 84), Img(P("menu/star"))),
                Obj("NumberHolder", FillInset(100, 8, 150, 8),
                    Obj("TextStarsCurrent", Fill(), Label("0", 54, UiStyle.Ink, TextAlignment.Right))),
                Obj("TextStarsMax", Anchor(1f, 0.5f, -78, 0, 140, 80),
                    Label("/" + max.ToString(CultureInfo.InvariantCulture), 44, UiStyle.Ink, TextAlignment.Left))),
            w == 1 ? null : Lock(WorldStarsNeeded[w - 1]));
    }

    /// <summary>The lock over a closed world, with the stars it needs; it shakes when the player tries to enter or taps it.</summary>
    private static SceneObject Lock(int starsNeeded) =>
        Obj("Locked", Fill(), Img(P("world/lock-overlay"), clickTarget: true),
            // A tap on the lock itself answers the way play does on a closed world.
            Btn(Call("SoundManager", nameof(Zvz.Game.Sound.SoundManager.Play_LockedItem)), Call(".", nameof(Animator.Play), "LockedWorldClick")),
            Obj("Need", Anchor(0.5f, 0f, 0, 200, 400, 100), Img(P("level/scroll-bg")),
                Obj("Text", FillInset(30, 8, 110, 8), Label("NEED " + starsNeeded.ToString(CultureInfo.InvariantCulture), 48, UiStyle.Ink)),
                Obj("Icon", Anchor(1f, 0.5f, -70, 2, 76, 76), Img(P("menu/star")))),
            Anim(State("LockedWorldClick", Clip(0.6f)
                .Rotate("", (0f, 0f), (0.08f, -5f), (0.2f, 5f), (0.32f, -4f), (0.44f, 3f), (0.6f, 0f))
                .ScalePop("Need", (0f, 1.3f), (0.5f, 1f)))));

    /// <summary>The carousel's six moves. Forward (to the next world) the centre card goes left, the right one comes in
    /// and the left one goes round behind to the right; backward the other way.</summary>
    private static Animator CarouselAnimator() => Anim(
        CarouselMove("WorldsMove1", leaving: 1, arriving: 2, round: 3, forward: true),
        CarouselMove("WorldsMove2", leaving: 2, arriving: 3, round: 1, forward: true),
        CarouselMove("WorldsMove3", leaving: 3, arriving: 1, round: 2, forward: true),
        CarouselMove("WorldsMove1Reverse", leaving: 2, arriving: 1, round: 3, forward: false),
        CarouselMove("WorldsMove2Reverse", leaving: 3, arriving: 2, round: 1, forward: false),
        CarouselMove("WorldsMove3Reverse", leaving: 1, arriving: 3, round: 2, forward: false));

    private static AnimState CarouselMove(string name, int leaving, int arriving, int round, bool forward)
    {
        const float t = 0.45f, half = t / 2;
        float away = forward ? -SideX : SideX;
        var clip = Clip(t)
            .Move($"World{leaving}", (0f, 0f, 0f), (t, away, SideY))
            .Scale($"World{leaving}", (0f, CardScale), (t, SideScale))
            .Move($"World{arriving}", (0f, -away, SideY), (t, 0f, 0f))
            .ScalePop($"World{arriving}", (0f, SideScale), (t, CardScale))
            .Track($"World{round}", AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(away, SideY, 0, 0), Ease.Step), new AnimKey(half, new(-away, SideY, 0, 0)))
            .Scale($"World{round}", (0f, SideScale), (half, 0f), (t, SideScale));
        return State(name, clip);
    }

    private static SceneObject Arrow(string name, float x, string picture, string move, Key key) =>
        Obj(name + "Holder", At(x, 40, 120, 160),
            Anim("ArrowNudge", State("ArrowNudge", Clip(1.4f)
                .Move("", (0f, x, 40f), (0.7f, x + MathF.Sign(x) * 12, 40f), (1.4f, x, 40f)), loop: true)),
            UiButton.Make(name, Fill(), picture, null, clickSound: false,
                Manager(nameof(MenuManager.PlayWorldChooseSound)),
                Manager(move)).WithKey(key));

    // ---- the modes ----

    private static readonly (string Name, string Icon, string Label)[] Modes =
    {
        ("Chef", "mode/championship", "CHAMPION"),
        ("Career", "mode/career", "CAREER"),
        ("TimeAttack", "mode/timeattack", "TIME ATTACK"),
    };

    /// <summary>The two rows of mode buttons: child k of each is mode k (0 championship, 1 career, 2 time attack);
    /// career starts selected. The championship's deselected button is "ChefDeselected" with its picture "ChefBlue",
    /// locked under the cool-down overlay "Available" until the championship clock opens it.</summary>
    private static SceneObject ModesHolder() =>
        Obj("ModesHolder", At(-230, ModesY, 900, 200),
            Obj("DeselectedHolder", Fill(), Modes.Select((m, k) => DeselectedMode(k, m.Name, m.Icon, m.Label))),
            Obj("SelectedHolder", Fill(), Modes.Select((m, k) => SelectedMode(k, m.Name, m.Icon, m.Label))),
            CoolDownOverlay());

    private static float ModeX(int k) => (k - 1) * 300f;

    /// <summary>Locked look of the championship: dimmed picture, button not responding.</summary>
    private static readonly Color LockedDim = new(0.45f, 0.45f, 0.5f, 1f);
    private static readonly Color DeselectedTint = new(0.8f, 0.76f, 0.72f, 1f);

    private static SceneObject DeselectedMode(int k, string name, string icon, string label)
    {
        bool chef = k == 0;
        return Obj(name + "Deselected", At(ModeX(k), 0, 270, 170), Img(P("mode/button"), DeselectedTint),
            Comp<Button>(b =>
            {
                b.onClick.Add(Manager(nameof(MenuManager.PlayButtonSound)));
                b.onClick.Add(Manager(nameof(MenuManager.SelectGameMode), k));
                b.interactable = !chef;
            }),
            Obj(chef ? "ChefBlue" : "Icon", At(0, 26, 112, 112), Img(P(icon), chef ? LockedDim : Color.white)),
            Obj("Text", Anchor(0.5f, 0f, 0, 34, 250, 46), Label(label, 30, UiStyle.Ink, bold: true)),
            k == 1 ? Inactive : null);
    }

    private static SceneObject SelectedMode(int k, string name, string icon, string label) =>
        Obj(name + "Selected", At(ModeX(k), 10, 270, 170), k == 1 ? null : Inactive,
            Obj("Glow", At(0, 0, 360, 260), Img(P("level/sparkle"), Color.white.WithAlpha(0.7f))),
            Obj("Card", Fill(), Img(P("mode/button"))),
            Obj("Icon", At(0, 26, 118, 118), Img(P(icon))),
            Obj("Text", Anchor(0.5f, 0f, 0, 34, 250, 46), Label(label, 31, UiStyle.Ink, bold: true)),
            Anim("ModeSelectedIdle", State("ModeSelectedIdle", Clip(1.2f)
                .Scale("", (0f, 1.08f), (0.6f, 1.12f), (1.2f, 1.08f))
                .Rotate("Glow", (0f, 0f), (1.2f, 30f)), loop: true)));

    /// <summary>The cool-down overlay over the championship's button, with the time left.</summary>
    private static SceneObject CoolDownOverlay() =>
        Obj("Available", At(ModeX(0), 0, 270, 170), Img(P("mode/button"), new Color(0.16f, 0.12f, 0.14f, 0.82f), clickTarget: true),
            Obj("Timer", At(-40, 30, 90, 90), Img(P("champ/timer"))),
            Obj("Padlock", At(40, 30, 56, 72), Img(P("icon/lock"))),
            Obj("TimerText", Anchor(0.5f, 0f, 0, 36, 250, 52), Label("02:00:00", 40, Color.white, outline: UiStyle.Ink)));

    /// <summary>The chooser's body: "Empty" puts the cards, the arrows, the modes and the play button out of sight;
    /// "LevelChooseArriving" brings them in one after another.</summary>
    private static Animator ChooserBodyAnimator()
    {
        string worlds = ChooserBody + "/WorldsHolder", modes = ChooserBody + "/ModesHolder", play = ChooserBody + "/ButtonPlay";
        string left = ChooserBody + "/ArrowLeftHolder/ArrowLeft", right = ChooserBody + "/ArrowRightHolder/ArrowRight";
        var empty = Clip()
            .Scale(worlds, (0f, 0f))
            .Move(modes, (0f, -230f, -760f))
            .Scale(play, (0f, 0f))
            .Scale(left, (0f, 0f))
            .Scale(right, (0f, 0f));
        var arriving = Clip(0.9f)
            .ScalePop(worlds, (0f, 0f), (0.15f, 0.2f), (0.55f, 1f))
            .Track(modes, AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(-230, -760, 0, 0), Ease.Step), new AnimKey(0.25f, new(-230, -760, 0, 0), Ease.BackOut),
                new AnimKey(0.65f, new(-230, ModesY, 0, 0)))
            .ScalePop(play, (0f, 0f), (0.45f, 0f), (0.8f, 1f))
            .ScalePop(left, (0f, 0f), (0.4f, 0f), (0.7f, 1f))
            .ScalePop(right, (0f, 0f), (0.4f, 0f), (0.7f, 1f));
        return Anim("Empty", State("Empty", empty), State("LevelChooseArriving", arriving));
    }

    private static Action<SceneObject> Scaled(float s) => o => o.Layout.localScale = new Vector3(s, s, 1);
}

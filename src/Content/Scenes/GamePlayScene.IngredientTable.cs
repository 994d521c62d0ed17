using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Input;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The worktable's buttons: 14 ingredients in two rows, 4 side dishes, the two clock power-ups, and the
/// championship's submit and undo.</summary>
public static partial class GamePlayScene
{
    private const float SlotSize = 130, SlotStep = 148;
    private const float TopRowY = TableY + 100, BottomRowY = TableY - 40;
    private const float FirstColumnX = -850;

    /// <summary>How a locked slot's picture is tinted under its lock.</summary>
    private static readonly Color LockedTint = new(0.42f, 0.42f, 0.46f, 1f);

    /// <summary>Buttons go dim only a little while the next order comes, so the table does not flash.</summary>
    private static readonly Color WaitingTint = new(0.86f, 0.86f, 0.86f, 1f);

    /// <summary>The keys of the table, laid out as the table is: the top row of slots on the keyboard's number row,
    /// the bottom row on the letters under it, the side dishes' two columns carrying on to the right of the ingredients.</summary>
    public static readonly Key[] IngredientKeys =
    {
        Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7,
        Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U,
    };

    public static readonly Key[] SideFoodKeys = { Key.D8, Key.D9, Key.I, Key.O };

    /// <summary>The championship's submit and undo.</summary>
    public const Key SubmitKey = Key.Space, UndoKey = Key.Z;

    private static SceneObject IngredientSlots() =>
        Obj("IngredientsHolder", Fill(),
            Enumerable.Range(0, 14).Select(i => Slot("IngredientSlot" + (i + 1),
                FirstColumnX + i % 7 * SlotStep, i < 7 ? TopRowY : BottomRowY,
                W(BuiltWorld, $"ingredient-table/{i + 1}"), nameof(LevelGenerator.ClickedIngredient), i + 1, IngredientKeys[i])));

    private static SceneObject SideFoodSlots() =>
        Obj("SideFoodsHolder", Fill(),
            Enumerable.Range(0, 4).Select(i => Slot("SideFoodSlot" + (i + 1),
                FirstColumnX + (7.35f + i % 2) * SlotStep, i < 2 ? TopRowY : BottomRowY,
                W(BuiltWorld, $"side/{i + 1}"), nameof(LevelGenerator.ClickedSideFood), i, SideFoodKeys[i])));

    /// <summary>A slot on the table: its background, the button (child 0, whose first child is the hint arrow) and
    /// the lock cover (child 1). Every slot starts locked; the shift opens the ones its level offers.</summary>
    private static SceneObject Slot(string name, float x, float y, Picture picture, string method, int argument, Key key) =>
        Obj(name, At(x, y, SlotSize, SlotSize), Img(W(BuiltWorld, "slot")), SlotWiggle(),
            Obj("Button", At(0, 4, 112, 112), Img(picture, LockedTint, clickTarget: true),
                Comp<Button>(b =>
                {
                    b.onClick.Add(Call("LevelGenerator", method, argument));
                    b.interactable = false;
                    b.disabledTint = WaitingTint;
                }),
                HintArrow()).WithKey(key),
            Obj("Lock", At(0, 0, 110, 110), Img(P("ui/lock"))));

    /// <summary>The hint arrow above a slot, bobbing while it shows.</summary>
    private static SceneObject HintArrow() =>
        Obj("HintArrow", At(0, 80, 56, 70), Inactive, Img(P("ui/hint-arrow")),
            Anim("HintBob", State("HintBob", Clip(0.8f).Move("", (0f, 0f, 80f), (0.4f, 0f, 96f), (0.8f, 0f, 80f)), loop: true)));

    /// <summary>The championship's refusal: the slot of the only ingredient allowed shakes.</summary>
    private static Animator SlotWiggle() => Anim(
        State("IngredientChampionshipWrongIdle", Clip(0.5f)
            .Rotate("", (0f, 0f), (0.08f, -9f), (0.17f, 9f), (0.26f, -7f), (0.35f, 5f), (0.5f, 0f))
            .ScalePop("", (0f, 1.12f), (0.5f, 1f))));

    // ---- the clock power-ups, at the right end of the table ----

    private static SceneObject ClockPowerUps() =>
        Obj("PowerUpsHolder", Fill(),
            // The freeze leaves the header's coins to the menu manager's refresh; the extra seconds set them themselves.
            ClockPowerUp("StopTimeImage", "LockedStopTime", 655, "ui/power/freeze", "FREEZE",
                Call("LevelTimer", nameof(LevelTimer.TimeFreeze)), Call("Canvas", nameof(MenuManager.RefreshCoins))),
            ClockPowerUp("AddTimeImage", "LockedAddTime", 825, "ui/power/addtime", "+10 SEC", Call("LevelTimer", nameof(LevelTimer.AddTime))));

    private static SceneObject ClockPowerUp(string name, string lockName, float x, string picture, string caption, params ClickBinding[] bindings) =>
        Obj(name, At(x, TableY + 40, 150, 150), Img(P(picture), LockedTint, clickTarget: true),
            Comp<Button>(b =>
            {
                b.onClick.AddRange(bindings);
                b.interactable = false;
            }),
            Obj("Caption", At(0, 98, 220, 50), Label(caption, 34, Color.white, outline: UiStyle.Ink)),
            Obj("Price", At(12, -100, 160, 50), Label(LevelTimer.InGamePowerPrice.ToString(), 38, Color.yellow, outline: UiStyle.Ink)),
            Obj("PriceCoin", At(-62, -100, 44, 44), Img(P("menu/coin"))),
            Obj(lockName, At(0, 0, 120, 120), Img(P("ui/lock"))));

    // ---- the championship's controls, where the power-ups are in the other modes ----

    private static SceneObject ChampionshipControls() =>
        Obj("ChampionshipHolder", Fill(),
            Obj("SubmitHolder", At(740, TableY + 70, 300, 110),
                Anim(State("SubmitPulsing", Clip(0.9f).ScalePop("", (0f, 1.18f), (0.3f, 0.96f), (0.6f, 1.08f), (0.9f, 1f)))),
                UiButton.Wide("ButtonSubmit", Fill(), "green", "SUBMIT",
                    Call("LevelGenerator", nameof(LevelGenerator.SubmitMeal))).WithKey(SubmitKey, CapCorner.TopRight)),
            UiButton.Wide("ButtonUndo", At(740, TableY - 70, 260, 100), "orange", "UNDO",
                Call("LevelGenerator", nameof(LevelGenerator.UndoMeal))).WithKey(UndoKey));
}

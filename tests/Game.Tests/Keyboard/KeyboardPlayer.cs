using Zvz.Content.Scenes;
using Zvz.Game.Shift;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Input;
using Zvz.Tests.Game.Shift;

namespace Zvz.Tests.Game.Keyboard;

/// <summary>A player at the keyboard: every press goes through the real input, one frame down and one frame up,
/// and nothing here touches the pointer.</summary>
internal static class KeyboardPlayer
{
    public const string GoalPopUp = "Canvas/PopUps/PopUpGoal";
    public const string UnlockPopUp = "Canvas/PopUps/PopUpUnlocked";
    public const string PausePopUp = "Canvas/PopUps/PopUpPause";
    public const string MessagePopUp = "Canvas/PopUps/PopUpMessage";

    public static Key IngredientKey(int ingredient) => GamePlayScene.IngredientKeys[ingredient - 1];
    public static Key SideFoodKey(int sideFood) => GamePlayScene.SideFoodKeys[sideFood - 1];

    public static void Press(this HeadlessGame game, params Key[] keys)
    {
        foreach (var k in keys) game.PressKey(k);
    }

    /// <summary>Enter through the career's first pop-ups (the unlock news, if the level brings one, then the goal) until
    /// the shift runs.</summary>
    public static void StartCareerWithEnter(this HeadlessGame game)
    {
        game.RunUntil(() => game.Object(GoalPopUp).activeSelf || game.Object(UnlockPopUp).activeSelf, 3, "the first pop-up");
        game.Run(0.5);
        if (game.Object(UnlockPopUp).activeSelf)
        {
            game.Press(Key.Enter);
            game.RunUntil(() => game.Object(GoalPopUp).activeSelf, 3, "the goal pop-up");
            game.Run(0.5);
        }
        game.Press(Key.Enter);
        game.RunUntil(() => LevelGenerator.gameActive, 3, "the start of the shift");
        game.Run(0.6);
    }

    /// <summary>Builds the order on the counter with its keys: the burger bottom up, then the side dishes.</summary>
    public static int ServeByKeys(this HeadlessGame game)
    {
        var g = game.Generator();
        var burger = g.ingredientsList.ToArray();
        var sides = g.sideFoodOrdersBackUp.ToArray();
        foreach (var n in burger) game.Press(IngredientKey(n));
        foreach (var k in sides) game.Press(SideFoodKey(k));
        return burger.Length + sides.Length;
    }

    /// <summary>An order is on the counter and the table takes it (what the player sees; no input is made).</summary>
    public static bool OrderWaiting(this HeadlessGame game) => game.CanClick(ShiftGame.IngredientButton(1));
}

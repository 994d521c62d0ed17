/*
 * Drives a headless career shift to its win screen or its pause pop-up, leaves through a button,
 * and sends more input before the scene has changed. Results are read from static game state and
 * from the engine's scene name, so each test loads its own game and disposes of it at the end.
 */
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;

namespace Zvz.Tests.Game.Shift;

/// <summary>Leaving a shift through the curtain happens once, whatever is tapped or pressed while it falls.</summary>
public class LeavingTests
{
    private const string Next = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext";

    [Fact]
    public void Tapping_next_twice_while_the_curtain_falls_goes_on_one_level()
    {
        using var game = ShiftGame.Career(level: 7);
        ShiftGame.SetGoal(7, 10);
        // A score of 50 against a goal of 10, with one second on the clock, brings up the win
        // screen within the four-second limit.
        LevelGenerator.score = 50;
        game.Clock().counterTime = 1;
        game.RunUntil(() => game.CanClick(Next), 4, "the win screen's next button");

        game.Click(Next);
        // The button may refuse a second click or accept it; either way the level must move by
        // one.
        if (game.CanClick(Next)) game.Click(Next);
        game.Generator().StartLoadingSceneFromGameplay("next"); // a key press on the way out lands here too

        Assert.Equal(8, GlobalVariables.currentLevel);
        game.RunUntil(() => game.Engine.CurrentScene.name == "LoadingGamePlayScene", 5, "the loading scene");
        game.RunUntil(() => game.Engine.CurrentScene.name == "GamePlay", 3, "the next shift");
        // Checked again in the new shift, because a late second advance would show here as 9.
        Assert.Equal(8, GlobalVariables.currentLevel);
    }

    [Fact]
    public void The_back_key_on_the_way_out_of_a_paused_shift_does_not_resume_it()
    {
        using var game = ShiftGame.Career(level: 5);
        game.Click("ButtonPause");
        game.Run(0.5);
        Assert.Equal(2, MenuManager.popupType);
        Assert.False(LevelGenerator.gameActive);

        game.Click("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonRestart");
        game.Run(0.2); // the curtain is still falling
        Assert.Equal("GamePlay", game.Engine.CurrentScene.name);
        game.PressBack();

        // The pause had already cleared this flag, so a back key that resumed the shift would set
        // it.
        Assert.False(LevelGenerator.gameActive);
        game.RunUntil(() => game.Engine.CurrentScene.name == "GamePlay" && game.Object("Canvas/PopUps/PopUpGoal").activeSelf, 8,
            "the restarted shift's goal pop-up");
    }
}

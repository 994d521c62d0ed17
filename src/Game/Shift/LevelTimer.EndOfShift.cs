/*
 * Closes a career shift after the clock has run out. TimeUp schedules ShowWinLosePopUpWithDelay
 * half a second later; it silences the shift, compares LevelGenerator.score with the level's goal
 * and opens the lose or the win menu. ShowEarnings fills the labels of either menu, and a win goes
 * on to StarsFor. The score and both earnings are static fields of LevelGenerator, so they must
 * still hold this shift's values when the method runs.
 */
using System.Globalization;
using Zvz.Game.Menus;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelTimer
{
    /// <summary>The career end of shift: the win or lose screen with the earnings and, for a win, the stars.</summary>
    public void ShowWinLosePopUpWithDelay()
    {
        var sound = SoundManager.Instance;
        if (sound != null)
        {
            // A stored position above zero would let a later Resume_TimeCountDown start the
            // count-down again; at zero it returns at once.
            SoundManager.resumeCountdownTime = 0;
            sound.Stop_TimeCountDown();
            sound.Stop_CustomerMad();
            sound.Stop_CustomerMadDeparting();
            sound.Stop_CustomerHappyDeparting();
        }
        LevelGenerator.StopSteam(clockToo: true);
        HideAllHintArrows();

        // Level numbers start at 1, list entries at 0.
        int goal = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1].levelGoal;
        int score = LevelGenerator.score;
        var popUps = SceneObject.Require("Canvas/PopUps");
        var menus = SceneObject.Require("Canvas").Require<MenuManager>();

        // A score equal to the goal wins. The lose branch returns, so winGame, the tutorial flag
        // and the stars stay untouched.
        if (score < goal)
        {
            sound?.Stop_GameplayMusic();
            sound?.Play_Lose();
            MenuManager.popupType = 0;
            menus.ShowMenu(popUps.Child("LoseMenu"));
            ShowEarnings("IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText", "<color=#ff0000ff>", score, goal);
            return;
        }

        LevelGenerator.winGame = true;
        if (LevelGenerator.tutorial)
        {
            GlobalVariables.tutorialPassed = true;
            Prefs.SetInt("tutorialPassed", 1);
            Prefs.Save();
        }
        sound?.Stop_GameplayMusic();
        sound?.Play_Win();
        MenuManager.popupType = 0;
        menus.ShowMenu(popUps.Child("WinMenu"));
        ShowEarnings("IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText", "<color=#00ff00ff>", score, goal);

        int stars = StarsFor(score, goal);
        // Two stars hide only Star3Holder; one star hides both holders.
        if (stars < 3) SceneObject.Require("Star3Holder").SetActive(false);
        if (stars < 2) SceneObject.Require("Star2Holder").SetActive(false);
        SceneObject.Require("GlobalVariables").Require<GlobalVariables>()
            .ChangeStarsOnWorld(GlobalVariables.numberOfWorldSelected, stars);
    }

    /// <summary>One star for reaching the goal, two for more than a tenth above it, three for more than 30 %.</summary>
    public static int StarsFor(int score, int goal)
    {
        // The division drops fractions and the score must be strictly higher: for a goal of 250
        // the limits are 325 and 275, so 325 gives two stars and 326 gives three.
        if (score > goal + goal * 30 / 100) return 3;
        if (score > goal + goal * 10 / 100) return 2;
        return 1;
    }

    /// <summary>The meal and tip lines always add up to the score.</summary>
    private static void ShowEarnings(string mealLabel, string tipsLabel, string goalLabel, string colour, int score, int goal)
    {
        // The score decides, and a difference is put on the meals: a score of 300 with 40 in tips
        // shows 260 for meals.
        if (LevelGenerator.mealEarningFinal + LevelGenerator.tipsEarningsFinal != score)
            LevelGenerator.mealEarningFinal = score - LevelGenerator.tipsEarningsFinal;
        SceneObject.Require(mealLabel).Require<TextLabel>().text = LevelGenerator.mealEarningFinal.ToString(CultureInfo.InvariantCulture);
        SceneObject.Require(tipsLabel).Require<TextLabel>().text = LevelGenerator.tipsEarningsFinal.ToString(CultureInfo.InvariantCulture);
        SceneObject.Require(goalLabel).Require<TextLabel>().text =
            colour + score.ToString(CultureInfo.InvariantCulture) + "</color>/" + goal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The counts are fixed, so the holders need at least 14 and 4 slots, with the arrow two levels
    /// below each slot.
    /// </summary>
    private static void HideAllHintArrows()
    {
        var ingredients = SceneObject.Require("IngredientsHolder");
        for (int i = 0; i < 14; i++) ingredients.GetChild(i).GetChild(0).GetChild(0).SetActive(false);
        var sides = SceneObject.Require("SideFoodsHolder");
        for (int i = 0; i < 4; i++) sides.GetChild(i).GetChild(0).GetChild(0).SetActive(false);
    }
}

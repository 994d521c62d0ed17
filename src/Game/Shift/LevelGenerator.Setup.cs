/*
 * Prepares a shift and starts it. Created clears the shift's flags and puts the chosen world's
 * pictures on the slots. SceneStarted runs SetUpShift, which turns mode and level into limits,
 * looks up the scene objects kept in fields, fills the goal pop-up and opens the unlocked slots
 * and power-ups. The limits live in GlobalVariables and in fields such as
 * maxNumberOfSideFoodOrders, so they must be set before the slot loops read them. StartGame then
 * brings the first order, except in the championship, and after a pause sets the game and its
 * timers running.
 */
using Zvz.Game.Ads;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    /// <summary>Dresses the restaurant in the chosen world's pictures.</summary>
    protected override void Created()
    {
        Debug.Log("SVET JE " + GlobalVariables.numberOfWorldSelected);
        timeVideoWatched = false;
        // A new player's very first level, the tutorial, is not interrupted by an advert; the advert keeps its turn
        // for the way into a later shift.
        if (!IsFirstLevel) AdManager.instance?.ShowInterstitialAd();
        tipsEarningsFinal = 0;
        mealEarningFinal = 0;
        // SetUpShift sets this straight back to true in time attack; otherwise it waits for
        // StartGameChange.
        gameStarted = false;

        // The third world is stored as 0, not 3. Any other value matches no case and leaves the
        // scene's pictures as they are.
        switch (GlobalVariables.numberOfWorldSelected)
        {
            case 1:
                tutorial = GlobalVariables.currentLevel == 1 && !GlobalVariables.tutorialPassed;
                // True means the tips tutorial is not due. On an unpassed first level tutorial
                // becomes true and this false, so the first CreateTip halts the clock and shows
                // the tips lesson.
                tipsTutorial = !tutorial;
                // The last argument is the number of table pieces to dress: eight in this world,
                // nine in the other two.
                DressWorld(WorldOneSprites, IngredientWorld1ReferenceSprites, IngredientOnTableWorld1ReferenceSprites, SideFoodSpritesWorld1, 8);
                break;
            case 2:
                DressWorld(WorldTwoSprites, IngredientWorld2ReferenceSprites, IngredientOnTableWorld2ReferenceSprites, SideFoodSpritesWorld2, 9);
                break;
            case 0:
                DressWorld(WorldThreeSprites, IngredientWorld3ReferenceSprites, IngredientOnTableWorld3ReferenceSprites, SideFoodSpritesWorld3, 9);
                break;
        }
    }

    /// <summary>The career's tutorial level, while the player has not yet passed it.</summary>
    private static bool IsFirstLevel =>
        GlobalVariables.GameplayMode == 1 && GlobalVariables.numberOfWorldSelected == 1 && GlobalVariables.currentLevel == 1
        && !GlobalVariables.tutorialPassed;

    /// <summary>
    /// Pictures are taken by position, so the arrays must keep their order and length: at least 10
    /// in world, 14 in ingredients and onTable, and 4 in sideFoods. A shorter array throws halfway
    /// and leaves the room partly dressed. All slots are dressed, locked ones included, whatever
    /// the level has unlocked.
    /// </summary>
    private void DressWorld(Picture[] world, Picture[] ingredients, Picture[] onTable, Picture[] sideFoods, int tablePieces)
    {
        SetPicture("MainMenu/AnimationHolder/BG", world[0]);
        SetPicture("MainMenu/AnimationHolder/BG/BGBlur", world[1]);
        SetPicture("RestorantHolder", world[2]);
        SetPicture("Tray", world[3]);
        SetPicture("Plate", world[4]);
        SetPicture("LeftLegImage", world[5]);
        SetPicture("RightLegImage", world[5]);
        SetPicture("TableHolderImage", world[6]);
        SetPicture("BurgerPosterImage", world[7]);
        var ingredientSlots = SceneObject.Require("IngredientsHolder");
        // The slot itself gets the shared backing picture; the food's own picture goes on its
        // child 0 further down.
        for (int i = 0; i < 14; i++) ingredientSlots.GetChild(i).Require<Image>().sprite = world[8];
        var sideSlots = SceneObject.Require("SideFoodsHolder");
        for (int i = 0; i < 4; i++) sideSlots.GetChild(i).Require<Image>().sprite = world[8];
        var table = SceneObject.Require("TableHolder");
        for (int i = 0; i < tablePieces; i++) table.GetChild(i).Require<Image>().sprite = world[9];

        for (int i = 0; i < 4; i++)
        {
            // One picture serves twice for a side dish: kept here for ClickedSideFood to lay on
            // the tray, and shown on the button.
            SideFoodSprites[i] = sideFoods[i];
            sideSlots.GetChild(i).GetChild(0).Require<Image>().sprite = sideFoods[i];
        }
        // Ingredients have two sets: this one is what ClickedIngredient lays in the burger, while
        // onTable is what the button shows.
        for (int i = 0; i < 14; i++) IngredientsSprites[i] = ingredients[i];
        for (int i = 0; i < 14; i++) ingredientSlots.GetChild(i).GetChild(0).Require<Image>().sprite = onTable[i];
    }

    private static void SetPicture(string path, Picture picture) => SceneObject.Require(path).Require<Image>().sprite = picture;

    /// <summary>Sets the shift up for the mode and the level. A failure is logged and the rest is skipped.</summary>
    protected override void SceneStarted()
    {
        try
        {
            SetUpShift();
        }
        catch (Exception e)
        {
            // Only the message is logged, not the step that failed. Whatever was set before the
            // failure stays set, so fields looked up later in SetUpShift may still be empty while
            // the scene goes on.
            Debug.Log("Shift set-up failed: " + e.Message);
        }
    }

    /// <summary>
    /// The order of steps matters. The mode's branch comes first because the slot loops use its
    /// counts, the two hint holders are found before those loops, and the unlock labels before
    /// SetGoalPopUp, which writes to them.
    /// </summary>
    private void SetUpShift()
    {
        int level = GlobalVariables.currentLevel;
        switch (GlobalVariables.GameplayMode)
        {
            case 0:
                Debug.Log("Chef Championship MODE");
                SceneObject.Require("PowerUpsHolder").SetActive(false);
                var tray = SceneObject.Require("FoodDeliveryHolder");
                // With the animator off no animation moves the tray, so its scale and place are
                // set by hand.
                tray.Require<Animator>().enabled = false;
                tray.Layout.localScale = System.Numerics.Vector3.One;
                tray.Layout.anchoredPosition = new System.Numerics.Vector2(-190, 236);
                SceneObject.Require("LevelTimerHolder").SetActive(false);
                SceneObject.Require("HeaderHolder/GoalHolder").SetActive(false);
                SceneObject.Require("MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder").SetActive(false);
                // The judge does not run out of patience: a full bar that never moves would only mislead.
                SceneObject.Require("CustomerTimer").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = 14;
                GlobalVariables.numberOfUnlockedSideFoods = 4;
                break;
            case 1:
                SceneObject.Require("ChampionshipHolder").SetActive(false);
                Debug.Log("Career MODE");
                // The career takes its limits from the level tables. Level 12, for example, gives
                // burgers of up to 6 ingredients, 3 characters, 6 unlocked ingredients and 1 side
                // dish.
                maxNumberOfIngredientsPerOrder = BurgerSizeFor(level);
                maxNumberOfCharachters = CharactersFor(level);
                GlobalVariables.numberOfUnlockedIngredients = IngredientsFor(level);
                GlobalVariables.numberOfUnlockedSideFoods = SideFoodsFor(level);
                break;
            case 2:
                gameStarted = true;
                SceneObject.Require("ChampionshipHolder").SetActive(false);
                Debug.Log("TimeAttack MODE");
                SceneObject.Require("CustomerTimer").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = 14;
                GlobalVariables.numberOfUnlockedSideFoods = 4;
                // The same size the career reaches from level 50 on; time attack has everything
                // unlocked whatever the level.
                maxNumberOfIngredientsPerOrder = 10;
                break;
        }

        // No customer yet. CreateTip uses this as a list index, so it has to be 0 or more before
        // the first career meal is served.
        currentCharacter = -1;
        hintHolder = SceneObject.Require("IngredientsHolder");
        sideFoodHintsHolder = SceneObject.Require("SideFoodsHolder");

        var popUps = SceneObject.Require("Canvas/PopUps");
        popUps.Child("LoadingHolder/LoadingHolder/AnimationHolder").Require<Animator>().Play("LoadingGameplayDeparting");

        bool championship = GlobalVariables.GameplayMode == 0;
        // In the championship CoinsNumberText is not set here; BuyStartPowerUp checks it for null
        // before writing.
        if (!championship)
        {
            CoinsNumberText = SceneObject.Require("CoinsText").Require<TextLabel>();
            string balance = GlobalVariables.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (coins != null) coins.text = balance;
            CoinsNumberText.text = balance;
        }

        var canvas = SceneObject.Require("Canvas");
        titleUnlock = canvas.Child("PopUps/PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader").Require<TextLabel>();
        messageUnlock = canvas.Child("PopUps/PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage").Require<TextLabel>();
        imageUnlock = canvas.Child("PopUps/PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item").Require<Image>();
        SetGoalPopUp();

        Character = SceneObject.Require("CharacterHolder/AnimationHolder").Require<Animator>();
        DeliveryHolder = SceneObject.Require("DeliveryHolder");
        if (!championship)
        {
            MainMealOrder = SceneObject.Require("MainMealOrder");
            SideFoodOrder = SceneObject.Require("SideFoodOrder");
        }
        DeliverySideFoodHolder = SceneObject.Require("DeliverySideFoodHolder");
        FoodDeliveryHolder = SceneObject.Require("FoodDeliveryHolder");
        CorrectHolder = SceneObject.Require("CorrectHolder");
        // ShowBadge swaps these two pictures in and out of a single badge, so they are read once
        // from the scene's reference images.
        CorrectSprite = SceneObject.Require("ReferenceImage/CorrectImage").Require<Image>().sprite;
        IncorectSprite = SceneObject.Require("ReferenceImage/IncorrectImage").Require<Image>().sprite;
        CharacterChangerObject = SceneObject.Require("CharacterHolder");

        maxNumberOfSideFoodOrders = GlobalVariables.numberOfUnlockedSideFoods;
        // Opens the first slots up to the unlocked count. On career levels 1 to 5 the count is 0,
        // so no side slot is opened. Slots past the count are not touched and keep the state the
        // scene gave them.
        for (int i = 0; i < maxNumberOfSideFoodOrders; i++)
        {
            var slot = sideFoodHintsHolder.GetChild(i);
            var button = slot.GetChild(0);
            button.SetActive(true);
            button.Require<Image>().color = Color.white;
            slot.GetChild(1).SetActive(false);
        }
        for (int i = 0; i < GlobalVariables.numberOfUnlockedIngredients; i++)
        {
            var slot = hintHolder.GetChild(i);
            var button = slot.GetChild(0);
            button.SetActive(true);
            slot.GetChild(1).SetActive(false);
            button.Require<Image>().color = Color.white;
        }

        // Slots 0, 1 and 2 are the hint, tip master and happy time power-ups, the same numbers
        // MarkBought uses, so the order must match. The thresholds add up: level 35 opens the
        // first two. The level counts here in all three modes.
        var powers = SceneObject.Require("PopUps/PopUpGoal/AnimationHolder/Body/ContentHolder").Child("PowerslHolder");
        if (level >= 8) OpenStartPowerUp(powers.GetChild(0), "BoostHints");
        if (level >= 32) OpenStartPowerUp(powers.GetChild(1), "BoostMagnet");
        if (level >= 48) OpenStartPowerUp(powers.GetChild(2), "BoostHappines");

        // The championship has hidden PowerUpsHolder above, so it leaves before the power-ups used
        // during the shift are opened.
        if (championship) return;
        if (level >= 11) OpenClockPowerUp("StopTimeImage", "LockedStopTime", "PowerUpFreezeTime");
        if (level >= 21) OpenClockPowerUp("AddTimeImage", "LockedAddTime", "PowerUpAddTime");
    }

    /// <summary>
    /// Relies on the order of the slot's children: 0 is the button, 2 its label, and 3 is hidden
    /// once the power-up is open. The key is stored as 1 to record the opening, and is written
    /// again at each shift that qualifies.
    /// </summary>
    private static void OpenStartPowerUp(SceneObject slot, string key)
    {
        var button = slot.GetChild(0);
        button.Require<Image>().color = Color.white;
        slot.GetChild(2).Require<TextLabel>().color = Color.white;
        slot.GetChild(3).SetActive(false);
        button.Require<Button>().interactable = true;
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    /// <summary>
    /// Does the same for a power-up used during the shift, but finds the button and its lock by
    /// name, as they do not share a numbered slot.
    /// </summary>
    private static void OpenClockPowerUp(string buttonName, string lockName, string key)
    {
        var button = SceneObject.Require(buttonName);
        button.Require<Image>().color = Color.white;
        button.Require<Button>().interactable = true;
        SceneObject.Require(lockName).SetActive(false);
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    // ---- the career difficulty by level ----

    public static int IngredientsFor(int level) => level switch
    {
        <= 9 => 5,
        <= 13 => 6,
        <= 17 => 7,
        <= 21 => 8,
        <= 25 => 9,
        <= 29 => 10,
        <= 33 => 11,
        <= 37 => 12,
        <= 41 => 13,
        _ => 14,
    };

    /// <summary>
    /// The bounds are inclusive and tested from the top: level 5 gives 0, level 6 gives 1, level 46
    /// gives 2, level 50 gives 3 and level 54 gives 4. Four is also the number of side slots in the
    /// scene that DressWorld fills.
    /// </summary>
    public static int SideFoodsFor(int level) => level switch
    {
        <= 5 => 0,
        <= 45 => 1,
        <= 49 => 2,
        <= 53 => 3,
        _ => 4,
    };

    /// <summary>
    /// Level 4 still gives 2 and level 5 gives 3; from there one more comes every ten levels, up to
    /// 7 from level 45.
    /// </summary>
    public static int CharactersFor(int level) => level switch
    {
        <= 4 => 2,
        <= 14 => 3,
        <= 24 => 4,
        <= 34 => 5,
        <= 44 => 6,
        _ => 7,
    };

    /// <summary>
    /// Grows by one at each tenth level: 9 gives 5, 10 gives 6, and 50 or more gives 10. At no
    /// level does it exceed IngredientsFor, the closest being 5 of 5 up to level 9 and 6 of 6 on
    /// levels 10 to 13. Keep that in mind when changing either table.
    /// </summary>
    public static int BurgerSizeFor(int level) => level switch
    {
        <= 9 => 5,
        <= 19 => 6,
        <= 29 => 7,
        <= 39 => 8,
        <= 49 => 9,
        _ => 10,
    };

    /// <summary>Fills the goal pop-up and, when the level introduces an item, the unlock pop-up.</summary>
    public void SetGoalPopUp()
    {
        // The championship has no case here, so its goal pop-up is left as it is.
        switch (GlobalVariables.GameplayMode)
        {
            case 1:
            {
                // Levels count from 1 and the list from 0, so level 1 reads record 0. A level
                // without a record throws, and SceneStarted then skips the rest of the set-up.
                var record = LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1];
                string goal = record.levelGoal.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (TextHeaderGoalLevel != null) TextHeaderGoalLevel.text = "LEVEL " + GlobalVariables.currentLevel;
                if (StartGoalText != null) StartGoalText.text = goal;
                // The same "score/goal" form that AddPointsToScore writes after each payment.
                if (MainGoalText != null) MainGoalText.text = "0/" + goal;
                // Zero means the level introduces nothing. Other values count from 1, so item 3
                // shows the picture at index 2.
                int item = record.levelUnlockedItem;
                if (item != 0)
                {
                    switch (GlobalVariables.numberOfWorldSelected)
                    {
                        case 1:
                            SetUnlockMessage(record.levelUnlockedTitleWorld1, record.levelUnlockedMessageWorld1, UnlockedSpritesWorld1[item - 1]);
                            break;
                        case 2:
                            SetUnlockMessage(record.levelUnlockedTitleWorld2, record.levelUnlockedMessageWorld2, UnlockedSpritesWorld2[item - 1]);
                            break;
                        case 0:
                            SetUnlockMessage(record.levelUnlockedTitleWorld3, record.levelUnlockedMessageWorld3, UnlockedSpritesWorld3[item - 1]);
                            break;
                    }
                    Debug.Log("Unlocked item " + item);
                }
                break;
            }
            case 2:
                SceneObject.Require("TextHeaderGoalLevel").Require<TextLabel>().text = "Time Attack";
                SceneObject.Require("MainGoalText").Require<TextLabel>().text = "0";
                break;
        }
        Debug.Log("World " + GlobalVariables.numberOfWorldSelected);
    }

    /// <summary>
    /// Needs the three unlock fields, which SetUpShift looks up just before it calls SetGoalPopUp.
    /// </summary>
    public void SetUnlockMessage(string title, string message, Picture image)
    {
        titleUnlock.text = title;
        messageUnlock.text = message;
        imageUnlock.sprite = image;
    }

    /// <summary>
    /// Set by the first StartGame. Without it a second press would run the start sequence twice,
    /// with a second order and the timers started again.
    /// </summary>
    private bool _startSequenceBegun;

    /// <summary>Bound to the control that closes the start pop-up. A second press while the pop-up closes starts nothing.</summary>
    public void StartGame()
    {
        if (_startSequenceBegun) return;
        _startSequenceBegun = true;
        StartRoutine(nameof(StartGameCoorutine));
    }

    private IEnumerator<Wait> StartGameCoorutine()
    {
        bool championship = GlobalVariables.GameplayMode == 0;
        // The order is made before the pause, so it is ready when the customer and the tray
        // arrive.
        if (!championship) GenerateNewOrder();
        yield return Wait.Seconds(1.5);
        if (!championship) SceneObject.Require("ClockHolder").Require<Animator>().Play("ClockIdle");
        gameActive = true;
        // Counted from the end of the pause, so the tray slides in about two seconds after the
        // press.
        Invoke(nameof(FoodDeliveryStart), 0.5f);
        // Only the career has a patience bar; SetUpShift switches CustomerTimer off in the other
        // two modes.
        if (GlobalVariables.GameplayMode == 1)
        {
            Character.Play("CharacterIArriving");
            customerActive = true;
            SceneObject.Require("CustomerTimerBar").Require<CustomerTimer>().StartCustomerTimer();
        }
        SetButtonsInteractable(true);
        if (!championship) SceneObject.Require("LevelTimer").Require<LevelTimer>().StartLevelTimer();
        // Comes last, so the sequence opens the pause button only once the timers it starts are
        // running.
        ActivatePauseButton();
    }

    /// <summary>Bound to the control that closes the start pop-up.</summary>
    public void StartGameChange() => gameStarted = true;

    public void ActivatePauseButton() => SceneObject.Require("ButtonPause").Require<Button>().interactable = true;
}

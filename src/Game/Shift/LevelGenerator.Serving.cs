/*
 * Checks each tapped ingredient and side dish against the current order and pays when both halves
 * are complete. Burger ingredients must follow the sequence in ingredientsList, with
 * currentIndexOfIngredient as the cursor, while side dishes may come in any order and are struck
 * off sideFoodOrders. The half that finishes last sees the other's flag, mainFoodFoodChecked or
 * sideFoodChecked, and calls ServeMeal. A wrong tap zeroes mealPrice and restarts the side dishes,
 * and the burger too when the order has one main meal. In mode 0 both tap handlers pass the tap
 * straight on to the championship methods.
 */
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    private bool HasSideFoods => numberOfSideFoodOrders > 0;

    /// <summary>An ingredient button was tapped (ingredient number 1..14).</summary>
    public void ClickedIngredient(int indexOfIngredient)
    {
        if (GlobalVariables.GameplayMode == 0)
        {
            ChampionshipIngredient(indexOfIngredient);
            return;
        }

        // This test also guards the list read below: once the burger is finished the cursor equals
        // ingredientsList.Count, and indexing with it would throw.
        if (mainFoodFoodChecked)
        {
            // A further ingredient throws a finished burger away.
            WrongTap();
            if (numberofMainMealOrders == 1) ResetMainFood();
            RestartSideFoods();
            return;
        }

        // Ingredient numbers start at 1 and child slots at 0, hence the "- 1" wherever a number
        // picks a picture or an arrow: ingredient 14 uses index 13.
        int expected = ingredientsList[currentIndexOfIngredient];
        if (indexOfIngredient != expected)
        {
            WrongTap();
            if (numberofMainMealOrders == 1)
            {
                // The lit arrow belongs to the expected ingredient, not to the tapped one, so the
                // expected number picks the arrow to put out.
                HintArrow(hintHolder, expected - 1).SetActive(false);
                ResetMainFood();
            }
            RestartSideFoods();
            return;
        }

        SoundManager.Instance?.Play_Ingredient();
        if (currentIndexOfIngredient == 0) SceneObject.Require("Plate").Require<Animator>().Play("IgredientArrival");
        var slot = DeliveryHolder.GetChild(currentIndexOfIngredient);
        slot.Require<Image>().sprite = IngredientsSprites[indexOfIngredient - 1];
        slot.Get<Animator>()?.Play("IgredientArrival");
        // The cursor moves on before the checks below, so it now names the next ingredient while
        // indexOfIngredient is still the one just laid. The end of the list is tested first, which
        // keeps the hint's read in range.
        currentIndexOfIngredient++;
        mealPrice++;

        if (currentIndexOfIngredient == ingredientsList.Count)
        {
            mainFoodFoodChecked = true;
            HintArrow(hintHolder, indexOfIngredient - 1).SetActive(false);
            // ClickedSideFood cannot set this flag for an order without side dishes, so such an
            // order is served here only if the flag is already true.
            if (sideFoodChecked) ServeMeal();
        }
        else if (HintsInUse)
        {
            HintArrow(hintHolder, indexOfIngredient - 1).SetActive(false);
            HintArrow(hintHolder, ingredientsList[currentIndexOfIngredient] - 1).SetActive(true);
        }
    }

    /// <summary>A side-dish button was tapped (slot index 0..3, side dish index + 1).</summary>
    public void ClickedSideFood(int indexOfSideFood)
    {
        if (GlobalVariables.GameplayMode == 0)
        {
            ChampionshipSideFood(indexOfSideFood);
            return;
        }

        int food = indexOfSideFood + 1;
        // Remove strikes off one match and returns false when there is none. An order of 2, 2
        // therefore takes two taps on slot 1, and a third tap counts as wrong.
        if (sideFoodOrders.Remove(food))
        {
            var slot = DeliverySideFoodHolder.GetChild(indexOfSideFood);
            slot.Require<Image>().sprite = SideFoodSprites[indexOfSideFood];
            slot.Get<Animator>()?.Play("IgredientArrival");
            SoundManager.Instance?.Play_Ingredient();
            HintArrow(sideFoodHintsHolder, indexOfSideFood).SetActive(false);
            currentSideOrder++;
            mealPrice++;
            if (currentSideOrder == numberOfSideFoodOrders)
            {
                sideFoodChecked = true;
                if (mainFoodFoodChecked) ServeMeal();
            }
            else if (HintsInUse && sideFoodOrders.Count > 0)
            {
                // Runs after the tapped slot's arrow went out, so when the same dish is wanted
                // twice its arrow comes back on.
                HintArrow(sideFoodHintsHolder, sideFoodOrders[0] - 1).SetActive(true);
            }
            return;
        }

        WrongTap();
        currentSideOrder = 0;
        mealPrice = 0;
        if (numberofMainMealOrders == 1)
        {
            // A finished burger has no next ingredient, so the arrow is looked up only while the
            // cursor is inside the list.
            if (!mainFoodFoodChecked && currentIndexOfIngredient < ingredientsList.Count)
                HintArrow(hintHolder, ingredientsList[currentIndexOfIngredient] - 1).SetActive(false);
            ResetMainFood();
        }
        if (HasSideFoods) ResetSideFood();
    }

    /// <summary>
    /// A wrong ingredient costs the side dishes too. An order without any returns early and keeps
    /// its flags as they are.
    /// </summary>
    private void RestartSideFoods()
    {
        if (!HasSideFoods) return;
        currentSideOrder = 0;
        ResetSideFood();
    }

    /// <summary>The wrong badge, the wrong sound, and in time attack two seconds off the clock.</summary>
    private void WrongTap()
    {
        if (GlobalVariables.GameplayMode == 2) SceneObject.Require("LevelTimer").Require<LevelTimer>().AddOrRemoveTime(-2);
        // Each right item adds one to the price, so a slip after three right items drops it from 3
        // to 0, and only items laid afterwards are paid.
        mealPrice = 0;
        ShowBadge(IncorectSprite);
        SoundManager.Instance?.Play_WrongIngredient();
    }

    private void ShowBadge(Zvz.Platform.Graphics.Picture? picture)
    {
        CorrectHolder.GetChild(1).Require<Image>().sprite = picture;
        CorrectHolder.Require<Animator>().Play("CorrectArrival");
    }

    /// <summary>Both halves of the order are complete: pay, send the customer off happy, bring the next order.</summary>
    private void ServeMeal()
    {
        ShowBadge(CorrectSprite);
        AddPointsToScore(mealPrice);
        if (GlobalVariables.GameplayMode == 1)
        {
            // The patience timer is stopped before the happy departure plays and reset after it,
            // so it does not run on while the served customer leaves.
            var patience = SceneObject.Require("CustomerTimerBar").Require<CustomerTimer>();
            patience.StopCustomerTimer();
            SoundManager.Instance?.Stop_CustomerMad();
            SoundManager.Instance?.Play_CustomerHappyDeparting();
            Character.Play("CharacterHappyDeparting");
            patience.ResetCustomerTimer();
            CreateTip();
        }
        else if (GlobalVariables.GameplayMode == 2)
        {
            SceneObject.Require("LevelTimer").Require<LevelTimer>().AddOrRemoveTime(2);
        }
        // The finished order stays in place for the second until GenerateNewOrder runs. With the
        // buttons left on, another ingredient tap in that time would count as wrong.
        DisableInteraction();
        Invoke(nameof(GenerateNewOrder), 1f);
        FoodDeliveryHolder.Require<Animator>().Play("TrayDeparting");
    }

    public void EnableInteraction() => SetButtonsInteractable(true);

    public void DisableInteraction() => SetButtonsInteractable(false);

    /// <summary>
    /// Touches only the unlocked slots, counted from the first; locked ones keep their state. Both
    /// counts come from SetUpShift, so that must have run before.
    /// </summary>
    private void SetButtonsInteractable(bool on)
    {
        var sides = SceneObject.Require("SideFoodsHolder");
        var ingredients = SceneObject.Require("IngredientsHolder");
        for (int i = 0; i < maxNumberOfSideFoodOrders; i++) SlotButton(sides, i).Require<Button>().interactable = on;
        for (int i = 0; i < GlobalVariables.numberOfUnlockedIngredients; i++) SlotButton(ingredients, i).Require<Button>().interactable = on;
        Debug.Log("maxNumberOfSideFoodOrders " + maxNumberOfSideFoodOrders);
        Debug.Log("GlobalVariables.numberOfUnlockedIngredients " + GlobalVariables.numberOfUnlockedIngredients);
    }

    public void HideHints() => StartRoutine(nameof(HideHintsCoorutine));

    public void ActivateHints() => StartRoutine(nameof(ActivateHintsCoorutine));

    /// <summary>
    /// IngredientsHolder is also the object kept in hintHolder, so this hides the ingredient slots
    /// together with their hints. The side dishes stay visible.
    /// </summary>
    private IEnumerator<Wait> HideHintsCoorutine()
    {
        yield return Wait.Seconds(0.35);
        SceneObject.Require("IngredientsHolder").SetActive(false);
    }

    private IEnumerator<Wait> ActivateHintsCoorutine()
    {
        yield return Wait.Seconds(0.35);
        SceneObject.Require("IngredientsHolder").SetActive(true);
    }

    /// <summary>The tray slides in.</summary>
    public void FoodDeliveryStart() => FoodDeliveryHolder.Require<Animator>().Play("TrayArriving");
}

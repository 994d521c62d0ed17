using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator
{
    /// <summary>Brings the next customer's order: who comes, the burger, the side dishes.</summary>
    public void GenerateNewOrder()
    {
        // A meal served in the last second would otherwise bring an order, and its buttons, after the time is up.
        if (SceneObject.Find("LevelTimer")?.Get<LevelTimer>() is { TimeIsUp: true }) return;
        EnableInteraction();
        SceneObject.Require("Plate").Require<Animator>().Play("IgredientDeparting");

        if (GlobalVariables.GameplayMode == 1)
        {
            do currentCharacter = Rng.Range(0, maxNumberOfCharachters - 1);
            while (currentCharacter == lastCharacter);
            lastCharacter = currentCharacter;
        }

        ingredientsList.Clear();
        sideFoodOrders.Clear();
        sideFoodOrdersBackUp.Clear();
        allPosiblleSideFoodOrders.Clear();
        numberofMainMealOrders = 0;
        numberOfSideFoodOrders = 0;

        ResetSideFood();
        ResetMainFood();

        for (int i = 0; i < 10; i++)
        {
            MainMealOrder.GetChild(i).Require<Image>().sprite = empty;
            DeliveryHolder.GetChild(i).Require<Image>().sprite = empty;
        }

        Invoke(nameof(NewCharacter), 0.33f);

        mealEarningFinal += mealPrice;
        currentSideOrder = 0;
        mealPrice = 0;

        for (int k = 1; k <= maxNumberOfSideFoodOrders; k++) allPosiblleSideFoodOrders.Add(k);
        for (int i = 0; i < 4; i++) SideFoodOrder.GetChild(i).Require<Image>().sprite = empty;
        currentIndexOfIngredient = 0;

        numberOfSideFoodOrders = Rng.Range(0, maxNumberOfSideFoodOrders);
        if (firstOrder)
        {
            numberOfSideFoodOrders = 0;
            firstOrder = false;
            numberofMainMealOrders = 1;
        }
        else if (numberOfSideFoodOrders == 0)
        {
            numberofMainMealOrders = 1;
        }
        else
        {
            numberofMainMealOrders = Rng.Range(0, 1);
        }

        if (numberofMainMealOrders == 0 && lastNumberofMainMealOrders == 0)
        {
            // Never two orders of side dishes alone in a row.
            numberofMainMealOrders = 1;
            lastNumberofMainMealOrders = 1;
            MainMealOrded();
        }
        else
        {
            lastNumberofMainMealOrders = numberofMainMealOrders;
            if (numberofMainMealOrders == 1) MainMealOrded();
            else mainFoodFoodChecked = true;
        }

        if (numberOfSideFoodOrders > 0) SideMealOrder(numberOfSideFoodOrders);
        else sideFoodChecked = true;
    }

    /// <summary>Dresses the figure as the current customer, never in the look that character wore last.</summary>
    public void NewCharacter()
    {
        Debug.Log("NewCharacter");
        int c = currentCharacter;
        if (c < 0 || c > 6) return;
        int last = LookLast(c);
        int look;
        do look = Rng.Range(FirstLook(c), FirstLook(c) + LooksPerCharacter - 1);
        while (look == last);
        SetLook(c, look);
        CharacterChangerObject.Require<CharacterChanger>().ChangeCharacter(look);
    }

    /// <summary>Each character has three looks of its own, numbered on from its first.</summary>
    private const int LooksPerCharacter = 3;

    private static int FirstLook(int character) => LooksPerCharacter * character;

    /// <summary>The looks a career level's customers can wear: the three of each of its characters.</summary>
    public static IEnumerable<int> LooksInPlay(int level) => Enumerable.Range(0, LooksPerCharacter * CharactersFor(level));

    private int LookLast(int c) => c switch
    {
        0 => character1RandomLast,
        1 => character2RandomLast,
        2 => character3RandomLast,
        3 => character4RandomLast,
        4 => character5RandomLast,
        5 => character6RandomLast,
        _ => character7RandomLast,
    };

    private void SetLook(int c, int look)
    {
        switch (c)
        {
            case 0: character1RandomCurrent = character1RandomLast = look; break;
            case 1: character2RandomCurrent = character2RandomLast = look; break;
            case 2: character3RandomCurrent = character3RandomLast = look; break;
            case 3: character4RandomCurrent = character4RandomLast = look; break;
            case 4: character5RandomCurrent = character5RandomLast = look; break;
            case 5: character6RandomCurrent = character6RandomLast = look; break;
            default: character7RandomCurrent = character7RandomLast = look; break;
        }
    }

    /// <summary>Generates the burger: bottom bun, fillings, top bun.</summary>
    public void MainMealOrded()
    {
        int unlocked = GlobalVariables.numberOfUnlockedIngredients;
        int n = numberOfIngredientsForMainMeal = Rng.Range(3, maxNumberOfIngredientsPerOrder);
        for (int j = 0; j < n; j++)
        {
            int ingredient;
            if (j == 0)
            {
                ingredient = 1;
                lastIngredient = 1;
            }
            else if (j == n - 1)
            {
                ingredient = 2;
            }
            else
            {
                // The layer under the top bun is always a filling; a middle layer may be a bottom bun.
                int lowest = j == n - 2 ? 3 : 1;
                do ingredient = Rng.Range(lowest, unlocked);
                while (ingredient == 2 || ingredient == lastIngredient);
                lastIngredient = ingredient;
            }
            ingredientsList.Add(ingredient);
            MainMealOrder.GetChild(j).Require<Image>().sprite = IngredientsSprites[ingredient - 1];
        }
        foreach (int ingredient in ingredientsList) Debug.Log("Ingredient List " + ingredient);
        if (HintsInUse) HintArrow(hintHolder, 0).SetActive(true);
        lastIngredient = 99;
    }

    /// <summary>Draws that many distinct side dishes for the order.</summary>
    public void SideMealOrder(int numberOfSideFoodOrders)
    {
        for (int i = 0; i < numberOfSideFoodOrders; i++)
        {
            int p = Rng.Range(0, allPosiblleSideFoodOrders.Count - 1);
            int food = allPosiblleSideFoodOrders[p];
            sideFoodOrders.Add(food);
            allPosiblleSideFoodOrders.RemoveAt(p);
            SideFoodOrder.GetChild(food - 1).Require<Image>().sprite = SideFoodSprites[food - 1];
        }
        sideFoodOrdersBackUp = new List<int>(sideFoodOrders);
        if (numberOfSideFoodOrders > 0 && HintsInUse) HintArrow(sideFoodHintsHolder, sideFoodOrders[0] - 1).SetActive(true);
    }

    /// <summary>Clears the plate; the burger starts again from its bottom bun.</summary>
    public void ResetMainFood()
    {
        mainFoodFoodChecked = false;
        for (int i = 0; i < 10; i++)
        {
            var slot = DeliveryHolder.GetChild(i);
            slot.Require<Image>().sprite = empty;
            slot.Get<Animator>()?.Play(Animator.RestState);
        }
        currentIndexOfIngredient = 0;
        if (!HintsInUse) return;
        if (numberofMainMealOrders == 1) HintArrow(hintHolder, 0).SetActive(true);
        else HideHintArrows(hintHolder, 14);
    }

    /// <summary>Clears the tray's side dishes; every side dish of the order is due again.</summary>
    public void ResetSideFood()
    {
        sideFoodChecked = false;
        sideFoodOrders = new List<int>(sideFoodOrdersBackUp);
        for (int i = 0; i < 4; i++)
        {
            var slot = DeliverySideFoodHolder.GetChild(i);
            slot.Require<Image>().sprite = empty;
            slot.Get<Animator>()?.Play(Animator.RestState);
        }
        if (!HintsInUse) return;
        if (numberOfSideFoodOrders <= 0) HideHintArrows(sideFoodHintsHolder, 4);
        else if (sideFoodOrders.Count > 0) HintArrow(sideFoodHintsHolder, sideFoodOrders[0] - 1).SetActive(true);
    }

    /// <summary>A first name for a rival chef.</summary>
    public string GetRandomName()
    {
        bool girl = Rng.Range(0, 1) == 1;
        int i = Rng.Range(0, 14);
        return girl ? girlNames[i] : boyNames[i];
    }

    // ---- the table's slots ----

    /// <summary>The button of a slot of the ingredient or side-food table.</summary>
    private static SceneObject SlotButton(SceneObject holder, int index) => holder.GetChild(index).GetChild(0);

    /// <summary>The hint arrow of a slot: the first child of its button.</summary>
    private static SceneObject HintArrow(SceneObject holder, int index) => SlotButton(holder, index).GetChild(0);

    private static void HideHintArrows(SceneObject holder, int count)
    {
        for (int i = 0; i < count; i++) HintArrow(holder, i).SetActive(false);
    }
}

/*
 * Handles the ingredient and side-dish taps of a championship burger and their undo. Accepted taps
 * append a number to championshipallMealsOrder, layers under their ingredient number and side
 * dishes as 20 to 23, so one list holds both kinds in placing order. championshipMainOrderIndex
 * counts the layers on the plate, and championshipEndOrder is set while a top bun closes the
 * burger. Undo reads the last entry to decide which holder to clear, then steps the matching
 * counter back.
 */
using Zvz.Game.Sound;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>The championship's free build: any burger from the bottom bun to the top bun, up to ten layers,
/// with side dishes at any time, and undo in the reverse order of placing.</summary>
public sealed partial class LevelGenerator
{
    private void ChampionshipIngredient(int n)
    {
        // A closed burger takes no more layers; the tap only pulses the submit button and records
        // nothing.
        if (championshipEndOrder)
        {
            SceneObject.Require("SubmitHolder").Require<Animator>().Play("SubmitPulsing");
            return;
        }

        if (championshipMainOrderIndex == 0)
        {
            if (n != 1)
            {
                RefuseChampionshipTap(0);
                return;
            }
            championshipallMealsOrder.Add(1);
            SceneObject.Require("TrayHolder/Plate").Require<Animator>().Play("IgredientArrival");
            championshipMainOrderIndex = 1;
            SoundManager.Instance?.Play_Ingredient();
            PlaceOnPlate(0, 1);
            return;
        }

        // Nine layers fill slots 0 to 8, so the one slot left must take the top bun or the burger
        // could not be closed.
        if (championshipMainOrderIndex == 9)
        {
            if (n != 2)
            {
                RefuseChampionshipTap(1);
                return;
            }
            championshipallMealsOrder.Add(2);
            championshipMainOrderIndex = 10;
            championshipEndOrder = true;
            SoundManager.Instance?.Play_Ingredient();
            PlaceOnPlate(9, 2);
            return;
        }

        championshipallMealsOrder.Add(n);
        // Ingredient 2 may close the burger early, at any height above the bottom bun.
        if (n == 2) championshipEndOrder = true;
        championshipMainOrderIndex++;
        // The index has already moved on, so the fourth layer raises it from 3 to 4 and lands in
        // slot 3.
        PlaceOnPlate(championshipMainOrderIndex - 1, n);
        SoundManager.Instance?.Play_Ingredient();
    }

    /// <summary>The slot of the only ingredient allowed wiggles, with the wrong sound.</summary>
    private void RefuseChampionshipTap(int allowedSlot)
    {
        SoundManager.Instance?.Play_WrongIngredient();
        hintHolder.GetChild(allowedSlot).Require<Animator>().Play("IngredientChampionshipWrongIdle");
    }

    private void PlaceOnPlate(int slotIndex, int ingredient)
    {
        var slot = DeliveryHolder.GetChild(slotIndex);
        slot.Require<Image>().sprite = IngredientsSprites[ingredient - 1];
        slot.Get<Animator>()?.Play("IgredientArrival");
    }

    private void ChampionshipSideFood(int i)
    {
        // Side dish 2 is stored as 22, clear of the layer numbers; a dish already in the list is
        // ignored.
        int entry = 19 + i + 1;
        if (championshipallMealsOrder.Contains(entry)) return;
        championshipallMealsOrder.Add(entry);
        championshipSideOrderIndex++;
        var slot = DeliverySideFoodHolder.GetChild(i);
        slot.Require<Image>().sprite = SideFoodSprites[i];
        slot.Get<Animator>()?.Play("IgredientArrival");
        SoundManager.Instance?.Play_SideFood();
    }

    /// <summary>Takes the last placed item off the tray.</summary>
    public void UndoMeal()
    {
        // One undo at a time, so that quick taps take items off one by one.
        if (championshipallMealsOrder.Count > 0 && !Engine.Routines.IsRunning(this, nameof(UndoMealCoorutine)))
            StartRoutine(nameof(UndoMealCoorutine));
    }

    private IEnumerator<Wait> UndoMealCoorutine()
    {
        if (championshipallMealsOrder.Count == 0) yield break;
        int last = championshipallMealsOrder[^1];
        Debug.Log(last);
        if (last < 15)
        {
            // Nothing is stacked above a top bun, so taking off the latest layer always leaves the
            // burger open.
            championshipEndOrder = false;
            var slot = DeliveryHolder.GetChild(championshipMainOrderIndex - 1);
            slot.Get<Animator>()?.Play("IgredientDeparting");
            // The sprite stays for 0.15 seconds so that the departing animation has something to
            // show.
            yield return Wait.Seconds(0.15);
            slot.Require<Image>().sprite = empty;
            championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
            championshipMainOrderIndex--;
        }
        else if (last >= 20 && last <= 23)
        {
            // Reverses the offset used when placing: entry 22 clears slot 2. The burger's closed
            // state is untouched.
            var slot = DeliverySideFoodHolder.GetChild(last - 20);
            slot.Get<Animator>()?.Play("IgredientDeparting");
            yield return Wait.Seconds(0.15);
            slot.Require<Image>().sprite = empty;
            championshipallMealsOrder.RemoveAt(championshipallMealsOrder.Count - 1);
            championshipSideOrderIndex--;
        }
    }
}

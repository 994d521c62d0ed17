/*
 * Gives the game one call per sound effect, each handing its own sound to PlayEffect or
 * StopEffect. Callers in the shift go through SoundManager.Instance with a null check, so a scene
 * without a manager simply stays silent. The customer sounds also have stop calls, which the
 * career end of shift uses before its win or lose sound.
 */
namespace Zvz.Game.Sound;

public sealed partial class SoundManager
{
    public void Play_ButtonClick() => PlayEffect(buttonClick);
    public void Play_Ingredient() => PlayEffect(Ingredient);
    public void Play_WrongIngredient() => PlayEffect(WrongIngredient);
    public void Play_SideFood() => PlayEffect(SideFood);
    public void Play_CustomerArrival() => PlayEffect(CustomerArrival);
    public void Play_CustomerMadDeparting() => PlayEffect(CustomerMadDeparting);
    public void Stop_CustomerMadDeparting() => StopEffect(CustomerMadDeparting);

    /// <summary>The impatience grumble is asked for again and again while a customer waits; it is not restarted while it plays.</summary>
    public void Play_CustomerMad()
    {
        // The pattern also fails on null, so an unassigned grumble is skipped here and never
        // reaches PlayEffect.
        if (CustomerMad is { isPlaying: false }) PlayEffect(CustomerMad);
    }

    public void Stop_CustomerMad() => StopEffect(CustomerMad);
    public void Play_CustomerHappyDeparting() => PlayEffect(CustomerHappyDeparting);
    /// <summary>
    /// A customer may still be leaving when time runs out, so the end screen calls this whether or
    /// not the sound is playing.
    /// </summary>
    public void Stop_CustomerHappyDeparting() => StopEffect(CustomerHappyDeparting);
    public void Play_UnlockNewItem() => PlayEffect(UnlockNewItem);
    public void Play_Coins() => PlayEffect(Coins);
    public void Play_NoMoney() => PlayEffect(NoMoney);
    public void Play_PowerUp() => PlayEffect(PowerUp);
    public void Play_Boost() => PlayEffect(Boost);
    public void Play_Win() => PlayEffect(Win);
    public void Play_Lose() => PlayEffect(Lose);
    public void Play_TipsCollect() => PlayEffect(TipsCollect);
    public void Play_SpecialOffer() => PlayEffect(SpecialOffer);
    public void Play_WorldChosse() => PlayEffect(WorldChosse);
    public void Play_LoadingArrival() => PlayEffect(LoadingArrival);
    public void Play_LoadingDeparting() => PlayEffect(LoadingDeparting);
    public void Play_LockedItem() => PlayEffect(LockedItem);
}

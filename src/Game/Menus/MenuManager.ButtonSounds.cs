/*
 * Parameterless wrappers that each forward to one effect of the shared SoundManager; the
 * null-conditional call makes them do nothing, rather than throw, while no SoundManager instance
 * exists.
 */
using Zvz.Game.Sound;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    public void PlayButtonSound() => SoundManager.Instance?.Play_ButtonClick();
    public void PlayWorldChooseSound() => SoundManager.Instance?.Play_WorldChosse();
    public void PlayIngredientSound() => SoundManager.Instance?.Play_Ingredient();
    public void PlayWrongIngredientSound() => SoundManager.Instance?.Play_WrongIngredient();
    public void PlaySideFoodSound() => SoundManager.Instance?.Play_SideFood();
    public void PlayPowerUpSound() => SoundManager.Instance?.Play_PowerUp();
}

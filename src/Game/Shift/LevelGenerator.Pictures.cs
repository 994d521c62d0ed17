using Zvz.Game.State;
using Zvz.Platform.Scenes;

namespace Zvz.Game.Shift;

public sealed partial class LevelGenerator : IPicturesAhead
{
    /// <summary>Only the chosen world's look is painted before the shift shows: the other two worlds' pictures
    /// would double the restaurant's memory for nothing.</summary>
    public IEnumerable<object?> PicturesAhead()
    {
        bool first = GlobalVariables.numberOfWorldSelected == 1, second = GlobalVariables.numberOfWorldSelected == 2;
        yield return first ? WorldOneSprites : second ? WorldTwoSprites : WorldThreeSprites;
        yield return first ? IngredientWorld1ReferenceSprites : second ? IngredientWorld2ReferenceSprites : IngredientWorld3ReferenceSprites;
        yield return first ? IngredientOnTableWorld1ReferenceSprites : second ? IngredientOnTableWorld2ReferenceSprites : IngredientOnTableWorld3ReferenceSprites;
        yield return first ? SideFoodSpritesWorld1 : second ? SideFoodSpritesWorld2 : SideFoodSpritesWorld3;
        yield return first ? UnlockedSpritesWorld1 : second ? UnlockedSpritesWorld2 : UnlockedSpritesWorld3;
        yield return empty;
        yield return CorrectSprite;
        yield return IncorectSprite;
        yield return TipsPrefab;
    }
}

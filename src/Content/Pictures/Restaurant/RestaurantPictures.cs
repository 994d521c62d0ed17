/*
 * Gathers the restaurant's pictures into one sequence: first a full set for each world in
 * WorldLook.All, then the groups that take no world. All is an iterator that passes on what the
 * other classes yield, so nothing is requested from them until a caller enumerates it, and a
 * second enumeration asks for everything again.
 */
using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures.Restaurant;

/// <summary>The restaurant's part of the picture book: the three worlds' scenery and food, and the shift's badges and gauges.</summary>
public static class RestaurantPictures
{
    public static IEnumerable<Picture> All()
    {
        foreach (var w in WorldLook.All)
        {
            foreach (var p in Backdrops.Pictures(w)) yield return p;
            yield return Counters.Picture(w);
            foreach (var p in Furniture.Pictures(w)) yield return p;
            yield return Posters.Picture(w);
            foreach (var p in Ingredients.Pictures(w)) yield return p;
            foreach (var p in TableIngredients.Pictures(w)) yield return p;
            foreach (var p in SideDishes.Pictures(w)) yield return p;
            foreach (var p in Unlocks.Pictures(w)) yield return p;
        }
        // These stay outside the loop because they do not depend on a world; inside it they would
        // be yielded once per world.
        foreach (var p in Badges.Pictures()) yield return p;
        foreach (var p in Gauges.Pictures()) yield return p;
        foreach (var p in Tips.Pictures()) yield return p;
        foreach (var p in Frost.Pictures()) yield return p;
        foreach (var p in PowerUpIcons.Pictures()) yield return p;
        foreach (var p in Effects.Pictures()) yield return p;
    }
}

using Zvz.Game.Menus;
using Timer = Zvz.Game.Menus.Timer;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>The judges' verdict: the player's place by a weighted draw, the reward, the podium with the player's
/// tray and two rival burgers, the chefs' names, and the cool-down that follows a contest.</summary>
public sealed partial class LevelGenerator
{
    /// <summary>The podium's places, first to third, by object name.</summary>
    public static readonly string[] PlaceHolderNames = { "FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder" };

    /// <summary>Coins for the first, second and third place.</summary>
    public static readonly int[] ChampionshipRewards = { 500, 100, 50 };

    /// <summary>Places the player's burger, rewards the player, fills the leaderboard and starts the cool-down.</summary>
    /// <param name="videoWatched">The player watched the video to the end: the judges are kinder.</param>
    public void GenerateLeaderBoardFood(bool videoWatched)
    {
        float r = Rng.Value;
        int place = PlayerPlace(r, videoWatched);

        var playerPlace = SceneObject.Require(PlaceHolderNames[place - 1]);
        CopyTray(DeliveryHolder, DeliverySideFoodHolder, playerPlace);

        GlobalVariables.coins += ChampionshipReward(place);

        for (int label = 1; label <= 3; label++)
            SceneObject.Require("Name" + label).Require<TextLabel>().text = label == place ? "YOU" : GetRandomName();

        var rivals = RivalPlaces(place);
        var rivalA = SceneObject.Require(PlaceHolderNames[rivals.Higher - 1]);
        var rivalB = SceneObject.Require(PlaceHolderNames[rivals.Lower - 1]);
        int a = Rng.Range(5, 8);
        int b = Rng.Range(5, 8);
        int c = Rng.Range(0, 4);
        int d = Rng.Range(0, 4);
        BurgerSlot(rivalA, 0).sprite = IngredientsSprites[0];
        BurgerSlot(rivalB, 0).sprite = IngredientsSprites[0];
        StackRivalBurger(rivalA, a, c);
        StackRivalBurger(rivalB, b, d);

        Prefs.SetFloat("ChefTimer", Timer.CoolDownSeconds);
        string now = LocalTime.Format(LocalTime.Now);
        Prefs.SetInt("ChefPlayed", 1);
        Prefs.SetString("VremeQuit", now);
        Prefs.SetInt("coins", GlobalVariables.coins);
        Prefs.Save();
        // The clock of the run starts over too, so that leaving the game from here stores the new wait.
        Timer.counterTime = Timer.CoolDownSeconds;
    }

    /// <summary>The player's place (1 to 3) for a draw from 0 to 1: first up to 0.6, second up to 0.85, else third;
    /// after a watched video first up to 0.85 and second up to 0.98.</summary>
    public static int PlayerPlace(float draw, bool videoWatched)
    {
        float first = videoWatched ? 0.85f : 0.6f;
        float second = videoWatched ? 0.98f : 0.85f;
        if (draw <= first) return 1;
        return draw <= second ? 2 : 3;
    }

    public static int ChampionshipReward(int place) => ChampionshipRewards[place - 1];

    /// <summary>The two places left to the rivals, the better one first.</summary>
    public static (int Higher, int Lower) RivalPlaces(int playerPlace) => playerPlace switch
    {
        1 => (2, 3),
        2 => (1, 3),
        _ => (1, 2),
    };

    /// <summary>The player's podium place shows exactly what the tray shows, empty slots included.</summary>
    private static void CopyTray(SceneObject burger, SceneObject sideDishes, SceneObject place)
    {
        for (int k = 0; k < 10; k++) BurgerSlot(place, k).sprite = burger.GetChild(k).Require<Image>().sprite;
        for (int k = 0; k < 4; k++) SideDishSlot(place, k).sprite = sideDishes.GetChild(k).Require<Image>().sprite;
    }

    /// <summary>A rival's burger on its bottom bun: a random filling in each slot below the top bun, the top bun in
    /// slot <paramref name="topSlot"/>, and the first <paramref name="sideDishes"/> side dishes.</summary>
    private void StackRivalBurger(SceneObject place, int topSlot, int sideDishes)
    {
        for (int k = 1; k < topSlot; k++) BurgerSlot(place, k).sprite = IngredientsSprites[Rng.Range(2, 10)];
        BurgerSlot(place, topSlot).sprite = IngredientsSprites[1];
        for (int k = 0; k < sideDishes; k++) SideDishSlot(place, k).sprite = SideFoodSprites[k];
    }

    private static Image BurgerSlot(SceneObject place, int k) =>
        place.Child("FoodHolder/DeliveryHolderPlace").GetChild(k).Require<Image>();

    private static Image SideDishSlot(SceneObject place, int k) =>
        place.Child("FoodHolder/DeliverySideFoodHolderPlace").GetChild(k).Require<Image>();
}

using SkiaSharp;

namespace Zvz.Tests.EndToEnd;

/// <summary>What the restaurant shows, worked out from the twin: the chosen world's room, counter and table, the
/// customer at the counter with the order bubble, and the end-of-shift screens.</summary>
public static class RestaurantScreen
{
    public const string Room = "Canvas/MainMenu/AnimationHolder";
    public const string PopUps = "Canvas/PopUps";
    public const string Ingredients = Room + "/IngredientsHolder";
    public const string SideFoods = Room + "/SideFoodsHolder";
    public const string Bubble = Room + "/OrderHolder";
    public const string Figure = Room + "/CharacterHolder/AnimationHolder/BodyHolder";

    public static string IngredientButton(int ingredient) => $"{Ingredients}/IngredientSlot{ingredient}/Button";
    public static string SideFoodButton(int sideFood) => $"{SideFoods}/SideFoodSlot{sideFood}/Button";

    /// <summary>The world's room with a customer at the counter and an order in the bubble.</summary>
    /// <remarks>While the bot plays, the tray comes and goes with every order and the buttons it presses change their
    /// look: <paramref name="settled"/> false leaves the two out.</remarks>
    public static ScreenCheck.Expectation Running(SceneMirror twin, int world, string name, bool settled = true)
    {
        var room = twin.Place($"{Room}/BG");
        // the customer's look is drawn at random; where the figure stands something other than the room must show
        var body = twin.Place($"{Figure}/body");
        var head = twin.Place($"{Figure}/HeadHolder/head");
        // every burger stands on its bottom bun in the bubble's first slot, however tall it is
        var bottomBun = Box(twin.Place($"{Bubble}/MainMealOrder/OrderLayer1").ScreenBounds, 0.15f, 0.25f, 0.85f, 0.75f);
        var e = new ScreenCheck.Expectation(name)
            .Shows(room, $"world {world}'s room behind the counter", share: 0.8)
            .Shows(twin.Place($"{Room}/RestorantHolder"), $"world {world}'s counter", share: 0.85)
            .Shows(twin.Place($"{Room}/TableGroup/TableHolderImage"), $"world {world}'s table", share: 0.8);
        if (settled)
            e.Shows(twin.Place($"{Room}/CounterHolder/FoodDeliveryHolder/TrayHolder/Tray"), $"world {world}'s tray", share: 0.8)
             .Shows(twin.Place(IngredientButton(1)), "the bottom bun's button", share: 0.8)
             .Shows(twin.Place(IngredientButton(2)), "the top bun's button", share: 0.8);
        return e
            .Shows(twin.Place(Bubble), "the order bubble", share: 0.8)
            .DiffersFrom(room, Box(body.ScreenBounds, 0.25f, 0.2f, 0.75f, 0.8f), "a customer's body at the counter")
            .DiffersFrom(room, Box(head.ScreenBounds, 0.25f, 0.25f, 0.75f, 0.75f), "a customer's head")
            .DiffersFrom(twin.Place(Bubble), bottomBun, "a burger ordered in the bubble", minDistance: 30);
    }

    /// <summary>An end-of-shift screen (win, lose or time attack's result) over the restaurant.</summary>
    public static ScreenCheck.Expectation EndScreen(SceneMirror twin, string menu, string holder, string name)
    {
        string body = $"{PopUps}/{menu}/AnimationHolder/{holder}/AnimationHolder";
        return new ScreenCheck.Expectation(name)
            .Shows(twin.Place($"{body}/Body"), "the screen's frame", share: 0.8)
            .Shows(twin.Place($"{body}/Banner", $"{body}/Banner/Title"), "the banner", share: 0.6)
            .Shows(twin.Place($"{body}/ButtonsHolder/ButtonHome"), "the home button", share: 0.8)
            .Shows(twin.Place($"{body}/ButtonsHolder/ButtonRestart"), "the restart button", share: 0.8);
    }

    /// <summary>A part of a screenshot box, given as fractions of it.</summary>
    public static SKRectI Box(SKRect r, float left, float top, float right, float bottom) =>
        new((int)(r.Left + r.Width * left), (int)(r.Top + r.Height * top), (int)(r.Left + r.Width * right), (int)(r.Top + r.Height * bottom));
}

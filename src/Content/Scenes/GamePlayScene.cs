using System.Numerics;
using Zvz.Content.Pictures;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The restaurant: the customer behind the counter with the order bubble beside, the tray on the counter,
/// the ingredient table at the bottom, the header with coins, goal and clock, and the shift's pop-ups.</summary>
/// <remarks>Split by area: restaurant, counter and tray, order bubble, ingredient table, header, pop-ups,
/// end screens, customer figure, tips.</remarks>
public static partial class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>The length of every career level and time-attack run, in seconds.</summary>
    public const float ShiftSeconds = 120;

    /// <summary>The customer's patience in the scene: it only sets how fast the bar drains (12 ticks empty it).</summary>
    public const float PatienceSeconds = 12;

    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Obj("Canvas", Fill(),
            Comp<MenuManager>(),
            Wire(find => find(".").Require<MenuManager>().currentMenu = find("./MainMenu").Require<Menu>()),
            Obj("MainMenu", Fill(), Comp<Menu>(), RestaurantPanelAnimation(),
                Obj("AnimationHolder", Fill(),
                    Backdrop(),
                    Poster(),
                    Customer(),
                    Counter(),
                    OrderBubble(),
                    PatienceBar(),
                    TrayOnCounter(),
                    Badge(),
                    Table(),
                    IngredientSlots(),
                    SideFoodSlots(),
                    ClockPowerUps(),
                    ChampionshipControls(),
                    Header(),
                    Clock(),
                    SecondsDisplay(),
                    PauseButton(),
                    TipsTutorial(),
                    IceScreen())),
            Obj("PopUps", Fill(),
                PopUpGoal(),
                PopUpUnlocked(),
                PopUpMessage(),
                PopUpPause(),
                ShopPopUp(),
                WinMenu(),
                LoseMenu(),
                TimeAttackEndMenu(),
                ChampionshipMenu.Build(),
                LoadingOverlay()),
            Obj("ReferenceImage", Inactive,
                Obj("CorrectImage", At(0, 0, 160, 160), Img(P("ui/correct"))),
                Obj("IncorrectImage", At(0, 0, 160, 160), Img(P("ui/wrong"))))),
        Obj("LevelGenerator", ShiftController(), Wire(find =>
        {
            var g = find(".").Require<LevelGenerator>();
            g.coins = find("NumberOfCoinsGoal").Require<TextLabel>();
            g.TextHeaderGoalLevel = find("TextHeaderGoalLevel").Require<TextLabel>();
            g.StartGoalText = find("StartGoalText").Require<TextLabel>();
            g.MainGoalText = find("MainGoalText").Require<TextLabel>();
        })),
    };

    private static Picture P(string name) => PictureBook.Get(name);

    /// <summary>A puff of the steam of an angry customer and of the clock's last seconds.</summary>
    private static Image SteamImage() => Img(P("fx/steam"));

    /// <summary>The world the scene is built in (1, 2 or 3; the game counts the third as 0), so that the pictures
    /// painted before it shows are the ones it shows. The shift controller dresses the restaurant again at creation.</summary>
    private static int BuiltWorld => GlobalVariables.numberOfWorldSelected switch { 2 => 2, 0 => 3, _ => 1 };

    /// <summary>A world's picture: world 1, 2 or 3.</summary>
    private static Picture W(int world, string part) => P($"w{world}/{part}");

    private static Action<SceneObject> Scaled(float s) => o => o.Layout.localScale = new Vector3(s, s, 1);

    /// <summary>A key of a uniform scale, with its ease towards the next key.</summary>
    private static AnimKey ScaleKey(float t, float s, Ease ease = Ease.Smooth) => new(t, new Vector4(s, s, 1, 0), ease);

    private static Action<SceneObject> Turned(float degrees) => o => o.Layout.localEulerAngles = new Vector3(0, 0, degrees);

    // ---- the shift controller and its pictures ----

    private static LevelGenerator ShiftController() => Comp<LevelGenerator>(g =>
    {
        g.WorldOneSprites = WorldPictures(1);
        g.WorldTwoSprites = WorldPictures(2);
        g.WorldThreeSprites = WorldPictures(3);
        g.IngredientWorld1ReferenceSprites = Numbered(1, "ingredient", 14);
        g.IngredientWorld2ReferenceSprites = Numbered(2, "ingredient", 14);
        g.IngredientWorld3ReferenceSprites = Numbered(3, "ingredient", 14);
        g.IngredientOnTableWorld1ReferenceSprites = Numbered(1, "ingredient-table", 14);
        g.IngredientOnTableWorld2ReferenceSprites = Numbered(2, "ingredient-table", 14);
        g.IngredientOnTableWorld3ReferenceSprites = Numbered(3, "ingredient-table", 14);
        g.IngredientsSprites = Numbered(BuiltWorld, "ingredient", 14);
        g.SideFoodSprites = Numbered(BuiltWorld, "side", 4);
        g.SideFoodSpritesWorld1 = Numbered(1, "side", 4);
        g.SideFoodSpritesWorld2 = Numbered(2, "side", 4);
        g.SideFoodSpritesWorld3 = Numbered(3, "side", 4);
        g.UnlockedSpritesWorld1 = Numbered(1, "unlock", 18);
        g.UnlockedSpritesWorld2 = Numbered(2, "unlock", 18);
        g.UnlockedSpritesWorld3 = Numbered(3, "unlock", 18);
        g.empty = P("ui/empty");
        g.TipsPrefab = TipTemplate();
    });

    private static Picture[] WorldPictures(int w) => new[]
    {
        W(w, "bg"), W(w, "bg-blur"), W(w, "restaurant"), W(w, "tray"), W(w, "plate"),
        W(w, "leg"), W(w, "table"), W(w, "poster"), W(w, "slot"), W(w, "table-piece"),
    };

    private static Picture[] Numbered(int w, string kind, int count) =>
        Enumerable.Range(1, count).Select(i => W(w, $"{kind}/{i}")).ToArray();
}

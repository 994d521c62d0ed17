using Zvz.Content;
using Zvz.Content.Pictures;
using Zvz.Content.Scenes;
using Zvz.Game;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;
using Timer = Zvz.Game.Menus.Timer;

namespace Zvz.Tests.Game.Championship;

/// <summary>Small scenes around the championship's pieces, for what can be checked without the whole restaurant or
/// main menu: "Boot" holds the global state (loaded once), "CoolDownMenu" the championship button with its lock and
/// clock ("CoolDownMenuWithCalendar" also with
/// the daily calendar's writing of the moment of leaving), "Elsewhere" nothing, and "Podium" the real championship pop-up with a tray.</summary>
internal static class ChampionshipTestScenes
{
    public static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    /// <summary>The label text the scene gives the lock overlay before the clock writes it.</summary>
    public const string SceneClockText = "--:--:--";

    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("Boot", () => new[] { Obj("GlobalVariables", Comp<GlobalVariables>()) })
        .Add("CoolDownMenu", CoolDownMenu)
        .Add("Elsewhere", () => new[] { Obj("Nothing") })
        .Add("Podium", Podium)
        .Add("CoolDownMenuWithCalendar", () => CoolDownMenu().Append(Obj("DailyCalendar", Comp<PauseStamp>())).ToList());

    public static HeadlessGame NewGame(DateTime now, string? dataDirectory = null, int seed = 12345)
    {
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        return new HeadlessGame(Registry(), new HeadlessOptions { Seed = seed, LocalNow = now, DataDirectory = dataDirectory },
            GameContent.AddResources);
    }

    /// <summary>A started game on the global state, ready to load a scene.</summary>
    public static HeadlessGame Booted(DateTime now, string? dataDirectory = null, int seed = 12345)
    {
        var game = NewGame(now, dataDirectory, seed);
        game.Load("Boot");
        game.Step(2);
        return game;
    }

    /// <summary>The stored pair of a contest judged at <paramref name="judged"/>, as the judging writes it.</summary>
    public static void StoreContest(HeadlessGame game, DateTime judged, float secondsLeft = 7200)
    {
        var prefs = game.Engine.Prefs;
        prefs.SetFloat("ChefTimer", secondsLeft);
        prefs.SetString("VremeQuit", LocalTime.Format(judged));
        prefs.SetInt("ChefPlayed", 1);
        prefs.Save();
    }

    // ---- the main menu's championship button ----

    private static IReadOnlyList<SceneObject> CoolDownMenu()
    {
        var home = new Menu();
        var timer = new Timer();
        var dimmed = new Color(0.4f, 0.4f, 0.6f, 1f);
        return new[]
        {
            Obj("Canvas", Fill(), Comp<MenuManager>(m => m.currentMenu = home),
                Obj("Menus", Fill(), Obj("Home", Fill(), home, Anim())),
                Obj("ModeButtons", At(0, 0, 600, 300),
                    Obj("ChefDeselected", At(0, 0, 360, 120), Img(PictureBook.Get("mode/championship"), clickTarget: true),
                        new Button { interactable = false },
                        Obj("ChefBlue", Fill(), Img(PictureBook.Get("mode/championship"), dimmed)),
                        Obj("Available", Fill(), Img(PictureBook.Get("popup/dim")),
                            Obj("TimerText", Fill(), Label(SceneClockText))))),
                Obj("ButtonTestTimer", At(0, -400, 300, 100), Img(PictureBook.Get("btn/blue"), clickTarget: true),
                    Btn(Call("Canvas", nameof(MenuManager.testTimer))))),
            Obj("ChampionshipCoolDown", timer, Wire(look =>
            {
                timer.timerText = look("Available/TimerText").Require<TextLabel>();
                timer.Available = look("Available");
                timer.ChefDeselected = look("ChefDeselected");
            })),
        };
    }

    public static string ClockLabel(HeadlessGame game) => game.Text("Available/TimerText");

    public static bool Locked(HeadlessGame game)
    {
        bool overlay = game.Object("Available").activeSelf;
        bool buttonClosed = !game.Object("ChefDeselected").Require<Button>().interactable;
        bool dimmed = game.Object("ChefDeselected/ChefBlue").Require<Image>().color != Color.white;
        Assert.True(overlay == buttonClosed && buttonClosed == dimmed,
            $"the lock is half open: overlay {overlay}, button closed {buttonClosed}, picture dimmed {dimmed}");
        return overlay;
    }

    // ---- the championship pop-up over a tray ----

    private static IReadOnlyList<SceneObject> Podium()
    {
        var home = new Menu();
        var empty = PictureBook.Get("ui/empty");
        return new[]
        {
            Obj("Canvas", Fill(), Comp<MenuManager>(m => m.currentMenu = home),
                Obj("Menus", Fill(), Obj("Home", Fill(), home, Anim())),
                Obj("PopUps", Fill(), ChampionshipMenu.Build())),
            // Only the target of the pop-up's buttons here; the restaurant's own set-up has nothing to dress.
            Obj("LevelGenerator", Comp<LevelGenerator>(), Inactive),
            Obj("Tray",
                Obj("DeliveryHolder", Enumerable.Range(0, 10).Select(k => Obj("Slot" + k, Img(empty)))),
                Obj("DeliverySideFoodHolder", Enumerable.Range(0, 4).Select(k => Obj("Side" + k, Img(empty))))),
        };
    }

    /// <summary>The shift controller of the "Podium" scene, given the tray and the first world's pictures as the
    /// restaurant's set-up gives them.</summary>
    public static LevelGenerator PodiumGenerator(HeadlessGame game)
    {
        var lg = game.Object("LevelGenerator").Require<LevelGenerator>();
        lg.DeliveryHolder = game.Object("Tray/DeliveryHolder");
        lg.DeliverySideFoodHolder = game.Object("Tray/DeliverySideFoodHolder");
        lg.empty = PictureBook.Get("ui/empty");
        for (int n = 1; n <= 14; n++) lg.IngredientsSprites[n - 1] = Ingredient(n);
        for (int k = 1; k <= 4; k++) lg.SideFoodSprites[k - 1] = SideDish(k);
        return lg;
    }

    public static Picture Ingredient(int n) => PictureBook.Get($"w1/ingredient/{n}");

    public static Picture SideDish(int k) => PictureBook.Get($"w1/side/{k}");

    public static Picture? BurgerSlot(HeadlessGame game, string place, int k) =>
        game.Object(place + "/FoodHolder/DeliveryHolderPlace").GetChild(k).Require<Image>().sprite;

    public static Picture? SideDishSlot(HeadlessGame game, string place, int k) =>
        game.Object(place + "/FoodHolder/DeliverySideFoodHolderPlace").GetChild(k).Require<Image>().sprite;

    /// <summary>The place (1 to 3) whose name label says "YOU"; it must be exactly one.</summary>
    public static int PlayersPlace(HeadlessGame game)
    {
        var yours = Enumerable.Range(1, 3).Where(i => game.Text("Name" + i) == "YOU").ToList();
        Assert.Single(yours);
        return yours[0];
    }

    /// <summary>A scratch data directory that outlives one game, so that a second game can start on it.</summary>
    public sealed class DataDirectory : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zvz-champ-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}

/// <summary>Writes the moment of leaving into "VremeQuit" on pause, as the main menu's daily calendar does.</summary>
internal sealed class PauseStamp : Component
{
    protected override void ApplicationPaused(bool paused)
    {
        if (!paused) return;
        Prefs.SetString("VremeQuit", LocalTime.Format(LocalTime.Now));
        Prefs.Save();
    }
}

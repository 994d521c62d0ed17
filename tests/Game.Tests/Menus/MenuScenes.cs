/*
 * Supplies cut-down scenes so that the menu manager can be tested without the full game content.
 * Registry maps scene names to functions that build the object trees; Booted loads "Boot" first,
 * so the global state and the sound manager are running, and In goes on to the scene under test.
 * The private builders reproduce the object names and nesting that the manager and the tests look
 * up, which makes those names the part to keep when a scene is changed. Manager and PanelOf then
 * fetch the live components from the running game.
 */
using Zvz.Content.Pictures;
using Zvz.Content.Scenes.Parts;
using Zvz.Game;
using Zvz.Game.Menus;
using Zvz.Game.Shift;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;
using Zvz.Tests.Game.Sound;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Tests.Game.Menus;

/// <summary>Small scenes with the objects the menu manager works on, built with the shared scene pieces:
/// "Boot" (the run-long global state and sound manager), "MainScene", "GamePlay", "MapScene" and "Splash".</summary>
internal static class MenuScenes
{
    /// <summary>A game that has passed the first scene and stands before <paramref name="scene"/> (not yet loaded).</summary>
    public static HeadlessGame Booted(Action<PreferenceStore>? store = null)
    {
        // Balances and the pop-up type live in static members and would outlast a game, so the
        // reset is set before the new game is created.
        HeadlessGame.ProcessReset = ProcessState.ResetAll;
        var game = new HeadlessGame(Registry());
        // The store is filled before "Boot" loads, so the start-up code finds the values already
        // there.
        store?.Invoke(game.Engine.Prefs);
        game.Load("Boot");
        // One frame lets the run-long objects start before a menu scene needs them.
        game.Step();
        return game;
    }

    /// <summary>A booted game in <paramref name="scene"/>, its start-up done and its first panel opened.</summary>
    public static HeadlessGame In(string scene, Action<PreferenceStore>? store = null)
    {
        // A test that has to act between booting and loading the scene calls Booted instead and
        // loads the scene itself.
        var game = Booted(store);
        game.Load(scene);
        game.Run(1.0);
        return game;
    }

    /// <summary>
    /// The component is looked up on each call. After another scene is loaded a test must call this
    /// again, because a manager kept from before belongs to the old scene.
    /// </summary>
    public static MenuManager Manager(this HeadlessGame game) => game.Object("Canvas").Require<MenuManager>();
    public static Menu PanelOf(this HeadlessGame game, string path) => game.Object(path).Require<Menu>();

    /// <summary>
    /// Scenes are given as functions, so a tree is made only when its scene is asked for.
    /// "MapScene" and "Splash" hold just one open panel, enough to be loaded by name. "LevelSelect"
    /// must stay out of this list: a test relies on its being unknown.
    /// </summary>
    public static SceneRegistry Registry() => new SceneRegistry()
        .Add("Boot", () => new[] { Obj("GlobalVariables", Comp<GlobalVariables>()), SoundRig.ManagerObject() })
        .Add("MainScene", MainScene)
        .Add("GamePlay", GamePlay)
        .Add("MapScene", () => new[] { Canvas("Canvas/First", MenuPanel.Build("First", new MenuPanelLook { StartsActive = true })) })
        .Add("Splash", () => new[] { Canvas("Canvas/First", MenuPanel.Build("First", new MenuPanelLook { StartsActive = true })) });

    /// <summary>
    /// Every menu scene has its manager on a root named "Canvas". Its first menu is set through
    /// Wire, a callback, because manager and panel are both parts of the tree still being put
    /// together. firstMenu is the full path from the root, such as "Canvas/Menus/MainMenu", and
    /// must lead to an object with a Menu.
    /// </summary>
    private static SceneObject Canvas(string firstMenu, params object?[] children) =>
        Obj("Canvas", Fill(),
            Comp<MenuManager>(),
            Wire(look => look(".").Require<MenuManager>().currentMenu = look(firstMenu).Require<Menu>()),
            children);

    /// <summary>
    /// Holds one panel for each menu, and the pop-ups in their own holder. Labels start at "0",
    /// which lets a test see whether a refresh reached them. LevelsHolder is left empty, so level
    /// buttons can't be tested here. The close button of a pop-up sets its PopupType: 1 for most,
    /// but 2 for the message, where the GamePlay scene has 3. Odd spellings such as
    /// "CoinHolderlHolder" match the paths of the real scene and must stay.
    /// </summary>
    private static IReadOnlyList<SceneObject> MainScene() => new[]
    {
        Canvas("Canvas/Menus/MainMenu",
            Obj("Menus", Fill(),
                MenuPanel.Build("MainMenu", new MenuPanelLook { StartsActive = true },
                    Obj("CoinHomeText", At(700, 460, 300, 80), Label("0")),
                    UiButton.Wide("ButtonPlay", At(0, -300, 360, 120), "green", "PLAY", Call("Canvas", nameof(MenuManager.ChangePopUpType), 6)),
                    UiButton.Round("ButtonSettings", At(-800, 420, 110, 110), "settings",
                        Call("Canvas", nameof(MenuManager.ShowPopUpMenu), ObjRef("Canvas/PopUps/PopUpSettings")),
                        Call("Canvas", nameof(MenuManager.ChangePopUpType), 4))),
                MenuPanel.Build("ShopHolder", new MenuPanelLook(),
                    Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -70, 1920, 140), Obj("CoinShopText", Fill(), Label("0")))),
                MenuPanel.Build("WorldChooserMenu", new MenuPanelLook { Holder = "WorldChooseHolder" },
                    Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -70, 1920, 140),
                        Obj("CoinHolderlHolder", At(600, 0, 300, 100), Obj("CoinlWorldChooserText", Fill(), Label("0"))),
                        Obj("TextStarsCurrentWorldChooser", At(-600, 0, 300, 100), Label("0"))),
                    Obj("WorldsHolder", Fill(), World(1), World(2), World(3))),
                MenuPanel.Build("LevelChooserMenu", new MenuPanelLook { Holder = "LevelsChooseHolder" },
                    Obj("HeaderHolder", Anchor(0.5f, 1f, 0, -70, 1920, 140),
                        Obj("CoinHolderlHolder", At(600, 0, 300, 100), Obj("CoinlLevelsChooserText", Fill(), Label("0"))),
                        Obj("TextStarsCurrentLevelChooser", At(-600, 0, 300, 100), Label("0"))),
                    Obj("LevelsHolder", Fill()))),
            Obj("PopUps", Fill(),
                PopUp.Build("PopUpCrossPromotionOfferWall", new PopUpLook { Title = "MORE GAMES", Close = new CloseButton { PopupType = 1 } }),
                SettingsPopUp(),
                PopUp.Build("PopUpInterstitial", new PopUpLook { Title = "TODAY'S SPECIAL", Close = new CloseButton { PopupType = 1 } }),
                PopUp.Build("PopUpDoubleCoins", new PopUpLook { Title = "DOUBLE COINS", Close = new CloseButton { PopupType = 1 } }),
                PopUp.Build("PopUpRate", new PopUpLook { Title = "RATE US", Close = new CloseButton { PopupType = 1 } }),
                PopUp.Message(new CloseButton { PopupType = 2 }))),
    };

    /// <summary>
    /// The worlds stand side by side, 500 apart: n = 1 gives x = -500, n = 2 gives 0 and n = 3
    /// gives 500. World 1 is open from the start and passes null in place of a "Locked" child.
    /// </summary>
    private static SceneObject World(int n) =>
        Obj($"World{n}", At(-500 + 500 * (n - 1), 0, 420, 560),
            Obj("StarsHolder", Anchor(0.5f, 0f, 0, 60, 300, 80), Obj("NumberHolder", Fill(), Obj("TextStarsCurrent", Fill(), Label("0")))),
            n == 1 ? null : Obj("Locked", Fill(), Img(PictureBook.Get("world/lock-overlay"))));

    /// <summary>The settings pop-up with its two toggles; each toggle's off marker is its child, hidden as scene data has it.</summary>
    private static SceneObject SettingsPopUp() =>
        PopUp.Build("PopUpSettings", new PopUpLook { Title = "SETTINGS", Close = new CloseButton { PopupType = 1 } },
            Comp<SoundSettings>(),
            Toggle("ToggleSound", -120, "SoundOnOff", nameof(SoundSettings.SoundOnOff)),
            Toggle("ToggleMusic", -320, "MusicOnOff", nameof(SoundSettings.MusicOnOff)));

    /// <summary>
    /// A press makes two calls, the manager's click sound and then the given handler, looked up on
    /// the pop-up's ContentHolder. The off marker fills the whole toggle, so it takes no raycasts;
    /// otherwise it would cover the picture that receives the click. y is measured from the top
    /// edge, so lower toggles have larger negative values.
    /// </summary>
    private static SceneObject Toggle(string name, float y, string marker, string handler) =>
        Obj(name, Anchor(0.5f, 1f, 0, y, 160, 80),
            Img(PictureBook.Get("btn/toggle-on"), clickTarget: true),
            Btn(Call("Canvas", nameof(MenuManager.PlayButtonSound)), Call("PopUpSettings/AnimationHolder/Body/ContentHolder", handler)),
            Obj(marker, Fill(), new Image { sprite = PictureBook.Get("btn/toggle-off"), enabled = false, raycastTarget = false }));

    private static IReadOnlyList<SceneObject> GamePlay() => new[]
    {
        Canvas("Canvas/MainMenu",
            Wire(look => look(".").Require<MenuManager>().disabledObjects = [look("HiddenAtStart1"), look("HiddenAtStart2")]),
            MenuPanel.Build("MainMenu", new MenuPanelLook { StartsActive = true, Background = "w1/bg" },
                Obj("RestorantHolder", Fill(), Obj("Tips", Fill())),
                Obj("CoinsText", At(700, 460, 300, 80), Label("0"))),
            Obj("PopUps", Fill(),
                PopUp.Build("PopUpPause", new PopUpLook { Title = "PAUSE", Close = new CloseButton { PopupType = 1, Also = [Call("LevelTimer", nameof(LevelTimer.SetGameActive))] } }),
                PopUp.Build("ShopHolder", new PopUpLook { Title = "SHOP", Close = new CloseButton { PopupType = 1 } }),
                PopUp.Message(new CloseButton { PopupType = 3 }),
                MenuPanel.Build("LoadingHolder", new MenuPanelLook { Holder = "LoadingHolder", Background = "level/loading-bg", SwitchOffWhenClosed = false },
                    Anim(SceneBuild.State("LoadingGameplayArriving", Clip(1f)))))),
        // What the shift's clock needs to pause and resume, and the shift controller to go home.
        Obj("LevelTimer", At(0, 440, 200, 200), Img(PictureBook.Get("ui/clock-ring")), Comp<LevelTimer>(), Obj("TimerText", Fill(), Label("02:00"))),
        Obj("ClockHolder", Anim(), Obj("AnimationHolder", Obj("SmokeHolder", Obj("SmokeParticleMidle")))),
        Obj("CustomerTimerBar", Img(PictureBook.Get("ui/patience-fill")), Comp<CustomerTimer>()),
        Obj("CharacterHolder", Obj("AnimationHolder", Anim())),
        Obj("CorrectHolder"),
        Obj("HeadBG", Obj("ParticlesHolder", Obj("SmokeParticleRight"), Obj("SmokeParticleLeft"))),
        Obj("IngredientsHolder", Enumerable.Range(1, 14).Select(Slot)),
        Obj("SideFoodsHolder", Enumerable.Range(1, 4).Select(Slot)),
        // The controller is never switched on here, so it does not dress a restaurant this scene does not have.
        Obj("LevelGenerator", Inactive, Comp<LevelGenerator>()),
        Obj("HiddenAtStart1"),
        Obj("HiddenAtStart2"),
    };

    /// <summary>
    /// Ranges of 14 and 4 give Slot1 to Slot14 and Slot1 to Slot4. The lower names occur under both
    /// holders, so a lookup has to include the holder's name.
    /// </summary>
    private static SceneObject Slot(int n) => Obj($"Slot{n}", Obj("Button", Obj("HintArrow")));
}

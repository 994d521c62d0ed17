using Zvz.Content.Pictures;
using Zvz.Content.Scenes.Parts;
using Zvz.Game.Menus;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The main menu: the home screen, the world chooser with its carousel and mode buttons, the level chooser,
/// the shop, and the pop-ups (settings, rate, daily reward, double coins, cross promotion, messages, loading).</summary>
/// <remarks>Split by area: home, header, world chooser, level chooser, shop, pop-ups, daily reward.</remarks>
public static partial class MainScene
{
    public const string Name = "MainScene";

    public static IReadOnlyList<SceneObject> Build() => new[]
    {
        Obj("Canvas", Fill(),
            Comp<MenuManager>(),
            Wire(find =>
            {
                var manager = find(".").Require<MenuManager>();
                manager.currentMenu = find("./Menus/MainMenu").Require<Menu>();
                // The rate pop-up is made with the scene, so that it reads the launch counter, and hidden at start.
                manager.disabledObjects = new List<SceneObject> { find("./PopUps/PopUpRate") };
            }),
            Obj("Menus", Fill(),
                HomeMenu(),
                WorldChooserMenu(),
                LevelChooserMenu(),
                ShopMenu()),
            Obj("PopUps", Fill(),
                PopUp.Message(new CloseButton { PopupType = 2 }),
                SettingsPopUp(),
                RatePopUp(),
                DoubleCoinsPopUp(),
                InterstitialPopUp(),
                OfferWallPopUp(),
                DailyRewardPopUp(),
                LoadingMenu()),
            ChampionshipClock()),
    };

    private static Picture P(string name) => PictureBook.Get(name);

    /// <summary>A method of the scene's menu manager on "Canvas".</summary>
    private static ClickBinding Manager(string method, object? argument = null) => Call("Canvas", method, argument);

    /// <summary>The championship's cool-down clock; it sits outside the chooser so that it counts while the chooser is shut.</summary>
    private static SceneObject ChampionshipClock() =>
        Obj("ChampionshipClock", Comp<Zvz.Game.Menus.Timer>(), Wire(find =>
        {
            var clock = find(".").Require<Zvz.Game.Menus.Timer>();
            clock.Available = find("Available");
            clock.ChefDeselected = find("ChefDeselected");
            clock.timerText = find("Available/TimerText").Require<TextLabel>();
        }));

    /// <summary>A counter plaque: an icon, the number and, when given, a button at its end.</summary>
    private static SceneObject Counter(string name, RectSpec rect, string icon, string labelName, SceneObject? end = null) =>
        Obj(name, rect, Img(P("level/scroll-bg")),
            Obj("Icon", Anchor(0f, 0.5f, 46, 2, 84, 84), Img(P(icon))),
            Obj(labelName, FillInset(92, 8, end == null ? 24 : 84, 8), Label("0", 50, UiStyle.Ink)),
            end);
}

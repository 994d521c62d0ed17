using System.Globalization;
using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Rendering;

namespace Zvz.Desktop.Autoplay;

/// <summary>In the main menu: the start-up pop-ups closed through their buttons, then play, the mode, the world on the
/// carousel, and a level of the level chooser.</summary>
public sealed partial class AutoplayBot
{
    private const string Menus = "Canvas/Menus/";
    private const string HomePlay = "MainMenu/AnimationHolder/ButtonsHolder/PlayHolder/ButtonPlay";
    private const string WorldChooser = Menus + "WorldChooserMenu";
    private const string LevelChooser = Menus + "LevelChooserMenu";
    private const string MenuShop = Menus + "ShopHolder";
    private const string Carousel = "WorldsHolder";
    private const string DailyReward = "DailyReward/AnimationHolder";

    /// <summary>How a pop-up of the menu is answered, most wanted first: take what it gives, agree, decline, close.</summary>
    private static readonly string[] PopUpAnswers = { "ButtonCollect", "ButtonOk", "ButtonNoThanks", "ButtonClose" };

    /// <summary>The mode buttons' names by mode number (0 championship, 1 career, 2 time attack).</summary>
    private static readonly string[] ModeNames = { "Chef", "Career", "TimeAttack" };

    private ChooserPlan? _plan;
    private SceneObject? _levelTarget;

    /// <summary>What the bot means to play from this visit of the chooser.</summary>
    private sealed record ChooserPlan(int Mode, int World);

    private Intent Menu()
    {
        if (_screen.Shows(DailyReward)) return Tap(DailyReward + "/Body/ButtonCollect");
        if (_screen.Find("Canvas/PopUps") is { } popUps)
        {
            for (int i = popUps.childCount - 1; i >= 0; i--)
            {
                var popUp = popUps.GetChild(i);
                if (!popUp.activeInHierarchy) continue;
                // The curtain is falling: the next scene is on its way.
                if (popUp.name == "LoadingMenu") return Intent.None;
                foreach (var answer in PopUpAnswers)
                {
                    var tap = Tap(_screen.Below(popUp, answer), null, popUp);
                    if (!tap.IsNone) return tap;
                }
            }
        }
        if (_screen.Shows(LevelChooser)) return ChooseLevel();
        if (_screen.Shows(WorldChooser)) return ChooseWorld();
        if (_screen.Shows(MenuShop)) return Tap("ShopHolder/AnimationHolder/HeaderHolder/ButtonBack");
        return Tap(HomePlay);
    }

    // ---- the world chooser ----

    private Intent ChooseWorld()
    {
        _plan ??= Plan();
        var plan = _plan;
        string selected = "SelectedHolder/" + ModeNames[plan.Mode] + "Selected";
        if (!_screen.Shows(selected))
        {
            var choose = Tap("DeselectedHolder/" + ModeNames[plan.Mode] + "Deselected");
            // The championship may still be resting; the career then.
            if (choose.IsNone && plan.Mode == 0 && _screen.Find("DeselectedHolder/ChefDeselected")?.Get<Zvz.Platform.Widgets.Button>()?.interactable == false)
                _plan = plan with { Mode = 1 };
            return choose;
        }
        if (CentredWorld() is not { } shown) return Intent.None;
        if (shown != plan.World)
        {
            // Forward goes 1 -> 2 -> 3 -> 1; take the shorter way round.
            int forward = (plan.World - shown + 3) % 3;
            return Press(_screen.Find(forward == 1 ? "ArrowRightHolder/ArrowRight" : "ArrowLeftHolder/ArrowLeft"));
        }
        return Tap("WorldChooseHolder/AnimationHolder/ButtonPlay");
    }

    /// <summary>The mode and the world of this visit, from what the chooser shows open.</summary>
    private ChooserPlan Plan()
    {
        var open = new List<int> { 1 };
        if (_screen.Find(Carousel + "/World2/Locked")?.activeSelf == false) open.Add(2);
        if (_screen.Find(Carousel + "/World3/Locked")?.activeSelf == false) open.Add(3);
        int world = Settings.WanderWorlds ? Pick(open) : open[^1];
        int mode = Roll() < Settings.OtherModeChance ? (Roll() < 0.5 ? 0 : 2) : 1;
        return new ChooserPlan(mode, world);
    }

    /// <summary>The world whose card stands still in the middle of the carousel, or null while it turns.</summary>
    private int? CentredWorld()
    {
        for (int w = 1; w <= 3; w++)
        {
            var card = _screen.Find(Carousel + "/World" + w.ToString(CultureInfo.InvariantCulture));
            if (card == null || !card.activeInHierarchy) continue;
            if (MathF.Abs(card.Layout.anchoredPosition.X) < 1f) return w;
        }
        return null;
    }

    // ---- the level chooser ----

    /// <summary>The level to play next (the sparkling one), or any open level when the world is done; the list is turned
    /// with the wheel until the button is in view.</summary>
    private Intent ChooseLevel()
    {
        var levels = _screen.Find("LevelsHolder");
        if (levels == null) return Intent.None;
        _levelTarget = PickLevel(levels, _levelTarget);
        if (_levelTarget == null) return Intent.None;
        var tap = Tap(_levelTarget, () => _levelTarget = null);
        if (!tap.IsNone) return tap;
        if (_screen.Find("LevelsScroll") is not { } view) return Intent.None;
        var middle = DrawList.CentreOf(view);
        float dy = DrawList.CentreOf(_levelTarget).Y - middle.Y;
        if (MathF.Abs(dy) < 60) return Intent.None;
        // The wheel turned up brings the rows above into view.
        return Intent.Scroll(middle, dy > 0 ? 1 : -1);
    }

    private static bool LevelOpen(SceneObject button) =>
        button.childCount > 1 && button.GetChild(1).activeSelf && button.Get<Zvz.Platform.Widgets.Button>()?.interactable == true;

    /// <summary>The sparkling level whenever one sparkles; otherwise the open level picked before, or a new one.</summary>
    private SceneObject? PickLevel(SceneObject levels, SceneObject? before)
    {
        SceneObject? sparkling = null;
        var open = new List<SceneObject>();
        foreach (var b in levels.children)
        {
            if (!LevelOpen(b)) continue;
            open.Add(b);
            if (b.GetChild(1).FindChild("Sparkle")?.activeSelf == true) sparkling = b;
        }
        if (sparkling != null) return sparkling;
        if (before != null && open.Contains(before)) return before;
        return open.Count == 0 ? null : Pick(open);
    }
}

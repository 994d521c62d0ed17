using System.Globalization;
using Zvz.Platform.Core;

namespace Zvz.Desktop.Autoplay;

/// <summary>In the restaurant: the start pop-ups, the order built from the bottom bun up, the side dishes, the tips,
/// the power-ups now and then, and the end screens.</summary>
public sealed partial class AutoplayBot
{
    private const string PopUps = "Canvas/PopUps/";
    private const string WinMenu = PopUps + "WinMenu";
    private const string LoseMenu = PopUps + "LoseMenu";
    private const string TimeAttackEnd = PopUps + "TimeAttackEndMenu";
    private const string ChampionshipMenu = PopUps + "ChefChampionshipMenu";
    private const string WinButtons = "WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";
    private const string LoseButtons = "LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/ButtonsHolder/";
    private const string TimeAttackButtons = "TimeAttackEndMenu/AnimationHolder/TimeAttackHolder/AnimationHolder/ButtonsHolder/";
    private const string Goal = PopUps + "PopUpGoal";
    private const string GoalContent = "PopUpGoal/AnimationHolder/Body/ContentHolder/";
    private const string Unlocked = PopUps + "PopUpUnlocked";
    private const string Message = PopUps + "PopUpMessage";
    private const string Pause = PopUps + "PopUpPause";
    private const string Shop = PopUps + "ShopHolder";
    private const string Tips = "Canvas/MainMenu/AnimationHolder/RestorantHolder/Tips";

    /// <summary>The game's own clock power-ups cost this much each.</summary>
    private const int ClockPowerUpPrice = 500;

    private readonly Dictionary<SceneObject, double> _tipSeen = new();
    private readonly List<SceneObject> _gone = new();
    private readonly List<int> _open = new(14);
    private readonly List<int> _slots = new(3) { 0, 1, 2 };
    private bool _wantStartPowerUp, _wantClockPowerUp, _boughtStartPowerUp, _boughtClockPowerUp, _outcomeTaken;
    private int _championshipLayers;
    /// <summary>Decided once per end screen: home, or on to the next level or a restart.</summary>
    private bool? _goHome;
    private bool _freezeFirst;

    private void NewScene(string name)
    {
        _tipSeen.Clear();
        if (name == "GamePlay")
        {
            _wantStartPowerUp = Roll() < Settings.PowerUpChance;
            _wantClockPowerUp = Roll() < Settings.PowerUpChance;
            _boughtStartPowerUp = _boughtClockPowerUp = _outcomeTaken = false;
            _goHome = null;
            // The bot's mind is made up once a shift, so that it does not waver between two buttons.
            Shuffle(_slots);
            _freezeFirst = Roll() < 0.5;
            _championshipLayers = 3 + _random.Next(6);
        }
        else if (name == "MainScene")
        {
            _plan = null;
            _levelTarget = null;
        }
    }

    /// <summary>Notes what appears even while the bot's hand rests: new tips, and an end screen's result.</summary>
    private void Watch(double now)
    {
        if (_screen.Scene != "GamePlay") return;
        if (_screen.Find(Tips) is { } tips)
        {
            var all = tips.children;
            for (int i = 0; i < all.Count; i++) _tipSeen.TryAdd(all[i], now);
            if (_tipSeen.Count > 8) Prune();
        }
        if (!_outcomeTaken) TakeOutcome();
    }

    private void Prune()
    {
        _gone.Clear();
        foreach (var tip in _tipSeen.Keys)
            if (tip.IsDestroyed) _gone.Add(tip);
        foreach (var tip in _gone) _tipSeen.Remove(tip);
    }

    private void TakeOutcome()
    {
        ShiftOutcome outcome;
        bool career = _screen.Shows(WinMenu) || _screen.Shows(LoseMenu);
        if (!career && !_screen.Shows(TimeAttackEnd)) return;
        int world = ScreenView.WorldOf(ScreenView.PictureOf(_screen.Find("RestorantHolder"))) ?? 0;
        if (career)
        {
            bool won = _screen.Shows(WinMenu);
            var result = _screen.Fraction(won ? "GoalFinalWinText" : "GoalFinalLoseText") ?? (0, 0);
            int stars = !won ? 0 : 1 + (_screen.Find("Star2Holder")?.activeSelf == true ? 1 : 0) + (_screen.Find("Star3Holder")?.activeSelf == true ? 1 : 0);
            outcome = new ShiftOutcome(1, world, LevelShown(), won, result.Have, result.Need, stars);
        }
        else outcome = new ShiftOutcome(2, world, 0, false, _screen.Number("TimeAttackFinalText") ?? 0, 0, 0);
        _outcomeTaken = true;
        ShiftsEnded++;
        LastOutcome = outcome;
        ShiftEnded?.Invoke(outcome);
    }

    private int LevelShown()
    {
        var title = _screen.Text("TextHeaderGoalLevel");
        return title.StartsWith("LEVEL ", StringComparison.Ordinal)
               && int.TryParse(title.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : 0;
    }

    private Intent Shift(double now)
    {
        if (_screen.Find(WinMenu) is { } win && ScreenView.Shown(win))
        {
            _goHome ??= Roll() < Settings.HomeChance;
            // After the last level of a world there is no next one: home, to the chooser.
            if (!_goHome.Value && _screen.Tappable(WinButtons + "ButtonNext")) return Tap(WinButtons + "ButtonNext", win);
            return Tap(WinButtons + "ButtonHome", win);
        }
        if (_screen.Find(LoseMenu) is { } lose && ScreenView.Shown(lose))
        {
            _goHome ??= Roll() < Settings.HomeChance;
            return Tap(LoseButtons + (_goHome.Value ? "ButtonHome" : "ButtonRestart"), lose);
        }
        if (_screen.Find(TimeAttackEnd) is { } timeUp && ScreenView.Shown(timeUp)) return Tap(TimeAttackButtons + "ButtonHome", timeUp);
        if (_screen.Find(ChampionshipMenu) is { } contest && ScreenView.Shown(contest))
        {
            var noThanks = Tap(_screen.Below(contest, "ButtonNoThanks"), null);
            return noThanks.IsNone ? Tap(_screen.Below(contest, "ButtonHome"), null) : noThanks;
        }
        if (_screen.Shows(Unlocked)) return Tap("PopUpUnlocked/AnimationHolder/Body/ContentHolder/ButtonContinue");
        if (_screen.Shows(Goal)) return GoalPopUp();
        if (_screen.Find(Message) is { } message && ScreenView.Shown(message))
            return Tap("PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk", message);
        if (_screen.Shows(Pause)) return Tap("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonResume");
        if (_screen.Shows(Shop)) return Tap("ShopHolder/AnimationHolder/Body/ButtonClose");

        var tip = Tip(now);
        if (!tip.IsNone) return tip;
        if (_screen.Shows("ChampionshipHolder")) return Compose();
        var power = ClockPowerUp();
        return power.IsNone ? Order() : power;
    }

    // ---- before the shift ----

    /// <summary>The goal pop-up: now and then one of its power-ups, when it is open and the coins allow; then play.</summary>
    private Intent GoalPopUp()
    {
        if (_wantStartPowerUp && !_boughtStartPowerUp && _screen.Number("NumberOfCoinsGoal") is { } coins)
        {
            foreach (int slot in _slots)
            {
                string at = GoalContent + "PowerslHolder/PowerSlot" + (slot + 1).ToString(CultureInfo.InvariantCulture) + "/";
                if (_screen.Shows(at + "PowerLock") || _screen.Shows(at + "PowerBought")) continue;
                if (_screen.Number(at + "PowerPrice") is not { } price || coins < price + Settings.CoinReserve) continue;
                var buy = Tap(_screen.Find(at + "PowerButton"), () => _boughtStartPowerUp = true);
                if (!buy.IsNone) return buy;
            }
        }
        return Tap(GoalContent + "ButtonStart");
    }

    // ---- during the shift ----

    /// <summary>A tip that has lain on the counter long enough to be noticed is picked up.</summary>
    private Intent Tip(double now)
    {
        if (!Settings.CollectsTips) return Intent.None;
        if (_screen.Find(Tips) is not { } tips) return Intent.None;
        var all = tips.children;
        for (int i = 0; i < all.Count; i++)
        {
            var tip = all[i];
            if (!_tipSeen.TryGetValue(tip, out var seen) || now - seen < Settings.Reaction) continue;
            var take = Press(tip);
            if (!take.IsNone) return take;
        }
        return Intent.None;
    }

    /// <summary>Late in a shift that is short of its goal, now and then a clock freeze or ten more seconds.</summary>
    private Intent ClockPowerUp()
    {
        if (!_wantClockPowerUp || _boughtClockPowerUp) return Intent.None;
        if (_screen.Seconds("LevelTimer/TimerText") is not { } left || left > Settings.ClockPowerUpBelowSeconds || left < 5) return Intent.None;
        if (_screen.Fraction("MainGoalText") is not { } goal || goal.Have >= goal.Need) return Intent.None;
        if (_screen.Number("CoinsText") is not { } coins || coins < ClockPowerUpPrice + Settings.CoinReserve) return Intent.None;
        string first = _freezeFirst ? "StopTimeImage" : "AddTimeImage", second = _freezeFirst ? "AddTimeImage" : "StopTimeImage";
        var buy = Tap(_screen.Find(first), () => _boughtClockPowerUp = true);
        return buy.IsNone ? Tap(_screen.Find(second), () => _boughtClockPowerUp = true) : buy;
    }

    /// <summary>The next item of the order in the bubble: the burger from the bottom bun up as far as the plate has it,
    /// then the side dishes the tray lacks. With the accuracy's chance the tap is right; otherwise another open ingredient.</summary>
    private Intent Order()
    {
        var bubble = _screen.Find("MainMealOrder");
        var plate = _screen.Find("DeliveryHolder");
        var sides = _screen.Find("SideFoodOrder");
        var tray = _screen.Find("DeliverySideFoodHolder");
        if (bubble == null || plate == null || sides == null || tray == null) return Intent.None;

        SceneObject? right = null;
        int expected = 0;
        int placed = 0;
        while (placed < plate.childCount && Ingredient(plate.GetChild(placed)) != null) placed++;
        for (int j = 0; j < bubble.childCount; j++)
        {
            if (Ingredient(bubble.GetChild(j)) is not { } wanted) break;
            if (j < placed)
            {
                // The plate must be the bubble's burger so far; anything else is a plate still being cleared.
                if (Ingredient(plate.GetChild(j)) != wanted) return Intent.None;
                continue;
            }
            expected = wanted;
            right = TableButton("IngredientsHolder", wanted);
            break;
        }
        if (expected == 0)
        {
            for (int k = 0; k < sides.childCount && k < tray.childCount; k++)
            {
                if (SideFood(sides.GetChild(k)) == null || SideFood(tray.GetChild(k)) != null) continue;
                right = TableButton("SideFoodsHolder", k + 1);
                break;
            }
        }
        if (right == null || !_screen.Tappable(right)) return Intent.None;
        if (Roll() < _accuracy) return Press(right);
        return WrongIngredient(expected);
    }

    private Intent WrongIngredient(int expected)
    {
        OpenIngredients();
        _open.Remove(expected);
        if (_open.Count == 0) return Intent.None;
        return Press(TableButton("IngredientsHolder", Pick(_open)), wrong: true);
    }

    /// <summary>The ingredients whose buttons are open on the table and can be tapped.</summary>
    private void OpenIngredients()
    {
        _open.Clear();
        if (_screen.Find("IngredientsHolder") is not { } table) return;
        for (int i = 0; i < table.childCount; i++)
        {
            var slot = table.GetChild(i);
            if (slot.childCount > 1 && slot.GetChild(1).activeSelf) continue;
            if (_screen.Tappable(slot.GetChild(0))) _open.Add(i + 1);
        }
    }

    /// <summary>The button of item <paramref name="number"/> (from 1) on the table: child 0 of its slot.</summary>
    private SceneObject? TableButton(string holder, int number)
    {
        var table = _screen.Find(holder);
        if (table == null || number < 1 || number > table.childCount) return null;
        var slot = table.GetChild(number - 1);
        return slot.childCount > 0 ? slot.GetChild(0) : null;
    }

    private static int? Ingredient(SceneObject image) => ScreenView.Numbered(ScreenView.PictureOf(image), "ingredient");

    private static int? SideFood(SceneObject image) => ScreenView.Numbered(ScreenView.PictureOf(image), "side");

    /// <summary>The championship: a burger of a few layers, bottom bun first and top bun last, then submit.</summary>
    private Intent Compose()
    {
        if (_screen.Find("DeliveryHolder") is not { } plate) return Intent.None;
        int layers = 0;
        int? top = null;
        while (layers < plate.childCount && Ingredient(plate.GetChild(layers)) is { } n)
        {
            top = n;
            layers++;
        }
        if (top == 2) return Tap("SubmitHolder/ButtonSubmit");
        if (layers == 0) return Press(TableButton("IngredientsHolder", 1));
        if (layers >= _championshipLayers) return Press(TableButton("IngredientsHolder", 2));
        OpenIngredients();
        _open.RemoveAll(n => n <= 2 || n == top);
        return Press(TableButton("IngredientsHolder", _open.Count == 0 ? 2 : Pick(_open)));
    }

    private void Shuffle<T>(List<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = _random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}

using System.Globalization;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The six-day reward calendar of the main menu: a visit on the day after the last one moves on a day, a gap
/// starts again at day one, and the day reached pays its coins.</summary>
/// <remarks>Split by concern: the calendar check and the reward here, the day arithmetic in its own file.</remarks>
public sealed partial class DailyRewards : Component
{
    private const string MoneyLabel = "DailyReward/AnimationHolder/Body/CoinsHolder/AnimationHolder/Text";

    /// <summary>Coins of days 0 to 6.</summary>
    public static int[] DailyRewardAmount = { 0, 100, 200, 300, 400, 500, 1000 };
    /// <summary>The calendar day: 0 none yet, 1 to 6 the day reached.</summary>
    public static int LevelReward;

    /// <summary>The reward of this showing has been taken.</summary>
    public bool rewardCompleted;
    public TextLabel? moneyText;
    public string enterDay = "", enterMonth = "", enterYear = "";
    public string lastPlayDate = "";
    public DateTime quitTime;
    public string quitDay = "", quitMonth = "", quitYear = "";
    public string timeQuitString = "";

    /// <summary>The calendar check: today against the day the player last left.</summary>
    protected override void Created()
    {
        moneyText = SceneObject.Require(MoneyLabel).Require<TextLabel>();
        moneyText.text = "0";

        var today = LocalTime.Now;
        enterDay = Decimal(today.Day);
        enterMonth = Decimal(today.Month);
        enterYear = Decimal(today.Year);

        LevelReward = Prefs.GetInt("LevelReward", 0);
        if (!Prefs.HasKey("VremeQuit"))
        {
            LevelReward = 0;
            Prefs.SetInt("LevelReward", 0);
            Prefs.Save();
            return;
        }

        lastPlayDate = Prefs.GetString("VremeQuit");
        DayStep step;
        if (LocalTime.TryParse(lastPlayDate, out quitTime))
        {
            quitDay = Decimal(quitTime.Day);
            quitMonth = Decimal(quitTime.Month);
            quitYear = Decimal(quitTime.Year);
            step = Classify(Int(enterDay), Int(enterMonth), Int(enterYear), Int(quitDay), Int(quitMonth), Int(quitYear));
        }
        else
        {
            // Written in another language's form (the device's language changed between two starts): when the player
            // last came cannot be known, so the calendar starts again.
            Debug.Log($"Daily reward: the last visit \"{lastPlayDate}\" cannot be read as a date; the calendar starts again at day 1");
            step = DayStep.Gap;
        }

        if (step == DayStep.SameDay) return;
        int day = step == DayStep.NextDay ? (LevelReward <= 5 ? LevelReward + 1 : 1) : 1;
        ShowDay(day);
    }

    private void ShowDay(int day)
    {
        SceneObject.Require("DailyReward").Require<Animator>().Play("DailyRewardArrival");
        LevelReward = day;
        SetActiveDay(day);
        SceneObject.Require("Day" + Decimal(day)).Require<Animator>().Play("DailyRewardDay");
        Prefs.SetInt("LevelReward", LevelReward);
        Prefs.Save();
    }

    /// <summary>Highlights the cell of that day.</summary>
    public void SetActiveDay(int dayNumber) =>
        SceneObject.Require("Day" + Decimal(dayNumber) + "/Image").Require<Image>().color = Color.white;

    /// <summary>Pays the day's coins once, counting them up on the pop-up's label.</summary>
    public void TakeReward()
    {
        if (rewardCompleted) return;
        Pay();
        rewardCompleted = true;
    }

    /// <summary>The sixth day's reward: its thousand coins, once.</summary>
    public void TakeSixthReward()
    {
        if (rewardCompleted) return;
        Pay();
        rewardCompleted = true;
    }

    public void Collect()
    {
        if (LevelReward > 5) TakeSixthReward();
        else TakeReward();
    }

    public void HideAfterSixtDay() => SceneObject.Require("DailyReward").Require<Animator>().Play("DailyRewardDeparting");

    private void Pay()
    {
        if (LevelReward < 1 || LevelReward >= DailyRewardAmount.Length || moneyText == null) return;
        var global = GlobalVariables.Instance ?? throw new InvalidOperationException("no GlobalVariables in the loaded scenes");
        StartRoutine(global.moneyCounter(DailyRewardAmount[LevelReward], moneyText), nameof(GlobalVariables.moneyCounter));
    }

    protected override void ApplicationPaused(bool paused)
    {
        if (paused) StoreQuitTime();
    }

    protected override void ApplicationQuitting() => StoreQuitTime();

    private void StoreQuitTime()
    {
        timeQuitString = LocalTime.Format(LocalTime.Now);
        Prefs.SetString("VremeQuit", timeQuitString);
        Prefs.Save();
    }

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    internal static void ResetStatics()
    {
        DailyRewardAmount = new[] { 0, 100, 200, 300, 400, 500, 1000 };
        LevelReward = 0;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

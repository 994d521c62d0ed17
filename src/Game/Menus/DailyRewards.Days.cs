namespace Zvz.Game.Menus;

/// <summary>How today stands to the day the player last left.</summary>
public enum DayStep { SameDay, NextDay, Gap }

public sealed partial class DailyRewards
{
    /// <summary>Compares the two dates by their day, month and year numbers only; months are not checked for being
    /// neighbours, and across a year only 31 to 1 counts as the next day.</summary>
    public static DayStep Classify(int enterDay, int enterMonth, int enterYear, int quitDay, int quitMonth, int quitYear)
    {
        bool notLaterYear = enterYear - quitYear <= 0;
        bool sameMonth = enterMonth == quitMonth;
        if (notLaterYear && sameMonth && enterDay - quitDay < 1) return DayStep.SameDay;
        if (notLaterYear && sameMonth && enterDay - quitDay == 1) return DayStep.NextDay;
        if (notLaterYear && !sameMonth && enterDay == 1 && IsLastDayOfMonth(quitDay, quitMonth)) return DayStep.NextDay;
        if (enterYear > quitYear && quitDay == 31 && enterDay == 1) return DayStep.NextDay;
        return DayStep.Gap;
    }

    /// <summary>The last day of a month by the calendar's own rule: February ends on any day from the 28th.</summary>
    private static bool IsLastDayOfMonth(int day, int month) => month switch
    {
        1 or 3 or 5 or 7 or 8 or 10 or 12 => day == 31,
        4 or 6 or 9 or 11 => day == 30,
        _ => day >= 28,
    };
}

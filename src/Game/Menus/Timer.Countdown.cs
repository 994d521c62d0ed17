using System.Globalization;
using Zvz.Platform.Api;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

public sealed partial class Timer
{
    /// <summary>Counts the cool-down down once a second; at its end the championship opens.</summary>
    public IEnumerator<Wait> TimerDecrease()
    {
        while (counterTime >= 1)
        {
            yield return Wait.Seconds(1);
            // testTimer may have emptied the clock during this second; it never goes below nothing.
            counterTime = Math.Max(0, counterTime - 1);
            SetTimerText();
        }
        UnlockByName();
        Prefs.Save();
    }

    /// <summary>Shows the time left as hours, minutes and seconds; at zero the championship opens.</summary>
    public void SetTimerText()
    {
        int t = Math.Max(0, (int)counterTime);
        hours = t / 3600;
        minutes = t / 60 - 60 * hours;
        seconds = t % 60;
        if (seconds > 0 || hours != 0 || minutes > 0)
        {
            Label.text = ClockText(hours, minutes, seconds);
            return;
        }
        Label.text = "00:00:00";
        UnlockByName();
    }

    private TextLabel Label => timerText ?? throw new InvalidOperationException(
        $"the championship clock on '{gameObject.Path}' has no label (timerText) to show the time left");

    /// <summary>hh:mm:ss, each part at least two digits.</summary>
    public static string ClockText(int hours, int minutes, int seconds) =>
        hours.ToString("00", CultureInfo.InvariantCulture) + ":" +
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Adds (or, negative, takes off) seconds; never more than the time left when this count-down began.</summary>
    public void AddOrRemoveTime(int numerOfSeconds)
    {
        counterTime = Math.Min(counterTime + numerOfSeconds, counterTimeStart);
        SetTimerText();
    }
}

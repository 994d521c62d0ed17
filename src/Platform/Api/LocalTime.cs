using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Platform.Api;

/// <summary>The device's local date and time (injectable), with the current culture's default text form.</summary>
public static class LocalTime
{
    public static DateTime Now => Engine.Current.LocalClock.Now;
    public static string Format(DateTime t) => LocalTimeText.Format(t);
    public static DateTime Parse(string text) => LocalTimeText.Parse(text);
    public static bool TryParse(string text, out DateTime t) => LocalTimeText.TryParse(text, out t);
}

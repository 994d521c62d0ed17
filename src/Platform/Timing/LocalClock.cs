using System.Globalization;

namespace Zvz.Platform.Timing;

/// <summary>The local date and time of the device, injectable so tests and runs can fix the day.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that stands still until told otherwise; it can also follow game time from a start moment.</summary>
public sealed class FixedLocalClock : ILocalClock
{
    public FixedLocalClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Local date and time as text, with the current culture's default format and parser.</summary>
public static class LocalTimeText
{
    /// <summary>The culture's short date followed by its long time.</summary>
    public static string Format(DateTime t) => t.ToString(CultureInfo.CurrentCulture);

    public static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.CurrentCulture);

    public static bool TryParse(string text, out DateTime t) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t);
}

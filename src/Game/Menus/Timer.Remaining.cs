using Zvz.Platform.Api;

namespace Zvz.Game.Menus;

public sealed partial class Timer
{
    /// <summary>The clock counting in the loaded main menu, if any.</summary>
    private static Timer? running;

    /// <summary>Seconds of cool-down left at this moment, in any scene: the menu's count while its clock runs;
    /// elsewhere the stored pair less the time since it was written. Nothing stored means nothing to wait for.</summary>
    /// <remarks>Outside the main menu <see cref="counterTime"/> stands still, so storing it when the game is left from
    /// another scene would add the time spent there to the wait; this is the value to store instead.</remarks>
    public static float CoolDownLeftNow()
    {
        if (running is { IsDestroyed: false }) return Math.Max(0, counterTime);
        if (!Prefs.HasKey("ChefTimer")) return 0;
        if (SecondsBetween(Prefs.GetString("VremeQuit"), LocalTime.Format(LocalTime.Now)) is not { } elapsed) return 0;
        return Math.Max(0, StoredSecondsLeft() - (float)elapsed);
    }

    protected override void Destroyed()
    {
        if (running == this) running = null;
    }
}

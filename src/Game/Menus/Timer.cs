using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The championship cool-down clock of the main menu: it keeps the championship button locked, with an
/// overlay counting the time left down once a second, until the two hours after a contest have passed.</summary>
/// <remarks>
/// The time left lives in <see cref="counterTime"/> for the whole run, and in the store as the pair "ChefTimer"
/// (seconds left) and "VremeQuit" (when those seconds were left); the time between is taken off when the menu
/// starts. Split by concern: the start and the stored pair, the count-down and its text, the time left in any scene.
/// </remarks>
public sealed partial class Timer : Component
{
    /// <summary>A contest's cool-down, in seconds.</summary>
    public const float CoolDownSeconds = 7200f;

    /// <summary>Seconds left of the championship cool-down; the quit sequence of the global state stores it.</summary>
    public static float counterTime = CoolDownSeconds;

    /// <summary>The label of the overlay that shows the time left.</summary>
    public TextLabel? timerText;
    /// <summary>The lock overlay with the count-down, over the championship button.</summary>
    public SceneObject? Available;
    /// <summary>The championship mode button; its child "ChefBlue" is its picture.</summary>
    public SceneObject? ChefDeselected;

    /// <summary>The time left when this count-down began; adding time never goes above it.</summary>
    private float counterTimeStart;
    private int minutes;
    private int seconds;
    private int hours;
    private string previousDateTimeString = "";
    private string currentDateTimeString = "";

    internal static void ResetStatics()
    {
        counterTime = CoolDownSeconds;
        running = null;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

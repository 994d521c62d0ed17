using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>The championship cool-down clock. Its behaviour lives in the other partial files of this class;
/// this file holds the remaining time, which the quit sequence of the global state stores.</summary>
public sealed partial class Timer : Component
{
    /// <summary>Seconds left of the championship cool-down.</summary>
    public static float counterTime;
}

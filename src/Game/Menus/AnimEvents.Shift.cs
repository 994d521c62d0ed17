using Zvz.Game.Shift;

namespace Zvz.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>Every ingredient, side-dish and in-game power-up button stops responding.</summary>
    public void TimeUpDisableInteraction() => LevelTimer.DisableShiftButtons();
}

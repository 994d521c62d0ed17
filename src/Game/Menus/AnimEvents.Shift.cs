using Zvz.Game.Shift;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

public sealed partial class AnimEvents
{
    /// <summary>Every ingredient, side-dish and in-game power-up button stops responding.</summary>
    public void TimeUpDisableInteraction() => LevelTimer.DisableShiftButtons();

    /// <summary>The customer stands at the counter: the order pops up beside the head. The next order is made while the
    /// last customer is still walking off, so the bubble waits for the walk-in. Nothing shows before the shift's first
    /// order, in the championship (it has no order) or once the time is up.</summary>
    public void ShowOrderBubble()
    {
        if (GlobalVariables.GameplayMode == 0) return;
        if (SceneObject.Find("LevelTimer")?.Get<LevelTimer>() is { TimeIsUp: true }) return;
        if (SceneObject.Find("LevelGenerator")?.Get<LevelGenerator>() is not { firstOrder: false }) return;
        if (OrderBubble() is { } bubble && bubble.CurrentStateName != "OrderBubbleArriving") bubble.Play("OrderBubbleArriving");
    }

    /// <summary>The customer leaves, served or angry: the order goes with them.</summary>
    public void HideOrderBubble() => OrderBubble()?.Play("OrderBubbleDeparting");

    private static Animator? OrderBubble() => SceneObject.Find("OrderHolder")?.Get<Animator>();
}

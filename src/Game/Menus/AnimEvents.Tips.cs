using Zvz.Game.Shift;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>The tip's handlers; they sit on the tip's animated holder, whose parent is the tip.</summary>
public sealed partial class AnimEvents
{
    private TipsCollect? Tip => gameObject.parent?.Get<TipsCollect>();

    /// <summary>The collect animation pays the tip.</summary>
    public void AddTips()
    {
        if (Tip is not { } tip) return;
        LevelGenerator.tipsEarningsFinal += tip.tipsAmount;
        SceneObject.Require("LevelGenerator").Require<LevelGenerator>().AddPointsToScore(tip.tipsAmount);
    }

    /// <summary>An uncollected tip leaves, except while the tips tutorial waits for it.</summary>
    public void StartTipsDeparting()
    {
        if (LevelGenerator.tipsTutorial) gameObject.Require<Animator>().Play("TipsDeparting");
    }

    /// <summary>Removes the tip; a tip already counted off when it was collected is not counted again.</summary>
    public void CleanTipsAnimEvent()
    {
        var tip = Tip;
        if (gameObject.parent is { } root) SceneObject.Destroy(root);
        if (tip is { countedOff: true }) return;
        if (tip != null) tip.countedOff = true;
        if (LevelGenerator.numberOfTips > 0) LevelGenerator.numberOfTips--;
    }
}

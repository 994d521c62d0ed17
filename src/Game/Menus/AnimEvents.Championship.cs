using Zvz.Platform.Animation;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>The championship's handler; it sits on the judges' waiting panel, whose leaving animation calls it.</summary>
public sealed partial class AnimEvents
{
    /// <summary>The judges have decided: the leaderboard comes in, and the back key now takes the player home.</summary>
    public void ChampionshipLeaderboard()
    {
        MenuManager.popupType = 4;
        SceneObject.Require("ChefChampionshipMenu/AnimationHolder/ChampionshipLeaderBoard").Require<Animator>()
            .Play("ChampionshipLeaderBoardArriving");
    }
}

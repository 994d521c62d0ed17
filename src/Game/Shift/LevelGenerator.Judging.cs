using Zvz.Game.Ads;
using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Shift;

/// <summary>The end of a championship contest: the burger is handed in, the judges take their time, and the
/// leaderboard is filled. When a rewarded video is ready the player may first watch it for kinder judges.</summary>
public sealed partial class LevelGenerator
{
    private const string ChampionshipMenuPath = "ChefChampionshipMenu";
    private const string WaitingPanelPath = "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder";
    private const string WatchVideoPanelPath = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";

    /// <summary>The burger has been handed in; a contest takes one burger.</summary>
    private bool contestSubmitted;
    /// <summary>The judges have placed this contest's burger; it happens once.</summary>
    private bool contestJudged;

    /// <summary>The submit button: hands the burger in, or, on an empty tray, points at the bottom bun.</summary>
    public void SubmitMeal()
    {
        if (contestSubmitted) return;
        AdManager.instance?.ShowInterstitialAd();
        if (championshipallMealsOrder.Count == 0)
        {
            hintHolder.GetChild(0).Require<Animator>().Play("IngredientChampionshipWrongIdle");
            return;
        }
        contestSubmitted = true;

        // A video is offered once per contest, and only when one is ready to play.
        videoChampAvailable = !videoChampWatched && AdManager.instance is { isRewardedVideoLoaded: true };

        var popUps = SceneObject.Require("Canvas/PopUps");
        if (videoChampAvailable)
        {
            popUps.Child(WatchVideoPanelPath).SetActive(true);
        }
        else
        {
            popUps.Child(WaitingPanelPath).SetActive(true);
            StartRoutine(nameof(WaitForJudges));
        }
        SceneObject.Require("Canvas").Require<MenuManager>().ShowPopUpMenu(popUps.Child(ChampionshipMenuPath));

        // With the video on offer the judges wait for the player's answer, so that watching it can count.
        if (!videoChampAvailable) JudgeContest();
    }

    /// <summary>The judges' panel comes in after half a second and leaves five seconds later; its leaving
    /// animation brings the leaderboard.</summary>
    public IEnumerator<Wait> WaitForJudges()
    {
        yield return Wait.Seconds(0.5);
        var panel = SceneObject.Require("Canvas/PopUps").Child(WaitingPanelPath).Require<Animator>();
        panel.Play("WaitingForJudgesArriving");
        yield return Wait.Seconds(5);
        panel.Play("WaitingForJudgesDeparting");
    }

    /// <summary>The video offer's "no, thanks" (and the end of a watched video): the offer leaves, the judges come.</summary>
    public void CloseWatchVideoReview()
    {
        if (contestJudged) return;
        StopRoutine(nameof(WaitForReviewVideo));
        SceneObject.Require(WatchVideoPanelPath).Require<Animator>().Play("WatchVideoDeparting");
        SceneObject.Require("Canvas/PopUps").Child(WaitingPanelPath).SetActive(true);
        StartRoutine(nameof(WaitForJudges));
        JudgeContest();
    }

    /// <summary>The video offer's watch button: plays the rewarded video; watched to the end, it wins the player
    /// the judges' favour. A video that is no longer there lets the contest go on without it.</summary>
    public void WatchVideoReview()
    {
        if (contestJudged) return;
        var ads = AdManager.instance;
        if (ads == null || !ads.isRewardedVideoLoaded)
        {
            CloseWatchVideoReview();
            return;
        }
        ads.ShowRewardedVideoAd();
        StopRoutine(nameof(WaitForReviewVideo));
        StartRoutine(nameof(WaitForReviewVideo), ads);
    }

    /// <summary>Waits for the video to close, takes the reward if it was earned, and sends the judges in.</summary>
    /// <remarks>A video that fails to show never closes; the offer's own "no, thanks" still ends the wait.</remarks>
    private IEnumerator<Wait> WaitForReviewVideo(AdManager ads)
    {
        yield return Wait.Until(() => ads.IsDestroyed || ads.isAdClose);
        if (!ads.IsDestroyed && ads.CanGiveReward)
        {
            videoChampWatched = true;
            ads.RewardIsGiven();
        }
        CloseWatchVideoReview();
    }

    private void JudgeContest()
    {
        if (contestJudged) return;
        contestJudged = true;
        GenerateLeaderBoardFood(videoChampWatched);
    }
}

namespace Zvz.Tests.EndToEnd;

/// <summary>The game's own house advert between screens: the cross-promotion card in its frame, and the close button
/// that appears after a moment.</summary>
public static class HouseAdvertScreen
{
    public const string Interstitial = "HouseAdvert/Interstitial";
    public const string Close = Interstitial + "/Frame/Close";

    /// <summary>Runs the twin until the advert can be closed; false when none comes within the time given.</summary>
    public static bool AwaitClosable(SceneMirror twin, double seconds)
    {
        try
        {
            twin.RunUntil(() => twin.Game.CanClick(Close), seconds, "the house advert's close button");
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    public static ScreenCheck.Expectation Expect(SceneMirror twin) =>
        new ScreenCheck.Expectation("the house advert")
            .Shows(twin.Place($"{Interstitial}/Frame/Promo"), "the cross-promotion card", share: 0.85)
            .Shows(twin.Place(Close), "the close button", share: 0.8);
}

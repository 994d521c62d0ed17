using System.Globalization;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The rate-the-game pop-up: the stars up to the tapped one light up, a good rating opens the game's store
/// page, and any answer marks the game as rated so that the prompt is not offered again.</summary>
public sealed class Rate : Component
{
    private const string StarPath = "PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG{0}/Star";

    /// <summary>The launch counter as read when the pop-up was made; the start-up prompt choice also writes it.</summary>
    public static int appStartedNumber;
    /// <summary>1 once the player has answered the prompt.</summary>
    public static int alreadyRated;

    /// <summary>The store's web page of an application, without an identifier.</summary>
    public string rateUrlAndroid = GameStorePage.DetailsPrefix;
    /// <summary>Where a rating of four or five stars leads: the game's own page.</summary>
    public string rateURL = GameStorePage.Url;
    /// <summary>A star has been tapped on this pop-up; further taps are ignored.</summary>
    public bool rateClicked;

    protected override void Created() => appStartedNumber = Prefs.GetInt("appStartedNumber", 0);

    /// <summary>Star <paramref name="number"/> (1 to 5) tapped.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        MarkRated();
        rateClicked = true;
        StartRoutine(nameof(ActivateStars), number);
    }

    private IEnumerator<Wait> ActivateStars(int number)
    {
        if (number is >= 1 and <= 3)
        {
            LightStars(number);
            yield return Wait.Seconds(0.5);
            HideRateMenu(SceneObject.Require("PopUpRate"));
            yield return Wait.NextFrame;
        }
        else if (number is 4 or 5)
        {
            LightStars(number);
            OpenStorePage();
            yield return Wait.Seconds(0.5);
            HideRateMenu(SceneObject.Require("PopUpRate"));
            yield return Wait.Seconds(0.5);
            yield return Wait.NextFrame;
        }
        else
        {
            yield return Wait.NextFrame;
        }
        MarkRated();
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu(SceneObject.Require("PopUpRate"));
    }

    public void ShowRateMenu() => gameObject.Require<Animator>().Play("Open");

    public void HideRateMenu(SceneObject menu) => SceneObject.Require("Canvas").Require<MenuManager>().ClosePopUpMenu(menu);

    private static void LightStars(int number)
    {
        for (int star = 1; star <= number; star++)
            SceneObject.Require(string.Format(CultureInfo.InvariantCulture, StarPath, star)).Require<Image>().enabled = true;
    }

    private void OpenStorePage()
    {
        try
        {
            HostBridge.OpenUrl(rateURL);
        }
        catch (Exception e)
        {
            // The player is told nothing; the rating still counts.
            Debug.Log("Rate: the store page could not be opened (" + e.GetType().Name + ")");
        }
    }

    private static void MarkRated()
    {
        alreadyRated = 1;
        Prefs.SetInt("alreadyRated", 1);
        Prefs.Save();
    }

    internal static void ResetStatics()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

using System.Globalization;
using Zvz.Game.Ads;
using Zvz.Game.Sound;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>What a return to the main menu offers, by the launch counter and whether the player has rated:
/// the double-coins deal, the rate prompt, or the start interstitial, each <see cref="timePopUp"/> seconds later.</summary>
public sealed partial class MenuManager
{
    partial void StartUpPromptChoice()
    {
        Rate.alreadyRated = Prefs.GetInt("alreadyRated", 0);
        if (Rate.alreadyRated == 0)
        {
            Rate.appStartedNumber = Prefs.GetInt("appStartedNumber", 0);
            Debug.Log("appStartedNumber " + Rate.appStartedNumber.ToString(CultureInfo.InvariantCulture));
            if (Rate.appStartedNumber == 2)
            {
                // The counter stays at 2, so every return during this launch offers the deal again.
                Invoke(Prefs.HasKey("DoubleCoins") ? nameof(ShowStartInterstitial) : nameof(ShowSpecialOffer), timePopUp);
            }
            else if (Rate.appStartedNumber >= 6)
            {
                ResetLaunchCounter();
                Invoke(nameof(ShowRatePopUp), timePopUp);
            }
            else
            {
                Invoke(nameof(ShowStartInterstitial), timePopUp);
            }
            return;
        }

        // A player who answered the rate prompt: the count is what the rate pop-up read when the menu loaded.
        if (Rate.appStartedNumber == 2 && !Prefs.HasKey("DoubleCoins"))
        {
            Invoke(nameof(ShowSpecialOffer), timePopUp);
            ResetLaunchCounter();
        }
        else if (Rate.appStartedNumber >= 4)
        {
            ResetLaunchCounter();
            Invoke(nameof(ShowStartInterstitial), timePopUp);
        }
        else
        {
            Invoke(nameof(ShowStartInterstitial), timePopUp);
        }
    }

    private static void ResetLaunchCounter()
    {
        Rate.appStartedNumber = 0;
        Prefs.SetInt("appStartedNumber", 0);
        Prefs.Save();
    }

    private void ShowSpecialOffer()
    {
        popupType = 8;
        SoundManager.Instance?.Play_SpecialOffer();
        ShowPopUpMenu(SceneObject.Require("Canvas/PopUps").Child("PopUpDoubleCoins"));
    }

    private void ShowRatePopUp()
    {
        popupType = 9;
        var rate = ratePopUp ?? SceneObject.Require("PopUps/PopUpRate");
        SceneObject.Require("Canvas").Require<MenuManager>().ShowPopUpMenu(rate);
    }

    /// <summary>The start interstitial: the advert manager's interstitial, which keeps its own interval and stays away
    /// once the player has removed adverts.</summary>
    private void ShowStartInterstitial()
    {
        if (GlobalVariables.removeAds || Prefs.GetInt("No_Ads") == 1) return;
        AdManager.instance?.ShowInterstitialAd();
    }
}

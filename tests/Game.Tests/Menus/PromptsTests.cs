/*
 * Checks which prompt, the double-coins deal or the rating request, a return to the main menu
 * brings up. Each test seeds the preference store, shows the menu once through MainSceneHarness
 * and then loads it again, because the first display offers nothing. The choice depends on the
 * stored launch counter, on whether the player has rated and on whether the deal was taken, and
 * some visits also set the counter back to 0.
 */
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Storage;

namespace Zvz.Tests.Game.Menus;

public class PromptsTests
{
    public enum Offer { None, DoubleCoins, Rate }

    /// <summary>
    /// Zero and false are seeded by leaving the key out, so those cases run against a store without
    /// the entry, as on a fresh install.
    /// </summary>
    private static Action<PreferenceStore> Store(int rated, int launches, bool doubleCoinsTaken) => s =>
    {
        s.SetInt("coins", 0);
        if (rated != 0) s.SetInt("alreadyRated", rated);
        s.SetInt("appStartedNumber", launches);
        if (doubleCoinsTaken) s.SetInt("DoubleCoins", 1);
    };

    /// <summary>
    /// The deal is looked at first, so if both pop-ups were on this would report DoubleCoins.
    /// </summary>
    private static Offer Shown(MainSceneHarness h) =>
        h.Active("Canvas/PopUps/PopUpDoubleCoins") ? Offer.DoubleCoins
        : h.Active("Canvas/PopUps/PopUpRate") ? Offer.Rate
        : Offer.None;

    /// <summary>
    /// Without a rating, counter 3 offers nothing, while 6 and 9 ask for one and reset the counter
    /// to 0. Once rated, 4 and 6 reset it without asking, and 2 still offers the deal if it was not
    /// taken. A popupType of 1 goes with no offer, 8 with the deal and 9 with the rating.
    /// </summary>
    [Theory]
    // rated, launch counter, deal taken → what a return to the menu offers, the counter after
    [InlineData(0, 2, false, Offer.DoubleCoins, 8, 2)]
    [InlineData(0, 2, true, Offer.None, 1, 2)]
    [InlineData(0, 6, false, Offer.Rate, 9, 0)]
    [InlineData(0, 9, true, Offer.Rate, 9, 0)]
    [InlineData(0, 3, false, Offer.None, 1, 3)]
    [InlineData(0, 0, false, Offer.None, 1, 0)]
    [InlineData(1, 2, false, Offer.DoubleCoins, 8, 0)]
    [InlineData(1, 2, true, Offer.None, 1, 2)]
    [InlineData(1, 4, false, Offer.None, 1, 0)]
    [InlineData(1, 6, false, Offer.None, 1, 0)]
    [InlineData(1, 3, false, Offer.None, 1, 3)]
    public void A_return_to_the_menu_offers_by_the_launch_counter_after_the_pop_up_delay(int rated, int launches, bool taken,
        Offer offer, int popupType, int counterAfter)
    {
        using var h = MainSceneHarness.InMainMenu(Store(rated, launches, taken));
        Assert.Equal(Offer.None, Shown(h));

        h.Game.Load("MainScene");
        // The checks at 1.1 s and 1.3 s bracket the delay: nothing may show at the first, and the
        // offer must be up at the second.
        h.Game.Run(1.1);
        Assert.Equal(Offer.None, Shown(h));
        h.Game.Run(0.2);

        Assert.Equal(offer, Shown(h));
        Assert.Equal(popupType, MenuManager.popupType);
        Assert.Equal(counterAfter, h.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(counterAfter, Rate.appStartedNumber);
        // The counter is logged, with its value from before any reset, only for a player who has
        // not rated.
        Assert.Equal(rated == 0, h.Game.Log.Contains("appStartedNumber " + launches));
    }

    [Fact]
    public void The_first_display_of_the_menu_offers_nothing_whatever_the_counters_say()
    {
        using var h = MainSceneHarness.InMainMenu(Store(0, 6, false));
        // A return would have made its offer by 1.3 s, so 2 s without one means that none is
        // coming.
        h.Game.Run(2);

        Assert.Equal(Offer.None, Shown(h));
        Assert.Equal(6, h.Prefs.GetInt("appStartedNumber"));
        Assert.Equal(1, GlobalVariables.numberOfStart);
    }

    [Fact]
    public void On_the_second_launch_every_return_offers_the_deal_again_until_it_is_taken()
    {
        using var h = MainSceneHarness.InMainMenu(Store(0, 2, false));
        // The deal leaves an unrated player's counter at 2, so the second visit meets the same
        // conditions as the first.
        for (int visit = 0; visit < 2; visit++)
        {
            h.LoadMainMenu();
            h.Game.Run(0.5);
            Assert.Equal(Offer.DoubleCoins, Shown(h));
        }

        h.Game.Click("PopUpDoubleCoins/AnimationHolder/Body/ContentHolder/ButtonTake");
        Assert.True(GlobalVariables.doubleCoins);
        Assert.True(h.Prefs.HasKey("DoubleCoins"));
        Assert.Equal(1, MenuManager.popupType);
        h.Game.Run(1.3);
        Assert.False(h.Active("Canvas/PopUps/PopUpDoubleCoins"));

        h.LoadMainMenu();
        h.Game.Run(0.5);
        Assert.Equal(Offer.None, Shown(h));
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_again()
    {
        using var h = MainSceneHarness.InMainMenu(Store(0, 6, false));
        h.LoadMainMenu();
        h.Game.Run(0.5);
        h.Game.Click("PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG3");
        h.Game.Run(2);

        for (int launches = 0; launches < 8; launches++)
        {
            // The counter is set afresh for each visit because a visit may reset it. At 2 the deal
            // can still appear, so the check rules out only the rating prompt, not every offer.
            h.Prefs.SetInt("appStartedNumber", launches);
            h.LoadMainMenu();
            h.Game.Run(0.5);
            Assert.NotEqual(Offer.Rate, Shown(h));
        }
    }
}

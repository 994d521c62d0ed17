/*
 * Clicks through the rating prompt, the share button and the rate button, and checks what reaches
 * the host, the preference store and the log. Tests of the prompt start from RatePromptShown,
 * which brings the menu to the display where the prompt is due; the button tests need only the
 * main menu. The harness's host records opened pages and copied text, so results are read from
 * those lists, and it can be left absent to test failure.
 */
using Zvz.Game.Menus;
using Zvz.Platform.Storage;
using Zvz.Platform.Widgets;

namespace Zvz.Tests.Game.Menus;

public class RateAndShareTests
{
    private const string Stars = "PopUpRate/AnimationHolder/Body/ContentHolder/StarsHolder";

    /// <summary>A launch on which the rate prompt is due: not rated, the sixth start, on the second display of the menu.</summary>
    private static MainSceneHarness RatePromptShown()
    {
        var h = MainSceneHarness.InMainMenu(s =>
        {
            s.SetInt("coins", 0);
            s.SetInt("appStartedNumber", 6);
        });
        h.LoadMainMenu();
        h.Game.Run(0.8);
        Assert.True(h.Active("Canvas/PopUps/PopUpRate"));
        Assert.Equal(9, MenuManager.popupType);
        return h;
    }

    /// <summary>
    /// Index 0 stands for star 1. A star counts as lit when its image is enabled, whatever its
    /// object's state.
    /// </summary>
    private static bool[] Lit(MainSceneHarness h) =>
        Enumerable.Range(1, 5).Select(n => h.Game.Object($"{Stars}/StarBG{n}/Star").Require<Image>().enabled).ToArray();

    /// <summary>
    /// The line between ratings runs between 3 and 4: three stars open no page, four do. Whatever
    /// the rating, it is stored and the prompt closes.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_tapped_star_lights_the_stars_up_to_it_a_good_rating_opens_the_games_page_and_the_prompt_closes(int star, bool opensPage)
    {
        using var h = RatePromptShown();
        Assert.Equal(new bool[5], Lit(h));

        h.Game.Click($"{Stars}/StarBG{star}");

        // For star 3 this expects true, true, true, false, false.
        Assert.Equal(Enumerable.Range(1, 5).Select(n => n <= star).ToArray(), Lit(h));
        // No time passes between the tap and these checks, so the static field and the store are
        // both written within the click.
        Assert.Equal(1, Rate.alreadyRated);
        Assert.Equal(1, h.Prefs.GetInt("alreadyRated"));
        Assert.Equal(opensPage ? new[] { GameStorePage.Url } : Array.Empty<string>(), h.Host.OpenedUrls);
        var popUp = h.Game.Object("Canvas/PopUps/PopUpRate").Require<Menu>();
        // The tap does not close the prompt straight away. It is still open here, has begun to
        // close 0.5 s later, and its object is off after 0.5 + 1.3 = 1.8 s.
        Assert.True(popUp.IsOpen);
        h.Game.Run(0.5);
        Assert.False(popUp.IsOpen);
        h.Game.Run(1.3);
        Assert.False(h.Active("Canvas/PopUps/PopUpRate"));
    }

    /// <summary>
    /// Both taps fall before the prompt starts to close, so the second star can still be reached.
    /// Five stars alone would open the page; after a first tap on two they change neither the lit
    /// stars nor the opened pages.
    /// </summary>
    [Fact]
    public void A_second_star_after_the_first_is_ignored()
    {
        using var h = RatePromptShown();

        h.Game.Click($"{Stars}/StarBG2");
        h.Game.Click($"{Stars}/StarBG5");

        Assert.Equal(new[] { true, true, false, false, false }, Lit(h));
        Assert.Empty(h.Host.OpenedUrls);
    }

    [Fact]
    public void No_thanks_counts_as_rated_and_closes_at_once()
    {
        using var h = RatePromptShown();

        h.Game.Click("PopUpRate/AnimationHolder/Body/ContentHolder/ButtonNoThanks");

        Assert.Equal(1, h.Prefs.GetInt("alreadyRated"));
        // Unlike a tapped star, this button closes the prompt within the click itself, with no run
        // in between.
        Assert.False(h.Game.Object("Canvas/PopUps/PopUpRate").Require<Menu>().IsOpen);
        Assert.Equal(1, MenuManager.popupType);
        Assert.Empty(h.Host.OpenedUrls);
    }

    [Fact]
    public void The_share_button_sends_the_subject_and_the_games_page_as_plain_text()
    {
        using var h = MainSceneHarness.InMainMenu();

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShare");

        // The text arrives through the host's clipboard as a single entry, with the subject and
        // the page on separate lines.
        Assert.Equal(new[] { "Play Zudo Vorivo Zazo In 2021 \n" + GameStorePage.Url }, h.Host.Clipboard);
        Assert.Equal("https://play.google.com/store/apps/details?id=" + GameStorePage.PackageId, GameStorePage.Url);
    }

    [Fact]
    public void The_rate_us_button_opens_the_same_page_a_good_rating_opens()
    {
        using var h = MainSceneHarness.InMainMenu();

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonRate");

        Assert.Equal(new[] { GameStorePage.Url }, h.Host.OpenedUrls);
        Assert.Equal(GameStorePage.Url, h.Game.Object("PopUpRate").Require<Rate>().rateURL);
    }

    /// <summary>
    /// Each action catches the HostException itself and logs it under its own name. The fault count
    /// of 0 shows that the exception never reached the engine.
    /// </summary>
    [Fact]
    public void Without_a_host_sharing_and_rating_log_a_line_and_the_game_goes_on()
    {
        using var h = MainSceneHarness.InMainMenu(absentHost: true);

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShare");
        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonRate");

        Assert.True(h.Game.Log.Contains("ShareAndroidText: the share sheet could not be opened (HostException)"));
        Assert.True(h.Game.Log.Contains("RateUs: the store page could not be opened (HostException)"));
        Assert.Equal(0, h.Game.Engine.FaultCount);
    }
}

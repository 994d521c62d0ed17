/*
 * Plays the shop of the real main menu through clicks and checks what each purchase leaves behind.
 * InShop boots the harness with a chosen balance and opens the shop; each test then presses items
 * and compares the static game state, the saved values, the labels and the look of the items.
 * Saved values are read right after a press, while labels are read after running the game, because
 * they count up over time. MenuManager.popupType is followed as well, since it changes with each
 * panel that opens or closes.
 */
using System.Globalization;
using Zvz.Game.Menus;
using Zvz.Game.State;
using Zvz.Platform.Widgets;
using static Zvz.Tests.Game.State.StoreFile;

namespace Zvz.Tests.Game.Menus;

public class MainSceneShopTests
{
    private const string Content = "ShopPartHolder/BGShopContent";

    /// <summary>
    /// The balance is written to the store before the game starts, so it arrives the way a
    /// returning player's would. The two assertions make sure the shop is really open and shows
    /// that balance before a test goes on.
    /// </summary>
    private static MainSceneHarness InShop(int coins = 0)
    {
        var h = MainSceneHarness.InMainMenu(s => s.SetInt("coins", coins));
        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShop");
        h.Game.Run(0.8);
        Assert.Equal(2, MenuManager.popupType);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), h.Game.Text("CoinShopText"));
        return h;
    }

    /// <summary>
    /// A taken item has its body and icon in the manager's Siva colour and its button switched off;
    /// any other item is white and can be pressed. The item's name appears twice in the path
    /// because the pictures sit under a child named like the item.
    /// </summary>
    private static void AssertTaken(MainSceneHarness h, string item, bool taken)
    {
        var siva = h.Manager.Siva;
        Assert.Equal(taken ? siva : Zvz.Platform.Graphics.Color.white, h.Game.Object($"{Content}/{item}/{item}/Body").Require<Image>().color);
        Assert.Equal(taken ? siva : Zvz.Platform.Graphics.Color.white, h.Game.Object($"{Content}/{item}/{item}/Icon").Require<Image>().color);
        Assert.Equal(!taken, h.Game.Object($"{Content}/{item}").Require<Button>().interactable);
    }

    [Theory]
    [InlineData("CoinsPack1", 1000)]
    [InlineData("CoinsPack2", 5000)]
    [InlineData("CoinsPack3", 15000)]
    public void A_coin_pack_adds_its_coins_saves_them_at_once_and_counts_the_label_up(string pack, int amount)
    {
        // Starting from 40 tells adding apart from overwriting: the first pack must give 1040, not
        // 1000.
        using var h = InShop(coins: 40);

        h.Game.Click($"{Content}/{pack}");
        Assert.Equal(40 + amount, GlobalVariables.coins);
        // The file itself is read, with no Run after the click, so a save put off to a later frame
        // or to shutdown would fail here.
        Assert.Equal(40 + amount, Int(Read(h.Game.DataDirectory), "coins"));
        // Right after the press the label must not show the total yet, which proves that it counts
        // up. It has 1.5 seconds to get there.
        Assert.NotEqual((40 + amount).ToString(CultureInfo.InvariantCulture), h.Game.Text("CoinShopText"));

        h.Game.Run(1.5);
        Assert.Equal((40 + amount).ToString(CultureInfo.InvariantCulture), h.Game.Text("CoinShopText"));
    }

    [Fact]
    public void Pressing_the_thousand_coins_twice_adds_two_thousand_saved_after_each_press()
    {
        // No time is run between the presses, so the second comes before the label has finished
        // counting the first. The label must still end on 2000.
        using var h = InShop();

        h.Game.Click($"{Content}/CoinsPack1");
        Assert.Equal(1000, Int(Read(h.Game.DataDirectory), "coins"));
        h.Game.Click($"{Content}/CoinsPack1");
        Assert.Equal(2000, Int(Read(h.Game.DataDirectory), "coins"));
        h.Game.Run(2);
        Assert.Equal("2000", h.Game.Text("CoinShopText"));
    }

    [Fact]
    public void Removing_adverts_greys_the_item_writes_both_keys_and_tells_the_player()
    {
        using var h = InShop();
        // Checking the untaken look first shows that the grey below comes from the press.
        AssertTaken(h, "RemoveAdsButton", false);

        h.Game.Click($"{Content}/RemoveAdsButton");

        AssertTaken(h, "RemoveAdsButton", true);
        Assert.True(GlobalVariables.removeAds);
        var file = Read(h.Game.DataDirectory);
        Assert.Equal(1, Int(file, "RemoveAds"));
        Assert.Equal(1, Int(file, "No_Ads"));
        Assert.Equal("NO MORE ADS", h.Game.Text("PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader"));
        Assert.Equal(10, MenuManager.popupType);

        // Back closes the message and leaves the shop open.
        h.Game.Run(0.5);
        h.Game.PressBack();
        h.Game.Run(1.3);
        Assert.False(h.Active("Canvas/PopUps/PopUpMessage"));
        Assert.True(h.Active("Canvas/Menus/ShopHolder"));
        Assert.Equal(2, MenuManager.popupType);
    }

    [Fact]
    public void The_double_coins_item_sets_the_deal_and_both_taken_items_stay_grey_on_the_next_visit()
    {
        // The first item's message is closed with its OK button before the second item is pressed.
        using var h = InShop();

        h.Game.Click($"{Content}/DoubleCoinsButton");
        Assert.True(GlobalVariables.doubleCoins);
        Assert.True(h.Prefs.HasKey("DoubleCoins"));
        AssertTaken(h, "DoubleCoinsButton", true);
        h.Game.Click("PopUpMessage/AnimationHolder/Body/ContentHolder/ButtonOk");
        h.Game.Run(1.3);
        h.Game.Click($"{Content}/RemoveAdsButton");

        // Loading the scene again builds new shop objects, so the grey look has to be restored
        // from state that outlives the scene.
        h.LoadMainMenu();
        h.Game.Run(0.5);
        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonShop");
        AssertTaken(h, "DoubleCoinsButton", true);
        AssertTaken(h, "RemoveAdsButton", true);
        // A coin pack serves as the contrast: it stays white and can be pressed again.
        AssertTaken(h, "CoinsPack1", false);
    }

    [Fact]
    public void The_video_coins_play_on_the_home_coins_and_add_a_hundred()
    {
        // The balance goes from 5 to 105 at the press, and the pop-up type from 3 back to 1. The
        // home label and the closing pop-up are checked only after another 1.5 seconds.
        using var h = MainSceneHarness.InMainMenu(s => s.SetInt("coins", 5));

        h.Game.Click("MainMenu/AnimationHolder/ButtonsHolder/ButtonFreeCoins");
        h.Game.Run(0.6);
        Assert.Equal(3, MenuManager.popupType);
        h.Game.Click("PopUpCrossPromotionOfferWall/AnimationHolder/Body/ContentHolder/VideoRow/Button");

        Assert.Equal("HomeCoinsWatchVideo", h.State("CoinHomeHolder"));
        Assert.Equal(105, GlobalVariables.coins);
        Assert.Equal(105, h.Prefs.GetInt("coins"));
        Assert.Equal(1, MenuManager.popupType);
        h.Game.Run(1.5);
        Assert.Equal("105", h.Game.Text("CoinHomeText"));
        Assert.False(h.Active("Canvas/PopUps/PopUpCrossPromotionOfferWall"));
    }
}

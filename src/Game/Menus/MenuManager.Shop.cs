using System.Globalization;
using Zvz.Game.State;
using Zvz.Platform.Animation;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The shop's and the home screen's actions. Nothing is paid for: each grants its effect at once.</summary>
public sealed partial class MenuManager
{
    private const string RemoveAdsItem = "RemoveAdsButton";
    private const string DoubleCoinsItem = "DoubleCoinsButton";

    /// <summary>A thousand coins, counted up on the shop's coin label.</summary>
    public void AddCoinsTest() => AddCoinsTest(1000);

    public void AddCoinsTest(int amount) => CountCoins(amount, ShopLabel("CoinShopText"));

    /// <summary>The home screen's video coins: the coin holder plays its reward and a hundred coins count up.</summary>
    public void TestVideoReward()
    {
        SceneObject.Require("CoinHomeHolder").Require<Animator>().Play("HomeCoinsWatchVideo");
        CountCoins(100, ShopLabel("CoinHomeText"));
    }

    /// <summary>No more adverts: the item greys out and stops responding, and the advert manager's own key is written
    /// beside the shop's marker so that interstitials really stop.</summary>
    public void TestRemoveAds()
    {
        GreyOut(RemoveAdsItem);
        GlobalVariables.removeAds = true;
        Prefs.SetInt("RemoveAds", 1);
        Prefs.SetInt("No_Ads", 1);
        Prefs.Save();
    }

    /// <summary>The double-coins deal, from its pop-up or the shop: every coin earned in a shift counts twice from now on,
    /// and the deal is not offered again.</summary>
    public void TakeDoubleCoins()
    {
        GlobalVariables.doubleCoins = true;
        Prefs.SetInt("DoubleCoins", 1);
        Prefs.Save();
        if (SceneObject.Find("ShopPartHolder/BGShopContent") != null) GreyOut(DoubleCoinsItem);
    }

    /// <summary>Shows the items already taken greyed out; the shop's open button calls it.</summary>
    public void RefreshShopItems()
    {
        if (GlobalVariables.removeAds || Prefs.HasKey("RemoveAds") || Prefs.GetInt("No_Ads") == 1) GreyOut(RemoveAdsItem);
        if (GlobalVariables.doubleCoins || Prefs.HasKey("DoubleCoins")) GreyOut(DoubleCoinsItem);
    }

    /// <summary>Sets the home screen's coin label to the balance.</summary>
    public void RefreshHomeCoins() => ShopLabel("CoinHomeText").text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);

    public void ShowInterstitial() { }

    public void ShowVideoReward(int ID) { }

    public void VideoRewardAvailable(int ID) { }

    /// <summary>Tints an item's body and icon with <see cref="Siva"/> and makes its button stop responding.</summary>
    private void GreyOut(string item)
    {
        var content = SceneObject.Require("ShopPartHolder/BGShopContent");
        content.Child($"{item}/{item}/Body").Require<Image>().color = Siva;
        content.Child($"{item}/{item}/Icon").Require<Image>().color = Siva;
        SceneObject.Require($"BGShopContent/{item}").Require<Button>().interactable = false;
    }

    private void CountCoins(int amount, TextLabel label)
    {
        var global = GlobalVariables.Instance ?? throw new InvalidOperationException("no GlobalVariables in the loaded scenes");
        StartRoutine(global.moneyCounter(amount, label), nameof(GlobalVariables.moneyCounter));
    }

    private static TextLabel ShopLabel(string path) => SceneObject.Require(path).Require<TextLabel>();
}

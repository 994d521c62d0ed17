using Zvz.Platform.Api;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Reads back the shop's lasting purchases: the double-coins deal, taken once for good ("DoubleCoins"
    /// present), and removed adverts ("No_Ads" 1). Meant for the start-up, after the store has been opened.</summary>
    internal static void ReadShopPurchases()
    {
        if (Prefs.HasKey("DoubleCoins")) doubleCoins = true;
        if (Prefs.GetInt("No_Ads") == 1 || Prefs.HasKey("RemoveAds")) removeAds = true;
    }
}

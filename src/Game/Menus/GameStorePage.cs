namespace Zvz.Game.Menus;

/// <summary>The game's own page in the app store: where a good rating, the rate-us button and the shared text lead.</summary>
public static class GameStorePage
{
    /// <summary>The game's application identifier in the store.</summary>
    public const string PackageId = "com.zudovorivozazo.burgerchef";

    /// <summary>The store's web page of an application, waiting for its identifier.</summary>
    public const string DetailsPrefix = "https://play.google.com/store/apps/details?id=";

    /// <summary>The game's page: one secure web link, opened the same way on every platform.</summary>
    public const string Url = DetailsPrefix + PackageId;
}

using Zvz.Platform.Ads;
using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>The advert service of the running engine.</summary>
public static class AdService
{
    public static IAdService Current => Engine.Current.Ads;
}

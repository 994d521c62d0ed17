using System.Globalization;

namespace Zvz.Tests.Game.Championship;

/// <summary>Runs a test in another language's date and time forms, as after the player changed the device's language.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _culture;
}

using System.Globalization;
using Zvz.Platform.Api;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.State;

public sealed partial class GlobalVariables
{
    /// <summary>Changes the balance by <paramref name="kolicina"/> at once (stored and saved), then counts
    /// <paramref name="moneyText"/> towards the new value in steps of a tenth, 0.07 s apart.</summary>
    /// <remarks>The last step is cut short so that any amount, not only whole tens, ends on the balance; small
    /// amounts count one by one in their own direction.</remarks>
    public IEnumerator<Wait> moneyCounter(int kolicina, TextLabel moneyText)
    {
        Debug.Log(kolicina);
        coins += kolicina;
        Prefs.SetInt("coins", coins);
        Prefs.Save();

        int shown = int.Parse(moneyText.text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
        int target = shown + kolicina;
        int step = kolicina / 10;
        if (kolicina > -10 && kolicina < 10) step = Math.Sign(kolicina);

        while (true)
        {
            if (shown == target)
            {
                moneyText.text = coins.ToString(CultureInfo.InvariantCulture);
                yield break;
            }
            int left = target - shown;
            shown += Math.Abs(step) < Math.Abs(left) ? step : left;
            moneyText.text = shown.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(0.07);
        }
    }
}

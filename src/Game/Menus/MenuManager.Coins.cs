/*
 * Copies the coin balance held in GlobalVariables into the text labels on screen. Labels do not
 * follow the balance by themselves, so a refresh has to be called after it changes.
 */
using System.Globalization;
using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// Relative to "Canvas" and equal to ChooserWorldCoins, which StartWorldChooser writes through;
    /// renaming a scene object on the way means changing both.
    /// </summary>
    private const string WorldChooserCoins = "Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText";
    private const string LevelChooserCoins = "Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlLevelsChooserText";

    /// <summary>
    /// Separate from RefreshCoins, which leaves the shop's label untouched.
    /// </summary>
    public void RefreshShopCoins() => SceneObject.Require("CoinShopText").Require<TextLabel>().text = CoinText;

    /// <summary>The coin labels of this scene: the two chooser labels in the main menu, "CoinsText" anywhere else.</summary>
    public void RefreshCoins()
    {
        if (Scenes.CurrentName == "MainScene")
        {
            var canvas = SceneObject.Require("Canvas");
            canvas.Child(WorldChooserCoins).Require<TextLabel>().text = CoinText;
            canvas.Child(LevelChooserCoins).Require<TextLabel>().text = CoinText;
        }
        else
        {
            SceneObject.Require("CoinsText").Require<TextLabel>().text = CoinText;
        }
    }

    private static string CoinText => GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
}

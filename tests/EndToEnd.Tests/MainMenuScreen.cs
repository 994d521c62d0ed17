using SkiaSharp;

namespace Zvz.Tests.EndToEnd;

/// <summary>What the home screen of the main menu shows once it has arrived: the street, the logo, the green play
/// button, the round buttons and the coin counter.</summary>
public static class MainMenuScreen
{
    private const string Home = "Canvas/Menus/MainMenu/AnimationHolder";

    public static ScreenCheck.Expectation Expect(SceneMirror twin) =>
        new ScreenCheck.Expectation("the main menu")
            .Shows(twin.Place($"{Home}/BG"), "the street behind the menu", share: 0.85)
            .Shows(twin.Place($"{Home}/Logo"), "the logo at the top left", tolerance: 45, share: 0.8)
            // the play button breathes in and out; its middle stays put
            .Shows(twin.Place($"{Home}/ButtonsHolder/PlayHolder/ButtonPlay"), "the green play button's middle", new SKRect(0.25f, 0.25f, 0.75f, 0.75f), share: 0.8)
            .Shows(twin.Place($"{Home}/ButtonsHolder/ButtonSettings"), "the settings button", share: 0.8)
            .Shows(twin.Place($"{Home}/ButtonsHolder/ButtonShop"), "the shop button", share: 0.8)
            .Shows(twin.Place($"{Home}/CoinHomeHolder/Icon"), "the coin of the coin counter", share: 0.8);
}

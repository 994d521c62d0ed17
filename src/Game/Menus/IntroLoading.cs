using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>The first scene's loader: the logo's animation event calls <see cref="LoadSpashScreen"/>.</summary>
public sealed class IntroLoading : Component
{
    public void LoadSpashScreen()
    {
        try
        {
            Scenes.Load("Splash");
        }
        catch (Zvz.Platform.Scenes.UnknownSceneException e)
        {
            // A build without the splash keeps showing the logo.
            Debug.LogError(e.Message);
        }
    }
}

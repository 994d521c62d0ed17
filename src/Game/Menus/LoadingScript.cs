using Zvz.Game.State;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Timing;

namespace Zvz.Game.Menus;

/// <summary>The loading screen between the menu and the restaurant: one second, then the next scene.</summary>
public sealed class LoadingScript : Component
{
    protected override void SceneStarted() => StartRoutine(nameof(LoadAdequateScene));

    private IEnumerator<Wait> LoadAdequateScene()
    {
        yield return Wait.Seconds(1);
        switch (GlobalVariables.SceneToLoad)
        {
            case 0:
                Scenes.Load("MainScene");
                break;
            case 1:
            case 2:
            case 3:
                Scenes.Load("GamePlay");
                break;
        }
    }
}

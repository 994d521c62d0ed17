using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Scenes;
using Zvz.Platform.Timing;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The start-up scene: counts the launch, loads the main menu in the background and shows how far it has got.</summary>
public sealed class SplashScene : Component
{
    /// <summary>This launch's number, as written to the store.</summary>
    public int appStartedNumber;
    public SceneLoad? progress;
    public Image? progressBar;
    public string sceneToLoad = "";

    protected override void SceneStarted()
    {
        sceneToLoad = "MainScene";
        progressBar = SceneObject.Require("ProgressBar").Require<Image>();

        appStartedNumber = Prefs.HasKey("appStartedNumber") ? Prefs.GetInt("appStartedNumber") + 1 : 1;
        Prefs.SetInt("appStartedNumber", appStartedNumber);

        StartRoutine(nameof(LoadScene));
    }

    private IEnumerator<Wait> LoadScene()
    {
        var load = Scenes.LoadInBackground(sceneToLoad);
        progress = load;
        yield return Wait.Until(() => load.isDone);
    }

    /// <summary>The bar follows the load once it is half done; before that it keeps the fill the scene gives it.</summary>
    protected override void EveryFrame()
    {
        if (progress != null && progressBar != null && progress.progress > 0.49f) progressBar.fillAmount = progress.progress;
    }
}

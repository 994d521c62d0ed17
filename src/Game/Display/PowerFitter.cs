using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.Display;

/// <summary>Scales its object to the screen's aspect ratio relative to a canvas, recomputed on every user-interface event.</summary>
public sealed class PowerFitter : Component
{
    public SceneObject? canvas;
    public float defScaleValue = 10000f;

    protected override void UserInterfaceEvent()
    {
        if (canvas == null) return;
        float s = Fit(Screen.width, Screen.height, defScaleValue, canvas.Layout.Size.X, canvas.Layout.Size.Y, canvas.Layout.localScale.X);
        Layout.localScale = new System.Numerics.Vector3(s, s, s);
    }

    /// <summary>The scale for a screen of <paramref name="width"/> x <paramref name="height"/> pixels and a canvas rectangle
    /// of <paramref name="canvasWidth"/> x <paramref name="canvasHeight"/> at local scale <paramref name="canvasScaleX"/>.</summary>
    public static float Fit(int width, int height, float defScaleValue, float canvasWidth, float canvasHeight, float canvasScaleX)
    {
        float k = (float)width / height * defScaleValue;
        return k / canvasHeight / canvasWidth / canvasScaleX;
    }
}

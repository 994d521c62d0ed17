using System.Globalization;
using Zvz.Platform.Api;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Display;

/// <summary>Shows the frame rate, averaged over <see cref="updateInterval"/>, in the label of its object:
/// red below 15, yellow below 25, green otherwise.</summary>
public sealed class FPS_Counter : Component
{
    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;
    private TextLabel? FPS_Text;

    protected override void SceneStarted()
    {
        timeleft = updateInterval;
        FPS_Text = Get<TextLabel>();
    }

    protected override void EveryFrame()
    {
        float dt = GameTime.deltaTime;
        // A paused frame has no length and so no rate; it neither counts nor moves the refresh on.
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += GameTime.timeScale / dt;
        frames++;

        if (timeleft > 0f) return;
        float fps = accum / frames;
        if (FPS_Text != null)
        {
            FPS_Text.text = string.Format(CultureInfo.CurrentCulture, "{0:F2} FPS", fps);
            FPS_Text.color = RateColor(fps);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }

    public static Color RateColor(float fps) => fps < 15f ? Color.red : fps < 25f ? Color.yellow : Color.green;
}

namespace Zvz.Platform.Core;

/// <summary>The window's size in pixels and the keep-awake setting.</summary>
public sealed class ScreenInfo
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;
    /// <summary>How long the screen may idle before sleeping; <see cref="NeverSleep"/> keeps it awake.</summary>
    public int sleepTimeout { get; set; } = SystemSetting;
    /// <summary>Set by the window backend from the real frame rate; the headless backend keeps its fixed rate.</summary>
    public float targetFrameRate { get; set; } = 60;
}

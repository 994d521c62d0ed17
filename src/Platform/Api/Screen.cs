using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>The window's size in pixels and the keep-awake setting.</summary>
public static class Screen
{
    public static int width => Engine.Current.Screen.width;
    public static int height => Engine.Current.Screen.height;
    public static int sleepTimeout
    {
        get => Engine.Current.Screen.sleepTimeout;
        set => Engine.Current.Screen.sleepTimeout = value;
    }
}

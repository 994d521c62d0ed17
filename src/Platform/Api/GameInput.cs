using Zvz.Platform.Core;
using Zvz.Platform.Input;

namespace Zvz.Platform.Api;

/// <summary>This frame's keys, including the back key.</summary>
public static class GameInput
{
    /// <summary>The back key (Escape) was released in this frame.</summary>
    public static bool BackReleased => Engine.Current.Input.BackReleased;
    public static bool WasPressed(Key k) => Engine.Current.Input.WasPressed(k);
    public static bool KeyboardInUse => Engine.Current.Input.KeyboardInUse;
}

/*
 * Sends a message's text to the current engine's log at one of three levels; a null message or
 * null text becomes "null".
 */
using Zvz.Platform.Core;

namespace Zvz.Platform.Api;

/// <summary>Diagnostic lines to the game's log.</summary>
public static class Debug
{
    public static void Log(object? message) => Engine.Current.Log.Info(message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Engine.Current.Log.Warning(message?.ToString() ?? "null");
    public static void LogError(object? message) => Engine.Current.Log.Error(message?.ToString() ?? "null");
}

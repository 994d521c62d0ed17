using System.Diagnostics;

namespace Zvz.Tests.EndToEnd;

/// <summary>Which build of the program the runs start: the zudo.dll built beside the tests, run by dotnet, or the
/// executable that ZVZ_PROGRAM names (the published game, compiled ahead of time), so both are tested alike.</summary>
public static class TheProgram
{
    /// <summary>The executable ZVZ_PROGRAM names, or null when the runs start the development build.</summary>
    public static string? Published =>
        Environment.GetEnvironmentVariable("ZVZ_PROGRAM") is { Length: > 0 } path ? path : null;

    /// <param name="developmentBuild">Start the zudo.dll beside the tests whatever ZVZ_PROGRAM says.</param>
    public static ProcessStartInfo StartInfo(bool developmentBuild = false)
    {
        var published = developmentBuild ? null : Published;
        var psi = new ProcessStartInfo(string.IsNullOrEmpty(published) ? "dotnet" : published)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (string.IsNullOrEmpty(published)) psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zudo.dll"));
        return psi;
    }
}

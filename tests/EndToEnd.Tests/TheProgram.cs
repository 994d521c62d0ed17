using System.Diagnostics;

namespace Zvz.Tests.EndToEnd;

/// <summary>Which build of the program the runs start: the zudo.dll built beside the tests, run by dotnet, or the
/// executable that ZVZ_PROGRAM names (the published game, compiled ahead of time), so both are tested alike.</summary>
public static class TheProgram
{
    public static ProcessStartInfo StartInfo()
    {
        var published = Environment.GetEnvironmentVariable("ZVZ_PROGRAM");
        var psi = new ProcessStartInfo(string.IsNullOrEmpty(published) ? "dotnet" : published)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (string.IsNullOrEmpty(published)) psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zudo.dll"));
        return psi;
    }
}

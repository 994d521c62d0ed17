using Zvz.Platform.Core;

namespace Zvz.Desktop;

/// <summary>The program's log: a file in the data directory, echoed to the terminal.</summary>
public static class ProgramLog
{
    public const string FileName = "zudo.log";

    public static Log Open(string dataDirectory)
    {
        var log = new Log { EchoToConsole = true };
        try { log.OpenFile(Path.Combine(dataDirectory, FileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the log file cannot be written in {dataDirectory}: {e.Message}");
        }
        return log;
    }
}

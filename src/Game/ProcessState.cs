namespace Zvz.Game;

/// <summary>Restores every class-wide field of the game to its process-start value, so a test can begin as a new process.</summary>
/// <remarks>
/// A class with class-wide state registers its own reset from a module initializer beside its fields:
/// <code>
/// [System.Runtime.CompilerServices.ModuleInitializer]
/// internal static void RegisterReset() => ProcessState.Register(ResetStatics);
/// </code>
/// so the list can never miss a class that exists.
/// </remarks>
public static class ProcessState
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var r in all) r();
    }
}

using System.Globalization;
using System.Text;
using Zvz.Platform.Core;
using Zvz.Platform.Storage;

namespace Zvz.Desktop;

/// <summary>--save-stress N: saves the store over and over, so a test can kill the program in the middle of a save
/// and check that what is left on the disk is one whole generation.</summary>
/// <remarks>
/// Every generation g writes a set whose values all follow from g: "generation" = g, "k0".."k199" = g * 1000 + i,
/// "note" a long text naming g, and "ratio" = g / 4. "saved g" goes to standard output once the save has returned.
/// </remarks>
public static class SaveStress
{
    public const int KeyCount = 200;
    public const string Generation = "generation";
    public const string Note = "note";
    public const string Ratio = "ratio";

    public static int Run(string dataDirectory, int generations)
    {
        var log = new Log { EchoToConsole = true };
        var store = PreferenceStore.Open(dataDirectory, log, DateTime.Now);
        var output = Console.Out;
        for (int g = 1; g <= generations; g++)
        {
            Write(store, g);
            store.Save();
            if (store.IsDirty) return 1;
            output.Write($"saved {g}\n");
            output.Flush();
        }
        return 0;
    }

    public static string KeyName(int i) => "k" + i.ToString(CultureInfo.InvariantCulture);

    public static int ValueOf(int generation, int i) => generation * 1000 + i;

    /// <summary>The long text of a generation: big enough that writing the file takes a while.</summary>
    public static string NoteOf(int generation)
    {
        var line = $"generation {generation} of the saved progress; ";
        var b = new StringBuilder(line.Length * 1200);
        for (int i = 0; i < 1200; i++) b.Append(line);
        return b.ToString();
    }

    public static float RatioOf(int generation) => generation / 4f;

    private static void Write(PreferenceStore store, int g)
    {
        store.SetInt(Generation, g);
        for (int i = 0; i < KeyCount; i++) store.SetInt(KeyName(i), ValueOf(g, i));
        store.SetString(Note, NoteOf(g));
        store.SetFloat(Ratio, RatioOf(g));
    }
}

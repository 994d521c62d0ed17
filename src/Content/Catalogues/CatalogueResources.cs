using Zvz.Platform.Scenes;

namespace Zvz.Content.Catalogues;

/// <summary>The level and character catalogues shipped inside the game, as text resources.</summary>
public static class CatalogueResources
{
    public const string Levels = "Levels/Levels";
    public const string Characters = "Characters/Characters";

    public static void AddTo(ResourceLibrary library)
    {
        library.AddText(Levels, () => ReadEmbedded("Levels/Levels.xml"));
        library.AddText(Characters, () => ReadEmbedded("Characters/Characters.xml"));
    }

    /// <summary>The text of a catalogue embedded in this assembly under its folder-relative name.</summary>
    public static string ReadEmbedded(string logicalName)
    {
        var assembly = typeof(CatalogueResources).Assembly;
        using Stream stream = assembly.GetManifestResourceStream(logicalName)
            ?? throw new InvalidOperationException(
                $"catalogue '{logicalName}' is not embedded; embedded: {string.Join(", ", assembly.GetManifestResourceNames())}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

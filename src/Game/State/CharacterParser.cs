using System.Xml;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.State;

/// <summary>Loads the character catalogue "Characters/Characters" when its scene starts.</summary>
public sealed class CharacterParser : Component
{
    public const string Resource = "Characters/Characters";

    public struct CharacterStruct
    {
        public string characterName;
        public int maxTip;
        public int patience;
    }

    /// <summary>Position c holds character number c; every load appends, so lookups from the front never change.</summary>
    public static List<CharacterStruct> ListOfCharacters = new();

    /// <summary>Why the last load stopped early; null when it read the whole catalogue.</summary>
    public static string? LoadError { get; private set; }

    protected override void SceneStarted() => LoadError = CatalogueXml.LoadOrEndRun(ParseXML, Engine);

    /// <summary>Appends every character of the catalogue to <see cref="ListOfCharacters"/>; throws at the first bad element.</summary>
    public void ParseXML()
    {
        XmlDocument doc = CatalogueXml.Load(Resource, "character");
        CatalogueXml.ForEach(doc, Resource, "character", character => ListOfCharacters.Add(new CharacterStruct
        {
            characterName = CatalogueXml.Attribute(character, "name"),
            maxTip = CatalogueXml.Integer(CatalogueXml.Text(character, "maxtip"), "maxtip"),
            patience = CatalogueXml.Integer(CatalogueXml.Text(character, "patience"), "patience"),
        }));
    }

    internal static void ResetStatics()
    {
        ListOfCharacters = new();
        LoadError = null;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

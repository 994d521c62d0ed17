using System.Xml;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.State;

/// <summary>Loads the level catalogue "Levels/Levels" when its scene starts. The same 60 levels serve every world.</summary>
public sealed class LevelsParser : Component
{
    public const string Resource = "Levels/Levels";

    public struct LevelStruct
    {
        public int levelNumber;
        public int levelGoal;
        public int levelUnlockedItem;
        public string levelUnlockedTitleWorld1;
        public string levelUnlockedMessageWorld1;
        public string levelUnlockedTitleWorld2;
        public string levelUnlockedMessageWorld2;
        public string levelUnlockedTitleWorld3;
        public string levelUnlockedMessageWorld3;
    }

    /// <summary>Position p holds level p + 1; every load appends, so lookups from the front never change.</summary>
    public static List<LevelStruct> ListOfLevels = new();

    /// <summary>Why the last load stopped early; null when it read the whole catalogue.</summary>
    public static string? LoadError { get; private set; }

    protected override void SceneStarted() => LoadError = CatalogueXml.LoadOrEndRun(ParseXML, Engine);

    /// <summary>Appends every level of the catalogue to <see cref="ListOfLevels"/>; throws at the first bad element.</summary>
    public void ParseXML()
    {
        XmlDocument doc = CatalogueXml.Load(Resource, "level");
        CatalogueXml.ForEach(doc, Resource, "level", level => ListOfLevels.Add(new LevelStruct
        {
            levelNumber = CatalogueXml.Integer(CatalogueXml.Attribute(level, "number"), "number"),
            levelGoal = CatalogueXml.Integer(CatalogueXml.Text(level, "goal"), "goal"),
            levelUnlockedItem = CatalogueXml.Integer(CatalogueXml.Text(level, "unlockedItem"), "unlockedItem"),
            levelUnlockedTitleWorld1 = CatalogueXml.Text(level, "unlockedTitleWorld1"),
            levelUnlockedMessageWorld1 = CatalogueXml.Text(level, "unlockedMessageWorld1"),
            levelUnlockedTitleWorld2 = CatalogueXml.Text(level, "unlockedTitleWorld2"),
            levelUnlockedMessageWorld2 = CatalogueXml.Text(level, "unlockedMessageWorld2"),
            levelUnlockedTitleWorld3 = CatalogueXml.Text(level, "unlockedTitleWorld3"),
            levelUnlockedMessageWorld3 = CatalogueXml.Text(level, "unlockedMessageWorld3"),
        }));
    }

    internal static void ResetStatics()
    {
        ListOfLevels = new();
        LoadError = null;
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}

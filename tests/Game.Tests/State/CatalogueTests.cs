/*
 * Checks that starting the game on its Intro scene fills the static lists of LevelsParser and
 * CharacterParser, either from the shipped catalogues or from XML text that a test registers in
 * their place. Every test goes through StartedGame, whose optional hook runs before the scene is
 * loaded, and then reads the lists, LoadError or the log. Level builds a single level element and
 * can leave out one child, so that a test damages just one spot. The lists are static and outlive
 * a game, so each test starts its own game before it reads them.
 */
using Zvz.Content;
using Zvz.Game.State;
using Zvz.Platform.Backends.Headless;
using Zvz.Platform.Core;

namespace Zvz.Tests.Game.State;

public class CatalogueTests
{
    /// <summary>
    /// The hook runs after the game is built but before Intro is loaded, so a resource it adds is
    /// in place by the time the catalogues are parsed. The caller owns the returned game and has to
    /// dispose it.
    /// </summary>
    private static HeadlessGame StartedGame(Action<HeadlessGame>? before = null)
    {
        var game = GameContent.NewHeadlessGame();
        before?.Invoke(game);
        game.Load("Intro");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Writes extra first and then eight children in a fixed order; skip drops the child of exactly
    /// that name, so Level(3, skip: "unlockedMessageWorld2") has seven. Values are inserted without
    /// escaping, which lets a test pass an entity reference such as "&amp;big;" as the goal.
    /// </summary>
    private static string Level(int number, string goal = "50", string item = "0", string? skip = null, string extra = "")
    {
        string Child(string name, string value) => name == skip ? "" : $"<{name}>{value}</{name}>";
        return $"<level number=\"{number}\">{extra}{Child("goal", goal)}{Child("unlockedItem", item)}" +
               $"{Child("unlockedTitleWorld1", "T1")}{Child("unlockedMessageWorld1", "M1")}" +
               $"{Child("unlockedTitleWorld2", "T2")}{Child("unlockedMessageWorld2", "M2")}" +
               $"{Child("unlockedTitleWorld3", "T3")}{Child("unlockedMessageWorld3", "M3")}</level>";
    }

    private static int ErrorLines(HeadlessGame game) => game.Log.Entries.Count(e => e.Level == Log.Level.Error);

    [Fact]
    public void The_shipped_catalogues_load_sixty_levels_and_seven_characters_in_order()
    {
        using var game = StartedGame();

        Assert.Equal(60, LevelsParser.ListOfLevels.Count);
        // The order matters as much as the count: levels are looked up by position, with level n
        // at index n - 1.
        Assert.Equal(Enumerable.Range(1, 60), LevelsParser.ListOfLevels.Select(l => l.levelNumber));
        Assert.Equal(7, CharacterParser.ListOfCharacters.Count);
        Assert.Null(LevelsParser.LoadError);
        Assert.Null(CharacterParser.LoadError);
        Assert.Equal(0, ErrorLines(game));
    }

    [Fact]
    public void Shipped_goals_rise_from_an_easy_start_to_a_full_shift()
    {
        using var game = StartedGame();
        var goals = LevelsParser.ListOfLevels.Select(l => l.levelGoal).ToList();

        // Tuned with the autoplay bot at a casual player's pace: a new player wins the first levels, the last ones ask for skill.
        Assert.InRange(goals[0], 100, 200);
        Assert.InRange(goals[59], 300, 400);
        // The two ranges alone would accept 200 rising to 300, a factor of 1.5; this line asks for
        // at least double.
        Assert.True(goals[59] >= 2 * goals[0]);
        // Equal neighbours pass and only a drop fails. The index is zero-based, so i = 1 compares
        // level 2 with level 1.
        for (int i = 1; i < goals.Count; i++) Assert.True(goals[i] >= goals[i - 1], $"level {i + 1} is easier than level {i}");
    }

    /// <summary>
    /// Pairs of level number and item number, 18 in all. One test checks each pair and another
    /// demands 0 for the levels not listed, so a changed unlock in the shipped catalogue has to be
    /// changed here too.
    /// </summary>
    public static TheoryData<int, int> Unlocks => new()
    {
        { 6, 1 }, { 46, 2 }, { 50, 3 }, { 54, 4 },
        { 8, 5 }, { 11, 6 }, { 21, 7 }, { 32, 8 }, { 48, 9 },
        { 10, 10 }, { 14, 11 }, { 18, 12 }, { 22, 13 }, { 26, 14 }, { 30, 15 }, { 34, 16 }, { 38, 17 }, { 42, 18 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_level_that_opens_an_item_names_its_picture_and_has_texts_for_every_world(int level, int item)
    {
        using var game = StartedGame();
        var record = LevelsParser.ListOfLevels[level - 1];

        Assert.Equal(item, record.levelUnlockedItem);
        string[] texts =
        [
            record.levelUnlockedTitleWorld1, record.levelUnlockedMessageWorld1,
            record.levelUnlockedTitleWorld2, record.levelUnlockedMessageWorld2,
            record.levelUnlockedTitleWorld3, record.levelUnlockedMessageWorld3,
        ];
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // Three distinct values mean that no two worlds share a message; the titles are allowed to
        // repeat.
        Assert.Equal(3, new[] { record.levelUnlockedMessageWorld1, record.levelUnlockedMessageWorld2, record.levelUnlockedMessageWorld3 }.Distinct().Count());
    }

    [Fact]
    public void Every_other_shipped_level_opens_nothing()
    {
        using var game = StartedGame();
        // The first value of a row is the level number, so the set holds 18 levels and the loop
        // below checks the remaining 42.
        var opening = Unlocks.Select(row => (int)row[0]).ToHashSet();

        for (int level = 1; level <= 60; level++)
            if (!opening.Contains(level))
                Assert.Equal(0, LevelsParser.ListOfLevels[level - 1].levelUnlockedItem);
    }

    [Fact]
    public void The_shipped_characters_tip_across_every_pile_size()
    {
        using var game = StartedGame();
        var tips = CharacterParser.ListOfCharacters.Select(c => c.maxTip).ToList();

        // The four ranges meet without gaps or overlap: up to 10, 11 to 20, 21 to 25, and 26
        // upwards. A tip falls into just one of them, so retuning a character can leave a range
        // empty and fail here.
        Assert.Contains(tips, t => t <= 10);
        Assert.Contains(tips, t => t is >= 11 and <= 20);
        Assert.Contains(tips, t => t is >= 21 and <= 25);
        Assert.Contains(tips, t => t >= 26);
        Assert.All(CharacterParser.ListOfCharacters, c => Assert.False(string.IsNullOrWhiteSpace(c.characterName)));
        Assert.All(CharacterParser.ListOfCharacters, c => Assert.True(c.patience > 0));
    }

    [Fact]
    public void A_level_missing_a_message_stops_the_load_there_with_one_clear_line_and_ends_the_run()
    {
        // Levels 1 and 2 are complete, level 3 lacks one message and level 4 is complete again. A
        // list of two therefore shows both that the levels before the fault are kept and that
        // reading does not resume after it.
        string xml = "<xml>" + Level(1, goal: "40") + Level(2, goal: "45") + Level(3, skip: "unlockedMessageWorld2") + Level(4) + "</xml>";
        using var game = StartedGame(g => g.Engine.Resources.AddText("Levels/Levels", () => xml));

        Assert.Equal(2, LevelsParser.ListOfLevels.Count);
        Assert.Equal([40, 45], LevelsParser.ListOfLevels.Select(l => l.levelGoal));
        const string line = "catalogue Levels/Levels: missing child element \"unlockedMessageWorld2\" at level element 3";
        Assert.True(game.Log.Contains(line), string.Join("\n", game.Log.Entries.Select(e => e.Text)));
        Assert.Equal(1, ErrorLines(game));
        Assert.Equal(line, LevelsParser.LoadError);
        Assert.True(game.Engine.HasQuit);
        // The other catalogue is not affected.
        Assert.Equal(7, CharacterParser.ListOfCharacters.Count);
    }

    /// <summary>
    /// The rows cover a text that is no number, a missing attribute and a missing child. In the
    /// last one the child is there as maxTip, but names are matched by case, so it does not count
    /// as maxtip.
    /// </summary>
    [Theory]
    [InlineData("<character name=\"A\"><maxtip>lots</maxtip><patience>3</patience></character>", "\"maxtip\" is not a decimal integer: \"lots\"")]
    [InlineData("<character><maxtip>5</maxtip><patience>3</patience></character>", "missing attribute \"name\"")]
    [InlineData("<character name=\"A\"><maxTip>5</maxTip><patience>3</patience></character>", "missing child element \"maxtip\"")]
    public void A_bad_character_stops_the_load_at_that_element(string bad, string message)
    {
        string good = "<character name=\"Ann\"><maxtip>9</maxtip><patience>4</patience></character>";
        // The same good element stands on both sides of the bad one: one "Ann" in the list means
        // the load stopped at element 2, while two would mean the bad element was merely skipped.
        string xml = "<xml>" + good + bad + good + "</xml>";
        using var game = StartedGame(g => g.Engine.Resources.AddText("Characters/Characters", () => xml));

        Assert.Equal(["Ann"], CharacterParser.ListOfCharacters.Select(c => c.characterName));
        Assert.Equal($"catalogue Characters/Characters: {message} at character element 2", CharacterParser.LoadError);
        Assert.Equal(1, ErrorLines(game));
    }

    [Fact]
    public void Extra_elements_and_attributes_are_ignored_and_texts_are_taken_as_they_are()
    {
        // Adds an unknown sibling, an unknown child and, through Replace, an unknown attribute
        // ahead of number. The goal " 70 " must still come out as 70, so blanks around an integer
        // are accepted.
        string xml = "<xml><other/>" + Level(1, goal: " 70 ", item: "3", extra: "<note>x</note>").Replace("<level ", "<level id=\"q\" ") + "</xml>";
        using var game = StartedGame(g => g.Engine.Resources.AddText("Levels/Levels", () => xml));

        var level = Assert.Single(LevelsParser.ListOfLevels);
        Assert.Equal((1, 70, 3), (level.levelNumber, level.levelGoal, level.levelUnlockedItem));
        Assert.Equal(("T1", "M2", "M3"), (level.levelUnlockedTitleWorld1, level.levelUnlockedMessageWorld2, level.levelUnlockedMessageWorld3));
        Assert.Null(LevelsParser.LoadError);
    }

    [Fact]
    public void A_catalogue_with_a_document_type_is_refused()
    {
        // The document type declares an entity that the goal of the level then refers to. The list
        // must stay empty, and only the start of LoadError is compared, which leaves the rest of
        // its wording open.
        string xml = "<?xml version=\"1.0\"?><!DOCTYPE xml [<!ENTITY big \"lots\">]><xml>" + Level(1, goal: "&big;") + "</xml>";
        using var game = StartedGame(g => g.Engine.Resources.AddText("Levels/Levels", () => xml));

        Assert.Empty(LevelsParser.ListOfLevels);
        Assert.StartsWith("catalogue Levels/Levels: ", LevelsParser.LoadError);
        Assert.Equal(1, ErrorLines(game));
    }

    [Fact]
    public void Loading_twice_leaves_every_lookup_by_position_unchanged()
    {
        using var game = StartedGame();
        // Copies are needed here, because the second parse below makes the static lists longer.
        var first = LevelsParser.ListOfLevels.ToList();
        var firstCharacters = CharacterParser.ListOfCharacters.ToList();

        new LevelsParser().ParseXML();
        new CharacterParser().ParseXML();

        // ParseXML appends to the static lists instead of replacing them: 60 + 60 = 120 levels and
        // 7 + 7 = 14 characters.
        Assert.Equal(120, LevelsParser.ListOfLevels.Count);
        Assert.Equal(14, CharacterParser.ListOfCharacters.Count);
        Assert.Equal(first, LevelsParser.ListOfLevels.Take(60));
        Assert.Equal(first, LevelsParser.ListOfLevels.Skip(60));
        Assert.Equal(firstCharacters, CharacterParser.ListOfCharacters.Take(7));
        GlobalVariables.currentLevel = 17;
        // Level 17 is looked up at index 16, inside the first sixty entries, so the appended ones
        // do not shift it.
        Assert.Equal(first[16], LevelsParser.ListOfLevels[GlobalVariables.currentLevel - 1]);
    }
}

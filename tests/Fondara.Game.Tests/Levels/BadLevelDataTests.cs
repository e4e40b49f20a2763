/*
 * Feeds broken level data to the readers and compares the problem text that comes back, including
 * the place it points at. Most faults are rows of a table: a small sound level from the LevelText
 * fixture is spoiled in one respect, and a single theory reads the result. A control test reads
 * the unspoiled levels, which shows that the rows fail because of their spoiling and not because
 * of the fixture. The last test goes through files on disk and LoadingManager, where a faulty
 * level must be refused and logged.
 */
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.LevelText;

namespace Fondara.Game.Tests.Levels;

/// <summary>Each kind of bad level data is rejected with a message that names where it is.</summary>
public class BadLevelDataTests : GameTest
{
    /// <summary>
    /// A row holds a name for the failure message, the JSON and the full expected text. The Replace
    /// calls match the literal text SmallLevel writes; if that wording changes, Replace leaves the
    /// level sound and the row fails for want of its problem. Levels and boards count from 1, cells
    /// are (column,row) from 0: a teleport to (1,5) is off a board of 3 rows because the last row
    /// is 2. In numbering faults the level is the place in the list, so levels 1 and 3 report level
    /// 2.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        {
            "file that does not parse",
            "{\n  \"levels\": [\n    { levelNum: 1 } ] }",
            "test.json: does not parse: line 3, column 7: 'l' is an invalid start of a property name. Expected a '\"'."
        },
        {
            "not a level list",
            "[ 1, 2 ]",
            "test.json: expected { \"levels\": [ ... ] } at the top of the file"
        },
        {
            "row with a missing cell",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o o\", \"o o o\"")),
            "test.json: level 1, board 1, field \"cells\": 8 cells written, 3 rows × 3 columns need 9; row 1 has 2 (row 0 has 3)"
        },
        {
            "declared size not matching the rows",
            ListOf(SmallLevel(1, extra: "").Replace("{ \"cells\"", "{ \"maxRows\": 4, \"cells\"")),
            "test.json: level 1, board 1, field \"cells\": 9 cells written, 4 rows × 3 columns need 12; 3 rows written (maxRows 4)"
        },
        {
            "unknown cell code",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o Q7 o\", \"o o o\"")),
            "test.json: level 1, board 1, cell (1,1): unknown cell code \"Q7\""
        },
        {
            "mark given twice",
            ListOf(SmallLevel(1, "\"o* o** o*\", \"o o o\", \"o o o\"")),
            "test.json: level 1, board 1, cell (1,0): cell code \"o**\": \"*\" is given twice"
        },
        {
            "teleport off its board",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o o@1,5 o\", \"o o o\"")),
            "test.json: level 1, board 1, cell (1,1): teleport exit (1,5) is off the board (3 columns × 3 rows)"
        },
        {
            "teleport into a hole",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o o@0,2 o\", \". o o\"")),
            "test.json: level 1, board 1, cell (1,1): teleport exit (0,2) is a hole"
        },
        {
            "two teleports into one exit",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o@1,2 o o@1,2\", \"o o o\"")),
            "test.json: level 1, board 1, cell (2,1): teleport exit (1,2) is already fed by (0,1)"
        },
        {
            "board without an entry cell",
            ListOf(SmallLevel(1, "\"o o\", \"o o\"")),
            "test.json: level 1, board 1, field \"cells\": no entry cell (*): the board would never refill"
        },
        {
            "unknown target name",
            ListOf(SmallLevel(1).Replace("\"CollectItems\"", "\"CollectStuff\"")),
            "test.json: level 1, field \"target\": unknown target name \"CollectStuff\" (known: CollectItems, Ingredients, Stars, JellyBlock, SolidBlock, SugarSquare)"
        },
        {
            "levels not starting at 1",
            ListOf(SmallLevel(0)),
            "test.json: level 1, field \"levelNum\": levels are numbered from 1 without gaps: entry 1 of the list says 0"
        },
        {
            "a gap in the numbering",
            ListOf(SmallLevel(1), SmallLevel(3)),
            "test.json: level 2, field \"levelNum\": levels are numbered from 1 without gaps: entry 2 of the list says 3"
        },
        {
            "misspelt field",
            ListOf(SmallLevel(1, extra: ", \"lmit\": 30")),
            "test.json: level 1, field \"lmit\": unknown field"
        },
        {
            "wrong type of value",
            ListOf(SmallLevel(1).Replace("\"limit\": 20", "\"limit\": \"20\"")),
            "test.json: level 1, field \"limit\": expected a whole number, found \"20\""
        },
        {
            "unknown limit type",
            ListOf(SmallLevel(1, extra: ", \"limitType\": \"TURNS\"")),
            "test.json: level 1, field \"limitType\": expected \"MOVES\" or \"TIME\", found \"TURNS\""
        },
        {
            "candy colour not in play",
            ListOf(SmallLevel(1).Replace("candy_0", "candy_4")),
            "test.json: level 1, field \"counters[0].picture\": \"candy_4\" is a colour not in play on this level (colorLimit 4: candy_0 to candy_3)"
        },
        {
            "counter template not of the target",
            ListOf(SmallLevel(1).Replace("{ \"picture\"", "{ \"template\": \"Blocks/SolidBlock\", \"picture\"")),
            "test.json: level 1, field \"counters[0].template\": \"Blocks/SolidBlock\" is not a template of target CollectItems (Item)"
        },
        {
            "nothing to count",
            ListOf(SmallLevel(1).Replace("\"count\": 5", "\"count\": 0")),
            "test.json: level 1, field \"counters\": no counter above 0: the target would have nothing to count"
        },
        {
            "block target without the blocks",
            ListOf(SmallLevel(1).Replace("\"CollectItems\"", "\"SolidBlock\"").Replace("{ \"picture\": \"candy_0\"", "{ \"template\": \"Blocks/SolidBlock\", \"picture\": \"SolidBlock\"")),
            "test.json: level 1, field \"target\": target SolidBlock but no board carries a SolidBlock block"
        },
        {
            "preset colour not in play",
            ListOf(SmallLevel(1, "\"o* o* o*\", \"o o#5 o\", \"o o o\"")),
            "test.json: level 1, board 1, cell (1,1): preset colour 5 is not in play on this level (colorLimit 4: colours 0 to 3)"
        },
        {
            "stars out of order",
            ListOf(SmallLevel(1).Replace("\"star2\": 200", "\"star2\": 50")),
            "test.json: level 1, field \"star2\": must not be below star1 (100), found 50"
        },
        {
            "level without a board",
            ListOf(SmallLevel(1).Replace("\"fields\": [ { \"cells\": [ \"o* o* o*\", \"o o o\", \"o o o\" ] } ]", "\"fields\": []")),
            "test.json: level 1, field \"fields\": a level needs at least one board"
        },
        {
            "second board named",
            ListOf(SmallLevel(1).Replace("\"fields\": [ {", "\"fields\": [ { \"cells\": [ \"o*\" ] }, {").Replace("\"o o o\", \"o o o\"", "\"o o o\", \"o x0 o\"")),
            "test.json: level 1, board 2, cell (1,2): cell code \"x0\": a block has 1 to 9 layers"
        },
    };

    /// <summary>
    /// The table is read through MemberData, so a new kind of fault needs only a new row and no new
    /// method.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_data_is_reported_where_it_is(string what, string json, string expected)
    {
        Start();
        var problems = Read(json).Problems;
        // Asks only that the expected problem is among those found, because one fault may bring
        // others with it; the text itself must match exactly. On failure the whole list is
        // printed, which shows a changed wording at once.
        Assert.True(problems.Any(p => p.ToString() == expected),
            $"{what}: expected\n  {expected}\nfound\n  {string.Join("\n  ", problems)}");
    }

    [Fact]
    public void A_good_level_has_no_problem_so_the_cases_above_fail_for_their_own_reason()
    {
        Start();
        // Two levels are read so that the numbering rule is met by a real sequence, 1 then 2, and
        // not just by a single entry.
        Assert.Empty(Read(ListOf(SmallLevel(1), SmallLevel(2))).Problems);
    }

    [Fact]
    public void A_catalogue_entry_naming_no_target_class_is_reported()
    {
        Start();
        // The JSON is well formed and only the name is unknown. Assert.Single also requires that
        // the empty prefabs list raises no second problem. The index in targets[0] counts from 0,
        // unlike level and board numbers.
        var read = TargetCatalogueReader.ReadText("targets.json", "{ \"targets\": [ { \"name\": \"Coins\", \"prefabs\": [] } ] }");
        Assert.Equal("targets.json: field \"targets[0].name\": unknown target name \"Coins\" (known: CollectItems, Ingredients, Stars, JellyBlock, SolidBlock, SugarSquare)",
            Assert.Single(read.Problems).ToString());
    }

    [Fact]
    public void The_shared_description_names_file_level_board_and_cell()
    {
        // The numbers appear in the text just as they are passed, 4, 2 and (3,5), so the caller
        // has to supply level and board already counted from 1, and the column before the row.
        Assert.Equal("content/Levels/LevelScriptable.json: level 4, board 2, cell (3,5): unknown cell code \"Q7\"",
            LevelErrors.Describe("content/Levels/LevelScriptable.json", 4, 2, 3, 5, "unknown cell code \"Q7\""));
    }

    [Fact]
    public void A_level_with_faults_is_not_played_and_the_faults_are_logged()
    {
        // Both error texts are declared before the loads that log them.
        ExpectError("unknown cell code \"Q7\"");
        ExpectError("level 3 has no entry");
        Start();
        // A directory of its own lets the test replace the level list without touching the
        // authored content, and its generated unique name keeps parallel runs apart.
        var dir = Directory.CreateTempSubdirectory("fondara-levels-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Levels"));
            // The real target catalogue goes along, so the small levels can name real targets and
            // only the level list differs. It is copied while ContentRoot still points at the
            // authored content.
            File.Copy(LevelContent.PathOf(LevelContent.TargetCatalogueResource), Path.Combine(dir.FullName, "Levels", "TargetEditorScriptable.json"));
            // Level 1 is sound, level 2 has an unknown code in its middle cell, and there is no
            // level 3: one level for each outcome checked below.
            File.WriteAllText(Path.Combine(dir.FullName, "Levels", "LevelScriptable.json"),
                ListOf(SmallLevel(1), SmallLevel(2, "\"o* o* o*\", \"o Q7 o\", \"o o o\"")));
            // Switched only once both files are in place, because the loads that follow read from
            // here.
            LevelContent.ContentRoot = dir.FullName;

            // A fault in level 2 must not keep its sound neighbour from being played.
            Assert.NotNull(LoadingManager.LoadForPlay(1));
            Assert.Null(LoadingManager.LoadForPlay(2));
            // Two entries are looked for: that the level is refused, and the exact place of the
            // fault, without which an author could not find it.
            Assert.True(Fondara.Engine.Log.Contains("level 2 is not played"));
            Assert.True(Fondara.Engine.Log.Contains("level 2, board 1, cell (1,1): unknown cell code \"Q7\""));
            // A number past the end of the list gives null and a logged error, not an exception,
            // so callers have to check the result.
            Assert.Null(LoadingManager.LoadForPlay(3));
            Assert.True(Fondara.Engine.Log.Contains("LoadingManager.LoadForPlay() :: level 3 has no entry"));

            // The faults belong to the list they were found in: a sound list kept by the preloader plays its level 2.
            PreloaderLevel.levelScriptable = Read(ListOf(SmallLevel(1), SmallLevel(2))).List;
            // The file on disk still holds the bad level 2, so a non-null result shows that the
            // preloaded list is used and that the earlier refusal is not remembered by level
            // number alone.
            Assert.NotNull(LoadingManager.LoadForPlay(2));
        }
        finally
        {
            // Sits in finally so that a failed assert leaves nothing behind; recursive is needed
            // because the Levels folder has files in it.
            dir.Delete(recursive: true);
        }
    }
}

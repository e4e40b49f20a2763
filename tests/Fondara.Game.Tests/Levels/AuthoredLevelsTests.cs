/*
 * Runs the authored level list through the validator and the play path, and checks the variety of
 * features it offers. The tests start the LevelText fixture and then look at the list from
 * different sides: LevelValidator for faults, LoadingManager for the copies handed to play, and
 * the raw records for which targets and blocks appear in which order. Feature counts are lower
 * bounds, so boards can be redrawn freely while the variety stays.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Levels;

public class AuthoredLevelsTests : GameTest
{
    [Fact]
    public void Every_authored_level_passes_the_validator()
    {
        LevelText.Start();
        var problems = LevelValidator.Validate();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_first_ten_levels_load_for_play_with_the_shapes_they_were_made_for()
    {
        LevelText.Start();
        var list = LevelContent.LoadLevelList();
        Assert.True(list.levels.Count >= 10);
        // These tallies run over the ten levels together, so one teleport cell anywhere among them
        // satisfies its part of the last assert.
        var teleports = 0;
        var holes = 0;
        var sideways = 0;
        var twoBoards = 0;
        for (var n = 1; n <= 10; n++)
        {
            var level = LoadingManager.LoadForPlay(n);
            Assert.NotNull(level);
            // LoadForPlay publishes its copy as LevelData.THIS, so this has to be checked before
            // the next turn of the loop replaces it.
            Assert.Same(level, LevelData.THIS);
            Assert.Equal(n, level!.levelNum);
            Assert.Equal("Level " + n, level.Name);
            Assert.NotEmpty(level.subTargetsContainers);
            Assert.Equal(LIMIT.MOVES, level.limitType);
            if (level.fields.Count > 1) twoBoards++;
            foreach (var field in level.fields)
                foreach (var cell in field.levelSquares)
                {
                    if (cell.teleportCoordinatesLinked != SquareBlocks.NoLink) teleports++;
                    if (cell.block == SquareTypes.NONE) holes++;
                    if (cell.direction.X != 0) sideways++;
                }
        }
        Assert.True(teleports > 0 && holes > 0 && sideways > 0 && twoBoards > 0);
    }

    [Fact]
    public void The_chain_meets_every_target_and_block_kind_and_brings_each_block_in_alone()
    {
        LevelText.Start();
        var list = LevelContent.LoadLevelList();
        Assert.True(list.levels.Count >= 30, $"{list.levels.Count} levels");
        var targets = new HashSet<string>();
        // Block kinds seen on the levels before the current one; it grows in list order, which
        // makes the order of the levels part of the test.
        var met = new HashSet<SquareTypes>();
        int time = 0, ingredients = 0, twoBoards = 0, threeBoards = 0;
        foreach (var level in list.levels)
        {
            targets.Add(level.target.name);
            if (level.limitType == LIMIT.TIME) time++;
            if (level.target.name == TargetNames.Ingredients) ingredients++;
            if (level.fields.Count == 2) twoBoards++;
            if (level.fields.Count >= 3) threeBoards++;
            var kinds = BlockKinds(level);
            // With met = {SugarSquare}, a level of {SugarSquare, WireBlock} gives fresh =
            // {WireBlock} and fails because it has two kinds; {WireBlock} alone passes, and known
            // kinds may be mixed freely.
            var fresh = kinds.Where(k => !met.Contains(k)).ToList();
            // A new block kind comes on a level of its own: none it could be mixed up with.
            Assert.True(fresh.Count == 0 || kinds.Count == 1, $"level {level.levelNum} brings in {string.Join(", ", fresh)} together with {string.Join(", ", kinds.Except(fresh))}");
            // Must follow the check: merged earlier, the level's own kinds would count as met and
            // fresh would be empty.
            met.UnionWith(kinds);
        }
        Assert.Equal(TargetNames.All.OrderBy(n => n), targets.OrderBy(n => n));
        // Taken from the enum itself, so a new member above EmptySquare fails the test until some
        // level uses it.
        var blocks = Enum.GetValues<SquareTypes>().Where(k => k > SquareTypes.EmptySquare);
        Assert.Equal(blocks, met.OrderBy(k => k));
        Assert.True(time >= 2 && ingredients >= 2 && twoBoards >= 2 && threeBoards >= 1, $"{time} time levels, {ingredients} ingredient levels, {twoBoards} of two boards, {threeBoards} of three");
    }

    /// <summary>
    /// Looks at both the block and the obstacle of a cell, so a wired sugar cell counts as two
    /// kinds.
    /// </summary>
    private static HashSet<SquareTypes> BlockKinds(LevelData level)
    {
        var kinds = new HashSet<SquareTypes>();
        foreach (var field in level.fields)
            foreach (var cell in field.levelSquares)
                foreach (var kind in new[] { cell.block, cell.obstacle })
                    if (kind > SquareTypes.EmptySquare) kinds.Add(kind);
        return kinds;
    }

    [Fact]
    public void The_command_line_check_of_the_authored_list_succeeds()
    {
        LevelText.Start();
        var output = new StringWriter();
        // The result comes back twice, as the exit code and as text on the writer, and both are
        // checked.
        Assert.Equal(0, LevelValidator.RunCommandLine(null, output));
        Assert.StartsWith("no problems:", output.ToString());
    }
}

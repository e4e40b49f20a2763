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
        var teleports = 0;
        var holes = 0;
        var sideways = 0;
        var twoBoards = 0;
        for (var n = 1; n <= 10; n++)
        {
            var level = LoadingManager.LoadForPlay(n);
            Assert.NotNull(level);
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
    public void The_command_line_check_of_the_authored_list_succeeds()
    {
        LevelText.Start();
        var output = new StringWriter();
        Assert.Equal(0, LevelValidator.RunCommandLine(null, output));
        Assert.StartsWith("no problems:", output.ToString());
    }
}

/*
 * Checks how a short cell code turns into a SquareBlocks description, and how rows of codes turn
 * into a board. CellCode.Parse fills the cell it is given, hands a preset item out separately, and
 * returns null on success or a message on failure. BoardReader.ReadRows works on the whole grid
 * and adds what a single code cannot know, such as the link from a teleport exit back to its
 * feeding cell.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Levels;

public class CellCodeTests : GameTest
{
    public static TheoryData<string, SquareTypes, int, SquareTypes, int, bool, Vector2, Vector2Int> Codes => new()
    {
        { ".", SquareTypes.NONE, 1, SquareTypes.NONE, 1, false, new(0, -1), SquareBlocks.NoLink },
        { ".*", SquareTypes.NONE, 1, SquareTypes.NONE, 1, true, new(0, -1), SquareBlocks.NoLink },
        { "o", SquareTypes.EmptySquare, 1, SquareTypes.NONE, 1, false, new(0, -1), SquareBlocks.NoLink },
        { "o*^", SquareTypes.EmptySquare, 1, SquareTypes.NONE, 1, true, new(0, 1), SquareBlocks.NoLink },
        { "o<", SquareTypes.EmptySquare, 1, SquareTypes.NONE, 1, false, new(-1, 0), SquareBlocks.NoLink },
        { "s2", SquareTypes.SugarSquare, 2, SquareTypes.NONE, 1, false, new(0, -1), SquareBlocks.NoLink },
        { "o+w", SquareTypes.EmptySquare, 1, SquareTypes.WireBlock, 1, false, new(0, -1), SquareBlocks.NoLink },
        { "j+x3>", SquareTypes.JellyBlock, 1, SquareTypes.SolidBlock, 3, false, new(1, 0), SquareBlocks.NoLink },
        { "u", SquareTypes.UndestrBlock, 1, SquareTypes.NONE, 1, false, new(0, -1), SquareBlocks.NoLink },
        { "o+p", SquareTypes.EmptySquare, 1, SquareTypes.SpiralBlock, 1, false, new(0, -1), SquareBlocks.NoLink },
        { "t*@10,0", SquareTypes.ThrivingBlock, 1, SquareTypes.NONE, 1, true, new(0, -1), new(10, 0) },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_reads_into_the_cell_description(string code, SquareTypes block, int blockLayer, SquareTypes obstacle, int obstacleLayer,
        bool entry, Vector2 direction, Vector2Int teleport)
    {
        var cell = new SquareBlocks();
        Assert.Null(CellCode.Parse(code, cell, out _));
        Assert.Equal((block, blockLayer, obstacle, obstacleLayer, entry), (cell.block, cell.blockLayer, cell.obstacle, cell.obstacleLayer, cell.enterSquare));
        Assert.Equal(direction, cell.direction);
        Assert.Equal(teleport, cell.teleportCoordinatesLinked);
        Assert.Equal(teleport != SquareBlocks.NoLink, cell.isEnterTeleport);
    }

    /// <summary>
    /// A bare digit is a colour with kind NONE, a letter before it sets the kind, and the
    /// multicolour item has no colour of its own, hence -1.
    /// </summary>
    [Theory]
    [InlineData("o#3", ItemsTypes.NONE, 3)]
    [InlineData("s#V2", ItemsTypes.VERTICAL_STRIPED, 2)]
    [InlineData("o#C", ItemsTypes.MULTICOLOR, -1)]
    [InlineData("o*#M1", ItemsTypes.MARMALADE, 1)]
    public void A_preset_item_is_read_with_its_kind_and_colour(string code, ItemsTypes kind, int color)
    {
        Assert.Null(CellCode.Parse(code, new SquareBlocks(), out var preset));
        Assert.Equal(new PresetCode(kind, color), preset);
    }

    /// <summary>
    /// "o&lt;&gt;" counts as a repeated mark although the arrows differ, because a cell has just
    /// one direction.
    /// </summary>
    [Theory]
    [InlineData("", "unknown cell code \"\"")]
    [InlineData("Q7", "unknown cell code \"Q7\"")]
    [InlineData("o2", "cell code \"o2\": a hole or a plain cell has no layers")]
    [InlineData(".+x", "cell code \".+x\": a hole carries no obstacle")]
    [InlineData("o+o", "cell code \"o+o\": \"+\" must be followed by an obstacle kind (s w x t j p u)")]
    [InlineData("o<>", "cell code \"o<>\": \">\" is given twice")]
    [InlineData("o@3", "cell code \"o@3\": \"@\" must be followed by the exit's col,row")]
    [InlineData(".@3,4", "cell code \".@3,4\": a hole cannot feed a teleport")]
    [InlineData(".#2", "cell code \".#2\": a hole holds no item")]
    [InlineData("o#", "cell code \"o#\": \"#\" must be followed by an item kind (V H P C M I S) or a colour 0 to 5")]
    [InlineData("o#9", "cell code \"o#9\": colour 9 does not exist (0 to 5)")]
    [InlineData("o!", "cell code \"o!\": unknown mark \"!\"")]
    public void A_bad_code_says_what_is_wrong(string code, string message)
    {
        // The message carries no position; level, board and cell are put in front of it when a
        // whole list is read.
        Assert.Equal(message, CellCode.Parse(code, new SquareBlocks(), out _));
    }

    [Fact]
    public void A_board_of_codes_links_teleport_exits_back_to_their_feeding_cells()
    {
        var problems = new List<LevelProblem>();
        // The code at column 1, row 0 feeds column 1, row 2. The double blanks in the other rows
        // must count as one gap, or the board would not be two columns wide.
        var board = BoardReader.ReadRows(new[] { "o* o*@1,2", "o  .", "o  o" }, new LevelSite("test"), problems);
        Assert.Empty(problems);
        Assert.Equal((2, 3), (board.maxCols, board.maxRows));
        // GetBlock takes row then column, while the link is a (column,row) vector: the exit is
        // GetBlock(2, 1) and points back to (1,0).
        Assert.Equal(new Vector2Int(1, 0), board.GetBlock(2, 1)!.teleportCoordinatesLinkedBack);
        // This is the feeding cell itself; only the exit receives a back link.
        Assert.Equal(SquareBlocks.NoLink, board.GetBlock(0, 1)!.teleportCoordinatesLinkedBack);
        Assert.Equal(SquareTypes.NONE, board.GetBlock(1, 1)!.block);
    }
}

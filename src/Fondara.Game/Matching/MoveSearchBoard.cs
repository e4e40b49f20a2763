using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// What the move search needs of a board, read once per search into flat arrays by cell index: which items may
/// leave their cell, the colour each item lines up with, the item kinds, and each cell's neighbours with the
/// borders taken into account.
/// </summary>
internal sealed class MoveSearchBoard
{
    public const int Bottom = 0, Top = 1, Right = 2, Left = 3;

    /// <summary>The colour of a cell whose item does not line up (no item, falling, being destroyed, or a kind that never joins).</summary>
    public const int NoColor = int.MinValue;

    public int Cells;
    public Square?[] squares = Array.Empty<Square?>();
    public bool[] movable = Array.Empty<bool>();
    public bool[] combinable = Array.Empty<bool>();
    public int[] joinColor = Array.Empty<int>();
    public ItemsTypes[] types = Array.Empty<ItemsTypes>();
    // Four entries a cell, by direction: the neighbour's index, or -1 off the board or behind a border.
    private int[] neighbours = Array.Empty<int>();

    public int Neighbour(int cell, int dir) => neighbours[cell * 4 + dir];

    public void Read(FieldBoard board)
    {
        var source = board.squaresArray;
        Cells = source.Length;
        if (squares.Length < Cells)
        {
            squares = new Square?[Cells];
            movable = new bool[Cells];
            combinable = new bool[Cells];
            joinColor = new int[Cells];
            types = new ItemsTypes[Cells];
            neighbours = new int[Cells * 4];
        }
        for (var i = 0; i < Cells; i++) ReadCell(i, source[i]);
        ReadNeighbours(board.fieldData.maxCols, board.fieldData.maxRows);
    }

    private void ReadCell(int i, Square? s)
    {
        squares[i] = s;
        var item = s?.Item;
        if (item is null)
        {
            movable[i] = combinable[i] = false;
            joinColor[i] = NoColor;
            types[i] = ItemsTypes.NONE;
            return;
        }
        var type = item.currentType;
        var resting = !item.destroying && !item.falling;
        types[i] = type;
        combinable[i] = item.Combinable;
        movable[i] = resting && s!.GetSubSquare().CanGoOut();
        joinColor[i] = resting && item.Combinable && type != ItemsTypes.INGREDIENT && type != ItemsTypes.MULTICOLOR ? item.color : NoColor;
    }

    private void ReadNeighbours(int cols, int rows)
    {
        for (var i = 0; i < Cells; i++)
        {
            var col = cols > 0 ? i % cols : 0;
            var row = cols > 0 ? i / cols : 0;
            var s = squares[i];
            var bordered = s is not null && s.directionRestriction.Count > 0;
            neighbours[i * 4 + Bottom] = Link(bordered && s!.IsDirectionRestricted(Vectors.down), col, row + 1, cols, rows);
            neighbours[i * 4 + Top] = Link(bordered && s!.IsDirectionRestricted(Vectors.up), col, row - 1, cols, rows);
            neighbours[i * 4 + Right] = Link(bordered && s!.IsDirectionRestricted(Vectors.right), col + 1, row, cols, rows);
            neighbours[i * 4 + Left] = Link(bordered && s!.IsDirectionRestricted(Vectors.left), col - 1, row, cols, rows);
        }
    }

    private int Link(bool closed, int col, int row, int cols, int rows)
    {
        if (closed || col < 0 || row < 0 || col >= cols || row >= rows) return -1;
        var i = row * cols + col;
        return i < Cells ? i : -1;
    }
}

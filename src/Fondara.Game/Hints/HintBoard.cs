using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Hints;

/// <summary>
/// What the hint search needs of a board, read once per search into flat arrays by cell index: which items may
/// leave their cell, which cells let an item in, the colour each item lines up with, the item kinds, and each
/// cell's neighbours with the borders taken into account.
/// </summary>
internal sealed class HintBoard
{
    public const int Bottom = 0, Top = 1, Right = 2, Left = 3;

    /// <summary>The colour of a cell whose item does not line up (no item, falling, being destroyed, or a kind that never joins).</summary>
    public const int NoColor = int.MinValue;

    public int Cells;
    public int Cols;
    public int Rows;
    public Square?[] squares = Array.Empty<Square?>();
    public Item?[] items = Array.Empty<Item?>();
    /// <summary>A resting item that may leave its cell.</summary>
    public bool[] movable = Array.Empty<bool>();
    public bool[] canGoInto = Array.Empty<bool>();
    public int[] joinColor = Array.Empty<int>();
    public ItemsTypes[] types = Array.Empty<ItemsTypes>();
    // Four entries a cell, by direction: the neighbour's index, or -1 off the board or behind a border.
    private int[] neighbours = Array.Empty<int>();

    public int Neighbour(int cell, int dir) => cell < 0 ? -1 : neighbours[cell * 4 + dir];

    public static int Opposite(int dir) => dir ^ 1;

    public void Read(FieldBoard board)
    {
        var source = board.squaresArray;
        Cells = source.Length;
        Cols = board.fieldData.maxCols;
        Rows = board.fieldData.maxRows;
        if (squares.Length < Cells)
        {
            squares = new Square?[Cells];
            items = new Item?[Cells];
            movable = new bool[Cells];
            canGoInto = new bool[Cells];
            joinColor = new int[Cells];
            types = new ItemsTypes[Cells];
            neighbours = new int[Cells * 4];
        }
        for (var i = 0; i < Cells; i++) ReadCell(i, source[i]);
        ReadNeighbours();
    }

    private void ReadCell(int i, Square? s)
    {
        squares[i] = s;
        var item = s?.Item;
        items[i] = item;
        canGoInto[i] = s is not null && s.CanGoInto();
        if (item is null)
        {
            movable[i] = false;
            joinColor[i] = NoColor;
            types[i] = ItemsTypes.NONE;
            return;
        }
        var type = item.currentType;
        var resting = !item.destroying && !item.falling;
        types[i] = type;
        movable[i] = resting && s!.CanGoOut();
        joinColor[i] = resting && item.Combinable && type != ItemsTypes.INGREDIENT && type != ItemsTypes.MULTICOLOR ? item.color : NoColor;
    }

    private void ReadNeighbours()
    {
        for (var i = 0; i < Cells; i++)
        {
            var col = Cols > 0 ? i % Cols : 0;
            var row = Cols > 0 ? i / Cols : 0;
            var s = squares[i];
            var bordered = s is not null && s.directionRestriction.Count > 0;
            neighbours[i * 4 + Bottom] = Link(bordered && s!.IsDirectionRestricted(Vectors.down), col, row + 1);
            neighbours[i * 4 + Top] = Link(bordered && s!.IsDirectionRestricted(Vectors.up), col, row - 1);
            neighbours[i * 4 + Right] = Link(bordered && s!.IsDirectionRestricted(Vectors.right), col + 1, row);
            neighbours[i * 4 + Left] = Link(bordered && s!.IsDirectionRestricted(Vectors.left), col - 1, row);
        }
    }

    private int Link(bool closed, int col, int row)
    {
        if (closed || col < 0 || row < 0 || col >= Cols || row >= Rows) return -1;
        var i = row * Cols + col;
        return i < Cells ? i : -1;
    }
}

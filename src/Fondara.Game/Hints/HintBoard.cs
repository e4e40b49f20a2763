using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Hints;

/// <summary>
/// What the hint search needs of a board, read once per search into flat arrays by cell index: which items may
/// leave their cell, which cells let an item in, the colour each item lines up with, the item kinds, and each
/// cell's neighbours with the borders taken into account. Each cell and its top layer are read once.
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
    /// <summary>Four entries a cell, by direction: the neighbour's index, or -1 off the board or behind a border.</summary>
    public int[] neighbours = Array.Empty<int>();

    // The neighbours of a board of this shape before any border, built again only when the shape changes.
    private readonly NeighbourGrid grid = new();

    public int Neighbour(int cell, int dir) => cell < 0 ? -1 : neighbours[cell * 4 + dir];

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
        grid.Open(Cols, Rows, Cells).CopyTo(neighbours);
        for (var i = 0; i < Cells; i++) ReadCell(i, source[i]);
    }

    private void ReadCell(int i, Square? s)
    {
        squares[i] = s;
        var item = s?.Item;
        items[i] = item;
        var top = s?.GetSubSquare();
        var open = top && !top!.undestroyable;
        canGoInto[i] = open && top!.canMoveIn;
        if (s is not null && s.directionRestriction.Count > 0) CloseBorders(i, s);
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
        movable[i] = resting && open && top!.canMoveOut;
        joinColor[i] = resting && item.Combinable && type != ItemsTypes.INGREDIENT && type != ItemsTypes.MULTICOLOR ? item.color : NoColor;
    }

    private void CloseBorders(int i, Square s)
    {
        if (s.IsDirectionRestricted(Vectors.down)) neighbours[i * 4 + Bottom] = -1;
        if (s.IsDirectionRestricted(Vectors.up)) neighbours[i * 4 + Top] = -1;
        if (s.IsDirectionRestricted(Vectors.right)) neighbours[i * 4 + Right] = -1;
        if (s.IsDirectionRestricted(Vectors.left)) neighbours[i * 4 + Left] = -1;
    }
}

using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>A striped candy: when destroyed it clears its row (horizontal stripes) or its column (vertical).</summary>
public partial class ItemStriped : ItemKind
{
    /// <summary>The item whose line is cleared: normally the striped candy itself.</summary>
    public Item? itemMain;

    /// <summary>Cells of a line the list has room for (pool copies keep it): a side of the largest boards.</summary>
    private const int LineRoom = 16;

    private readonly List<Square> line = new(LineRoom);

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        itemMain = ReferenceEquals(item1, this) || ReferenceEquals(item2, this) ? this : item1;
        var horizontal = itemMain.currentType == ItemsTypes.HORIZONTAL_STRIPED;
        Blast.Go(Sounds.strippedExplosion, Blast.LineShake);
        if (itemMain.square is { } centre)
        {
            PooledEffects.LineBlast(centre, horizontal);
            ClearLine(centre, itemMain.currentType);
        }
        item1.DestroyBehaviour();
    }

    /// <summary>Every combinable item of the line goes at once; the targets hear of each cell and empty cells take a hit.</summary>
    private void ClearLine(Square centre, ItemsTypes direction)
    {
        var cells = GetSquaresInRow(centre, direction);
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].Item is { } it && it.Combinable && !ReferenceEquals(it, this)) it.DestroyItem(true, true, null, false);
        TargetReports.CheckSquares(cells);
        for (var i = 0; i < cells.Count; i++)
            if (cells[i].Item is null) cells[i].DestroyBlock();
        cells.Clear();
    }

    /// <summary>The existing cells of the square's row (horizontal) or column (any other kind), in order; the list is reused.</summary>
    public List<Square> GetSquaresInRow(Square square, ItemsTypes type)
    {
        line.Clear();
        var lm = LevelManager.THIS;
        if (lm is null) return line;
        var horizontal = type == ItemsTypes.HORIZONTAL_STRIPED;
        var count = horizontal ? lm.levelData.maxCols : lm.levelData.maxRows;
        for (var i = 0; i < count; i++)
        {
            var s = horizontal ? lm.GetSquare(i, square.row, true) : lm.GetSquare(square.col, i, true);
            if (s is not null && !s.IsNone()) line.Add(s);
        }
        return line;
    }
}

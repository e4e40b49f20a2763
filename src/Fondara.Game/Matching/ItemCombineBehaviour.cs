using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// The bonus pattern a special kind is made from: its kind, its priority (lower is tried first; it also orders two
/// swapped specials for drawing) and its authored 5x5 grids.
/// </summary>
public class ItemCombineBehaviour : Component
{
    public const int maxCols = 5;
    public const int maxRows = 5;

    public ItemsTypes itemType;
    public int priority;
    public List<ItemTemplates> matrix = new();

    /// <summary>Gives a component without grids one empty grid.</summary>
    public void Init()
    {
        if (matrix.Count > 0) return;
        Log.Info("init");
        var grid = new ItemTemplates();
        for (var col = 0; col < maxCols; col++)
            for (var row = 0; row < maxRows; row++)
                grid.items[ItemTemplates.GetPositionArray(col, row)] = GetItemTemplate(col, row, grid);
        matrix.Add(grid);
    }

    /// <summary>The grid's cell at (col, row), its position set back to that slot, or a new empty cell there.</summary>
    public ItemTemplate GetItemTemplate(int col, int row, ItemTemplates grid)
    {
        var position = new Vector2(col, row);
        if (grid.items[ItemTemplates.GetPositionArray(col, row)] is { } cell)
        {
            cell.position = position;
            return cell;
        }
        return new ItemTemplate(position, false);
    }

    public void AddItem() => matrix.Add(new ItemTemplates());

    public void RemoveItem()
    {
        if (matrix.Count > 0) matrix.RemoveAt(matrix.Count - 1);
    }
}

namespace Fondara.Game.Matching;

/// <summary>One authored 5x5 grid of a bonus pattern: the cell at (col, row) is stored at <c>maxCols * row + col</c>.</summary>
public class ItemTemplates
{
    public ItemTemplate?[] items = new ItemTemplate?[ItemCombineBehaviour.maxCols * ItemCombineBehaviour.maxRows];

    public static int GetPositionArray(int col, int row) => ItemCombineBehaviour.maxCols * row + col;

    /// <summary>A grid drawn as up to five rows of up to five characters: 'x' a cell the group must hold, '.' any other.</summary>
    public static ItemTemplates FromRows(IReadOnlyList<string> rows)
    {
        var grid = new ItemTemplates();
        for (var row = 0; row < ItemCombineBehaviour.maxRows; row++)
            for (var col = 0; col < ItemCombineBehaviour.maxCols; col++)
            {
                var filled = row < rows.Count && col < rows[row].Length && rows[row][col] == 'x';
                grid.items[GetPositionArray(col, row)] = new ItemTemplate(new Vector2(col, row), filled);
            }
        return grid;
    }
}

namespace Fondara.Game.Matching;

// Copying a combine into a window and comparing it with a prepared pattern. Runs for every combine checked, so
// it works on cells, grids and result arrays kept from one query to the next.
public partial class BonusItemCombiner
{
    private const int WindowCells = maxCols * maxRows;
    private readonly ItemTemplate[] window = NewCells();
    private readonly ItemTemplate[] compareCells = NewCells();
    private readonly Matrix compare = new() { matrix = new List<ItemTemplate>(WindowCells) };
    // One result array per length: a query hands out the one of its length.
    private readonly ItemTemplate[]?[] foundBuffers = new ItemTemplate[WindowCells + 1][];

    private static ItemTemplate[] NewCells()
    {
        var cells = new ItemTemplate[WindowCells];
        for (var i = 0; i < cells.Length; i++) cells[i] = new ItemTemplate(new Vector2(i % maxCols, i / maxCols), false);
        return cells;
    }

    /// <summary>
    /// The combine copied into a 5x5 window from its top-left corner (smallest column, smallest row), cropped; items
    /// further than four cells right or below are left out.
    /// </summary>
    internal Matrix ConvertCombine(Combine combine)
    {
        for (var i = 0; i < window.Length; i++)
        {
            window[i].item = false;
            window[i].itemRef = null;
        }
        var items = combine.items;
        int originCol = int.MaxValue, originRow = int.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            originCol = Math.Min(originCol, items[i].square!.col);
            originRow = Math.Min(originRow, items[i].square!.row);
        }
        for (var i = 0; i < items.Count; i++)
        {
            var col = items[i].square!.col - originCol;
            var row = items[i].square!.row - originRow;
            if (col >= maxCols || row >= maxRows) continue;
            var cell = window[ItemTemplates.GetPositionArray(col, row)];
            if (cell.item) continue;
            cell.item = true;
            cell.itemRef = items[i];
        }
        SimplifyArray(window, compare, compareCells);
        return compare;
    }

    /// <summary>Whether the pattern lies on the compare grid; <paramref name="foundItems"/> are the grid's cells under it.</summary>
    internal bool CompareMatrix(Matrix compareGrid, Vector2 compareNode, Matrix pattern, out ItemTemplate[]? foundItems)
    {
        foundItems = null;
        if (pattern.isLine) return CompareLine(compareGrid, pattern, out foundItems);
        var offsetX = (int)(compareNode.X - pattern.nodeItem.X);
        var offsetY = (int)(compareNode.Y - pattern.nodeItem.Y);
        var fits = Fits(compareGrid, pattern, offsetX, offsetY);
        for (var i = 0; !fits && i < compareGrid.matrix.Count; i++)
        {
            offsetX = i % compareGrid.width;
            offsetY = i / compareGrid.width;
            fits = Fits(compareGrid, pattern, offsetX, offsetY);
        }
        if (!fits) return false;
        var found = FoundBuffer(pattern.itemCount);
        var n = 0;
        for (var i = 0; i < compareGrid.matrix.Count; i++)
        {
            var cell = compareGrid.matrix[i];
            if (cell.item && pattern.IsItem(i % compareGrid.width - offsetX, i / compareGrid.width - offsetY)) found[n++] = cell;
        }
        foundItems = found;
        return true;
    }

    /// <summary>Every item cell of the pattern, moved by the offset, is an item cell of the compare grid.</summary>
    private static bool Fits(Matrix compareGrid, Matrix pattern, int offsetX, int offsetY)
    {
        for (var i = 0; i < pattern.matrix.Count; i++)
            if (pattern.matrix[i].item && !compareGrid.IsItem(i % pattern.width + offsetX, i / pattern.width + offsetY)) return false;
        return true;
    }

    /// <summary>A line pattern fits the longest straight run of the grid in its own direction, at least as long as it.</summary>
    private bool CompareLine(Matrix compareGrid, Matrix pattern, out ItemTemplate[]? foundItems)
    {
        foundItems = null;
        var horizontal = GetLinearMatrix(compareGrid, true, out var rowLine, out var rowStart, out var rowLength);
        var vertical = GetLinearMatrix(compareGrid, false, out var colLine, out var colStart, out var colLength);
        var matched = false;
        if (horizontal && pattern.width <= rowLength && pattern.itemCount == pattern.width)
        {
            foundItems = RunCells(compareGrid, true, rowLine, rowStart, rowLength);
            matched = true;
        }
        if (vertical && colLength >= pattern.height && pattern.itemCount == pattern.height)
        {
            foundItems = RunCells(compareGrid, false, colLine, colStart, colLength);
            matched = true;
        }
        return matched;
    }

    /// <summary>
    /// The longest run of neighbouring item cells along the rows (top to bottom, each left to right) or the
    /// columns; ties go to the run found first. False when the grid has no item cell.
    /// </summary>
    internal static bool GetLinearMatrix(Matrix grid, bool byRow, out int line, out int start, out int length)
    {
        line = start = length = 0;
        var lines = byRow ? grid.height : grid.width;
        var along = byRow ? grid.width : grid.height;
        for (var a = 0; a < lines; a++)
        {
            var runStart = -1;
            for (var b = 0; b <= along; b++)
            {
                var isItem = b < along && (byRow ? grid.IsItem(b, a) : grid.IsItem(a, b));
                if (isItem && runStart < 0) runStart = b;
                if (isItem || runStart < 0) continue;
                if (b - runStart > length) (line, start, length) = (a, runStart, b - runStart);
                runStart = -1;
            }
        }
        return length > 0;
    }

    private ItemTemplate[] RunCells(Matrix grid, bool byRow, int line, int start, int length)
    {
        var found = FoundBuffer(length);
        for (var k = 0; k < length; k++)
        {
            var (x, y) = byRow ? (start + k, line) : (line, start + k);
            found[k] = grid.matrix[y * grid.width + x];
        }
        return found;
    }

    private ItemTemplate[] FoundBuffer(int length) => foundBuffers[length] ??= new ItemTemplate[length];
}

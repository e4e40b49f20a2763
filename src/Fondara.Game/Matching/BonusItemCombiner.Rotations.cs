using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Matching;

// Preparing the authored grids: rotations, cropping and base nodes. Done once, when the patterns are filled.
public partial class BonusItemCombiner
{
    // A striped candy keeps the direction of its grid: half turns only. The order is the order they are tried in.
    private static readonly int[] StripedAngles = { 0, 180 };
    private static readonly int[] AllAngles = { 0, 90, 180, 270 };

    /// <summary>The rotations of one authored grid that its kind allows, each cropped and with its base node.</summary>
    public static List<Matrix> RotatePatternMatrices(ItemsTypes kind, ItemTemplates grid)
    {
        var result = new List<Matrix>();
        if (!HasItemCell(grid.items))
        {
            Log.Warning($"BonusItemCombiner.RotatePatternMatrices() :: a {kind} grid marks no cell; left out");
            return result;
        }
        var angles = kind is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED ? StripedAngles : AllAngles;
        var pivot = new Vector2(maxCols / 2, maxRows / 2);
        for (var i = 0; i < angles.Length; i++)
        {
            var rotated = RotateMatrix(grid.items, pivot, angles[i]);
            var matrix = new Matrix();
            SimplifyArray(rotated, matrix, null);
            matrix.nodeItem = GetBaseNode(matrix);
            result.Add(matrix);
        }
        return result;
    }

    /// <summary>
    /// Every cell at p moved to pivot + R(angle)·(pivot − p): 0 is a half turn, 180 the grid as it is, 90 a quarter
    /// turn anticlockwise and 270 clockwise, as seen on the board.
    /// </summary>
    public static ItemTemplate[] RotateMatrix(ItemTemplate?[] cells, Vector2 pivot, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var rotated = new ItemTemplate[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            var position = new Vector2(i % maxCols, i / maxCols);
            var d = pivot - position;
            var turned = pivot + new Vector2(cos * d.X - sin * d.Y, sin * d.X + cos * d.Y);
            var col = (int)MathF.Round(turned.X);
            var row = (int)MathF.Round(turned.Y);
            var cell = cells[i]?.DeepCopy() ?? new ItemTemplate(default, false);
            cell.position = new Vector2(col, row);
            rotated[ItemTemplates.GetPositionArray(col, row)] = cell;
        }
        return rotated;
    }

    /// <summary>
    /// Keeps the smallest rectangle holding every item cell of a 5x5 grid, moved to (0, 0), row by row into
    /// <paramref name="into"/>; its cells are taken from <paramref name="reuse"/> when given, else made.
    /// </summary>
    internal static void SimplifyArray(ItemTemplate?[] cells, Matrix into, ItemTemplate[]? reuse)
    {
        GetMinPosition(cells, out var minX, out var minY);
        GetMaxPosition(cells, out var maxX, out var maxY);
        into.matrix.Clear();
        into.width = maxX - minX + 1;
        into.height = maxY - minY + 1;
        into.isLine = into.width == 1 || into.height == 1;
        into.itemCount = 0;
        for (var y = 0; y < into.height; y++)
            for (var x = 0; x < into.width; x++)
            {
                var source = cells[ItemTemplates.GetPositionArray(minX + x, minY + y)];
                var cell = reuse?[into.matrix.Count] ?? new ItemTemplate(default, false);
                cell.position = new Vector2(x, y);
                cell.item = source is { item: true };
                cell.itemRef = source?.itemRef;
                cell.angleToNode = source?.angleToNode ?? 0;
                cell.distanceToNode = source?.distanceToNode ?? 0;
                if (cell.item) into.itemCount++;
                into.matrix.Add(cell);
            }
    }

    private static void GetMinPosition(ItemTemplate?[] cells, out int x, out int y)
    {
        x = maxCols;
        y = maxRows;
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] is { item: true })
            {
                x = Math.Min(x, i % maxCols);
                y = Math.Min(y, i / maxCols);
            }
    }

    private static void GetMaxPosition(ItemTemplate?[] cells, out int x, out int y)
    {
        x = -1;
        y = -1;
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] is { item: true })
            {
                x = Math.Max(x, i % maxCols);
                y = Math.Max(y, i / maxCols);
            }
    }

    private static bool HasItemCell(ItemTemplate?[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
            if (cells[i] is { item: true }) return true;
        return false;
    }

    /// <summary>
    /// The cell where a cropped grid's arms meet: every item cell scores the length of its unbroken row and of its
    /// unbroken column; the highest wins, ties going to the cell met first along the rows, then the columns.
    /// </summary>
    public static Vector2 GetBaseNode(Matrix grid)
    {
        Span<int> rowLine = stackalloc int[maxRows];
        Span<int> colLine = stackalloc int[maxCols];
        for (var y = 0; y < grid.height; y++) rowLine[y] = LineLength(grid, y, byRow: true);
        for (var x = 0; x < grid.width; x++) colLine[x] = LineLength(grid, x, byRow: false);

        var best = -1;
        var node = Vector2.Zero;
        // Row lines first, top to bottom and left to right; then column lines, left to right and top to bottom.
        for (var pass = 0; pass < 2; pass++)
        {
            var outer = pass == 0 ? grid.height : grid.width;
            var inner = pass == 0 ? grid.width : grid.height;
            for (var a = 0; a < outer; a++)
            {
                if ((pass == 0 ? rowLine[a] : colLine[a]) == 0) continue;
                for (var b = 0; b < inner; b++)
                {
                    var (x, y) = pass == 0 ? (b, a) : (a, b);
                    if (!grid.IsItem(x, y)) continue;
                    var score = rowLine[y] + colLine[x];
                    if (score <= best) continue;
                    best = score;
                    node = new Vector2(x, y);
                }
            }
        }
        return node;
    }

    /// <summary>The number of item cells of a row (or column), or 0 when an empty cell breaks them apart.</summary>
    private static int LineLength(Matrix grid, int index, bool byRow)
    {
        var length = byRow ? grid.width : grid.height;
        int first = -1, last = -1, count = 0;
        for (var k = 0; k < length; k++)
        {
            if (!(byRow ? grid.IsItem(k, index) : grid.IsItem(index, k))) continue;
            if (first < 0) first = k;
            last = k;
            count++;
        }
        return count > 0 && last - first + 1 == count ? count : 0;
    }
}

namespace Fondara.Game.Matching;

/// <summary>
/// One prepared rotation of a bonus pattern: its cropped grid, row by row (each row left to right), and its base
/// node, the cell where its arms meet. The grid's size and item cells are kept for the comparisons.
/// </summary>
public class Matrix
{
    public List<ItemTemplate> matrix = new();
    public Vector2 nodeItem;

    internal int width;
    internal int height;
    /// <summary>No cell lies off the first row and the first column: the grid is a straight line.</summary>
    internal bool isLine;
    internal int itemCount;

    public Matrix DeepCopy()
    {
        var copy = new Matrix { nodeItem = nodeItem, width = width, height = height, isLine = isLine, itemCount = itemCount };
        for (var i = 0; i < matrix.Count; i++) copy.matrix.Add(matrix[i].DeepCopy());
        return copy;
    }

    /// <summary>Whether the cell at (x, y) is inside the grid and must hold an item.</summary>
    internal bool IsItem(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && matrix[y * width + x].item;
}

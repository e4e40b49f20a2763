namespace Fondara.Game.Hints;

/// <summary>
/// The four neighbours of every cell of a board shape, by cell index and <see cref="HintBoard"/> direction, with
/// -1 off the board. Made once for a shape and kept until the shape changes.
/// </summary>
internal sealed class NeighbourGrid
{
    private int[] cells = Array.Empty<int>();
    private int cols = -1, rows = -1, count = -1;

    /// <summary>The table of a board of <paramref name="cols"/> by <paramref name="rows"/> holding <paramref name="count"/> cells.</summary>
    public ReadOnlySpan<int> Open(int cols, int rows, int count)
    {
        if (cols != this.cols || rows != this.rows || count != this.count) Build(cols, rows, count);
        return cells.AsSpan(0, count * 4);
    }

    private void Build(int cols, int rows, int count)
    {
        (this.cols, this.rows, this.count) = (cols, rows, count);
        cells = new int[count * 4];
        for (var i = 0; i < count; i++)
        {
            var col = cols > 0 ? i % cols : 0;
            var row = cols > 0 ? i / cols : 0;
            cells[i * 4 + HintBoard.Bottom] = Index(col, row + 1);
            cells[i * 4 + HintBoard.Top] = Index(col, row - 1);
            cells[i * 4 + HintBoard.Right] = Index(col + 1, row);
            cells[i * 4 + HintBoard.Left] = Index(col - 1, row);
        }
    }

    private int Index(int col, int row)
    {
        if (col < 0 || row < 0 || col >= cols || row >= rows) return -1;
        var i = row * cols + col;
        return i < count ? i : -1;
    }
}

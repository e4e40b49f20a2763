namespace Fondara.Game.Levels;

/// <summary>One board (sub-level) of a level: a grid of cell descriptions, row-major.</summary>
public class FieldData
{
    public const int DefaultSize = 9;

    public int hashCode;
    public int subLevel;
    public int maxRows = DefaultSize;
    public int maxCols = DefaultSize;
    /// <summary>When true the board is never reshuffled when no move is left.</summary>
    public bool noRegenLevel;
    /// <summary>The cell at row r, column c is entry r · maxCols + c.</summary>
    public SquareBlocks[] levelSquares;
    public int row;

    /// <summary>A new 9 × 9 board of holes.</summary>
    public FieldData() : this(DefaultSize, DefaultSize) { }

    public FieldData(int cols, int rows)
    {
        maxCols = cols;
        maxRows = rows;
        levelSquares = new SquareBlocks[cols * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
                levelSquares[r * cols + c] = new SquareBlocks { position = new Engine.Vector2Int(c, r) };
        hashCode = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    }

    /// <summary>The cell description at (row, col), or null off the board.</summary>
    public SquareBlocks? GetBlock(int row, int col) =>
        col < 0 || row < 0 || col >= maxCols || row >= maxRows ? null : levelSquares[row * maxCols + col];

    /// <summary>A copy with its own cell array of member-by-member cell copies (preset items shared) and a new hash.</summary>
    public FieldData DeepCopy()
    {
        var copy = (FieldData)MemberwiseClone();
        copy.levelSquares = new SquareBlocks[levelSquares.Length];
        for (var i = 0; i < levelSquares.Length; i++) copy.levelSquares[i] = levelSquares[i].DeepCopy();
        copy.hashCode = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(copy);
        return copy;
    }
}

namespace Fondara.Game.Levels;

/// <summary>An older form of a board: a file name and an 81-entry cell array. Kept in the data model, not used in play.</summary>
public class LevelObject
{
    public string levelSquaresFile = "";
    public SquareBlocks[] levelSquares = NewSquares();

    private static SquareBlocks[] NewSquares()
    {
        var squares = new SquareBlocks[FieldData.DefaultSize * FieldData.DefaultSize];
        for (var i = 0; i < squares.Length; i++) squares[i] = new SquareBlocks();
        return squares;
    }
}

namespace Fondara.Game.Board;

/// <summary>Kind of a cell or of a block on it; NONE is a hole.</summary>
public enum SquareTypes
{
    NONE = 0,
    EmptySquare = 1,
    SugarSquare = 2,
    WireBlock = 3,
    SolidBlock = 4,
    ThrivingBlock = 5,
    JellyBlock = 6,
    SpiralBlock = 7,
    UndestrBlock = 8,
}

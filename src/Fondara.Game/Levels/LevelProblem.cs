using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>
/// One fault in level data and where it is: the file, and as far as known the level, the board, the cell or the field.
/// Written as <c>content/Levels/LevelScriptable.json: level 4, board 2, cell (3,5): unknown cell code "Q7"</c>.
/// </summary>
public sealed record LevelProblem(string File, int? Level, int? Board, Vector2Int? Cell, string? Field, string Message)
{
    public override string ToString() => LevelErrors.Describe(File, Level, Board, Cell, Field, Message);
}

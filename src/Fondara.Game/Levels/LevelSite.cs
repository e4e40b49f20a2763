using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Where in the level data something is: a file, and within it a level and a board (null when not inside one).</summary>
public readonly record struct LevelSite(string File, int? Level = null, int? Board = null)
{
    public LevelSite InLevel(int level) => this with { Level = level, Board = null };

    public LevelSite InBoard(int board) => this with { Board = board };

    public LevelProblem Problem(string message) => new(File, Level, Board, null, null, message);

    public LevelProblem FieldProblem(string field, string message) => new(File, Level, Board, null, field, message);

    public LevelProblem CellProblem(int col, int row, string message) => new(File, Level, Board, new Vector2Int(col, row), null, message);
}

using System.Text;
using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>Writes where a fault in level data is, in one form for the loader, the validator and the board builder.</summary>
public static class LevelErrors
{
    /// <summary>"file: level L, board B, cell (col,row): message"; levels and boards count from 1, cells from 0.</summary>
    public static string Describe(string file, int level, int board, int col, int row, string message) =>
        Describe(file, level, board, new Vector2Int(col, row), null, message);

    /// <summary>The same with any part left out (null), and a field name in place of or after the cell.</summary>
    public static string Describe(string file, int? level, int? board, Vector2Int? cell, string? field, string message)
    {
        var text = new StringBuilder(file).Append(": ");
        if (level != null) text.Append("level ").Append(level.Value).Append(", ");
        if (board != null) text.Append("board ").Append(board.Value).Append(", ");
        if (cell != null) text.Append("cell (").Append(cell.Value.x).Append(',').Append(cell.Value.y).Append("), ");
        if (field != null) text.Append("field \"").Append(field).Append("\", ");
        text.Length -= 2;
        return text.Append(": ").Append(message).ToString();
    }

    /// <summary>Logs every problem as an error under the given class and method ("LevelManager.GenerateLevel()").</summary>
    public static void LogAll(string where, IReadOnlyList<LevelProblem> problems)
    {
        for (var i = 0; i < problems.Count; i++) Log.Error(where + " :: " + problems[i]);
    }
}

using System.Text;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Turn;

/// <summary>
/// A game made by <see cref="LevelText"/>, playing one level whose board is usually written with a preset colour on
/// every cell ("o*#0 o#1 ..."). Moves go through the real input path: press, drag, release.
/// </summary>
public sealed class PlayGame
{
    public readonly HeadlessHost Host;

    internal PlayGame(HeadlessHost host) => Host = host;

    public static LevelManager Lm => LevelManager.THIS;
    public FieldBoard Board => Lm.field;

    public Square Cell(int col, int row) => Board.GetSquare(col, row, false) ?? throw new ArgumentException($"no cell ({col},{row})");

    public Item ItemAt(int col, int row) => Cell(col, row).Item ?? throw new InvalidOperationException($"no item at ({col},{row})");

    public Vector2 Pos(int col, int row) => Cell(col, row).transform.position;

    /// <summary>Drags the item at (col,row) one cell towards (dc,dr) (rows grow downward) and waits for a still board.</summary>
    public void Swap(int col, int row, int dc, int dr, bool settle = true)
    {
        var from = Pos(col, row);
        Host.Drag(from, from + new Vector2(dc, -dr) * Board.squareWidth, 6);
        if (settle) RunUntilStill();
    }

    public static bool IsStill()
    {
        var lm = Lm;
        if (lm.findMatchesStarted || lm.DragBlocked || lm.StopFall) return false;
        foreach (var s in lm.field.squaresArray)
            if (s.Item is { } it && (it.falling || it.needFall || it.destroying)) return false;
        return true;
    }

    /// <summary>Steps until nothing moves and the turn cycle is closed; a board that never settles fails.</summary>
    public void RunUntilStill(float gameSeconds = 30f)
    {
        Host.Step(2);
        Host.RunUntil(IsStill, gameSeconds, "a still board");
    }

    /// <summary>Active items that are not their cell's item, as "KIND at (col,row)": an item the board has lost track of.</summary>
    public static List<string> LostItems()
    {
        var lost = new List<string>();
        foreach (var it in Component.FindObjectsOfType<Item>())
            if (it.square is not { } s || !ReferenceEquals(s.Item, it))
                lost.Add($"{it.currentType} at {(it.square is { } c ? $"({c.col},{c.row})" : "no cell")}");
        return lost;
    }

    /// <summary>Gives the items new colours from text rows (a digit per cell; any other character leaves the cell alone).</summary>
    public void Paint(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Replace(" ", "");
            for (var col = 0; col < cells.Length; col++)
                if (char.IsDigit(cells[col]) && Board.GetSquare(col, row, false)?.Item is { } it) it.color = cells[col] - '0';
        }
    }

    /// <summary>Four by four preset colours without a line of three; (1,1) swapped left lines up the 0s of column 0.</summary>
    public static readonly string[] SwapLeftMatches =
    {
        "o*#0 o*#1 o*#2 o*#3",
        "o#1  o#0  o#3  o#2",
        "o#0  o#2  o#1  o#3",
        "o#2  o#3  o#2  o#1",
    };

    /// <summary>A board of the given size whose preset colours never line up three (colours cycle by diagonal).</summary>
    public static string[] Quiet(int cols, int rows, int colors = 5)
    {
        var lines = new string[rows];
        for (var r = 0; r < rows; r++)
        {
            var cells = new string[cols];
            for (var c = 0; c < cols; c++) cells[c] = (r == 0 ? "o*#" : "o#") + (c + 2 * r) % colors;
            lines[r] = string.Join(" ", cells);
        }
        return lines;
    }

    /// <summary>The board as text: a colour digit per cell, '.' for a hole, '-' for an empty cell; rows top first.</summary>
    public string Colors()
    {
        var sb = new StringBuilder();
        var data = Board.fieldData;
        for (var row = 0; row < data.maxRows; row++)
        {
            if (row > 0) sb.Append('\n');
            for (var col = 0; col < data.maxCols; col++)
            {
                var s = Board.GetSquare(col, row, false);
                // A multicolor's colour is its hash code, another one in every game: it shows as '*'.
                sb.Append(s is null || s.IsNone() ? '.' : s.Item is { } it ? it.Combinable ? (char)('0' + it.color) : '*' : '-');
            }
        }
        return sb.ToString();
    }
}

/*
 * Decodes one cell code from left to right with a single cursor: kind letter, layer digit,
 * obstacle, then marks in any order. Parse writes into the caller's cell as it goes and stops at
 * the first fault, so after an error the cell may be half filled and must not be used. The helpers
 * for coordinates, numbers and presets move the same cursor past what they read. A preset comes
 * back only as kind and colour, and the caller builds the item.
 */
using System.Numerics;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Levels;

/// <summary>
/// The short codes a board is written in, one per cell (content/README.md describes them):
/// a kind letter with an optional layer count, an optional "+" obstacle, then marks for entry (*), fall direction
/// (v ^ &lt; &gt;), teleport exit (@col,row) and preset item (# kind colour). Examples: "o", ".", "x2", "o+w", "o*", "s#V2", "o@4,0".
/// </summary>
public static class CellCode
{
    /// <summary>
    /// Letter i stands for entry i of Kinds, so both must change together. The hole and the plain
    /// cell must stay first, because Parse takes an index below 2 as no obstacle.
    /// </summary>
    private const string KindLetters = ".oswxtjpu";
    private static readonly SquareTypes[] Kinds =
    {
        SquareTypes.NONE, SquareTypes.EmptySquare, SquareTypes.SugarSquare, SquareTypes.WireBlock, SquareTypes.SolidBlock,
        SquareTypes.ThrivingBlock, SquareTypes.JellyBlock, SquareTypes.SpiralBlock, SquareTypes.UndestrBlock,
    };

    /// <summary>
    /// Paired by index with ItemKinds in the same way: "P" is at 2 and gives PACKAGE.
    /// </summary>
    private const string ItemLetters = "VHPCMIS";
    private static readonly ItemsTypes[] ItemKinds =
    {
        ItemsTypes.VERTICAL_STRIPED, ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.PACKAGE, ItemsTypes.MULTICOLOR,
        ItemsTypes.MARMALADE, ItemsTypes.INGREDIENT, ItemsTypes.SPIRAL,
    };

    /// <summary>Highest candy colour a preset may name (six candies).</summary>
    public const int MaxColor = 5;

    /// <summary>
    /// Reads <paramref name="code"/> into <paramref name="cell"/> (kind, layers, obstacle, entry, direction, teleport exit).
    /// Returns null when it reads, else what is wrong with it.
    /// </summary>
    public static string? Parse(string code, SquareBlocks cell, out PresetCode? preset)
    {
        preset = null;
        if (code.Length == 0 || KindLetters.IndexOf(code[0]) < 0) return $"unknown cell code \"{code}\"";
        var at = 0;
        cell.block = Kinds[KindLetters.IndexOf(code[at++])];
        var hole = cell.block == SquareTypes.NONE;
        var layered = !hole && cell.block != SquareTypes.EmptySquare;

        // Just one digit is read. In "x12" the layer count is 1, and the "2" then fails below as
        // an unknown mark.
        if (at < code.Length && char.IsAsciiDigit(code[at]))
        {
            if (!layered) return $"cell code \"{code}\": a hole or a plain cell has no layers";
            cell.blockLayer = code[at++] - '0';
            if (cell.blockLayer == 0) return $"cell code \"{code}\": a block has 1 to 9 layers";
        }

        if (at < code.Length && code[at] == '+')
        {
            at++;
            if (hole) return $"cell code \"{code}\": a hole carries no obstacle";
            // A missing or unknown letter gives -1, so "o+", "o+z" and "o+." (index 0) are all
            // refused by the one test that follows.
            var o = at < code.Length ? KindLetters.IndexOf(code[at]) : -1;
            if (o < 2) return $"cell code \"{code}\": \"+\" must be followed by an obstacle kind (s w x t j p u)";
            cell.obstacle = Kinds[o];
            at++;
            if (at < code.Length && char.IsAsciiDigit(code[at]))
            {
                cell.obstacleLayer = code[at++] - '0';
                if (cell.obstacleLayer == 0) return $"cell code \"{code}\": an obstacle has 1 to 9 layers";
            }
        }

        var seen = "";
        while (at < code.Length)
        {
            var mark = code[at++];
            // The four directions share one group, since a cell falls one way only: "ov<" is
            // refused just as "ovv" is.
            var group = mark is 'v' or '^' or '<' or '>' ? 'v' : mark;
            if (seen.Contains(group)) return $"cell code \"{code}\": \"{mark}\" is given twice";
            seen += group;
            switch (mark)
            {
                case '*':
                    cell.enterSquare = true;
                    break;
                // Directions have y pointing up, so down is -1.
                case 'v': cell.direction = new Vector2(0, -1); break;
                case '^': cell.direction = new Vector2(0, 1); break;
                case '<': cell.direction = new Vector2(-1, 0); break;
                case '>': cell.direction = new Vector2(1, 0); break;
                case '@':
                    if (hole) return $"cell code \"{code}\": a hole cannot feed a teleport";
                    // Only the form is tested here; whether the exit is on the board and free
                    // needs the whole grid and is left to BoardReader.
                    if (!ReadCoordinates(code, ref at, out var exit)) return $"cell code \"{code}\": \"@\" must be followed by the exit's col,row";
                    cell.teleportCoordinatesLinked = exit;
                    cell.isEnterTeleport = true;
                    break;
                case '#':
                    if (hole) return $"cell code \"{code}\": a hole holds no item";
                    var error = ReadPreset(code, ref at, out var item);
                    if (error != null) return error;
                    preset = item;
                    break;
                default:
                    return $"cell code \"{code}\": unknown mark \"{mark}\"";
            }
        }
        return null;
    }

    private static bool ReadCoordinates(string code, ref int at, out Vector2Int exit)
    {
        exit = default;
        if (!ReadInt(code, ref at, out var col) || at >= code.Length || code[at++] != ',' || !ReadInt(code, ref at, out var row)) return false;
        exit = new Vector2Int(col, row);
        return true;
    }

    /// <summary>
    /// Reads an optional minus and the digits after it. No digits, a lone "-" or a number too large
    /// for an int gives false. Negatives do parse, so "@-1,0" is later reported as off the board.
    /// </summary>
    private static bool ReadInt(string code, ref int at, out int value)
    {
        var start = at;
        if (at < code.Length && code[at] == '-') at++;
        while (at < code.Length && char.IsAsciiDigit(code[at])) at++;
        return int.TryParse(code.AsSpan(start, at - start), out value);
    }

    /// <summary>
    /// Kind and colour may each be left out, but not both: "#V2" is a vertical stripe of colour 2,
    /// "#M" a marmalade with colour -1, and "#3" has kind NONE and colour 3.
    /// </summary>
    private static string? ReadPreset(string code, ref int at, out PresetCode preset)
    {
        var kind = ItemsTypes.NONE;
        var color = -1;
        if (at < code.Length && ItemLetters.IndexOf(code[at]) >= 0) kind = ItemKinds[ItemLetters.IndexOf(code[at++])];
        if (at < code.Length && char.IsAsciiDigit(code[at])) color = code[at++] - '0';
        preset = new PresetCode(kind, color);
        if (kind == ItemsTypes.NONE && color < 0) return $"cell code \"{code}\": \"#\" must be followed by an item kind (V H P C M I S) or a colour 0 to {MaxColor}";
        if (color > MaxColor) return $"cell code \"{code}\": colour {color} does not exist (0 to {MaxColor})";
        return null;
    }
}

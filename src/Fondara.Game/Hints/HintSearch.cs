using Fondara.Game.Board;
using Fondara.Game.Items;

namespace Fondara.Game.Hints;

/// <summary>
/// The search for a move, as fixed shape tests around every cell (columns left to right, rows top to bottom):
/// twelve line templates where an item moved by one cell completes three of a colour, the middle-cell test
/// where it moves into the middle of a line, and two neighbours whose kinds combine when swapped. The board is
/// read once into flat arrays; a search allocates nothing.
/// </summary>
public static class HintSearch
{
    /// <summary>One legal swap: the item to drag and the neighbour it goes to.</summary>
    public readonly record struct Move(Square from, Square to);

    private const int B = HintBoard.Bottom, T = HintBoard.Top, R = HintBoard.Right, L = HintBoard.Left;

    /// <summary>
    /// The line templates, by the side of the current cell the mover comes from and the side the pair stands on:
    /// eight corner moves, then four straight ones. The mover moves towards the current cell.
    /// </summary>
    private static readonly (int mover, int pair)[] Templates =
    {
        (B, L), (T, L), (B, R), (T, R), (R, T), (R, B), (L, T), (L, B),
        (L, R), (R, L), (T, B), (B, T),
    };

    /// <summary>The cross neighbours in the order the tests look at them.</summary>
    private static readonly int[] Cross = { B, T, L, R };

    // Reused by every search on this thread: a search runs to its end before the next begins.
    [ThreadStatic] private static HintBoard? searchBoard;
    [ThreadStatic] private static List<Move>? countScratch;

    internal static HintBoard ReadBoard(FieldBoard board)
    {
        var b = searchBoard ??= new HintBoard();
        b.Read(board);
        return b;
    }

    /// <summary>Whether the board holds a legal swap.</summary>
    public static bool HasMove(FieldBoard board) => FindHint(ReadBoard(board), 0, out _);

    /// <summary>Counts the legal swaps of the board, each pair of cells once, and lists them when <paramref name="into"/> is given.</summary>
    public static int FindMoves(FieldBoard board, List<Move>? into)
    {
        var list = into ?? (countScratch ??= new List<Move>());
        list.Clear();
        var sweep = new Sweep(ReadBoard(board), list);
        sweep.Run();
        return list.Count;
    }

    /// <summary>
    /// The hint: of all moves, the one of the lowest colour (a special pair counts as the first colour searched),
    /// the first met in the search order among those. Colours whose bit is set in <paramref name="skipped"/>
    /// are not searched.
    /// </summary>
    internal static bool FindHint(HintBoard b, int skipped, out HintFind best)
    {
        var sweep = new Sweep(b, null) { skipped = skipped, firstColor = FirstUnskipped(skipped) };
        sweep.Run();
        best = sweep.best;
        return sweep.found;
    }

    private static int FirstUnskipped(int skipped)
    {
        var c = 0;
        while (c < 31 && (skipped & (1 << c)) != 0) c++;
        return c;
    }

    /// <summary>One run of the tests over the board: keeps the best find, or lists every distinct swap.</summary>
    private ref struct Sweep
    {
        private readonly HintBoard b;
        private readonly List<Move>? into;
        public int skipped;
        public int firstColor;
        public bool found;
        public HintFind best;

        public Sweep(HintBoard b, List<Move>? into)
        {
            this.b = b;
            this.into = into;
        }

        public void Run()
        {
            for (var col = 0; col < b.Cols; col++)
                for (var row = 0; row < b.Rows; row++)
                {
                    var i = row * b.Cols + col;
                    if (i >= b.Cells || !b.movable[i]) continue;
                    if (b.canGoInto[i] && (LineTemplates(i) || MiddleCell(i))) return;
                    if (SpecialPair(i)) return;
                }
        }

        /// <summary>Each template: the mover and the pair beyond the current cell show one colour.</summary>
        private bool LineTemplates(int at)
        {
            for (var t = 0; t < Templates.Length; t++)
            {
                var (moverSide, pairSide) = Templates[t];
                var mover = b.Neighbour(at, moverSide);
                if (mover < 0 || !b.movable[mover]) continue;
                var color = b.joinColor[mover];
                if (color == HintBoard.NoColor) continue;
                var p1 = b.Neighbour(at, pairSide);
                var p2 = b.Neighbour(p1, pairSide);
                if (p2 < 0 || b.joinColor[p1] != color || b.joinColor[p2] != color) continue;
                var find = new HintFind { color = color, mover = mover, target = at, test = t };
                find.Add(mover);
                find.Add(p1);
                find.Add(p2);
                if (Report(ref find)) return true;
            }
            return false;
        }

        /// <summary>
        /// Three or four neighbours of one colour around the current cell: with both vertical ones, a side one
        /// moves in and completes the column; with both side ones, a vertical one completes the row.
        /// </summary>
        private bool MiddleCell(int at)
        {
            var below = b.Neighbour(at, B);
            var above = b.Neighbour(at, T);
            var color = below >= 0 ? b.joinColor[below] : HintBoard.NoColor;
            if (color == HintBoard.NoColor || CountAround(at, color) < 3) color = above >= 0 ? b.joinColor[above] : HintBoard.NoColor;
            if (color == HintBoard.NoColor || CountAround(at, color) < 3) return false;
            var find = new HintFind { color = color, target = at, test = HintFind.MiddleCell, mover = -1 };
            for (var k = 0; k < Cross.Length; k++)
            {
                var n = b.Neighbour(at, Cross[k]);
                if (n >= 0 && b.joinColor[n] == color) find.Add(n);
            }
            var left = b.Neighbour(at, L);
            var right = b.Neighbour(at, R);
            var column = Shows(below, color) && Shows(above, color);
            var row = Shows(left, color) && Shows(right, color);
            // A side item completes the column, a vertical one the row.
            return column && (Mover(ref find, left, color) || Mover(ref find, right, color))
                   || row && (Mover(ref find, below, color) || Mover(ref find, above, color));
        }

        private bool Mover(ref HintFind find, int cell, int color)
        {
            if (!Shows(cell, color) || !b.movable[cell]) return false;
            find.mover = cell;
            return Report(ref find);
        }

        private readonly int CountAround(int at, int color)
        {
            var n = 0;
            for (var k = 0; k < Cross.Length; k++)
                if (Shows(b.Neighbour(at, Cross[k]), color)) n++;
            return n;
        }

        private readonly bool Shows(int cell, int color) => cell >= 0 && b.joinColor[cell] == color;

        /// <summary>A special item beside a neighbour its kind combines with when swapped, as the swap decides.</summary>
        private bool SpecialPair(int at)
        {
            var kind = b.types[at];
            if (kind == ItemsTypes.NONE || !b.canGoInto[at]) return false;
            for (var k = 0; k < Cross.Length; k++)
            {
                var n = b.Neighbour(at, Cross[k]);
                if (n < 0 || !b.movable[n] || !SpecialSwap.HasRule(kind, b.types[n])) continue;
                var find = new HintFind { color = firstColor, mover = at, target = n, test = HintFind.SpecialPair };
                find.Add(at);
                find.Add(n);
                if (Report(ref find)) return true;
            }
            return false;
        }

        /// <summary>Takes a find (the hint keeps the best, a listing adds it); true when the sweep can stop.</summary>
        private bool Report(ref HintFind find)
        {
            if (into is not null)
            {
                List(find.mover, find.target);
                return false;
            }
            if (find.color is >= 0 and < 31 && (skipped & (1 << find.color)) != 0) return false;
            if (!found || find.color < best.color)
            {
                best = find;
                found = true;
            }
            // Nothing met later can come before a find of the first colour searched.
            return best.color <= firstColor;
        }

        private void List(int mover, int target)
        {
            var from = b.squares[mover]!;
            var to = b.squares[target]!;
            for (var k = 0; k < into!.Count; k++)
                if (into[k] == new Move(from, to) || into[k] == new Move(to, from)) return;
            into.Add(new Move(from, to));
        }
    }
}

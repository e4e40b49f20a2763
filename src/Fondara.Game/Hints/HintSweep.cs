using System.Runtime.CompilerServices;
using Fondara.Game.Items;

namespace Fondara.Game.Hints;

/// <summary>
/// One run of the shape tests over a read board, columns left to right and rows top to bottom: keeps the best
/// find, or lists every distinct swap. Around a cell the four neighbours are looked at once, and what they show
/// serves both the line templates and the middle-cell test.
/// </summary>
internal ref struct HintSweep
{
    private const int B = HintBoard.Bottom, T = HintBoard.Top, R = HintBoard.Right, L = HintBoard.Left;
    private const int NoColor = HintBoard.NoColor;

    /// <summary>
    /// The line templates, by the side of the current cell the mover comes from and the side the pair stands on:
    /// eight corner moves, then four straight ones. The mover moves towards the current cell.
    /// </summary>
    private static ReadOnlySpan<byte> MoverSide => new byte[] { B, T, B, T, R, R, L, L, L, R, T, B };
    private static ReadOnlySpan<byte> PairSide => new byte[] { L, L, R, R, T, B, T, B, R, L, B, T };

    /// <summary>The cross neighbours in the order the tests look at them.</summary>
    private static ReadOnlySpan<byte> Cross => new byte[] { B, T, L, R };

    private readonly HintBoard b;
    private readonly int[] links;
    private readonly int[] colors;
    private readonly bool[] movable;
    private readonly List<HintSearch.Move>? into;
    public int skipped;
    public int firstColor;
    public bool found;
    public HintFind best;

    // Around the current cell, by direction: the neighbour (-1 for none), the colour it shows, the colour it
    // brings when it moves in (none when it cannot move), and the colour of the two cells in a row on that side.
    private Sides near, shown, brought, pair;

    public HintSweep(HintBoard b, List<HintSearch.Move>? into)
    {
        this.b = b;
        this.into = into;
        links = b.neighbours;
        colors = b.joinColor;
        movable = b.movable;
    }

    public void Run()
    {
        for (var col = 0; col < b.Cols; col++)
            for (var row = 0; row < b.Rows; row++)
            {
                var i = row * b.Cols + col;
                if (i >= b.Cells || !movable[i]) continue;
                if (b.canGoInto[i] && LooksAround(i) && (LineTemplates(i) || MiddleCell(i))) return;
                if (SpecialPair(i)) return;
            }
    }

    /// <summary>Fills the four sides of <paramref name="at"/>; false when no template or middle cell can match there.</summary>
    private bool LooksAround(int at)
    {
        var pairs = false;
        for (var d = 0; d < 4; d++)
        {
            var n = links[at * 4 + d];
            near[d] = n;
            if (n < 0)
            {
                shown[d] = brought[d] = pair[d] = NoColor;
                continue;
            }
            var color = colors[n];
            shown[d] = color;
            brought[d] = movable[n] ? color : NoColor;
            var beyond = links[n * 4 + d];
            pair[d] = beyond >= 0 && colors[beyond] == color ? color : NoColor;
            pairs |= pair[d] != NoColor;
        }
        return pairs || MayHaveThreeAlike();
    }

    /// <summary>Whether three sides might show one colour: any three of four take in the bottom or all of the top, left and right.</summary>
    private readonly bool MayHaveThreeAlike() =>
        shown[B] != NoColor && (shown[B] == shown[L] || shown[B] == shown[R])
        || shown[T] != NoColor && shown[T] == shown[L] && shown[T] == shown[R];

    /// <summary>Each template: the mover and the pair beyond the current cell show one colour.</summary>
    private bool LineTemplates(int at)
    {
        for (var t = 0; t < MoverSide.Length; t++)
        {
            int moverSide = MoverSide[t], pairSide = PairSide[t];
            var color = brought[moverSide];
            if (color == NoColor || pair[pairSide] != color) continue;
            var p1 = near[pairSide];
            var find = new HintFind { color = color, mover = near[moverSide], target = at, test = t };
            find.Add(find.mover);
            find.Add(p1);
            find.Add(links[p1 * 4 + pairSide]);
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
        var color = shown[B];
        if (color == NoColor || CountAround(color) < 3) color = shown[T];
        if (color == NoColor || CountAround(color) < 3) return false;
        var find = new HintFind { color = color, target = at, test = HintFind.MiddleCell, mover = -1 };
        for (var k = 0; k < Cross.Length; k++)
            if (shown[Cross[k]] == color) find.Add(near[Cross[k]]);
        var column = shown[B] == color && shown[T] == color;
        var row = shown[L] == color && shown[R] == color;
        // A side item completes the column, a vertical one the row.
        return column && (Mover(ref find, L) || Mover(ref find, R))
               || row && (Mover(ref find, B) || Mover(ref find, T));
    }

    private bool Mover(ref HintFind find, int side)
    {
        if (brought[side] != find.color) return false;
        find.mover = near[side];
        return Report(ref find);
    }

    private readonly int CountAround(int color)
    {
        var n = 0;
        for (var d = 0; d < 4; d++)
            if (shown[d] == color) n++;
        return n;
    }

    /// <summary>A special item beside a neighbour its kind combines with when swapped, as the swap decides.</summary>
    private bool SpecialPair(int at)
    {
        var kind = b.types[at];
        if (kind == ItemsTypes.NONE || !b.canGoInto[at]) return false;
        for (var k = 0; k < Cross.Length; k++)
        {
            var n = links[at * 4 + Cross[k]];
            if (n < 0 || !movable[n] || !SpecialSwap.HasRule(kind, b.types[n])) continue;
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

    private readonly void List(int mover, int target)
    {
        var from = b.squares[mover]!;
        var to = b.squares[target]!;
        for (var k = 0; k < into!.Count; k++)
            if (into[k] == new HintSearch.Move(from, to) || into[k] == new HintSearch.Move(to, from)) return;
        into.Add(new HintSearch.Move(from, to));
    }

    /// <summary>One value for each side of a cell, by direction.</summary>
    [InlineArray(4)]
    private struct Sides
    {
        private int value;
    }
}

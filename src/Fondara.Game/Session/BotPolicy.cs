using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>
/// How the bot picks its swap among the legal ones: two specials swapped together first, then a match that
/// makes a special candy, then the match that clears most, each cleared cell weighed by what the level's target
/// asks for (<see cref="ReadGoal"/>), and among moves alike the one nearest the target's cells. Moves of equal
/// value are drawn from the bot's own seeded generator, so a seed always plays the same game. Works on the hint
/// search's read of the board and allocates nothing once its arrays have the board's size.
/// </summary>
internal sealed partial class BotPolicy
{
    private const int NoColor = HintBoard.NoColor;

    // What a move is worth: the special it makes or fires, then every cell it clears.
    private const int PairWeight = 60, MulticolorWeight = 34, PackageWeight = 24, StripedWeight = 18;
    private const int CellWeight = 2, FiredSpecialWeight = 6, IngredientStepWeight = 12;

    private readonly Random random;

    // The cells of the match being weighed.
    private int[] cleared = new int[16];
    private int clearedCount;

    public BotPolicy(int seed) => random = new Random(seed);

    /// <summary>The index in <paramref name="moves"/> of the move to make; -1 when there is none.</summary>
    public int Choose(HintBoard board, List<HintSearch.Move> moves, LevelData? level)
    {
        ReadGoal(board, level);
        var best = -1;
        var bestValue = int.MinValue;
        var ties = 0;
        for (var k = 0; k < moves.Count; k++)
        {
            var value = Value(board, Index(board, moves[k].from), Index(board, moves[k].to));
            if (value > bestValue)
            {
                bestValue = value;
                best = k;
                ties = 1;
            }
            else if (value == bestValue && random.Next(++ties) == 0) best = k;
        }
        return best;
    }

    private static int Index(HintBoard board, Board.Square s) => s.row * board.Cols + s.col;

    /// <summary>What swapping the items of cells <paramref name="a"/> and <paramref name="c"/> is worth.</summary>
    private int Value(HintBoard board, int a, int c)
    {
        var kindA = board.types[a];
        var kindC = board.types[c];
        if ((kindA != ItemsTypes.NONE || kindC != ItemsTypes.NONE) && SpecialSwap.HasRule(kindA, kindC))
            return SpecialSwapValue(board, a, c);
        clearedCount = 0;
        var made = Math.Max(Lines(board, a, board.joinColor[c], c), Lines(board, c, board.joinColor[a], a));
        if (clearedCount == 0) return 0;
        // Nearness to the target only tells apart moves that are otherwise alike.
        return made + ClearedWorth(board) + IngredientStep(board, a, c) + IngredientStep(board, c, a) + Math.Max(near[a], near[c]);
    }

    /// <summary>A special swapped with a special, or a multicolor with a candy: it clears a colour or an area.</summary>
    private int SpecialSwapValue(HintBoard board, int a, int c)
    {
        var kindA = board.types[a];
        var kindC = board.types[c];
        if (kindA != ItemsTypes.NONE && kindC != ItemsTypes.NONE) return PairWeight + KindWeight(kindA) + KindWeight(kindC);
        // A multicolor with a plain candy clears that candy's colour.
        var color = board.joinColor[kindA == ItemsTypes.MULTICOLOR ? c : a];
        var value = MulticolorWeight;
        for (var i = 0; i < board.Cells; i++)
            if (board.joinColor[i] == color && color != NoColor) value += CellWeight + worth[i];
        return value;
    }

    private static int KindWeight(ItemsTypes kind) => kind switch
    {
        ItemsTypes.MULTICOLOR => MulticolorWeight,
        ItemsTypes.PACKAGE => PackageWeight,
        ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED => StripedWeight,
        _ => CellWeight,
    };

    /// <summary>
    /// The lines through <paramref name="at"/> once it holds <paramref name="color"/>, the neighbour it swapped
    /// with (<paramref name="other"/>) holding the other colour: adds the cleared cells, gives the special's weight.
    /// </summary>
    private int Lines(HintBoard board, int at, int color, int other)
    {
        if (color == NoColor) return 0;
        var left = Walk(board, at, HintBoard.Left, color, other, false);
        var right = Walk(board, at, HintBoard.Right, color, other, false);
        var up = Walk(board, at, HintBoard.Top, color, other, false);
        var down = Walk(board, at, HintBoard.Bottom, color, other, false);
        int row = 1 + left + right, column = 1 + up + down;
        if (row < 3 && column < 3) return 0;
        Add(at);
        if (row >= 3)
        {
            Walk(board, at, HintBoard.Left, color, other, true);
            Walk(board, at, HintBoard.Right, color, other, true);
        }
        if (column >= 3)
        {
            Walk(board, at, HintBoard.Top, color, other, true);
            Walk(board, at, HintBoard.Bottom, color, other, true);
        }
        if (row >= 5 || column >= 5) return MulticolorWeight;
        if (row >= 3 && column >= 3) return PackageWeight;
        return row >= 4 || column >= 4 ? StripedWeight : 0;
    }

    /// <summary>How many cells beyond <paramref name="at"/> in a direction show <paramref name="color"/>; adds them when asked.</summary>
    private int Walk(HintBoard board, int at, int dir, int color, int other, bool add)
    {
        var n = 0;
        for (var cell = board.Neighbour(at, dir); cell >= 0 && cell != other && board.joinColor[cell] == color; cell = board.Neighbour(cell, dir))
        {
            n++;
            if (add) Add(cell);
        }
        return n;
    }

    private void Add(int cell)
    {
        if (clearedCount == cleared.Length) Array.Resize(ref cleared, cleared.Length * 2);
        cleared[clearedCount++] = cell;
    }

    /// <summary>The cleared cells: each, what the target makes of it, a special that goes off, jelly that spreads.</summary>
    private int ClearedWorth(HintBoard board)
    {
        var value = 0;
        var jellied = 0;
        for (var k = 0; k < clearedCount; k++)
        {
            var cell = cleared[k];
            value += CellWeight + worth[cell];
            if (board.types[cell] != ItemsTypes.NONE) value += FiredSpecialWeight;
            if (jelly[cell]) jellied++;
        }
        // A match touching jelly covers all its cells.
        if (jellyLevel && jellied > 0) value += JellySpreadWeight * (clearedCount - jellied);
        return value;
    }

    /// <summary>An ingredient moved one step along its fall towards the exit.</summary>
    private static int IngredientStep(HintBoard board, int from, int to) =>
        board.types[from] == ItemsTypes.INGREDIENT && ReferenceEquals(board.squares[from]?.nextSquare, board.squares[to]) ? IngredientStepWeight : 0;
}

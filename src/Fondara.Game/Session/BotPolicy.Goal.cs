/*
 * Turns the board and the level's target into numbers for Choose, which calls ReadGoal before it
 * values a move. ReadGoal first fills worth and jelly for the whole board, then adds the
 * ingredient paths to worth, then lists the goal cells, and last measures each cell's distance to
 * them. That order matters, since the goal list reads jelly and the finished worth, and nearness
 * reads the goal list. The move values then add up worth over cleared cells and use near to part
 * similar moves.
 */
using Fondara.Game.Board;
using Fondara.Game.Hints;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Session;

/// <summary>What clearing each cell is worth towards the level's target, read once before a move is chosen.</summary>
internal sealed partial class BotPolicy
{
    private const int WantedColorWeight = 6, TargetBlockWeight = 9, ThrivingWeight = 6, OtherBlockWeight = 2;
    private const int CageWeight = 3, SpiralWeight = 3, IngredientPathWeight = 7, JellySpreadWeight = 5;

    // A move this many steps or more from every goal cell gets nothing for nearness.
    private const int NearRange = 5;

    /// <summary>
    /// The four arrays grow together and never shrink, so after a larger board they hold stale
    /// entries past board.Cells; loop to that count, not to Length.
    /// </summary>
    private int[] worth = Array.Empty<int>();
    private bool[] jelly = Array.Empty<bool>();
    private bool jellyLevel;
    /// <summary>Per cell: how near it lies to what the target is about (0 far away, up to <see cref="NearRange"/> - 1).</summary>
    private int[] near = Array.Empty<int>();
    private int[] goals = Array.Empty<int>();
    /// <summary>
    /// Only the first goalCount entries of goals are valid.
    /// </summary>
    private int goalCount;

    /// <summary>
    /// With no level the target is an empty name and no colour is wanted, so only the weights that
    /// apply under any target count.
    /// </summary>
    private void ReadGoal(HintBoard board, LevelData? level)
    {
        if (worth.Length < board.Cells)
        {
            worth = new int[board.Cells];
            jelly = new bool[board.Cells];
            near = new int[board.Cells];
            goals = new int[board.Cells];
        }
        var target = level?.target.name ?? "";
        jellyLevel = target == TargetNames.JellyBlock;
        var colors = level is null ? 0 : WantedColors(level);
        for (var i = 0; i < board.Cells; i++)
        {
            var s = board.squares[i];
            jelly[i] = s is not null && s.IsTypeExist(SquareTypes.JellyBlock);
            // Assigned rather than added, which clears the last move's values, path weights
            // included.
            worth[i] = s is null || s.IsNone() ? 0 : CellWorth(board, i, s, target, colors);
        }
        if (target == TargetNames.Ingredients) MarkIngredientPaths(board);
        FindGoals(board, target);
        MeasureNearness(board);
    }

    /// <summary>The cells the target is about: its blocks, the cells beside jelly still to cover, the ingredients' ways, thriving blocks.</summary>
    private void FindGoals(HintBoard board, string target)
    {
        goalCount = 0;
        for (var i = 0; i < board.Cells; i++)
        {
            if (board.squares[i] is not { } s || s.IsNone()) continue;
            var top = s.GetSubSquare().type;
            // Thriving blocks are goals whatever the target. Path cells pass the ingredient test
            // because marking has already added 7 to each.
            var goal = top == SquareTypes.ThrivingBlock
                       || target == TargetNames.SolidBlock && top == SquareTypes.SolidBlock
                       || target == TargetNames.SugarSquare && s.IsTypeExist(SquareTypes.SugarSquare)
                       || target == TargetNames.Ingredients && worth[i] >= IngredientPathWeight
                       || jellyLevel && !jelly[i] && !s.GetSubSquare().undestroyable && BesideJelly(board, i);
            if (goal) goals[goalCount++] = i;
        }
    }

    private bool BesideJelly(HintBoard board, int i)
    {
        for (var d = 0; d < 4; d++)
            if (board.Neighbour(i, d) is >= 0 and var n && jelly[n]) return true;
        return false;
    }

    /// <summary>
    /// Distance is columns plus rows, ignoring obstacles. A goal cell itself gets 5, one three
    /// steps away 2, one five or more away 0; without goals all get 0.
    /// </summary>
    private void MeasureNearness(HintBoard board)
    {
        for (var i = 0; i < board.Cells; i++)
        {
            var best = 0;
            int col = i % board.Cols, row = i / board.Cols;
            for (var k = 0; k < goalCount; k++)
            {
                var g = goals[k];
                var steps = Math.Abs(g % board.Cols - col) + Math.Abs(g / board.Cols - row);
                best = Math.Max(best, NearRange - steps);
            }
            near[i] = Math.Max(best, 0);
        }
    }

    /// <summary>
    /// In a collect level, a wanted colour (6) on sugar (2) beside one breakable block (2) gives
    /// 10. A block beside two cleared cells counts once for each.
    /// </summary>
    private static int CellWorth(HintBoard board, int i, Square s, string target, int colors)
    {
        var value = 0;
        var color = board.joinColor[i];
        // The range check comes before the shift because C# takes an int's shift count modulo 32,
        // so colour 32 would otherwise test bit 0.
        if (color is >= 0 and < 31 && (colors & (1 << color)) != 0) value += WantedColorWeight;
        if (s.IsTypeExist(SquareTypes.SugarSquare)) value += target == TargetNames.SugarSquare ? TargetBlockWeight : OtherBlockWeight;
        if (s.GetSubSquare().type == SquareTypes.WireBlock) value += CageWeight;
        // A match hits the blocks and spirals beside it.
        for (var d = 0; d < 4; d++)
        {
            var n = board.Neighbour(i, d);
            if (n < 0 || board.squares[n] is not { } beside || beside.IsNone()) continue;
            if (board.types[n] == ItemsTypes.SPIRAL) value += SpiralWeight;
            var top = beside.GetSubSquare();
            // Getting the square itself back means no separate block lies on it to be hit.
            if (ReferenceEquals(top, beside) || top.canMoveIn || top.undestroyable) continue;
            value += top.type switch
            {
                SquareTypes.SolidBlock when target == TargetNames.SolidBlock => TargetBlockWeight,
                SquareTypes.ThrivingBlock => ThrivingWeight,
                _ => OtherBlockWeight,
            };
        }
        return value;
    }

    /// <summary>The colours of the collect counters still short, as bits.</summary>
    private static int WantedColors(LevelData level)
    {
        // Short counters for candy_0 and candy_3 give 1 + 8 = 9.
        if (level.target.name != TargetNames.CollectItems) return 0;
        var mask = 0;
        foreach (var counter in level.subTargetsContainers)
            if (counter.count > 0 && counter.extraObject is string picture && CandyColor(picture) is >= 0 and < 31 and var c)
                mask |= 1 << c;
        return mask;
    }

    /// <summary>
    /// Gives -1 for a name without the prefix or with anything but a number after it.
    /// </summary>
    private static int CandyColor(string picture) =>
        picture.StartsWith("candy_", StringComparison.Ordinal) && int.TryParse(picture.AsSpan(6), out var c) ? c : -1;

    /// <summary>Clearing the cells an ingredient falls through brings it nearer its exit.</summary>
    private void MarkIngredientPaths(HintBoard board)
    {
        for (var i = 0; i < board.Cells; i++)
        {
            if (board.types[i] != ItemsTypes.INGREDIENT) continue;
            var next = board.squares[i]?.nextSquare;
            // The ingredient's own cell is left out, and the step limit ends the walk should the
            // squares form a loop. A cell below two ingredients gets the weight twice, 14.
            for (var steps = 0; next is not null && steps < board.Cells; steps++, next = next.nextSquare)
            {
                var cell = Index(board, next);
                if (cell >= 0 && cell < board.Cells) worth[cell] += IngredientPathWeight;
            }
        }
    }
}

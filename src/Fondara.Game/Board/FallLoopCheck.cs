using Fondara.Game.Levels;

namespace Fondara.Game.Board;

/// <summary>Rejects a board whose fall links or feeding chains go round in a loop.</summary>
public sealed class FallLoopCheck : ILevelBoardCheck
{
    public void Check(LevelSite site, FieldData board, List<LevelProblem> problems)
    {
        foreach (var loop in new BoardLinkGraph(board).Loops())
            problems.Add(site.CellProblem(loop.Cell % board.maxCols, loop.Cell / board.maxCols, loop.Message));
    }
}

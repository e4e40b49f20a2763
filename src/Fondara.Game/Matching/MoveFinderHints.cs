using Fondara.Game.Session;

namespace Fondara.Game.Matching;

/// <summary>
/// The search for a possible move until the hint search with its shown tip exists: when the board holds no
/// legal swap, it asks for a reshuffle.
/// </summary>
public sealed class MoveFinderHints : IHintSearch
{
    public void CheckPossibleCombines()
    {
        var lm = LevelManager.THIS;
        if (lm is null || lm.gameStatus != GameState.Playing) return;
        if (!MoveFinder.HasMove(lm.field)) lm.NoMatches();
    }
}

using Fondara.Game.Board;

namespace Fondara.Game.Targets;

/// <summary>Clear the sugar under the candies.</summary>
public class SugarSquare : BlockLayersTarget
{
    public SugarSquare() : base(SquareTypes.SugarSquare, countObstacles: false) { }
}

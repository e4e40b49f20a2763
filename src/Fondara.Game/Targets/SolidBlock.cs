using Fondara.Game.Board;

namespace Fondara.Game.Targets;

/// <summary>Break every solid block, whether it is the cell's block or an obstacle on it.</summary>
public class SolidBlock : BlockLayersTarget
{
    public SolidBlock() : base(SquareTypes.SolidBlock, countObstacles: true) { }
}

using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits until the next turn has ended (<see cref="LevelManager.OnTurnEnd"/>).</summary>
public class WaitForNextMove : CustomYieldInstruction
{
    private bool moved;

    public WaitForNextMove() => LevelManager.OnTurnEnd += Moved;

    private void Moved()
    {
        moved = true;
        LevelManager.OnTurnEnd -= Moved;
    }

    public override bool keepWaiting => !moved;
}

namespace Fondara.Game.Session;

/// <summary>Waits until the next turn has ended (<see cref="LevelManager.OnTurnEnd"/>).</summary>
public sealed class WaitForNextMove : SessionEventWait
{
    public WaitForNextMove() : base(static h => LevelManager.OnTurnEnd += h, static h => LevelManager.OnTurnEnd -= h) { }
}

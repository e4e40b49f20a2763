namespace Fondara.Game.Session;

/// <summary>Waits until play has moved on to the next board (<see cref="LevelManager.OnSublevelChanged"/>).</summary>
public sealed class WaitForSubLevelChange : SessionEventWait
{
    public WaitForSubLevelChange() : base(static h => LevelManager.OnSublevelChanged += h, static h => LevelManager.OnSublevelChanged -= h) { }
}

using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits until play has moved on to the next board (<see cref="LevelManager.OnSublevelChanged"/>).</summary>
public class WaitForSubLevelChange : CustomYieldInstruction
{
    private bool changed;

    public WaitForSubLevelChange() => LevelManager.OnSublevelChanged += Changed;

    private void Changed()
    {
        changed = true;
        LevelManager.OnSublevelChanged -= Changed;
    }

    public override bool keepWaiting => !changed;
}

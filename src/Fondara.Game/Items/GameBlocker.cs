using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>
/// While any blocker is enabled nothing on the board falls. Disabling one added at run time destroys it; one a
/// template carries for reuse (<see cref="stays"/>) only lets go.
/// </summary>
public class GameBlocker : Component
{
    public bool stays;

    protected override void OnEnable()
    {
        var list = LevelManager.THIS?._stopFall;
        if (list is not null && !list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        LevelManager.THIS?._stopFall.Remove(this);
        if (!stays) Destroy(this);
    }

    protected override void OnDestroy() => LevelManager.THIS?._stopFall.Remove(this);
}

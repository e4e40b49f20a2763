using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>While any blocker exists nothing on the board falls. Disabling it destroys it.</summary>
public class GameBlocker : Component
{
    protected override void Start() => LevelManager.THIS?._stopFall.Add(this);

    protected override void OnDisable() => Destroy(this);

    protected override void OnDestroy() => LevelManager.THIS?._stopFall.Remove(this);
}

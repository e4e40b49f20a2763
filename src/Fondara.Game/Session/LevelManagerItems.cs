using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>What the items share through the session controller: the last swap, falling and its blockers.</summary>
public partial class LevelManager
{
    public Item? lastDraggedItem;
    public Item? lastSwitchedItem;

    /// <summary>Speed of a falling item over the time since its fall began.</summary>
    public AnimationCurve fallingCurve = AnimationCurve.Linear(0f, 4f, 0.4f, 8f);

    public float waitAfterFall = 0.02f;
    public List<GameBlocker> _stopFall = new();

    public bool StopFall => _stopFall.Count > 0;
}

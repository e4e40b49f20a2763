using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Items;
using Fondara.Game.Matching;

namespace Fondara.Game.Session;

/// <summary>What the items share through the session controller: the last swap, falling, blockers and the combines.</summary>
public partial class LevelManager
{
    public Item? lastDraggedItem;
    public Item? lastSwitchedItem;

    /// <summary>Speed of a falling item (world units per second, halved) over the time since its fall began.</summary>
    public AnimationCurve fallingCurve = FallingCurves.Default();

    public float waitAfterFall = 0.02f;
    public List<GameBlocker> _stopFall = new();
    private CombineManager? combineManager;
    private WaitForSeconds? waitAfterFallYield;
    private float waitAfterFallYieldSeconds = -1f;

    public bool StopFall => _stopFall.Count > 0;

    public CombineManager CombineManager => combineManager ??= new CombineManager();

    /// <summary>The pause after a landing, as a reusable wait.</summary>
    public WaitForSeconds WaitAfterFall
    {
        get
        {
            if (waitAfterFallYield is null || waitAfterFallYieldSeconds != waitAfterFall)
            {
                waitAfterFallYield = new WaitForSeconds(waitAfterFall);
                waitAfterFallYieldSeconds = waitAfterFall;
            }
            return waitAfterFallYield;
        }
    }

    /// <summary>The booster armed for the next move; the boosters set it.</summary>
    public BoostType armedBoost = BoostType.None;

    public bool IsFreeMoveArmed() => armedBoost == BoostType.FreeMove;

    /// <summary>A free move was used: the booster is spent.</summary>
    public void DisarmFreeMove()
    {
        armedBoost = BoostType.None;
        OnFreeMoveSpent?.Invoke();
    }

    public static event Action? OnFreeMoveSpent;
}

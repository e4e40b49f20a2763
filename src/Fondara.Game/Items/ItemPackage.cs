using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>A wrapped package: when destroyed it holds the board still and blasts the 3 × 3 block around it.</summary>
public partial class ItemPackage : ItemKind
{
    public GameObject? explosion;
    public GameObject? explosion2;
    public GameObject? circle;
    public Action? callbackDestroy;
    public int priority;
    public bool canBeStarted;

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        // Nothing falls until the package is back in the pool; the blocker leaves with it.
        item1.gameObject.AddComponent<GameBlocker>();
        if (item1.GetComponent<ItemDestroyAnimation>() is { } sequence) sequence.DestroyPackage(item1);
        else ReturnToPool(item1);
    }
}

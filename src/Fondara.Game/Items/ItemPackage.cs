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

    /// <summary>The template's own fall blocker, on a child so that a swap's blocker on the item is another one.</summary>
    public GameObject? fallHold;

    public void HoldFalls(bool hold) => fallHold?.SetActive(hold);

    public override void InitItem()
    {
        HoldFalls(false);
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        // Nothing falls until the package is back in the pool; the hold lets go when it leaves.
        HoldFalls(true);
        if (item1.GetComponent<ItemDestroyAnimation>() is { } sequence) sequence.DestroyPackage(item1);
        else ReturnToPool(item1);
    }
}

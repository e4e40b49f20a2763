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
        item1.DestroyBehaviour();
    }
}

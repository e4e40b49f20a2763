using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The marmalade: until its flights are built, going off destroys one random candy of the board.</summary>
public partial class ItemMarmalade : ItemKind
{
    /// <summary>When set, destroying this marmalade launches nothing (a board sweep takes it).</summary>
    public bool noMarmaladeLaunch;

    public ItemMarmalade? secondItem;

    public override void InitItem()
    {
        noMarmaladeLaunch = false;
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        item1.DestroyBehaviour();
    }
}

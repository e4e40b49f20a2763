namespace Fondara.Game.Items;

/// <summary>A spiral: an obstacle candy that leaves when hit and has no swap rule of its own.</summary>
public partial class ItemSpiral : ItemKind
{
    public override void Destroy(Item item1, Item? item2) => item1.DestroyBehaviour();

    /// <summary>Static only while the board is being set up.</summary>
    public override bool IsStaticOnStart() => StaticOnStart && !Playing;
}

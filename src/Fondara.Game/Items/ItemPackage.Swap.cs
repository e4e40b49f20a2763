namespace Fondara.Game.Items;

/// <summary>A package swapped with another special: two packages both explode; other pairs are the partner's rule.</summary>
public partial class ItemPackage
{
    public override void Check(Item item1, Item item2)
    {
        if (item2.currentType is ItemsTypes.MULTICOLOR or ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED or ItemsTypes.MARMALADE)
        {
            item2.Check(item2, item1);
            return;
        }
        if (item1.currentType != ItemsTypes.PACKAGE || item2.currentType != ItemsTypes.PACKAGE) return;
        // Each blasts its own 3 × 3 block; both are marked first so neither blast sets the other off again.
        item1.destroying = true;
        item2.destroying = true;
        item1.GetTopItemInterface()?.Destroy(item1, item2);
        item2.GetTopItemInterface()?.Destroy(item2, item1);
    }
}

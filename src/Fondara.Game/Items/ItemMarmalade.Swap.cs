namespace Fondara.Game.Items;

/// <summary>A marmalade swapped with another special goes off with it; with a multicolor the multicolor's rule runs.</summary>
public partial class ItemMarmalade
{
    public override void Check(Item item1, Item item2)
    {
        if (item2.currentType == ItemsTypes.MULTICOLOR)
        {
            item2.Check(item2, item1);
            return;
        }
        if (item2.currentType is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT or ItemsTypes.SPIRAL))
        {
            item1.dontDestroyForThisCombine = false;
            item1.GetTopItemInterface()?.Destroy(item1, item2);
        }
        Session.LevelManager.THIS.FindMatches();
    }
}

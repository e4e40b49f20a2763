using Fondara.Game.Items;

namespace Fondara.Game.Matching;

/// <summary>
/// Recognises which bonus kind the shape of a combine creates. No bonus patterns are loaded yet (they come with
/// the special items), so every combine is plain.
/// </summary>
public class BonusItemCombiner
{
    public int bonusCombineListCount;

    public ItemsTypes GetBonusCombine(Combine combine, out ItemTemplate[]? foundItems, ItemsTypes prioritiseItem)
    {
        foundItems = null;
        return ItemsTypes.NONE;
    }
}

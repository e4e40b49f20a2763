using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>Base of items: returning the object to the pool.</summary>
public abstract class ItemBehaviour : Component
{
    /// <summary>Clears the item's bookkeeping and gives the object back to the pool.</summary>
    public virtual void DestroyBehaviour()
    {
        if (GetComponent<Item>() is not { } item || !gameObject.activeInHierarchy) return;
        if (item.dontDestroyForThisCombine) return;
        if (item.square is { } sq && sq.Item == item) sq.Item = null;
        if (item.field is { } f)
            foreach (var s in f.squaresArray)
                if (s.Item == item) s.Item = null;
        item.square = null;
        item.previousSquare = null;
        item.tutorialItem = false;
        item.nextType = ItemsTypes.NONE;
        if (ObjectPooler.Instance is { } pool) pool.PutBack(gameObject);
        else gameObject.SetActive(false);
    }
}

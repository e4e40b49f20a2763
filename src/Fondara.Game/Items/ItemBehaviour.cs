using System.Collections;
using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>Base of every item: returning it to the pool once a pending change of kind has appeared.</summary>
public abstract class ItemBehaviour : Component
{
    /// <summary>Lets a pending kind appear, clears the item's bookkeeping and puts the object back into the pool.</summary>
    public void DestroyBehaviour()
    {
        if (GetComponent<Item>() is not { } item || !gameObject.activeInHierarchy) return;
        // Nothing to wait for: done at once rather than by a routine that would end in its first step.
        if (item.NextType == ItemsTypes.NONE) PoolUnlessProtected(item);
        else StartCoroutine(DestroyBehaviourCor(item));
    }

    private static IEnumerator DestroyBehaviourCor(Item item)
    {
        var appeared = false;
        item.ChangeType(_ => appeared = true);
        while (!appeared) yield return null;
        PoolUnlessProtected(item);
    }

    private static void PoolUnlessProtected(Item item)
    {
        if (!item.dontDestroyForThisCombine) ReturnToPool(item);
    }

    /// <summary>Forgets every cell that names the item and hands the object back to the pool.</summary>
    internal static void ReturnToPool(Item item)
    {
        item.ReleaseCells();
        if (ObjectPooler.Instance is { } pool) pool.PutBack(item.gameObject);
        else item.gameObject.SetActive(false);
    }
}

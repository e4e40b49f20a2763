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
        StartCoroutine(DestroyBehaviourCor(item));
    }

    private static IEnumerator DestroyBehaviourCor(Item item)
    {
        if (item.NextType != ItemsTypes.NONE)
        {
            var appeared = false;
            item.ChangeType(_ => appeared = true);
            while (!appeared) yield return null;
        }
        if (item.dontDestroyForThisCombine) yield break;
        item.ReleaseCells();
        if (ObjectPooler.Instance is { } pool) pool.PutBack(item.gameObject);
        else item.gameObject.SetActive(false);
    }
}

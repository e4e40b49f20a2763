using Fondara.Engine;
using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>Base of every item: returning it to the pool once a pending change of kind has appeared.</summary>
public abstract class ItemBehaviour : Component
{
    private AppearThenPool? appearThenPool;

    // Made with the pool copy, so that its first special appearing in play allocates nothing.
    protected override void Awake() => appearThenPool ??= new AppearThenPool();

    /// <summary>Lets a pending kind appear, clears the item's bookkeeping and puts the object back into the pool.</summary>
    public void DestroyBehaviour()
    {
        if (GetComponent<Item>() is not { } item || !gameObject.activeInHierarchy) return;
        // Nothing to wait for: done at once rather than by a routine that would end in its first step.
        if (item.NextType == ItemsTypes.NONE)
        {
            PoolUnlessProtected(item);
            return;
        }
        // A special appears on every bigger match: the routine object is used again once the last run is over.
        var routine = appearThenPool is { IsFree: true } ? appearThenPool : appearThenPool = new AppearThenPool();
        routine.Begin(item);
        routine.Run(this);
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

    /// <summary>Changes the item to its pending kind, waits until the new item has appeared, then pools the old one.</summary>
    private sealed class AppearThenPool : ReusableRoutine
    {
        private readonly Action<Item> appearedCallback;
        private Item? item;
        private bool changing, appeared;

        public AppearThenPool() => appearedCallback = _ => appeared = true;

        internal void Begin(Item it)
        {
            item = it;
            changing = false;
            appeared = false;
        }

        protected override bool Step()
        {
            if (!changing)
            {
                changing = true;
                item!.ChangeType(appearedCallback);
            }
            if (!appeared) return Yield(null);
            PoolUnlessProtected(item!);
            item = null;
            return false;
        }
    }
}

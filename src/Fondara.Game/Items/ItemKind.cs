using Fondara.Engine;
using Fondara.Game.Session;

namespace Fondara.Game.Items;

/// <summary>What every item kind shares: the authored per-kind switches and the plain answers of the kind interface.</summary>
public abstract class ItemKind : Item, IItemInterface
{
    public bool ActivateByExplosion = true;
    public bool StaticOnStart;

    public abstract void Destroy(Item item1, Item? item2);

    public GameObject GetGameobject() => gameObject;
    public bool IsCombinable() => Combinable;
    public virtual bool IsExplodable() => ActivateByExplosion;
    public void SetExplodable(bool setExplodable) => ActivateByExplosion = setExplodable;
    public virtual bool IsStaticOnStart() => StaticOnStart;
    public void SetOrder(int i) => ItemView.SetOrder(this, i);
    public Item GetParentItem() => this;

    /// <summary>The kinds' own second destruction part is not the long-destruction contract: it is not supported.</summary>
    public void SecondPartDestroyAnimation(Action callback) =>
        Log.Warning(GetType().Name + ".SecondPartDestroyAnimation() :: not supported by this kind");

    /// <summary>A special item on a wire-block cell never fires: the block takes the hit and the item stays.</summary>
    protected bool StoppedByWire()
    {
        if (square is null || !square.IsTypeExist(Board.SquareTypes.WireBlock)) return false;
        square.DestroyBlock();
        StopDestroy();
        return true;
    }

    protected static bool Playing => LevelManager.THIS is { gameStatus: GameState.Playing };
}

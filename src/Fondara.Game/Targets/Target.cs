using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;

namespace Fondara.Game.Targets;

/// <summary>
/// The live target of a level: owns the level's counters and answers whether the goal is reached.
/// One subclass per kind; the class name is the catalogue entry's name.
/// </summary>
public abstract partial class Target
{
    public int amount;
    public int destAmount;
    /// <summary>The same counter objects as <see cref="LevelData.subTargetsContainers"/> of the level copy.</summary>
    public SubTargetContainer[] subTargetContainers = Array.Empty<SubTargetContainer>();
    public string description = "";

    public abstract int GetDestinationCount();
    public abstract int GetDestinationCountSublevel();
    public abstract void InitTarget();
    public abstract int CountTarget();
    public abstract int GetCount(string spriteName);
    public abstract int CountTargetSublevel();
    /// <summary>Counts destroyed items or hit cells; a kind ignores the elements it does not count.</summary>
    public abstract void FulfillTarget<T>(ReadOnlySpan<T> items);
    public abstract void DestroyEvent(GameObject obj);
    public abstract bool IsTargetReachedSublevel();
    public abstract bool IsTotalTargetReached();
    /// <summary>The cells whose items were destroyed together.</summary>
    public virtual void FulfillTargets<T>(ReadOnlySpan<T> items) { }
    public virtual void CheckTargetItemsAfterDestroy() { }
    public virtual bool IsIngredientRequire() => false;
    /// <summary>Whether the things counted are items (else block layers or cells).</summary>
    public virtual bool CountsItems => true;
    /// <summary>Whether the level is won when its limit has run out (with the first star's score, checked by the session).</summary>
    public virtual bool IsReachedAtLimit() => IsTotalTargetReached();

    /// <summary>An item that starts its destroy routine.</summary>
    public void CheckItems(Item item) => FulfillTarget(new ReadOnlySpan<Item>(ref item));

    /// <summary>A block hit on <paramref name="square"/>, before its top layer goes, so the cell still shows that layer's kind.</summary>
    public void CheckSquare(Square square) => FulfillTarget(new ReadOnlySpan<Square>(ref square));

    /// <summary>The cells of one group of destroyed items.</summary>
    public void CheckSquares(List<Square> squares) => FulfillTargets<Square>(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(squares));

    /// <summary>A member-by-member copy, not listening to anything.</summary>
    public Target DeepCopy()
    {
        var copy = (Target)MemberwiseClone();
        copy.onItem = null;
        copy.onSquares = null;
        copy.onMarkedDestroyed = null;
        copy.onTurnEnd = null;
        return copy;
    }
}

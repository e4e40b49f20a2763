using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Targets;

/// <summary>
/// The live target of a level: owns the level's counters and answers whether the goal is reached.
/// One subclass per kind; the class name is the catalogue entry's name.
/// </summary>
public abstract class Target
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
    public abstract void FulfillTarget<T>(T[] items);
    public abstract void DestroyEvent(GameObject obj);
    public abstract bool IsTargetReachedSublevel();
    public abstract bool IsTotalTargetReached();
    public virtual void FulfillTargets<T>(T[] items) { }
    public virtual void CheckTargetItemsAfterDestroy() { }
    public virtual bool IsIngredientRequire() => false;

    public Target DeepCopy() => (Target)MemberwiseClone();
}

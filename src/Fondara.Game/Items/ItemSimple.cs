using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The plain coloured candy: it announces its colour, damages its cell and leaves.</summary>
public class ItemSimple : ItemKind
{
    /// <summary>The colour of every plain candy being destroyed; quests and missions count it.</summary>
    public static event Action<int>? OnDestruciton
    {
        add => HostContext.Current.Slot<DestroyedColors>().listeners += value;
        remove => HostContext.Current.Slot<DestroyedColors>().listeners -= value;
    }

    private sealed class DestroyedColors
    {
        internal Action<int>? listeners;
    }

    /// <summary>A plain candy taken out of the pool is always plain, whatever it stood in for before.</summary>
    public override void InitItem()
    {
        currentType = ItemsTypes.NONE;
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (colorableComponent is not null) HostContext.Current.Slot<DestroyedColors>().listeners?.Invoke(color);
        square?.DestroyBlock();
        item1.DestroyBehaviour();
    }

    public override void Check(Item item1, Item item2)
    {
        // The partner's kind decides; two plain candies have no rule between them.
        if (item2 is not ItemSimple) item2.Check(item2, item1);
    }

    /// <summary>A plain candy is static only while the board is being set up.</summary>
    public override bool IsStaticOnStart() => StaticOnStart && !Playing;
}

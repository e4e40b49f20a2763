using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The marmalade: until its flights are built, going off destroys one random plain candy of the board.</summary>
public partial class ItemMarmalade : ItemKind
{
    /// <summary>When set, destroying this marmalade launches nothing (a board sweep takes it).</summary>
    public bool noMarmaladeLaunch;

    public ItemMarmalade? secondItem;

    private readonly List<Item> candidates = new();

    public override void InitItem()
    {
        noMarmaladeLaunch = false;
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        if (!noMarmaladeLaunch) RandomCandy()?.DestroyItem(true, true, this, false);
        item1.DestroyBehaviour();
    }

    private Item? RandomCandy()
    {
        candidates.Clear();
        if (field is not null)
        {
            var cells = field.squaresArray;
            for (var i = 0; i < cells.Length; i++)
                if (cells[i]?.Item is { currentType: ItemsTypes.NONE, destroying: false } it && it.gameObject.activeInHierarchy) candidates.Add(it);
        }
        var pick = candidates.Count > 0 ? candidates[Rng.Range(0, candidates.Count)] : null;
        candidates.Clear();
        return pick;
    }
}

using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>
/// The marmalade: going off, it launches two flights (<see cref="MarmaladeAnimation"/>) that each seek out one item
/// of the board and destroy it, carrying a swapped partner's kind along. A linked marmalade launches one more.
/// </summary>
public partial class ItemMarmalade : ItemKind
{
    /// <summary>Flights one marmalade launches when it goes off.</summary>
    public const int Flights = 2;

    /// <summary>When set, destroying this marmalade launches nothing (a board sweep takes it).</summary>
    public bool noMarmaladeLaunch;

    /// <summary>A linked marmalade that launches one flight of its own when this one goes off, and so on along the chain.</summary>
    public ItemMarmalade? secondItem;

    // The links of one going-off, each visited once: a chain may lead back to where it started. Room made with the
    // pool copy, so that its first going-off in play allocates nothing.
    private readonly List<ItemMarmalade> chain = new(4);

    public override void InitItem()
    {
        noMarmaladeLaunch = false;
        // A pool copy lent again is a new marmalade: no link and no preset cells of the one it was before.
        secondItem = null;
        itemForEditor = null;
        base.InitItem();
    }

    public override void Destroy(Item item1, Item? item2)
    {
        if (StoppedByWire()) return;
        if (!AimsAtOneCell()) DestroySecond(item1, item2);
        item1.destroying = true;
        var carried = item2?.currentType ?? ItemsTypes.NONE;
        if (!noMarmaladeLaunch)
        {
            Sounds.Play(Sounds.marmaladeLaunch);
            for (var i = 0; i < Flights; i++) CreateMarmaladeWithType(carried);
        }
        if (item2 is not null) SetOffPartner(item2, carried);
        item1.DestroyBehaviour();
    }

    /// <summary>Every marmalade linked from this one, once each, launches one flight carrying the partner's kind.</summary>
    public void DestroySecond(Item item1, Item? item2)
    {
        chain.Clear();
        chain.Add(this);
        for (var next = secondItem; next is not null && next.gameObject.activeInHierarchy && !chain.Contains(next); next = next.secondItem)
            chain.Add(next);
        var carried = item2?.currentType ?? ItemsTypes.NONE;
        // The far end of the chain launches first.
        for (var i = chain.Count - 1; i > 0; i--)
            if (!chain[i].noMarmaladeLaunch) chain[i].CreateMarmaladeWithType(carried);
        chain.Clear();
    }

    /// <summary>A swapped marmalade partner launches its own flights; any other combinable partner goes off as itself.</summary>
    private static void SetOffPartner(Item partner, ItemsTypes kind)
    {
        if (kind == ItemsTypes.MARMALADE)
        {
            partner.destroying = true;
            partner.GetTopItemInterface()?.Destroy(partner, null);
        }
        else if (partner.Combinable) partner.DestroyItem(false, true, null, false);
    }

    /// <summary>A preset that names exactly one cell to fly to leaves its link alone.</summary>
    private bool AimsAtOneCell() => itemForEditor is { EnableMarmaladeTargets: true, TargetMarmaladePositions.Length: 1 };
}

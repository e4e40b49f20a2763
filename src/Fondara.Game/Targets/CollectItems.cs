using Fondara.Engine;
using Fondara.Game.Items;

namespace Fondara.Game.Targets;

/// <summary>
/// Collect so many candies of given colours. A destroyed candy showing a counter's colour (plain, striped,
/// package or marmalade) counts at once for the win check and flies to the panel, whose number drops when it lands.
/// Each counter counts at most what it asks for: a cascade of more candies of a colour counts no more.
/// </summary>
public class CollectItems : Target
{
    public override void InitTarget()
    {
        foreach (var counter in subTargetContainers) amount += counter.count;
    }

    public override int CountTarget() => amount;
    public override int CountTargetSublevel() => amount;
    public override int GetDestinationCount() => destAmount;
    public override int GetDestinationCountSublevel() => destAmount;

    public override int GetCount(string spriteName) => CounterWithPicture(spriteName)?.count ?? amount;

    public override void FulfillTarget<T>(ReadOnlySpan<T> items)
    {
        foreach (var counter in subTargetContainers)
            foreach (var element in items)
            {
                if (element is not Item item || counter.preCount < 1 || ColourPicture(item) != PictureName(counter)) continue;
                amount--;
                counter.preCount--;
                CollectFlight.Launch(item.GetComponentInChildren<SpriteRenderer>()?.sprite ?? PictureName(counter),
                    item.transform.position, item.transform.localScale, PictureName(counter), counter);
            }
    }

    /// <summary>The plain candy picture of the item's colour, for the kinds that carry a colour; "" for the others.</summary>
    public static string ColourPicture(Item item)
    {
        var colours = item.colorableComponent;
        if (colours is null || item.currentType is not (ItemsTypes.NONE or ItemsTypes.HORIZONTAL_STRIPED or ItemsTypes.VERTICAL_STRIPED
                or ItemsTypes.PACKAGE or ItemsTypes.MARMALADE)) return "";
        return (uint)colours.color < (uint)CandySprites.Names.Length ? CandySprites.Names[colours.color] : "";
    }

    public override void DestroyEvent(GameObject obj) { }
    public override bool IsTargetReachedSublevel() => amount < 1;
    public override bool IsTotalTargetReached() => amount < 1;
}

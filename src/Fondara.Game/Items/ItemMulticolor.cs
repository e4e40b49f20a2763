using Fondara.Engine;

namespace Fondara.Game.Items;

/// <summary>The multicolor: swapped, it sweeps a colour; explosions during play leave it standing.</summary>
public partial class ItemMulticolor : ItemKind
{
    /// <summary>Set when the swap happened on a jelly cell: every cell the sweep reaches becomes jelly.</summary>
    public bool jellySpread;

    public GameObject? lightning;

    public override void Destroy(Item item1, Item? item2)
    {
        if (item2 is not null)
        {
            item2.SmoothDestroy();
            return;
        }
        StoppedByWire();
    }
}

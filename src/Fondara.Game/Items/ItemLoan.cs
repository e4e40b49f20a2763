using Fondara.Game.Effects;

namespace Fondara.Game.Items;

/// <summary>An item as it was lent at one moment: still the same loan only while it has not gone back to the pool since.</summary>
public readonly struct ItemLoan
{
    public readonly Item item;
    public readonly int stamp;

    public ItemLoan(Item item)
    {
        this.item = item;
        stamp = item.LoanStamp;
    }

    /// <summary>The item is still out on the same loan (active, not returned and lent again).</summary>
    public bool Current => item && item.gameObject.activeInHierarchy && item.LoanStamp == stamp;
}

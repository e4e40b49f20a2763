namespace Fondara.Game.Items;

/// <summary>
/// The pairs of kinds that combine when swapped. Every other pair is an ordinary swap, kept only when it makes a
/// match; the swap and the hint search both ask here, so a hint never shows a swap the board refuses.
/// </summary>
public static class SpecialSwap
{
    public static bool HasRule(ItemsTypes a, ItemsTypes b)
    {
        if (a == ItemsTypes.MULTICOLOR) return SweepsWith(b);
        if (b == ItemsTypes.MULTICOLOR) return SweepsWith(a);
        return Combines(a) && Combines(b);
    }

    /// <summary>A multicolor sweeps with a plain candy, a special that fires, or another multicolor.</summary>
    private static bool SweepsWith(ItemsTypes partner) =>
        partner is ItemsTypes.NONE or ItemsTypes.MULTICOLOR || Combines(partner);

    private static bool Combines(ItemsTypes kind) =>
        kind is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED or ItemsTypes.PACKAGE or ItemsTypes.MARMALADE;
}

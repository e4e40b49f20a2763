using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Session;

namespace Fondara.Game.Boosters;

/// <summary>The pre-level boosters: chosen on the map, placed on plain candies when the level's boards are built.</summary>
public sealed partial class LevelBoosters
{
    /// <summary>Items each pre-level booster places; 0 means not chosen.</summary>
    public int BoostColorfullBomb;
    public int BoostPackage;
    public int BoostStriped;
    public int BoostMarmalade;

    /// <summary>Stores or clears the choice of a pre-level booster; other kinds store nothing.</summary>
    public void Choose(BoostType type, bool chosen)
    {
        switch (type)
        {
            case BoostType.Packages: BoostPackage = chosen ? 2 : 0; break;
            case BoostType.Stripes: BoostStriped = chosen ? 2 : 0; break;
            case BoostType.MulticolorCandy: BoostColorfullBomb = chosen ? 1 : 0; break;
            case BoostType.Marmalade: BoostMarmalade = chosen ? 1 : 0; break;
        }
    }

    /// <summary>Whether a pre-level booster is chosen for the next level.</summary>
    public bool IsChosen(BoostType type) => type switch
    {
        BoostType.Packages => BoostPackage > 0,
        BoostType.Stripes => BoostStriped > 0,
        BoostType.MulticolorCandy => BoostColorfullBomb > 0,
        BoostType.Marmalade => BoostMarmalade > 0,
        _ => false,
    };

    /// <summary>Clears every pre-level choice.</summary>
    public void ResetChoices()
    {
        BoostColorfullBomb = BoostPackage = BoostStriped = BoostMarmalade = 0;
    }

    /// <summary>
    /// Places the chosen pre-level boosters on random plain candies of the active board (never on preset ones),
    /// each choice once: one booster is spent only when a candy changed and one is owned.
    /// </summary>
    public void SetPreBoosts(LevelManager lm)
    {
        Place(lm, BoostType.Packages, ref BoostPackage);
        Place(lm, BoostType.MulticolorCandy, ref BoostColorfullBomb);
        Place(lm, BoostType.Stripes, ref BoostStriped);
        Place(lm, BoostType.Marmalade, ref BoostMarmalade);
    }

    private void Place(LevelManager lm, BoostType type, ref int number)
    {
        var n = number;
        number = 0;
        if (n <= 0 || BoostCount(type) < 1 || lm.fieldBoards.Count == 0) return;
        var items = lm.field.GetRandomItems(n, withoutPresets: true);
        foreach (var item in items)
        {
            item.NextType = KindOf(type);
            item.ChangeType();
        }
        if (items.Count > 0) SpendBoost(type);
    }

    /// <summary>The kind a pre-level booster gives a candy; a striped one is vertical or horizontal, half each.</summary>
    public static ItemsTypes KindOf(BoostType type) => type switch
    {
        BoostType.Packages => ItemsTypes.PACKAGE,
        BoostType.MulticolorCandy => ItemsTypes.MULTICOLOR,
        BoostType.Marmalade => ItemsTypes.MARMALADE,
        BoostType.Stripes => (ItemsTypes)Rng.Range((int)ItemsTypes.VERTICAL_STRIPED, (int)ItemsTypes.HORIZONTAL_STRIPED + 1),
        _ => ItemsTypes.NONE,
    };
}

using Fondara.Game.Boosters;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>The boosters as the session uses them, with the counts and coins they are bought with.</summary>
public interface ISessionBoosters
{
    /// <summary>No booster is armed for the next press.</summary>
    void ClearActivatedBoost();

    /// <summary>The in-level booster buttons for this level.</summary>
    void ShowInGameBoosts(LevelManager lm);

    /// <summary>Places the boosters chosen before the level.</summary>
    void SetPreBoosts(LevelManager lm);

    /// <summary>An armed area booster goes off on the pressed item's cell; true when it did (the press ends there).</summary>
    bool TryFireOnItem(LevelManager lm, Item item);

    /// <summary>How many of a booster the player owns.</summary>
    int BoostCount(BoostType type);

    /// <summary>Adds <paramref name="count"/> boosters of a kind.</summary>
    void BuyBoost(BoostType type, int count);

    /// <summary>Takes one booster away; false, and nothing changes, when none is owned.</summary>
    bool SpendBoost(BoostType type);

    /// <summary>The coin balance.</summary>
    int Gems { get; }

    /// <summary>Pays coins; false, and nothing changes, when the balance is short.</summary>
    bool SpendGems(int price);
}

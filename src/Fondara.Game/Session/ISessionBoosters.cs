using Fondara.Game.Boosters;
using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>The boosters as the session uses them; their counts are in the player's wallet (<see cref="Meta.InitScript"/>).</summary>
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
}

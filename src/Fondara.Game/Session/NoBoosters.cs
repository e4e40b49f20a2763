using Fondara.Game.Items;

namespace Fondara.Game.Session;

/// <summary>No boosters yet: nothing is armed or placed.</summary>
public sealed class NoBoosters : ISessionBoosters
{
    public void ClearActivatedBoost() { }
    public void ShowInGameBoosts(LevelManager lm) { }
    public void SetPreBoosts(LevelManager lm) { }
    public bool TryFireOnItem(LevelManager lm, Item item) => false;
}

namespace Fondara.Game.Session;

/// <summary>No hint search yet.</summary>
public sealed class NoHintSearch : IHintSearch
{
    public void CheckPossibleCombines() { }
}

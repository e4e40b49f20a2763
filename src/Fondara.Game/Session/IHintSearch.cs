namespace Fondara.Game.Session;

/// <summary>The search for a possible move, started each time play begins or resumes.</summary>
public interface IHintSearch
{
    void CheckPossibleCombines();
}

namespace Fondara.Game.Meta.Map;

/// <summary>Where the map keeps each level's best stars (0: never completed, else 1 to 3).</summary>
public interface IMapProgressManager
{
    /// <summary>The stored count of a level; 0 when it was never written.</summary>
    int LoadLevelStarsCount(int level);

    void SaveLevelStarsCount(int level, int starsCount);

    void ClearLevelProgress(int level);
}

namespace Fondara.Game.Levels;

/// <summary>Flags that outlive the reload of the game scene at the end of a level.</summary>
public static class CrosssceneData
{
    /// <summary>The map should offer the next level.</summary>
    public static bool openNextLevel;
    /// <summary>The last level was won.</summary>
    public static bool win;
}

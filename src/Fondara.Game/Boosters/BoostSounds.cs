namespace Fondara.Game.Boosters;

/// <summary>Clip names of the boosters' sounds.</summary>
public static class BoostSounds
{
    public const string click = "click";
    /// <summary>ExplodeArea goes off: a deep thump.</summary>
    public const string boostBomb = "boostBomb";
    /// <summary>Bomb goes off: a bright fizz.</summary>
    public const string boostColorReplace = "boostColorReplace";
    /// <summary>The blast of a booster reaches the candies.</summary>
    public const string destroyPackage = "destroyPackage";
}

namespace Fondara.Game.Scoring;

/// <summary>Sound names of the score and the stars.</summary>
public static class ScoreSounds
{
    /// <summary>A star of the progress bar is reached.</summary>
    public const string getStarIngr = "star";
}

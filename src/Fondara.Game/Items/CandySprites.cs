namespace Fondara.Game.Items;

/// <summary>Atlas names of the plain candies, one per colour.</summary>
public static class CandySprites
{
    public static readonly string[] Names = { "candy_0", "candy_1", "candy_2", "candy_3", "candy_4", "candy_5" };
}

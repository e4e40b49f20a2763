namespace Fondara.Game.Quests;

/// <summary>Candy colour names used by missions and quests.</summary>
public enum CandyColors
{
    Red = 0,
    Yellow = 1,
    Green = 2,
    Purple = 3,
    Blue = 4,
}

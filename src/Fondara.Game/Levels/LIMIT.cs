namespace Fondara.Game.Levels;

/// <summary>What limits a level: moves or seconds.</summary>
public enum LIMIT
{
    MOVES = 0,
    TIME = 1,
}

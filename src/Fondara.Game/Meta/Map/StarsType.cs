namespace Fondara.Game.Meta.Map;

/// <summary>How a level button shows its stars: three pictures, or one picture per count.</summary>
public enum StarsType
{
    Separated = 0,
    Solid = 1,
}

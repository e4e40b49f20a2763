namespace Fondara.Game.Matching;

/// <summary>Shape of a combine.</summary>
public enum CombineType
{
    LShape = 0,
    VShape = 1,
}

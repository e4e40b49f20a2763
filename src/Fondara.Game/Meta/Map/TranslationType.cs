namespace Fondara.Game.Meta.Map;

/// <summary>How the character changes level when one is chosen.</summary>
public enum TranslationType
{
    Teleportation = 0,
    Walk = 1,
}

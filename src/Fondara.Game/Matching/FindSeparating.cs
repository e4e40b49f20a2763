namespace Fondara.Game.Matching;

/// <summary>Accepted by the match search and not acted on.</summary>
public enum FindSeparating
{
    NONE = 0,
    HORIZONTAL = 1,
    VERTICAL = 2,
}

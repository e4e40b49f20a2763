using Fondara.Engine;

namespace Fondara.Game.Board;

/// <summary>A block kind with one template per layer; layers[0] is the bottom layer.</summary>
public class LayeredBlock : Component
{
    public Square[] layers = Array.Empty<Square>();
}

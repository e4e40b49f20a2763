using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>Put on every pool copy: the name of the template it was made from. Free while its object is inactive.</summary>
public class PoolBehaviour : Component
{
    public new string name = "";
}

using Fondara.Engine;

namespace Fondara.Game.Effects;

/// <summary>Put on every pool copy: the name of the template it was made from. Free while its object is inactive.</summary>
public class PoolBehaviour : Component
{
    public new string name = "";

    /// <summary>How many times the copy has been lent: a holder of an older number holds a copy that came back and left again.</summary>
    public int loan;
}

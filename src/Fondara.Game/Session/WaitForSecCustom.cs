using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>A wait that ends at its first check.</summary>
public class WaitForSecCustom : CustomYieldInstruction
{
    public override bool keepWaiting => false;
}

using Fondara.Game.Session;

namespace Fondara.Game.Meta;

/// <summary>One interstitial rule: every <see cref="everyLevel"/>-th entry of <see cref="gameEvent"/> in a run shows one.</summary>
public sealed class AdEvents
{
    public GameState gameEvent;
    /// <summary>The kind of advert; the policy does not read it.</summary>
    public string adType = "Interstitial";
    public int everyLevel = 1;
    /// <summary>Entries counted in this run.</summary>
    public int calls;
}

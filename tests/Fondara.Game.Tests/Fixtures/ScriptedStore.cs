using Fondara.Game.Platform;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>An app store that confirms every purchase and remembers what was bought.</summary>
public sealed class ScriptedStore : IAppStore
{
    public readonly List<string> bought = new();

    public bool IsOpen => true;

    public void Purchase(string productId, Action<bool, string> done)
    {
        bought.Add(productId);
        done(true, "Thank you!");
    }
}

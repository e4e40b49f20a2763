using Fondara.Engine;

namespace Fondara.Game.Platform;

/// <summary>The app store until purchases are built: every purchase is refused with a message saying so.</summary>
public sealed class ClosedAppStore : IAppStore
{
    public const string NotOpenYet = "The store is not open yet";

    public bool IsOpen => false;

    public void Purchase(string productId, Action<bool, string> done)
    {
        Log.Info($"ClosedAppStore.Purchase() :: simulated store: \"{productId}\" not bought, the store is not open yet");
        done(false, NotOpenYet);
    }
}

namespace Fondara.Game.Platform;

/// <summary>The app store: products bought by their store id.</summary>
public interface IAppStore
{
    /// <summary>True when purchases can be made.</summary>
    bool IsOpen { get; }

    /// <summary>Buys <paramref name="productId"/>; <paramref name="done"/> gets whether it was bought and a message for the player.</summary>
    void Purchase(string productId, Action<bool, string> done);
}

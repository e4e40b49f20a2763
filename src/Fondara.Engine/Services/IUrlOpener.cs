namespace Fondara.Engine;

/// <summary>Shows an address to the player (browser, store page). Returns false when it could not.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}

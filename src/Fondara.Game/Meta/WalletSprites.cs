namespace Fondara.Game.Meta;

/// <summary>Sprite names of the wallet's pictures: the full and empty heart and the coin.</summary>
public static class WalletSprites
{
    public const string Heart = "heart";
    public const string HeartEmpty = "heart_empty";
    public const string Coin = "coin";
}

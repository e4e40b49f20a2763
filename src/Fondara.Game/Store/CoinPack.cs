namespace Fondara.Game.Store;

/// <summary>A pack of the coin shop: the store product, the coins it grants and the price shown for it.</summary>
public sealed record CoinPack(string productId, int coins, string price);

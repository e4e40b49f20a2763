namespace Fondara.Game.Boosters;

/// <summary>One offer of the booster shop: <see cref="count"/> boosters of one kind for <see cref="GemPrices"/> coins.</summary>
public sealed record BoostProduct(BoostType boostType, string name, string description, int count, int GemPrices)
{
    /// <summary>Name of the sprite the shop shows for this product.</summary>
    public string boostIconObject => BoostSprites.Icon(boostType);
}

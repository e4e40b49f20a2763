using Fondara.Engine;
using Fondara.Game.Meta;
using Fondara.Game.Store;

namespace Fondara.Game.Boosters;

/// <summary>A fixed-price buy button: <see cref="count"/> boosters of <see cref="booster"/> for <see cref="price"/> coins.</summary>
public class BuyBoosterButton : Component
{
    public BoostType booster = BoostType.None;
    public int price;
    public int count = 1;

    /// <summary>The press; true when the boosters were bought.</summary>
    public bool Buy()
    {
        AudioManager.Play(BoostSounds.click);
        if (InitScript.Instance is not { } wallet || !wallet.SpendGems(price))
        {
            Log.Info("BuyBoosterButton.Buy() :: " + BoostShop.NotEnoughCoins + " for " + booster + "; the coin shop opens");
            GemsShop.Open();
            return false;
        }
        wallet.BuyBoost(booster, price, count);
        return true;
    }
}

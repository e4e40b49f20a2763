using Fondara.Game.Boosters;
using Fondara.Game.Meta;

namespace Fondara.Game.Tests.Fixtures;

/// <summary>The player's wallet in the running scene, for tests that give or read coins and boosters.</summary>
public static class Wallet
{
    private static InitScript Player => InitScript.Instance ?? throw new Xunit.Sdk.XunitException("no InitScript: load the game scene first");

    public static int Gems => Player.Gems;

    public static void SetGems(int coins) => Player.SetGems(coins);

    public static int Count(BoostType type) => Player.BoostCount(type);

    /// <summary>Gives <paramref name="count"/> boosters for nothing.</summary>
    public static void Add(BoostType type, int count) => Player.BuyBoost(type, 0, count);
}

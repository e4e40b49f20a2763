using Fondara.Engine;

namespace Fondara.Game.Boosters;

/// <summary>
/// The player's boosters and coins until the wallet of the player state exists: each count under its booster's
/// name ("Bomb", ...), the coins under "Gems", written to disk at every change. A count never goes below 0.
/// </summary>
public static class BoosterWallet
{
    public const string GemsKey = "Gems";
    public const string LaunchedKey = "Lauched";
    /// <summary>Coins of a first launch.</summary>
    public const int FirstLaunchGems = 20;

    private static readonly string[] keys = BuildKeys();

    /// <summary>The preference key of a booster's count: its name.</summary>
    public static string Key(BoostType type) => keys[(int)type];

    public static int Count(BoostType type) => type is >= BoostType.ExtraMoves and < BoostType.None ? Math.Max(0, PlayerPrefs.GetInt(Key(type))) : 0;

    public static void Add(BoostType type, int count)
    {
        if (type is < BoostType.ExtraMoves or >= BoostType.None || count <= 0) return;
        PlayerPrefs.SetInt(Key(type), Count(type) + count);
        PlayerPrefs.Save();
    }

    /// <summary>Takes one booster away; false, and nothing changes, when none is owned.</summary>
    public static bool Spend(BoostType type)
    {
        var owned = Count(type);
        if (owned < 1) return false;
        PlayerPrefs.SetInt(Key(type), owned - 1);
        PlayerPrefs.Save();
        return true;
    }

    public static int Gems => Math.Max(0, PlayerPrefs.GetInt(GemsKey));

    /// <summary>Pays <paramref name="price"/> coins; false, and nothing changes, when the balance is short.</summary>
    public static bool SpendGems(int price)
    {
        if (price < 0 || Gems < price) return false;
        PlayerPrefs.SetInt(GemsKey, Gems - price);
        PlayerPrefs.Save();
        return true;
    }

    /// <summary>The coins of a first launch, given once.</summary>
    public static void GiveFirstLaunchGems()
    {
        if (PlayerPrefs.GetInt(LaunchedKey) != 0) return;
        PlayerPrefs.SetInt(LaunchedKey, 1);
        PlayerPrefs.SetInt(GemsKey, Gems + FirstLaunchGems);
        PlayerPrefs.Save();
    }

    private static string[] BuildKeys()
    {
        var names = new string[(int)BoostType.None + 1];
        for (var i = 0; i < names.Length; i++) names[i] = ((BoostType)i).ToString();
        return names;
    }
}

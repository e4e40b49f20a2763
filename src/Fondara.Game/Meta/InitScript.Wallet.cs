using Fondara.Engine;
using Fondara.Game.Boosters;

namespace Fondara.Game.Meta;

/// <summary>
/// The wallet: coins under "Gems" and each booster's count under its name, written and flushed at every change.
/// Neither ever goes below 0: a spend larger than what is owned is refused and changes nothing, and the caller opens
/// the coin shop.
/// </summary>
public partial class InitScript
{
    public const string GemsKey = "Gems";
    public const string CashSound = "coins";

    private static readonly string[] boostKeys = BuildBoostKeys();

    /// <summary>Raised after every change of the coins or of a booster count.</summary>
    public static event Action? OnWalletChanged { add => S.walletChanged += value; remove => S.walletChanged -= value; }

    /// <summary>The coin balance; the stored "Gems" always mirrors it.</summary>
    public int Gems => S.gems;

    /// <summary>Coins the next <see cref="PurchaseSucceded"/> grants, set by a purchase just before it.</summary>
    public static int waitedPurchaseGems { get => S.waitedPurchaseGems; set => S.waitedPurchaseGems = Math.Max(0, value); }

    /// <summary>The preference key of a booster's count: its name.</summary>
    public static string BoostKey(BoostType type) => boostKeys[(int)type];

    public void AddGems(int count)
    {
        if (count <= 0) return;
        StoreGems(S.gems + count);
    }

    /// <summary>Pays <paramref name="count"/> coins with the cash sound; false, and nothing changes, when the balance is short.</summary>
    public bool SpendGems(int count)
    {
        if (count < 0 || count > S.gems)
        {
            Log.Info($"InitScript.SpendGems() :: {count} coins asked for, {S.gems} owned; nothing spent");
            return false;
        }
        AudioManager.Play(CashSound);
        StoreGems(S.gems - count);
        return true;
    }

    public void SetGems(int count) => StoreGems(Math.Max(0, count));

    /// <summary>A purchase went through: the cash sound and the coins it was for.</summary>
    public void PurchaseSucceded()
    {
        AudioManager.Play(CashSound);
        AddGems(S.waitedPurchaseGems);
        S.waitedPurchaseGems = 0;
    }

    /// <summary>How many of a booster the player owns.</summary>
    public int BoostCount(BoostType type) => IsBooster(type) ? Math.Max(0, PlayerPrefs.GetInt(BoostKey(type))) : 0;

    /// <summary>Adds <paramref name="count"/> boosters; the price was paid by the caller (or they are a gift).</summary>
    public void BuyBoost(BoostType type, int price, int count)
    {
        if (!IsBooster(type) || count <= 0) return;
        StoreBoost(type, BoostCount(type) + count);
    }

    /// <summary>Takes one booster away; false, and nothing changes, when none is owned.</summary>
    public bool SpendBoost(BoostType type)
    {
        var owned = BoostCount(type);
        if (owned < 1) return false;
        StoreBoost(type, owned - 1);
        return true;
    }

    private static bool IsBooster(BoostType type) => type is >= BoostType.ExtraMoves and < BoostType.None;

    /// <summary>Reads the balance; the first launch gets its coins and the sound and music on.</summary>
    private void LoadWallet()
    {
        var stored = PlayerPrefs.GetInt(GemsKey);
        if (stored < 0) Log.Warning($"InitScript.LoadWallet() :: a negative balance ({stored}) was stored; it counts as 0");
        S.gems = Math.Max(0, stored);
        if (PlayerPrefs.GetInt(LaunchedKey) != 0) return;
        S.gems = FirstGems;
        PlayerPrefs.SetInt(GemsKey, FirstGems);
        PlayerPrefs.SetInt(MusicKey, 1);
        PlayerPrefs.SetInt(SoundKey, 1);
        PlayerPrefs.SetInt(LaunchedKey, 1);
        Flush("LoadWallet");
    }

    private static void StoreGems(int gems)
    {
        S.gems = gems;
        PlayerPrefs.SetInt(GemsKey, gems);
        Flush("StoreGems");
        S.walletChanged?.Invoke();
    }

    private static void StoreBoost(BoostType type, int count)
    {
        PlayerPrefs.SetInt(BoostKey(type), count);
        Flush("StoreBoost");
        S.walletChanged?.Invoke();
    }

    private static void Flush(string what)
    {
        if (!PlayerPrefs.Save()) Log.Warning($"InitScript.{what}() :: the preferences could not be saved");
    }

    private static string[] BuildBoostKeys()
    {
        var names = new string[(int)BoostType.None + 1];
        for (var i = 0; i < names.Length; i++) names[i] = ((BoostType)i).ToString();
        return names;
    }
}

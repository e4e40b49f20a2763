/*
 * Covers the player's coins and booster counts from the first launch to purchases in the shops.
 * OnMap can fill PlayerPrefs before the scene loads, which is how a test poses as a returning
 * player. Changes go through InitScript or the shops' own buttons and are checked in the stored
 * values and on the map's coin label. The last test leaves the map aside and feeds broken JSON
 * straight to CoinPacksFile.Read.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Menus;
using Fondara.Game.Meta;
using Fondara.Game.Platform;
using Fondara.Game.Session;
using Fondara.Game.Store;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>The coins and booster counts: the first launch, spends that never go below zero, and the coin label.</summary>
public class WalletTests : GameTest
{
    /// <summary>
    /// The callback runs after the start and before the scene loads, the only moment at which
    /// stored values can still affect the launch.
    /// </summary>
    private static HeadlessHost OnMap(Action? before = null)
    {
        var host = LevelText.Start();
        before?.Invoke();
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        return host;
    }

    private static InitScript Player => InitScript.Instance!;
    private static Text TopBarCoins => GameObject.Find("LevelsMap")!.transform.FindDeep("Coins")!.gameObject.GetComponent<Text>()!;

    [Fact]
    public void A_first_launch_gives_20_coins_and_turns_sound_and_music_on_and_a_later_launch_keeps_the_balance()
    {
        OnMap();
        Assert.Equal(20, Player.Gems);
        Assert.Equal((20, 1, 1, 1), (PlayerPrefs.GetInt("Gems"), PlayerPrefs.GetInt("Music"), PlayerPrefs.GetInt("Sound"), PlayerPrefs.GetInt("Lauched")));
        Assert.True(AudioManager.Mixer.GetFloat(AudioMixer.MusicVolume, out var music) && music == 1f);

        // A second start with the "Lauched" flag already stored: the 7 coins stay and the gift of
        // 20 is not paid again. The key has to be spelled just as the game stores it.
        OnMap(() =>
        {
            PlayerPrefs.SetInt("Lauched", 1);
            PlayerPrefs.SetInt("Gems", 7);
            PlayerPrefs.SetInt("Sound", -80);
        });
        Assert.Equal(7, Player.Gems);
        Assert.True(AudioManager.Mixer.GetFloat(AudioMixer.SoundVolume, out var sound) && sound == -80f);
    }

    [Fact]
    public void A_spend_larger_than_the_balance_is_refused_and_nothing_below_zero_is_stored()
    {
        OnMap(() =>
        {
            PlayerPrefs.SetInt("Lauched", 1);
            PlayerPrefs.SetInt("Gems", -5);
        });
        // A stored -5 is read as 0, so a damaged balance does not become a debt.
        Assert.Equal(0, Player.Gems);
        Player.SetGems(10);
        Assert.False(Player.SpendGems(11));
        // A negative spend would add coins if it were simply subtracted, 10 - (-3) = 13, so it is
        // refused like one that is too large. Spending exactly the balance is allowed and leaves
        // 0.
        Assert.False(Player.SpendGems(-3));
        Assert.Equal(10, PlayerPrefs.GetInt("Gems"));
        Assert.True(Player.SpendGems(10));
        Assert.Equal(0, PlayerPrefs.GetInt("Gems"));

        Assert.False(Player.SpendBoost(BoostType.Stripes));
        Assert.Equal(0, PlayerPrefs.GetInt("Stripes"));
        // Two boosters at a price of 0, which the empty wallet can pay; spending one leaves 1
        // stored.
        Player.BuyBoost(BoostType.Stripes, 0, 2);
        Assert.True(Player.SpendBoost(BoostType.Stripes));
        Assert.Equal(1, PlayerPrefs.GetInt("Stripes"));
    }

    [Fact]
    public void The_coin_label_shows_every_change_of_the_wallet()
    {
        var host = OnMap();
        var label = TopBarCoins;
        Assert.Equal("20", label.text);
        // The step comes first because the label catches up with the wallet during a frame.
        void Shows(int coins)
        {
            host.Step();
            Assert.Equal(coins.ToString(), label.text);
            Assert.Equal(coins, Player.Gems);
        }
        Player.AddGems(5);
        Shows(25);
        Player.SpendGems(8);
        Shows(17);
        Player.SetGems(40);
        Shows(40);
        // The amount waits here until the purchase succeeds: 40 + 110 = 150. It is then reset to
        // 0, so that the same purchase cannot be paid out twice.
        InitScript.waitedPurchaseGems = 110;
        Player.PurchaseSucceded();
        Shows(150);
        Assert.Equal(0, InitScript.waitedPurchaseGems);
        // The booster shop spends through the same wallet.
        var product = BoostShop.Product(BoostType.Marmalade)!;
        BoostShop.Instance!.SetBoost(product, null);
        BoostShop.Instance.BuyBoost();
        Shows(150 - product.GemPrices);
    }

    [Fact]
    public void The_plus_beside_the_coins_opens_the_coin_shop_and_its_packs_come_from_the_authored_content()
    {
        var host = OnMap();
        Press.Button(host, GameObject.Find("LevelsMap")!, "AddCoins");
        var shop = GemsShop.Instance!;
        Assert.True(PopupButtons.IsShown(GemsShop.MenuName));
        var authored = CoinPacksFile.Read(Resources.LoadText(CoinPacksFile.FileResource));
        // Rules out an empty file, with which the comparison below would pass without proving
        // anything.
        Assert.NotEmpty(authored);
        Assert.Equal(authored, shop.packs);
    }

    [Fact]
    public void A_coin_pack_is_bought_through_the_store_and_pays_only_what_the_store_confirmed()
    {
        var host = OnMap();
        var shop = GemsShop.Instance!;
        GemsShop.Open();
        var pack = shop.packs[1];
        PopupButtons.Press(host, GemsShop.MenuName, pack.productId);
        // With the closed store still in place the press pays nothing and only leaves a message in
        // the shop.
        Assert.Equal(20, Player.Gems);
        Assert.Equal(ClosedAppStore.NotOpenYet, shop.message!.text);

        var store = new ScriptedStore();
        // Swapped in while the shop is open, so the store has to be looked up at the time of the
        // press.
        OutsideWorld.Store = store;
        PopupButtons.Press(host, GemsShop.MenuName, pack.productId);
        Assert.Equal(new[] { pack.productId }, store.bought);
        Assert.Equal(20 + pack.coins, Player.Gems);
    }

    [Theory]
    [InlineData(GemsShop.MenuName)]
    [InlineData(LifeShop.MenuName)]
    [InlineData(RewardPopup.MenuName)]
    [InlineData("BoostShop")]
    public void The_back_key_closes_the_wallet_s_popup_on_top_and_nothing_else(string popup)
    {
        var host = OnMap();
        // The life shop needs a missing life to stay open; the other popups do not depend on it.
        LifesManager.Instance!.SpendLife(1);
        PopupStack.Show(PopupButtons.Popup(popup));
        PopupButtons.WaitOpen(host, popup);
        PopupButtons.Escape(host);
        host.Step(20);
        Assert.False(PopupStack.AnyOpen);
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);
        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// Each of the first three rows breaks one field: no coins, no product id, no price. The last
    /// is cut off in the middle, so the file as a whole cannot be parsed. Each gives an empty list
    /// and a logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"packs\": [ { \"productId\": \"coins50\", \"coins\": 0, \"price\": \"$1\" } ] }", "at least one coin")]
    [InlineData("{ \"packs\": [ { \"coins\": 5, \"price\": \"$1\" } ] }", "no product id")]
    [InlineData("{ \"packs\": [ { \"productId\": \"coins50\", \"coins\": 5 } ] }", "no price")]
    [InlineData("{ \"packs\": [", "cannot be read")]
    public void A_broken_coin_pack_is_logged_and_left_out(string json, string problem)
    {
        LevelText.Start();
        ExpectError(problem);
        Assert.Empty(CoinPacksFile.Read(json));
        Assert.Contains(Log.Recent(), e => e.Level == LogLevel.Error && e.Text.Contains(problem));
    }
}

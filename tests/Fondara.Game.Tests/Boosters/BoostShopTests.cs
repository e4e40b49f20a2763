/*
 * Follows a booster purchase from the button that opens the shop to the coins and booster counts
 * it changes. Play tests click buttons where they are drawn, through the BoosterPlay helpers,
 * while the guard and fixed-price tests call the buy methods directly. Results are read from the
 * wallet, the stored preferences, the armed booster and the popups on show. The product file is
 * tested apart from play, with the authored text and with broken JSON.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Store;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using static Fondara.Game.Tests.Boosters.BoosterPlay;

namespace Fondara.Game.Tests.Boosters;

public class BoostShopTests : GameTest
{
    private static PlayGame Game(int coins)
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        Wallet.SetGems(coins);
        return game;
    }

    [Fact]
    public void A_button_at_zero_opens_the_shop_and_a_purchase_arms_the_booster()
    {
        var game = Game(coins: 50);
        var product = BoostShop.Product(BoostType.Bomb)!;
        Click(game.Host, InLevel(BoostType.Bomb));
        Assert.True(ShopOpen);
        Assert.Equal(product.name, BoostShop.Instance!.boostName!.text);
        Assert.Equal(BoostType.None, Current.ArmedType);
        PressShopButton(game.Host, "Buy");
        Assert.False(ShopOpen);
        // Reads the stored keys directly rather than through Wallet, so the test also pins the
        // names under which coins and boosters are saved.
        Assert.Equal(50 - product.GemPrices, PlayerPrefs.GetInt("Gems"));
        Assert.Equal(product.count, PlayerPrefs.GetInt("Bomb"));
        // The purchase presses the button again.
        Assert.Equal(BoostType.Bomb, Current.ArmedType);
    }

    [Fact]
    public void Too_few_coins_change_nothing_and_open_the_coin_shop()
    {
        var game = Game(coins: 1);
        Click(game.Host, InLevel(BoostType.ExplodeArea));
        PressShopButton(game.Host, "Buy");
        // A refused purchase leaves the booster shop open with its message, and the coin shop
        // opens as well.
        Assert.True(ShopOpen);
        Assert.Equal(1, Wallet.Gems);
        Assert.Equal(0, Wallet.Count(BoostType.ExplodeArea));
        Assert.Equal(BoostShop.NotEnoughCoins, BoostShop.Instance!.description!.text);
        Assert.True(PopupButtons.IsShown(GemsShop.MenuName));
    }

    [Fact]
    public void A_second_buy_press_within_half_a_second_does_nothing()
    {
        var game = Game(coins: 100);
        var shop = BoostShop.Instance!;
        var product = BoostShop.Product(BoostType.FreeMove)!;
        shop.SetBoost(product, null);
        shop.BuyBoost();
        // The shop is made active again by hand, so the second press is turned down because it
        // comes too soon and not because the shop is closed.
        shop.gameObject.SetActive(true);
        shop.BuyBoost();
        Assert.Equal(product.count, Wallet.Count(BoostType.FreeMove));
        // Runs a little past the guard time; the third press then counts, giving two purchases out
        // of three presses. The 100 coins have to cover both.
        game.Host.RunSeconds(BoostShop.BuyGuardSeconds + 0.1f);
        shop.BuyBoost();
        Assert.Equal(2 * product.count, Wallet.Count(BoostType.FreeMove));
    }

    [Fact]
    public void A_booster_without_a_product_opens_no_shop()
    {
        var game = Game(coins: 100);
        // The new array holds only nulls and ends before Bomb's own index, so a lookup finds no
        // product whether a booster's index falls inside it or past its end.
        BoostShop.Instance!.boostProducts = new BoostProduct?[(int)BoostType.Bomb];
        var icon = InLevel(BoostType.ExplodeArea);
        // The icon carries a product of its own, so it is cleared along with the shop's list.
        icon.boostProduct = null;
        Click(game.Host, icon);
        Assert.False(ShopOpen);
        Assert.Equal(BoostType.None, Current.ArmedType);
    }

    [Fact]
    public void A_shop_opened_on_the_map_closes_when_the_level_starts_and_nothing_is_bought()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        Wallet.SetGems(50);
        // The helper opens the pre-play menu on level 1 first if it is not on show; with no
        // Marmalade owned, the click leads to the shop.
        Click(host, PreLevel(host, BoostType.Marmalade));
        Assert.True(ShopOpen);
        Assert.True(Fondara.Game.Session.LevelStarter.Play(1));
        Assert.False(ShopOpen);
        Assert.Equal(50, Wallet.Gems);
        Assert.Equal(0, Wallet.Count(BoostType.Marmalade));
    }

    [Fact]
    public void The_authored_products_cover_every_booster_in_order()
    {
        var products = BoostProductsFile.Read(Resources.LoadText(BoostProductsFile.FileResource));
        // The array is indexed by the booster's enum value, and None ends the range. A new booster
        // placed before None therefore needs a product in the file, or this loop fails.
        for (var t = BoostType.ExtraMoves; t < BoostType.None; t++)
        {
            var p = products[(int)t];
            Assert.True(p is not null, $"no product for {t}");
            Assert.Equal(t, p!.boostType);
            Assert.True(p.count >= 1 && p.GemPrices > 0 && p.description.Length > 0, t.ToString());
        }
    }

    /// <summary>
    /// Each text breaks one rule: an unknown booster, a count of 0, a repeated booster, a missing
    /// name, and JSON cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("{ \"products\": [ { \"boostType\": \"Nuke\", \"name\": \"x\", \"count\": 1, \"price\": 1 } ] }", "unknown booster")]
    [InlineData("{ \"products\": [ { \"boostType\": \"Bomb\", \"name\": \"x\", \"count\": 0, \"price\": 1 } ] }", "at least one")]
    [InlineData("{ \"products\": [ { \"boostType\": \"Bomb\", \"name\": \"x\", \"count\": 1, \"price\": 1 }, { \"boostType\": \"Bomb\", \"name\": \"y\", \"count\": 1, \"price\": 1 } ] }", "listed twice")]
    [InlineData("{ \"products\": [ { \"boostType\": \"Bomb\", \"count\": 1, \"price\": 1 } ] }", "no name")]
    [InlineData("{ \"products\": [ ", "cannot be read")]
    public void A_broken_product_is_logged_and_left_out(string json, string problem)
    {
        LevelText.Start();
        // The error is announced before the read that logs it.
        ExpectError(problem);
        var products = BoostProductsFile.Read(json);
        Assert.True(Log.Recent().Any(e => e.Level == LogLevel.Error && e.Text.Contains(problem)), "no error naming " + problem);
        // A repeated booster keeps one of its two entries; in the other cases nothing remains, and
        // even unreadable JSON gives an empty result instead of an exception.
        Assert.Equal(problem == "listed twice" ? 1 : 0, products.Count(p => p is not null));
    }

    [Fact]
    public void A_fixed_price_button_buys_only_with_enough_coins_and_opens_the_coin_shop_when_short()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        // With 15 coins and a price of 10, the first purchase leaves 5 and adds 2 boosters. The
        // second is 5 coins short, so it returns false, changes neither number and opens the coin
        // shop.
        Wallet.SetGems(15);
        var button = new GameObject("Buy").AddComponent<BuyBoosterButton>();
        button.booster = BoostType.Marmalade;
        button.price = 10;
        button.count = 2;
        Assert.True(button.Buy());
        Assert.False(PopupButtons.IsShown(GemsShop.MenuName));
        Assert.False(button.Buy());
        Assert.True(PopupButtons.IsShown(GemsShop.MenuName));
        Assert.Equal(5, Wallet.Gems);
        Assert.Equal(2, Wallet.Count(BoostType.Marmalade));
    }
}

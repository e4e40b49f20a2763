/*
 * Follows the count of lives through spending, the 900 second refill, the life shop, level starts
 * and wins, and leaving the game. OnMap prepares stored lives, a manual clock and a notification
 * centre before the scene loads, and the tests then work through LifesManager, LevelStarter or the
 * popup buttons. Time passes by stepping the host, with 60 steps to a second. Results are read
 * from the manager, the wallet, the labels on screen, PlayerPrefs and the pending notifications.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Meta;
using Fondara.Game.Platform;
using Fondara.Game.Session;
using Fondara.Game.Store;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Meta;

/// <summary>Spending, regaining and buying lives, and what is left behind when the game is left.</summary>
public class LivesTests : GameTest
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lives are stored before the scene loads because the manager takes its count from
    /// PlayerPrefs at that point. The coins are set afterwards, which replaces whatever balance the
    /// launch gave; without an argument a test starts with none.
    /// </summary>
    private static HeadlessHost OnMap(int lifes = LifesManager.MaxLifes, int coins = 0)
    {
        var host = LevelText.Start();
        Clock.Source = new ManualClock(Now);
        OutsideWorld.Notifications = new FileNotificationCentre(null);
        PlayerPrefs.SetInt(LifesManager.LifesKey, lifes);
        LevelText.UseLevels(LevelText.SmallLevel(1));
        LevelText.LoadScene(host);
        Wallet.SetGems(coins);
        return host;
    }

    private static LifesManager Lives => LifesManager.Instance!;
    private static string Countdown => GameObject.Find("LevelsMap")!.transform.FindDeep("Countdown")!.gameObject.GetComponent<Text>()!.text;
    private static bool LifeShopOpen => PopupButtons.IsShown(LifeShop.MenuName);
    private static bool CoinShopOpen => PopupButtons.IsShown(GemsShop.MenuName);

    [Fact]
    public void A_life_spent_from_a_full_set_comes_back_after_900_seconds_of_real_time_even_with_the_game_stopped()
    {
        var host = OnMap();
        Assert.Equal(LIFESAddCounter.FULL, Countdown);
        Lives.SpendLife(1);
        host.Step();
        Assert.Equal("15:00", Countdown);
        Time.timeScale = 0f;
        // 61 seconds of steps at a time scale of 0: 900 - 61 = 839 s, shown as 13:59. A countdown
        // on scaled time would still read 15:00.
        host.Step(60 * 61);
        Assert.Equal("13:59", Countdown);
        // The life shop shows the same countdown.
        Assert.True(LifeShop.Open());
        host.Step();
        Assert.Equal("13:59", LifeShop.Instance!.transform.FindDeep("Countdown")!.gameObject.GetComponent<Text>()!.text);
        // The remaining 839 seconds complete the period, so the spent life is back and the label
        // returns to FULL.
        host.Step(60 * (900 - 61));
        Assert.Equal(LifesManager.MaxLifes, Lives.Lifes);
        Assert.Equal(LIFESAddCounter.FULL, Countdown);
    }

    [Fact]
    public void The_timer_starts_a_whole_period_when_a_full_set_drops_below_the_maximum()
    {
        var host = OnMap(coins: 100);
        Lives.SpendLife(1);
        // 500 of the 900 seconds pass, leaving about 400. Filling the set has to discard that
        // remainder, or the next life spent would come back after 400 seconds instead of 900.
        host.Step(60 * 500);
        Assert.InRange(Lives.LastLifeTimer, 399f, 401f);
        Lives.RestoreLifes();
        Lives.SpendLife(1);
        // Compared exactly, which works because no frame has run since the life was spent.
        Assert.Equal(900f, Lives.LastLifeTimer);
    }

    [Fact]
    public void With_no_life_the_life_shop_opens_and_nothing_is_spent()
    {
        OnMap(lifes: 0, coins: 30);
        Assert.False(LevelStarter.Play(1));
        Assert.True(LifeShopOpen);
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);
        // The 30 coins would pay for lives, yet neither count changes: opening the shop buys
        // nothing by itself.
        Assert.Equal((0, 30), (Lives.Lifes, Wallet.Gems));
    }

    /// <summary>
    /// With the period on, even 0 lives start a level and the count stays put. With it off, the
    /// same call takes one, 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 2)]
    public void During_an_unlimited_lives_period_a_level_starts_without_spending_a_life(bool unlimited, int lifes, int lifesAfter)
    {
        OnMap(lifes: lifes, coins: 30);
        LifesManager.UnlimitedLives = () => unlimited;
        Assert.True(LevelStarter.Play(1));
        Assert.False(LifeShopOpen);
        Assert.Equal(lifesAfter, Lives.Lifes);
    }

    /// <summary>
    /// The rows fix the prices: a refill costs 20 - 8 = 12 and one life 20 - 16 = 4. The refused
    /// rows hold 11 and 3 coins, one short each, and there the life shop stays open along with the
    /// coin shop, whereas a purchase closes it.
    /// </summary>
    [Theory]
    [InlineData("Refill", 3, 20, 5, 8, false)]
    [InlineData("Refill", 3, 11, 3, 11, true)]
    [InlineData("BuyOne", 3, 20, 4, 16, false)]
    [InlineData("BuyOne", 0, 3, 0, 3, true)]
    public void The_life_shop_sells_lives_for_coins_and_opens_the_coin_shop_when_they_are_short(string button, int lifes, int coins, int lifesAfter, int coinsAfter, bool coinShop)
    {
        var host = OnMap(lifes, coins);
        Assert.True(LifeShop.Open());
        var shop = LifeShop.Instance!;
        Assert.Equal(lifes, shop.hearts.Count(h => h.sprite == WalletSprites.Heart));
        PopupButtons.Press(host, LifeShop.MenuName, button);
        Assert.Equal((lifesAfter, coinsAfter), (Lives.Lifes, Wallet.Gems));
        Assert.Equal(coinShop, CoinShopOpen);
        Assert.Equal(coinShop, LifeShopOpen);
    }

    [Fact]
    public void An_open_life_shop_follows_the_lives_and_closes_when_the_set_fills_charging_nothing()
    {
        var host = OnMap(lifes: 3, coins: 20);
        Assert.True(LifeShop.Open());
        host.Step(30);
        var shop = LifeShop.Instance!;
        Lives.AddLife(1);
        // No step runs between AddLife and this check, so the hearts have to change within the
        // call itself.
        Assert.Equal(4, shop.hearts.Count(h => h.sprite == WalletSprites.Heart));
        Lives.AddLife(1);
        // The second added life has just filled the set, 3 + 2 = 5, and no frame has run since. A
        // refill asked for at that moment must take no coins; the 30 steps then give the shop time
        // to close.
        shop.BuyRefill();
        host.Step(30);
        Assert.False(LifeShopOpen);
        Assert.Equal((5, 20), (Lives.Lifes, Wallet.Gems));
    }

    [Fact]
    public void The_buy_one_price_is_the_shop_s_data_not_the_text_on_its_button()
    {
        var host = OnMap(lifes: 2, coins: 20);
        var shop = LifeShop.Instance!;
        LifeShop.Open();
        var price = shop.transform.FindDeep("BuyOne")!.FindDeep("Label")!.gameObject.GetComponent<Text>()!;
        Assert.Contains(shop.CostOfOne + " coins", price.text);
        // The label now claims a price of 1, so a purchase that read its text would leave 19 coins
        // instead of 20 - CostOfOne.
        price.text = "One life: 1 coins";
        PopupButtons.Press(host, LifeShop.MenuName, "BuyOne");
        Assert.Equal((3, 20 - shop.CostOfOne), (Lives.Lifes, Wallet.Gems));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    public void The_heart_on_the_map_opens_the_life_shop_only_while_a_life_is_missing(int lifes, bool opens)
    {
        var host = OnMap(lifes);
        Press.Button(host, GameObject.Find("LevelsMap")!, "Lives");
        Assert.Equal(opens, LifeShopOpen);
    }

    [Fact]
    public void A_won_level_gives_back_its_life()
    {
        var host = OnMap();
        Assert.True(LevelStarter.Play(1));
        // Starting the level takes the life at once, 5 to 4; the win has to bring it back to 5.
        Assert.Equal(LifesManager.MaxLifes - 1, Lives.Lifes);
        LevelText.UntilPlaying(host);
        LevelManager.THIS.DebugWin();
        host.RunUntil(() => LevelManager.THIS.GameStatus == GameState.Win, 60f, "the win");
        Assert.Equal(LifesManager.MaxLifes, Lives.Lifes);
    }

    [Theory]
    // Three lives and 300 s to go: the set is full in 300 + 900 s.
    [InlineData(3, 1200, false)]
    [InlineData(3, 1200, true)]
    // A full set schedules nothing.
    [InlineData(5, -1, false)]
    public void Leaving_the_game_stores_the_moment_and_schedules_the_full_set_notification_when_lives_are_missing(int lifes, int fullInSeconds, bool focusLost)
    {
        var host = OnMap(LifesManager.MaxLifes);
        var centre = OutsideWorld.Notifications;
        // An older notification is already waiting. Leaving must remove it in each case, so that a
        // full set leaves nothing pending and a missing life leaves exactly one entry.
        centre.Schedule(new LocalNotification("GameChannel", "old", "old", Now.AddHours(5)));
        if (lifes < LifesManager.MaxLifes)
        {
            // Spending 2 lives starts a 900 second period and 600 seconds of steps leave 300. With
            // one more whole period for the second life, that makes the 1200 in the rows.
            Lives.SpendLife(LifesManager.MaxLifes - lifes);
            host.Step(60 * 600);
        }
        var leftAt = Clock.UtcNow.AddSeconds(-1);
        // What the window does when it loses focus (or is minimised), or when it is closed.
        if (focusLost) Application.RaiseFocusChanged(false);
        else host.Host.Quit();
        // RoundtripKind keeps a UTC text in UTC. Without it the parsed time would be turned into
        // local time, and the comparison, which ignores the kind, would be off by the zone's
        // offset.
        Assert.True(DateTime.Parse(PlayerPrefs.GetString(LifesManager.DateKey), null, System.Globalization.DateTimeStyles.RoundtripKind) >= leftAt);
        Assert.Equal(lifes, PlayerPrefs.GetInt(LifesManager.LifesKey));
        if (fullInSeconds < 0)
        {
            Assert.Empty(centre.Pending);
            return;
        }
        var pending = Assert.Single(centre.Pending);
        Assert.Equal((LifesManager.LIFES_NOTIFICATION_TITTLE, LifesManager.LIFES_NOTIFICATION_BODY, "GameChannel"), (pending.Title, pending.Body, pending.Channel));
        Assert.Equal(Clock.UtcNow.AddSeconds(fullInSeconds), pending.FireAtUtc, TimeSpan.FromSeconds(1.5));
        // Only a window that lost focus can come back to the front; after Quit there is nothing
        // more to check.
        if (!focusLost) return;
        // Back in front: the game shows the lives itself.
        Application.RaiseFocusChanged(true);
        Assert.Empty(centre.Pending);
    }

    [Fact]
    public void A_notification_due_while_the_game_was_away_is_shown_as_a_banner()
    {
        var host = OnMap();
        // Due 30 seconds before the clock's present, so it counts as missed while away. The 70
        // steps give the banner a little over a second to appear, and showing it must also take it
        // off the schedule.
        OutsideWorld.Notifications.Schedule(new LocalNotification("GameChannel", LifesManager.LIFES_NOTIFICATION_TITTLE, LifesManager.LIFES_NOTIFICATION_BODY, Now.AddSeconds(-30)));
        host.Step(70);
        var banner = GameObject.Find("NotificationBanner")!.transform.FindDeep("Panel")!.gameObject;
        Assert.True(banner.activeSelf);
        Assert.Empty(OutsideWorld.Notifications.Pending);
    }
}

/*
 * Checks the boosters used inside a level, from the press on a button to the change on the board
 * and in the wallet. Most tests build a quiet board, add boosters to the wallet, click the
 * in-level button and then tap or swap a cell. An armed booster shows in Current.ArmedType and
 * leaves the wallet only when it is used, so the tests compare the two at each stage. The level is
 * reached through PlayGame.Lm, and the candies destroyed are counted in a static field that Game
 * resets.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using static Fondara.Game.Tests.Boosters.BoosterPlay;

namespace Fondara.Game.Tests.Boosters;

public class InLevelBoosterTests : GameTest
{
    private static int destroyed;

    /// <summary>
    /// The count is zeroed and the handler added after the level is built, so only what the test
    /// itself destroys is counted.
    /// </summary>
    private static PlayGame Game(bool time = false, int limit = 20)
    {
        var game = LevelText.Game(PlayGame.Quiet(6, 6), limit: limit, time: time);
        destroyed = 0;
        ItemSimple.OnDestruciton += _ => destroyed++;
        return game;
    }

    /// <summary>
    /// Arming a booster locks the other icons, so this shows that the lock was lifted for the whole
    /// row and not just for the booster in use.
    /// </summary>
    private static void AssertAllUnlocked()
    {
        foreach (var icon in Current.InGameBoosts) Assert.False(icon.IsLocked(), $"{icon.type} stays locked");
    }

    /// <summary>
    /// Each level starts with 20 moves. ExtraMoves adds five (20 + 5 = 25), while the others leave
    /// the limit alone, the swap made under FreeMove included. Bomb takes at least the pressed
    /// candy and ExplodeArea at least nine.
    /// </summary>
    [Theory]
    // What using each booster does to the level: moves left, candies destroyed, whether (2,2) kept its colour.
    [InlineData(BoostType.ExtraMoves, 25, 0)]
    [InlineData(BoostType.Bomb, 20, 1)]
    [InlineData(BoostType.ExplodeArea, 20, 9)]
    [InlineData(BoostType.FreeMove, 20, 0)]
    public void A_booster_armed_and_used_is_spent_once(BoostType type, int limitAfter, int candiesDestroyed)
    {
        var game = Game();
        Wallet.Add(type, 1);
        Click(game.Host, InLevel(type));
        // ExtraMoves needs no target and works on the click itself, so there is no armed state to
        // look at. The others must be armed, with the other icons locked and the wallet still at
        // 1, because arming alone spends nothing.
        if (type != BoostType.ExtraMoves)
        {
            Assert.Equal(type, Current.ArmedType);
            foreach (var icon in Current.InGameBoosts) Assert.Equal(icon.type != type, icon.IsLocked());
            Assert.Equal(1, Wallet.Count(type));
        }
        if (type is BoostType.Bomb or BoostType.ExplodeArea) Tap(game, 2, 2);
        if (type == BoostType.FreeMove)
        {
            var moved = game.ItemAt(2, 2);
            // The quiet board lines up nothing: the swap stays only because it is free.
            game.Swap(2, 2, 1, 0);
            // The swap is given as a cell and an offset: (2,2) moved by (1,0) puts the candy at
            // (3,2). Had the swap been undone, it would be back at (2,2).
            Assert.Same(moved, game.ItemAt(3, 2));
        }
        // The falls and refills must end before anything is counted. The upper bound of 36 below
        // is the 6 by 6 cells of the board.
        game.RunUntilStill();
        Assert.Equal(limitAfter, PlayGame.Lm.levelData.limit);
        // Candies falling into the gaps may line up more.
        if (candiesDestroyed == 0) Assert.Equal(0, destroyed);
        else Assert.InRange(destroyed, candiesDestroyed, 36);
        Assert.Equal(0, Wallet.Count(type));
        // The count is also kept in PlayerPrefs under the name of the booster type, and must reach
        // zero there as well as in the wallet.
        Assert.Equal(0, PlayerPrefs.GetInt(type.ToString()));
        Assert.Equal(BoostType.None, Current.ArmedType);
        Assert.False(PlayGame.Lm.DragBlocked);
        AssertAllUnlocked();
        Assert.True(InLevel(type).plus!.activeSelf, "an empty booster shows its plus");
    }

    [Theory]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.ExplodeArea)]
    [InlineData(BoostType.FreeMove)]
    public void A_booster_pressed_again_is_disarmed_and_not_spent(BoostType type)
    {
        var game = Game();
        // Two are owned, so a wrong spend would show as 1 and not be confused with an empty
        // wallet.
        Wallet.Add(type, 2);
        Click(game.Host, InLevel(type));
        Click(game.Host, InLevel(type));
        Assert.Equal(BoostType.None, Current.ArmedType);
        AssertAllUnlocked();
        // The next press is an ordinary one: nothing goes off, and a swap that forms nothing goes back.
        Tap(game, 2, 2);
        var item = game.ItemAt(2, 2);
        // With FreeMove this is the telling step: were it still armed, the swap would stay
        // although it lines up nothing.
        game.Swap(2, 2, 1, 0);
        Assert.Same(item, game.ItemAt(2, 2));
        Assert.Equal(0, destroyed);
        Assert.Equal(2, Wallet.Count(type));
    }

    [Fact]
    public void Extra_moves_on_a_time_level_add_thirty_seconds()
    {
        var game = Game(time: true, limit: 60);
        Wallet.Add(BoostType.ExtraMoves, 1);
        // The limit is read just before the click and not taken to be 60, so time that has already
        // run off cannot upset the sum.
        var before = PlayGame.Lm.levelData.limit;
        Click(game.Host, InLevel(BoostType.ExtraMoves));
        Assert.Equal(before + 30, PlayGame.Lm.levelData.limit);
        Assert.Equal(0, Wallet.Count(BoostType.ExtraMoves));
    }

    [Fact]
    public void A_booster_pressed_while_the_board_is_busy_waits_for_the_turn_to_close()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        Wallet.Add(BoostType.Bomb, 1);
        Wallet.Add(BoostType.ExplodeArea, 1);
        // This swap makes a match, and without settling the turn is still running. That is what
        // blocks dragging and makes the button wait.
        game.Swap(1, 1, -1, 0, settle: false);
        Assert.True(PlayGame.Lm.DragBlocked);
        Click(game.Host, InLevel(BoostType.Bomb));
        // A waiting booster is not armed yet: only checkOn marks it, and ArmedType stays None
        // until the turn closes.
        Assert.Equal(BoostType.None, Current.ArmedType);
        Assert.True(InLevel(BoostType.Bomb).checkOn);
        // The last button pressed is the one that waits.
        Click(game.Host, InLevel(BoostType.ExplodeArea));
        Assert.False(InLevel(BoostType.Bomb).checkOn);
        game.RunUntilStill();
        // Closing the turn arms the booster that waited last. Neither count drops, since waiting
        // and arming spend nothing.
        Assert.Equal(BoostType.ExplodeArea, Current.ArmedType);
        Assert.Equal(1, Wallet.Count(BoostType.ExplodeArea));
        Assert.Equal(1, Wallet.Count(BoostType.Bomb));
    }

    [Fact]
    public void A_waiting_booster_pressed_again_is_cleared()
    {
        var game = LevelText.Game(PlayGame.SwapLeftMatches);
        Wallet.Add(BoostType.ExtraMoves, 1);
        game.Swap(1, 1, -1, 0, settle: false);
        Click(game.Host, InLevel(BoostType.ExtraMoves));
        Click(game.Host, InLevel(BoostType.ExtraMoves));
        game.RunUntilStill();
        // The matching swap costs one move, 20 - 1 = 19. Had the waiting booster gone off when the
        // turn closed, the limit would be 24.
        Assert.Equal(19, PlayGame.Lm.levelData.limit);
        Assert.Equal(1, Wallet.Count(BoostType.ExtraMoves));
    }

    [Fact]
    public void An_armed_bomb_pressed_on_an_ingredient_is_an_ordinary_press_and_stays_armed()
    {
        var game = Game();
        Wallet.Add(BoostType.Bomb, 1);
        Click(game.Host, InLevel(BoostType.Bomb));
        // The type is changed on the candy in place once the bomb is armed, so the press meets an
        // ingredient in a cell that is otherwise ordinary.
        game.ItemAt(2, 2).currentType = ItemsTypes.INGREDIENT;
        Tap(game, 2, 2);
        game.RunUntilStill();
        Assert.Equal(BoostType.Bomb, Current.ArmedType);
        Assert.Equal(0, destroyed);
        Assert.Equal(1, Wallet.Count(BoostType.Bomb));
    }

    [Theory]
    [InlineData(BoostType.Bomb, true)]
    [InlineData(BoostType.ExplodeArea, true)]
    [InlineData(BoostType.Bomb, false)]
    public void A_blast_whose_effect_stops_early_still_opens_input(BoostType type, bool removed)
    {
        var game = Game();
        Wallet.Add(type, 1);
        Click(game.Host, InLevel(type));
        // The board is not run on after the click, so the blast object is still there to be found.
        // Single also fails if there is more than one.
        game.Host.Click(game.Pos(2, 2));
        var blast = Component.FindObjectsOfType<BoostAnimation>().Single();
        // The effect is cut off in two ways, its object destroyed or only switched off. In both
        // the turn must still close and dragging open again.
        if (removed) Component.Destroy(blast.gameObject);
        else blast.gameObject.SetActive(false);
        game.RunUntilStill();
        Assert.False(PlayGame.Lm.DragBlocked);
        // Only a lower bound holds, because candies that fall afterwards may line up and go too.
        Assert.True(destroyed >= 1);
        Assert.Equal(0, Wallet.Count(type));
    }

    [Theory]
    // Under the caged candy, and on it (the cage takes the hit).
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    public void A_bomb_by_a_caged_candy_closes_one_turn(int col, int row)
    {
        // The cage keeps its candy: nothing refills the bombed cell, so the blast's turn has nothing to wait for.
        var game = LevelText.Game(new[]
        {
            "o*#0 o+w*#1 o*#2",
            "o#1  o#2    o#0",
            "o#2  o#0    o#1",
        });
        var lm = PlayGame.Lm;
        // Read before the bomb is used, so the difference at the end counts the turns closed by
        // this blast alone.
        var turns = lm.turnsClosed;
        Wallet.Add(BoostType.Bomb, 1);
        Click(game.Host, InLevel(BoostType.Bomb));
        Tap(game, col, row);
        game.RunUntilStill();
        // Past every delayed part of the blast: no turn closes after it.
        game.Host.RunSeconds(BoostAnimation.FallbackSeconds);
        Assert.True(PlayGame.IsStill());
        // Exactly one more: no change would mean the turn never closed, and two that a late part
        // of the blast closed it again.
        Assert.Equal(turns + 1, lm.turnsClosed);
    }

    [Fact]
    public void An_armed_booster_is_cleared_unspent_when_the_level_ends()
    {
        var game = Game(limit: 1);
        Wallet.Add(BoostType.Bomb, 1);
        Wallet.Add(BoostType.FreeMove, 1);
        Click(game.Host, InLevel(BoostType.FreeMove));
        // The swap uses up FreeMove before the bomb is armed, so the end of the level finds one
        // booster spent and one only armed.
        game.Swap(2, 2, 1, 0);
        Click(game.Host, InLevel(BoostType.Bomb));
        // The moves are set to zero by hand and the check is called directly, which ends the level
        // without a turn that could use the bomb.
        PlayGame.Lm.levelData.limit = 0;
        PlayGame.Lm.CheckWinLose();
        game.Host.RunUntil(() => PopupButtons.IsShown("MenuFailed"), 30f, "the failed popup");
        PopupButtons.Press(game.Host, "MenuFailed", "Map");
        // The scene is loaded again; its controller enters Map on its first frame.
        game.Host.Step(3);
        Assert.Equal(GameState.Map, PlayGame.Lm.GameStatus);
        Assert.Equal(BoostType.None, Current.ArmedType);
        Assert.Equal(1, Wallet.Count(BoostType.Bomb));
        // The bomb is kept because it was never used. FreeMove stays at zero, since leaving the
        // level gives back nothing that was spent.
        Assert.Equal(0, Wallet.Count(BoostType.FreeMove));
    }

    [Theory]
    [InlineData(BoostType.ExtraMoves)]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.FreeMove)]
    public void In_level_boosters_do_nothing_on_the_map(BoostType type)
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.SmallLevel(1));
        var lm = LevelText.LoadScene(host);
        // Loads the level's data while the game stays on the map, so there is a limit that
        // ExtraMoves could wrongly raise.
        lm.LoadLevel(1);
        Wallet.Add(type, 1);
        var limit = lm.levelData.limit;
        // Activated directly on the icon. The press must neither arm nor spend the booster, nor
        // open the shop.
        InLevel(type).ActivateBoost();
        Assert.Equal(BoostType.None, Current.ArmedType);
        Assert.Equal(limit, lm.levelData.limit);
        Assert.Equal(1, Wallet.Count(type));
        Assert.False(BoostShop.Instance!.IsOpen);
    }
}

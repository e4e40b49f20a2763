/*
 * Checks when a marmalade launches flights, which cells they pick, what they carry and how they
 * hold the turn open. Tests build their board through Rows and Game, then either make the swap at
 * (2,5) or create a flight directly on the marmalade. MarmaladeAnimation.InAir, a count shared by
 * all flights, tells when they have launched and landed, so the tests poll it frame by frame. The
 * swap is made with settle: false, since otherwise the flights could be over before a test gets to
 * look at them.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>
/// A marmalade's flights on a 6 × 6 board whose colours never line up: the red marmalade stands at (0,5) with a red
/// at (1,5), and swapping (2,5) right brings the red of (3,5) beside them, so the marmalade goes off in a match.
/// </summary>
public class MarmaladeFlightTests : GameTest
{
    private const int Size = 6;

    /// <summary>
    /// This and the next constant are bare JSON members without enclosing braces, because they are
    /// passed as the target text of a level.
    /// </summary>
    private const string Ingredient = "\"target\": \"Ingredients\", \"counters\": [ { \"template\": \"Ingredient_0\", \"picture\": \"ingredient_0\", \"count\": 1 } ]";
    private const string Jelly = "\"target\": \"JellyBlock\", \"counters\": [ { \"template\": \"Blocks/JellyBlock\", \"picture\": \"JellyBlock\", \"count\": 1 } ]";

    /// <summary>The board's cell codes, with <paramref name="changes"/> ("col,row=code") written over them.</summary>
    private static string[] Rows(bool allJelly, params string[] changes)
    {
        // The layers are written in a fixed order: quiet board, bottom row, jelly, single changes.
        // Changes come last so that "5,1=o#2" can leave one cell without jelly on a board that is
        // otherwise all jelly. The jelly step replaces just the first character of a code, so
        // "o#M0" becomes "j#M0" and any entry mark or special is kept.
        var rows = PlayGame.Quiet(Size, Size);
        var cells = rows.Select(r => r.Split(' ')).ToArray();
        string[] bottom = { "o#M0", "o#0", "o#1", "o#0", "o#2", "o#3" };
        for (var c = 0; c < Size; c++) cells[Size - 1][c] = bottom[c];
        if (allJelly)
            foreach (var row in cells)
                for (var c = 0; c < Size; c++) row[c] = "j" + row[c][1..];
        foreach (var change in changes)
        {
            // "5,1=o+w#2" splits into column 5, row 1 and the code "o+w#2"; the array is indexed
            // row first, so it lands in cells[1][5].
            var (at, code) = (change.Split('=')[0].Split(','), change.Split('=')[1]);
            cells[int.Parse(at[1])][int.Parse(at[0])] = code;
        }
        return cells.Select(r => string.Join(" ", r)).ToArray();
    }

    private static PlayGame Game(string[] rows, string target = LevelText.StarsTarget, string board = "") =>
        LevelText.GameOf(7, 1, LevelText.Level(1, new[] { LevelText.Field(rows, board) }, limit: 20, target: target, star3: LevelText.UnreachedStar));

    /// <summary>Makes the move that sets the marmalade off and steps until its flights are back, noting the cell each one first flew to.</summary>
    private static List<(int col, int row)> FlyAndNoteTargets(PlayGame game)
    {
        // Keyed by flight, so a flight that later turns to another target keeps the cell noted
        // first. A flight is noted once it is flying and its target stands on a cell, and the wait
        // ends when ItemMarmalade.Flights of them are noted.
        var noted = new Dictionary<MarmaladeAnimation, (int, int)>();
        game.Swap(2, 5, 1, 0, settle: false);
        game.Host.RunUntil(() =>
        {
            foreach (var flight in Component.FindObjectsOfType<MarmaladeAnimation>())
                if (flight.Flying && !noted.ContainsKey(flight) && flight.targetItem?.square is { } cell) noted[flight] = (cell.col, cell.row);
            return noted.Count == ItemMarmalade.Flights;
        }, 10f, "both flights to take off");
        game.RunUntilStill();
        return noted.Values.ToList();
    }

    /// <summary>
    /// The chosen cell must be among the targets of the two flights, and the passed one must be the
    /// target of neither; null leaves that second check out. In the first three rows (0,1) holds a
    /// priority-list cell as the tempting loser. The last row gives the marmalade at (0,5) its own
    /// list through a board field, which starts with a comma because it is appended to other
    /// fields.
    /// </summary>
    public static TheoryData<string, string[], string, string, (int, int), (int, int)?> Preferences => new()
    {
        // what the board offers, its rows, target, board fields, a cell a flight must go for, a cell passed over
        { "a caged candy before the cells of the priority list", Rows(false, "5,1=o+w#2", "0,1=s#2"), LevelText.StarsTarget, "", (5, 1), (0, 1) },
        { "the candy under an ingredient before the priority list", Rows(false, "5,0=o*#I0", "0,1=s#2"), Ingredient, "", (5, 1), (0, 1) },
        { "cells of the block target before the priority list", Rows(false, "5,1=j#2", "5,2=j#4", "0,1=s#2"), Jelly, "", (5, 1), (0, 1) },
        { "a cell of the priority list before any other", Rows(false, "5,1=s#2"), LevelText.StarsTarget, "", (5, 1), null },
        { "from a jelly cell, the one cell without jelly", Rows(true, "5,1=o#2"), Jelly, "", (5, 1), null },
        { "the preset's own cells before everything", Rows(false, "5,1=o+w#2"), LevelText.StarsTarget,
            ", \"marmaladeTargets\": [ { \"at\": [0, 5], \"cells\": [[5, 0], [4, 0]] } ]", (5, 0), (5, 1) },
    };

    [Theory]
    [MemberData(nameof(Preferences))]
    public void A_flight_chooses_its_target_by_the_order_of_preferences(string offer, string[] rows, string target, string board, (int, int) chosen, (int, int)? passed)
    {
        var game = Game(rows, target, board);
        var targets = FlyAndNoteTargets(game);
        Assert.True(targets.Contains(chosen), $"{offer}: the flights went for {string.Join(" ", targets)}, not {chosen}");
        if (passed is { } p) Assert.DoesNotContain(p, targets);
        Assert.Equal(0, MarmaladeAnimation.InAir);
    }

    [Fact]
    public void A_flight_from_a_jelly_cell_turns_its_target_cell_into_jelly()
    {
        var game = Game(Rows(true, "5,1=o#2"), Jelly);
        FlyAndNoteTargets(game);
        // (5,1) was the one cell without jelly, and a flight from a jelly cell goes for it, so
        // jelly found here was brought by the flight.
        Assert.True(game.Cell(5, 1).IsTypeExist(SquareTypes.JellyBlock));
    }

    [Fact]
    public void The_turn_stays_open_while_a_flight_is_in_the_air_and_closes_once_every_flight_has_landed()
    {
        var game = Game(Rows(false));
        var lm = PlayGame.Lm;
        game.Swap(2, 5, 1, 0, settle: false);
        var framesInAir = 0;
        game.Host.RunUntil(() =>
        {
            // Zero in the air has two meanings here: before the launch framesInAir is still 0 and
            // the wait goes on, while after the landing it is positive and the wait ends.
            if (MarmaladeAnimation.InAir == 0) return framesInAir > 0;
            framesInAir++;
            Assert.True(lm.findMatchesStarted, "the turn closed with a flight in the air");
            Assert.True(lm.field.DestroyingItemsExist());
            return false;
        }, 10f, "the flights to land");
        // The wobble and the flight together last well over a second.
        Assert.True(framesInAir > 60, $"the flights were in the air for {framesInAir} frames only");
        game.RunUntilStill();
        Assert.False(lm.findMatchesStarted);
    }

    [Fact]
    public void A_flight_whose_target_is_destroyed_meanwhile_turns_to_another_one()
    {
        var game = Game(Rows(false));
        game.Swap(2, 5, 1, 0, settle: false);
        MarmaladeAnimation? flight = null;
        game.Host.RunUntil(() => (flight = Component.FindObjectsOfType<MarmaladeAnimation>().FirstOrDefault(f => f.Flying)) is not null, 10f, "a flight to take off");
        var first = flight!.targetItem!;
        first.DestroyItem(true);
        // Stops either on a new target or when the flight's object is switched off. The assertion
        // that follows tells the two apart, so a flight that gives up fails with its own message
        // and not as a timeout.
        game.Host.RunUntil(() => flight.targetItem is { } t && !ReferenceEquals(t, first) || !flight.gameObject.activeSelf, 5f, "a new target");
        Assert.True(flight.gameObject.activeSelf, "the flight ended instead of turning to another target");
        game.RunUntilStill();
        Assert.Equal(0, MarmaladeAnimation.InAir);
    }

    [Fact]
    public void A_flight_that_finds_nothing_to_destroy_ends_and_lets_the_turn_close()
    {
        var game = Game(Rows(false));
        game.Swap(2, 5, 1, 0, settle: false);
        game.Host.RunUntil(() => MarmaladeAnimation.InAir > 0, 5f, "the launch");
        // Nothing on the board may be destroyed any more, not even what falls in.
        foreach (var it in Component.FindObjectsOfType<Item>(includeInactive: true)) it.Explodable = false;
        game.RunUntilStill();
        Assert.Equal(0, MarmaladeAnimation.InAir);
        Assert.False(PlayGame.Lm.findMatchesStarted);
        // The three items of the match at ten points each; a flight that destroyed anything would
        // have raised the score.
        Assert.Equal(30, LevelManager.Score);
    }

    [Fact]
    public void Linked_marmalades_that_link_back_launch_one_flight_each_once()
    {
        var game = Game(Rows(false, "5,0=o*#M2", "3,0=o*#M4"));
        var first = (ItemMarmalade)game.ItemAt(0, 5);
        var second = (ItemMarmalade)game.ItemAt(5, 0);
        var third = (ItemMarmalade)game.ItemAt(3, 0);
        // The links form a ring: first, second, third and back to first. The first launches its
        // usual flights and each linked one adds a single flight, so the peak is Flights + 2.
        // Going round the ring again would push it higher.
        first.secondItem = second;
        second.secondItem = third;
        third.secondItem = first;
        game.Swap(2, 5, 1, 0, settle: false);
        var most = 0;
        // The peak is updated before InAir is compared with 0, so each polled frame counts, and
        // the wait cannot end before something has launched.
        game.Host.RunUntil(() => (most = Math.Max(most, MarmaladeAnimation.InAir)) > 0 && MarmaladeAnimation.InAir == 0, 10f, "the flights to land");
        game.RunUntilStill();
        Assert.Equal(ItemMarmalade.Flights + 2, most);
    }

    [Fact]
    public void The_wobble_draws_from_its_own_generator_and_leaves_the_games_sequence_alone()
    {
        var game = Game(Rows(false));
        var marmalade = (ItemMarmalade)game.ItemAt(0, 5);
        // The same seed is set twice: once to record the next two draws, once more right before
        // the flight is created. If creating it took a number from the shared generator, the draws
        // after it would be shifted.
        Rng.Seed(42);
        var expected = new[] { Rng.Next(), Rng.Next() };
        Rng.Seed(42);
        var flight = marmalade.CreateMarmalade(false);
        Assert.NotNull(flight);
        Assert.Equal(expected, new[] { Rng.Next(), Rng.Next() });
        // The flight is begun and landed only after the comparison, so that the test does not end
        // with it pending.
        flight!.Begin();
        game.Host.RunUntil(() => MarmaladeAnimation.InAir == 0, 10f, "the flight to land");
        game.RunUntilStill();
    }

    [Theory]
    [InlineData(ItemsTypes.VERTICAL_STRIPED, ItemsTypes.VERTICAL_STRIPED)]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPED, ItemsTypes.HORIZONTAL_STRIPED)]
    [InlineData(ItemsTypes.PACKAGE, ItemsTypes.PACKAGE)]
    [InlineData(ItemsTypes.SPIRAL, ItemsTypes.NONE)]
    [InlineData(ItemsTypes.MULTICOLOR, ItemsTypes.NONE)]
    [InlineData(ItemsTypes.MARMALADE, ItemsTypes.NONE)]
    [InlineData(ItemsTypes.INGREDIENT, ItemsTypes.NONE)]
    public void A_flight_carries_only_a_striped_or_package_partners_kind(ItemsTypes partner, ItemsTypes carried)
    {
        var game = Game(Rows(false));
        var flight = ((ItemMarmalade)game.ItemAt(0, 5)).CreateMarmaladeWithType(partner);
        // The kind is read straight after creation; the steps after it just let the flight land
        // and the board settle.
        Assert.Equal(carried, flight!.nextItemType);
        game.Host.RunUntil(() => MarmaladeAnimation.InAir == 0, 10f, "the flight to land");
        game.RunUntilStill();
    }

    [Fact]
    public void A_new_candy_comes_as_a_marmalade_one_time_in_ten_only_while_at_most_one_marmalade_is_around()
    {
        var game = LevelText.GameOf(7, 1, LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(Size, Size)) }, target: LevelText.StarsTarget,
            extra: ", \"enableMarmalade\": true", star3: LevelText.UnreachedStar));
        // Counts how many of 2000 calls ask for a marmalade. At one in ten about 200 are expected
        // with a standard deviation near 13, so the range 140 to 260 used below leaves more than
        // four deviations on either side.
        int Chances() => Enumerable.Range(0, 2000).Count(_ => Item.GenMarmalade());
        var marmalades = game.Board.squaresArray.Where(s => s.Item is { currentType: ItemsTypes.MARMALADE }).ToList();
        // A level that enables marmalade starts with two.
        Assert.Equal(2, marmalades.Count);
        Assert.Equal(0, Chances());
        LevelText.TakeItem(marmalades[0]);
        Assert.InRange(Chances(), 140, 260);
        // One marmalade is left on the board at this point, which allows new ones. Launching a
        // flight brings the chance back to zero, so flights count towards the limit as well.
        var flight = ((ItemMarmalade)marmalades[1].Item!).CreateMarmaladeWithType(ItemsTypes.NONE);
        Assert.Equal(0, Chances());
        game.Host.RunUntil(() => MarmaladeAnimation.InAir == 0, 10f, "the flight to land");
        game.RunUntilStill();
    }

    [Theory]
    // Two multicolors swapped at (2,3) and (3,3) sweep the whole board, the marmalade with it.
    [InlineData("a board sweep takes it", 2, 3, false, "2,3=o#C", "3,3=o#C")]
    // The caged marmalade's match only breaks the cage.
    [InlineData("it stands in a cage", 2, 5, true, "0,5=o+w#M0")]
    public void A_marmalade_launches_nothing_when(string why, int col, int row, bool caged, params string[] changes)
    {
        var game = Game(Rows(false, changes));
        game.Swap(col, row, 1, 0, settle: false);
        var most = 0;
        // The comparison with 0 always holds; it is there to update the peak on every frame before
        // stillness and the closed turn are tested.
        game.Host.RunUntil(() => (most = Math.Max(most, MarmaladeAnimation.InAir)) >= 0 && PlayGame.IsStill() && !PlayGame.Lm.findMatchesStarted, 30f, "a still board");
        Assert.True(most == 0, $"{why}: {most} flights were launched");
        // Shows that the swap was accepted as a move; a refused swap would launch no flights
        // either and prove nothing.
        Assert.Equal(1, PlayGame.Lm.moveID);
        if (caged) Assert.False(game.Cell(0, 5).IsTypeExist(SquareTypes.WireBlock));
    }
}

using Fondara.Engine;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>What each special kind destroys when it goes off, on quiet boards with preset specials.</summary>
public class SpecialDestroyTests : GameTest
{
    /// <summary>
    /// A quiet 5 × 5 board whose only entry cell is the top right one (refills there cannot line up, so no cascade
    /// adds to a score) with the given cell codes put in (col, row, code such as "#H").
    /// </summary>
    private static PlayGame Board(params (int col, int row, string code)[] cells)
    {
        var rows = PlayGame.Quiet(5, 5);
        var top = rows[0].Replace("o*", "o").Split(' ');
        top[4] = "o*" + top[4][1..];
        rows[0] = string.Join(" ", top);
        foreach (var (col, row, code) in cells)
        {
            var parts = rows[row].Split(' ');
            var colour = parts[col][^1];
            parts[col] = parts[col][..parts[col].IndexOf('#')] + code + (code is "#C" or "#I" ? "" : colour.ToString());
            rows[row] = string.Join(" ", parts);
        }
        return LevelText.Game(rows);
    }

    [Theory]
    // kind code at (2,4); score once the board is still: the line's five candies
    [InlineData("#H", 50)]
    [InlineData("#V", 50)]
    // the 3 × 3 block around a bottom-row package holds six items
    [InlineData("#P", 60)]
    // the marmalade and the two candies its flights land on
    [InlineData("#M", 30)]
    public void A_special_destroyed_on_the_bottom_row_clears_what_its_kind_clears(string code, int score)
    {
        var game = Board((2, 4, code));
        game.ItemAt(2, 4).DestroyItem(true);
        game.RunUntilStill();
        Assert.Equal(score, LevelManager.Score);
    }

    [Fact]
    public void A_stripe_leaves_an_ingredient_and_a_multicolor_of_its_row_standing_and_hits_the_empty_cells()
    {
        var game = Board((2, 4, "#H"), (0, 4, "#I"), (4, 4, "#C"));
        var ingredient = game.ItemAt(0, 4);
        var multicolor = game.ItemAt(4, 4);
        var hits = new List<int>();
        TargetReports.SquaresChecked += cells => hits.Add(cells.Count);
        game.ItemAt(2, 4).DestroyItem(true);
        game.RunUntilStill();
        Assert.Equal(30, LevelManager.Score);
        Assert.Same(ingredient, game.Cell(0, 4).Item);
        Assert.Same(multicolor, game.Cell(4, 4).Item);
        Assert.False(multicolor.destroying);
        Assert.Contains(5, hits);
    }

    [Fact]
    public void A_package_holds_the_board_still_explodes_at_035_s_and_stays_destroying_until_it_is_back_in_the_pool()
    {
        var game = Board((2, 2, "#P"));
        var package = game.ItemAt(2, 2);
        var neighbour = game.ItemAt(1, 1);
        var shakes = CameraShake.Requests;
        package.DestroyItem(true);
        game.Host.RunSeconds(0.3f);
        Assert.True(PlayGame.Lm.StopFall);
        Assert.False(neighbour.destroying);
        Assert.Same(package, game.Cell(2, 2).Item);
        game.Host.RunSeconds(0.12f);
        Assert.True(neighbour.destroying);
        Assert.True(CameraShake.Requests > shakes);
        Assert.True(AudioManager.Played.CountOf(Sounds.explosion2) > 0);
        // Marked until the timeline ends, so a sweep cannot fire it again; nothing has fallen yet.
        Assert.True(package.destroying && package.gameObject.activeSelf);
        Assert.True(PlayGame.Lm.StopFall);
        game.RunUntilStill();
        Assert.False(package.gameObject.activeSelf);
        Assert.Equal(90, LevelManager.Score);
    }

    [Fact]
    public void A_pooled_package_keeps_one_destroy_sequence_and_without_a_timeline_leaves_at_once_with_its_fall_blocker()
    {
        var game = Board((2, 2, "#P"));
        var package = game.ItemAt(2, 2);
        package.DestroyItem(true);
        game.RunUntilStill();
        var again = game.Cell(2, 2).GenItem(false, ItemsTypes.PACKAGE, 1)!;
        Assert.Same(package, again);
        Component.Destroy(again.GetComponent<PackageTimeline>()!);
        game.Host.Step();
        again.DestroyItem(true);
        game.Host.Step(4);
        Assert.False(again.gameObject.activeSelf);
        Assert.False(PlayGame.Lm.StopFall);
        game.RunUntilStill();
        Assert.Single(again.gameObject.GetComponents<ItemDestroyAnimation>());
        Assert.DoesNotContain(PlayGame.Lm._stopFall, b => b.gameObject == again.GetComponent<ItemPackage>()!.fallHold);
    }

    [Theory]
    [InlineData("#H", 0)]
    [InlineData("#P", 1)]
    public void A_multicolor_hit_during_play_is_neither_marked_nor_scored_and_the_turn_closes(string code, int multicolorRow)
    {
        var game = Board((2, 4, code), (3, 4 - multicolorRow, "#C"));
        var multicolor = game.ItemAt(3, 4 - multicolorRow);
        game.ItemAt(2, 4).DestroyItem(true);
        game.Host.Step(3);
        Assert.False(multicolor.destroying);
        game.RunUntilStill(3f);
        Assert.True(multicolor.gameObject.activeSelf && !multicolor.destroying);
        Assert.Same(multicolor, multicolor.square?.Item);
        Assert.False(Log.Contains("gameFreeze", LogLevel.Warning));
    }

    [Fact]
    public void A_stripe_made_on_a_packages_cell_by_the_match_that_sets_it_off_survives_the_packages_blast()
    {
        // The package (colour 0) swapped up into row 2 makes four 0s: the stripe is made on the package's cell.
        var game = LevelText.Game(new[]
        {
            "o*#2 o*#3 o*#4 o*#1 o*#2",
            "o#3  o#4  o#2  o#3  o#4",
            "o#0  o#0  o#1  o#0  o#3",
            "o#4  o#1  o#P0 o#2  o#1",
            "o#2  o#3  o#4  o#3  o#2",
        });
        var package = game.ItemAt(2, 3);
        game.Swap(2, 3, 0, -1, settle: false);
        Item? stripe = null;
        game.Host.RunUntil(() => (stripe = game.Cell(2, 2).Item) is { currentType: ItemsTypes.HORIZONTAL_STRIPED or ItemsTypes.VERTICAL_STRIPED },
            5f, "the stripe to be made");
        var made = new ItemLoan(stripe!);
        game.Host.RunUntil(() => !package.gameObject.activeSelf, 5f, "the package to go off and leave");
        Assert.True(made.Current && !stripe!.destroying, "the package's blast set off the stripe made on its cell");
        Assert.Equal(0, stripe!.color);
    }

    [Fact]
    public void A_chain_of_stripe_package_stripe_destroys_and_scores_every_item_once()
    {
        // Row 4 from the stripe; the package's block (rows 3-4, cols 1-3); column 3 from the second stripe.
        var game = Board((0, 4, "#H"), (2, 4, "#P"), (3, 3, "#V"));
        game.ItemAt(0, 4).DestroyItem(true);
        game.RunUntilStill();
        Assert.Equal(11 * 10, LevelManager.Score);
    }
}

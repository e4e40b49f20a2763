using Fondara.Engine;
using Fondara.Game.Items;
using Fondara.Game.Tests.Turn;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Matching;

public class MatchDetectionTests : GameTest
{
    /// <summary>An L of five 1s from the top left and a square of four 0s at the bottom right.</summary>
    private static readonly string[] Regions = { "11124", "01023", "31432", "22300", "43200" };

    [Theory]
    // Two like cells below and one directly above: the last like direction decides, so 1.
    [InlineData(new[] { "---", "-1-", "-?-", "-1-", "-1-" }, 2, 1)]
    // Like cells only two steps below and two steps above: 2 (excluded by the colour generator).
    [InlineData(new[] { "-1-", "-3-", "-?-", "-3-", "-1-" }, 2, 2)]
    // Two like cells to the left and nothing else: 2.
    [InlineData(new[] { "---", "---", "11?", "---", "---" }, 2, 2)]
    public void The_colour_run_probe_counts_as_the_rules_say(string[] paint, int row, int expected)
    {
        var game = LevelText.Game(PlayGame.Quiet(3, 5));
        // '-' cells get colour 0, the probed cell '?' colour 4.
        game.Paint(paint.Select(r => r.Replace('-', '0').Replace('?', '4')).ToArray());
        Assert.Equal(expected, game.Cell(paint[row].IndexOf('?'), row).GetMatchColorAround(1));
    }

    [Fact]
    public void The_region_flood_returns_whole_blobs_and_stops_at_what_cannot_match()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        game.Paint(Regions);
        // An L of five ones (a T-bar plus a column) is one region, whatever its shape.
        Assert.Equal(5, game.Cell(0, 0).FindMatchesAround(3).Count);
        // A 2x2 square of zeros at the bottom right is one blob of four.
        Assert.Equal(4, game.Cell(4, 3).FindMatchesAround(3).Count);
        Assert.Empty(game.Cell(4, 3).FindMatchesAround(5));

        // A multicolor splits a region; a falling or destroying item is never part of one.
        game.ItemAt(1, 1).currentType = ItemsTypes.MULTICOLOR;
        Assert.Empty(game.Cell(1, 2).FindMatchesAround(3));
        Assert.Equal(3, game.Cell(0, 0).FindMatchesAround(3).Count);
        game.ItemAt(1, 0).falling = true;
        Assert.Empty(game.Cell(0, 0).FindMatchesAround(2));
        game.ItemAt(1, 0).falling = false;
        game.ItemAt(2, 0).destroying = true;
        Assert.Equal(2, game.Cell(0, 0).FindMatchesAround(2).Count);
        game.ItemAt(2, 0).destroying = false;

        // A cell whose item cannot match yields nothing at any threshold.
        game.ItemAt(0, 0).Combinable = false;
        Assert.Empty(game.Cell(0, 0).FindMatchesAround(0));
    }

    [Fact]
    public void The_board_listing_reports_each_region_once_in_column_order()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        game.Paint(Regions);
        var regions = game.Board.GetMatches(3);
        Assert.Equal(new[] { 5, 4 }, regions.Select(r => r.Count));
        Assert.Contains(game.ItemAt(0, 0), regions[0]);
    }

    [Fact]
    public void A_filled_board_without_matches_is_revealed_after_one_pass()
    {
        var game = LevelText.Game(PlayGame.Quiet(5, 5));
        Assert.Contains(Log.Recent(), e => e.Text == "delete matches");
        Assert.Equal(PlayGame.Quiet(5, 5).Length, game.Colors().Split('\n').Length);
        Assert.DoesNotContain(Log.Recent(), e => e.Text.Contains("FieldBoard.DeleteMatches()"));
    }

    [Fact]
    public void Matches_of_preset_items_keep_their_colours_and_the_pass_bound_is_logged()
    {
        var rows = PlayGame.Quiet(4, 4);
        rows[1] = "o#2 o#2 o#2 o#1";
        var game = LevelText.Game(rows);
        Assert.StartsWith("222", game.Colors().Split('\n')[1]);
        Assert.Contains(Log.Recent(), e => e.Level == LogLevel.Warning && e.Text.StartsWith("FieldBoard.DeleteMatches()"));
    }

    [Fact]
    public void Random_fills_come_out_of_the_first_removal_without_a_match()
    {
        var game = LevelText.Game(LevelText.Plain(6, 6), colorLimit: 3, seed: 11);
        Assert.Empty(PlayGame.Lm.CombineManager.GetCombines(game.Board));
        Assert.DoesNotContain('-', game.Colors());
    }
}

using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>
/// Swap rules whose special outlives the swap (the sweeps of a multicolor, a stripe with a package), on a 7 × 5
/// board refilled from its top row: the pair stands at (3,2) and (4,2), the dragged one goes right.
/// </summary>
public class LongDestructionTests : GameTest
{
    private static PlayGame Game(string dragged, string partner)
    {
        var rows = PlayGame.Quiet(7, 5);
        var cells = rows[2].Split(' ');
        cells[3] = Kind(cells[3], dragged);
        cells[4] = Kind(cells[4], partner);
        rows[2] = string.Join(" ", cells);
        return LevelText.Game(rows);
    }

    /// <summary>"o#3" with kind "V" is "o#V3"; a multicolor has no colour.</summary>
    private static string Kind(string cell, string kind) =>
        kind switch { "" => cell, "C" => "o#C", _ => cell.Replace("#", "#" + kind) };

    [Theory]
    [InlineData("C", "C")] // the board sweep
    [InlineData("C", "")]  // the colour sweep
    [InlineData("C", "V")] // the conversion sweep, then the colour sweep
    [InlineData("P", "C")]
    [InlineData("V", "P")] // a stripe and a package
    public void A_special_going_off_keeps_its_cell_until_it_leaves_and_the_board_then_refills(string dragged, string partner)
    {
        var game = Game(dragged, partner);
        var held = new Dictionary<Item, (Square cell, Vector2 at)>();
        game.Swap(3, 2, 1, 0, settle: false);
        game.Host.Step(2);
        game.Host.RunUntil(() =>
        {
            foreach (var it in Component.FindObjectsOfType<Item>())
            {
                // Going off and still its cell's item (a package's blast hands its cell back before the blast ends).
                if (it.GetComponent<LongDestruction>() is not { Running: true } || it.square is not { } cell || !ReferenceEquals(cell.Item, it)) continue;
                if (!held.TryGetValue(it, out var first)) held[it] = first = (cell, it.transform.position);
                Assert.True(ReferenceEquals(first.cell, cell), $"{it.currentType} left its cell ({first.cell.col},{first.cell.row}) for ({cell.col},{cell.row}) while going off");
                Assert.True(Vector2.Distance(first.at, it.transform.position) < 0.01f, $"{it.currentType} moved while going off");
            }
            return PlayGame.IsStill();
        }, 30f, "a still board");
        Assert.NotEmpty(held);
        Assert.DoesNotContain('-', game.Colors());
        Assert.Empty(PlayGame.LostItems());
        foreach (var s in game.Board.squaresArray)
            Assert.Equal((Vector2)s.transform.position, (Vector2)s.Item!.transform.position);
    }
}

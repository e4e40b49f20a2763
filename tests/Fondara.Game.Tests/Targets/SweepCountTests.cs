/*
 * Swaps two multicolors on a board without ready matches and listens to TargetReports to compare
 * three numbers: reds present, reds reported and the drop in the target's amount. The board is
 * counted after the multicolors are in place, since they replace two candies.
 */
using Fondara.Game.Items;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>Two multicolors swapped sweep the board: each swept candy counts once, when it is destroyed.</summary>
public class SweepCountTests : GameTest
{
    [Fact]
    public void Every_red_swept_by_two_multicolors_is_counted_once_where_it_is_destroyed()
    {
        var game = LevelText.Game(PlayGame.Quiet(9, 9), limit: 100, target: LevelText.EndlessCollectTarget);
        var target = (CollectItems)PlayGame.Lm.levelData.targetObject!;
        for (var col = 3; col <= 4; col++)
        {
            var cell = game.Cell(col, 4);
            LevelText.TakeItem(cell);
            cell.Item = cell.GenItem(false, ItemsTypes.MULTICOLOR, 0);
        }
        game.Host.Step(2);
        var redsOnBoard = game.Board.GetItems().Count(i => CollectItems.ColourPicture(i) == "candy_0");
        var reports = new List<Item>();
        var notDestroying = 0;
        void Heard(Item item)
        {
            if (CollectItems.ColourPicture(item) != "candy_0") return;
            reports.Add(item);
            if (!item.destroying) notDestroying++;
        }
        TargetReports.ItemsChecked += Heard;
        var before = target.amount;
        game.Swap(3, 4, 1, 0);
        // Swap has waited for a still board, so the sweep's reports are in. The event is static,
        // so the handler must be removed or it would hear later games too.
        TargetReports.ItemsChecked -= Heard;

        Assert.True(reports.Count >= redsOnBoard, $"{reports.Count} reds heard of, {redsOnBoard} were on the board");
        Assert.Equal(0, notDestroying);
        // This seed's refill matches no red: a red heard of twice was counted twice.
        Assert.Equal(reports.Count, reports.Distinct().Count());
        // An equal drop shows that each report lowered the amount by exactly one.
        Assert.Equal(reports.Count, before - target.amount);
    }
}

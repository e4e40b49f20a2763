using Fondara.Game.Effects;
using Fondara.Game.Items;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Items;

/// <summary>A special made by a change of kind on a cell that is busy: the board keeps track of it.</summary>
public class KindChangeTests : GameTest
{
    [Fact]
    public void A_package_dragged_into_a_line_of_four_of_its_colour_leaves_no_item_the_board_has_lost()
    {
        // The package (2,1) dragged down lines up four 0s in row 2; their stripe is made on the package's cell
        // while the package is still going off there.
        var game = LevelText.Game(new[]
        {
            "o*#0 o*#1 o*#2  o*#3 o*#4 o*#0",
            "o#2  o#3  o#P0  o#1  o#1  o#2",
            "o#0  o#0  o#2   o#0  o#3  o#4",
            "o#1  o#2  o#3   o#4  o#0  o#1",
            "o#3  o#4  o#0   o#1  o#2  o#3",
        });
        game.Swap(2, 1, 0, 1);
        Assert.Equal(1, PlayGame.Lm.moveID);
        Assert.Empty(PlayGame.LostItems());
        Assert.DoesNotContain('-', game.Colors());
    }

    [Fact]
    public void A_special_whose_pooled_object_last_left_the_board_while_coming_in_falls_when_made()
    {
        var game = LevelText.Game(PlayGame.Quiet(4, 4));
        // A stripe that went back to the pool while it was still being brought in onto the board.
        var pool = ObjectPooler.Instance!;
        var earlier = pool.GetPooledObject(nameof(ItemsTypes.HORIZONTAL_STRIPED))!.GetComponent<Item>()!;
        earlier.JustCreatedItem = true;
        pool.PutBack(earlier.gameObject);
        // The candy above an emptied cell turns into a stripe before anything has fallen: the stripe falls there.
        LevelText.TakeItem(game.Cell(1, 3));
        game.ItemAt(1, 2).SetType(ItemsTypes.HORIZONTAL_STRIPED);
        game.RunUntilStill();
        var stripe = game.ItemAt(1, 3);
        Assert.Equal(ItemsTypes.HORIZONTAL_STRIPED, stripe.currentType);
        Assert.False(stripe.JustCreatedItem);
        Assert.Empty(PlayGame.LostItems());
    }
}

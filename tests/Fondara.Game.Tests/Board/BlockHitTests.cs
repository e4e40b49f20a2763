/*
 * Plays small boards written as text and checks what a hit does to the layers of a cell. Some
 * tests make real moves with Swap and let the board settle; others call DestroyBlock directly and
 * set destLoopIterations by hand to say which pass the hit belongs to. The guard against repeated
 * hits compares that number, so it must change between two direct hits that should both count.
 * Cells are addressed as column, then row, with row 0 at the top.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Board;

/// <summary>Hits on blocks: which layer goes, the repeat guard, what stops or passes a hit, caged candies and spirals.</summary>
public class BlockHitTests : GameTest
{
    /// <summary>
    /// A solid block at the top of column 1 (an entry cell). Swapping (0,1) right lines up the 0s of column 0 and
    /// the 1s of column 1 at once: two matches of one pass, both beside the block.
    /// </summary>
    private static string[] TwoMatchesBeside(string block) => new[]
    {
        "o*#0 " + block + "* o*#2 o*#3",
        "o#1  o#0  o#3  o#2",
        "o#0  o#1  o#2  o#3",
        "o#2  o#1  o#3  o#0",
    };

    /// <summary>
    /// Pictures of the cell's layers from the bottom up: the last entry is the top layer, the first
    /// one to go.
    /// </summary>
    private static string[] Sprites(Square cell) => cell.subSquares.Select(l => l.GetComponent<SpriteRenderer>()!.sprite!).ToArray();

    [Fact]
    public void One_pass_hits_a_block_once_each_move_takes_a_layer_and_the_emptied_entry_cell_refills()
    {
        // The block's left neighbour (0,0) belongs to the match of 0s and the cell below it,
        // (1,1), to the match of 1s, so without the guard this one swap would take two layers.
        var game = LevelText.Game(TwoMatchesBeside("x3"), colorLimit: 6);
        var block = game.Cell(1, 0);
        Assert.Equal(new[] { "SolidBlock", "SolidBlock_2", "SolidBlock_3" }, Sprites(block));

        game.Swap(0, 1, 1, 0);
        // Two neighbours of the block were matched in the same pass: one layer, the top one, is gone.
        Assert.Equal(new[] { "SolidBlock", "SolidBlock_2" }, Sprites(block));
        Assert.Equal(SquareTypes.SolidBlock, block.type);

        for (var move = 0; move < 2; move++)
        {
            // Puts the starting colours back, with a dot for the block's cell, so that the same
            // swap makes the same double match. Two more moves take the two layers left.
            game.Paint("0 . 2 3", "1 0 3 2", "0 1 2 3", "2 1 3 0");
            game.Swap(0, 1, 1, 0);
        }
        Assert.Empty(block.subSquares);
        Assert.Equal(SquareTypes.EmptySquare, block.type);
        Assert.False(block.IsObstacle());
        // With its last layer gone the cell is an ordinary entry cell again, so the refill must
        // have put an item in it.
        Assert.NotNull(block.Item);
        Assert.Empty(PlayGame.LostItems());
    }

    [Fact]
    public void A_cascade_match_beside_the_block_within_the_same_second_takes_the_next_layer()
    {
        // Swapping (2,3) left lines up the 0s of column 1 beside the block at (0,5); the 4s above them fall into
        // row 4 between two 4s: a second match, beside the block too.
        var game = LevelText.Game(new[]
        {
            "o*#3 o*#2 o*#1",
            "o#1  o#4  o#2",
            "o#2  o#3  o#1",
            "o#3  o#1  o#0",
            "o#4  o#0  o#4",
            "x3   o#0  o#2",
        }, colorLimit: 6);
        var block = game.Cell(0, 5);
        var lost = new List<float>();
        var layers = block.subSquares.Count;
        // Not settled here, because the loop below has to see the moment at which each layer goes.
        game.Swap(2, 3, -1, 0, settle: false);
        // Notes the game time whenever the layer count changes. It ends at the second hit, or once
        // the board is still more than two seconds after the first, so a missing cascade fails on
        // the count below and not on the time limit.
        game.Host.RunUntil(() =>
        {
            if (block.subSquares.Count != layers) lost.Add(Time.time);
            layers = block.subSquares.Count;
            return lost.Count == 2 || PlayGame.IsStill() && Time.time > lost.FirstOrDefault() + 2f;
        }, 10f, "two hits on the block");
        Assert.Equal(2, lost.Count);
        // The gap has to be shorter than the guard's time; otherwise the second hit could have
        // come from the guard running out and not from the new pass.
        Assert.True(lost[1] - lost[0] < Square.HitGuardSeconds, $"the hits came {lost[1] - lost[0]:F2} s apart");
        Assert.Single(block.subSquares);
        game.RunUntilStill();
    }

    [Fact]
    public void A_package_blast_beside_a_block_takes_one_layer_however_many_of_its_hits_reach_it()
    {
        var game = LevelText.Game(new[] { "o* o* o* o* o*", "o o o o o", "o o o x3 o", "o o o o o", "o o o o o" }, colorLimit: 6);
        var lm = PlayGame.Lm;
        var block = game.Cell(3, 2);
        var passes = new List<(int pass, int turn)>();
        var layers = block.subSquares.Count;
        var centre = game.Cell(2, 2);
        // The cell is emptied first so that a package can be made in it; destroying that package
        // sets off the blast without a swap.
        LevelText.TakeItem(centre);
        centre.GenItem(false, ItemsTypes.PACKAGE, 0)!.DestroyItem(true);
        game.Host.RunUntil(() =>
        {
            // Pass number and turn together name a pass, since a pass number alone could come up
            // again in a later turn.
            if (block.subSquares.Count != layers) passes.Add((lm.destLoopIterations, lm.turnsClosed));
            layers = block.subSquares.Count;
            return passes.Count > 0 && PlayGame.IsStill();
        }, 10f, "the blast to settle");
        // The 3 x 3 clearing and the candies destroyed beside the block all hit it in the blast's pass: one layer
        // goes then; a later cascade beside it may take another, in a pass of its own.
        Assert.Equal(passes.Count, passes.Distinct().Count());
        // Each recorded change may stand for one layer only. Had two layers gone at once, there
        // would be fewer left than 3 minus the number of changes.
        Assert.Equal(3 - passes.Count, block.subSquares.Count);
    }

    [Fact]
    public void The_guard_holds_a_second_hit_of_the_same_pass_for_a_second_and_a_new_pass_hits_again()
    {
        var game = LevelText.Game(TwoMatchesBeside("x3"));
        var lm = PlayGame.Lm;
        var block = game.Cell(1, 0);
        // Stands for the first pass of a turn. Both calls below carry this number, so only the
        // first takes a layer: 3 becomes 2.
        lm.destLoopIterations = 1;
        block.DestroyBlock();
        block.DestroyBlock();
        Assert.Equal(2, block.subSquares.Count);

        // A separate match (the next pass of the turn, or the next move) hits again at once.
        lm.destLoopIterations = 2;
        block.DestroyBlock();
        Assert.Single(block.subSquares);

        // The guard lets go after one second of game time.
        Assert.NotEqual(0, block.destroyIteration);
        var until = Time.time + Square.HitGuardSeconds + 0.1f;
        game.Host.RunUntil(() => Time.time >= until, 3f, "the guard's second");
        Assert.Equal(0, block.destroyIteration);
    }

    [Fact]
    public void A_layer_knocked_off_falls_away_below_the_board_and_is_gone()
    {
        var game = LevelText.Game(TwoMatchesBeside("x2"));
        var block = game.Cell(1, 0);
        // Fetched before the hit, because the layer leaves the cell's list when it is knocked off.
        var top = block.GetSubSquare();
        PlayGame.Lm.destLoopIterations = 1;
        block.DestroyBlock();

        Assert.False(top.enabled);
        Assert.NotNull(top.GetComponent<BlockDropAway>());
        // Keeps the lowest height seen while the layer is still active. The layer may be switched
        // off before its final height is seen, so the range below allows one unit above the end of
        // the fall.
        var lowest = float.MaxValue;
        game.Host.RunUntil(() =>
        {
            if (!top.gameObject.activeInHierarchy) return true;
            lowest = Math.Min(lowest, top.transform.position.Y);
            return false;
        }, 3f, "the layer to fall away");
        Assert.InRange(lowest, Square.DropAwayY - 0.01f, Square.DropAwayY + 1f);
        Assert.Equal(new[] { "SolidBlock" }, Sprites(block));
    }

    [Fact]
    public void A_solid_block_target_hears_of_every_layer_hit_away()
    {
        // The target wants two layers and the block has exactly two, so it is reached by the
        // second hit and not before.
        const string target = "\"target\": \"SolidBlock\", \"counters\": [ { \"template\": \"Blocks/SolidBlock\", \"picture\": \"SolidBlock\", \"count\": 2 } ]";
        var game = LevelText.GameOf(7, 1, LevelText.Level(1, new[] { LevelText.Field(new[] { "o* o* o*", "o x2 o", "o o o" }) }, target: target));
        var goal = Fondara.Game.Levels.LevelData.THIS!.targetObject!;
        var block = game.Cell(1, 1);
        var top = block.GetSubSquare();
        Assert.NotNull(top.GetComponent<Fondara.Game.Targets.TargetComponent>());

        PlayGame.Lm.destLoopIterations = 1;
        block.DestroyBlock();
        // After one of two layers, one is still to go and one has been collected; amount then
        // rises to 2 with the second hit.
        Assert.Equal(1, goal.CountTarget());
        Assert.Equal(1, goal.amount);
        Assert.False(goal.IsTotalTargetReached());
        // A layer the target counts flies to the panel instead of dropping away.
        Assert.Null(top.GetComponent<BlockDropAway>());

        PlayGame.Lm.destLoopIterations = 2;
        block.DestroyBlock();
        Assert.True(goal.IsTotalTargetReached());
        Assert.Equal(2, goal.amount);
        Assert.Equal(SquareTypes.EmptySquare, block.type);
    }

    /// <summary>
    /// Each row gives the cell code, the number of hits, the layers left from the bottom up, and
    /// the kind the cell then reports. For example \"s3\" with 2 hits keeps one of its three sugar
    /// layers.
    /// </summary>
    public static TheoryData<string, int, SquareTypes[], SquareTypes> Stacks => new()
    {
        // two of three solid templates: the second one goes first
        { "x2", 1, new[] { SquareTypes.SolidBlock }, SquareTypes.SolidBlock },
        // jelly at the bottom outlasts the sugar on it, and every later hit
        { "j+s", 1, new[] { SquareTypes.JellyBlock }, SquareTypes.JellyBlock },
        { "j+s", 4, new[] { SquareTypes.JellyBlock }, SquareTypes.JellyBlock },
        { "u", 3, new[] { SquareTypes.UndestrBlock }, SquareTypes.UndestrBlock },
        { "t", 1, Array.Empty<SquareTypes>(), SquareTypes.EmptySquare },
        { "s3", 2, new[] { SquareTypes.SugarSquare }, SquareTypes.SugarSquare },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void Hits_remove_layers_from_the_top_and_leave_what_never_goes(string code, int hits, SquareTypes[] left, SquareTypes kind)
    {
        var game = LevelText.Game(new[] { "o* o* o*", "o " + code + " o", "o o o" });
        var cell = game.Cell(1, 1);
        for (var pass = 1; pass <= hits; pass++)
        {
            // A number of its own for each hit; with the same number the guard would swallow all
            // but the first.
            PlayGame.Lm.destLoopIterations = pass;
            cell.DestroyBlock();
        }
        Assert.Equal(left, cell.subSquares.Select(l => l.type));
        Assert.Equal(kind, cell.type);
    }

    [Fact]
    public void An_undestroyable_block_never_changes_and_never_passes_a_hit_on()
    {
        // The three blocks around the steel one have a single layer each, so a hit passed on would
        // leave them with none.
        var game = LevelText.Game(new[] { "o* o* o*", "x  u  x", "o  x  o" });
        var steel = game.Cell(1, 1);
        PlayGame.Lm.destLoopIterations = 1;
        steel.DestroyBlock();
        Assert.Single(steel.subSquares);
        Assert.True(steel.undestroyable);
        Assert.All(new[] { game.Cell(0, 1), game.Cell(2, 1), game.Cell(1, 2) }, s => Assert.Single(s.subSquares));
    }

    [Fact]
    public void A_caged_candy_in_a_match_stays_and_its_cage_loses_a_layer()
    {
        var game = LevelText.Game(new[]
        {
            "o*#0  o*#2 o*#3",
            "o#1   o#0  o#2",
            "o+w2#0 o#1  o#3",
            "o#2   o#3  o#1",
        });
        var caged = game.ItemAt(0, 2);
        // Moves the 0 from (1,1) to (0,1), which completes the 0s of column 0 with the caged candy
        // as the lowest of the three.
        game.Swap(1, 1, -1, 0);
        var cell = game.Cell(0, 2);
        Assert.Equal(new[] { "WireBlock" }, Sprites(cell));
        // The same object must still be there: a new candy of the same colour would mean that the
        // caged one had been destroyed and replaced.
        Assert.Same(caged, cell.Item);
        Assert.True(caged.gameObject.activeSelf);
        Assert.Empty(PlayGame.LostItems());
    }

    [Fact]
    public void A_striped_line_runs_through_a_cage_and_a_solid_block_taking_a_layer_of_each()
    {
        var game = LevelText.Game(new[]
        {
            "o*#2 o*#3   o*#4 o*#0 o*#2",
            "o#0  o+w2#2 x2   o#3  o#1",
            "o#1  o#4    o#0  o#2  o#4",
        });
        var caged = game.ItemAt(1, 1);
        var beyond = game.ItemAt(4, 1);
        var destroyed = new List<Item>();
        // Collects the items reported during the run, so that the test can tell a destroyed candy
        // from one that only moved.
        TargetReports.ItemsChecked += destroyed.Add;
        var start = game.Cell(0, 1);
        LevelText.TakeItem(start);
        start.GenItem(false, ItemsTypes.HORIZONTAL_STRIPED, 0)!.DestroyItem(true);
        game.RunUntilStill();

        Assert.Same(caged, game.Cell(1, 1).Item);
        Assert.DoesNotContain(caged, destroyed);
        // The cage and the solid block both start with two layers, so one left in each means
        // exactly one hit.
        Assert.Single(game.Cell(1, 1).subSquares);
        Assert.Single(game.Cell(2, 1).subSquares);
        // The line went on past both.
        Assert.Contains(beyond, destroyed);
    }

    [Fact]
    public void A_match_beside_a_spiral_destroys_it_and_the_spiral_does_not_pass_the_hit_to_the_spiral_beside_it()
    {
        var game = LevelText.Game(new[]
        {
            "o*#0 o*#2 o*#3 o*#4",
            "o#1  o#0  o#2  o#3",
            "o#0  p    p    o#2",
            "o#2  o#3  o#1  o#4",
        });
        // Both spirals are held by reference, since the cells may hold other items after the
        // match.
        var near = game.ItemAt(1, 2);
        var far = game.ItemAt(2, 2);
        Assert.Equal(ItemsTypes.SPIRAL, near.currentType);
        Assert.Equal(game.Pos(1, 2), (Vector2)near.transform.position);
        game.Swap(1, 1, -1, 0, settle: false);
        // The spiral counts as gone when it is inactive or when it belongs to another cell, as its
        // object may already be in use again.
        game.Host.RunUntil(() => !near.gameObject.activeSelf || !ReferenceEquals(near.square, game.Cell(1, 2)), 5f, "the spiral beside the match to go");
        // Checked before the board settles, because a later cascade could rightly hit the second
        // spiral.
        Assert.True(far.gameObject.activeSelf);
        Assert.False(far.destroying);
        Assert.Same(far, game.Cell(2, 2).Item);
        game.RunUntilStill();
    }
}

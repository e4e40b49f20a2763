/*
 * Measures the managed memory allocated while frames run and demands exactly zero. Each test lets
 * the game warm up, reads the allocation counter of the current thread, runs frames and reads it
 * again; the difference must be zero. Work on other threads does not show in that counter. Where a
 * still board could pass by mistake, a further assertion proves that the tips, cascades or swaps
 * to be measured did happen.
 */
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Session;

/// <summary>A board at rest or cascading costs no allocation per frame, on the map or in a level.</summary>
[Collection(AllocationCollection.Name)]
public class SteadyFrameTests : GameTest
{
    private static readonly string[] TeleportAndHole = { "o* o*@1,2 o* o* o*", "o . o o o", "o o o o o", "o o o o o", "o o o o o" };

    /// <summary>What is played, the level's extra fields, its board, counter.Frames to settle and counter.Frames measured.</summary>
    public static TheoryData<string, string, string[], int, int> Levels => new()
    {
        { "a moves level", "", TeleportAndHole, 120, 120 },
        { "a time level counting down", ", \"limitType\": \"TIME\", \"limit\": 300", TeleportAndHole, 120, 120 },
        // Long enough for several idle rounds, each nudging every item.
        { "a board of two fall directions nudging its items", "", new[] { "o* o* o* o*", "o o o o", "o o o o", "o o o o>" }, 600, 900 },
    };

    [Fact]
    public void An_idle_level_showing_its_hint_again_and_again_allocates_nothing_per_frame()
    {
        var host = LevelText.Start(reshuffle: true);
        var lm = LevelText.Play(host, LevelText.Level(1, "", LevelText.Plain(6, 6)));
        LevelText.UntilPlaying(host);
        // Whatever is created once or grows on first use has to be over before the first reading.
        host.Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        // The difference is fixed before the assertions, because building their messages allocates
        // as well.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.True(Fondara.Game.Hints.AI.THIS!.gotTip, "no tip was shown");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 600 frames of tips");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_authored_level_left_idle_allocates_nothing_per_frame(int level)
    {
        // The fixed seed lets a failure be repeated on the same board.
        var game = LevelText.Authored(level, seed: 11);
        game.Host.Step(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(600);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(GameState.Playing, PlayGame.Lm.gameStatus);
        Assert.True(bytes == 0, $"level {level}: {bytes} bytes allocated over 600 idle frames");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_being_played_allocates_nothing_per_frame(string what, string extra, string[] rows, int settle, int measured)
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, extra, rows));
        LevelText.UntilPlaying(host);
        host.Step(settle);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(measured);
        // Divided as double, since whole numbers would hide small amounts: 96 bytes over 120
        // frames give 0.8, not 0.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured;
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.True(perFrame == 0, $"{what}: {perFrame:0.0} bytes allocated per frame");
    }

    [Fact]
    public void A_cascading_board_allocates_nothing_per_frame()
    {
        var host = LevelText.Start();
        var rows = new string[7];
        // Seven rows of seven cells with the entry cells along the top. As the board is square,
        // rows.Length also serves as its column count below.
        for (var r = 0; r < rows.Length; r++) rows[r] = string.Join(" ", Enumerable.Repeat(r == 0 ? "o*" : "o", 7));
        // The high limit and the endless target keep the cascades from ending the level.
        var lm = LevelText.Play(host, LevelText.Level(1, new[] { LevelText.Field(rows) }, limit: 1000, target: LevelText.EndlessCollectTarget));
        LevelText.UntilPlaying(host);
        var counter = new SettleCounter(lm);
        // Taken once, before measuring: making a delegate anew for each cascade would itself
        // allocate.
        var settled = counter.Settled;
        void Cascades(int count)
        {
            for (var c = 0; c < count; c++)
            {
                // The bottom row goes at once: every column falls, the entry cells refill, landings match.
                for (var col = 0; col < rows.Length; col++) lm.field.GetSquare(col, rows.Length - 1)?.Item?.DestroyItem();
                host.RunUntil(settled, 30f, "the cascade to settle");
            }
        }
        // Pools, routine objects and list capacities grow during the first cascades.
        Cascades(10);
        // Starts again from zero, so that the frames of the first cascades do not count towards
        // the 200 demanded below.
        counter.Frames = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cascades(10);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(GameState.Playing, lm.gameStatus);
        // Ten cascades must take over 200 frames, more than 20 each on average. A board that stood
        // still would also show zero bytes.
        Assert.True(counter.Frames > 200, $"only {counter.Frames} frames: the cascades did not run");
        Assert.True(bytes == 0, $"{bytes} bytes allocated over {counter.Frames} cascading frames");
    }

    [Fact]
    public void The_map_allocates_nothing_per_frame()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", LevelText.Plain(2, 2)));
        LevelText.LoadScene(host);
        host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Swaps_made_through_the_pointer_allocate_nothing()
    {
        var game = LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(LevelText.Plain(7, 7)) }, limit: 500, target: LevelText.EndlessCollectTarget));
        var moves = new List<Fondara.Game.Hints.HintSearch.Move>();
        // Plays the given number of swaps and adds up only what the drag and the settling
        // allocate; the search for moves and its assertion lie outside the two readings. The index
        // wraps round the list, so with 6 moves the eighth swap (m = 7) takes the move at index 1.
        long Swaps(int count)
        {
            var bytes = 0L;
            for (var m = 0; m < count; m++)
            {
                Fondara.Game.Hints.HintSearch.ListMoves(game.Board, moves);
                Assert.NotEmpty(moves);
                var move = moves[m % moves.Count];
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Host.Drag(move.from.transform.position, move.to.transform.position);
                game.RunUntilStill();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes;
        }
        // Pools, routine objects and list capacities grow during the first moves.
        Swaps(15);
        // Read after the first 15 swaps, so the limit must fall by exactly the 20 measured ones.
        // That shows each drag was played as a move and not ignored.
        var left = PlayGame.Lm.levelData.limit;
        var bytes = Swaps(20);
        Assert.Equal(GameState.Playing, PlayGame.Lm.gameStatus);
        Assert.Equal(left - 20, PlayGame.Lm.levelData.limit);
        Assert.True(bytes == 0, $"{bytes} bytes allocated over 20 swaps made through the pointer");
    }
}

using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>A board at rest costs no allocation per frame, on the map or in a level.</summary>
public class SteadyFrameTests : GameTest
{
    [Theory]
    [InlineData("")]
    [InlineData(", \"limitType\": \"TIME\", \"limit\": 300")]
    public void A_level_being_played_allocates_nothing_per_frame(string limit)
    {
        var host = LevelText.Start();
        var lm = LevelText.Play(host, LevelText.Level(1, limit, new[] { "o* o*@1,2 o* o* o*", "o . o o o", "o o o o o", "o o o o o", "o o o o o" }));
        LevelText.UntilPlaying(host);
        host.Step(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120.0;
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.True(perFrame == 0, $"{perFrame:0.0} bytes allocated per frame");
    }

    [Fact]
    public void A_board_of_two_fall_directions_nudges_its_items_without_allocating()
    {
        var host = LevelText.Start();
        LevelText.Play(host, LevelText.Level(1, "", new[] { "o* o* o* o*", "o o o o", "o o o o", "o o o o>" }));
        LevelText.UntilPlaying(host);
        // Long enough for several idle rounds, each nudging every item.
        host.Step(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(900);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_map_allocates_nothing_per_frame()
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, "", new[] { "o* o*", "o o" }));
        LevelText.LoadScene(host);
        host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Session;

/// <summary>A board at rest costs no allocation per frame, on the map or in a level.</summary>
public class SteadyFrameTests : GameTest
{
    private static readonly string[] TeleportAndHole = { "o* o*@1,2 o* o* o*", "o . o o o", "o o o o o", "o o o o o", "o o o o o" };

    /// <summary>What is played, the level's extra fields, its board, frames to settle and frames measured.</summary>
    public static TheoryData<string, string, string[], int, int> Levels => new()
    {
        { "a moves level", "", TeleportAndHole, 120, 120 },
        { "a time level counting down", ", \"limitType\": \"TIME\", \"limit\": 300", TeleportAndHole, 120, 120 },
        // Long enough for several idle rounds, each nudging every item.
        { "a board of two fall directions nudging its items", "", new[] { "o* o* o* o*", "o o o o", "o o o o", "o o o o>" }, 600, 900 },
    };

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
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)measured;
        Assert.Equal(GameState.Playing, lm.gameStatus);
        Assert.True(perFrame == 0, $"{what}: {perFrame:0.0} bytes allocated per frame");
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
}

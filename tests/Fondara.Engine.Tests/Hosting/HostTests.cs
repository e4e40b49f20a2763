using Fondara.Engine;

namespace Fondara.Engine.Tests;

/// <summary>Stands in for a game class that keeps state in statics.</summary>
internal static class FakeGameState
{
    public static int lives = 5;
    public static string? player;
    public static int Score { get; set; } = 10;
    public static readonly List<string> popups = new() { "MenuPlay", "Settings" };
    public static readonly HashSet<int> seen = new();
    public static readonly Dictionary<string, int> counts = new();
    public static event Action? Changed;
    public const int MaxLives = 5;

    public static bool HasListeners => Changed != null;
}

public class HostTests
{
    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_fails_clearly_when_it_never_does()
    {
        var host = new HeadlessHost();
        host.RunUntil(() => Time.time >= 0.5f, 1f);
        Assert.InRange(Time.time, 0.5f, 0.52f);

        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 2f, "the board to settle"));
        Assert.Contains("the board to settle did not hold within 2 s of game time", e.Message);
        Assert.InRange(Time.time, 2.5f, 2.55f);

        // Frozen game time still ends the wait, on the real-time cap.
        Time.timeScale = 0f;
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.1f));
    }

    [Fact]
    public void A_new_game_puts_every_static_of_a_game_assembly_back()
    {
        _ = new HeadlessHost();
        FakeGameState.lives = 0;
        FakeGameState.player = "someone";
        FakeGameState.Score = 99;
        FakeGameState.popups.Add("Reward");
        FakeGameState.seen.Add(3);
        FakeGameState.counts["x"] = 1;
        FakeGameState.Changed += () => { };

        GameHost.ResetStaticsOf(typeof(FakeGameState).Assembly);

        Assert.Equal(5, FakeGameState.lives);
        Assert.Null(FakeGameState.player);
        Assert.Equal(10, FakeGameState.Score);
        Assert.Equal(new[] { "MenuPlay", "Settings" }, FakeGameState.popups);
        Assert.Empty(FakeGameState.seen);
        Assert.Empty(FakeGameState.counts);
        Assert.False(FakeGameState.HasListeners);
    }
}

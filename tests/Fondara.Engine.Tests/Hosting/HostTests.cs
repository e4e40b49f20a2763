/*
 * Checks two promises of HeadlessHost: RunUntil always ends, and each host is a separate game.
 * Engine state reached through static members belongs to a host's context, and creating or
 * stepping a host makes its context current. The second test uses this by changing many kinds of
 * state in one host, looking for traces of them in a new one, and then stepping the first to find
 * its state intact.
 */
using Fondara.Engine;

namespace Fondara.Engine.Tests;

public class HostTests
{
    [Fact]
    public void RunUntil_stops_when_the_condition_holds_and_fails_clearly_when_it_never_does()
    {
        var host = new HeadlessHost();
        host.RunUntil(() => Time.time >= 0.5f, 1f);
        // The condition is checked between frames, so the wait may end about one frame late.
        Assert.InRange(Time.time, 0.5f, 0.52f);

        var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 2f, "the board to settle"));
        Assert.Contains("the board to settle did not hold within 2 s of game time", e.Message);
        // The limit counts from the start of the call: 0.5 s already played plus 2 s of waiting.
        Assert.InRange(Time.time, 2.5f, 2.55f);

        // Frozen game time still ends the wait, on the real-time cap.
        Time.timeScale = 0f;
        Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 0.1f));
    }

    /// <summary>Stands in for the state a game keeps in a slot of the context.</summary>
    private sealed class GameSide
    {
        public int lives = 5;
        public Action? changed;
    }

    [Fact]
    public void A_new_host_is_a_clean_game()
    {
        var first = new HeadlessHost(800, 600);
        first.Step(30);
        Time.timeScale = 0.5f;
        Rng.Seed(99);
        Rng.Next();
        PlayerPrefs.SetInt("coins", 7);
        Clock.Set(new DateTime(2020, 1, 1));
        LayerMask.SetLayerName(9, "Pieces");
        SortingLayers.Set("Back", "Front");
        Tweens.DelayedCall(10f, () => { });
        // Slot creates the object on first request and hands back the same one afterwards. That is
        // why lives is 5 in the new context and still 0 when the first host is current again.
        var side = first.Host.Context.Slot<GameSide>();
        side.lives = 0;
        side.changed += () => { };
        _ = new GameObject("left over");
        Log.Warning("first game only");

        // Creating the host is enough to make it current, so the static calls below read the new
        // game.
        _ = new HeadlessHost();
        Assert.NotSame(first.Host.Context, HostContext.Current);
        Assert.Equal((0, 0f, 1f), (Time.frameCount, Time.time, Time.timeScale));
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
        // There is no direct way here to read the seed. Instead, the new game's first number is
        // compared with the first one after seeding with the default.
        var start = Rng.Next();
        Rng.Seed(Rng.DefaultSeed);
        Assert.Equal(start, Rng.Next());
        Assert.False(PlayerPrefs.HasKey("coins"));
        // The clock set to 2020 belonged to the first game; this one does not inherit it.
        Assert.NotEqual(2020, Clock.Now.Year);
        Assert.Equal(-1, LayerMask.NameToLayer("Pieces"));
        Assert.Equal(new[] { SortingLayers.Default }, SortingLayers.Names);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Equal(5, HostContext.Current.Slot<GameSide>().lives);
        Assert.Null(HostContext.Current.Slot<GameSide>().changed);
        Assert.Null(GameObject.Find("left over"));
        Assert.False(Log.Contains("first game only"));

        // The first host still holds its own game: its entry points make it current again.
        first.Step();
        // The first host had run 30 frames, so its next is number 31, untouched by the second
        // host.
        Assert.Equal(31, Time.frameCount);
        Assert.Equal(0, HostContext.Current.Slot<GameSide>().lives);
        Assert.True(PlayerPrefs.HasKey("coins"));
        Assert.True(Log.Contains("first game only"));
    }
}
